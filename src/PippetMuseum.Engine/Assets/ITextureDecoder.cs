using PippetMuseum.Engine.Rendering;

namespace PippetMuseum.Engine.Assets;

/// <summary>
/// Turns picture files into textures. May be called on a worker thread; the result is used on the main
/// thread. The headless decoder reads only sizes; the desktop one makes GPU-ready pixels.
/// </summary>
public interface ITextureDecoder
{
    /// <summary>Decodes a PNG file's bytes.</summary>
    Texture DecodePng(string address, byte[] bytes);

    /// <summary>Rasterizes an SVG document at a scale of its own size.</summary>
    Texture DecodeSvg(string address, byte[] bytes, float scale);
}
