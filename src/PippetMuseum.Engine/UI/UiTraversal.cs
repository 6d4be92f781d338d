using PippetMuseum.Engine.Runtime;
using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Engine.UI;

/// <summary>
/// The one definition of draw order, shared by drawing and raycasting: canvases by sorting order (ties by
/// scene load order, then tree order), and inside a canvas the nodes in tree order, later siblings on top.
/// </summary>
internal static class UiTraversal
{
    /// <summary>Canvases that start their own pass: root canvases and nested ones that override sorting.</summary>
    public static List<Canvas> CanvasesInDrawOrder(GameWorld world)
    {
        var found = new List<Canvas>();
        foreach (var scene in world.Scenes.Loaded)
            foreach (var root in scene.Roots)
                CollectCanvases(root, insideCanvas: false, found);
        return found.OrderBy(canvas => canvas.SortingOrder).ToList();
    }

    /// <summary>Visits the canvas's nodes in draw order with what each inherits from above.</summary>
    public static void Walk(Canvas canvas, Action<Node, UiState> visit)
    {
        var node = canvas.Node;
        var inherited = node.Parent is { } parent ? UiState.Of(parent).ForChildren(parent) : UiState.Root;
        Visit(node, inherited, canvas, visit);
    }

    private static void CollectCanvases(Node node, bool insideCanvas, List<Canvas> into)
    {
        if (!node.ActiveInHierarchy) return;
        var canvas = node.GetComponent<Canvas>();
        if (canvas is not null)
        {
            if (!canvas.IsActiveAndEnabled) return;
            if (!insideCanvas || canvas.OverrideSorting) into.Add(canvas);
            insideCanvas = true;
        }
        foreach (var child in node.Children)
            CollectCanvases(child, insideCanvas, into);
    }

    private static void Visit(Node node, UiState inherited, Canvas pass, Action<Node, UiState> visit)
    {
        if (!node.ActiveInHierarchy) return;
        var canvas = node.GetComponent<Canvas>();
        if (canvas is not null && canvas != pass && (!canvas.IsActiveAndEnabled || canvas.OverrideSorting)) return;
        var state = inherited.Enter(node);
        visit(node, state);
        var forChildren = state.ForChildren(node);
        foreach (var child in node.Children)
            Visit(child, forChildren, pass, visit);
    }
}
