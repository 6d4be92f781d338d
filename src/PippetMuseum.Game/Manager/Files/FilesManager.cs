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
/// Keeps every manager's slice in one aggregated save file. A change marks its slice; at the end of the frame
/// the changed slices are serialised once and the whole file is handed to a background writer, so a frame
/// pays for its own changes and never for the disk. Quitting flushes synchronously.
/// A file that cannot be read is moved aside, never overwritten.
/// </summary>
public sealed class FilesManager : BaseManager<FilesManager>
{
    public const string SaveConfigurationKey = "SaveConfiguration";
    public const string LoginRewardsFileName = "LoginRewards.json";

    public const string DefaultSaveFileName = "PippetMuseumSave.json";

    /// <summary>The longest a flush waits for a write already under way.</summary>
    public static readonly TimeSpan FlushTimeout = TimeSpan.FromSeconds(10);

    public string ExternalFilePath { get; set; } = DefaultSaveFileName;
    public string FileVersion { get; set; } = "1";
    private Dictionary<string, string>? _dataStorage;
    private SaveKeeper? _keeper;
    private readonly Dictionary<string, Func<string>> _dirtySlices = new();
    private readonly SaveFileWriter _writer;
    private readonly Dictionary<string, SaveFileWriter> _fileWriters = new();
    private GameWorld? _world;
    private bool _changed;
    private bool _keepBeforeNextFrame;
    private long _snapshots;

    public FilesManager() => _writer = new SaveFileWriter(ReportWorkerFailure);

    /// <summary>The save's writer, for benchmarks that count the files it wrote.</summary>
    public SaveFileWriter Writer => _writer;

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

    protected override void OnAwake()
    {
        _world = World;
        _world.Loop.FrameEnded += PostSnapshot;
    }

    protected override void OnDestroyed()
    {
        _world?.Loop.FrameEnded -= PostSnapshot;
        FlushToDisk();
    }

    /// <summary>Stores the slice text; the file is written after this frame.</summary>
    public bool Set(string key, string data)
    {
        _dataStorage ??= new Dictionary<string, string>();
        _dataStorage[key] = data;
        _dirtySlices.Remove(key);
        _changed = true;
        return true;
    }

    /// <summary>
    /// Marks a slice changed. <paramref name="serialize"/> makes its text once, at the end of the frame, however
    /// often the slice changed in it; the file is written after that frame.
    /// </summary>
    public bool SetDirty(string key, Func<string> serialize)
    {
        _dataStorage ??= new Dictionary<string, string>();
        _dataStorage.TryAdd(key, ""); // holds the slice's place in the file's member order
        _dirtySlices[key] = serialize;
        _changed = true;
        return true;
    }

    public bool Get(string key, out string serializedManager)
    {
        if (_dataStorage is null)
        {
            _dataStorage = new Dictionary<string, string>();
            SaveToAggregatedFile();
        }
        if (_dirtySlices.Remove(key, out var serialize)) _dataStorage[key] = serialize();
        return _dataStorage.TryGetValue(key, out serializedManager!);
    }

    /// <summary>
    /// Writes every change made so far on the calling thread and waits (at most <see cref="FlushTimeout"/>) for
    /// a write under way; true when the file on disk holds them all. Quitting and tests call it.
    /// </summary>
    public bool FlushToDisk()
    {
        using var _ = World.Enter();
        if (_changed) _writer.Post(TakeSnapshot());
        var written = true;
        foreach (var path in _fileWriters.Keys) written &= FlushFile(path);
        if (_writer.Flush(FlushTimeout, out var failure)) return written;
        if (failure is not null) ReportSaveFailure(failure);
        return false;
    }

