using System.Text.Json;
using System.Text.Json.Serialization;
using PippetMuseum.Engine.Assets;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Game.Manager.Ads;
using PippetMuseum.Game.Manager.Analytics;
using PippetMuseum.Game.Manager.Currency;
using PippetMuseum.Game.Manager.Trivias;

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

    /// <summary>The whole text of one file, for readers with rules of their own; a missing or unreadable file throws naming it.</summary>
    public static string ReadText(string fileName)
    {
        try
        {
            return File.ReadAllText(PathOf(fileName));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw Problem(fileName, e.Message);
        }
    }

    /// <summary>Where a data file is read from: the content overlay's copy when there is one, else the shipped file.</summary>
    public static string PathOf(string fileName)
    {
        var address = "Data/" + fileName;
        try
        {
            return GameWorld.Current.Assets.FindFile(address) ?? Path.Combine(GameWorld.Current.Platform.ContentRoot, address);
        }
        catch (AssetLoadException e)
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
            TypeInfoResolver = ContentJsonContext.Default,
        };
        options.Converters.Add(new JsonStringEnumConverter(allowIntegerValues: false));
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }
}

/// <summary>The authored tables' types, generated so that reading them builds no serializers by reflection.</summary>
[JsonSerializable(typeof(Dictionary<int, int>))]
[JsonSerializable(typeof(ServiceSettings))]
[JsonSerializable(typeof(AdsSettings))]
[JsonSerializable(typeof(List<CurrencySO>))]
[JsonSerializable(typeof(TriviaManagerSettingsSO))]
internal sealed partial class ContentJsonContext : JsonSerializerContext;
