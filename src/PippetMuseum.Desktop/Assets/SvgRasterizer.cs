using SkiaSharp;
using Svg.Skia;

namespace PippetMuseum.Desktop.Assets;

/// <summary>Draws an SVG document into pixels at a scale of its own size, with Skia.</summary>
internal static class SvgRasterizer
{
    /// <summary>The longest side of any picture: the design is 1080x1920, so art never needs more.</summary>
    public const int MaxSide = 4096;

    /// <summary>The raster as premultiplied RGBA pixels.</summary>
    public static CpuPixels Rasterize(byte[] svgBytes, float scale)
    {
        if (!(scale > 0)) throw new ArgumentOutOfRangeException(nameof(scale), scale, "Scale must be positive.");
        if (SvgSafety.Refusal(svgBytes) is { } refusal) throw new InvalidDataException("The SVG document is refused: " + refusal + ".");
        using var svg = Load(svgBytes);
        var picture = svg.Picture ?? throw new InvalidDataException("The SVG document draws nothing.");
        var bounds = picture.CullRect;
        if (bounds.Width <= 0 || bounds.Height <= 0) throw new InvalidDataException("The SVG document has no size.");

        if (!float.IsFinite(bounds.Width) || !float.IsFinite(bounds.Height)) throw new InvalidDataException("The SVG document has no finite size.");
        // A document that declares a huge size is drawn smaller, whole, instead of taking gigabytes.
        scale = MathF.Min(scale, MathF.Min(MaxSide / bounds.Width, MaxSide / bounds.Height));
        var width = Math.Clamp((int)MathF.Ceiling(bounds.Width * scale - 0.01f), 1, MaxSide);
        var height = Math.Clamp((int)MathF.Ceiling(bounds.Height * scale - 0.01f), 1, MaxSide);
        // Skia draws straight into the pixels the texture uploads: no second copy in Skia's own memory.
        var pixels = new CpuPixels(width, height);
        try
        {
            var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
            using var pixmap = new SKPixmap(info, pixels.Address, pixels.RowBytes);
            using var surface = SKSurface.Create(pixmap) ?? throw new InvalidDataException("The SVG document cannot be drawn at this size.");
            var canvas = surface.Canvas;
            canvas.Clear(SKColors.Transparent);
            // Stretch to whole pixels so the edges of the art meet the edges of the texture.
            canvas.Scale(width / bounds.Width, height / bounds.Height);
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
            canvas.Flush();
            return pixels;
        }
        catch
        {
            pixels.Dispose();
            throw;
        }
    }

    private static SKSvg Load(byte[] svgBytes)
    {
        using var stream = new MemoryStream(svgBytes, writable: false);
        try
        {
            return SKSvg.CreateFromStream(stream);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The SVG library meets some damaged documents with a NullReferenceException or worse.
            throw new InvalidDataException("The SVG document could not be read: " + e.Message, e);
        }
    }
}
