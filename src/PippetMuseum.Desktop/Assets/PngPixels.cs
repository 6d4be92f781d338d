using StbImageSharp;

namespace PippetMuseum.Desktop.Assets;

/// <summary>PNG bytes to premultiplied pixels; thread-safe, needs no graphics device.</summary>
internal static class PngPixels
{
    public static CpuPixels Decode(byte[] png)
    {
        var image = ImageResult.FromMemory(png, ColorComponents.RedGreenBlueAlpha);
        return new CpuPixels(image.Width, image.Height, Premultiply.InPlace(image.Data));
    }
}
