using System.Diagnostics;
using System.Text.Json;
using PippetMuseum.Engine.Headless;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Manager.Analytics;
using PippetMuseum.Game.Manager.Currency;
using PippetMuseum.Game.Manager.Database;
using PippetMuseum.Game.Manager.Files;
using PippetMuseum.Game.Manager.PlayerProgress;
using PippetMuseum.Game.Scenes;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.Utils;

namespace PippetMuseum.Game.Tests.Harness;

/// <summary>
/// A headless world holding the save file manager and the data managers, started the way the game starts
/// them: one after another, each routine to its end. Each test gets its own data folder; a restart is a new
/// world over the same folder.
/// </summary>
public sealed class DataTestWorld : IDisposable
{
    public const string SaveFileName = "PippetMuseumSave.json";
    public static readonly DateTime DefaultNow = new(2025, 3, 14, 9, 30, 0);
    private const int MaxFramesPerWait = 600;
    private static readonly TimeSpan s_workerCap = TimeSpan.FromSeconds(5);

    private readonly HeadlessPlatform _platform;
    private readonly string? _ownedContentRoot;
    private readonly RecordingAnalytics _recorder = new();

    private readonly IReadOnlyList<Type> _extraManagers;
    private readonly Action<GameWorld>? _beforeStart;

    private DataTestWorld(string dataFolder, string contentRoot, string? ownedContentRoot, DateTime now, IReadOnlyList<Type>? extraManagers, Action<GameWorld>? beforeStart)
    {
        _extraManagers = extraManagers ?? [];
        _beforeStart = beforeStart;
        DataFolder = dataFolder;
        _ownedContentRoot = ownedContentRoot;
        _platform = new HeadlessPlatform(dataFolder, contentRoot: contentRoot, appVersion: "test");
        Clock = new ManualClock(now);
        World = new GameComposition
        {
            Platform = _platform,
            Clock = Clock,
            Seed = 1234,
            Services = world =>
            {
                world.SetService(new AnalyticsSinks { Cloud = _recorder });
                beforeStart?.Invoke(world);
                TestContent.ShareSounds(world);
            },
        }.CreateWorld();
        Host = new HeadlessHost(World);
        World.Scenes.Register("Data", BuildScene);
        var load = World.Scenes.LoadAsync("Data");
        RunUntil(() => load.IsDone);
        foreach (var manager in Managers) RunToEnd(manager);
    }

    /// <summary>
    /// A first start over a new data folder. <paramref name="dataFiles"/> replaces authored data files by name;
    /// <paramref name="saveSlices"/> seeds the save file as a returning player's; <paramref name="extraManagers"/>
    /// are started after the data managers, in order; <paramref name="beforeStart"/> may register services on the
    /// world before any manager exists (again at every restart).
    /// </summary>
    public static DataTestWorld Start(
        DateTime? now = null,
        IReadOnlyDictionary<string, string>? dataFiles = null,
        IReadOnlyDictionary<string, string>? saveSlices = null,
        IReadOnlyList<Type>? extraManagers = null,
        Action<GameWorld>? beforeStart = null)
    {
        var dataFolder = Directory.CreateTempSubdirectory("pippet-data-").FullName;
        if (saveSlices is not null) WriteSave(dataFolder, saveSlices);
        var contentRoot = Path.Combine(AppContext.BaseDirectory, "Content");
        string? owned = null;
        if (dataFiles is not null)
        {
            owned = contentRoot = CopyContentData(contentRoot, dataFiles);
        }
        return new DataTestWorld(dataFolder, contentRoot, owned, now ?? DefaultNow, extraManagers, beforeStart);
    }

    /// <summary>The game started again over the same save, at another time.</summary>
    public DataTestWorld Restart(DateTime now)
    {
        WaitUntilSaved();
        return new(DataFolder, _platform.ContentRoot, null, now, _extraManagers, _beforeStart);
    }

    /// <summary>Writes what this world changed so far and waits, bounded, until the save file holds it.</summary>
    public void WaitUntilSaved()
    {
        if (World.GetService<FilesManager>() is { } files && !files.FlushToDisk())
            throw new TimeoutException("The save file was not written.");
    }

    /// <summary>A running manager of the world, started by this harness or by the game.</summary>
    public T Manager<T>() where T : class => Required<T>();

    public GameWorld World { get; }
    public HeadlessHost Host { get; }
    public ManualClock Clock { get; }
    public string DataFolder { get; }
    public List<string> Events => _recorder.Names;
    public IReadOnlyList<string> ConsoleLines => _platform.ConsoleLines.Select(l => l.Line).ToList();

    // Read from this world, not the calling flow's current one, so an old world stays inspectable after a restart.
    public FilesManager Files => Required<FilesManager>();
    public DatabaseManager Database => Required<DatabaseManager>();
    public PlayerProgressManager Progress => Required<PlayerProgressManager>();
    public CurrencyManager Currency => Required<CurrencyManager>();

    /// <summary>The managers in start-up order: the save file first, as the bootstrap does.</summary>
    public IEnumerable<IManager> Managers =>
        ManagerTypes.Prepend(typeof(FilesManager))
            .Select(type => (IManager)World.Scenes.Loaded[0].Roots[0].Components.Single(c => c.GetType() == type));

