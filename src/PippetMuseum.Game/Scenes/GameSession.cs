using PippetMuseum.Engine.Runtime;
using PippetMuseum.Game.Device;
using PippetMuseum.Game.Logging;
using PippetMuseum.Game.Utils;
using PippetMuseum.Game.Manager.Analytics;
using PippetMuseum.Game.Manager.Files;
using PippetMuseum.Game.Manager.Startup;

namespace PippetMuseum.Game.Scenes;

/// <summary>
/// A game running on a world that <see cref="GameComposition"/> made: its local services (event log, log
/// file), its scenes and the first load, and when its start-up ended.
/// </summary>
public sealed class GameSession : IDisposable
{
    private readonly LocalEventLog _eventLog;
    private readonly LogFileWriter? _logWriter;
    private int? _startupEndedFrame;
    private float _startupEndedTime;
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

    /// <summary>Frames run since start-up ended.</summary>
    public int FramesSinceStartupEnded => _startupEndedFrame is { } frame ? World.Time.FrameCount - frame : 0;

    /// <summary>Game time since start-up ended.</summary>
    public float SecondsSinceStartupEnded => StartupHasEnded ? World.Time.TimeSinceStart - _startupEndedTime : 0;

    private void NoteStartupEnd()
    {
        if (_startupEndedFrame is not null || StartupManager.Instance is not { HasEnded: true }) return;
        _startupEndedFrame = World.Time.FrameCount;
        _startupEndedTime = World.Time.TimeSinceStart;
    }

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
