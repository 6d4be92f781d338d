/*
 * Plays splash sequences in a test scene and checks their timing, an early end and an empty list.
 * Each test builds the nodes in the load callback, where a SplashArtManager gets its entries in
 * playing order, if any, and an OnFinishedSplashes callback that records the end. Both are set
 * before the test runs frames, so the sequence starts with them in place. Progress is then read
 * from the fade's CanvasGroup, the world's clock and the logged events.
 */
using PippetMuseum.Engine.UI;
using PippetMuseum.Game.Tests.Harness;
using PippetMuseum.Game.UI.Splash;

namespace PippetMuseum.Game.Tests.UI;

public sealed class SplashTests : IDisposable
{
    private readonly SceneTestWorld _test = new();

    [Fact]
    public void Entries_play_in_turn_with_the_pause_between_even_without_a_visual()
    {
        // A negative value means "not finished"; the callback overwrites it with the time of the
        // end, which the wait below looks for.
        var finished = -1f;
        CanvasGroup group = null!;
        _test.Load(("Splash", scene =>
        {
            // This entry has no fade and so nothing to show, yet the sequence must count it and
            // move on.
            var bare = scene.CreateRoot("Bare").AddComponent<SplashArtController>();
            var faded = scene.CreateRoot("Faded");
            group = faded.AddComponent<CanvasGroup>();
            var fade = faded.AddComponent<SplashArtFade>();
            fade.CanvasGroup = group;
            var entry = faded.AddComponent<SplashArtController>();
            var manager = scene.CreateRoot("Manager").AddComponent<SplashArtManager>();
            manager.SplashArtSequenceList = [bare, entry];
            manager.OnFinishedSplashes = () => finished = _test.World.Time.TimeSinceStart;
        }));
        var started = _test.World.Time.TimeSinceStart;

        // The limit is twice the ten seconds expected, so a stalled sequence fails here instead of
        // running on.
        _test.RunUntil(() => finished >= 0, 20);

        // The bare entry completes at once, then 2 s pass; the fade takes 1 + 2 + 1 + 2 s; then 2 s more.
        Assert.InRange(finished - started, 9.9f, 10.2f);
        Assert.Equal(0, group.Alpha);
        // One event for each entry, the bare one included.
        Assert.Equal(2, _test.Events.Names.Count(n => n == "splash_art_loaded"));
    }

    [Fact]
    public void Ending_the_sequence_stops_the_entry_on_screen_and_shows_no_later_one()
    {
        var finishedTimes = 0;
        CanvasGroup group = null!;
        SplashArtManager manager = null!;
        _test.Load(("Splash", scene =>
        {
            var faded = scene.CreateRoot("Faded");
            group = faded.AddComponent<CanvasGroup>();
            // Starting transparent makes the alpha read below the result of the fade-in alone.
            group.Alpha = 0;
            var fade = faded.AddComponent<SplashArtFade>();
            fade.CanvasGroup = group;
            var first = faded.AddComponent<SplashArtController>();
            var second = scene.CreateRoot("Second").AddComponent<SplashArtController>();
            manager = scene.CreateRoot("Manager").AddComponent<SplashArtManager>();
            manager.SplashArtSequenceList = [first, second];
            manager.OnFinishedSplashes = () => finishedTimes++;
        }));
        // Thirty frames stop about halfway through the one-second fade-in, hence the wide range of
        // 0.3 to 0.7 for the alpha.
        _test.RunFrames(30);
        var alpha = group.Alpha;

        // The second call must change nothing: the finish callback may run only once.
        manager.EndSequence();
        manager.EndSequence();
        _test.RunFrames(300);

        Assert.InRange(alpha, 0.3f, 0.7f);
        // A fade still running would have moved on during the 300 frames, so an equal alpha shows
        // that it stopped where it was.
        Assert.Equal(alpha, group.Alpha);
        Assert.Equal(1, finishedTimes);
        Assert.Equal(0, manager.CurrentSplashIndex);
        Assert.Equal(1, _test.Events.Names.Count(n => n == "splash_art_loaded"));
    }

    [Fact]
    public void An_empty_sequence_warns_and_finishes()
    {
        var finished = false;
        // The entry list is never assigned here; the manager must still report the end, or
        // whatever waits for the splashes would hang.
        _test.Load(("Splash", scene => scene.CreateRoot("Manager").AddComponent<SplashArtManager>().OnFinishedSplashes = () => finished = true));
        _test.RunFrames(2);
        Assert.True(finished);
        Assert.Contains("SplashArtManager: The splash art sequence list is empty or null.", _test.ConsoleLines);
    }

    public void Dispose() => _test.Dispose();
}
