using System.Text.Json;
using PippetMuseum.Engine.Assets;
using PippetMuseum.Engine.Headless;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Game.Manager.Files;
using PippetMuseum.Game.Manager.Tutorial;
using PippetMuseum.Game.Scenes;

namespace PippetMuseum.Game.Tests.Harness;

/// <summary>
/// The whole game booted headless on a temporary data folder, a clock that starts at a chosen moment and
/// runs with game time, and a seed. Frames run on a fixed step as fast as they can; every wait is bounded.
/// </summary>
public sealed class GameHarness : IDisposable
{
    public const float FrameSeconds = HeadlessHost.FrameSeconds;
    private readonly bool _ownsDataFolder;
    private readonly bool _tutorials;
    private readonly string? _contentOverlay;
    private bool _handedOver;

    private GameHarness(string dataFolder, bool ownsDataFolder, DateTime start, int seed, bool debug, Action<GameWorld>? beforeStart, string? contentOverlay = null, IClock? clock = null, bool tutorials = false)
    {
        _tutorials = tutorials;
        DataFolder = dataFolder;
        _ownsDataFolder = ownsDataFolder;
        _contentOverlay = contentOverlay;
        Platform = new HeadlessPlatform(dataFolder, contentRoot: TestContent.Root, contentOverlay: contentOverlay, appVersion: "1.2.3", isDebugBuild: debug);
        Session = new GameComposition
        {
            Platform = Platform,
            ClockStart = start,
            Clock = clock,
            Seed = seed,
            Input = Keys,
            Services = world =>
            {
                if (!tutorials) world.SetService(new TutorialSwitch(SkipTutorials: true));
                TestContent.ShareSounds(world);
                beforeStart?.Invoke(world);
            },
        }.Start();
        Host = new HeadlessHost(World);
    }

    public static readonly DateTime DefaultStart = new(2026, 3, 14, 9, 0, 0);

    public string DataFolder { get; }
    public HeadlessPlatform Platform { get; }

    /// <summary>The keyboard (and pointer) the game reads; taps go through <c>World.Input.Tap</c>.</summary>
    public ScriptedInputSource Keys { get; } = new();
    public GameWorld World => Session.World;
    public GameSession Session { get; }
    public HeadlessHost Host { get; }

    /// <summary>
    /// Boots a new game; with <paramref name="clock"/> the test moves the wall clock itself and <paramref name="start"/> is not used.
    /// Tutorials start by themselves only with <paramref name="tutorials"/>: other tests see their screens without the first-run guidance over them.
    /// </summary>
    public static GameHarness Boot(DateTime? start = null, int seed = 7, bool debug = true, Action<GameWorld>? beforeStart = null, string? contentOverlay = null, IClock? clock = null, bool tutorials = false) =>
        new(Directory.CreateTempSubdirectory("pippet-game-").FullName, true, start ?? DefaultStart, seed, debug, beforeStart, contentOverlay, clock, tutorials);

    /// <summary>Stops this game and boots a new one on the same data folder and overlay, as a player's next start; the new one owns the folder.</summary>
    public GameHarness Restart(DateTime start, int seed = 7)
    {
        Session.Dispose();
        _handedOver = true;
        return new GameHarness(DataFolder, _ownsDataFolder, start, seed, Platform.IsDebugBuild, null, _contentOverlay, null, _tutorials);
    }

    public void RunFrames(int frames) => Host.RunFrames(frames);

    public void RunSeconds(float seconds) => Host.RunSeconds(seconds);

    /// <summary>Presses and releases a key, a frame each.</summary>
    public void Press(string key)
    {
        Keys.PressKey(key);
        RunFrames(1);
        Keys.ReleaseKey(key);
        RunFrames(1);
    }

    /// <summary>Runs frames until the condition holds; fails the test after <paramref name="maxSeconds"/> of game time.</summary>
    public void RunUntil(Func<bool> condition, float maxSeconds = 30) => Host.RunUntil(condition, maxSeconds);

    public void RunUntilStartupEnded(float maxSeconds = 30) => RunUntil(() => Session.StartupHasEnded, maxSeconds);

    /// <summary>
    /// Waits for the loading screen to go and closes the first day's login calendar, which opens by itself then,
    /// for tests of other screens.
    /// </summary>
    public void CloseFirstDayCalendar()
    {
        RunUntil(() => World.Ui.Screens.Shown.Count == 0 || MuseumMenus.Instance?.Calendar.Frame.IsOpen == true, 5);
        if (MuseumMenus.Instance?.Calendar is { Frame.IsOpen: true } calendar) calendar.Frame.Close.OnClickEvent.Invoke();
        RunUntil(() => World.Ui.Screens.Shown.Count == 0, 5);
    }

    public string SavePath => Path.Combine(DataFolder, FilesManager.DefaultSaveFileName);

    /// <summary>Waits (bounded) until everything changed so far is in the save file, so a test may edit it.</summary>
    public void FlushSave()
    {
        if (World.GetService<FilesManager>() is { } files && !files.FlushToDisk())
            throw new TimeoutException("The save file was not written.");
    }

    /// <summary>The save file on disk, once everything changed so far is written (bounded).</summary>
    public Dictionary<string, string> ReadSave()
    {
        FlushSave();
        return JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(SavePath))!;
    }

    /// <summary>Event names in the order the local event log received them.</summary>
    public List<string> Events()
    {
        using var stream = new FileStream(Session.EventLogPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        var names = new List<string>();
        while (reader.ReadLine() is { } line)
            names.Add(JsonDocument.Parse(line).RootElement.GetProperty("name").GetString()!);
        return names;
    }

    public IEnumerable<string> ConsoleLines => Platform.ConsoleLines.Select(l => l.Line);

    public void Dispose()
    {
        if (_handedOver) return;
        Session.Dispose();
        if (_ownsDataFolder && Directory.Exists(DataFolder)) Directory.Delete(DataFolder, recursive: true);
    }
}
