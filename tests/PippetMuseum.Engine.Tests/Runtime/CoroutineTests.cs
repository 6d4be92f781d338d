/*
 * Checks how coroutines share the frame loop: when they step, what they can wait for, and what
 * stops them. The constructor builds a headless world with one probe component, and xUnit makes a
 * new instance for each test case, so world and log start fresh. Test routines append to the
 * shared log, often with the frame number, while Tick advances the world by hand. The assertions
 * then compare the log, the handle's IsRunning or the world's coroutine count with the frames
 * played.
 */
using System.Collections;
using PippetMuseum.Engine.Headless;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Engine.Tests.Runtime;

public sealed class CoroutineTests
{
    /// <summary>
    /// Seconds per frame; the frame counts expected below are wait lengths divided by this and
    /// rounded up, so changing it breaks them.
    /// </summary>
    private const float Dt = 0.1f;
    private readonly GameWorld _world = new(new HeadlessPlatform(Path.GetTempPath()), new ManualClock(new DateTime(2026, 1, 1)), new SeededRandomSource(1));
    private readonly List<string> _log = new();
    private readonly Probe _probe;

    public CoroutineTests()
    {
        _world.Scenes.Register("Test", scene => scene.CreateRoot("Probe").AddComponent<Probe>());
        _world.Scenes.LoadAsync("Test");
        // The load only finishes as frames run, so the scene list and the probe can be read only
        // after these ticks.
        Tick(2);
        _probe = _world.Scenes.Loaded[0].Find("Probe")!.GetComponent<Probe>()!;
    }

    private sealed class Probe : Component
    {
        public readonly List<string> Updates = new();
        protected override void Update() => Updates.Add("update");
    }

    private void Tick(int frames = 1)
    {
        for (var i = 0; i < frames; i++) _world.Loop.Tick(Dt);
    }

    /// <summary>
    /// Logs before each wait and once more when resumed after the last one, so a count of n needs n
    /// resumptions to finish. With a count of 1 the routine ends on the very frame its single wait
    /// is over.
    /// </summary>
    private IEnumerator Steps(object? wait, int count = 2)
    {
        for (var i = 0; i < count; i++)
        {
            _log.Add($"step{i}@{_world.Time.FrameCount}");
            yield return wait;
        }
        _log.Add($"end@{_world.Time.FrameCount}");
    }

    [Fact]
    public void A_routine_runs_at_once_to_its_first_wait_then_once_a_frame()
    {
        var start = _world.Time.FrameCount;
        _probe.StartCoroutine(Steps(null));
        // No frame has run yet, so this entry can only come from StartCoroutine itself stepping
        // the routine to its first yield.
        Assert.Equal([$"step0@{start}"], _log);
        Tick(2);
        Assert.Equal([$"step0@{start}", $"step1@{start + 1}", $"end@{start + 2}"], _log);
    }

    /// <summary>
    /// At full speed a frame adds 0.1 s, so 0.35 s is passed on frame 4 (0.4). At half speed it
    /// adds 0.05 s and takes 7 frames. At scale 0 game time stands still, and -1 stands for never
    /// resuming.
    /// </summary>
    [Theory]
    [InlineData(0.35f, 1f, 4)]
    [InlineData(0.35f, 0.5f, 7)]
    [InlineData(0.35f, 0f, -1)]
    public void Game_time_waits_follow_the_time_scale(float seconds, float timeScale, int framesToResume)
    {
        _world.Time.TimeScale = timeScale;
        var routine = _probe.StartCoroutine(Steps(new WaitForSeconds(seconds), 1));
        for (var frame = 1; frame <= 20; frame++)
        {
            Tick();
            if (!routine.IsRunning) { Assert.Equal(framesToResume, frame); return; }
        }
        // Reached only when the routine is still waiting after 20 frames, which is right for the
        // -1 row and a failure for the others.
        Assert.Equal(-1, framesToResume);
    }

