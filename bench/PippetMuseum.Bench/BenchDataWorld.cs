/*
 * Builds a headless game world over a temporary folder, so that benchmarks can drive the managers
 * without a window. The constructor registers one scene whose single node carries the managers,
 * runs frames until it has loaded, then starts them in component order. Callers enter World before
 * reaching a manager through its Instance, call Tick to end a frame, and Dispose to delete the
 * folder with its save.
 */
using PippetMuseum.Engine.Headless;
using PippetMuseum.Engine.Platform;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Game.Manager.Database;
using PippetMuseum.Game.Manager.Files;
using PippetMuseum.Game.Scenes;
using PippetMuseum.Game.Shared;

namespace PippetMuseum.Bench;

/// <summary>A headless release-mode world with the save file and data managers started, over a temporary data folder.</summary>
public sealed class BenchDataWorld : IDisposable
{
    private const float MaxSecondsPerStart = 10;
    private readonly HeadlessHost _host;

    /// <param name="extraManagers">Started after the data managers, in order.</param>
    public BenchDataWorld(params Type[] extraManagers)
    {
        DataFolder = Directory.CreateTempSubdirectory("pippet-bench-").FullName;
        var contentRoot = Path.Combine(AppContext.BaseDirectory, "Content");
        World = new GameComposition { Platform = new BenchPlatform(DataFolder, contentRoot), Clock = new ManualClock(new DateTime(2025, 3, 14, 9, 30, 0)), Seed = 1 }.CreateWorld();
        _host = new HeadlessHost(World);
        World.Scenes.Register("Data", scene =>
        {
            var node = scene.CreateRoot("Managers");
            node.AddComponent<FilesManager>();
            // The order here becomes the start order below: files first, then the data managers,
            // then the extras. An extra type needs a public parameterless constructor and must be
            // a Component, or this throws; one that is not an IManager is added but not started.
            foreach (var type in DataManagersOrder.StartupOrder().Select(manager => manager.Type).Concat(extraManagers)) node.AddComponent((Component)Activator.CreateInstance(type)!);
        });
        var load = World.Scenes.LoadAsync("Data");
        // Loaded[0] below exists only once the load is done, and the load needs frames to get
        // there.
        Run(() => load.IsDone);
        ManagerStart.InOrder(_host, World.Scenes.Loaded[0].Roots[0].Components.OfType<IManager>(), MaxSecondsPerStart);
    }

    public GameWorld World { get; }
    public string DataFolder { get; }

    public void Tick() => _host.RunFrames(1);

    private void Run(Func<bool> done) => _host.RunUntil(done, MaxSecondsPerStart);

    public void Dispose() => Directory.Delete(DataFolder, recursive: true);

    private sealed class BenchPlatform(string dataFolder, string contentRoot) : IPlatform
    {
        public string PersistentDataPath => dataFolder;
        public string PicturesPath => dataFolder;
        public string ContentRoot => contentRoot;
        public string? ContentOverlay => null;
        public string AppVersion => "bench";
        public bool IsDebugBuild => false;
        public void WriteConsole(string line, ConsoleLevel level) { }
        public bool CaptureScreen(string path) => false;
        public bool OpenUrl(string url) => false;
    }
}
