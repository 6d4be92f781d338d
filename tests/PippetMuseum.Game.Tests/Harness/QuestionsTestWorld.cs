using System.Collections;
using PippetMuseum.Engine.Headless;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Game.Manager.Analytics;
using PippetMuseum.Game.Manager.Files;
using PippetMuseum.Game.Manager.Questions;
using PippetMuseum.Game.Scenes;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.Utils;

namespace PippetMuseum.Game.Tests.Harness;

/// <summary>
/// A headless game world with a temporary data folder, a manual clock and a seeded random source. It
/// records log lines and analytics events; <see cref="Boot"/> brings up the save file and the question bank.
/// </summary>
public sealed class QuestionsTestWorld : IDisposable
{
    public const float FrameSeconds = HeadlessHost.FrameSeconds;
    public const int MaxBootFrames = 600;

    /// <summary>The content folder copied beside the tests, holding the shipped bank.</summary>
    public static readonly string ShippedContentRoot = Path.Combine(AppContext.BaseDirectory, "Content");

    private readonly string? _ownContentRoot;
    private readonly bool _ownsDataFolder;

    /// <param name="bankJson">A bank to ship instead of the real one; null ships the real one.</param>
    /// <param name="dataFolder">An existing data folder to start from (a restart); null starts fresh.</param>
    public QuestionsTestWorld(string? bankJson = null, string? dataFolder = null, int seed = 20261102)
    {
        _ownsDataFolder = dataFolder is null;
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("pippet-data-").FullName;
        if (bankJson is not null)
        {
            _ownContentRoot = Directory.CreateTempSubdirectory("pippet-content-").FullName;
            Directory.CreateDirectory(Path.Combine(_ownContentRoot, "Data"));
            AtomicFile.WriteAllText(Path.Combine(_ownContentRoot, "Data", "questions.json"), bankJson);
        }

        Platform = new HeadlessPlatform(DataFolder, contentRoot: _ownContentRoot ?? ShippedContentRoot, appVersion: "0.0.0-test");
        Clock = new ManualClock(new DateTime(2026, 11, 2, 10, 0, 0));
        World = new GameComposition
        {
            Platform = Platform,
            Clock = Clock,
            Seed = seed,
            Services = world => world.SetService(new AnalyticsSinks { Cloud = Events }),
        }.CreateWorld();
        Host = new HeadlessHost(World);
    }

    public string DataFolder { get; }
    public HeadlessPlatform Platform { get; }
    public ManualClock Clock { get; }
    public GameWorld World { get; }
    public HeadlessHost Host { get; }
    public RecordingAnalytics Events { get; } = new();
    public FilesManager Files { get; private set; } = null!;
    public QuestionManager Questions { get; private set; } = null!;

    /// <summary>Loads a scene holding the two managers and runs their start-up, the save file first.</summary>
    /// <param name="author">Sets authored fields of the question manager before it starts.</param>
    public QuestionsTestWorld Boot(Action<QuestionManager>? author = null)
    {
        World.Scenes.Register("Questions", scene =>
        {
            var managers = scene.CreateRoot("Managers");
            Files = managers.AddComponent<FilesManager>();
            Questions = managers.AddComponent<QuestionManager>();
            author?.Invoke(Questions);
        });
        var load = World.Scenes.LoadAsync("Questions");
        RunUntil(() => load.IsDone, MaxBootFrames);
        Files.StartCoroutine(StartManagers());
        RunUntil(() => Questions.GetManagerInitializationState() is InitializationState.Initialized or InitializationState.Failed, MaxBootFrames);
        return this;
    }

    /// <summary>Steps frames until the condition holds; fails the test after <paramref name="maxFrames"/>.</summary>
    public void RunUntil(Func<bool> condition, int maxFrames) => Host.RunUntil(condition, maxFrames * FrameSeconds);

    /// <summary>Whether a line carrying exactly this message was logged.</summary>
    public bool Logged(string message) => Lines.Any(line => line.Contains("] " + message + " - ", StringComparison.Ordinal));

    public IEnumerable<string> LinesContaining(string text) => Lines.Where(line => line.Contains(text, StringComparison.Ordinal));

    private IEnumerable<string> Lines => Platform.ConsoleLines.Select(l => l.Line);

    public string? Slice(string key) => Files.Get(key, out var slice) ? slice : null;

    /// <summary>What a quit does: the save file takes every change made so far (bounded wait).</summary>
    public void WaitUntilSaved() => Assert.True(Files.FlushToDisk(), "The save file was not written.");

    public void Dispose()
    {
        Files?.FlushToDisk();
        if (_ownContentRoot is not null) Directory.Delete(_ownContentRoot, recursive: true);
        if (_ownsDataFolder) Directory.Delete(DataFolder, recursive: true);
    }

    private IEnumerator StartManagers()
    {
        yield return Files.Initialize();
        yield return Questions.Initialize();
    }
}
