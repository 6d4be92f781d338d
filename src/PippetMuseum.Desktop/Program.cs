/*
 * Starts the game from the command line and turns the outcome into the process exit code. Main
 * parses the options and prepares the data folder, then hands both to a windowed or a headless
 * run. Either run starts its session from the same base composition, adds the services it has, and
 * polls one shared quit signal to know when to stop. An autoplay bot, when asked for, decides the
 * exit code through its report. Exceptions that escape a run come back to Main, which writes a
 * crash report into the data folder.
 */
using System.Reflection;
using PippetMuseum.Desktop.DebugGui;
using PippetMuseum.Desktop.Hosting;
using PippetMuseum.Desktop.Platform;
using PippetMuseum.Engine.Headless;
using PippetMuseum.Engine.Platform;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Game.Bot;
using PippetMuseum.Game.Device;
using PippetMuseum.Game.Scenes;
using PippetMuseum.Game.Utils;

namespace PippetMuseum.Desktop;

public static class Program
{
    /// <summary>
    /// Returns 2 for arguments that do not parse, 0 after printing help, and 1 for an unusable data
    /// folder or an escaped exception; otherwise the run's own code.
    /// </summary>
    public static int Main(string[] args)
    {
        NativeHeapTuning.Apply();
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
        // Window runs only: the hold taken here is released in RunWindow's first-frame callback,
        // which a headless run does not have.
        if (!options.Headless)
        {
            StartupCollections.Hold();
            // The workers read and parse while the main thread opens the window and the GL device.
            EarlyReads.Start(AppFolders.ShippedContentRoot());
            JsonWarmUp.Start();
        }
        // A relative --data-dir is resolved against the current directory here, so messages and
        // later path building use the absolute path.
        var dataPath = Path.GetFullPath(options.DataDir ?? AppFolders.DefaultDataPath());
        using var quit = new QuitSignal();
        // Prepare returns null on success and otherwise the problem's text. It runs before either
        // session starts, because both are given this folder and a crash report goes there too.
        if (DataFolder.Prepare(dataPath) is { } problem)
        {
            Console.Error.WriteLine($"{(options.DataDir is null ? "The data folder" : "--data-dir")} {dataPath}: {problem}.");
            return 1;
        }
        try
        {
            return options.Headless ? RunHeadless(options, dataPath, quit) : RunWindow(options, dataPath, quit);
        }
        catch (Exception e)
        {
            // What escapes the frame loop (errors in frames are reported there and the game goes on).
            var report = CrashReporter.Write(dataPath, e, new SystemClock().UtcNow);
            Console.Error.WriteLine("Pippet's Museum stopped: " + e.Message + (report is null ? "" : " (details in " + report + ")"));
            return 1;
        }
    }

