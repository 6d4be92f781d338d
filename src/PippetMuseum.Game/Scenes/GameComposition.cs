using PippetMuseum.Engine.Assets;
using PippetMuseum.Engine.Audio;
using PippetMuseum.Engine.Headless;
using PippetMuseum.Engine.Input;
using PippetMuseum.Engine.Platform;
using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Game.Device;
using PippetMuseum.Game.Manager.Ads;
using PippetMuseum.Game.Manager.Analytics;
using PippetMuseum.Game.Manager.Audio;
using PippetMuseum.Game.Manager.Daily;
using PippetMuseum.Game.Manager.Database;
using PippetMuseum.Game.Manager.Debug;
using PippetMuseum.Game.Manager.Items;
using PippetMuseum.Game.Manager.Museum;
using PippetMuseum.Game.Manager.PopUp;
using PippetMuseum.Game.Manager.Quest;
using PippetMuseum.Game.Manager.Questions;
using PippetMuseum.Game.Manager.PushNotification;
using PippetMuseum.Game.Manager.RemoteConfig;
using PippetMuseum.Game.Manager.Settings;
using PippetMuseum.Game.Manager.Share;
using PippetMuseum.Game.Manager.Store;
using PippetMuseum.Game.Manager.Tamagotchi;
using PippetMuseum.Game.Manager.Trivias;
using PippetMuseum.Game.Manager.Tutorial;

namespace PippetMuseum.Game.Scenes;

/// <summary>
/// What a running game has: its platform, clock, randomness and backends, the services registered before any
/// manager exists, and its managers in start-up order. The window, the headless run and the tests all make
/// their worlds here and differ only in the registrations they pass.
/// </summary>
public sealed record GameComposition
{
    /// <summary>Started alongside the sequence and never awaited by it.</summary>
    public static IReadOnlyList<ManagerType> ParallelManagers { get; } =
        [ManagerType.Of<AdsManager>(), ManagerType.Of<QuestionManager>(), ManagerType.Of<SocialSdkManager>(), ManagerType.Of<AttributionManager>()];

    /// <summary>
    /// The start-up sequence, after the bootstrap's scene loader, camera and save file: each manager may rely on
    /// those before it while it initialises.
    /// </summary>
    public static IReadOnlyList<ManagerType> StartupOrder { get; } =
    [
        .. DataManagersOrder.StartupOrder(),
        ManagerType.Of<AnalyticsManager>(),
        ManagerType.Of<AudioManager>(),
        ManagerType.Of<VibratorManager>(),
        // Before the managers that ask for reminders, and after the sound it sets at once.
        ManagerType.Of<SettingsManager>(),
        ManagerType.Of<PushNotificationManager>(),
        ManagerType.Of<ShareManager>(),
        ManagerType.Of<DebugPanelManager>(),
        ManagerType.Of<TriviaManager>(),
        ManagerType.Of<ItemsManager>(),
        ManagerType.Of<MuseumManager>(),
        ManagerType.Of<StoreManager>(),
        ManagerType.Of<QuestManager>(),
        ManagerType.Of<LoginRewardManager>(),
        ManagerType.Of<TamagotchiManager>(),
        ManagerType.Of<PopUpManager>(),
        ManagerType.Of<TutorialManager>(),
        // Last, so that remote values activated while the others start count in this run already.
        ManagerType.Of<RemoteConfigManager>(),
    ];

    public required IPlatform Platform { get; init; }

    /// <summary>A clock of the caller's own (a test's manual clock); wins over <see cref="ClockStart"/>.</summary>
    public IClock? Clock { get; init; }

    /// <summary>The wall clock starts at this moment and runs on with the game; null reads the system clock.</summary>
    public DateTime? ClockStart { get; init; }

    /// <summary>Seeds every random draw; null draws an unseeded source.</summary>
    public int? Seed { get; init; }

    public ITextureDecoder TextureDecoder { get; init; } = new HeadlessTextureDecoder();
    public IRenderBackend? Renderer { get; init; }
    public ITextMeasurer? TextMeasurer { get; init; }
    public IAudioBackend? Audio { get; init; }
    public IInputSource? Input { get; init; }

    /// <summary>Window pixels per design pixel: vector art is rasterized at it.</summary>
    public float SvgScale { get; init; } = 1;

    /// <summary>Writes every frame's pointer and keys, with its frame number, to this file.</summary>
    public string? RecordInputTo { get; init; }

    /// <summary>Plays this recording back as the world's input, through the same input handling.</summary>
    public string? ReplayInputFrom { get; init; }

    /// <summary>Registrations made on the world before any manager exists: fakes of outside services, shared caches.</summary>
    public Action<GameWorld>? Services { get; init; }

    /// <summary>
    /// Whether an unexpected error is written to <c>crashes/</c> and the frame goes on, as a player's game does.
    /// Off, an error ends the frame, so a test sees it at once.
    /// </summary>
    public bool ReportsCrashes { get; init; }

    /// <summary>Start-up data files are read on worker threads while the frames go on, as a window wants.</summary>
    public bool LoadsOnWorkers { get; init; }

    /// <summary>A world with everything registered and no scene loaded yet.</summary>
    public GameWorld CreateWorld()
    {
        GameWorld? world = null;
        var clock = Clock ?? (ClockStart is { } start ? new StartedClock(start, () => world!.Time.RealtimeSinceStartup) : new SystemClock());
        var random = Seed is { } seed ? new SeededRandomSource(seed) : SeededRandomSource.Unseeded();
        world = new GameWorld(Platform, clock, random);
        world.Assets.TextureDecoder = TextureDecoder;
        world.Assets.SvgScale = SvgScale;
        world.Renderer = Renderer;
        world.LoadsOnWorkers = LoadsOnWorkers;
        world.TextMeasurer = TextMeasurer;
        if (Audio is not null) world.Audio = Audio;
        if (Input is not null) world.Input.Source = Input;
        if (ReplayInputFrom is not null) InputRecording.Replay(world, ReplayInputFrom);
        if (RecordInputTo is not null) InputRecording.Record(world, RecordInputTo);
        if (ReportsCrashes) world.UnhandledException += e => ReportCrash(world, e);
        Services?.Invoke(world);
        return world;
    }

    /// <summary>Makes the world and starts the game on it: local services, scenes and the first load.</summary>
    public GameSession Start() => GameSession.Start(CreateWorld());

    private static void ReportCrash(GameWorld world, Exception e)
    {
        var report = CrashReporter.Write(world.Platform.PersistentDataPath, e, world.Clock.UtcNow);
        world.Platform.WriteConsole("Unexpected error" + (report is null ? "" : " (details in " + report + ")") + ": " + e.Message, ConsoleLevel.Error);
    }
}
