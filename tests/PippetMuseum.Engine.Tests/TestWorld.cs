using PippetMuseum.Engine.Headless;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Engine.Tests;

/// <summary>A game world on a fake platform with a fixed clock and seed, ticked at a fixed step.</summary>
internal sealed class TestWorld
{
    public const float Step = 1f / 60f;

    public GameWorld World { get; } =
        new(new HeadlessPlatform(Path.Combine(Path.GetTempPath(), "pippet-tests")), new ManualClock(new DateTime(2024, 1, 1, 12, 0, 0)), new SeededRandomSource(1));

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++) World.Loop.Tick(Step);
    }

    /// <summary>Registers a scene built by code, loads it and runs the frames a load takes.</summary>
    public GameScene LoadScene(string name, Action<GameScene>? build = null)
    {
        World.Scenes.Register(name, build ?? (_ => { }));
        var operation = World.Scenes.LoadAsync(name);
        for (var frame = 0; frame < 10 && !operation.IsDone; frame++) RunFrames(1);
        return World.Scenes.GetLoaded(name) ?? throw new InvalidOperationException($"Scene '{name}' did not load.");
    }

}
