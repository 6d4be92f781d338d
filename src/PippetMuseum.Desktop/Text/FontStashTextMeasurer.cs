using System.Numerics;
using PippetMuseum.Engine.Rendering;

namespace PippetMuseum.Desktop.Text;

/// <summary>Measures in design pixels with the real fonts; needs no graphics device.</summary>
public sealed class FontStashTextMeasurer : ITextMeasurer, IDisposable
{
    private readonly FontSystems _fonts;

    public FontStashTextMeasurer(FontFiles files) => _fonts = new FontSystems(files);

    public Vector2 Measure(string text, string font, float size)
    {
        var sprite = _fonts.Get(font, size);
        // The line's own height, not its glyphs' ink, so "ace" and "Ag" lay out alike.
        return new Vector2(sprite.MeasureString(text).X, sprite.LineHeight);
    }

    public float LineHeight(string font, float size) => _fonts.Get(font, size).LineHeight;

    public void Dispose() => _fonts.Dispose();
}
