using System.Reflection;
using PippetMuseum.Desktop.Hosting;
using PippetMuseum.Desktop.Platform;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Game.Device;
using PippetMuseum.Game.Scenes;
using PippetMuseum.PopupGallery;

// Usage: PippetMuseum.PopupGallery OUTPUT_FOLDER [--size WxH]
// Without --size it draws the phone-sized window and the full design size, one window after the other.
if (args.Length is not (1 or 3) || (args.Length == 3 && args[1] != "--size"))
{
    Console.Error.WriteLine("usage: PippetMuseum.PopupGallery OUTPUT_FOLDER [--size WxH]");
    return 2;
}
var folder = Path.GetFullPath(args[0]);
Directory.CreateDirectory(folder);
if (args.Length == 3) return Gallery.Draw(folder, args[2]);

// Each size in a process of its own: a window's graphics device is made once per process.
var host = Environment.ProcessPath!;
string[] self = Path.GetFileNameWithoutExtension(host) == "dotnet" ? [Assembly.GetEntryAssembly()!.Location] : [];
var failures = 0;
foreach (var size in Gallery.Sizes)
{
    using var child = System.Diagnostics.Process.Start(host, [.. self, folder, "--size", size])!;
    child.WaitForExit();
    failures += child.ExitCode == 0 ? 0 : 1;
}
return failures == 0 ? 0 : 1;

internal static class Gallery
{
    public static readonly string[] Sizes = ["540x960", "1080x1920"];

    public static int Draw(string folder, string size)
    {
        var parts = size.Split('x');
        if (parts.Length != 2 || !int.TryParse(parts[0], out var width) || !int.TryParse(parts[1], out var height))
        {
            Console.Error.WriteLine("--size takes WxH, for example 540x960");
            return 2;
        }
        var data = Directory.CreateTempSubdirectory("pippet-gallery-").FullName;
        GameSession? session = null;
        GalleryDriver? driver = null;
        try
        {
            new DesktopHost().Run(new DesktopRunOptions
            {
                WindowWidth = width,
                WindowHeight = height,
                Title = "Pippet's Museum popups",
                ContentRoot = AppFolders.ShippedContentRoot(),
                SvgCacheFolder = Path.Combine(data, "cache", "svg"),
                ShouldExit = world => session is not null && driver!.Step(world, session),
            }, services =>
            {
                var platform = new DesktopPlatform(data, Path.Combine(data, "pictures"), AppFolders.ShippedContentRoot(), null,
                    Assembly.GetExecutingAssembly().GetName().Version?.ToString() ?? "0", false, services.Capture);
                GameWorld? world = null;
                world = new GameWorld(platform, new StartedClock(new DateTime(2026, 5, 2, 10, 0, 0), () => world!.Time.RealtimeSinceStartup), new SeededRandomSource(11))
                {
                    Renderer = services.Renderer,
                    TextMeasurer = services.TextMeasurer,
                    Audio = services.Audio,
                };
                world.Assets.TextureDecoder = services.TextureDecoder;
                world.Assets.SvgScale = services.WindowScale;
                world.Input.Source = services.Input;
                driver = new GalleryDriver(GalleryShots.All, folder, size, services.Capture);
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
        return driver.Failed.Count == 0 && driver.Saved.Count == GalleryShots.All.Count ? 0 : 1;
    }
}
