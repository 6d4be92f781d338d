using PippetMuseum.Engine.Runtime;
using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Engine.UI;

/// <summary>
/// Brings layout groups, size fitters and scroll limits up to date over the loaded scenes. Runs before
/// raycasts and before drawing, but only over trees where a size, an active flag, a text, a layout setting or
/// the design size changed since the last run: a still frame lays out nothing. Widths go first, then heights, top-down.
/// </summary>
public static class LayoutPass
{
    public static void Run(GameWorld world)
    {
        var ui = world.Ui;
        var scenes = world.Scenes.Loaded;
        for (var s = 0; s < scenes.Count; s++)
        {
            var roots = scenes[s].Roots;
            for (var r = 0; r < roots.Count; r++)
            {
                var root = roots[r];
                if (!root.LayoutDirty) continue;
                ui.ScrollViews.Clear();
                Arrange(root, Axis.X, null);
                Arrange(root, Axis.Y, ui.ScrollViews);
                foreach (var view in ui.ScrollViews) view.ClampContent();
                // The pass's own writes mark the tree again; they are what it just did.
                root.LayoutDirty = false;
                ui.LayoutRuns++;
            }
        }
    }

    private static void Arrange(Node node, Axis axis, List<ScrollView>? views)
    {
        if (!node.ActiveInHierarchy) return;
        if (LayoutMath.Enabled<ContentSizeFitter>(node) is { } fitter && fitter.Fits(axis))
            LayoutMath.SetSize(node, axis, LayoutMath.Preferred(node, axis));
        LayoutMath.Enabled<LayoutGroup>(node)?.Arrange(axis);
        if (views is not null && LayoutMath.Enabled<ScrollView>(node) is { } view) views.Add(view);
        foreach (var child in node.ChildList)
            Arrange(child, axis, views);
    }
}
