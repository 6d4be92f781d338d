using System.Text.Json;
using System.Text.Json.Serialization;
using PippetMuseum.Game.Utils;

namespace PippetMuseum.Game.Manager.RemoteConfig;

/// <summary>A remote configuration as a JSON object of keys and values: strings keep their text, numbers their digits.</summary>
internal static class RemoteConfigFile
{
    private static readonly JsonDocumentOptions s_options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>The values of the file, or null when there is no file; a file that can't be read throws naming it.</summary>
    public static Dictionary<string, ConfigValue>? Read(string path)
    {
        if (!File.Exists(path)) return null;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path), s_options);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new ContentDataException(path + ": the file must hold one object of keys and values");
            var values = new Dictionary<string, ConfigValue>();
            foreach (var property in document.RootElement.EnumerateObject())
                values[property.Name] = new ConfigValue(property.Value.ValueKind == JsonValueKind.String ? property.Value.GetString()! : property.Value.GetRawText());
            return values;
        }
        // A lone surrogate parses but cannot become a string: InvalidOperationException.
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException or ArgumentException)
        {
            throw new ContentDataException(path + ": " + e.Message);
        }
    }

    public static string Serialize(IReadOnlyDictionary<string, ConfigValue> values) =>
        JsonSerializer.Serialize(values.ToDictionary(pair => pair.Key, pair => pair.Value.StringValue), RemoteConfigJsonContext.Default.DictionaryStringString);
}

[JsonSerializable(typeof(Dictionary<string, string>))]
internal sealed partial class RemoteConfigJsonContext : JsonSerializerContext;
