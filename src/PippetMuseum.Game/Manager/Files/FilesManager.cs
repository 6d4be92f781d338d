using System.Collections;
using System.Globalization;
using System.Text.Json;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Game.Logging;
using PippetMuseum.Game.Manager.Analytics;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.Utils;

namespace PippetMuseum.Game.Manager.Files;

/// <summary>
/// Keeps every manager's slice in one aggregated save file and rewrites the whole file on every change.
/// A file that cannot be read is moved aside, never overwritten.
/// </summary>
public sealed class FilesManager : BaseManager<FilesManager>
{
    public const string SaveConfigurationKey = "SaveConfiguration";
    public const string LoginRewardsFileName = "LoginRewards.json";

    public const string DefaultSaveFileName = "PippetMuseumSave.json";

    public string ExternalFilePath { get; set; } = DefaultSaveFileName;
    public string FileVersion { get; set; } = "1";
    private Dictionary<string, string>? _dataStorage;
    private SaveKeeper? _keeper;

    /// <summary>Keeps the save aside before anything of it is reset, and tells what was.</summary>
    public SaveKeeper Keeper => _keeper ??= new SaveKeeper(
        GetFullExternalFilePath(ExternalFilePath), GetFullExternalFilePath(LoginRewardsFileName), () => World.Clock.UtcNow);

    /// <summary>Where the save was kept aside this run, so the next screen can tell the player.</summary>
    public string? QuarantinedSaveFile => _keeper?.KeptSaveFile;

    public IReadOnlyDictionary<string, string>? DataStorage => _dataStorage;

    public override IEnumerator Initialize()
    {
        _managerInitializationState = InitializationState.Working;
        yield return LoadFromAggregatedFile();
        CheckSaveVersion();
    }

    public bool Set(string key, string data)
    {
        _dataStorage ??= new Dictionary<string, string>();
        _dataStorage[key] = data;
        return SaveToAggregatedFile();
    }

    public bool Get(string key, out string serializedManager)
    {
        if (_dataStorage is null)
        {
            _dataStorage = new Dictionary<string, string>();
            SaveToAggregatedFile();
        }
        return _dataStorage.TryGetValue(key, out serializedManager!);
    }

    /// <summary>
    /// True when the key's slice exists and <paramref name="read"/> accepted it. A slice its reader refuses or
    /// fails on is dropped once the whole save is kept aside: its manager starts fresh, the others still load.
    /// </summary>
    public bool TryReadSlice(string key, Func<string, bool> read)
    {
        if (!Get(key, out var slice)) return false;
        try
        {
            if (slice is not null && read(slice)) return true;
        }
        catch (Exception e)
        {
            Logger.LogError("The saved " + key + " could not be read: " + e.Message);
        }
        Keeper.KeepAside(key);
        _dataStorage!.Remove(key);
        return false;
    }

    public bool SaveToAggregatedFile()
    {
        try
        {
            return SaveManagerData();
        }
        catch (Exception e)
        {
            Logger.LogError("Error saving data to file: " + e.Message);
            AnalyticsManager.EventEmitter(AnalyticsConstants.FILESAVEFAILED);
            return false;
        }
    }

    public override bool SaveManagerData()
    {
        var path = GetFullExternalFilePath(ExternalFilePath);
        var text = JsonSerializer.Serialize(_dataStorage ?? new Dictionary<string, string>(), SaveJson.Options);
        Logger.Log("Data successfully saved to: " + path);
        try
        {
            AtomicFile.WriteAllText(path, text);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Logger.LogError("Error saving data to file: " + e.Message);
            AnalyticsManager.EventEmitter(AnalyticsConstants.FILESAVEFAILED);
            return false;
        }
    }

