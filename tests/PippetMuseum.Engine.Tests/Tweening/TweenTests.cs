/*
 * Pins down how a tween behaves over time: easing, loops, delay, callback order, completing,
 * killing and unscaled time. A test builds a TweenWorld, starts a tween whose getter and setter
 * work on a float, steps the world in fixed frames, and compares the float or a log of callbacks
 * with values worked out by hand.
 */
using PippetMuseum.Engine.Tweening;

namespace PippetMuseum.Engine.Tests.Tweening;

public class TweenTests
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so this begins at 0 unless a test sets it.
    /// </summary>
    private float _value;

    /// <summary>
    /// Linear easing makes expected values simple shares of the way: an end of 10 gives 2.5 after a
    /// quarter of 1 s. No start is passed; the getter supplies it.
    /// </summary>
    private Tween Linear(float end, float duration = 1f) =>
        Tween.To(() => _value, v => _value = v, end, duration).SetEase(Ease.Linear);

    /// <summary>
    /// Null leaves the default ease, which at half time gives 1 − (1 − 0.5)² = 0.75 of the way;
    /// InCubic gives 0.5³ = 0.125.
    /// </summary>
    [Theory]
    [InlineData(null, 75f)]
    [InlineData(Ease.OutBounce, 76.5625f)]
    [InlineData(Ease.InOutSine, 50f)]
    [InlineData(Ease.InCubic, 12.5f)]
    public void A_tween_eases_over_its_duration_and_lands_exactly_on_its_end(Ease? ease, float atHalf)
    {
        var world = new TweenWorld();
        var tween = Tween.To(() => _value, v => _value = v, 100f, 1f);
        if (ease is { } chosen) tween.SetEase(chosen);

        world.RunSeconds(0.5f);
        Assert.Equal(atHalf, _value, 0.01);
        Assert.True(tween.IsActive);

        world.RunSeconds(0.5f);
        Assert.Equal(100f, _value);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive);
        Assert.Equal(0, world.Tweens.Count);
    }

    /// <summary>
    /// At 1.25 s the second loop is a quarter done: Restart is at 2.5 again, Yoyo has come back
    /// from 10 to 7.5, Incremental has added 2.5 to 10.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 2.5f, 10f)]
    [InlineData(LoopType.Yoyo, 7.5f, 0f)]
    [InlineData(LoopType.Incremental, 12.5f, 20f)]
    public void Loops_restart_go_back_or_carry_on(LoopType loopType, float inSecondLoop, float end)
    {
        var world = new TweenWorld();
        int steps = 0, completes = 0;
        Linear(10f).SetLoops(2, loopType).OnStepComplete(() => steps++).OnComplete(() => completes++);

        world.RunSeconds(1.25f);
        Assert.Equal(inSecondLoop, _value, 0.01);
        Assert.Equal(1, steps);

        world.RunSeconds(2f);
        Assert.Equal(end, _value, 0.0001);
        Assert.Equal((2, 1), (steps, completes));
    }

    [Fact]
    public void The_start_value_is_read_when_the_delay_is_over()
    {
        var world = new TweenWorld();
        var started = false;
        Linear(10f).SetDelay(0.5f).OnStart(() => started = true);

        world.RunSeconds(0.25f);
        Assert.False(started);
        Assert.Equal(0f, _value);

        // Changed during the delay, so the tween must run from 4: half a second in, 4 + (10 − 4) ×
        // 0.5 = 7. A start read at creation would give 5.
        _value = 4f;
        world.RunSeconds(0.75f);
        Assert.True(started);
        Assert.Equal(7f, _value, 0.01);
    }

    [Fact]
    public void Callbacks_come_in_order_each_once_with_the_kill_last()
    {
        var world = new TweenWorld();
        var log = new List<string>();
        // OnUpdate reads the last log entry, so it relies on start being logged before the first
        // update; repeated updates are folded into one entry.
        Linear(10f).SetLoops(2)
            .OnStart(() => log.Add("start"))
            .OnUpdate(() => { if (log[^1] != "update") log.Add("update"); })
            .OnStepComplete(() => log.Add($"step {_value}"))
            .OnComplete(() => log.Add("complete"))
            .OnKill(() => log.Add("kill"));

        world.RunSeconds(3f);

        Assert.Equal(["start", "update", "step 10", "update", "step 10", "complete", "kill"], log);
    }

    [Theory]
    [InlineData("complete", 10f, "start complete kill")]
    [InlineData("kill", 5f, "start kill")]
    [InlineData("kill and complete", 10f, "start complete kill")]
    public void Complete_and_kill_stop_the_tween_and_never_call_back_twice(string action, float value, string callbacks)
    {
        var world = new TweenWorld();
        var log = new List<string>();
        var tween = Linear(10f)
            .OnStart(() => log.Add("start"))
            .OnComplete(() => log.Add("complete"))
            .OnKill(() => log.Add("kill"));
        world.RunSeconds(0.5f);

        // The second call and the later Kill meet a tween that has ended; neither may move the
        // value or log again, so a plain kill stays at 5.
        Act();
        Act();
        tween.Kill(complete: true);
        world.RunSeconds(1f);

        Assert.Equal(value, _value, 0.01);
        Assert.Equal(callbacks, string.Join(' ', log));
        Assert.False(tween.IsActive);

        void Act()
        {
            if (action == "complete") tween.Complete();
            else tween.Kill(complete: action == "kill and complete");
        }
    }

    [Fact]
    public void Completing_a_tween_that_has_not_run_a_frame_starts_and_ends_it()
    {
        _value = 3f;
        _ = new TweenWorld();
        var log = new List<string>();
        var tween = Linear(10f).SetDelay(5f).OnStart(() => log.Add($"start {_value}")).OnComplete(() => log.Add($"complete {_value}"));

        // Skips the 5 s delay, yet still calls OnStart, with the value at 3, before the end is
        // written.
        tween.Complete();

        Assert.Equal(["start 3", "complete 10"], log);
    }

    [Fact]
    public void A_tween_killed_in_its_own_callback_calls_nothing_more()
    {
        var world = new TweenWorld();
        int updates = 0, completes = 0, kills = 0;
        Tween tween = null!;
        tween = Linear(10f)
            .OnUpdate(() => { if (++updates == 3) tween.Kill(); })
            .OnComplete(() => completes++)
            .OnKill(() => kills++);

        world.RunSeconds(2f);

        Assert.Equal((3, 0, 1), (updates, completes, kills));
        // The setter runs before OnUpdate, so the third frame's value is kept: 10 × 3 / 60 = 0.5.
        Assert.Equal(10f * 3 / 60, _value, 0.001);
    }

    [Fact]
    public void Completing_an_endless_tween_ends_the_loop_it_is_in()
    {
        var world = new TweenWorld();
        var completes = 0;
        var tween = Linear(10f).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completes++);
        // The sixth loop is now half done; even-numbered Yoyo loops go from 10 back to 0, so
        // completing ends at 0.
        world.RunSeconds(5.5f);

        tween.Complete();

        Assert.Equal(0f, _value);
        Assert.Equal(1, completes);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Tweens_on_unscaled_time_keep_moving_while_time_stands_still()
    {
        var world = new TweenWorld();
        world.World.Time.TimeScale = 0f;
        var scaled = 0f;
        var unscaled = 0f;
        int realTimeCalls = 0, gameTimeCalls = 0;
        Tween.To(() => scaled, v => scaled = v, 1f, 1f);
        Tween.To(() => unscaled, v => unscaled = v, 1f, 1f).SetEase(Ease.Linear).SetUpdate(true);
        // A delayed call ignores the time scale by default, whereas a tween follows it unless
        // SetUpdate(true) is set.
        Tween.DelayedCall(0.5f, () => realTimeCalls++);
        Tween.DelayedCall(0.5f, () => gameTimeCalls++, ignoreTimeScale: false);

        world.RunSeconds(0.5f);
        Assert.Equal(0f, scaled);
        Assert.Equal(0.5f, unscaled, 0.001);
        Assert.Equal((1, 0), (realTimeCalls, gameTimeCalls));

        world.World.Time.TimeScale = 1f;
        world.RunSeconds(1f);
        Assert.Equal((1, 1), (realTimeCalls, gameTimeCalls));
    }
}
