using System.Text.Json;
using System.Text.Json.Serialization;
using PippetMuseum.Engine.Runtime;

namespace PippetMuseum.Game.Utils;

/// <summary>Reads the authored JSON tables shipped under the content root's Data folder.</summary>
public static class ContentData
{
    private static readonly JsonSerializerOptions s_options = CreateOptions();

    /// <summary>Reads and parses one file; a missing, unreadable or malformed file throws naming the file.</summary>
    public static T Read<T>(string fileName) where T : class
    {
        var text = ReadText(fileName);
        try
        {
            return JsonSerializer.Deserialize<T>(text, s_options) ?? throw Problem(fileName, "the file holds null");
        }
        catch (JsonException e)
        {
            throw Problem(fileName, e.Message);
        }
    }

    /// <summary>The text of one file, for files with a reader of their own; a missing or unreadable file throws naming it.</summary>
    public static string ReadText(string fileName)
    {
        var path = Path.Combine(GameWorld.Current.Platform.ContentRoot, "Data", fileName);
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw Problem(fileName, e.Message);
        }
    }

    public static ContentDataException Problem(string fileName, string problem) => new("Data/" + fileName + ": " + problem);

    private static JsonSerializerOptions CreateOptions()
    {
        var options = new JsonSerializerOptions
        {
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            AllowDuplicateProperties = false,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        };
        options.Converters.Add(new JsonStringEnumConverter(allowIntegerValues: false));
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }
}
