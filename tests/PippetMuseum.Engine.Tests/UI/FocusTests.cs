/*
 * Checks where keyboard focus goes: through Tab and the arrows, into a modal screen and back, and
 * when its ring is drawn. Fixture builds the buttons and records clicks; Press sends keys through
 * the world, after which Focused can be read at once. Popup adds a closed screen that takes over
 * the focus while it is open.
 */
using PippetMuseum.Engine.Input;
using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using static PippetMuseum.Engine.Tests.UiWorld;

namespace PippetMuseum.Engine.Tests.UI;

public class FocusTests
{
    /// <summary>Three buttons in a row, A B C, each counting its clicks, and a disabled one between B and C.</summary>
    private sealed class Fixture
    {
        /// <summary>
        /// Property initialisers run before this body, so Ui, Buttons and Clicks already exist.
        /// </summary>
        public Fixture()
        {
            var canvas = Ui.AddCanvas();
            foreach (var (name, x) in new[] { ("A", 100f), ("B", 400f), ("Off", 550f), ("C", 700f) })
            {
                var button = AddImage(canvas, name, x, 500, 100, 100).Node.AddComponent<Button>();
                // The loop gives name a new variable on each pass, so each handler logs its own
                // button.
                button.Clicked += () => Clicks.Add(name);
                Buttons[name] = button;
            }
            Buttons["Off"].Interactable = false;
        }

        public UiWorld Ui { get; } = new();
        public Dictionary<string, Button> Buttons { get; } = new();
        public List<string> Clicks { get; } = new();
        public string? Focused => Ui.World.Ui.Focus.Focused?.Node.Name;

        /// <summary>
        /// Keys in one call form a chord, such as Shift with Tab; separate calls make a sequence.
        /// </summary>
        public void Press(params string[] keys) => Ui.PressKeys(keys);
    }

    /// <summary>
    /// The first Tab lands on A. Tab wraps at both ends, so Shift+Tab from A goes to C, while Right
    /// stops at the last button.
    /// </summary>
    [Theory]
    [InlineData("Tab", "A")]
    [InlineData("Tab Tab", "B")]
    [InlineData("Tab Tab Tab", "C")]               // the disabled button is skipped
    [InlineData("Tab Tab Tab Tab", "A")]           // and round again
    [InlineData("Tab Shift+Tab", "C")]
    [InlineData("Tab Right Right", "C")]
    [InlineData("Tab Right Right Right", "C")]     // nothing further right
    [InlineData("Tab Tab Left", "A")]
    public void Tab_and_the_arrows_move_focus_between_the_interactive_widgets(string keys, string expected)
    {
        var fixture = new Fixture();
        foreach (var key in keys.Split(' '))
            fixture.Press(key == "Shift+Tab" ? ["LeftShift", KeyPress.Tab] : [key]);

        Assert.Equal(expected, fixture.Focused);
    }

    [Theory]
    [InlineData(KeyPress.Enter)]
    [InlineData(KeyPress.Space)]
    public void Enter_and_Space_activate_the_focused_widget(string key)
    {
        var fixture = new Fixture();
        fixture.Press(KeyPress.Tab);
        fixture.Press(KeyPress.Tab);
        fixture.Press(key);

        Assert.Equal(["B"], fixture.Clicks);
    }

    [Fact]
    public void The_ring_shows_after_keyboard_use_and_hides_after_a_tap_which_still_focuses()
    {
        var fixture = new Fixture();
        int Meshes() => fixture.Ui.Renderer.LastDrawList!.Commands.Count;
        // Meshes reads LastDrawList as non-null, so a frame has to be drawn before the first
        // count.
        fixture.Ui.RunFrames(1);
        var withoutRing = Meshes();

        fixture.Press(KeyPress.Tab);
        Assert.Equal(withoutRing + 1, Meshes());
        // The ring is the last command, after the buttons, and carries the node that has the
        // focus.
        var ring = Assert.IsType<MeshDraw>(fixture.Ui.Renderer.LastDrawList!.Commands[^1]);
        Assert.Equal("A", ring.Node.Name);

        fixture.Ui.World.Input.Tap(fixture.Buttons["C"].Node);
        fixture.Ui.RunFrames(3);
        Assert.Equal(("C", withoutRing), (fixture.Focused, Meshes()));
    }

    [Fact]
    public void Focus_moves_into_a_popup_while_it_is_on_top_and_comes_back_when_it_closes()
    {
        var fixture = new Fixture();
        var (popup, screen) = Popup(fixture);
        var yes = AddImage(popup, "Yes", 300, 900, 200, 100).Node.AddComponent<Button>();
        AddImage(popup, "No", 600, 900, 200, 100).Node.AddComponent<Button>();
        // Two Tabs leave B focused, the place to return to once the popup closes.
        fixture.Press(KeyPress.Tab);
        fixture.Press(KeyPress.Tab);

        screen.DefaultFocus = yes;
        screen.Open();
        fixture.Ui.RunFrames(1);
        Assert.Equal("Yes", fixture.Focused);
        // From Yes to No and round to Yes again.
        fixture.Press(KeyPress.Tab);
        fixture.Press(KeyPress.Tab);
        Assert.Equal("Yes", fixture.Focused);   // only the popup's two buttons take part

        fixture.Press(KeyPress.Escape);
        Assert.Equal("B", fixture.Focused);
    }

    [Fact]
    public void A_screen_whose_first_button_wakes_late_gives_it_the_focus_once_it_can_take_it()
    {
        var fixture = new Fixture();
        var (popup, screen) = Popup(fixture);
        var yes = AddImage(popup, "Yes", 300, 900, 200, 100).Node.AddComponent<Button>();
        yes.Interactable = false;
        screen.DefaultFocus = yes;

        screen.Open();
        fixture.Ui.RunFrames(1);
        // A button that is not interactable cannot take the focus, but the request is not dropped:
        // it is met in the frame after the button becomes interactable.
        Assert.Null(fixture.Focused);
        yes.Interactable = true;
        fixture.Ui.RunFrames(1);

        Assert.Equal("Yes", fixture.Focused);
    }

    /// <summary>A closed modal screen on the popup layer, without an opening animation.</summary>
    private static (Node Popup, Screen Screen) Popup(Fixture fixture)
    {
        var popup = fixture.Ui.AddCanvas("Popup");
        popup.GetComponent<Canvas>()!.Layer = UiLayer.Popups;
        // Switched off before the Screen is added, so the screen is not enabled until Open.
        popup.SetActive(false);
        var screen = popup.AddComponent<Screen>();
        screen.Modal = true;
        // With no animation to wait for, one frame after Open is enough to read the focus.
        screen.Transition = ScreenTransition.None;
        return (popup, screen);
    }
}
