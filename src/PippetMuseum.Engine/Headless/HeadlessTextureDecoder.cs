/*
 * Works out a picture's pixel size without decoding the picture, and returns a Texture built from
 * the address and that size alone. PNG input is checked at fixed byte offsets. SVG input goes
 * through an XML reader that goes no further than the root element, whose size attributes are then
 * resolved and scaled. Content that does not fit ends in an InvalidDataException naming the
 * address. Nothing is kept between calls, so their order does not matter.
 */
using System.Buffers.Binary;
using System.Globalization;
using System.Xml;
using PippetMuseum.Engine.Assets;
using PippetMuseum.Engine.Rendering;

namespace PippetMuseum.Engine.Headless;

/// <summary>
/// Reads only the sizes of pictures: a PNG's from its IHDR chunk, an SVG's from its width and height or its
/// viewBox. The textures have no pixels, which is all layout and tests need.
/// </summary>
public sealed class HeadlessTextureDecoder : ITextureDecoder
{
    private static ReadOnlySpan<byte> PngSignature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
    /// <summary>
    /// The chunk's big-endian length, 13, followed by its tag, so one comparison checks both.
    /// </summary>
    private static ReadOnlySpan<byte> HeaderChunk => [0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R'];

    public Texture DecodePng(string address, byte[] bytes)
    {
        var file = bytes.AsSpan();
        if (!file.StartsWith(PngSignature)) throw Invalid(address, "it is not a PNG file");
        var afterSignature = file[PngSignature.Length..];
        // The 8 extra bytes are the width and height read below, so a file needs at least 8 + 8 +
        // 8 = 24 bytes to get past this check.
        if (afterSignature.Length < HeaderChunk.Length + 8 || !afterSignature.StartsWith(HeaderChunk))
            throw Invalid(address, "the PNG does not start with an IHDR chunk");
        // PNG integers are big-endian. A stored value above int.MaxValue reads as negative and is
        // refused below together with zero.
        var width = BinaryPrimitives.ReadInt32BigEndian(afterSignature[HeaderChunk.Length..]);
        var height = BinaryPrimitives.ReadInt32BigEndian(afterSignature[(HeaderChunk.Length + 4)..]);
        if (width <= 0 || height <= 0) throw Invalid(address, $"the PNG claims a size of {width}x{height}");
        return new Texture(address, width, height);
    }

    public Texture DecodeSvg(string address, byte[] bytes, float scale)
    {
        // The negated comparison also refuses NaN, which "scale <= 0" would let through.
        if (!(scale > 0)) throw new ArgumentOutOfRangeException(nameof(scale), $"Cannot rasterize '{address}' at scale {scale}.");
        var (width, height) = SvgSize(address, bytes);
        return new Texture(address, Pixels(width * scale), Pixels(height * scale));
    }

    private static (double Width, double Height) SvgSize(string address, byte[] bytes)
    {
        string? widthText, heightText, viewBoxText;
        try
        {
            // Ignoring the DTD lets a file with a DOCTYPE be read instead of throwing, and the
            // null resolver keeps the reader from fetching external resources.
            var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null };
            using var reader = XmlReader.Create(new MemoryStream(bytes), settings);
            if (reader.MoveToContent() != XmlNodeType.Element || reader.LocalName != "svg")
                throw Invalid(address, "its root element is not <svg>");
            widthText = reader.GetAttribute("width");
            heightText = reader.GetAttribute("height");
            viewBoxText = reader.GetAttribute("viewBox");
        }
        catch (XmlException error)
        {
            throw Invalid(address, $"it is not well-formed XML ({error.Message})");
        }

        var width = Length(address, "width", widthText);
        var height = Length(address, "height", heightText);
        // With both sides given the viewBox is not parsed at all.
        if (width is { } w && height is { } h) return (w, h);
        // At least one side is missing here. Width 200 with a 100 by 50 viewBox gives a height of
        // 200 * 50 / 100 = 100; with neither side the box's own size is used.
        var (boxWidth, boxHeight) = ViewBox(address, viewBoxText)
            ?? throw Invalid(address, "the SVG has neither a width and height nor a viewBox");
        // A single given side keeps the viewBox's proportions.
        return (width, height) switch
        {
            ({ } givenWidth, null) => (givenWidth, givenWidth * boxHeight / boxWidth),
            (null, { } givenHeight) => (givenHeight * boxWidth / boxHeight, givenHeight),
            _ => (boxWidth, boxHeight),
        };
    }

    /// <summary>A length in pixels; null when absent or relative (a percentage), so the viewBox decides.</summary>
    private static double? Length(string address, string attribute, string? text)
    {
        var value = text?.Trim();
        if (string.IsNullOrEmpty(value) || value.EndsWith('%')) return null;
        // Only "px" is stripped, so "12px" gives 12 while "12mm" fails the parse and throws.
        if (value.EndsWith("px", StringComparison.Ordinal)) value = value[..^2];
        return double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && number > 0 && double.IsFinite(number)
            ? number
            : throw Invalid(address, $"its {attribute} \"{text}\" is not a positive length in pixels");
    }

    private static (double Width, double Height)? ViewBox(string address, string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        var parts = text.Split([' ', ',', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);
        // Unreadable parts become NaN, so the check below catches them along with a wrong count.
        // The first two numbers must parse too, though only the last two are returned.
        var numbers = parts.Select(p => double.TryParse(p, NumberStyles.Float, CultureInfo.InvariantCulture, out var n) ? n : double.NaN).ToArray();
        if (numbers.Length != 4 || numbers.Any(double.IsNaN) || !(numbers[2] > 0) || !(numbers[3] > 0))
            throw Invalid(address, $"its viewBox \"{text}\" is not four numbers with a positive size");
        return (numbers[2], numbers[3]);
    }

    /// <summary>
    /// Halves round up and the result is at least 1: 2.5 gives 3, 0.2 gives 1.
    /// </summary>
    private static int Pixels(double length) => Math.Max(1, (int)Math.Round(length, MidpointRounding.AwayFromZero));

    private static InvalidDataException Invalid(string address, string reason) => new($"Cannot decode '{address}': {reason}");
}
