/*
 * Checks the shortcut methods that start a tween on a node, image, label or canvas group. A single
 * test body runs over a table whose rows give the call, the object expected as the tween's target,
 * the value to read and its final state. A new box for each row starts from known values, so a
 * shortcut that drives the wrong property, or disturbs the other axis or colour channels, ends on
 * a value that does not match.
 */
using System.Numerics;
using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.Tweening;
using PippetMuseum.Engine.UI;

namespace PippetMuseum.Engine.Tests.Tweening;

public class ShortcutTests
{
    private static readonly Color Red = new(1f, 0f, 0f);

    /// <summary>A node at (10, 20) with a red image, a red label and a canvas group.</summary>
    public sealed class Box
    {
        public Box()
        {
            // Both axes are nonzero, so a shortcut for x alone must leave y at 20 and the one for
            // y must leave x at 10.
            Node.Rect.AnchoredPosition = new Vector2(10f, 20f);
            Image = Node.AddComponent<Image>();
            Image.Color = Red;
            // Gives the fill tween a known start that differs from its end of 0.75, as the halfway
            // check needs.
            Image.FillAmount = 0f;
            Label = Node.AddComponent<Label>();
            Label.Color = Red;
            Group = Node.AddComponent<CanvasGroup>();
        }

        /// <summary>
        /// Property initializers run before the constructor body, which therefore finds the node
        /// ready.
        /// </summary>
        public Node Node { get; } = new("Box");
        public Image Image { get; }
        public Label Label { get; }
        public CanvasGroup Group { get; }
    }

    /// <summary>
    /// The target is the object the shortcut was called on: the node for position, scale and
    /// rotation, but the component itself for colours, fill and alpha. The fade rows expect red
    /// with a new alpha, so the colour channels must survive.
    /// </summary>
    public static TheoryData<string, Func<Box, Tween>, Func<Box, object>, Func<Box, object>, object> Shortcuts => new()
    {
        { "DOAnchorPos", b => b.Node.DOAnchorPos(new(50f, 60f), 1f), b => b.Node, b => b.Node.Rect.AnchoredPosition, new Vector2(50f, 60f) },
        { "DOAnchorPosX", b => b.Node.DOAnchorPosX(50f, 1f), b => b.Node, b => b.Node.Rect.AnchoredPosition, new Vector2(50f, 20f) },
        { "DOAnchorPosY", b => b.Node.DOAnchorPosY(60f, 1f), b => b.Node, b => b.Node.Rect.AnchoredPosition, new Vector2(10f, 60f) },
        { "DOScale uniform", b => b.Node.DOScale(3f, 1f), b => b.Node, b => b.Node.Rect.LocalScale, new Vector2(3f) },
        { "DOScale", b => b.Node.DOScale(new Vector2(2f, 4f), 1f), b => b.Node, b => b.Node.Rect.LocalScale, new Vector2(2f, 4f) },
        { "DORotate", b => b.Node.DORotate(-45f, 1f), b => b.Node, b => b.Node.Rect.Rotation, -45f },
        { "Image.DOColor", b => b.Image.DOColor(Color.White.WithAlpha(0.5f), 1f), b => b.Image, b => b.Image.Color, Color.White.WithAlpha(0.5f) },
        { "Image.DOFade", b => b.Image.DOFade(0.25f, 1f), b => b.Image, b => b.Image.Color, Red.WithAlpha(0.25f) },
        { "Image.DOFillAmount", b => b.Image.DOFillAmount(0.75f, 1f), b => b.Image, b => b.Image.FillAmount, 0.75f },
        { "Label.DOColor", b => b.Label.DOColor(Color.Black, 1f), b => b.Label, b => b.Label.Color, Color.Black },
        { "Label.DOFade", b => b.Label.DOFade(0f, 1f), b => b.Label, b => b.Label.Color, Red.WithAlpha(0f) },
        { "CanvasGroup.DOFade", b => b.Group.DOFade(0.5f, 1f), b => b.Group, b => b.Group.Alpha, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Shortcuts))]
    public void Each_shortcut_drives_its_own_property_to_the_end_on_its_target(
        string name, Func<Box, Tween> start, Func<Box, object> target, Func<Box, object> read, object end)
    {
        var world = new TweenWorld();
        var box = new Box();
        // Reading boxes a copy of the value, so this snapshot does not change as the tween runs.
        var before = read(box);

        var tween = start(box);
        Assert.Same(target(box), tween.Target);
        world.RunSeconds(0.5f);
        // Halfway through the value must already have moved, which rules out a tween that only
        // jumps at its end.
        Assert.NotEqual(before, read(box));
        world.RunSeconds(0.5f);

        // Equals on boxed values needs the same type and the exact value, so the final step must
        // write the end itself and not a rounded neighbour.
        Assert.True(end.Equals(read(box)), $"{name}: {read(box)} is not {end}");
        Assert.Empty(world.Warnings);
    }
}
