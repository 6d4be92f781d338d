using PippetMuseum.Engine.Rendering;

namespace PippetMuseum.Engine.UI.Builder;

/// <summary>How a panel looks: a colour, rounded corners, or a picture at an address (nine-sliced by its own borders).</summary>
public sealed record PanelStyle(Color Color, float CornerRadius = 0, string? Sprite = null)
{
    internal void ApplyTo(Image image)
    {
        image.Color = Color;
        image.CornerRadius = CornerRadius;
        if (Sprite is null) return;
        image.Type = ImageType.Sliced;
        image.Node.AddComponent<SpriteLoader>().Load(Sprite, image);
    }
}
