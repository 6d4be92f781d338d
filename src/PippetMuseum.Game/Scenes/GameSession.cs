using PippetMuseum.Engine.Runtime;
using PippetMuseum.Game.Logging;
using PippetMuseum.Game.Manager.Analytics;
using PippetMuseum.Game.Manager.Files;
using PippetMuseum.Game.Manager.Startup;

namespace PippetMuseum.Game.Scenes;

/// <summary>
/// The one place that composes a running game on a world: its local services, its scenes and the first
/// load. The desktop window, the headless run and the tests differ only in the world they pass in.
/// </summary>
public sealed class GameSession : IDisposable
{
    private readonly LocalEventLog _eventLog;
    private readonly LogFileWriter? _logWriter;
    private int? _startupEndedFrame;
    private float _startupEndedTime;

    private GameSession(GameWorld world)
    {
        World = world;
        var dataPath = world.Platform.PersistentDataPath;
        Directory.CreateDirectory(dataPath);
        _eventLog = new LocalEventLog(Path.Combine(dataPath, "analytics", "events.jsonl"), world.Clock);
        world.SetService(new AnalyticsSinks { Cloud = _eventLog });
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

    public void Dispose()
    {
        World.Loop.FrameEnded -= NoteStartupEnd;
        // Quitting, however it happens, writes what the last frames changed before the process ends.
        World.GetService<FilesManager>()?.FlushToDisk();
        _logWriter?.Dispose();
        _eventLog.Dispose();
    }
}
