using System.Numerics;
using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Engine.UI.Builder;

/// <summary>
/// Where a node sits inside its parent's rectangle, in design pixels: anchors, pivot, offset and size as a
/// rect transform has them, made by the named shortcuts.
/// </summary>
public readonly record struct At(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Position, Vector2 Size)
{
    private static readonly Vector2 s_half = new(0.5f, 0.5f);

    /// <summary>The whole parent, less an inset on every side.</summary>
    public static At Fill(float inset = 0) => new(Vector2.Zero, Vector2.One, s_half, Vector2.Zero, new Vector2(-2 * inset));

    /// <summary>Centred in the parent, moved by (x, y).</summary>
    public static At Center(float width, float height, float x = 0, float y = 0) =>
        new(s_half, s_half, s_half, new Vector2(x, y), new Vector2(width, height));

    /// <summary>Its top edge <paramref name="y"/> below the parent's top, centred across (moved by x).</summary>
    public static At Top(float y, float width, float height, float x = 0) =>
        new(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(x, y), new Vector2(width, height));

    /// <summary>Its bottom edge <paramref name="y"/> above the parent's bottom, centred across (moved by x).</summary>
    public static At Bottom(float y, float width, float height, float x = 0) =>
        new(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(x, -y), new Vector2(width, height));

    /// <summary>Its bottom-right corner inset from the parent's by (x, y).</summary>
    public static At BottomRight(float x, float y, float width, float height) =>
        new(Vector2.One, Vector2.One, Vector2.One, new Vector2(-x, -y), new Vector2(width, height));

    /// <summary>Its top-right corner inset from the parent's by (x, y).</summary>
    public static At TopRight(float x, float y, float width, float height) =>
        new(new Vector2(1, 0), new Vector2(1, 0), new Vector2(1, 0), new Vector2(-x, y), new Vector2(width, height));

    /// <summary>Its top-left corner at (x, y) from the parent's top-left.</summary>
    public static At TopLeft(float x, float y, float width, float height) =>
        new(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(width, height));

    /// <summary>A full-width band whose top edge is <paramref name="y"/> below the parent's top, inset at the sides.</summary>
    public static At Band(float y, float height, float inset = 0) =>
        new(Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, y), new Vector2(-2 * inset, height));

    internal void ApplyTo(Node node)
    {
        var rect = node.Rect;
        rect.AnchorMin = AnchorMin;
        rect.AnchorMax = AnchorMax;
        rect.Pivot = Pivot;
        rect.AnchoredPosition = Position;
        rect.SizeDelta = Size;
    }
}
