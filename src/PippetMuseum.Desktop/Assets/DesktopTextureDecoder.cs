using PippetMuseum.Engine.Assets;
using PippetMuseum.Engine.Rendering;

namespace PippetMuseum.Desktop.Assets;

/// <summary>
/// Decodes pictures into premultiplied CPU pixels on any thread; <see cref="Rendering.MonoGameRenderer"/>
/// uploads them at their first draw. SVG rasters are cached on disk as PNG.
/// </summary>
public sealed class DesktopTextureDecoder : ITextureDecoder
{
    private readonly SvgRasterCache _cache;
    private readonly Action<string> _log;
    private int _cacheWriteFailureLogged;

    /// <param name="svgCacheFolder">Folder for rasterized SVGs; created when first needed.</param>
    /// <param name="log">Told once if the cache cannot be written (the pictures still load).</param>
    public DesktopTextureDecoder(string svgCacheFolder, Action<string> log)
    {
        _cache = new SvgRasterCache(svgCacheFolder);
        _log = log;
    }

    public Texture DecodePng(string address, byte[] bytes) => ToTexture(address, PngPixels.Decode(bytes));

    public Texture DecodeSvg(string address, byte[] bytes, float scale)
    {
        var cachePath = _cache.PathFor(address, bytes, scale);
        if (TryDecodeCached(cachePath) is { } cached) return ToTexture(address, cached);

        var pixels = SvgRasterizer.Rasterize(bytes, scale);
        try
        {
            WriteCache(cachePath, pixels);
        }
        catch
        {
            pixels.Dispose();
            throw;
        }
        return ToTexture(address, pixels);
    }

    private void WriteCache(string path, CpuPixels pixels)
    {
        using var png = PngPixels.Encode(pixels);
        try
        {
            SvgRasterCache.Write(path, png);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (Interlocked.Exchange(ref _cacheWriteFailureLogged, 1) == 0)
                _log($"Vector art cache is not writable, pictures are rasterized every run: {e.Message}");
        }
    }

    private static CpuPixels? TryDecodeCached(string path)
    {
        using var png = SvgRasterCache.TryRead(path);
        if (png is null) return null;
        try
        {
            return PngPixels.Decode(png);
        }
        catch (InvalidDataException)
        {
            return null; // a damaged cache file is simply rasterized again and replaced
        }
    }

    private static Texture ToTexture(string address, CpuPixels pixels) =>
        new(address, pixels.Width, pixels.Height) { Native = pixels };
}
