/*
 * Checks tweens that swing a node about and bring it back: punches and shakes of scale, position
 * and rotation. Tests start one on a detached node, step a tween world frame by frame and track
 * how far the value strays from rest. This shows that the motion is real, stays within its
 * strength and ends on the exact starting value. Shakes are also replayed from a seed to show that
 * their path is repeatable.
 */
using System.Numerics;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.Tweening;

namespace PippetMuseum.Engine.Tests.Tweening;

public class PunchAndShakeTests
{
    /// <summary>
    /// Kept away from zero, so a tween that returned to the origin instead of the node's own start
    /// would be caught.
    /// </summary>
    private static readonly Vector2 Position = new(10f, 20f);
    private const float Rotation = 5f;

    private static Node Box()
    {
        var node = new Node("Box");
        node.Rect.AnchoredPosition = Position;
        node.Rect.Rotation = Rotation;
        return node;
    }

    /// <summary>Each way of moving a node about: the start, the largest offset allowed, and what moves.</summary>
    public static TheoryData<string, Func<Node, Tween>, Func<Node, Vector2>, Vector2, float> Oscillations => new()
    {
        { "punch scale", n => n.DOPunchScale(new Vector2(0.3f), 0.5f), n => n.Rect.LocalScale, Vector2.One, new Vector2(0.3f).Length() },
        { "punch position", n => n.DOPunchAnchorPos(new Vector2(0f, 40f), 0.5f, 8, 0.5f), n => n.Rect.AnchoredPosition, Position, 40f },
        { "shake position", n => n.DOShakeAnchorPos(0.5f, 30f), n => n.Rect.AnchoredPosition, Position, new Vector2(30f).Length() },
        { "shake position on x", n => n.DOShakeAnchorPos(0.5f, new Vector2(30f, 0f)), n => n.Rect.AnchoredPosition, Position, 30f },
        { "shake rotation", n => n.DOShakeRotation(0.5f, 20f), n => new Vector2(n.Rect.Rotation, 0f), new Vector2(Rotation, 0f), 20f },
    };

    [Theory]
    [MemberData(nameof(Oscillations))]
    public void Punches_and_shakes_stay_within_their_strength_and_end_exactly_at_the_start(
        string name, Func<Node, Tween> start, Func<Node, Vector2> read, Vector2 rest, float strength)
    {
        var world = new TweenWorld();
        var node = Box();
        var tween = start(node);
        var widest = 0f;

        // The cap stops a tween that never ends from hanging the test; the assertion after the
        // loop then reports it.
        for (var frame = 0; frame < 60 && tween.IsActive; frame++)
        {
            world.RunFrames(1);
            // Scalars such as rotation are read into the X of a vector, so one distance measure
            // serves all rows.
            widest = MathF.Max(widest, Vector2.Distance(rest, read(node)));
        }

        Assert.False(tween.IsActive);
        // The lower bound proves that something moved: a punch of 40 must reach at least 12 and at
        // most 40.001. A shake of 30 on both axes may reach the diagonal, about 42.4.
        Assert.InRange(widest, strength * 0.3f, strength + 0.001f);
        // Exact equality, because any rounding left behind would add up over repeated punches.
        Assert.True(read(node) == rest, $"{name} ended at {read(node)}, not {rest}");
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(1f, true)]
    public void Elasticity_says_whether_a_punch_swings_back_past_the_start(float elasticity, bool swingsPast)
    {
        var world = new TweenWorld();
        var node = Box();
        var tween = node.DOPunchAnchorPos(new Vector2(100f, 0f), 1f, 6, elasticity);
        var lowest = Position.X;

        for (var frame = 0; frame < 90 && tween.IsActive; frame++)
        {
            world.RunFrames(1);
            lowest = MathF.Min(lowest, node.Rect.AnchoredPosition.X);
        }

        Assert.False(tween.IsActive);
        // The start is at x = 10, so swinging back means going below 0, a tenth of the punch
        // strength past rest. Elasticity 0 must not get there and elasticity 1 must.
        Assert.Equal(swingsPast, lowest < Position.X - 10f);
        Assert.True(lowest >= Position.X - 100f);
    }

    [Fact]
    public void A_seed_replays_a_shake_and_another_seed_shakes_differently()
    {
        var first = Shake(seed: 7);

        Assert.Equal(first, Shake(seed: 7));
        Assert.NotEqual(first, Shake(seed: 8));
    }

    /// <summary>
    /// The seed goes to the world, not to the tween. Positions are taken on each frame because
    /// shakes end where they began, so end values alone could not tell two seeds apart.
    /// </summary>
    private static List<Vector2> Shake(int seed)
    {
        var world = new TweenWorld(seed);
        var node = Box();
        node.DOShakeAnchorPos(0.5f, 50f);
        var path = new List<Vector2>();
        for (var i = 0; i < 30; i++)
        {
            world.RunFrames(1);
            path.Add(node.Rect.AnchoredPosition);
        }
        return path;
    }
}
