using System.Buffers.Binary;
using SkiaSharp;

namespace PippetMuseum.Desktop.Assets;

/// <summary>PNG bytes to premultiplied pixels (and back, for the raster cache); thread-safe, needs no graphics device.</summary>
internal static class PngPixels
{
    /// <summary>Larger than any picture the game draws; a file that claims more is refused before decoding.</summary>
    public const int MaxSide = 8192;

    // Deflate cannot shrink data by more than about 1032 to 1: a header that claims more pixels than the
    // compressed data could ever hold is lying, and decoding it would allocate for the lie.
    private const long MaxDeflateRatio = 1032;

    // The cache is written once per picture and read at every later start: one cheap filter and light compression
    // make a first start's rasterizing several times cheaper, for files a little larger than the strongest encoding.
    private static readonly SKPngEncoderOptions s_cacheEncoding = new(SKPngEncoderFilterFlags.Sub, zLibLevel: 1);

    private static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    public static CpuPixels Decode(ReadOnlySpan<byte> png)
    {
        using var data = SKData.CreateCopy(png);
        return Decode(data);
    }

    /// <summary>Decodes straight into the native pixels the texture uploads: no managed copy on the way.</summary>
    public static CpuPixels Decode(SKData png)
    {
        if (Refusal(png.AsSpan()) is { } refusal) throw new InvalidDataException("The PNG is refused: " + refusal + ".");
        using var codec = SKCodec.Create(png) ?? throw new InvalidDataException("The PNG could not be decoded: it is not a picture Skia reads.");
        // No colour space: the pixels are taken as they are written, as the vector art that made them was drawn.
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var pixels = new CpuPixels(info.Width, info.Height);
        var result = codec.GetPixels(info, pixels.Address);
        if (result == SKCodecResult.Success) return pixels;
        pixels.Dispose();
        throw new InvalidDataException("The PNG could not be decoded: " + result + ".");
    }

    /// <summary>The pixels as a PNG file (straight alpha, as the format has it).</summary>
    public static SKData Encode(CpuPixels pixels)
    {
        var info = new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var pixmap = new SKPixmap(info, pixels.Address, pixels.RowBytes);
        return pixmap.Encode(s_cacheEncoding) ?? throw new InvalidDataException("The raster could not be encoded as PNG.");
    }

    /// <summary>Why the header's dimensions do not match the file, or null when they may.</summary>
    public static string? Refusal(ReadOnlySpan<byte> png)
    {
        if (png.Length < 33 || !png[..8].SequenceEqual(Signature) || !png.Slice(12, 4).SequenceEqual("IHDR"u8)) return "it has no PNG header";
        var width = BinaryPrimitives.ReadInt32BigEndian(png[16..]);
        var height = BinaryPrimitives.ReadInt32BigEndian(png[20..]);
        if (width is <= 0 or > MaxSide || height is <= 0 or > MaxSide) return $"it claims {width}x{height} pixels, outside 1..{MaxSide} a side";
        var bitsPerPixel = (long)png[24] * Channels(png[25]);
        var rawBytes = height * (1 + (width * bitsPerPixel + 7) / 8);
        var compressed = ImageDataBytes(png);
        return rawBytes > compressed * MaxDeflateRatio + 1024
            ? $"it claims {width}x{height} pixels but holds only {compressed} bytes of image data"
            : null;
    }

    private static int Channels(byte colorType) => colorType switch
    {
        0 or 3 => 1,
        2 => 3,
        4 => 2,
        _ => 4,
    };

    private static long ImageDataBytes(ReadOnlySpan<byte> png)
    {
        long total = 0;
        for (long at = 8; at + 8 <= png.Length; )
        {
            var chunk = png[(int)at..];
            long length = BinaryPrimitives.ReadUInt32BigEndian(chunk);
            if (chunk.Slice(4, 4).SequenceEqual("IDAT"u8)) total += Math.Min(length, png.Length - at - 8);
            at += 12 + length;
        }
        return total;
    }
}
