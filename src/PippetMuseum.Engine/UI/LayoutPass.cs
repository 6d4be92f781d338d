using PippetMuseum.Engine.Runtime;
using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Engine.UI;

/// <summary>
/// Brings layout groups, size fitters and scroll limits up to date over the loaded scenes. Runs before
/// raycasts and before drawing; widths go first over the whole tree, then heights, top-down.
/// </summary>
public static class LayoutPass
{
    public static void Run(GameWorld world)
    {
        var views = new List<ScrollView>();
        Arrange(world, Axis.X, null);
        Arrange(world, Axis.Y, views);
        foreach (var view in views) view.ClampContent();
    }

    private static void Arrange(GameWorld world, Axis axis, List<ScrollView>? views)
    {
        foreach (var scene in world.Scenes.Loaded)
            foreach (var root in scene.Roots)
                Arrange(root, axis, views);
    }

    private static void Arrange(Node node, Axis axis, List<ScrollView>? views)
    {
        if (!node.ActiveInHierarchy) return;
        if (LayoutMath.Enabled<ContentSizeFitter>(node) is { } fitter && fitter.Fits(axis))
            LayoutMath.SetSize(node, axis, LayoutMath.Preferred(node, axis));
        LayoutMath.Enabled<LayoutGroup>(node)?.Arrange(axis);
        if (views is not null && LayoutMath.Enabled<ScrollView>(node) is { } view) views.Add(view);
        foreach (var child in node.Children)
            Arrange(child, axis, views);
    }
}
