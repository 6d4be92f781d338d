using FontStashSharp;
using FontStashSharp.Interfaces;
using PippetMuseum.Desktop.Text;
using PippetMuseum.Game.Device;

namespace PippetMuseum.Desktop.Tests.Text;

public sealed class GlyphPreparerTests
{
    private static readonly byte[] s_font = File.ReadAllBytes(Path.Combine(AppFolders.ShippedContentRoot(), "Fonts", FontFiles.DefaultFiles["Regular"]));

    [Theory]
    [InlineData("Pippet's Museum: 1,250 visitors!", 36f)] // prepared on several threads
    [InlineData("Oh", 17f)] // too few glyphs to share out: the atlas rasterizes them itself
    public void Every_glyph_the_atlas_asks_for_has_the_bitmap_the_rasterizer_makes_prepared_or_not_and_again_later(string line, float size)
    {
        var settings = new FontSystemSettings();
        var preparer = new GlyphPreparer(settings);
        var source = preparer.Load(s_font);
        var plain = new FontStashSharp.Rasterizers.StbTrueTypeSharp.StbTrueTypeSharpLoader(new() { KernelWidth = settings.KernelWidth, KernelHeight = settings.KernelHeight })
            .Load(s_font);

        preparer.Want(line, size);
        preparer.RasterizeWanted();

        // Twice: the second ask finds nothing prepared any more (the atlas keeps what it was given) and rasterizes.
        for (var pass = 0; pass < 2; pass++)
        {
            foreach (var glyph in line.Select(c => source.GetGlyphId(c)).OfType<int>().Distinct())
                Assert.Equal(Bitmap(plain, glyph, size), Bitmap(source, glyph, size));
        }
    }

    // As the atlas asks: a cleared buffer, the glyph one pixel in from the corner, rows of a wider stride.
    private static byte[] Bitmap(IFontSource font, int glyph, float size)
    {
        font.GetGlyphMetrics(glyph, size, out _, out var x0, out var y0, out var x1, out var y1);
        var (width, height, stride) = (x1 - x0, y1 - y0, x1 - x0 + 2);
        var buffer = new byte[stride * (height + 2)];
        if (width > 0 && height > 0) font.RasterizeGlyphBitmap(glyph, size, buffer, stride + 1, width, height, stride);
        return buffer;
    }
}
