using System.Text.Json;
using System.Text.Json.Serialization;
using PippetMuseum.Engine.Assets;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Engine.UI;
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Logging;
using PippetMuseum.Game.Manager.Ads;
using PippetMuseum.Game.Manager.Analytics;
using PippetMuseum.Game.Manager.Currency;
using PippetMuseum.Game.Manager.PopUp;
using PippetMuseum.Game.Manager.PushNotification;
using PippetMuseum.Game.Manager.Tutorial;
using PippetMuseum.Game.Manager.Trivias;
using PippetMuseum.Game.Manager.UI;
using PippetMuseum.Game.Quest.Core;
using PippetMuseum.Game.Questions;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.Trivias;
using PippetMuseum.Game.UI.Tutorials;
using PippetMuseum.Game.UI.Widgets;
using PippetMuseum.Game.UI.Widgets.Styles;

namespace PippetMuseum.Game.Utils;

/// <summary>Reads the authored JSON tables shipped under the content root's Data folder.</summary>
public static class ContentData
{
    /// <summary>The settings every authored table is read with.</summary>
    internal static JsonSerializerOptions Options => ContentJsonContext.Default.Options;

    /// <summary>Reads and parses one file; a missing, unreadable or malformed file throws naming the file.</summary>
    public static T Read<T>(string fileName) where T : class => Read<T>(fileName, _ => { });

    /// <summary>
    /// Reads, parses and checks one file; <paramref name="check"/> throws for values the game cannot use. For a
    /// file that <paramref name="holdsKeys"/>, a parse error names only the position, since the reader's own
    /// message quotes the text around it.
    /// </summary>
    public static T Read<T>(string fileName, Action<T> check, bool holdsKeys = false) where T : class =>
        ReadLater(fileName, check, holdsKeys)();

    /// <summary>
    /// <see cref="Read{T}(string, Action{T}, bool)"/> in two steps: the file is found now, on the calling (main)
    /// thread, and the returned read, which touches nothing of the world, may run on a worker.
    /// </summary>
    public static Func<T> ReadLater<T>(string fileName, Action<T> check, bool holdsKeys = false) where T : class =>
        ParseLater(fileName, Deserializer(fileName, check, holdsKeys));

    /// <summary>The parse of <see cref="Read{T}(string, Action{T}, bool)"/>, from the file's text on.</summary>
    public static Func<string, T> Deserializer<T>(string fileName, Action<T> check, bool holdsKeys = false) where T : class =>
        text =>
        {
            T value;
            try
            {
                value = JsonSerializer.Deserialize(text, Options.TypeInfo<T>()) ?? throw Problem(fileName, "the file holds null");
            }
            catch (JsonException e)
            {
                throw Problem(fileName, holdsKeys ? PositionOf(e) : e.Message);
            }
            catch (Exception e) when (holdsKeys && e is not ContentDataException)
            {
                throw Problem(fileName, "the file could not be read");
            }
            check(value);
            return value;
        };

