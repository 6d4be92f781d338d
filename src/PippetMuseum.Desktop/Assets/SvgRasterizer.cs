using SkiaSharp;
using Svg.Skia;

namespace PippetMuseum.Desktop.Assets;

/// <summary>Draws an SVG document into pixels at a scale of its own size, with Skia.</summary>
internal static class SvgRasterizer
{
    /// <summary>The raster as premultiplied RGBA pixels and as PNG bytes (for the disk cache).</summary>
    public static (CpuPixels Pixels, byte[] Png) Rasterize(byte[] svgBytes, float scale)
    {
        if (!(scale > 0)) throw new ArgumentOutOfRangeException(nameof(scale), scale, "Scale must be positive.");
        using var stream = new MemoryStream(svgBytes, writable: false);
        using var svg = SKSvg.CreateFromStream(stream);
        var picture = svg.Picture ?? throw new InvalidDataException("The SVG document draws nothing.");
        var bounds = picture.CullRect;
        if (bounds.Width <= 0 || bounds.Height <= 0) throw new InvalidDataException("The SVG document has no size.");

        var width = Math.Max(1, (int)MathF.Ceiling(bounds.Width * scale - 0.01f));
        var height = Math.Max(1, (int)MathF.Ceiling(bounds.Height * scale - 0.01f));
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            // Stretch to whole pixels so the edges of the art meet the edges of the texture.
            canvas.Scale(width / bounds.Width, height / bounds.Height);
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
        }

        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return (new CpuPixels(width, height, bitmap.GetPixelSpan().ToArray()), png.ToArray());
    }
}
