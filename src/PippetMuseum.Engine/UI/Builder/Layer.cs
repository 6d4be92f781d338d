namespace PippetMuseum.Engine.UI.Builder;

/// <summary>A canvas over the whole design area in one of the named layers; build it into a scene.</summary>
public sealed record Layer(string Name, UiLayer On, int OrderInLayer = 0) : Element<Canvas>(Name)
{
    protected override Canvas Make(Scene.Node node)
    {
        node.Rect.StretchToParent();
        var canvas = node.AddComponent<Canvas>();
        canvas.Layer = On;
        canvas.OrderInLayer = OrderInLayer;
        return canvas;
    }
}
