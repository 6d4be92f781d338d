using System.Reflection;
using PippetMuseum.Desktop.Hosting;
using PippetMuseum.Desktop.Platform;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Game.Device;
using PippetMuseum.Game.Manager.Settings;
using PippetMuseum.Game.Manager.Tutorial;
using PippetMuseum.Game.Scenes;
using PippetMuseum.Game.Settings;

namespace PippetMuseum.Tools;

/// <summary>
/// The game started in the real window for a tool that takes pictures of it: a throw-away data folder, a clock
/// that starts at a fixed moment and a fixed seed, so every run draws the same. The tool's step is asked after
/// every drawn frame, with the frame's capture at hand, and ends the run by answering true.
/// </summary>
internal static class GalleryWindow
{
    /// <summary>The language codes the tools take ("es"): those the game ships tables for.</summary>
    public static GameLanguage? LanguageOf(string code) =>
        Enum.GetValues<GameLanguage>().Cast<GameLanguage?>().FirstOrDefault(language => language!.Value.ToLanguageCode() == code);

    // True once the language asked for (if any) is the game's: the first pictures wait for it.
    private static bool Choose(GameWorld world, GameSession session, ref GameLanguage? language)
    {
        if (language is not { } chosen) return true;
        if (!session.StartupHasEnded) return false;
        using (world.Enter()) SettingsManager.Instance?.ChangeLanguage(chosen);
        language = null;
        return true;
    }

    public delegate bool Step(GameWorld world, GameSession session);

    /// <summary>Runs the game; with <paramref name="language"/> the pictures are taken in that language, chosen once start-up has ended.</summary>
    public static void Run(int width, int height, string title, int seed, Func<Func<string, bool>, Step> makeStep, GameLanguage? language = null)
    {
        var data = Directory.CreateTempSubdirectory("pippet-gallery-").FullName;
        GameSession? session = null;
        Step? step = null;
        try
        {
            new DesktopHost().Run(new DesktopRunOptions
            {
                WindowWidth = width,
                WindowHeight = height,
                Title = title,
                ContentRoot = AppFolders.ShippedContentRoot(),
                SvgCacheFolder = Path.Combine(data, "cache", "svg"),
                ShouldExit = world => session is not null && Choose(world, session, ref language) && step!(world, session),
            }, services =>
            {
                var platform = new DesktopPlatform(data, Path.Combine(data, "pictures"), AppFolders.ShippedContentRoot(), null,
                    Assembly.GetExecutingAssembly().GetName().Version?.ToString() ?? "0", false, services.Capture);
                GameWorld? world = null;
                world = new GameWorld(platform, new StartedClock(new DateTime(2026, 5, 2, 10, 0, 0), () => world!.Time.RealtimeSinceStartup), new SeededRandomSource(seed))
                {
                    Renderer = services.Renderer,
                    TextMeasurer = services.TextMeasurer,
                    Audio = services.Audio,
                };
                world.Assets.TextureDecoder = services.TextureDecoder;
                world.Assets.SvgScale = services.WindowScale;
                world.Input.Source = services.Input;
                // Pictures of the screens, not of the first-run guidance, which would stand over them.
                world.SetService(new TutorialSwitch(SkipTutorials: true));
                step = makeStep(services.Capture);
                session = GameSession.Start(world);
                return world;
            });
        }
        finally
        {
            session?.Dispose();
            Directory.Delete(data, recursive: true);
        }
    }
}
