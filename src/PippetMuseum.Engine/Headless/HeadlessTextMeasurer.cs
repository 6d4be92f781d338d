using System.Numerics;
using PippetMuseum.Engine.Rendering;

namespace PippetMuseum.Engine.Headless;

/// <summary>Real font metrics without a graphics device: TrueType files by font key, measured with stb_truetype.</summary>
public sealed class HeadlessTextMeasurer : ITextMeasurer, IDisposable
{
    private readonly Dictionary<string, TrueTypeMetrics> _fonts = new(StringComparer.Ordinal);

    /// <summary>Loads each font key's file (a name inside the folder, e.g. "Bold" → "Family-Bold.ttf").</summary>
    public HeadlessTextMeasurer(string fontFolder, IReadOnlyDictionary<string, string> filesByKey)
    {
        foreach (var (key, file) in filesByKey)
        {
            var path = Path.Combine(fontFolder, file);
            _fonts[key] = new TrueTypeMetrics(File.ReadAllBytes(path), path);
        }
    }

    public IReadOnlyCollection<string> FontKeys => _fonts.Keys;

    /// <summary>Every .ttf of the folder, keyed by the style after the last dash of its name ("Family-Bold.ttf" → "Bold").</summary>
    public static HeadlessTextMeasurer FromFolder(string fontFolder)
    {
        var files = Directory.GetFiles(fontFolder, "*.ttf")
            .Select(Path.GetFileName)
            .OfType<string>()
            .ToDictionary(file => StyleOf(file), file => file, StringComparer.Ordinal);
        return new HeadlessTextMeasurer(fontFolder, files);
    }

    public Vector2 Measure(string text, string font, float size)
    {
        var metrics = Font(font);
        return new Vector2(metrics.Width(text, size), metrics.LineHeight(size));
    }

    public float LineHeight(string font, float size) => Font(font).LineHeight(size);

    public void Dispose()
    {
        foreach (var font in _fonts.Values) font.Dispose();
        _fonts.Clear();
    }

    private TrueTypeMetrics Font(string key) =>
        _fonts.TryGetValue(key, out var font) ? font : throw new KeyNotFoundException($"No font is loaded for the key '{key}'.");

    private static string StyleOf(string file)
    {
        var name = Path.GetFileNameWithoutExtension(file);
        var dash = name.LastIndexOf('-');
        return dash < 0 ? name : name[(dash + 1)..];
    }
}
