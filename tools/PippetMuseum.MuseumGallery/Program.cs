/*
 * Opens the gallery window, lets a MuseumDriver work through the shots, and reports which pictures
 * were saved and which failed.
 */
using PippetMuseum.MuseumGallery;
using PippetMuseum.Tools;

// Usage: PippetMuseum.MuseumGallery OUTPUT_FOLDER [--language CODE] — the window at the phone size the game opens with.
if (args.Length is not (1 or 3) || (args.Length == 3 && (args[1] != "--language" || GalleryWindow.LanguageOf(args[2]) is null)))
{
    Console.Error.WriteLine("usage: PippetMuseum.MuseumGallery OUTPUT_FOLDER [--language CODE]   (CODE: en, es)");
    return 2;
}
var folder = Path.GetFullPath(args[0]);
Directory.CreateDirectory(folder);
MuseumDriver? driver = null;
GalleryWindow.Run(540, 960, "Pippet's Museum rooms", 3, capture =>
{
    // Kept in the outer variable so that its lists can be read after the window's run ends.
    driver = new MuseumDriver(MuseumShots.All, folder, capture);
    return driver.Step;
}, args.Length == 3 ? GalleryWindow.LanguageOf(args[2]) : null);
foreach (var saved in driver!.Saved) Console.WriteLine(saved);
foreach (var failed in driver.Failed) Console.Error.WriteLine("not drawn: " + failed);
// The count also catches a run that ended early, with shots neither saved nor failed.
return driver.Failed.Count == 0 && driver.Saved.Count == MuseumShots.All.Count ? 0 : 1;
