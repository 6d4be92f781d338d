/*
 * Exercises screens stacked in layers: who gets taps and keys while a popup is open, which screen
 * Escape closes, and how the opening transition runs. Each test builds a Fixture, opens its popup,
 * runs frames so the change takes effect, then sends input through the scripted world. Results are
 * read from the click count and key list that the museum layer fills, and from the popup's phase.
 * Frames must run between an action and its check, since transitions and clicks are worked out
 * frame by frame.
 */
using PippetMuseum.Engine.Input;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using static PippetMuseum.Engine.Tests.UiWorld;

namespace PippetMuseum.Engine.Tests.UI;

public class ScreenTests
{
    /// <summary>A full-screen button on a screen of the museum layer, and a popup with its own button in the popups layer.</summary>
    private sealed class Fixture
    {
        /// <summary>
        /// Ui and Heard are set by their initializers before this body runs, so both can be used
        /// here. The popup's node is switched off, which leaves it hidden until a test calls Open.
        /// </summary>
        public Fixture(bool modal, ScreenTransition transition = ScreenTransition.None)
        {
            var museum = Ui.AddCanvas("Museum");
            Behind = AddImage(museum, "Door", 0, 0, 1080, 1920).Node.AddComponent<Button>();
            Behind.Clicked += () => BehindClicks++;
            // Keeps Escape from closing the museum screen, so a back press can only act on the
            // screens above it.
            museum.AddComponent<Screen>().ClosesOnBack = false;
            // Shares the fixture's list with the component, so tests read the keys straight from
            // Heard.
            museum.AddComponent<KeyLog>().Into = Heard;

            var popup = Ui.AddCanvas("Popup");
            popup.GetComponent<Canvas>()!.Layer = UiLayer.Popups;
            popup.SetActive(false);
            Popup = popup.AddComponent<Screen>();
            Popup.Modal = modal;
            Popup.Transition = transition;
            OkNode = AddImage(popup, "Ok", 400, 800, 280, 120).Node;
            Ok = OkNode.AddComponent<Button>();
        }

        public UiWorld Ui { get; } = new();
        public Button Behind { get; }
        public int BehindClicks { get; private set; }
        public Screen Popup { get; }
        public Node OkNode { get; }
        public Button Ok { get; }
        public List<string> Heard { get; } = new();

        public void Press(string key) => Ui.PressKeys(key);
    }

    /// <summary>Writes down the keys that reach its node.</summary>
    private sealed class KeyLog : Component, IKeyHandler
    {
        public List<string> Into { get; set; } = new();

        /// <summary>
        /// Returns true to claim each key that arrives, after noting it.
        /// </summary>
        public bool OnKeyDown(KeyPress key)
        {
            Into.Add(key.Key);
            return true;
        }
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void A_modal_popup_takes_taps_anywhere_below_it_even_where_it_draws_nothing(bool modal, int expectedBehind)
    {
        var fixture = new Fixture(modal);
        fixture.Popup.Open();
        fixture.Ui.RunFrames(1);

        // The point (100, 100) misses the popup's own button, which covers 400 to 680 by 800 to
        // 920, but lies on the full-screen door behind it.
        fixture.Ui.World.Input.Tap(new System.Numerics.Vector2(100, 100));
        fixture.Ui.RunFrames(3);

        Assert.Equal(expectedBehind, fixture.BehindClicks);
    }

    [Fact]
    public void Keys_stop_at_a_modal_popup_and_reach_the_museum_again_once_it_closes()
    {
        var fixture = new Fixture(modal: true);
        fixture.Popup.Open();
        fixture.Ui.RunFrames(1);

        fixture.Press("F5");
        Assert.Empty(fixture.Heard);
        Assert.False(fixture.Ui.World.Ui.KeysReach(fixture.Behind.Node));

        fixture.Popup.Close();
        fixture.Ui.RunFrames(1);
        fixture.Press("F5");
        // Exactly one F5: the press made while the popup was open is not held back and delivered
        // later.
        Assert.Equal(["F5"], fixture.Heard);
    }

    [Fact]
    public void Esc_closes_only_the_top_most_screen_and_the_pointer_passes_once_it_closes()
    {
        // The Pop transition makes closing last several frames, which lets the test see the
        // Closing phase and tap during it.
        var fixture = new Fixture(modal: true, ScreenTransition.Pop);
        var below = fixture.Ui.AddCanvas("Settings").AddComponent<Screen>();
        below.Node.GetComponent<Canvas>()!.Layer = UiLayer.Screens;
        fixture.Popup.Open();
        fixture.Ui.RunFrames(30);
        Assert.Equal(ScreenPhase.Open, fixture.Popup.Phase);
        Assert.Same(fixture.Popup, fixture.Ui.World.Ui.Screens.Top);

        fixture.Press(KeyPress.Escape);
        Assert.Equal(ScreenPhase.Closing, fixture.Popup.Phase);
        Assert.True(below.IsShown);
        fixture.Ui.World.Input.Tap(new System.Numerics.Vector2(100, 100));
        fixture.Ui.RunFrames(3);
        // The tap gets through both the closing popup and the settings screen, which is shown but
        // was not made modal, and reaches the door.
        Assert.Equal(1, fixture.BehindClicks);

        fixture.Ui.RunFrames(30);
        Assert.False(fixture.Popup.Node.ActiveSelf);
        Assert.Same(below, fixture.Ui.World.Ui.Screens.Top);
    }

    [Fact]
    public void A_popup_fades_and_pops_in_on_real_time_even_while_the_game_is_paused()
    {
        var fixture = new Fixture(modal: true, ScreenTransition.Pop);
        // With the scale at 0 scaled time stands still, so a transition driven by it would stay at
        // its first step.
        fixture.Ui.World.Time.TimeScale = 0;
        var opened = 0;
        fixture.Popup.Opened += () => opened++;

        fixture.Popup.Open();
        fixture.Ui.RunFrames(1);
        // The fixture adds no CanvasGroup, so this relies on one being present once a popup with
        // the Pop transition has opened.
        var group = fixture.Popup.Node.GetComponent<CanvasGroup>()!;
        // Strictly between the ends after one frame: the fade has begun but did not jump to its
        // final value.
        Assert.InRange(group.Alpha, 0.01f, 0.99f);
        Assert.True(fixture.Popup.Node.Rect.LocalScale.X < 1);
        Assert.Equal(ScreenPhase.Opening, fixture.Popup.Phase);

        fixture.Ui.RunFrames(20);
        Assert.Equal((1f, 1f, ScreenPhase.Open, 1), (group.Alpha, fixture.Popup.Node.Rect.LocalScale.X, fixture.Popup.Phase, opened));
    }
}
