using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.UI;

namespace PippetMuseum.Game.UI.Visual;

/// <summary>
/// Shows a picture by address in an image that waits clear until it arrives. The image's node keeps the load
/// and lets it go when it is destroyed or given another picture.
/// </summary>
public static class PictureLoading
{
    public static void Show(Image image, string address)
    {
        var loader = image.Node.GetComponent<SpriteLoader>() ?? AddLoader(image);
        loader.Load(address, image);
    }

    private static SpriteLoader AddLoader(Image image)
    {
        var loader = image.Node.AddComponent<SpriteLoader>();
        loader.Loaded += () => image.Color = Color.White;
        return loader;
    }
}
