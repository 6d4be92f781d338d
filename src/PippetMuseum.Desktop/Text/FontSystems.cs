using FontStashSharp;

namespace PippetMuseum.Desktop.Text;

/// <summary>One FontStashSharp system per font key; each caches glyphs for every size asked of it.</summary>
internal sealed class FontSystems : IDisposable
{
    private readonly Dictionary<string, FontSystem> _systems = new();

    public FontSystems(FontFiles files)
    {
        foreach (var key in files.Keys)
        {
            // Big atlases: a full screen of large headings fits in one page, so text draws without page swaps.
            var system = new FontSystem(new FontSystemSettings { TextureWidth = 2048, TextureHeight = 2048 });
            system.AddFont(files.Get(key));
            _systems[key] = system;
        }
    }

    public DynamicSpriteFont Get(string key, float size) =>
        _systems.TryGetValue(key, out var system)
            ? system.GetFont(size)
            : throw new ArgumentException($"No font is registered under '{key}'.", nameof(key));

    /// <summary>Drops every cached size and glyph (after the window scale changed, the old sizes are never asked again).</summary>
    public void Reset()
    {
        foreach (var system in _systems.Values) system.Reset();
    }

    public void Dispose()
    {
        foreach (var system in _systems.Values) system.Dispose();
    }
}
