using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Engine.UI.Builder;

/// <summary>A progress bar: a back panel and a fill "Fill" that grows from the left, clipped to the back's rounded corners; the fill image is the widget.</summary>
public sealed record Bar(string Name, PanelStyle Back, PanelStyle Fill, float Amount = 0) : Element<Image>(Name)
{
    protected override Image Make(Node node)
    {
        Back.ApplyTo(node.AddComponent<Image>());
        node.AddComponent<RectMask>().CornerRadius = Back.CornerRadius;
        var fill = node.CreateChild("Fill");
        fill.Rect.StretchToParent();
        var image = fill.AddComponent<Image>();
        Fill.ApplyTo(image);
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        image.FillAmount = Amount;
        return image;
    }
}
