/*
 * Wires a headless platform, clock and seeded random source into a game world and starts a session
 * on it. The caller then runs RunUntilStartupEnded, looks at Faults and Loaded, and disposes the
 * boot to end the session. Exceptions the world reports as unhandled are collected in Faults
 * rather than thrown, so the caller must check the list.
 */
using PippetMuseum.Engine.Headless;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Game.Manager.Audio.Synthesis;
using PippetMuseum.Game.Manager.Startup;
using PippetMuseum.Game.Scenes;
using PippetMuseum.Game.Shared;

namespace PippetMuseum.Fuzz;

/// <summary>The whole game started headless on a data folder, run on a fixed step until its start-up ends.</summary>
public sealed class GameBoot : IDisposable
{
    private const float FrameSeconds = 1f / 60f;
    /// <summary>
    /// Prepared on first use and shared by all boots in the process.
    /// </summary>
    private static readonly Lazy<string> s_sounds = new(() => SoundCache.PrepareShared(Path.Combine(AppContext.BaseDirectory, "SynthesizedSounds")));

    public GameBoot(string dataFolder, DateTime start, int seed, string? contentOverlay = null)
    {
        Platform = new HeadlessPlatform(dataFolder, contentRoot: ReaderWorld.ShippedContent, contentOverlay: contentOverlay, isDebugBuild: false);
        GameWorld? created = null;
        // World and clock need each other; the lambda looks up the world only when called, which
        // must not happen before its constructor returns.
        World = created = new GameWorld(Platform, new StartedClock(start, () => created!.Time.RealtimeSinceStartup), new SeededRandomSource(seed));
        World.Assets.TextureDecoder = new HeadlessTextureDecoder();
        World.SetService(new SoundCacheFolder(s_sounds.Value));
        // Subscribed before the session starts, so faults from its first steps are collected too.
        World.UnhandledException += Faults.Add;
        Session = GameSession.Start(World);
    }

    public HeadlessPlatform Platform { get; }
    public GameWorld World { get; }
    public GameSession Session { get; }
    public List<Exception> Faults { get; } = [];

    /// <summary>True when start-up ended within <paramref name="maxSeconds"/> of game time.</summary>
    public bool RunUntilStartupEnded(float maxSeconds = 30)
    {
        // Counts game time, not real time: 30 seconds are about 1800 ticks.
        for (var frame = 0; frame < maxSeconds / FrameSeconds && !Session.StartupHasEnded; frame++) World.Loop.Tick(FrameSeconds);
        return Session.StartupHasEnded;
    }

    /// <summary>True when start-up ended with every manager initialised.</summary>
    public bool Loaded
    {
        get
        {
            using var _ = World.Enter();
            // Without a startup manager the comparison is with null, so the answer is false.
            return StartupManager.Instance?.GetManagerInitializationState() == InitializationState.Initialized;
        }
    }

    public void Dispose() => Session.Dispose();
}
