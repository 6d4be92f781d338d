/*
 * Checks the clicks, deactivation, listeners and caption of a TavelinButton made with the layout
 * builder. The constructor installs a scripted pointer and keyboard, places one button in the
 * middle of the screen and binds its click to the _clicks counter. Tap and Press change the
 * scripted input and run a frame after each change, because the world takes input in as frames
 * run; the tests then compare the counter.
 */
using System.Numerics;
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

public sealed class TavelinButtonTests : IDisposable
{
    /// <summary>
    /// The middle of a 1080 by 1920 screen. The 400 by 140 button around it spans 340 to 740 across
    /// and 890 to 1030 down.
    /// </summary>
    private static readonly Vector2 s_centre = new(540, 960);
    private readonly SceneTestWorld _test = new();
    private readonly ScriptedInputSource _input = new();
    private readonly TavelinButton _button;
    private int _clicks;

    public TavelinButtonTests()
    {
        _test.World.Input.Source = _input;
        // Ref hands the button over while Build runs, so the variable is set before it is copied
        // to the field.
        TavelinButton button = null!;
        _test.Load(("Buttons", scene => new Layer("Screen", UiLayer.Screens)
        {
            Children = { new TavelinBtn("Play", "Play", TavelinStyleSheet.Current.Button("Primary"), () => _clicks++) { At = At.Center(400, 140), Ref = b => button = b } },
        }.Build(scene)));
        _button = button;
    }

    [Fact]
    public void A_tap_clicks_as_the_pointer_goes_down()
    {
        _input.PointerPosition = s_centre;
        _input.PointerDown = true;
        _test.RunFrames(1);
        // The click has already counted while the pointer is still down; the release below must
        // not add a second.
        Assert.Equal(1, _clicks);

        _input.PointerDown = false;
        _test.RunFrames(1);
        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void A_deactivated_button_ignores_taps_and_keys_until_it_is_active_again()
    {
        _button.DeactiveButton();
        Tap();
        // Focus is set directly so that Enter is aimed at this button; the count of 0 covers both
        // the tap and the key.
        _test.World.Ui.Focus.Focus(_button);
        Press(KeyPress.Enter);
        Assert.Equal(0, _clicks);

        _button.ActiveButton();
        Tap();
        _test.World.Ui.Focus.Focus(_button);
        Press(KeyPress.Space);
        // One click comes from the tap and one from Space.
        Assert.Equal(2, _clicks);
    }

    [Fact]
    public void Code_listeners_go_and_the_layout_binding_stays()
    {
        var added = 0;
        _button.OnClickEvent.AddListener(() => added++);
        // Removes the listener added in code but not the binding given in the layout, so Invoke
        // leaves one click and no addition: (1, 0).
        _button.OnClickEvent.RemoveAllListeners();
        _button.OnClickEvent.Invoke();

        Assert.Equal((1, 0), (_clicks, added));
    }

    [Fact]
    public void The_caption_follows_the_text_given()
    {
        _button.ChangeTextInButton("Play again");
        Assert.Equal("Play again", _button.ButtonText!.Text);
    }

    private void Tap()
    {
        _input.PointerPosition = s_centre;
        _input.PointerDown = true;
        _test.RunFrames(1);
        _input.PointerDown = false;
        _test.RunFrames(1);
    }

    /// <summary>
    /// The release has a frame of its own, so the key is up again before anything else is pressed.
    /// </summary>
    private void Press(string key)
    {
        _input.PressKey(key);
        _test.RunFrames(1);
        _input.ReleaseKey(key);
        _test.RunFrames(1);
    }

    public void Dispose() => _test.Dispose();
}
