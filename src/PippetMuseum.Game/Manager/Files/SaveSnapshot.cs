using System.Text.Encodings.Web;
using System.Text.Json;

namespace PippetMuseum.Game.Manager.Files;

/// <summary>
/// Every slice of the save as it stood at the end of one frame. The slice texts are immutable strings shared
/// with the manager, so taking a snapshot copies references only; the envelope is escaped on the writer.
/// </summary>
public sealed class SaveSnapshot(long sequence, string path, KeyValuePair<string, string>[] slices) : FileSnapshot(sequence, path)
{
    private static readonly JsonWriterOptions s_writerOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>Writes the aggregated file: one object of string members in dictionary order, as the save settings write it.</summary>
    public override void WriteTo(Stream stream)
    {
        using var writer = new Utf8JsonWriter(stream, s_writerOptions);
        writer.WriteStartObject();
        foreach (var (key, slice) in slices) writer.WriteString(key, slice);
        writer.WriteEndObject();
    }
}
