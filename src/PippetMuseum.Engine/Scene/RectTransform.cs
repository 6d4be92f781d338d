using System.Numerics;

namespace PippetMuseum.Engine.Scene;

/// <summary>
/// Placement of a node inside its parent's rectangle: anchors as fractions of the parent, a pivot as a
/// fraction of the node, an offset of the pivot from the anchors, a size added to the anchors' span,
/// and a local scale and z rotation about the pivot. Y grows downwards, as on screen.
/// A change that can alter a size asks for layout again; every change makes cached world transforms stale.
/// </summary>
public sealed class RectTransform
{
    private static int s_epoch;

    private readonly Node _owner;
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100, 100);
    private Vector2 _localScale = Vector2.One;
    private float _rotation;

    internal RectTransform(Node owner) => _owner = owner;

    /// <summary>Moves on whenever any rectangle changes; a cached transform taken at an older value is stale.</summary>
    internal static int Epoch => Volatile.Read(ref s_epoch);

    public Vector2 AnchorMin { get => _anchorMin; set => Set(ref _anchorMin, value, affectsSize: true); }
    public Vector2 AnchorMax { get => _anchorMax; set => Set(ref _anchorMax, value, affectsSize: true); }
    public Vector2 Pivot { get => _pivot; set => Set(ref _pivot, value, affectsSize: true); }
    public Vector2 AnchoredPosition { get => _anchoredPosition; set => Set(ref _anchoredPosition, value, affectsSize: false); }
    public Vector2 SizeDelta { get => _sizeDelta; set => Set(ref _sizeDelta, value, affectsSize: true); }
    public Vector2 LocalScale { get => _localScale; set => Set(ref _localScale, value, affectsSize: false); }

    /// <summary>Rotation about the pivot, degrees, clockwise on screen.</summary>
    public float Rotation
    {
        get => _rotation;
        set
        {
            if (_rotation == value) return;
            _rotation = value;
            Invalidate();
        }
    }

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

    /// <summary>Makes every cached world transform stale (a node moved in the tree, the design size changed).</summary>
    internal static void Invalidate() => Interlocked.Increment(ref s_epoch);

    private void Set(ref Vector2 field, Vector2 value, bool affectsSize)
    {
        if (field == value) return;
        field = value;
        Invalidate();
        if (affectsSize) _owner.MarkLayoutDirty();
    }
}
