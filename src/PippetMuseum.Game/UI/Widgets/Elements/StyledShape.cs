using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;

namespace PippetMuseum.Game.UI.Widgets.Elements;

/// <summary>The white shape a style names, nine-sliced, for the widget's state colours to tint; a plain rectangle without one.</summary>
internal static class StyledShape
{
    public static Image Add(Node node, string? shape)
    {
        var image = node.AddComponent<Image>();
        image.Color = Color.White;
        if (shape is null) return image;
        image.Type = ImageType.Sliced;
        node.AddComponent<SpriteLoader>().Load(shape, image);
        return image;
    }
}
