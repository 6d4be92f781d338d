using PippetMuseum.Engine.Headless;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Game.Shared;

/// <summary>A headless release-mode world over a data folder with the given managers started in order, the save file first.</summary>
public sealed class ChurnWorld
{
    private const int MaxFramesPerStart = 600;

    public ChurnWorld(string dataFolder, params Type[] managers)
    {
        World = new GameWorld(new HeadlessPlatform(dataFolder, contentRoot: Path.Combine(AppContext.BaseDirectory, "Content"), isDebugBuild: false),
            new ManualClock(new DateTime(2026, 3, 14, 9, 0, 0)), new SeededRandomSource(1));
        World.Scenes.Register("Churn", scene =>
        {
            var node = scene.CreateRoot("Managers");
            foreach (var type in managers) node.AddComponent((Component)Activator.CreateInstance(type)!);
        });
        var load = World.Scenes.LoadAsync("Churn");
        RunUntil(() => load.IsDone);
        foreach (var manager in World.Scenes.Loaded[0].Roots[0].Components.OfType<IManager>())
        {
            var routine = World.Coroutines.Start(manager.Initialize(), (Component)manager);
            RunUntil(() => !routine.IsRunning);
            if (manager.GetManagerInitializationState() != InitializationState.Initialized)
                throw new InvalidOperationException(manager.GetType().Name + " did not start.");
        }
    }

    public GameWorld World { get; }

    public void Tick() => World.Loop.Tick(1 / 60f);

    private void RunUntil(Func<bool> done)
    {
        for (var frame = 0; !done(); frame++)
        {
            if (frame >= MaxFramesPerStart) throw new TimeoutException("The churn world did not start.");
            Tick();
        }
    }
}