    [Fact]
    public void Real_time_waits_ignore_the_time_scale()
    {
        _world.Time.TimeScale = 0;
        var routine = _probe.StartCoroutine(Steps(new WaitForSecondsRealtime(0.25f), 1));
        // Two frames make 0.2 s, short of 0.25; the third makes 0.3 and ends the wait although the
        // time scale is 0.
        Tick(2);
        Assert.True(routine.IsRunning);
        Tick();
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void Wait_until_nested_routines_and_end_of_frame()
    {
        var open = false;
        IEnumerator Inner()
        {
            _log.Add("inner");
            yield return new WaitForEndOfFrame();
            _log.Add("inner end of frame");
        }
        IEnumerator Outer()
        {
            yield return new WaitUntil(() => open);
            _log.Add("opened");
            yield return Inner();
            _log.Add("after inner");
        }
        var routine = _probe.StartCoroutine(Outer());
        Tick(3);
        Assert.Empty(_log);
        open = true;
        // One frame carries the whole chain: the condition passes, the inner routine starts at
        // once, its end-of-frame wait ends within the same frame, and the outer routine goes on
        // without waiting for another.
        Tick();
        Assert.Equal(["opened", "inner", "inner end of frame", "after inner"], _log);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void A_routine_waits_for_another_routine()
    {
        IEnumerator Waiter(Coroutine other)
        {
            yield return other;
            _log.Add($"other done@{_world.Time.FrameCount}");
        }
        var start = _world.Time.FrameCount;
        var other = _probe.StartCoroutine(Steps(null, 3));
        _probe.StartCoroutine(Waiter(other));
        Tick(5);
        // Three null waits put the end three frames after the start. The waiter's own frame is
        // left open; it only has to have resumed within the five ticks.
        Assert.Contains($"end@{start + 3}", _log);
        Assert.Contains(_log, l => l.StartsWith("other done@"));
    }

    [Fact]
    public void Stopped_routines_never_step_again()
    {
        var byHandle = _probe.StartCoroutine(Steps(null, 10));
        _probe.StopCoroutine(byHandle);
        Tick(3);
        // The one entry is step0, written synchronously by StartCoroutine before the stop; a
        // second entry would mean a stopped routine had stepped.
        Assert.Single(_log);

        _log.Clear();
        _probe.StartCoroutine(Steps(null, 10));
        _probe.Node.SetActive(false);
        Tick(3);
        Assert.Single(_log);

        _log.Clear();
        _probe.Node.SetActive(true);
        _probe.StartCoroutine(Steps(null, 10));
        _probe.Node.Destroy();
        Tick();
        // Destruction is deferred, so the routine may still step during the tick above. The count
        // is taken after that frame, and only later growth is a failure.
        var beforeDestroyLanded = _log.Count;
        Tick(3);
        Assert.Equal(beforeDestroyLanded, _log.Count);
        Assert.Equal(0, _world.Coroutines.Count);
    }

    [Fact]
    public void A_routine_may_stop_itself_from_inside_a_step()
    {
        IEnumerator SelfStopping()
        {
            // Puts the stop inside a step driven by the loop. Stopping does not cut the running
            // step short, so the line after it is still logged.
            yield return null;
            _probe.StopAllCoroutines();
            _log.Add("after stop");
        }
        _probe.StartCoroutine(SelfStopping());
        Tick(2);
        Assert.Equal(["after stop"], _log);
        Assert.Equal(0, _world.Coroutines.Count);
    }

    [Fact]
    public void A_throwing_routine_is_reported_and_the_frame_goes_on()
    {
        var reported = new List<Exception>();
        _world.UnhandledException += reported.Add;
        IEnumerator Throwing()
        {
            // Moves the throw out of StartCoroutine and into the first tick, where the world has
            // to catch and report it.
            yield return null;
            throw new InvalidOperationException("boom");
        }
        _probe.StartCoroutine(Throwing());
        var updates = _probe.Updates.Count;
        Tick(2);
        Assert.Equal("boom", Assert.Single(reported).Message);
        // One update for each of the two ticks shows that the throwing frame still updated the
        // component.
        Assert.Equal(updates + 2, _probe.Updates.Count);
        Assert.Equal(0, _world.Coroutines.Count);
    }
}
