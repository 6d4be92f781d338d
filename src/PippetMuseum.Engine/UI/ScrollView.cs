using System.Numerics;
using PippetMuseum.Engine.Input;
using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Engine.UI;

/// <summary>
/// A viewport over a larger content node (a direct child): dragging and the wheel move the content, which is
/// kept covering the viewport (or pinned to its top-left when smaller). The viewport clips what is drawn and
/// hit below it. It needs a raycast target on its own node (a clear image) to be dragged from empty space.
/// </summary>
public class ScrollView : Component, IDragHandler, IScrollHandler
{
    public Node? Content { get; set; }
    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;

    /// <summary>Design pixels moved per notch of the wheel.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>Clips draws and raycasts of the subtree to the viewport.</summary>
    public bool ClipContent { get; set; } = true;

    /// <summary>How far the content is scrolled, 0 at the top (or left) to 1 at the bottom (or right).</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            if (Content is null) return Vector2.Zero;
            var (view, content) = Rects(Content);
            return new Vector2(Normalized(view, content, Axis.X), Normalized(view, content, Axis.Y));
        }
        set
        {
            if (Content is not { } content) return;
            var (view, rect) = Rects(content);
            var shift = Vector2.Zero;
            foreach (var axis in new[] { Axis.X, Axis.Y })
            {
                var range = rect.Size.Get(axis) - view.Size.Get(axis);
                if (range <= 0) continue;
                var target = view.Position.Get(axis) - range * Math.Clamp(value.Get(axis), 0f, 1f);
                shift = shift.With(axis, target - rect.Position.Get(axis));
            }
            content.Rect.AnchoredPosition += shift;
        }
    }

    public void OnDrag(PointerEventData eventData)
    {
        var (_, toWorld) = Node.WorldTransform();
        if (!Matrix3x2.Invert(toWorld, out var toLocal)) return;
        MoveContent(Vector2.TransformNormal(eventData.Delta, toLocal));
    }

    public void OnScroll(PointerEventData eventData)
    {
        var distance = eventData.ScrollDelta * ScrollSensitivity;
        MoveContent(Vertical ? new Vector2(0, distance) : new Vector2(distance, 0));
    }

    /// <summary>Puts the content back inside its limits; layout calls this after sizing the content.</summary>
    public void ClampContent()
    {
        if (Content is not { } content || content.Parent != Node) return;
        var (view, rect) = Rects(content);
        var shift = Vector2.Zero;
        if (Horizontal) shift = shift.With(Axis.X, Correction(view, rect, Axis.X));
        if (Vertical) shift = shift.With(Axis.Y, Correction(view, rect, Axis.Y));
        content.Rect.AnchoredPosition += shift;
    }

    private void MoveContent(Vector2 delta)
    {
        if (Content is not { } content) return;
        var allowed = new Vector2(Horizontal ? delta.X : 0, Vertical ? delta.Y : 0);
        content.Rect.AnchoredPosition += allowed;
        ClampContent();
    }

    private (Rect View, Rect Content) Rects(Node content)
    {
        var view = Node.WorldTransform().Local;
        return (view, content.Rect.LocalRect(view));
    }

    /// <summary>The move that brings the content's edge back to the viewport's on one axis.</summary>
    private static float Correction(Rect view, Rect content, Axis axis)
    {
        var viewStart = view.Position.Get(axis);
        var contentStart = content.Position.Get(axis);
        var lowest = viewStart + view.Size.Get(axis) - content.Size.Get(axis);
        var target = lowest >= viewStart ? viewStart : Math.Clamp(contentStart, lowest, viewStart);
        return target - contentStart;
    }

    private static float Normalized(Rect view, Rect content, Axis axis)
    {
        var range = content.Size.Get(axis) - view.Size.Get(axis);
        return range <= 0 ? 0f : Math.Clamp((view.Position.Get(axis) - content.Position.Get(axis)) / range, 0f, 1f);
    }
}
