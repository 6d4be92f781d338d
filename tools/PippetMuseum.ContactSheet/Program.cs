/*
 * Draws the game's art into one PNG: SheetContent chooses the sections, SheetPainter paints them,
 * and the bitmap is encoded to the output path. The exit code is 2 for bad usage, 1 when a picture
 * was missing, though the sheet is still written, and 0 otherwise.
 */
using PippetMuseum.ContactSheet;
using SkiaSharp;

// Usage: PippetMuseum.ContactSheet OUTPUT.png [--content CONTENT_FOLDER]
// The content folder defaults to the game content copied beside this tool by the build.
if (args.Length is not (1 or 3) || (args.Length == 3 && args[1] != "--content"))
{
    Console.Error.WriteLine("usage: PippetMuseum.ContactSheet OUTPUT.png [--content CONTENT_FOLDER]");
    return 2;
}
var output = Path.GetFullPath(args[0]);
var contentRoot = args.Length == 3 ? Path.GetFullPath(args[2]) : Path.Combine(AppContext.BaseDirectory, "Content");

var sections = SheetContent.Build(contentRoot);
using var typeface = SKTypeface.FromFile(Path.Combine(contentRoot, "Fonts", "Quicksand-Regular.ttf"))
                     ?? throw new FileNotFoundException("The shipped font is missing from " + contentRoot);
// Disposal runs in reverse order, so the typeface outlives the painter's fonts.
using var painter = new SheetPainter(typeface);
using var sheet = painter.Paint(sections);
// The pixels are a view into the sheet's memory, so the sheet must stay alive until encoding ends.
using (var file = File.Create(output))
using (var pixels = sheet.PeekPixels())
using (var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, zLibLevel: 9))
                 ?? throw new InvalidOperationException("The sheet could not be encoded as PNG."))
    png.SaveTo(file);

Console.WriteLine($"{output}: {sheet.Width}×{sheet.Height}, {sections.Sum(s => s.Cells.Count)} pictures");
foreach (var missing in painter.Missing) Console.Error.WriteLine("missing picture: " + missing);
return painter.Missing.Count == 0 ? 0 : 1;
