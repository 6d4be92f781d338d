/*
 * Checks how a sequence lays tweens, gaps and callbacks on one timeline and plays them as a unit.
 * Tests build sequences over two plain float fields, run a tween world for set times, and compare
 * the values and a log of callbacks. They cover placement, looping, completing early, killing, and
 * the calls that a sequence refuses. The tweens are linear, so an expected value is simply the
 * share of the duration that has passed.
 */
using PippetMuseum.Engine.Tweening;

namespace PippetMuseum.Engine.Tests.Tweening;

public class SequenceTests
{
    private float _x;
    private float _y;
    private readonly List<string> _log = new();

    /// <summary>
    /// The setter writes the shared field, so several tweens in a sequence can drive the same value
    /// one after another.
    /// </summary>
    private Tween X(float end, float duration = 1f) => Tween.To(() => _x, v => _x = v, end, duration).SetEase(Ease.Linear);

    private Tween Y(float end, float duration = 1f) => Tween.To(() => _y, v => _y = v, end, duration).SetEase(Ease.Linear);

    /// <summary>
    /// Returns an action to be run later; nothing is logged while the sequence is being built.
    /// </summary>
    private Action Log(string entry) => () => _log.Add(entry);

    [Fact]
    public void Append_join_interval_and_callback_play_in_timeline_order()
    {
        var world = new TweenWorld();
        // Both tweens fill 0 to 1 s, the gap runs to 1.5 s, the callback fires there, and x falls
        // from 1.5 to 2.5 s. The checks come at 0.5, 1.25, 2.0 and 2.6 s.
        Tween.Sequence()
            .Append(X(100f).OnComplete(Log("x up")))
            .Join(Y(50f).OnComplete(Log("y up")))
            .AppendInterval(0.5f)
            .AppendCallback(Log("callback"))
            .Append(X(0f).OnStart(Log("x down starts")).OnComplete(Log("x down")))
            .OnComplete(Log("sequence"));

        world.RunSeconds(0.5f);
        Assert.Equal(50f, _x, 0.01);
        Assert.Equal(25f, _y, 0.01);

        world.RunSeconds(0.75f);
        Assert.Equal((100f, 50f), (_x, _y));
        Assert.Equal(["x up", "y up"], _log);

        world.RunSeconds(0.75f);
        Assert.Equal(50f, _x, 0.01);
        Assert.Equal(["x up", "y up", "callback", "x down starts"], _log);

        world.RunSeconds(0.6f);
        Assert.Equal(0f, _x);
        Assert.Equal(["x up", "y up", "callback", "x down starts", "x down", "sequence"], _log);
    }

    [Fact]
    public void Insert_and_prepend_interval_place_tweens_in_time()
    {
        var world = new TweenWorld();
        // The interval put in front shifts everything already placed by 0.5 s: x runs from 0.5 to
        // 1.5 s, y from 0.75 to 1.25 s, and the callback moves to 1.0 s. At 1.0 s both tweens are
        // therefore halfway.
        var sequence = Tween.Sequence()
            .Append(X(100f))
            .Insert(0.25f, Y(50f, 0.5f))
            .InsertCallback(0.5f, Log("callback"))
            .PrependInterval(0.5f);
        Assert.Equal(1.5f, sequence.Duration);

        world.RunSeconds(0.5f);
        Assert.Equal((0f, 0f), (_x, _y));
        Assert.Empty(_log);

        world.RunSeconds(0.5f);
        Assert.Equal(50f, _x, 0.01);
        Assert.Equal(25f, _y, 0.01);
        Assert.Equal(["callback"], _log);
    }

    /// <summary>Half a second of nothing, then x to 100, then on to 200: a second each.</summary>
    private Sequence UpAndOn() => Tween.Sequence().AppendInterval(0.5f).Append(X(100f).OnComplete(Log("first done"))).Append(X(200f));

    [Theory]
    [InlineData(LoopType.Restart, new[] { 50f, 150f, 0f, 50f, 150f, 200f })]
    [InlineData(LoopType.Yoyo, new[] { 50f, 150f, 175f, 100f, 0f, 0f })]
    public void A_looping_sequence_replays_tweens_that_share_a_value(LoopType loopType, float[] expected)
    {
        var world = new TweenWorld();
        UpAndOn().SetLoops(2, loopType);

        var seen = new List<float>();
        // The samples fall at 1, 2, 2.75, 3.5, 4.5 and 5.5 s of two 2.5 s loops. At 2.75 s Restart
        // is back in the opening gap with x at 0, while Yoyo is 0.25 s into its way back, at 175.
        foreach (var seconds in new[] { 1f, 1f, 0.75f, 0.75f, 1f, 1f })
        {
            world.RunSeconds(seconds);
            seen.Add(MathF.Round(_x, 2));
        }

        Assert.Equal(expected, seen);
        // A nested tween reports completion once, even when Restart plays it forwards a second
        // time; callbacks placed on the sequence itself repeat.
        Assert.Equal(["first done"], _log);
    }

