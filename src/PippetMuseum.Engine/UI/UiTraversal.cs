using PippetMuseum.Engine.Runtime;
using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Engine.UI;

/// <summary>
/// The one definition of draw order, shared by drawing and raycasting: canvases by layer and order (ties by
/// the order they were enabled), and inside a canvas the nodes in tree order, later siblings on top.
/// Nodes wholly outside their clip are skipped with their subtrees. Nothing here allocates once warm.
/// </summary>
internal static class UiTraversal
{
    /// <summary>Canvases that start their own pass: root canvases and nested ones that override sorting. The list is reused.</summary>
    public static List<Canvas> CanvasesInDrawOrder(GameWorld world)
    {
        var found = world.Ui.Canvases;
        found.Clear();
        foreach (var canvas in world.Ui.EnabledCanvases)
            if (StartsPass(canvas)) found.Add(canvas);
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

    /// <summary>A root canvas, or a nested one that overrides sorting, with no disabled canvas above it.</summary>
    private static bool StartsPass(Canvas canvas)
    {
        var insideCanvas = false;
        for (var at = canvas.Node.Parent; at is not null; at = at.Parent)
        {
            if (at.GetComponent<Canvas>() is not { } above) continue;
            if (!above.IsActiveAndEnabled) return false;
            insideCanvas = true;
        }
        return !insideCanvas || canvas.OverrideSorting;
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
        if (forChildren.Clip is { } clip && LayoutMath.Enabled<LinearLayoutGroup>(node)?.LinedUp is { Children.Count: > LinedUpScanLimit } lined)
        {
            var (first, last) = InsideClip(lined.Children, lined.Axis, clip.Rect);
            for (var i = first; i <= last; i++)
                Visit(lined.Children[i], forChildren, pass, ref visitor);
        }
        else
        {
            foreach (var child in node.ChildList)
                Visit(child, forChildren, pass, ref visitor);
        }
        visitor.Leave(node);
    }

    // Below this many rows a plain scan is as quick.
    private const int LinedUpScanLimit = 16;

    /// <summary>The first and last of children lined up along an axis that reach into the clip (last below first: none).</summary>
    private static (int First, int Last) InsideClip(List<Node> children, Axis axis, Rect clip)
    {
        var start = clip.Position.Get(axis);
        var end = start + clip.Size.Get(axis);
        int low = 0, high = children.Count;
        while (low < high)
        {
            var middle = (low + high) / 2;
            var bounds = children[middle].WorldBounds();
            if (bounds.Position.Get(axis) + bounds.Size.Get(axis) < start) low = middle + 1;
            else high = middle;
        }
        var first = low;
        high = children.Count;
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (children[middle].WorldBounds().Position.Get(axis) <= end) low = middle + 1;
            else high = middle;
        }
        return (first, low - 1);
    }
}
