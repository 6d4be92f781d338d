using System.Globalization;
using System.Numerics;
using System.Xml;

namespace PippetMuseum.Engine.Assets;

/// <summary>
/// The nine-slice borders an SVG carries on its root: <c>data-slice="left top right bottom"</c> (or one value
/// for all four), in the picture's own units, which are design pixels. None when absent or unreadable.
/// </summary>
internal static class SvgSlice
{
    public const string Attribute = "data-slice";

    public static Vector4 Read(byte[] svg)
    {
        string? text;
        try
        {
            var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null };
            using var reader = XmlReader.Create(new MemoryStream(svg), settings);
            text = reader.MoveToContent() == XmlNodeType.Element ? reader.GetAttribute(Attribute) : null;
        }
        catch (XmlException)
        {
            return Vector4.Zero;
        }
        if (text is null) return Vector4.Zero;
        var values = new List<float>();
        foreach (var part in text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries))
        {
            if (!float.TryParse(part, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || value < 0) return Vector4.Zero;
            values.Add(value);
        }
        return values.Count switch
        {
            1 => new Vector4(values[0]),
            4 => new Vector4(values[0], values[1], values[2], values[3]),
            _ => Vector4.Zero,
        };
    }
}
