using System.Reflection;
using PippetMuseum.Desktop.Hosting;
using PippetMuseum.Desktop.Platform;
using PippetMuseum.Engine.Assets;
using PippetMuseum.Engine.Headless;
using PippetMuseum.Engine.Platform;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Game.Device;
using PippetMuseum.Game.Scenes;

namespace PippetMuseum.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var (options, error) = LaunchOptionsParser.Parse(args);
        if (options is null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(LaunchOptionsParser.Usage);
            return 2;
        }
        if (options.ShowHelp)
        {
            Console.Out.WriteLine(LaunchOptionsParser.Usage);
            return 0;
        }
        var dataPath = Path.GetFullPath(options.DataDir ?? AppFolders.DefaultDataPath());
        Directory.CreateDirectory(dataPath);
        using var quit = new QuitSignal();
        return options.Headless ? RunHeadless(options, dataPath, quit) : RunWindow(options, dataPath, quit);
    }

    private static int RunWindow(LaunchOptions options, string dataPath, QuitSignal quit)
    {
        GameSession? session = null;
        var host = new DesktopHost();
        try
        {
            return host.Run(new DesktopRunOptions
            {
                WindowWidth = options.WindowWidth,
                WindowHeight = options.WindowHeight,
                ContentRoot = AppFolders.ShippedContentRoot(),
                SvgCacheFolder = Path.Combine(dataPath, "cache", "svg"),
                ScreenshotPath = options.ScreenshotPath,
                ShouldExit = _ => quit.Requested || (session is not null && ExitPolicy.HasExitCondition(options) && ExitPolicy.ShouldExit(session, options)),
            }, services =>
            {
                var platform = new DesktopPlatform(dataPath, AppFolders.DefaultPicturesPath(), AppFolders.ShippedContentRoot(),
                    options.ContentOverlay, AppVersion(), options.Debug, services.Capture);
                var world = CreateWorld(platform, options, services.TextureDecoder);
                world.Renderer = services.Renderer;
                world.TextMeasurer = services.TextMeasurer;
                world.Audio = services.Audio;
                world.Input.Source = services.Input;
                world.Assets.SvgScale = services.WindowScale;
                session = StartSession(world, dataPath);
                return world;
            });
        }
        finally
        {
            session?.Dispose();
        }
    }

    private static int RunHeadless(LaunchOptions options, string dataPath, QuitSignal quit)
    {
        var platform = new HeadlessPlatform(dataPath, AppFolders.DefaultPicturesPath(), AppFolders.ShippedContentRoot(),
            options.ContentOverlay, AppVersion(), options.Debug, echoConsole: true);
        var world = CreateWorld(platform, options, new HeadlessTextureDecoder());
        world.Renderer = new HeadlessRenderer();
        world.TextMeasurer = HeadlessTextMeasurer.FromFolder(Path.Combine(AppFolders.ShippedContentRoot(), "Fonts"));
        using var session = StartSession(world, dataPath);
        if (options.ScreenshotPath is not null)
            Console.Error.WriteLine("A headless run draws no pixels: --screenshot is ignored.");
        const float step = 1f / 60f;
        var paced = !ExitPolicy.HasExitCondition(options);
        while (!quit.Requested && !ExitPolicy.ShouldExit(session, options))
        {
            world.Loop.Tick(step);
            // With nothing to end it, a headless game keeps real time instead of spinning a core.
            if (paced) Thread.Sleep(TimeSpan.FromSeconds(step));
        }
        return 0;
    }

    private static GameWorld CreateWorld(IPlatform platform, LaunchOptions options, ITextureDecoder decoder)
    {
        GameWorld? world = null;
        IClock clock = options.Clock is { } start ? new StartedClock(start, () => world!.Time.RealtimeSinceStartup) : new SystemClock();
        var random = options.Seed is { } seed ? new SeededRandomSource(seed) : SeededRandomSource.Unseeded();
        world = new GameWorld(platform, clock, random);
        world.Assets.TextureDecoder = decoder;
        return world;
    }

    private static GameSession StartSession(GameWorld world, string dataPath)
    {
        world.UnhandledException += e =>
        {
            var report = CrashReporter.Write(dataPath, e, world.Clock.UtcNow);
            Console.Error.WriteLine("Unexpected error" + (report is null ? "" : " (details in " + report + ")") + ": " + e.Message);
        };
        return GameSession.Start(world);
    }

    private static string AppVersion() =>
        typeof(Program).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0] ?? "0.0.0";
}
