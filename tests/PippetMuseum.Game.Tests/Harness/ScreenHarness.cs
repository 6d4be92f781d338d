using System.Numerics;
using PippetMuseum.Engine.Headless;
using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Game.Manager.Analytics;
using PippetMuseum.Game.Scenes;
using PippetMuseum.Game.Shared;

namespace PippetMuseum.Game.Tests.Harness;

/// <summary>
/// One screen opened on the headless host with the managers it needs, started as the game starts them, with
/// real font metrics and a renderer that keeps the last draw list. A test reaches the screen's widgets through
/// the typed references the screen keeps (never by node path) and reads their rectangles, texts and taps.
/// </summary>
public sealed class ScreenHarness<TScreen> : IDisposable where TScreen : Component
{
    private ScreenHarness(Func<GameScene, TScreen> build, IReadOnlyList<Type> managers, Action<string>? prepareData)
    {
        DataFolder = Directory.CreateTempSubdirectory("pippet-screen-").FullName;
        prepareData?.Invoke(DataFolder);
        Platform = new HeadlessPlatform(DataFolder, contentRoot: TestContent.Root, appVersion: "1.2.3");
        World = new GameComposition
        {
            Platform = Platform,
            Clock = Clock,
            Seed = 5,
            Renderer = Renderer,
            TextMeasurer = HeadlessTextMeasurer.FromFolder(Path.Combine(TestContent.Root, "Fonts")),
            Services = world =>
            {
                world.SetService(new AnalyticsSinks { Cloud = Events });
                TestContent.ShareSounds(world);
            },
        }.CreateWorld();
        Host = new HeadlessHost(World);

        TScreen? screen = null;
        World.Scenes.Register("Screen", scene =>
        {
            var root = scene.CreateRoot("Managers");
            foreach (var type in managers) root.AddComponent((Component)Activator.CreateInstance(type)!);
            screen = build(scene);
        });
        var load = World.Scenes.LoadAsync("Screen");
        Host.RunUntil(() => load.IsDone, 1);
        foreach (var manager in World.Scenes.Loaded[0].Roots[0].Components.OfType<IManager>())
        {
            var routine = World.Coroutines.Start(manager.Initialize(), (Component)manager);
            Host.RunUntil(() => !routine.IsRunning, 10);
        }
        Screen = screen!;
        Host.RunFrames(1);
    }

    /// <summary>
    /// Builds the screen with <paramref name="build"/> beside the <paramref name="managers"/> (in the order the game
    /// starts them); <paramref name="prepareData"/> may put files in the data folder first (a returning player's save).
    /// </summary>
    public static ScreenHarness<TScreen> Open(Func<GameScene, TScreen> build, IReadOnlyList<Type>? managers = null, Action<string>? prepareData = null) =>
        new(build, managers ?? [], prepareData);

    public TScreen Screen { get; }
    public GameWorld World { get; }
    public HeadlessHost Host { get; }
    public HeadlessPlatform Platform { get; }
    public ManualClock Clock { get; } = new(new DateTime(2026, 3, 14, 9, 0, 0));
    public HeadlessRenderer Renderer { get; } = new();
    public RecordingAnalytics Events { get; } = new();
    public string DataFolder { get; }

    /// <summary>Where the widget sits on the 1080 × 1920 design screen as it is laid out now.</summary>
    public Rect RectOf(Component widget)
    {
        Engine.UI.LayoutPass.Run(World);
        var corners = widget.Node.WorldCorners();
        var min = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
        var max = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>Whether the last frame drew something of the widget's node.</summary>
    public bool IsDrawn(Component widget) => Renderer.LastDrawList?.Commands.Any(command => command.Node == widget.Node) ?? false;

    /// <summary>Taps the centre of the widget and runs the frames a tap takes.</summary>
    public void Tap(Component widget)
    {
        World.Input.Tap(widget.Node);
        Host.RunFrames(3);
    }

    public void RunFrames(int frames) => Host.RunFrames(frames);

    public void RunUntil(Func<bool> condition, float maxSeconds) => Host.RunUntil(condition, maxSeconds);

    public void Dispose() => Directory.Delete(DataFolder, recursive: true);
}
