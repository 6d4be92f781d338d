using System.Numerics;
using PippetMuseum.Engine.Input;
using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Engine.UI;

/// <summary>
/// A track with a handle whose length is the share of the content in view and whose place is how far it is
/// scrolled; dragging the handle scrolls its view. It sits beside the view, not inside its content.
/// </summary>
public class Scrollbar : Component, IDragHandler
{
    private ScrollView? _view;

    /// <summary>The moving part, a child of the track stretched across it.</summary>
    public Node? Handle { get; set; }

    public Axis Axis { get; set; } = Axis.Y;

    /// <summary>Hidden while everything is in view.</summary>
    public bool HidesWhenAllVisible { get; set; } = true;

    /// <summary>Puts the handle where the view is; the view calls this every frame.</summary>
    public void Follow(ScrollView view)
    {
        _view = view;
        if (Handle is null) return;
        var size = view.VisibleFraction(Axis);
        var at = view.NormalizedPosition.Get(Axis) * (1 - size);
        var rect = Handle.Rect;
        rect.AnchorMin = Axis == Axis.Y ? new Vector2(0, at) : new Vector2(at, 0);
        rect.AnchorMax = Axis == Axis.Y ? new Vector2(1, at + size) : new Vector2(at + size, 1);
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        var show = !HidesWhenAllVisible || size < 1;
        if (Handle.ActiveSelf != show) Handle.SetActive(show);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (_view is null) return;
        var track = Node.WorldBounds().Size.Get(Axis);
        var free = track * (1 - _view.VisibleFraction(Axis));
        if (free <= 0) return;
        var position = _view.NormalizedPosition;
        var moved = position.Get(Axis) + eventData.Delta.Get(Axis) / free;
        _view.NormalizedPosition = position.With(Axis, Math.Clamp(moved, 0f, 1f));
    }
}
