/*
 * Builds a game world on a headless host, loads a scene whose one root carries the requested
 * managers, and starts them before the constructor returns. From then on the caller moves the
 * world one frame at a time with Tick.
 */
using PippetMuseum.Engine.Headless;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Game.Scenes;
using PippetMuseum.Game.Shared;

/// <summary>A headless release-mode world over a data folder with the given managers started in order, the save file first.</summary>
public sealed class ChurnWorld
{
    private const float MaxSecondsPerStart = 10;
    private readonly HeadlessHost _host;

    public ChurnWorld(string dataFolder, params Type[] managers)
    {
        // The start time and seed are fixed, so runs do not vary with the day or with chance.
        World = new GameComposition
        {
            Platform = new HeadlessPlatform(dataFolder, contentRoot: Path.Combine(AppContext.BaseDirectory, "Content"), isDebugBuild: false),
            Clock = new ManualClock(new DateTime(2026, 3, 14, 9, 0, 0)),
            Seed = 1,
        }.CreateWorld();
        _host = new HeadlessHost(World);
        World.Scenes.Register("Churn", scene =>
        {
            var node = scene.CreateRoot("Managers");
            // The order of the type arguments is the order the managers are added in, and so their
            // start order below.
            foreach (var type in managers) node.AddComponent((Component)Activator.CreateInstance(type)!);
        });
        var load = World.Scenes.LoadAsync("Churn");
        _host.RunUntil(() => load.IsDone, MaxSecondsPerStart);
        ManagerStart.InOrder(_host, World.Scenes.Loaded[0].Roots[0].Components.OfType<IManager>(), MaxSecondsPerStart);
    }

    public GameWorld World { get; }

    public void Tick() => _host.RunFrames(1);
}
