/*
 * Drives a single-line text field through focus, typing, caret keys, paste, submit and key repeat.
 * The Fixture builds two fields, keeps the first and wraps the scripted input, with each helper
 * running the frames that deliver its keys or characters. A field must be focused by a tap or Tab
 * before typing, since characters go to the focused field only. Tests then compare the text, the
 * caret and the label or placeholder shown.
 */
using PippetMuseum.Engine.Input;
using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.UI;
using PippetMuseum.Engine.UI.Builder;

namespace PippetMuseum.Engine.Tests.UI;

public class TextFieldTests
{
    private static readonly TextFieldStyle s_style = new(
        new PanelStyle(Color.White), new TextStyle(40, Color.Black), new TextStyle(40, Color.Black.WithAlpha(0.5f)), Color.Black);

    private sealed class Fixture
    {
        /// <summary>
        /// Ref fills Field during Build, so it is set before the constructor returns. A maxLength
        /// of 0 sets no limit, as the 14 characters typed in the backspace test show.
        /// </summary>
        public Fixture(int maxLength = 0)
        {
            var canvas = Ui.AddCanvas();
            new Field("Name", s_style, "Your name") { At = At.TopLeft(100, 100, 600, 100), MaxLength = maxLength, Ref = field => Field = field }.Build(canvas);
            new Field("Town", s_style) { At = At.TopLeft(100, 300, 600, 100) }.Build(canvas);
            Ui.RunFrames(1);
        }

        public UiWorld Ui { get; } = new();
        public TextField Field { get; private set; } = null!;

        /// <summary>
        /// Sends the keys one at a time, because keys given to PressKeys in one call are held down
        /// together.
        /// </summary>
        public void Press(params string[] keys)
        {
            foreach (var key in keys) Ui.PressKeys(key);
        }

        public void Type(string text)
        {
            Ui.Input.Type(text);
            Ui.RunFrames(1);
        }
    }

    [Theory]
    [InlineData("tap", "Pippet", "Pippet")]
    [InlineData("tab", "Pippet", "Pippet")]
    [InlineData("none", "Pippet", "")]                       // typing reaches only a focused field
    [InlineData("tap away", "Pippet", "")]                   // a tap elsewhere leaves the field
    [InlineData("tap", "Pip\npet\t", "Pippet")]              // one line: no control characters
    public void Typed_characters_reach_the_focused_field(string focusBy, string typed, string expected)
    {
        var fixture = new Fixture();
        if (focusBy == "tap") fixture.Ui.World.Input.Tap(fixture.Field.Node);
        if (focusBy == "tab") fixture.Press(KeyPress.Tab);
        if (focusBy == "tap away")
        {
            fixture.Ui.World.Input.Tap(fixture.Field.Node);
            // Gives the first tap time to focus the field, so that the second has a focus to take
            // away.
            fixture.Ui.RunFrames(3);
            // Outside both fields, which end at x 700 and y 400.
            fixture.Ui.World.Input.Tap(new System.Numerics.Vector2(900, 1500));
        }
        fixture.Ui.RunFrames(3);

        fixture.Type(typed);

        Assert.Equal(expected, fixture.Field.Text);
        Assert.Equal(expected, fixture.Field.TextLabel!.Text);
        // The placeholder shows exactly while the text is empty.
        Assert.Equal(expected.Length == 0, fixture.Field.Placeholder!.Node.ActiveSelf);
    }

    /// <summary>
    /// Traced for "Left Left Back": the caret goes from 6 to 4, then the backspace removes the
    /// second "p" before it, leaving "Pipet" with the caret at 3.
    /// </summary>
    [Theory]
    [InlineData("Home Delete", "ippet", 0)]
    [InlineData("Back Back", "Pipp", 4)]
    [InlineData("Left Left Back", "Pipet", 3)]
    [InlineData("Home Right Right End Left", "Pippet", 5)]
    public void Caret_keys_move_and_delete_at_the_caret(string keys, string expected, int caret)
    {
        var fixture = new Fixture();
        fixture.Press(KeyPress.Tab);
        fixture.Type("Pippet");

        fixture.Press(keys.Split(' '));

        Assert.Equal((expected, caret), (fixture.Field.Text, fixture.Field.CaretIndex));
    }

    [Fact]
    public void A_paste_goes_in_at_the_caret_up_to_the_limit_and_Enter_submits_without_leaving_the_field()
    {
        var fixture = new Fixture(maxLength: 10);
        string? submitted = null;
        fixture.Field.Submitted += text => submitted = text;
        fixture.Press(KeyPress.Tab);
        fixture.Type("Cat");
        fixture.Press(KeyPress.Home);

        fixture.Ui.Input.Paste("Pippet the ");
        fixture.Ui.RunFrames(1);
        fixture.Press(KeyPress.Enter, KeyPress.Space);

        // "Cat" leaves room for 7 of the 10 characters, so only "Pippet " is pasted and "the " is
        // dropped. It lands before "Cat" because Home moved the caret to 0.
        Assert.Equal(("Pippet Cat", "Pippet Cat"), (fixture.Field.Text, submitted));
        Assert.Same(fixture.Field, fixture.Ui.World.Ui.Focus.Focused);
    }

    [Fact]
    public void A_held_backspace_repeats()
    {
        var fixture = new Fixture();
        fixture.Press(KeyPress.Tab);
        fixture.Type("Pippet the cat");

        fixture.Ui.Input.PressKey(KeyPress.Backspace);
        // One press deletes one character, so emptying the 14 takes 13 repeats within these
        // frames; repeats that come after the text is empty change nothing.
        fixture.Ui.RunFrames(60);
        fixture.Ui.Input.ReleaseKey(KeyPress.Backspace);
        fixture.Ui.RunFrames(1);

        Assert.Equal("", fixture.Field.Text);
    }
}
