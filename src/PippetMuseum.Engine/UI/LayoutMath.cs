using System.Numerics;
using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Engine.UI;

/// <summary>Reads and writes a node's rectangle one axis at a time, for layout.</summary>
internal static class LayoutMath
{
    /// <summary>What a node asks for on an axis: a layout element's preference, its layout group's, its label's, or else its current size.</summary>
    public static float Preferred(Node node, Axis axis)
    {
        var element = Enabled<LayoutElement>(node);
        if (element is not null && element.Preferred(axis) >= 0) return element.Preferred(axis);
        if (Enabled<LayoutGroup>(node) is { } group) return group.PreferredSize(axis);
        if (Enabled<Label>(node) is { } label) return label.PreferredSize(axis);
        return Size(node, axis);
    }

    public static float Flexible(Node node, Axis axis) => Enabled<LayoutElement>(node)?.Flexible(axis) ?? 0f;

    public static float Size(Node node, Axis axis) => node.WorldTransform().Local.Size.Get(axis);

    /// <summary>Sets the node's size on an axis, keeping its anchors.</summary>
    public static void SetSize(Node node, Axis axis, float size)
    {
        var parentSize = ParentSize(node).Get(axis);
        var rect = node.Rect;
        var span = (rect.AnchorMax.Get(axis) - rect.AnchorMin.Get(axis)) * parentSize;
        rect.SizeDelta = rect.SizeDelta.With(axis, size - span);
    }

    /// <summary>Places the node at an offset from its parent's top-left on an axis, with a size.</summary>
    public static void Place(Node node, Axis axis, float offset, float size)
    {
        var rect = node.Rect;
        rect.AnchorMin = rect.AnchorMin.With(axis, 0);
        rect.AnchorMax = rect.AnchorMax.With(axis, 0);
        rect.SizeDelta = rect.SizeDelta.With(axis, size);
        rect.AnchoredPosition = rect.AnchoredPosition.With(axis, offset + size * rect.Pivot.Get(axis));
    }

    public static T? Enabled<T>(Node node) where T : Component
    {
        foreach (var component in node.ComponentList)
            if (component is T match && component.IsActiveAndEnabled) return match;
        return null;
    }

    private static Vector2 ParentSize(Node node) =>
        node.Parent?.WorldTransform().Local.Size ?? node.Scene?.World.Scenes.DesignSize ?? new Vector2(1080, 1920);
}
