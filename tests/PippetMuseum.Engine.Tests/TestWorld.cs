using PippetMuseum.Engine.Headless;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Engine.Tests;

/// <summary>A game world on a fake platform with a fixed clock and seed, ticked at a fixed step.</summary>
internal sealed class TestWorld
{
    public const float Step = HeadlessHost.FrameSeconds;

    public TestWorld() => Host = new HeadlessHost(World);

    public GameWorld World { get; } =
        new(new HeadlessPlatform(Path.Combine(Path.GetTempPath(), "pippet-tests")), new ManualClock(new DateTime(2024, 1, 1, 12, 0, 0)), new SeededRandomSource(1));

    public HeadlessHost Host { get; }

    public void RunFrames(int count) => Host.RunFrames(count);

    /// <summary>Registers a scene built by code, loads it and runs the frames a load takes.</summary>
    public GameScene LoadScene(string name, Action<GameScene>? build = null)
    {
        World.Scenes.Register(name, build ?? (_ => { }));
        var operation = World.Scenes.LoadAsync(name);
        Host.RunUntil(() => operation.IsDone, 10 * Step);
        return World.Scenes.GetLoaded(name)!;
    }
}