    public IEnumerator LoadFromAggregatedFile()
    {
        var path = GetFullExternalFilePath(ExternalFilePath);
        AtomicFile.DeleteStaleTemporaries(path);
        if (File.Exists(path))
        {
            try
            {
                var bytes = Keeper.Remember() ?? throw new FileNotFoundException("The save file went away.", path);
                _dataStorage = JsonSerializer.Deserialize<Dictionary<string, string>>(bytes, SaveJson.Options)
                               ?? throw new JsonException("The save file holds null.");
                Logger.Log("Data successfully loaded from: " + path);
                _managerInitializationState = InitializationState.Initialized;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
            {
                Logger.LogError("Error loading data from file: " + e.Message);
                QuarantineUnreadableFile(path);
                _managerInitializationState = InitializationState.Failed;
                AnalyticsManager.EventEmitter(AnalyticsConstants.MANAGERINITFAILED, nameof(FilesManager));
            }
        }
        else
        {
            Logger.LogWarning("Save file not found: " + path + ". Initializing with an empty store.");
            _dataStorage = new Dictionary<string, string>();
            if (SaveManagerData())
            {
                _managerInitializationState = InitializationState.Initialized;
            }
            else
            {
                _managerInitializationState = InitializationState.Failed;
                AnalyticsManager.EventEmitter(AnalyticsConstants.MANAGERINITFAILED, nameof(FilesManager));
            }
        }
        yield break;
    }

    private void QuarantineUnreadableFile(string path)
    {
        try
        {
            Keeper.MoveUnreadableSaveAside();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Logger.LogError("Couldn't move the unreadable save file aside: " + e.Message);
        }
    }

    private void CheckSaveVersion()
    {
        if (_dataStorage is null)
        {
            // Only possible when an unreadable file could not be moved aside: leave it untouched.
            if (File.Exists(GetFullExternalFilePath(ExternalFilePath))) return;
            _dataStorage = new Dictionary<string, string>();
        }
        if (_dataStorage.TryGetValue(SaveConfigurationKey, out var storedText))
        {
            if (!int.TryParse(storedText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var stored))
            {
                Logger.LogError("Couldn't retrive the save version");
                return;
            }
            if (stored < int.Parse(FileVersion, CultureInfo.InvariantCulture))
            {
                Logger.LogError("Save version out of date! Reseting your save");
                ResetPlayerSave();
                Set(SaveConfigurationKey, FileVersion);
            }
        }
        else
        {
            ResetPlayerSave();
            Set(SaveConfigurationKey, FileVersion);
        }
    }

    /// <summary>Starts the player over; what the save and the login calendar held is kept aside first.</summary>
    public void ResetPlayerSave()
    {
        var loginRewards = GetFullExternalFilePath(LoginRewardsFileName);
        if (_dataStorage is { Count: > 0 } || File.Exists(loginRewards)) Keeper.KeepAside(SaveKeeper.WholeSave);
        _dataStorage?.Clear();
        try
        {
            if (File.Exists(loginRewards)) File.Delete(loginRewards);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Logger.LogError("Error deleting data from file: " + e.Message);
        }
    }

    public bool SaveInternal(string relativePath, string data)
    {
        var path = GetFullExternalFilePath(relativePath);
        try
        {
            AtomicFile.WriteAllText(path, data);
            Logger.Log("File successfully written to: " + path);
            return true;
        }
        catch (IOException e)
        {
            Logger.LogError("File writing error: " + e.Message);
        }
        catch (Exception e)
        {
            Logger.LogError("Unexpected error while saving file: " + e.Message);
        }
        AnalyticsManager.EventEmitter(AnalyticsConstants.FILESAVEFAILED);
        return false;
    }

    public static string SerializeToJson(object value) => JsonSerializer.Serialize(value, value.GetType(), SaveJson.Options);

    public static string GetFullExternalFilePath(string relativePath) =>
        Path.Combine(GameWorld.Current.Platform.PersistentDataPath, relativePath);

    public override void ResetManagerProgress() => throw new NotSupportedException("FilesManager keeps no progress of its own.");
}
