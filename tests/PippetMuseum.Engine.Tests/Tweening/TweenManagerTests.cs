/*
 * Checks how the tween manager finds, kills and finishes tweens by their target node, and which
 * warnings it gives for likely mistakes. Tween calls name no world: they land in the TweenWorld
 * built last, so a test builds its world first, then starts tweens, steps time and reads the
 * counts, node values or warnings.
 */
using System.Numerics;
using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.Tweening;
using PippetMuseum.Engine.UI;

namespace PippetMuseum.Engine.Tests.Tweening;

public class TweenManagerTests
{
    [Fact]
    public void Killing_by_target_stops_that_target_only_even_inside_a_sequence()
    {
        var world = new TweenWorld();
        Node a = new("A"), b = new("B"), c = new("C"), d = new("D");
        a.DOAnchorPosX(100f, 1f);
        a.DOScale(2f, 1f);
        b.DORotate(90f, 1f);
        Tween.Sequence().Append(c.DOScale(2f, 1f)).Join(d.DOScale(2f, 1f));
        world.RunSeconds(0.25f);
        // Taken a quarter of the way through, so it differs from both start and end; a kill
        // without completing must leave exactly these values.
        var aAt = (a.Rect.AnchoredPosition, a.Rect.LocalScale);

        Assert.True(world.Tweens.IsTweening(c));
        // Two for the position and scale tweens on a. The next kill gives 1: the tween nested in
        // the sequence is counted, not the sequence.
        Assert.Equal(2, world.Tweens.Kill(a));
        Assert.Equal(1, world.Tweens.Kill(c));
        // Total time is now 1.25 s, past the 1 s durations, so b and the surviving half of the
        // sequence must be at their ends.
        world.RunSeconds(1f);

        Assert.False(world.Tweens.IsTweening(a));
        Assert.Equal(aAt, (a.Rect.AnchoredPosition, a.Rect.LocalScale));
        Assert.Equal(90f, b.Rect.Rotation);
        Assert.NotEqual(new Vector2(2f), c.Rect.LocalScale);
        Assert.Equal(new Vector2(2f), d.Rect.LocalScale);
    }

    [Fact]
    public void KillAll_can_finish_every_tween_on_the_way_out()
    {
        var world = new TweenWorld();
        Node a = new("A"), b = new("B");
        a.DOScale(2f, 1f);
        Tween.Sequence().Append(b.DORotate(45f, 1f));
        world.RunFrames(1);

        // Three tweens were made, but the nested rotation goes with its sequence, so the count is
        // a's tween plus the sequence, 2.
        Assert.Equal(2, world.Tweens.KillAll(complete: true));

        Assert.Equal((new Vector2(2f), 45f), (a.Rect.LocalScale, b.Rect.Rotation));
        Assert.Equal(0, world.Tweens.Count);
    }

    /// <summary>
    /// Tweens started on a component must also end with its node. The last row hands back the inner
    /// tween, so the callbacks are attached to it, not to the sequence.
    /// </summary>
    public static TheoryData<string, Func<Node, Tween>> TweensOnANode => new()
    {
        { "node", n => n.DOScale(2f, 1f) },
        { "image", n => n.AddComponent<Image>().DOFade(0f, 1f) },
        { "label", n => n.AddComponent<Label>().DOColor(Color.Black, 1f) },
        { "canvas group", n => n.AddComponent<CanvasGroup>().DOFade(0f, 1f) },
        { "tween in a sequence", n => InSequence(n.DORotate(90f, 1f)) },
    };

    [Theory]
    [MemberData(nameof(TweensOnANode))]
    public void Destroying_the_target_node_kills_its_tweens(string kind, Func<Node, Tween> start)
    {
        var world = new TweenWorld();
        var node = new Node("Box");
        int completes = 0, kills = 0;
        var tween = start(node).OnComplete(() => completes++).OnKill(() => kills++);
        world.RunSeconds(0.25f);

        node.Destroy();
        // Long enough for a surviving tween to pass 1 s and be counted in completes.
        world.RunSeconds(1f);

        Assert.False(tween.IsActive, kind);
        Assert.Equal((0, 1), (completes, kills));
        Assert.Contains(world.Warnings, w => w.Contains("'Box'") && w.Contains("destroyed"));
    }

    [Fact]
    public void A_destroyed_node_stops_being_written_to()
    {
        var world = new TweenWorld();
        var node = new Node("Box");
        node.DOAnchorPos(new Vector2(100f), 1f);
        world.RunSeconds(0.25f);

        node.Destroy();
        var atDestroy = node.Rect.AnchoredPosition;
        world.RunSeconds(1f);

        Assert.Equal(atDestroy, node.Rect.AnchoredPosition);
        Assert.False(world.Tweens.IsTweening(node));
    }

    /// <summary>
    /// Each row holds the switch for its own warning, the mistake and a part of the expected text.
    /// A new node has scale 1, so scaling to 1 is the end-equals-start case.
    /// </summary>
    public static TheoryData<string, Action<TweenSettings>, Action, string> Mistakes => new()
    {
        { "missing target", s => s.WarnOnMissingTarget = false, () => ((Node)null!).DOScale(2f, 1f), "missing target" },
        { "destroyed target", s => s.WarnOnMissingTarget = false, () => Destroyed().DOScale(2f, 1f), "destroyed 'Gone'" },
        { "zero duration", s => s.WarnOnZeroDuration = false, () => new Node().DOScale(2f, 0f), "0s" },
        { "end equals start", s => s.WarnOnEndEqualsStart = false, () => new Node("Same").DOScale(1f, 1f), "starts at its end value. Target: 'Same'." },
    };

    [Theory]
    [MemberData(nameof(Mistakes))]
    public void Likely_mistakes_warn_unless_switched_off(string mistakeName, Action<TweenSettings> switchOff, Action mistake, string warning)
    {
        var warned = new TweenWorld();
        mistake();
        warned.RunFrames(2);
        Assert.Contains(warned.Warnings, w => w.Contains(warning));

        var quiet = new TweenWorld();
        switchOff(quiet.Tweens.Settings);
        mistake();
        quiet.RunFrames(2);
        Assert.True(quiet.Warnings.Count == 0, mistakeName);
    }

    [Fact]
    public void A_tween_made_on_a_missing_target_never_runs()
    {
        var world = new TweenWorld();
        var calls = 0;
        var tween = Destroyed().DOScale(2f, 1f).OnStart(() => calls++).OnComplete(() => calls++);

        world.RunSeconds(2f);

        Assert.False(tween.IsActive);
        Assert.Equal(0, calls);
    }

    private static Tween InSequence(Tween tween)
    {
        Tween.Sequence().Append(tween);
        return tween;
    }

    private static Node Destroyed()
    {
        var node = new Node("Gone");
        node.Destroy();
        return node;
    }
}