    /// <summary>The data managers and the extra ones, in the game's own start-up order; a manager the game does not start comes last.</summary>
    private IEnumerable<Type> ManagerTypes =>
        DataManagersOrder.StartupOrder().Select(manager => manager.Type).Concat(_extraManagers)
            .OrderBy(type => GameComposition.StartupOrder.Select(manager => manager.Type).ToList().IndexOf(type) is var index and >= 0 ? index : int.MaxValue);

    public int Value(GameDataProperties property) =>
        Database.TryGetGameDataValue(property, out var value) ? value : throw new KeyNotFoundException(property.ToString());

    public int Counter(DynamicGameDataProperties property) => Progress.PlayerProgress[property.ToString()];

    /// <summary>A slice of numbers as it stands in the save file on disk.</summary>
    public Dictionary<string, int> SavedSlice(string key) => JsonSerializer.Deserialize<Dictionary<string, int>>(SavedSliceText(key))!;

    public string SavedSliceText(string key)
    {
        WaitUntilSaved();
        return JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Path.Combine(DataFolder, SaveFileName)))![key];
    }

    /// <summary>The copies of the save kept aside in the data folder, by their text.</summary>
    public List<string> SavesKeptAside() =>
        Directory.GetFiles(DataFolder, SaveFileName + ".corrupt-*").Select(File.ReadAllText).ToList();

    public bool Logged(string text) => ConsoleLines.Any(line => line.Contains(text, StringComparison.Ordinal));

    public void RunFrames(int frames) => Host.RunFrames(frames);

    public void RunSeconds(float seconds) => Host.RunSeconds(seconds);

    /// <summary>Adds a scene of the test's own on top of the managers' and returns it once loaded.</summary>
    public GameScene LoadScene(string name, Action<GameScene> build)
    {
        World.Scenes.Register(name, build);
        var load = World.Scenes.LoadAsync(name);
        RunUntil(() => load.IsDone);
        return World.Scenes.GetLoaded(name)!;
    }

    /// <summary>
    /// Runs frames until every asset load has reported back. Pictures are read on worker threads, so the bound is
    /// real time, and game time only moves when a load has something to deliver.
    /// </summary>
    public void RunUntilAssetsLoaded()
    {
        var clock = Stopwatch.StartNew();
        while (World.Assets.InFlightCount > 0 || World.Dispatcher.Pending > 0)
        {
            if (clock.Elapsed > s_workerCap) throw new TimeoutException($"Asset loads did not report back within {s_workerCap.TotalSeconds} s.");
            if (World.Dispatcher.Pending > 0) Host.RunFrames(1);
            else Thread.Yield();
        }
    }

    public void RunUntil(Func<bool> condition, int maxFrames = MaxFramesPerWait) => Host.RunUntil(condition, maxFrames * HeadlessHost.FrameSeconds);

    private void RunToEnd(IManager manager)
    {
        var routine = World.Coroutines.Start(manager.Initialize(), (Component)manager);
        RunUntil(() => !routine.IsRunning);
    }

    private void BuildScene(GameScene scene)
    {
        var node = scene.CreateRoot("Managers");
        node.AddComponent<FilesManager>();
        foreach (var type in ManagerTypes)
            node.AddComponent((Component)Activator.CreateInstance(type)!);
    }

    private T Required<T>() where T : class =>
        World.GetService<T>() ?? throw new InvalidOperationException(typeof(T).Name + " is not running.");

    private static void WriteSave(string dataFolder, IReadOnlyDictionary<string, string> slices)
    {
        var save = new Dictionary<string, string> { [FilesManager.SaveConfigurationKey] = "1" };
        foreach (var (key, slice) in slices) save[key] = slice;
        AtomicFile.WriteAllText(Path.Combine(dataFolder, SaveFileName), JsonSerializer.Serialize(save));
    }

    private static string CopyContentData(string contentRoot, IReadOnlyDictionary<string, string> dataFiles)
    {
        var root = Directory.CreateTempSubdirectory("pippet-content-").FullName;
        var data = Directory.CreateDirectory(Path.Combine(root, "Data")).FullName;
        foreach (var file in Directory.GetFiles(Path.Combine(contentRoot, "Data")))
            File.Copy(file, Path.Combine(data, Path.GetFileName(file)));
        foreach (var (name, text) in dataFiles)
            AtomicFile.WriteAllText(Path.Combine(data, name), text);
        // The texts come along: managers log and show lines by their keys.
        var strings = Directory.CreateDirectory(Path.Combine(root, "Strings")).FullName;
        foreach (var file in Directory.GetFiles(Path.Combine(contentRoot, "Strings")))
            File.Copy(file, Path.Combine(strings, Path.GetFileName(file)));
        return root;
    }

    public void Dispose()
    {
        World.GetService<FilesManager>()?.FlushToDisk();
        DeleteFolder(DataFolder);
        if (_ownedContentRoot is not null) DeleteFolder(_ownedContentRoot);
    }

    private static void DeleteFolder(string folder)
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }
}
