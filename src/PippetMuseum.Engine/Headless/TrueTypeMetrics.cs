/*
 * Measures text from a font's own tables, scaling font units to pixels for the requested size.
 * Width walks the text once and gets advances and pair kerning through two caches, which hold
 * unscaled values so that one entry serves every size. One lock guards the caches during
 * measuring; the private lookups take no lock themselves and rely on Width holding it.
 */
using StbTrueTypeSharp;

namespace PippetMuseum.Engine.Headless;

/// <summary>
/// Horizontal and vertical metrics of one TrueType font, read by stb_truetype. Advances and kerning are whole
/// pixels per glyph, as a glyph-atlas renderer built on the same library places them. Safe to share between threads.
/// </summary>
internal sealed unsafe class TrueTypeMetrics : IDisposable
{
    private readonly StbTrueType.stbtt_fontinfo _font;
    private readonly Dictionary<int, (int Glyph, int Advance)> _glyphs = new();
    private readonly Dictionary<(int, int), int> _kerning = new();
    private readonly Lock _lock = new();
    private readonly int _ascent;
    private readonly int _descent;
    private readonly int _lineGap;

    public TrueTypeMetrics(byte[] fontFile, string name)
    {
        _font = StbTrueType.CreateFont(fontFile, 0) ?? throw new InvalidDataException($"'{name}' is not a TrueType font.");
        int ascent, descent, lineGap;
        StbTrueType.stbtt_GetFontVMetrics(_font, &ascent, &descent, &lineGap);
        (_ascent, _descent, _lineGap) = (ascent, descent, lineGap);
    }

    public float Width(string text, float size)
    {
        lock (_lock)
        {
            var scale = StbTrueType.stbtt_ScaleForPixelHeight(_font, size);
            var width = 0f;
            // No glyph yet; 0 is a valid index, hence the test for >= 0 below.
            var previous = -1;
            // Runes keep a surrogate pair together as one codepoint.
            foreach (var rune in text.EnumerateRunes())
            {
                var (glyph, advance) = Glyph(rune.Value);
                // Kerning and advance are rounded separately: at scale 0.01 an advance of 555 adds
                // 6 and a kerning of -40 adds 0.
                if (previous >= 0) width += MathF.Round(Kerning(previous, glyph) * scale);
                width += MathF.Round(advance * scale);
                previous = glyph;
            }
            return width;
        }
    }

    public float LineHeight(float size)
    {
        // Descent is normally negative, so subtracting it adds height: 800 - (-200) + 90 = 1090
        // units, or 22 pixels at scale 0.02.
        lock (_lock)
            return MathF.Round((_ascent - _descent + _lineGap) * StbTrueType.stbtt_ScaleForPixelHeight(_font, size));
    }

    public void Dispose() => _font.Dispose();

    private (int Glyph, int Advance) Glyph(int codepoint)
    {
        if (_glyphs.TryGetValue(codepoint, out var known)) return known;
        // A codepoint the font lacks yields glyph 0, which is cached and measured like others.
        var glyph = StbTrueType.stbtt_FindGlyphIndex(_font, codepoint);
        int advance, leftSideBearing;
        StbTrueType.stbtt_GetGlyphHMetrics(_font, glyph, &advance, &leftSideBearing);
        return _glyphs[codepoint] = (glyph, advance);
    }

    private int Kerning(int left, int right)
    {
        if (_kerning.TryGetValue((left, right), out var known)) return known;
        return _kerning[(left, right)] = StbTrueType.stbtt_GetGlyphKernAdvance(_font, left, right);
    }
}
