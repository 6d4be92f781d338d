using System.Numerics;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;

namespace PippetMuseum.Engine.Input;

/// <summary>
/// Finds the UI nodes under a point, topmost first, in exactly the reverse of draw order. A node is hit when it
/// has a raycast-target image or label, the point is inside its rotated and scaled rectangle and inside any
/// clip above it, and no canvas group above it lets raycasts through. A shown screen that blocks the pointer
/// hides everything drawn before it.
/// </summary>
public static class UiRaycaster
{
    /// <summary>Every node under the point, topmost first. Layout is the caller's: run <see cref="LayoutPass"/> first.</summary>
    public static IReadOnlyList<Node> RaycastAll(GameWorld world, Vector2 point)
    {
        var visitor = new HitVisitor(point, new List<Node>());
        foreach (var canvas in UiTraversal.CanvasesInDrawOrder(world))
            UiTraversal.Walk(canvas, ref visitor);
        visitor.All!.Reverse();
        return visitor.All;
    }

    /// <summary>The topmost node under the point, if any.</summary>
    public static Node? Raycast(GameWorld world, Vector2 point)
    {
        var visitor = new HitVisitor(point, null);
        foreach (var canvas in UiTraversal.CanvasesInDrawOrder(world))
            UiTraversal.Walk(canvas, ref visitor);
        return visitor.Top;
    }

    /// <summary>Whether a screen point falls inside the node's rectangle, however it is rotated or scaled.</summary>
    public static bool Contains(Node node, Vector2 point)
    {
        var (local, toWorld) = node.WorldTransform();
        return Matrix3x2.Invert(toWorld, out var toLocal) && local.Contains(Vector2.Transform(point, toLocal));
    }

    private static bool IsTarget(Node node)
    {
        foreach (var component in node.ComponentList)
        {
            if (!component.IsActiveAndEnabled) continue;
            if (component is Image { RaycastTarget: true } or Label { RaycastTarget: true }) return true;
        }
        return false;
    }

    private static bool BlocksPointerBelow(Node node)
    {
        foreach (var component in node.ComponentList)
            if (component is Screen { IsShown: true, BlocksPointerBelow: true }) return true;
        return false;
    }

    private struct HitVisitor(Vector2 point, List<Node>? all) : IUiVisitor
    {
        public readonly List<Node>? All = all;
        public Node? Top;

        public void Enter(Node node, in UiState state)
        {
            if (BlocksPointerBelow(node))
            {
                Top = null;
                All?.Clear();
            }
            if (!state.BlocksRaycasts || !state.Contains(point) || !IsTarget(node) || !Contains(node, point)) return;
            Top = node;
            All?.Add(node);
        }

        public readonly void Leave(Node node) { }
    }
}
