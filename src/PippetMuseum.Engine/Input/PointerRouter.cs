/*
 * Handle drives everything here, one sample per call: it finds the node hit, reports hover
 * changes, then moves or releases the current press or begins a new one, and scrolls last. _press
 * ties the calls together: it is null unless the pointer is down, and it remembers the nodes
 * chosen at the press, so a drag keeps going to its node even after the pointer has left it.
 * Samples must come in time order, since movement and hover changes are differences from the
 * sample before.
 */
using System.Numerics;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;

namespace PippetMuseum.Engine.Input;

/// <summary>
/// Turns successive pointer samples into enter / exit / down / up / click / drag / scroll events.
/// A drag starts at once when the dragged handler also took the press (a slider); otherwise only after the
/// pointer has moved <see cref="DragThreshold"/>, and then it takes the press over: the pressed handler gets
/// its up and no click (a button inside a scrolling list).
/// </summary>
internal sealed class PointerRouter(GameWorld world)
{
    private List<Node> _hovered = new();
    private List<Node> _chain = new();
    private Vector2? _position;
    private Press? _press;

    public float DragThreshold { get; set; } = 10f;

    public Vector2? Position => _position;

    public bool IsDown => _press is not null;

    /// <summary>The topmost node under the pointer.</summary>
    public Node? Hovered => _hovered.Count > 0 ? _hovered[0] : null;

    public void Handle(PointerSample sample)
    {
        // The raycast tests node rectangles, so layout has to be current before it.
        LayoutPass.Run(world);
        var hit = sample.Position is { } point ? UiRaycaster.Raycast(world, point) : null;
        // Outside the view nothing is hit, but the last known place stands in, so a release there
        // still carries a position.
        var position = sample.Position ?? _position ?? Vector2.Zero;
        _position = sample.Position ?? _position;

        UpdateHover(hit, position);
        if (_press is { } press)
        {
            // Moving comes before releasing, so the last stretch of a drag is delivered before its
            // end.
            Move(press, position, hit);
            if (!sample.Down) Release(press, position, hit);
        }
        else if (sample.Down)
        {
            PressDown(position, hit);
        }
        if (sample.Scroll != 0 && hit is not null)
        {
            var data = new PointerEventData(position, Vector2.Zero, _press?.Position ?? position, sample.Scroll, hit);
            PointerEvents.Send<IScrollHandler>(PointerEvents.HandlerNode<IScrollHandler>(hit), h => h.OnScroll(data));
        }
    }

    private void UpdateHover(Node? hit, Vector2 position)
    {
        // The two lists swap roles instead of being reallocated: after the swap _chain holds the
        // former path, and Hovered already gives the new node when the handlers run.
        var chain = _chain;
        chain.Clear();
        for (var node = hit; node is not null; node = node.Parent) chain.Add(node);
        (_hovered, _chain) = (chain, _hovered);
        if (!SameNodes(chain, _chain)) SendHoverChanges(_chain, chain, new PointerEventData(position, Vector2.Zero, _press?.Position ?? position, 0, hit));
    }

    private static void SendHoverChanges(List<Node> before, List<Node> now, PointerEventData data)
    {
        foreach (var left in before)
            if (!now.Contains(left)) PointerEvents.Send<IPointerExitHandler>(left, h => h.OnPointerExit(data));
        foreach (var entered in now)
            if (!before.Contains(entered)) PointerEvents.Send<IPointerEnterHandler>(entered, h => h.OnPointerEnter(data));
    }

    private static bool SameNodes(List<Node> a, List<Node> b)
    {
        if (a.Count != b.Count) return false;
        for (var i = 0; i < a.Count; i++)
            if (a[i] != b[i]) return false;
        return true;
    }

    private void PressDown(Vector2 position, Node? hit)
    {
        // Each kind looks for its own nearest handler, so the nodes can differ: pressing a button
        // in a list may give the button for Click and the list for Drag.
        var press = new Press(position)
        {
            Down = PointerEvents.HandlerNode<IPointerDownHandler>(hit),
            Click = PointerEvents.HandlerNode<IPointerClickHandler>(hit),
            Drag = PointerEvents.HandlerNode<IDragHandler>(hit),
        };
        _press = press;
        world.Ui.Focus.PointerPressed(hit);
        var data = new PointerEventData(position, Vector2.Zero, position, 0, hit);
        PointerEvents.Send<IPointerDownHandler>(press.Down, h => h.OnPointerDown(data));
    }

    private void Move(Press press, Vector2 position, Node? hit)
    {
        if (press.Drag is null || position == press.LastDrag) return;
        if (!press.Dragging)
        {
            var takesPress = press.Drag == press.Down;
            // With the default threshold of 10, a press at (100, 100) moved to (100, 106) sends
            // nothing; at (100, 112) the drag starts, and its first delta is (0, 12) because
            // LastDrag still holds the press position.
            if (!takesPress && Vector2.Distance(position, press.Position) < DragThreshold) return;
            press.Dragging = true;
            if (!takesPress)
            {
                var cancel = new PointerEventData(position, Vector2.Zero, press.Position, 0, hit);
                PointerEvents.Send<IPointerUpHandler>(press.Down, h => h.OnPointerUp(cancel));
                // Clearing both keeps Release from sending a second up or a click.
                press.Down = null;
                press.Click = null;
            }
        }
        var data = new PointerEventData(position, position - press.LastDrag, press.Position, 0, hit);
        press.LastDrag = position;
        PointerEvents.Send<IDragHandler>(press.Drag, h => h.OnDrag(data));
    }

    private void Release(Press press, Vector2 position, Node? hit)
    {
        _press = null;
        var data = new PointerEventData(position, Vector2.Zero, press.Position, 0, hit);
        PointerEvents.Send<IPointerUpHandler>(press.Down, h => h.OnPointerUp(data));
        if (press.Dragging) PointerEvents.Send<IEndDragHandler>(press.Drag, h => h.OnEndDrag(data));
        // The handler is looked up again from the release hit, so letting go where a different
        // one, or none, is found gives no click.
        if (press.Click is { } click && PointerEvents.HandlerNode<IPointerClickHandler>(hit) == click)
            PointerEvents.Send<IPointerClickHandler>(click, h => h.OnPointerClick(data));
    }

    private sealed class Press(Vector2 position)
    {
        public Vector2 Position { get; } = position;
        public Vector2 LastDrag { get; set; } = position;
        public Node? Down { get; set; }
        public Node? Click { get; set; }
        public Node? Drag { get; set; }
        public bool Dragging { get; set; }
    }
}
