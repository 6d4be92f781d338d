/*
 * Times one complete headless start, from composing the game to the end of its start-up. The setup
 * and cleanup around each iteration give it an empty data folder, so no save from an earlier start
 * is found. Clock and seed are fixed, which keeps the runs comparable.
 */
using BenchmarkDotNet.Attributes;
using PippetMuseum.Engine.Headless;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Game.Manager.Startup;
using PippetMuseum.Game.Scenes;
using PippetMuseum.Game.Shared;

namespace PippetMuseum.Bench;

/// <summary>A first start of the whole game headless, from nothing to every manager initialised.</summary>
[MemoryDiagnoser]
public class ColdStartBenchmark
{
    private string _dataFolder = "";

    [IterationSetup]
    public void NewDataFolder() => _dataFolder = Directory.CreateTempSubdirectory("pippet-bench-").FullName;

    [IterationCleanup]
    public void RemoveDataFolder() => Directory.Delete(_dataFolder, recursive: true);

    [Benchmark]
    public InitializationState ColdStartToInitialized()
    {
        var platform = new HeadlessPlatform(_dataFolder, contentRoot: Path.Combine(AppContext.BaseDirectory, "Content"), isDebugBuild: false);
        using var session = new GameComposition { Platform = platform, Clock = new ManualClock(new DateTime(2026, 3, 14, 9, 0, 0)), Seed = 1 }.Start();
        // Frames run until start-up ends, with a limit of 10,000 frames' worth of time. The state
        // is read while the session is still open, since the using disposes it on return.
        new HeadlessHost(session.World).RunUntil(() => session.StartupHasEnded, 10_000 * HeadlessHost.FrameSeconds);
        return StartupManager.Instance!.GetManagerInitializationState();
    }
}
