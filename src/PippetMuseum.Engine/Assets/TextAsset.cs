using System.Text;

namespace PippetMuseum.Engine.Assets;

/// <summary>A file of the content as it stands on disk, with its text read as UTF-8.</summary>
public sealed class TextAsset(string name, byte[] bytes)
{
    private static readonly byte[] s_utf8Mark = [0xEF, 0xBB, 0xBF];
    private string? _text;

    public string Name { get; } = name;
    public byte[] Bytes { get; } = bytes;

    /// <summary>The bytes as UTF-8 text, without a byte order mark.</summary>
    public string Text => _text ??= Encoding.UTF8.GetString(Bytes.AsSpan().StartsWith(s_utf8Mark) ? Bytes.AsSpan(s_utf8Mark.Length) : Bytes);
}
