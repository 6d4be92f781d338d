using PippetMuseum.Engine.Runtime;
using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Engine.UI;

/// <summary>
/// The one definition of draw order, shared by drawing and raycasting: canvases by layer and order (ties by
/// scene load order, then tree order), and inside a canvas the nodes in tree order, later siblings on top.
/// Nodes wholly outside their clip are skipped with their subtrees. Nothing here allocates once warm.
/// </summary>
internal static class UiTraversal
{
    /// <summary>Canvases that start their own pass: root canvases and nested ones that override sorting. The list is reused.</summary>
    public static List<Canvas> CanvasesInDrawOrder(GameWorld world)
    {
        var found = world.Ui.Canvases;
        found.Clear();
        foreach (var scene in world.Scenes.Loaded)
            foreach (var root in scene.Roots)
                CollectCanvases(root, insideCanvas: false, found);
        SortStable(found);
        return found;
    }

    /// <summary>Visits the canvas's nodes in draw order with what each inherits from above.</summary>
    public static void Walk<TVisitor>(Canvas canvas, ref TVisitor visitor) where TVisitor : struct, IUiVisitor
    {
        var node = canvas.Node;
        var inherited = node.Parent is { } parent ? UiState.Of(parent).ForChildren(parent) : UiState.Root;
        Visit(node, inherited, canvas, ref visitor);
    }

    /// <summary>The canvas whose pass draws the node, if any.</summary>
    public static Canvas? PassCanvasOf(Node node)
    {
        for (var at = node; at is not null; at = at.Parent)
            if (at.GetComponent<Canvas>() is { } canvas && (canvas.OverrideSorting || at.Parent?.GetComponentInParent<Canvas>() is null))
                return canvas;
        return null;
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
        foreach (var child in node.ChildList)
            CollectCanvases(child, insideCanvas, into);
    }

    private static void SortStable(List<Canvas> canvases)
    {
        for (var i = 1; i < canvases.Count; i++)
        {
            var item = canvases[i];
            var j = i - 1;
            while (j >= 0 && canvases[j].SortingOrder > item.SortingOrder)
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = item;
        }
    }

    private static void Visit<TVisitor>(Node node, UiState inherited, Canvas pass, ref TVisitor visitor) where TVisitor : struct, IUiVisitor
    {
        if (!node.ActiveInHierarchy) return;
        var canvas = node.GetComponent<Canvas>();
        if (canvas is not null && canvas != pass && (!canvas.IsActiveAndEnabled || canvas.OverrideSorting)) return;
        if (inherited.Culls(node)) return;
        var state = inherited.Enter(node);
        visitor.Enter(node, state);
        var forChildren = state.ForChildren(node);
        foreach (var child in node.ChildList)
            Visit(child, forChildren, pass, ref visitor);
        visitor.Leave(node);
    }
}