    private static int RunWindow(LaunchOptions options, string dataPath, QuitSignal quit)
    {
        // The callbacks below capture these three locals. They stay null until the host calls the
        // services function, hence the null checks in ShouldExit and FocusRegained.
        GameSession? session = null;
        AutoPlayer? bot = null;
        StartupCrash? crash = null;
        var host = new DesktopHost();
        try
        {
            // ShouldExit ends the run on a quit request or a startup error even without a session;
            // a finished bot or a met exit condition counts only once the session exists. With
            // both a bot and an exit condition, whichever comes first wins.
            var code = host.Run(new DesktopRunOptions
            {
                WindowWidth = options.WindowWidth,
                WindowHeight = options.WindowHeight,
                ContentRoot = AppFolders.ShippedContentRoot(),
                SvgCacheFolder = Path.Combine(dataPath, "cache", "svg"),
                ScreenshotPath = options.ScreenshotPath,
                DebugGui = options.Debug ? DeveloperPanels.Draw : null,
                PanelsShownAtStart = options.OpenScreen == ScreenOpener.Panels,
                ShouldExit = _ => quit.Requested || crash?.Error is not null || (session is not null && (bot?.IsDone == true || (ExitPolicy.HasExitCondition(options) && ExitPolicy.ShouldExit(session, options)))),
                FocusRegained = _ => session?.OnFocusRegained(),
                FirstInteractiveFramePresented = () =>
                {
                    StartupCollections.Release();
                    if (options.ReportStartTime) Console.Out.WriteLine($"first interactive frame presented {ProcessAge.Milliseconds()} ms after the process started");
                },
            }, services =>
            {
                // Built inside this callback because the platform needs the host's capture
                // service, which is not available earlier.
                var platform = new DesktopPlatform(dataPath, AppFolders.DefaultPicturesPath(), AppFolders.ShippedContentRoot(),
                    options.ContentOverlay, AppVersion(), options.Debug, services.Capture);
                session = (Composition(platform, options) with
                {
                    TextureDecoder = services.TextureDecoder,
                    Renderer = services.Renderer,
                    TextMeasurer = services.TextMeasurer,
                    Audio = services.Audio,
                    Input = services.Input,
                    SvgScale = services.WindowScale,
                    LoadsOnWorkers = true,
                }).Start();
                // Watching begins as soon as the session has started; an error recorded here makes
                // ShouldExit true, and the check after Run reports it.
                crash = StartupCrash.Watch(session.World, () => session.IsReady);
                if (options.OpenScreen is { } screen) ScreenOpener.OpenWhenReady(session.World, screen);
                if (options.AutoPlay is { } autoPlay) bot = AutoPlayer.Start(session, autoPlay);
                return session.World;
            });
            // Tested before the bot's report and the host's code, so a failed start returns 1
            // whatever those say.
            if (crash?.Error is { } error)
            {
                Console.Error.WriteLine("Pippet's Museum could not start: " + error.Message);
                return 1;
            }
            return bot is null ? code : Report(bot);
        }
        finally
        {
            // Also runs when the host throws; the session is still null if the failure came before
            // it started.
            session?.Dispose();
        }
    }

    private static int RunHeadless(LaunchOptions options, string dataPath, QuitSignal quit)
    {
        var platform = new HeadlessPlatform(dataPath, AppFolders.DefaultPicturesPath(), AppFolders.ShippedContentRoot(),
            options.ContentOverlay, AppVersion(), options.Debug, echoConsole: true);
        // Only a renderer and a text measurer are added to the base here; the measurer reads the
        // shipped fonts, so text is measured without a window.
        using var session = (Composition(platform, options) with
        {
            Renderer = new HeadlessRenderer(),
            TextMeasurer = HeadlessTextMeasurer.FromFolder(Path.Combine(AppFolders.ShippedContentRoot(), "Fonts")),
        }).Start();
        if (options.ScreenshotPath is not null)
            Console.Error.WriteLine("A headless run draws no pixels: --screenshot is ignored.");
        var host = new HeadlessHost(session.World);
        if (options.AutoPlay is { } autoPlay)
        {
            var bot = AutoPlayer.Start(session, autoPlay);
            host.RunUntil(() => quit.Requested || bot.IsDone, float.PositiveInfinity);
            return Report(bot);
        }
        // With an exit condition the host runs until it is met; without one it runs in real time
        // until a quit is requested.
        if (ExitPolicy.HasExitCondition(options)) host.RunUntil(() => quit.Requested || ExitPolicy.ShouldExit(session, options), float.PositiveInfinity);
        else host.RunInRealTime(() => quit.Requested);
        return 0;
    }

    /// <summary>
    /// A bot stopped early, by a closed window or a quit request, gives 1, so an unfinished run
    /// cannot pass as a success.
    /// </summary>
    private static int Report(AutoPlayer bot)
    {
        Console.Out.WriteLine(bot.IsDone ? bot.Summary : "Autoplay: the window closed before the bot had finished.");
        return bot.IsDone ? bot.ExitCode : 1;
    }

    /// <summary>
    /// Holds what both runs share. Each caller copies it using "with" to add its own services, so
    /// an option set here reaches windowed and headless play alike.
    /// </summary>
    private static GameComposition Composition(IPlatform platform, LaunchOptions options) => new()
    {
        Platform = platform,
        ClockStart = options.Clock,
        Seed = options.Seed,
        RecordInputTo = options.RecordPath,
        ReplayInputFrom = options.ReplayPath,
        ReportsCrashes = true,
    };

    /// <summary>
    /// Drops build metadata after the plus sign: "1.4.0+abc123" gives "1.4.0". Without the
    /// attribute the result is "0.0.0".
    /// </summary>
    private static string AppVersion() =>
        typeof(Program).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0] ?? "0.0.0";
}
