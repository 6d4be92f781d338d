/*
 * Checks the PNG round trip on pixels drawn from an SVG: Encode rasterizes and compresses them,
 * and PngPixels.Decode has to bring them back. StbImageSharp reads the same bytes as an
 * independent reference, so the decoder is not judged by its own output. The other test passes
 * only the first part of such a file and expects an exception instead of a partial picture.
 */
using System.Text;
using PippetMuseum.Desktop.Assets;
using StbImageSharp;

namespace PippetMuseum.Desktop.Tests.Assets;

public sealed class PngPixelsTests
{
    // Soft edges and see-through colours: every pixel's alpha is something other than 0 or 255 somewhere.
    private static readonly byte[] s_translucentArt = Encoding.UTF8.GetBytes(
        "<svg xmlns='http://www.w3.org/2000/svg' width='37' height='23'>" +
        "<defs><linearGradient id='g'><stop offset='0' stop-color='#e83' stop-opacity='0'/><stop offset='1' stop-color='#39c' stop-opacity='1'/></linearGradient></defs>" +
        "<rect width='37' height='23' fill='url(#g)'/><circle cx='12' cy='11' r='9.3' fill='#7f2' fill-opacity='0.45'/></svg>");

    [Fact]
    public void A_cached_picture_decodes_to_the_premultiplied_pixels_of_its_file()
    {
        var png = Encode(s_translucentArt);

        using var decoded = PngPixels.Decode(png);

        // The file holds straight alpha; what the renderer blends is each colour times its alpha, rounded.
        var straight = ImageResult.FromMemory(png, ColorComponents.RedGreenBlueAlpha);
        var expected = straight.Data.ToArray();
        // Adding 127 before dividing by 255 rounds to the nearest value: colour 200 at alpha 127
        // gives (25400 + 127) / 255 = 100, where plain truncation would give 99. The inner loop
        // stops before the alpha byte, which stays as it was.
        for (var i = 0; i < expected.Length; i += 4)
            for (var c = 0; c < 3; c++) expected[i + c] = (byte)((expected[i + c] * expected[i + 3] + 127) / 255);
        Assert.Equal((straight.Width, straight.Height), (decoded.Width, decoded.Height));
        Assert.Equal(expected, Pixels(decoded));
    }

    [Theory]
    [InlineData(0.5)]
    [InlineData(0.9)]
    public void A_file_cut_short_is_refused_not_half_drawn(double kept)
    {
        var png = Encode(s_translucentArt);

        Assert.Throws<InvalidDataException>(() => PngPixels.Decode(png.AsSpan(0, (int)(png.Length * kept))));
    }

    private static byte[] Encode(byte[] svg)
    {
        using var pixels = SvgRasterizer.Rasterize(svg, 1);
        using var png = PngPixels.Encode(pixels);
        return png.ToArray();
    }

    private static byte[] Pixels(CpuPixels pixels)
    {
        var all = new byte[pixels.ByteCount];
        // The expected bytes are tightly packed, 37 * 4 = 148 to a row, so the comparison also
        // fails if the decoded rows carry padding.
        for (var y = 0; y < pixels.Height; y++) pixels.Row(y).CopyTo(all.AsSpan(y * pixels.RowBytes));
        return all;
    }
}