    private static string PositionOf(JsonException e) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "the JSON is malformed near line {0}, byte {1}",
            (e.LineNumber ?? 0) + 1, (e.BytePositionInLine ?? 0) + 1);

    /// <summary>
    /// Reads one file with a reader of its own, which throws for a file it refuses. A content overlay's copy that
    /// is refused is logged, naming it, and the shipped file is read instead, so one bad overlay file never stops
    /// the game; a refused shipped file throws naming the file.
    /// </summary>
    public static T Parse<T>(string fileName, Func<string, T> parse) => ParseLater(fileName, parse)();

    internal static Func<T> ParseLater<T>(string fileName, Func<string, T> parse)
    {
        var shipped = ShippedPath(fileName);
        string path;
        try
        {
            path = PathOf(fileName);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            LogRefusedOverlay(fileName, e);
            path = shipped;
        }
        return () => ParseEither(fileName, path, shipped, parse);
    }

    private static T ParseEither<T>(string fileName, string path, string shipped, Func<string, T> parse)
    {
        if (path != shipped)
        {
            try
            {
                return parse(ReadAt(path, fileName));
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                LogRefusedOverlay(fileName, e);
            }
        }
        return ParseShipped(fileName, shipped, parse);
    }

    /// <summary>The read of <paramref name="file"/> at <paramref name="shipped"/>, its shipped copy, as the world would read it; it needs no world.</summary>
    internal static Func<T> ParseShippedLater<T>(string shipped, DataFile<T> file) where T : class? =>
        () => ParseShipped(file.FileName, shipped, file.Parse);

    private static T ParseShipped<T>(string fileName, string shipped, Func<string, T> parse)
    {
        try
        {
            return parse(ReadAt(shipped, fileName));
        }
        catch (Exception e) when (e is not ContentDataException and not OutOfMemoryException)
        {
            throw Problem(fileName, e.Message, e);
        }
    }

    private static void LogRefusedOverlay(string fileName, Exception e) =>
        Logger.LogError("Data/" + fileName + " of the content overlay is refused (" + e.Message + "); the shipped file is used instead.");

    /// <summary>The whole text of one file, for readers with rules of their own; a missing or unreadable file throws naming it.</summary>
    public static string ReadText(string fileName) => ReadAt(PathOf(fileName), fileName);

    private static string ReadAt(string path, string fileName)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw Problem(fileName, e.Message);
        }
    }

    private static string ShippedPath(string fileName) => ShippedPath(GameWorld.Current.Platform.ContentRoot, fileName);

    internal static string ShippedPath(string contentRoot, string fileName) => Path.GetFullPath(Path.Combine(contentRoot, "Data/" + fileName));

    /// <summary>Where a data file is read from: the content overlay's copy when there is one, else the shipped file.</summary>
    public static string PathOf(string fileName)
    {
        var address = "Data/" + fileName;
        try
        {
            return GameWorld.Current.Assets.FindFile(address) is { } found ? Path.GetFullPath(found) : ShippedPath(fileName);
        }
        catch (AssetLoadException e)
        {
            throw Problem(fileName, e.Message);
        }
    }

    public static ContentDataException Problem(string fileName, string problem, Exception? cause = null) => new("Data/" + fileName + ": " + problem, cause);
}

/// <summary>
/// The authored tables' types, generated so that reading them builds no serializers by reflection. Enumerations
/// are read by name only; every enumeration these types hold is listed here (a test asks each to refuse a number).
/// </summary>
[JsonSourceGenerationOptions(
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    AllowDuplicateProperties = false,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    Converters =
    [
        typeof(NamedEnumConverter<UIEventsTutorial.ActionsToUI>), typeof(NamedEnumConverter<ArtifactType>),
        typeof(NamedEnumConverter<AwnserState>), typeof(NamedEnumConverter<GameDataProperties>),
        typeof(NamedEnumConverter<ItemFlags>), typeof(NamedEnumConverter<MuseumCategory>),
        typeof(NamedEnumConverter<MuseumSize>), typeof(NamedEnumConverter<NotificationTypes>),
        typeof(NamedEnumConverter<QuestionDifficulty>), typeof(NamedEnumConverter<RewardType>),
        typeof(NamedEnumConverter<StoreCategories>), typeof(NamedEnumConverter<TextAlignment>),
        typeof(NamedEnumConverter<UIAnimationsTypes>), typeof(NamedEnumConverter<UIDatabaseManager.UIElement>),
    ])]
[JsonSerializable(typeof(Dictionary<int, int>))]
[JsonSerializable(typeof(ServiceSettings))]
[JsonSerializable(typeof(AdsSettings))]
[JsonSerializable(typeof(List<CurrencySO>))]
[JsonSerializable(typeof(TriviaManagerSettingsSO))]
[JsonSerializable(typeof(PopUpDataBaseSO))]
[JsonSerializable(typeof(TavelinStyleSheet))]
[JsonSerializable(typeof(TriviaColorSO.TriviaColorsFile))]
[JsonSerializable(typeof(Dictionary<NotificationTypes, NotificationItem>))]
[JsonSerializable(typeof(TutorialDatabaseSO))]
[JsonSerializable(typeof(Dictionary<string, string>))]
internal sealed partial class ContentJsonContext : JsonSerializerContext;
