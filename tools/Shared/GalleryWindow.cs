using System.Reflection;
using PippetMuseum.Desktop.Hosting;
using PippetMuseum.Desktop.Platform;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Game.Device;
using PippetMuseum.Game.Scenes;

namespace PippetMuseum.Tools;

/// <summary>
/// The game started in the real window for a tool that takes pictures of it: a throw-away data folder, a clock
/// that starts at a fixed moment and a fixed seed, so every run draws the same. The tool's step is asked after
/// every drawn frame, with the frame's capture at hand, and ends the run by answering true.
/// </summary>
internal static class GalleryWindow
{
    public delegate bool Step(GameWorld world, GameSession session);

    public static void Run(int width, int height, string title, int seed, Func<Func<string, bool>, Step> makeStep)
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
                ShouldExit = world => session is not null && step!(world, session),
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
