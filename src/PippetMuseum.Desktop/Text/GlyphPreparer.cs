using System.Collections.Concurrent;
using FontStashSharp;
using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;

namespace PippetMuseum.Desktop.Text;

/// <summary>
/// The font loader of one font system that can rasterize, on several threads at once, the glyphs a frame is about
/// to draw for the first time; the atlas then copies those bitmaps instead of rasterizing glyph after glyph on the
/// main thread (a first screen of text costs tens of milliseconds that way). Each thread rasterizes with a font
/// source of its own, so nothing of the rasterizer is shared between threads, and a glyph not prepared is
/// rasterized by the atlas as before: the bitmaps are the same either way.
/// </summary>
internal sealed class GlyphPreparer : IFontLoader
{
    // Fewer new glyphs than this are left to the atlas: handing them out would cost more than it saves.
    private const int FewestWorthSharing = 8;

    // Lines already looked at are skipped; changing texts (a countdown) would grow the set without end, so it starts over.
    private const int MostSeenLines = 4096;

    private readonly IFontLoader _rasterizer;
    private readonly ConcurrentDictionary<(int Glyph, float Size), Bitmap> _prepared = new();
    private readonly HashSet<(int Glyph, float Size)> _known = [];
    private readonly HashSet<(string Text, float Size)> _seenLines = [];
    private readonly List<Wanted> _wanted = [];
    private ThreadLocal<IFontSource>? _threadSources;
    private IFontSource? _source;

    public GlyphPreparer(FontSystemSettings settings) =>
        // The loader the font system makes for itself when it is given none.
        _rasterizer = new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings
        {
            KernelWidth = settings.KernelWidth,
            KernelHeight = settings.KernelHeight,
            UseOldRasterizer = settings.StbTrueTypeUseOldRasterizer,
        });

    public IFontSource Load(byte[] data)
    {
        _threadSources = new ThreadLocal<IFontSource>(() => _rasterizer.Load(data));
        return _source = new PreparedSource(_rasterizer.Load(data), _prepared);
    }

    /// <summary>Notes the glyphs of a line about to be drawn that were never asked for before.</summary>
    public void Want(string text, float size)
    {
        if (_seenLines.Count >= MostSeenLines) _seenLines.Clear();
        if (_source is null || !_seenLines.Add((text, size))) return;
        for (var i = 0; i < text.Length; i += char.IsSurrogatePair(text, i) ? 2 : 1)
        {
            if (char.IsSurrogate(text[i]) && !char.IsSurrogatePair(text, i)) continue;
            if (_source.GetGlyphId(char.ConvertToUtf32(text, i)) is not { } glyph || !_known.Add((glyph, size))) continue;
            _source.GetGlyphMetrics(glyph, size, out _, out var x0, out var y0, out var x1, out var y1);
            if (x1 > x0 && y1 > y0) _wanted.Add(new Wanted(glyph, size, x1 - x0, y1 - y0));
        }
    }

    /// <summary>Rasterizes what <see cref="Want"/> noted, on the thread pool and this thread, when there is enough of it.</summary>
    public void RasterizeWanted()
    {
        if (_wanted.Count >= FewestWorthSharing && _threadSources is { } sources)
        {
            // One glyph at a time: a worker the system sets aside holds back the frame by one glyph at most.
            Parallel.ForEach(Partitioner.Create(_wanted, EnumerablePartitionerOptions.NoBuffering), glyph =>
            {
                var pixels = new byte[glyph.Width * glyph.Height];
                sources.Value!.RasterizeGlyphBitmap(glyph.Glyph, glyph.Size, pixels, 0, glyph.Width, glyph.Height, glyph.Width);
                _prepared[(glyph.Glyph, glyph.Size)] = new Bitmap(glyph.Width, glyph.Height, pixels);
            });
        }
        _wanted.Clear();
    }

    /// <summary>The font system dropped its glyphs: every glyph is new again.</summary>
    public void Reset()
    {
        _known.Clear();
        _seenLines.Clear();
        _prepared.Clear();
    }

    private readonly record struct Wanted(int Glyph, float Size, int Width, int Height);

    private sealed record Bitmap(int Width, int Height, byte[] Pixels);

    /// <summary>The font as the atlas sees it: a prepared glyph's bitmap is copied once, anything else rasterized.</summary>
    private sealed class PreparedSource(IFontSource inner, ConcurrentDictionary<(int Glyph, float Size), Bitmap> prepared) : IFontSource
    {
        public void GetMetricsForSize(float fontSize, out int ascent, out int descent, out int lineHeight) =>
            inner.GetMetricsForSize(fontSize, out ascent, out descent, out lineHeight);

        public int? GetGlyphId(int codepoint) => inner.GetGlyphId(codepoint);

        public void GetGlyphMetrics(int glyphId, float fontSize, out int advance, out int x0, out int y0, out int x1, out int y1) =>
            inner.GetGlyphMetrics(glyphId, fontSize, out advance, out x0, out y0, out x1, out y1);

        public int GetGlyphKernAdvance(int previousGlyphId, int glyphId, float fontSize) => inner.GetGlyphKernAdvance(previousGlyphId, glyphId, fontSize);

        public void RasterizeGlyphBitmap(int glyphId, float fontSize, byte[] buffer, int startIndex, int outWidth, int outHeight, int outStride)
        {
            if (!prepared.TryRemove((glyphId, fontSize), out var bitmap) || bitmap.Width != outWidth || bitmap.Height != outHeight)
            {
                inner.RasterizeGlyphBitmap(glyphId, fontSize, buffer, startIndex, outWidth, outHeight, outStride);
                return;
            }
            for (var row = 0; row < outHeight; row++)
                Array.Copy(bitmap.Pixels, row * outWidth, buffer, startIndex + row * outStride, outWidth);
        }

        public void Dispose() => (inner as IDisposable)?.Dispose();
    }
}
