using System.Numerics;
using PippetMuseum.Engine.Input;
using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Engine.UI;

/// <summary>
/// A viewport over a larger content node (a direct child): dragging and the wheel move the content, which is
/// kept covering the viewport (or pinned to its top-left when smaller). A drag that lets go while moving
/// glides on, slowing down. The viewport clips what is drawn and hit below it, and a scrollbar follows it.
/// It needs a raycast target on its own node (a clear image) to be dragged from empty space.
/// </summary>
public class ScrollView : Component, IDragHandler, IEndDragHandler, IScrollHandler
{
    // Below this speed (design pixels a second) a glide stops.
    private const float RestingSpeed = 10f;

    private Vector2 _dragThisFrame;
    private Vector2 _velocity;
    private Selectable? _revealed;
    private bool _dragging;

    public Node? Content { get; set; }
    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;

    /// <summary>Design pixels moved per notch of the wheel.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>Clips draws and raycasts of the subtree to the viewport.</summary>
    public bool ClipContent { get; set; } = true;

    /// <summary>A let-go drag glides on (a phone's fling); off stops the content where the finger left it.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>The part of its speed a glide keeps after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Shows where the content is and lets the player drag it there.</summary>
    public Scrollbar? Scrollbar { get; set; }

    /// <summary>How fast the content glides now, design pixels a second.</summary>
    public Vector2 Velocity => _velocity;

    /// <summary>The share of the content the viewport shows on an axis, at most 1.</summary>
    public float VisibleFraction(Axis axis)
    {
        if (Content is null) return 1f;
        var (view, content) = Rects(Content);
        var size = content.Size.Get(axis);
        return size <= 0 ? 1f : Math.Clamp(view.Size.Get(axis) / size, 0f, 1f);
    }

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
        var delta = Vector2.TransformNormal(eventData.Delta, toLocal);
        // Taking hold stops a glide.
        if (!_dragging) _velocity = Vector2.Zero;
        _dragging = true;
        _dragThisFrame += delta;
        MoveContent(delta);
    }

    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    // The speed of a drag is measured over the frames it is held, so a drag made and let go within one frame never glides.
    protected override void Update()
    {
        var dt = World.Time.UnscaledDeltaTime;
        if (_dragging)
        {
            if (dt > 0) _velocity = Vector2.Lerp(_velocity, _dragThisFrame / dt, 0.8f);
        }
        else if (Inertia && _velocity.LengthSquared() > RestingSpeed * RestingSpeed && dt > 0)
        {
            var before = Content?.Rect.AnchoredPosition;
            MoveContent(_velocity * dt);
            if (Content?.Rect.AnchoredPosition == before) _velocity = Vector2.Zero;   // at an end
            else _velocity *= MathF.Pow(DecelerationRate, dt);
        }
        else
        {
            _velocity = Vector2.Zero;
        }
        _dragThisFrame = Vector2.Zero;
        RevealFocused();
        Scrollbar?.Follow(this);
    }

    /// <summary>Scrolls the least distance that shows the whole of <paramref name="target"/>, a node inside the content.</summary>
    public void ScrollIntoView(Node target)
    {
        if (Content is not { } content || !target.IsDescendantOf(content)) return;
        var (view, toWorld) = Node.WorldTransform();
        if (!Matrix3x2.Invert(toWorld, out var toLocal)) return;
        var corners = target.WorldCorners();
        var top = float.MaxValue;
        var bottom = float.MinValue;
        foreach (var corner in corners)
        {
            var y = Vector2.Transform(corner, toLocal).Y;
            top = MathF.Min(top, y);
            bottom = MathF.Max(bottom, y);
        }
        var shift = top < view.Y ? view.Y - top : bottom > view.Y + view.Height ? view.Y + view.Height - bottom : 0;
        if (shift == 0) return;
        _velocity = Vector2.Zero;
        MoveContent(new Vector2(0, shift));
    }

    // A widget reached with the keyboard is brought into view once, when it takes the focus.
    private void RevealFocused()
    {
        var focus = World.Ui.Focus;
        var focused = focus.RingVisible ? focus.Focused : null;
        if (focused == _revealed) return;
        _revealed = focused;
        if (focused is not null && Vertical) ScrollIntoView(focused.Node);
    }

    public void OnScroll(PointerEventData eventData)
    {
        _velocity = Vector2.Zero;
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
