using PippetMuseum.Engine.Runtime;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;

namespace PippetMuseum.Engine.Rendering;

/// <summary>
/// Walks the canvases of a world into its draw list: canvases by layer and order (ties: scene load order, then
/// tree order), nodes in tree order with later siblings on top, active nodes and enabled components only, and
/// the focus ring over the focused widget. Each graphic keeps its commands while nothing about it changes,
/// so a still frame allocates nothing.
/// </summary>
public static class DrawListBuilder
{
    public static DrawList Build(GameWorld world)
    {
        LayoutPass.Run(world);
        var list = world.Ui.DrawList;
        list.Clear();
        list.ClearColor = MainCamera(world)?.BackgroundColor ?? Color.Black;
        var focus = world.Ui.Focus;
        var visitor = new DrawVisitor(list, focus.RingVisible ? focus.Focused?.Node : null, world.Ui);
        foreach (var canvas in UiTraversal.CanvasesInDrawOrder(world))
            UiTraversal.Walk(canvas, ref visitor);
        return list;
    }

    /// <summary>The first enabled camera of the loaded scenes.</summary>
    private static Camera? MainCamera(GameWorld world)
    {
        foreach (var scene in world.Scenes.Loaded)
            foreach (var root in scene.Roots)
                if (FindCamera(root) is { } camera) return camera;
        return null;
    }

    private static Camera? FindCamera(Node node)
    {
        if (!node.ActiveInHierarchy) return null;
        if (node.GetComponent<Camera>() is { IsActiveAndEnabled: true } camera) return camera;
        foreach (var child in node.ChildList)
            if (FindCamera(child) is { } found) return found;
        return null;
    }

    private readonly struct DrawVisitor(DrawList list, Node? ringAround, UiSystem ui) : IUiVisitor
    {
        public void Enter(Node node, in UiState state)
        {
            foreach (var component in node.ComponentList)
                switch (component)
                {
                    case Image { IsActiveAndEnabled: true } image:
                        ImageDraws.Add(list, image, state);
                        break;
                    case Label { IsActiveAndEnabled: true } label:
                        LabelDraws.Add(list, label, state);
                        break;
                }
        }

        public void Leave(Node node)
        {
            if (node == ringAround) FocusRingDraws.Add(list, node, ui);
        }
    }
}
