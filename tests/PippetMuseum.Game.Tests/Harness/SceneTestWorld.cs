/*
 * Gives tests a game world whose frames run on demand. The constructor builds the data folder,
 * platform, clock, world and host in that order, because the world takes the platform and clock,
 * and the host takes the world. A test then calls Load to open its own scenes, and RunFrames,
 * RunUntil or RunRoutine to drive them through the host. Dispose ends the world's life by removing
 * its data folder.
 */
using PippetMuseum.Engine.Headless;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Game.Manager.Analytics;
using PippetMuseum.Game.Manager.Files;
using PippetMuseum.Game.Scenes;

namespace PippetMuseum.Game.Tests.Harness;

/// <summary>A headless world with scenes a test builds itself, a temporary data folder, a manual clock and recorded events.</summary>
public sealed class SceneTestWorld : IDisposable
{
    public SceneTestWorld(DateTime? now = null, bool debug = true, string? dataFolder = null)
    {
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("pippet-scene-").FullName;
        Platform = new HeadlessPlatform(DataFolder, contentRoot: TestContent.Root, appVersion: "1.2.3", isDebugBuild: debug);
        Clock = new ManualClock(now ?? new DateTime(2026, 3, 14, 9, 0, 0));
        World = new GameComposition
        {
            Platform = Platform,
            Clock = Clock,
            Seed = 3,
            Services = world =>
            {
                // Property initializers run before the constructor body, so both recorders already
                // exist when this callback reads them.
                world.SetService(new AnalyticsSinks { Cloud = Events, Attribution = Attribution });
                TestContent.ShareSounds(world);
            },
        }.CreateWorld();
        Host = new HeadlessHost(World);
    }

    public string DataFolder { get; }
    public HeadlessPlatform Platform { get; }
    public ManualClock Clock { get; }
    public GameWorld World { get; }
    public HeadlessHost Host { get; }
    public RecordingAnalytics Events { get; } = new();
    public RecordingAnalytics Attribution { get; } = new();

    /// <summary>Registers scenes in build order and loads the first; returns it once loaded.</summary>
    public GameScene Load(params (string Name, Action<GameScene> Build)[] scenes)
    {
        foreach (var (name, build) in scenes) World.Scenes.Register(name, build);
        // The first scene listed is the one opened, so at least one is required: with none,
        // scenes[0] throws.
        var operation = World.Scenes.LoadAsync(scenes[0].Name);
        RunUntil(() => operation.IsDone, 1);
        return World.Scenes.GetLoaded(scenes[0].Name)!;
    }

    public void RunFrames(int frames) => Host.RunFrames(frames);

    public void RunUntil(Func<bool> condition, float maxSeconds = 10) => Host.RunUntil(condition, maxSeconds);

    /// <summary>Runs a stepwise routine (nested ones included) to its end.</summary>
    public void RunRoutine(System.Collections.IEnumerator routine, float maxSeconds = 10)
    {
        var coroutine = World.Coroutines.Start(routine);
        RunUntil(() => !coroutine.IsRunning, maxSeconds);
    }

    public IEnumerable<string> ConsoleLines => Platform.ConsoleLines.Select(l => l.Line);

    public void Dispose()
    {
        // The flush comes first, while the folder still exists; without a FilesManager it is
        // skipped.
        World.GetService<FilesManager>()?.FlushToDisk();
        // A folder passed in by the caller is deleted too. Directory.Delete throws on a missing
        // folder, hence the check.
        if (Directory.Exists(DataFolder)) Directory.Delete(DataFolder, recursive: true);
    }
}

/// <summary>
/// Both event methods append to the same list, so a world keeps one instance per sink to tell cloud
/// events from attribution events.
/// </summary>
public sealed class RecordingAnalytics : IAnalyticsService, IAttributionClient
{
    public List<string> Names { get; } = new();
    public void LogEvent(string eventName) => Names.Add(eventName);
    public void SendEvent(string eventName) => Names.Add(eventName);
    public void SetAppStore(AppStore store) { }
    public void Connect() { }
}
