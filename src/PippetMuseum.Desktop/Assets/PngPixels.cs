using System.Buffers.Binary;
using StbImageSharp;

namespace PippetMuseum.Desktop.Assets;

/// <summary>PNG bytes to premultiplied pixels; thread-safe, needs no graphics device.</summary>
internal static class PngPixels
{
    /// <summary>Larger than any picture the game draws; a file that claims more is refused before decoding.</summary>
    public const int MaxSide = 8192;

    // Deflate cannot shrink data by more than about 1032 to 1: a header that claims more pixels than the
    // compressed data could ever hold is lying, and decoding it would allocate for the lie.
    private const long MaxDeflateRatio = 1032;

    private static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    public static CpuPixels Decode(byte[] png)
    {
        if (Refusal(png) is { } refusal) throw new InvalidDataException("The PNG is refused: " + refusal + ".");
        ImageResult image;
        try
        {
            image = ImageResult.FromMemory(png, ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The decoder reports damaged data with whatever exception it meets first.
            throw new InvalidDataException("The PNG could not be decoded: " + e.Message, e);
        }
        if (image.Data.Length != (long)image.Width * image.Height * 4)
            throw new InvalidDataException($"The PNG decoded to {image.Data.Length} bytes for {image.Width}x{image.Height} pixels.");
        return new CpuPixels(image.Width, image.Height, Premultiply.InPlace(image.Data));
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
