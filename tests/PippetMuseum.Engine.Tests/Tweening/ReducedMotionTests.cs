/*
 * Checks that the reduced-motion setting removes movement but not time. A move shows its end value
 * from the first frame and a punch or shake stays at rest, yet completion comes only after the
 * full duration, so code waiting on OnComplete keeps its timing.
 */
using System.Numerics;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.Tweening;

namespace PippetMuseum.Engine.Tests.Tweening;

public class ReducedMotionTests
{
    private static readonly Vector2 s_home = new(10f, 20f);

    /// <summary>
    /// The last value is what must be seen throughout: the target for moves and scales, and the
    /// untouched start for punches and shakes.
    /// </summary>
    public static TheoryData<string, Func<Node, Tween>, Func<Node, Vector2>, Vector2> Motions => new()
    {
        { "move", n => n.DOAnchorPos(new Vector2(200, 300), 0.5f), n => n.Rect.AnchoredPosition, new Vector2(200, 300) },
        { "scale", n => n.DOScale(1.4f, 0.5f), n => n.Rect.LocalScale, new Vector2(1.4f) },
        { "punch", n => n.DOPunchScale(new Vector2(0.3f), 0.5f), n => n.Rect.LocalScale, Vector2.One },
        { "shake", n => n.DOShakeAnchorPos(0.5f, 30f), n => n.Rect.AnchoredPosition, s_home },
        { "rotation shake", n => n.DOShakeRotation(0.5f, 20f), n => new Vector2(n.Rect.Rotation, 0), Vector2.Zero },
    };

    [Theory]
    [MemberData(nameof(Motions))]
    public void With_reduced_motion_a_move_lands_at_once_and_a_punch_or_shake_stands_still_yet_keeps_its_time(
        string name, Func<Node, Tween> start, Func<Node, Vector2> read, Vector2 end)
    {
        var world = new TweenWorld();
        using var _ = world.World.Enter();
        // Set before the tween is started, so that it applies from the first frame.
        world.Tweens.Settings.ReducedMotion = true;
        var node = new Node("Box");
        node.Rect.AnchoredPosition = s_home;
        var completed = false;
        start(node).OnComplete(() => completed = true);

        for (var frame = 0; frame < 20; frame++)
        {
            world.RunFrames(1);
            Assert.True(Vector2.Distance(end, read(node)) < 1e-4f, name + " moved at frame " + frame);
        }
        // The 20 frames fall short of the 0.5 s duration, and the further 0.3 s passes it.
        Assert.False(completed);
        world.RunSeconds(0.3f);
        Assert.True(completed);
    }
}
