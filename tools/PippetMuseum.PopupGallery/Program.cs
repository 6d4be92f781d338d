/*
 * Draws the gallery into a folder and tells the outcome by exit code: 0 when every shot was saved,
 * 1 when not, 2 for bad arguments. With --size, Gallery.Draw runs one window in this process and
 * lets a GalleryDriver step through the shots; without it, the program starts itself once per
 * size, waiting for each run to end.
 */
using System.Reflection;
using PippetMuseum.Game.Settings;
using PippetMuseum.PopupGallery;
using PippetMuseum.Tools;

// Usage: PippetMuseum.PopupGallery OUTPUT_FOLDER [--size WxH] [--language CODE]
// Without --size it draws the phone-sized window and the full design size, one window after the other.
var options = new Dictionary<string, string>();
// Stops at the first argument that is not a known option with a value. The count below then
// rejects leftovers and repeats: two --size pairs make 5 arguments but one entry, which allows
// only 3.
for (var i = 1; i + 1 < args.Length && args[i] is "--size" or "--language"; i += 2) options[args[i]] = args[i + 1];
if (args.Length == 0 || args.Length != 1 + 2 * options.Count
    || (options.TryGetValue("--language", out var code) && GalleryWindow.LanguageOf(code) is null))
{
    Console.Error.WriteLine("usage: PippetMuseum.PopupGallery OUTPUT_FOLDER [--size WxH] [--language CODE]   (CODE: en, es)");
    return 2;
}
var folder = Path.GetFullPath(args[0]);
Directory.CreateDirectory(folder);
var language = options.TryGetValue("--language", out var chosen) ? GalleryWindow.LanguageOf(chosen) : null;
if (options.TryGetValue("--size", out var only)) return Gallery.Draw(folder, only, language);

// Each size in a process of its own: a window's graphics device is made once per process.
var host = Environment.ProcessPath!;
// Under the dotnet host the process path is dotnet itself, so the assembly must be its first
// argument.
string[] self = Path.GetFileNameWithoutExtension(host) == "dotnet" ? [Assembly.GetEntryAssembly()!.Location] : [];
string[] languageArgs = language is { } picked ? ["--language", picked.ToLanguageCode()] : [];
var failures = 0;
foreach (var size in Gallery.Sizes)
{
    using var child = System.Diagnostics.Process.Start(host, [.. self, folder, "--size", size, .. languageArgs])!;
    child.WaitForExit();
    failures += child.ExitCode == 0 ? 0 : 1;
}
return failures == 0 ? 0 : 1;

internal static class Gallery
{
    public static readonly string[] Sizes = ["540x960", "1080x1920"];

    public static int Draw(string folder, string size, GameLanguage? language)
    {
        var parts = size.Split('x');
        if (parts.Length != 2 || !int.TryParse(parts[0], out var width) || !int.TryParse(parts[1], out var height))
        {
            Console.Error.WriteLine("--size takes WxH, for example 540x960");
            return 2;
        }
        GalleryDriver? driver = null;
        GalleryWindow.Run(width, height, "Pippet's Museum popups", 11, capture =>
        {
            // The size doubles as the file suffix, as in SimplePopUpAD_540x960.png, which keeps
            // the sizes apart in one folder.
            driver = new GalleryDriver(GalleryShots.All, folder, size, capture);
            return driver.Step;
        }, language);
        foreach (var saved in driver!.Saved) Console.WriteLine(saved);
        foreach (var failed in driver.Failed) Console.Error.WriteLine("not drawn: " + failed);
        // The count matters too: a window closed early leaves shots that are neither saved nor
        // failed.
        return driver.Failed.Count == 0 && driver.Saved.Count == GalleryShots.All.Count ? 0 : 1;
    }
}
