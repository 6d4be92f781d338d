using PippetMuseum.Engine.Runtime;
using PippetMuseum.Game.Device;
using PippetMuseum.Game.Logging;
using PippetMuseum.Game.Utils;
using PippetMuseum.Game.Manager.Analytics;
using PippetMuseum.Game.Manager.Files;
using PippetMuseum.Game.Manager.Bootstrap;
using PippetMuseum.Game.Manager.Startup;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.UI.Loading;

namespace PippetMuseum.Game.Scenes;

/// <summary>
/// A game running on a world that <see cref="GameComposition"/> made: its local services (event log, log
/// file), its scenes and the first load, when its start-up ended and when the player could first play.
/// </summary>
public sealed class GameSession : IDisposable
{
    private readonly LocalEventLog _eventLog;
    private readonly LogFileWriter? _logWriter;
    private int? _startupEndedFrame;
    private int? _readyFrame;
    private float _readyTime;
    private bool _disposed;

    private GameSession(GameWorld world)
    {
        World = world;
        var dataPath = world.Platform.PersistentDataPath;
        Directory.CreateDirectory(dataPath);
        AtomicFile.DeleteStaleTemporariesUnder(dataPath);
        _eventLog = new LocalEventLog(Path.Combine(dataPath, "analytics", "events.jsonl"), world.Clock);
        // A sink the composition registered (a test's recorder) wins over the local event log.
        if (world.GetService<AnalyticsSinks>() is null) world.SetService(new AnalyticsSinks { Cloud = _eventLog });
        if (world.Platform.IsDebugBuild)
        {
            var loggerState = new LoggerState();
            world.SetService(loggerState);
            _logWriter = new LogFileWriter(loggerState, Path.Combine(dataPath, "logs"), world.Clock.UtcNow);
        }
        GameScenes.Register(world.Scenes);
        world.IsLoading = true;
        world.Loop.FrameEnded += NoteStartupEnd;
    }

    public GameWorld World { get; }

    public string EventLogPath => _eventLog.FilePath;

    public string? LogFilePath => _logWriter?.FilePath;

    /// <summary>Composes the game on the world and asks for the first scene.</summary>
    public static GameSession Start(GameWorld world)
    {
        using var _ = world.Enter();
        var session = new GameSession(world);
        world.Scenes.LoadAsync(SceneNames.Bootstrap);
        return session;
    }

    public bool StartupHasEnded => _startupEndedFrame is not null;

    /// <summary>
    /// The player can play: the museum has loaded and been drawn and no start-up screen takes input any more (its
    /// first such frame is the first interactive one); or start-up failed and the loading screen is all there is.
    /// </summary>
    public bool IsReady => _readyFrame is not null;

    /// <summary>Frames run since the game became ready, that frame included.</summary>
    public int FramesSinceReady => _readyFrame is { } frame ? World.Time.FrameCount - frame + 1 : 0;

    /// <summary>Game time since the game became ready.</summary>
    public float SecondsSinceReady => IsReady ? World.Time.TimeSinceStart - _readyTime : 0;

    private void NoteStartupEnd()
    {
        if (_startupEndedFrame is null && StartupManager.Instance is { HasEnded: true }) _startupEndedFrame = World.Time.FrameCount;
        if (_readyFrame is not null || !(StartupFailed || MuseumHandedOver)) return;
        _readyFrame = World.Time.FrameCount;
        _readyTime = World.Time.TimeSinceStart;
        World.IsLoading = false;
    }

    private bool StartupFailed => StartupHasEnded && StartupManager.Instance?.GetManagerInitializationState() != InitializationState.Initialized;

    private bool MuseumHandedOver =>
        World.Scenes.GetLoaded(SceneNames.GameMuseum) is not null
        && BootstrapManager.Instance?.LoadingUI?.Node.GetComponent<LoadingScreenPresenter>() is not { HasHandedOver: false };

    /// <summary>The window has the player's attention again: the social-network SDK hears of an app activation.</summary>
    public void OnFocusRegained()
    {
        using var _ = World.Enter();
        SocialSdkManager.Instance?.OnAppResumed();
    }

    /// <summary>The run ends (the window closed, a timed run finished): "game_quit" is said once, then the logs close.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        using (World.Enter()) AnalyticsManager.EventEmitter(AnalyticsConstants.GAMEQUIT);
        World.Loop.FrameEnded -= NoteStartupEnd;
        World.GetService<InputRecording>()?.Save();
        // Quitting, however it happens, writes what the last frames changed before the process ends.
        World.GetService<FilesManager>()?.FlushToDisk();
        _logWriter?.Dispose();
        _eventLog.Dispose();
    }
}
