using System.Reflection;
using PippetMuseum.Desktop.Hosting;
using PippetMuseum.Desktop.Platform;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Game.Device;
using PippetMuseum.Game.Scenes;
using PippetMuseum.MuseumGallery;

// Usage: PippetMuseum.MuseumGallery OUTPUT_FOLDER — the window at the phone size the game opens with.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: PippetMuseum.MuseumGallery OUTPUT_FOLDER");
    return 2;
}
var folder = Path.GetFullPath(args[0]);
Directory.CreateDirectory(folder);
var data = Directory.CreateTempSubdirectory("pippet-museum-gallery-").FullName;
GameSession? session = null;
MuseumDriver? driver = null;
try
{
    new DesktopHost().Run(new DesktopRunOptions
    {
        WindowWidth = 540,
        WindowHeight = 960,
        Title = "Pippet's Museum rooms",
        ContentRoot = AppFolders.ShippedContentRoot(),
        SvgCacheFolder = Path.Combine(data, "cache", "svg"),
        ShouldExit = world => session is not null && driver!.Step(world, session),
    }, services =>
    {
        var platform = new DesktopPlatform(data, Path.Combine(data, "pictures"), AppFolders.ShippedContentRoot(), null,
            Assembly.GetExecutingAssembly().GetName().Version?.ToString() ?? "0", false, services.Capture);
        GameWorld? world = null;
        world = new GameWorld(platform, new StartedClock(new DateTime(2026, 5, 2, 10, 0, 0), () => world!.Time.RealtimeSinceStartup), new SeededRandomSource(3))
        {
            Renderer = services.Renderer,
            TextMeasurer = services.TextMeasurer,
            Audio = services.Audio,
        };
        world.Assets.TextureDecoder = services.TextureDecoder;
        world.Assets.SvgScale = services.WindowScale;
        world.Input.Source = services.Input;
        driver = new MuseumDriver(MuseumShots.All, folder, services.Capture);
        session = GameSession.Start(world);
        return world;
    });
}
finally
{
    session?.Dispose();
    Directory.Delete(data, recursive: true);
}
foreach (var saved in driver!.Saved) Console.WriteLine(saved);
foreach (var failed in driver.Failed) Console.Error.WriteLine("not drawn: " + failed);
return driver.Failed.Count == 0 && driver.Saved.Count == MuseumShots.All.Count ? 0 : 1;
