/*
 * Drives a text field as a player would, through scripted keys, typing and pasting, and checks the
 * text, selection, placeholder and feedback that result. The constructor wires the input source
 * and text measurer into the world, builds a form with one field and gives that field the focus.
 * Type and Press queue input on the source and then run frames, and the assertions read the state
 * those frames leave behind.
 */
using PippetMuseum.Engine.Headless;
using PippetMuseum.Engine.Input;
using PippetMuseum.Engine.UI;
using PippetMuseum.Engine.UI.Builder;
using PippetMuseum.Game.Tests.Harness;
using PippetMuseum.Game.UI.Widgets;
using PippetMuseum.Game.UI.Widgets.Elements;
using PippetMuseum.Game.UI.Widgets.Styles;
using Xunit;

namespace PippetMuseum.Game.Tests.UI.Widgets;

public sealed class TavelinInputFieldTests : IDisposable
{
    private readonly SceneTestWorld _test = new();
    private readonly ScriptedInputSource _input = new();
    private readonly TavelinInputField _field;

    public TavelinInputFieldTests()
    {
        _test.World.Input.Source = _input;
        _test.World.TextMeasurer = HeadlessTextMeasurer.FromFolder(Path.Combine(TestContent.Root, "Fonts"));
        // The builder hands the field over through Ref while Load runs Build, so the variable is
        // filled by the time Load returns. The null is only there to satisfy the compiler.
        TavelinInputField field = null!;
        _test.Load(("Form", scene => new Layer("Form", UiLayer.Screens)
        {
            Children = { new TavelinField("Name", TavelinStyleSheet.Current.InputFields["Name"], "Your museum's name") { At = At.Center(800, 120), Ref = f => field = f } },
        }.Build(scene)));
        _field = field;
        // Without the focus the scripted keys would have no field to go to.
        _test.World.Ui.Focus.Focus(_field.InputFieldText);
    }

    private SelectingTextField Text => _field.InputFieldText!;

    [Fact]
    public void Typed_and_pasted_text_goes_in_at_the_caret()
    {
        Assert.True(_field.PlaceHolderText!.Node.ActiveSelf);
        Type("Pippet Museum");
        // The 13 letters leave the caret at 13, and seven steps left put it at 6, just after
        // "Pippet". Typing "'s" moves it to 8, where the paste then goes in.
        Press(KeyPress.Left, times: 7);
        Type("'s");
        _input.Paste(" Grand");
        _test.RunFrames(1);

        Assert.Equal("Pippet's Grand Museum", Text.Text);
        Assert.Equal("Pippet's Grand Museum", _field.InputText!.Text);
        Assert.False(_field.PlaceHolderText.Node.ActiveSelf);
    }

    [Fact]
    public void A_selection_is_replaced_by_what_is_typed_and_taken_out_by_backspace()
    {
        Type("Old Hall");
        // Four steps left with shift held take the caret from 8 to 4 and select "Hall".
        Press(KeyPress.Left, shift: true, times: 4);
        Assert.Equal("Hall", Text.SelectedText);
        Assert.True(Text.SelectionHighlight!.Node.ActiveSelf);

        Type("Wing");
        Assert.Equal("Old Wing", Text.Text);
        Assert.Equal(0, Text.SelectionLength);

        Press("A", control: true);
        Assert.Equal("Old Wing", Text.SelectedText);
        Press(KeyPress.Backspace);
        Assert.Equal("", Text.Text);
        Assert.False(Text.SelectionHighlight.Node.ActiveSelf);
    }

    [Fact]
    public void Feedback_shows_the_style_message_for_a_key_and_nothing_for_an_empty_key()
    {
        Assert.False(_field.FeedbackText!.Node.ActiveSelf);
        _field.SetFeedBackMessage("");
        Assert.False(_field.FeedbackText.Node.ActiveSelf);

        _field.SetFeedBackMessage("TooShort");
        Assert.True(_field.FeedbackText.Node.ActiveSelf);
        Assert.Equal("A name needs at least 3 letters.", _field.FeedbackText.Text);

        // An unknown key is not an error: the message becomes empty text.
        _field.SetFeedBackMessage("NoSuchMessage");
        Assert.Equal("", _field.FeedbackText.Text);
    }

    [Fact]
    public void An_empty_placeholder_asks_for_text()
    {
        Assert.Equal("Your museum's name", _field.PlaceHolderText!.Text);
        _field.TextInPlaceholder = "";
        _field.SetTextInPlaceholder();
        Assert.Equal(TavelinInputField.DefaultPlaceholder, _field.PlaceHolderText.Text);
    }

    private void Type(string text)
    {
        _input.Type(text);
        _test.RunFrames(1);
    }

    /// <summary>
    /// Modifiers go down before the key so that they are held when the frame reads it. The frame
    /// after the release lets the next round count as a new press and not as a key still held.
    /// Releasing a modifier that was not pressed is harmless here, so both are released without a
    /// check.
    /// </summary>
    private void Press(string key, bool shift = false, bool control = false, int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            if (shift) _input.PressKey("LeftShift");
            if (control) _input.PressKey("LeftControl");
            _input.PressKey(key);
            _test.RunFrames(1);
            _input.ReleaseKey(key);
            _input.ReleaseKey("LeftShift");
            _input.ReleaseKey("LeftControl");
            _test.RunFrames(1);
        }
    }

    public void Dispose() => _test.Dispose();
}
