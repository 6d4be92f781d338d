/*
 * Creates UI nodes by direct calls on a scene or a parent node. Canvas makes a stretched root on a
 * given layer, and Panel and Text each add a child carrying one component. Those two return the
 * component and set no rectangle, so layout is left to the caller, while Place and Stretch change
 * a node's rectangle and return the same node for chaining.
 */
using System.Numerics;
using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;

namespace PippetMuseum.Game.Scenes;

/// <summary>Small helpers for building screens by code.</summary>
public static class UiBuilder
{
    public static Node Canvas(GameScene scene, string name, UiLayer layer)
    {
        var node = scene.CreateRoot(name);
        node.Rect.StretchToParent();
        node.AddComponent<Canvas>().Layer = layer;
        return node;
    }

    /// <summary>Places a node by a single anchor point: its pivot sits at <paramref name="position"/> from the anchor.</summary>
    public static Node Place(this Node node, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        node.Rect.AnchorMin = anchor;
        node.Rect.AnchorMax = anchor;
        // Without a pivot the node is centred on its position: a 200 by 100 node at (0, 0) reaches
        // 100 and 50 to either side of the anchor.
        node.Rect.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        node.Rect.AnchoredPosition = position;
        node.Rect.SizeDelta = size;
        return node;
    }

    public static Node Stretch(this Node node)
    {
        node.Rect.StretchToParent();
        return node;
    }

    public static Image Panel(Node parent, string name, Color color)
    {
        var image = parent.CreateChild(name).AddComponent<Image>();
        image.Color = color;
        return image;
    }

    public static Label Text(Node parent, string name, string text, float size, Color color, string font = "Regular")
    {
        var label = parent.CreateChild(name).AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Font = font;
        return label;
    }
}
