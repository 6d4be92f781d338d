/*
 * Runs the sponsored break through AdsManager over a museum layer with a door button behind it.
 * The constructor loads the scene, runs the manager's Initialize routine and one more frame, so a
 * test can call ShowRewardedVideo straight away. The tests then let frames pass, tap nodes or
 * press Esc, and read the outcome from the overlay's nodes, the door's tap count, the console
 * lines and the event names.
 */
using PippetMuseum.Engine.Headless;
using PippetMuseum.Engine.Input;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Manager.Ads;
using PippetMuseum.Engine.UI.Builder;
using PippetMuseum.Game.UI;
using PippetMuseum.Game.Tests.Harness;
using PippetMuseum.Game.UI.SponsoredBreak;

namespace PippetMuseum.Game.Tests.UI;

public sealed class SponsoredBreakTests : IDisposable
{
    private readonly SceneTestWorld _test = new();
    private readonly AdsManager _ads;
    private readonly GameScene _scene;
    private int _tapsBehind;

    public SponsoredBreakTests()
    {
        AdsManager? ads = null;
        _scene = _test.Load(("Main", scene =>
        {
            new Layer("MuseumCanvas", UiLayer.Museum)
            {
                Children = { new Btn("Door", "Door", Theme.Primary, () => _tapsBehind++) },
            }.Build(scene);
            ads = scene.CreateRoot("Ads").AddComponent<AdsManager>();
        }));
        _ads = ads!;
        _test.RunRoutine(_ads.Initialize());
        _test.RunFrames(1);
    }

    /// <summary>
    /// Looked up anew on each use, so it turns null once the break is gone and tests can wait on
    /// that. Countdown dereferences what it finds and so needs the break on screen.
    /// </summary>
    private Node? Overlay => _scene.Find("SponsoredBreakCanvas");
    private Node Close => _scene.Find("SponsoredBreakCanvas/Close")!;
    private string Countdown => _scene.Find("SponsoredBreakCanvas/Countdown")!.GetComponent<Label>()!.Text;

    /// <summary>
    /// The three frames give the tap time to take effect before the next assertion.
    /// </summary>
    private void Tap(Node node)
    {
        _test.World.Input.Tap(node);
        _test.RunFrames(3);
    }

    private bool Logged(string text) => _test.ConsoleLines.Any(line => line.Contains(text, StringComparison.Ordinal));

    [Fact]
    public void A_break_counts_down_about_five_seconds_before_it_can_be_closed()
    {
        var shownAt = _test.World.Time.UnscaledTime;
        _ads.ShowRewardedVideo(null, new Dictionary<GameDataProperties, int>());
        _test.RunFrames(1);
        Assert.Equal("Back in 5", Countdown);
        Assert.False(Close.GetComponent<Button>()!.IsInteractable());

        // A tap this early must be ignored; the overlay is checked only after the countdown has
        // reached 1, so a delayed closing would show too.
        Tap(Close);
        // Going from 5 to 1 takes about four seconds and the last step one more, which the two
        // limits allow with little to spare.
        _test.RunUntil(() => Countdown == "Back in 1", maxSeconds: 5);
        Assert.NotNull(Overlay);
        _test.RunUntil(() => Close.GetComponent<Button>()!.IsInteractable(), maxSeconds: 1.1f);

        Assert.Equal("Thanks for watching!", Countdown);
        // The start was read before the break was shown, so the span covers the whole countdown;
        // the margins allow for whole frames.
        Assert.InRange(_test.World.Time.UnscaledTime - shownAt, 4.95f, 5.1f);
        Assert.Contains("rewarded_ad_completed_sponsoredbreak", _test.Events.Names);
    }

    [Fact]
    public void Closing_the_break_takes_it_away_and_readies_the_next_one()
    {
        _ads.ShowRewardedVideo(null, new Dictionary<GameDataProperties, int>());
        // Enough frames to outlast the five-second countdown, so that the tap on Close below is
        // accepted.
        _test.RunFrames(310);

        // A tap on the picture is logged as a click on the video and must leave the break open for
        // the tap on Close.
        Tap(_scene.Find("SponsoredBreakCanvas/Pippet")!);
        Tap(Close);
        _test.RunUntil(() => Overlay is null, maxSeconds: 1);

        Assert.True(Logged("Rewarded video clicked: DefaultRewardedVideo - AdNetwork: SponsoredBreak"));
        Assert.True(Logged("Rewarded video closed - AdNetwork: SponsoredBreak"));
        // The next break is ready after closing, without another Initialize.
        Assert.True(_ads.IsRewardedAdReadyToShow());
    }

    [Fact]
    public void Nothing_behind_the_break_can_be_tapped_while_it_shows()
    {
        // The first tap proves that the door reacts when nothing covers it; without that, an
        // unchanged count below would prove nothing.
        Tap(_scene.Find("MuseumCanvas/Door")!);
        Assert.Equal(1, _tapsBehind);

        _ads.ShowRewardedVideo(null, new Dictionary<GameDataProperties, int>());
        _test.RunFrames(1);
        Tap(_scene.Find("MuseumCanvas/Door")!);

        Assert.Equal(1, _tapsBehind);
    }

    [Fact]
    public void Esc_closes_the_break_only_once_its_countdown_is_over()
    {
        var keys = new ScriptedInputSource();
        // Replaces the input source for this test alone; the others tap through the world's input.
        _test.World.Input.Source = keys;
        _ads.ShowRewardedVideo(null, new Dictionary<GameDataProperties, int>());
        // Press and release each get a frame of their own, so the second call counts as a new key
        // press.
        void Escape()
        {
            keys.PressKey(KeyPress.Escape);
            _test.RunFrames(1);
            keys.ReleaseKey(KeyPress.Escape);
            _test.RunFrames(1);
        }

        // Esc comes while the countdown still runs, and the 30 frames after it would let a wrongly
        // started closing finish.
        _test.RunFrames(60);
        Escape();
        _test.RunFrames(30);
        Assert.NotNull(Overlay);

        _test.RunUntil(() => Close.GetComponent<Button>()!.IsInteractable(), maxSeconds: 5);
        Escape();
        _test.RunUntil(() => Overlay is null, maxSeconds: 1);
        Assert.True(Logged("Rewarded video closed - AdNetwork: SponsoredBreak"));
    }

    public void Dispose() => _test.Dispose();
}
