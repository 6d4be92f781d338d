using System.Numerics;

namespace PippetMuseum.Engine.Scene;

/// <summary>
/// Placement of a node inside its parent's rectangle: anchors as fractions of the parent, a pivot as a
/// fraction of the node, an offset of the pivot from the anchors, a size added to the anchors' span,
/// and a local scale and z rotation about the pivot. Y grows downwards, as on screen.
/// </summary>
public sealed class RectTransform
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; } = new(100, 100);
    public Vector2 LocalScale { get; set; } = Vector2.One;

    /// <summary>Rotation about the pivot, degrees, clockwise on screen.</summary>
    public float Rotation { get; set; }

    /// <summary>Stretches the node over the whole parent.</summary>
    public RectTransform StretchToParent()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
        return this;
    }

    /// <summary>The unscaled rectangle in the parent's space.</summary>
    public Rect LocalRect(Rect parent)
    {
        var anchorMin = parent.Position + parent.Size * AnchorMin;
        var anchorMax = parent.Position + parent.Size * AnchorMax;
        var size = anchorMax - anchorMin + SizeDelta;
        var pivotPoint = anchorMin + (anchorMax - anchorMin) * Pivot + AnchoredPosition;
        return new Rect(pivotPoint - size * Pivot, size);
    }

    /// <summary>The point of the rectangle about which scale and rotation apply.</summary>
    public Vector2 PivotPoint(Rect local) => local.Position + local.Size * Pivot;
}
