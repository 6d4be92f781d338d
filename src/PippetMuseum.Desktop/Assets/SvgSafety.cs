using System.Text.RegularExpressions;
using System.Xml;

namespace PippetMuseum.Desktop.Assets;

/// <summary>
/// What an SVG may hold before Skia sees it: art draws itself and nothing else. Svg.Skia would follow an
/// <c>&lt;image href&gt;</c>, a <c>&lt;use href&gt;</c> or a CSS <c>@import</c> to any file on disk or any
/// network address, so a content pack could copy a private picture into the texture cache. Only references
/// inside the document ("#id") and inline data images pass; document type declarations (entities) are refused,
/// and so are files too large or too complex to rasterize in reasonable memory.
/// </summary>
internal static partial class SvgSafety
{
    public const int MaxSourceBytes = 2 * 1024 * 1024;
    public const int MaxElements = 20_000;

    /// <summary>Why the document is refused, or null when it may be drawn.</summary>
    public static string? Refusal(byte[] svg)
    {
        if (svg.Length > MaxSourceBytes) return $"it is {svg.Length} bytes long, more than {MaxSourceBytes}";
        var settings = new XmlReaderSettings
        {
            DtdProcessing = DtdProcessing.Prohibit,
            XmlResolver = null,
            MaxCharactersInDocument = MaxSourceBytes * 2L,
        };
        try
        {
            using var reader = XmlReader.Create(new MemoryStream(svg, writable: false), settings);
            var elements = 0;
            var inStyle = false;
            while (reader.Read())
            {
                switch (reader.NodeType)
                {
                    case XmlNodeType.Element:
                        if (++elements > MaxElements) return $"it has more than {MaxElements} elements";
                        inStyle = reader.LocalName == "style" && !reader.IsEmptyElement;
                        if (AttributeRefusal(reader) is { } attribute) return attribute;
                        break;
                    case XmlNodeType.EndElement:
                        inStyle = false;
                        break;
                    case XmlNodeType.Text or XmlNodeType.CDATA when inStyle:
                        if (StyleRefusal(reader.Value) is { } style) return style;
                        break;
                    case XmlNodeType.ProcessingInstruction when reader.Name == "xml-stylesheet":
                        return "it links an external stylesheet";
                }
            }
            return null;
        }
        catch (XmlException e)
        {
            return "it is not well-formed XML without a document type (" + e.Message + ")";
        }
    }

    private static string? AttributeRefusal(XmlReader reader)
    {
        if (!reader.MoveToFirstAttribute()) return null;
        do
        {
            var value = reader.Value;
            if (reader.LocalName == "href" && !IsInternal(value)) return "it refers to the outside resource '" + value + "'";
            if (StyleRefusal(value) is { } style) return style;
        }
        while (reader.MoveToNextAttribute());
        reader.MoveToElement();
        return null;
    }

    private static string? StyleRefusal(string css)
    {
        // CSS escapes could spell "@import" or "url(" so that no plain search finds them.
        if (css.Contains('\\')) return "its style or attributes hold a backslash escape";
        if (css.Contains("@import", StringComparison.OrdinalIgnoreCase)) return "its style imports an external stylesheet";
        foreach (Match url in UrlReference().Matches(css))
            if (!IsInternal(url.Groups[1].Value)) return "its style refers to the outside resource '" + url.Groups[1].Value + "'";
        return null;
    }

    private static bool IsInternal(string reference)
    {
        var trimmed = reference.Trim().Trim('"', '\'').TrimStart();
        return trimmed.StartsWith('#') || trimmed.StartsWith("data:", StringComparison.OrdinalIgnoreCase);
    }

    [GeneratedRegex(@"url\s*\(\s*([^)]*)\)", RegexOptions.IgnoreCase)]
    private static partial Regex UrlReference();
}