    // The file's writes handed to the background writer are on disk, or reported as failed.
    private bool FlushFile(string path)
    {
        if (!_fileWriters.TryGetValue(path, out var writer) || writer.Flush(FlushTimeout, out var failure)) return true;
        if (failure is not null) ReportFileFailure(failure);
        return false;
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

    /// <summary>Writes the whole file now, on the calling thread.</summary>
    public override bool SaveManagerData()
    {
        _changed = true;
        return FlushToDisk();
    }

    /// <summary>
    /// This frame's changes must be on disk before the next frame starts, as a counted answer must: a player
    /// who kills the game right after answering keeps the answer (and the heart it cost). The write still runs
    /// in the background while the frame is drawn and shown; the next frame waits only for what is left of it.
    /// </summary>
    public void KeepBeforeNextFrame() => _keepBeforeNextFrame = true;

    private void PostSnapshot()
    {
        if (_changed) _writer.Post(TakeSnapshot());
        if (!_keepBeforeNextFrame) return;
        _keepBeforeNextFrame = false;
        // The dispatcher runs first thing in the next frame, before any input or update.
        _world!.Dispatcher.Post(WaitForKeptChanges);
    }

    private void WaitForKeptChanges()
    {
        if (!_writer.Flush(FlushTimeout, out var failure) && failure is not null) ReportSaveFailure(failure);
    }

    /// <summary>Serialises the changed slices and copies the slice table; null when a slice could not be serialised.</summary>
    private SaveSnapshot TakeSnapshot()
    {
        _dataStorage ??= new Dictionary<string, string>();
        _changed = false;
        // A slice that cannot be written keeps its last text; it never holds back the others.
        foreach (var (key, serialize) in _dirtySlices)
        {
            try
            {
                _dataStorage[key] = serialize();
            }
            catch (Exception e)
            {
                ReportSaveFailure(e);
                if (_dataStorage[key].Length == 0) _dataStorage.Remove(key); // never written: read as absent, not torn
            }
        }
        _dirtySlices.Clear();
        var path = GetFullExternalFilePath(ExternalFilePath);
        Logger.Log("Data successfully saved to: " + path);
        return new SaveSnapshot(++_snapshots, path, _dataStorage.ToArray());
    }

    private void ReportWorkerFailure(Exception e) => _world?.Dispatcher.Post(() => ReportSaveFailure(e));

    private static void ReportFileFailure(Exception e)
    {
        Logger.LogError("File writing error: " + e.Message);
        AnalyticsManager.EventEmitter(AnalyticsConstants.FILESAVEFAILED);
    }

    private static void ReportSaveFailure(Exception e)
    {
        Logger.LogError("Error saving data to file: " + e.Message);
        AnalyticsManager.EventEmitter(AnalyticsConstants.FILESAVEFAILED);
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
                _dataStorage = JsonSerializer.Deserialize(bytes, SaveJson.Context.DictionaryStringString)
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
            if (WriteFirstSave())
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

    // A window leaves the new file to the end of the frame's background write (a folder the game cannot write
    // was refused before the window opened); elsewhere it is written and checked at once.
    private bool WriteFirstSave()
    {
        if (!World.LoadsOnWorkers) return SaveManagerData();
        _changed = true;
        return true;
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
        _dirtySlices.Clear();
        try
        {
            FlushFile(loginRewards); // a write still waiting would bring the calendar back
            if (File.Exists(loginRewards)) File.Delete(loginRewards);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Logger.LogError("Error deleting data from file: " + e.Message);
        }
    }

    /// <summary>
    /// Replaces a file of the data folder beside the save. A window hands the write to a background writer of the
    /// file's own (each write flushes the disk, which can hold a frame for tens of milliseconds; the newest text
    /// wins and quitting flushes it); tests and headless runs write at once.
    /// </summary>
    public bool SaveInternal(string relativePath, string data)
    {
        var path = GetFullExternalFilePath(relativePath);
        if (World.LoadsOnWorkers)
        {
            if (!_fileWriters.TryGetValue(path, out var writer))
                _fileWriters[path] = writer = new SaveFileWriter(e => _world?.Dispatcher.Post(() => ReportFileFailure(e)));
            writer.Post(new TextFileSnapshot(++_snapshots, path, data));
            Logger.Log("File handed to the writer: " + path);
            return true;
        }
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

    public static string SerializeToJson(object value) => JsonSerializer.Serialize(value, value.GetType(), SaveJson.Context);

    public static string GetFullExternalFilePath(string relativePath) =>
        Path.Combine(GameWorld.Current.Platform.PersistentDataPath, relativePath);

    public override void ResetManagerProgress() => throw new NotSupportedException("FilesManager keeps no progress of its own.");
}
