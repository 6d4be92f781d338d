namespace PippetMuseum.Desktop.Text;

/// <summary>The TrueType bytes of every font key, read once from the content's font folder.</summary>
public sealed class FontFiles
{
    /// <summary>The shipped keys: what labels name in <c>Font</c>, and the file each one reads.</summary>
    public static readonly IReadOnlyDictionary<string, string> DefaultFiles = new Dictionary<string, string>
    {
        ["Regular"] = "Quicksand-Regular.ttf",
        ["Bold"] = "Quicksand-Bold.ttf",
    };

    private readonly Dictionary<string, byte[]> _bytes;

    private FontFiles(Dictionary<string, byte[]> bytes) => _bytes = bytes;

    public IEnumerable<string> Keys => _bytes.Keys;

    public static FontFiles Load(string fontFolder, IReadOnlyDictionary<string, string> files) =>
        new(files.ToDictionary(pair => pair.Key, pair => File.ReadAllBytes(Path.Combine(fontFolder, pair.Value))));

    public byte[] Get(string key) =>
        _bytes.TryGetValue(key, out var bytes) ? bytes : throw new ArgumentException($"No font is registered under '{key}'.", nameof(key));
}
