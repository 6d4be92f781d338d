using FontStashSharp;

namespace PippetMuseum.Desktop.Text;

/// <summary>One FontStashSharp system per font key; each caches glyphs for every size asked of it.</summary>
internal sealed class FontSystems : IDisposable
{
    private const int AtlasSide = 512;

    private readonly Dictionary<string, FontSystem> _systems = new();
    private readonly Dictionary<string, GlyphPreparer> _preparers = new();

    public FontSystems(FontFiles files)
    {
        foreach (var key in files.Keys)
        {
            // The software GL driver keeps every page in main memory, whole, however little of it holds glyphs: a minute
            // of play fills three pages of 512 pixels a side (3 MB) where two of 1024 took 8 MB, mostly empty.
            var settings = new FontSystemSettings { TextureWidth = AtlasSide, TextureHeight = AtlasSide };
            var preparer = new GlyphPreparer(settings);
            settings.FontLoader = preparer;
            var system = new FontSystem(settings);
            system.AddFont(files.Get(key));
            _systems[key] = system;
            _preparers[key] = preparer;
        }
    }

    public DynamicSpriteFont Get(string key, float size) =>
        _systems.TryGetValue(key, out var system)
            ? system.GetFont(size)
            : throw new ArgumentException($"No font is registered under '{key}'.", nameof(key));

    /// <summary>Notes a line about to be drawn, whose new glyphs <see cref="RasterizeWanted"/> rasterizes ahead; see <see cref="GlyphPreparer"/>.</summary>
    public void Want(string key, string text, float size)
    {
        if (_preparers.TryGetValue(key, out var preparer)) preparer.Want(text, size);
    }

    public void RasterizeWanted()
    {
        foreach (var preparer in _preparers.Values) preparer.RasterizeWanted();
    }

    /// <summary>Drops every cached size and glyph (after the window scale changed, the old sizes are never asked again).</summary>
    public void Reset()
    {
        foreach (var system in _systems.Values) system.Reset();
        foreach (var preparer in _preparers.Values) preparer.Reset();
    }

    public void Dispose()
    {
        foreach (var system in _systems.Values) system.Dispose();
    }
}
