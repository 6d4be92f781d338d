using System.Numerics;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;

namespace PippetMuseum.Engine.Rendering;

/// <summary>
/// Walks the canvases of a world into a draw list: canvases by sorting order (ties: scene load order, then tree
/// order), nodes in tree order with later siblings on top, active nodes and enabled components only.
/// </summary>
public static class DrawListBuilder
{
    public static DrawList Build(GameWorld world)
    {
        LayoutPass.Run(world);
        var list = new DrawList { ClearColor = MainCamera(world)?.BackgroundColor ?? Color.Black };
        foreach (var canvas in UiTraversal.CanvasesInDrawOrder(world))
            UiTraversal.Walk(canvas, (node, state) => AddNode(list, node, state));
        return list;
    }

    private static void AddNode(DrawList list, Node node, UiState state)
    {
        if (!HasGraphic(node)) return;
        var (local, toWorld) = node.WorldTransform();
        foreach (var component in node.Components)
            switch (component)
            {
                case Image { IsActiveAndEnabled: true } image:
                    AddImage(list, image, local, toWorld, state);
                    break;
                case Label { IsActiveAndEnabled: true } label:
                    LabelDraws.Add(list, label, local, toWorld, state.Alpha, state.Clip);
                    break;
            }
    }

    private static bool HasGraphic(Node node)
    {
        foreach (var component in node.Components)
            if (component is Image or Label) return true;
        return false;
    }

    private static void AddImage(DrawList list, Image image, Rect local, Matrix3x2 toWorld, UiState state)
    {
        var color = image.Color * image.Tint;
        color = color.WithAlpha(color.A * state.Alpha);
        if (color.A <= 0) return;
        var mesh = ImageTessellator.Tessellate(image, local);
        if (mesh.IsEmpty) return;
        var (vertices, indices) = mesh.ToScreen(toWorld, color);
        list.Add(new MeshDraw(image.Node.Path, state.Clip, image.Sprite?.Texture, vertices, indices));
    }

    /// <summary>The first enabled camera of the loaded scenes.</summary>
    private static Camera? MainCamera(GameWorld world)
    {
        foreach (var scene in world.Scenes.Loaded)
            foreach (var root in scene.Roots)
                foreach (var camera in root.GetComponentsInChildren<Camera>())
                    if (camera.IsActiveAndEnabled) return camera;
        return null;
    }
}