    [Theory]
    [InlineData(LoopType.Restart, 200f)]
    [InlineData(LoopType.Yoyo, 0f)]
    public void Completing_a_looping_sequence_lands_on_the_end_of_its_last_loop(LoopType loopType, float end)
    {
        var world = new TweenWorld();
        var sequence = UpAndOn().SetLoops(2, loopType);
        world.RunSeconds(1f);

        // Called during the first loop, yet it must land where the second would end: Restart at
        // 200, Yoyo back at 0 because its second loop runs backwards.
        sequence.Complete();

        Assert.Equal(end, _x);
    }

    [Theory]
    [InlineData(LoopType.Restart)]
    [InlineData(LoopType.Yoyo)]
    public void Callbacks_fire_in_every_loop_played_forwards(LoopType loopType)
    {
        var world = new TweenWorld();
        int atStart = 0, inside = 0, atEnd = 0;
        Tween.Sequence()
            .AppendCallback(() => atStart++)
            .AppendInterval(0.5f)
            .AppendCallback(() => inside++)
            .AppendInterval(0.5f)
            .AppendCallback(() => atEnd++)
            .SetLoops(3, loopType);

        world.RunSeconds(3.5f);

        // Three Yoyo loops go forwards, backwards, forwards, and the backward one fires no
        // callbacks, not even those at its two ends.
        var forwardLoops = loopType == LoopType.Yoyo ? 2 : 3;
        Assert.Equal((forwardLoops, forwardLoops, forwardLoops), (atStart, inside, atEnd));
    }

    [Fact]
    public void Tweens_inside_are_played_by_the_sequence_and_die_with_it()
    {
        var world = new TweenWorld();
        var target = new object();
        var kills = 0;
        var sequence = Tween.Sequence()
            .Append(X(100f).SetTarget(target).OnKill(() => kills++))
            .Append(Y(100f).OnKill(() => kills++))
            .SetDelay(0.5f);
        // Only the sequence is counted, since it has taken over the playing of the tweens inside
        // it.
        Assert.Equal(1, world.Tweens.Count);

        world.RunSeconds(0.25f);
        Assert.Equal(0f, _x);
        // This makes 0.75 s in all, of which 0.5 s was delay, so x is a quarter of the way.
        world.RunSeconds(0.5f);
        Assert.Equal(25f, _x, 0.01);

        sequence.Kill();
        world.RunSeconds(2f);

        Assert.Equal(25f, _x, 0.01);
        Assert.Equal(0f, _y);
        // The kill reaches y as well, although its turn had not come.
        Assert.Equal(2, kills);
        Assert.False(world.Tweens.IsTweening(target));
        Assert.Equal(0, world.Tweens.Count);
    }

    [Fact]
    public void Completing_a_sequence_plays_out_whatever_is_still_due_in_order()
    {
        var world = new TweenWorld();
        var sequence = Tween.Sequence()
            .Append(X(100f).OnComplete(Log("x")))
            .AppendCallback(Log("callback"))
            .Append(Y(100f).OnComplete(Log("y")).OnKill(Log("y killed")))
            .OnComplete(Log("sequence"))
            .OnKill(Log("sequence killed"));
        world.RunSeconds(0.25f);

        // What is left plays in timeline order, including y, which had not begun. Kill callbacks
        // follow the sequence's own completion, with the nested tween's before the sequence's.
        sequence.Complete();

        Assert.Equal((100f, 100f), (_x, _y));
        Assert.Equal(["x", "callback", "y", "sequence", "y killed", "sequence killed"], _log);
    }

    [Fact]
    public void A_sequence_cannot_change_once_it_plays_nor_take_a_running_tween()
    {
        var world = new TweenWorld();
        var running = X(1f);
        var sequence = Tween.Sequence().AppendInterval(1f);
        // One frame sets both the tween and the sequence going, which is what makes the next two
        // calls illegal.
        world.RunFrames(1);

        // Changing a playing sequence is an invalid operation, while an unsuitable tween is a bad
        // argument. Assert.Throws accepts only the exact exception type, so the two stay distinct.
        Assert.Throws<InvalidOperationException>(() => sequence.Append(Y(1f)));
        Assert.Throws<ArgumentException>(() => Tween.Sequence().Append(running));
        Assert.Throws<ArgumentException>(() => Tween.Sequence().Append(Y(1f).SetLoops(-1)));
    }

    [Fact]
    public void A_delayed_call_calls_once_after_its_delay()
    {
        var world = new TweenWorld();
        var calls = 0;
        Tween.DelayedCall(0.5f, () => calls++, ignoreTimeScale: false);

        world.RunSeconds(0.45f);
        Assert.Equal(0, calls);
        // Runs well past the delay, so a call that repeated would be counted more than once.
        world.RunSeconds(1f);
        Assert.Equal(1, calls);
    }
}
