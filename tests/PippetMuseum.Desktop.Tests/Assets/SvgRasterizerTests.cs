/*
 * Tests which SVG and PNG input the asset code draws and which it refuses with
 * InvalidDataException. Most cases wrap a small body in an svg element with Svg and pass it to
 * SvgRasterizer.Rasterize; the PNG cases first draw and encode a valid picture with PngOf, then
 * embed it or alter its header. References to files or network addresses must fail, while data
 * images and references within the document must still draw. Each test works in its own temporary
 * folder, deleted by Dispose.
 */
using System.Text;
using PippetMuseum.Desktop.Assets;

namespace PippetMuseum.Desktop.Tests.Assets;

public sealed class SvgRasterizerTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("pippet-svg-").FullName;

    private const string Square = "<rect width='10' height='10' fill='#c33'/>";

    private static byte[] Svg(string body, string size = "width='10' height='10'") =>
        Encoding.UTF8.GetBytes($"<svg xmlns='http://www.w3.org/2000/svg' xmlns:xlink='http://www.w3.org/1999/xlink' {size}>{body}</svg>");

    /// <summary>A private picture beside the art, which no SVG may pull in.</summary>
    private string PrivatePicture()
    {
        var path = Path.Combine(_folder, "private.svg");
        File.WriteAllText(path, Encoding.UTF8.GetString(Svg(Square)));
        return path;
    }

    /// <summary>
    /// Each body goes through string.Format, so {0} becomes the path of the private picture and
    /// literal CSS braces have to be doubled. The last entry spells the "r" of url as the CSS
    /// escape \72, so a plain search for "url(" would miss it.
    /// </summary>
    public static TheoryData<string> OutsideReferences => new()
    {
        "<image href='file://{0}' width='10' height='10'/>",
        "<image xlink:href='{0}' width='10' height='10'/>",
        "<use href='file://{0}#r'/>",
        "<image href='http://127.0.0.1:9/x.png' width='10' height='10'/>",
        "<style>@import url(file://{0});</style>" + Square,
        "<rect width='10' height='10' style='fill:url(file://{0}#g)'/>",
        "<style>rect {{ fill: u\\72l(file://{0}) }}</style>" + Square,
    };

    [Theory]
    [MemberData(nameof(OutsideReferences))]
    public void Art_that_reaches_outside_itself_is_refused(string body)
    {
        // The picture really exists on disk, so a refusal cannot be explained by a missing file.
        var svg = Svg(string.Format(body, PrivatePicture()));

        var error = Assert.Throws<InvalidDataException>(() => SvgRasterizer.Rasterize(svg, 1));
        Assert.StartsWith("The SVG document is refused: ", error.Message);
    }

    [Fact]
    public void A_document_type_with_entities_is_refused()
    {
        var svg = Encoding.UTF8.GetBytes($"<!DOCTYPE svg [<!ENTITY x SYSTEM 'file://{PrivatePicture()}'>]><svg xmlns='http://www.w3.org/2000/svg' width='10' height='10'><text>&x;</text></svg>");

        Assert.Throws<InvalidDataException>(() => SvgRasterizer.Rasterize(svg, 1));
    }

    [Fact]
    public void Inline_data_images_and_references_inside_the_document_still_draw()
    {
        // The embedded PNG is produced by the same rasterizer and encoder, which keeps the test
        // free of binary fixtures.
        var pngBytes = PngOf(Svg(Square));
        var dataImage = $"<defs><linearGradient id='g'><stop offset='0' stop-color='#fff'/></linearGradient></defs><rect width='10' height='10' fill='url(#g)'/><image href='data:image/png;base64,{Convert.ToBase64String(pngBytes)}' width='10' height='10'/>";

        using var pixels = SvgRasterizer.Rasterize(Svg(dataImage), 1);

        Assert.Equal((10, 10), (pixels.Width, pixels.Height));
    }

    [Fact]
    public void A_tiny_file_declaring_a_huge_size_is_drawn_no_larger_than_the_cap()
    {
        // Both the rectangle and the document declare a height of 2000000, and the scale of 2
        // below would double that. Shrinking such a shape to the cap leaves far less than one
        // pixel of width, hence the check that the width is still at least 1.
        var svg = Svg(Square.Replace("height='10'", "height='2000000'"), "width='10' height='2000000'");

        using var pixels = SvgRasterizer.Rasterize(svg, 2);

        Assert.True(pixels.Height <= SvgRasterizer.MaxSide);
        Assert.True(pixels.Width >= 1);
    }

    [Fact]
    public void A_file_of_too_many_shapes_is_refused()
    {
        var shapes = new StringBuilder();
        // One rectangle more than the limit is enough to be refused, whether or not the enclosing
        // svg element is counted.
        for (var i = 0; i < SvgSafety.MaxElements + 1; i++) shapes.Append("<rect width='1' height='1'/>");

        var error = Assert.Throws<InvalidDataException>(() => SvgRasterizer.Rasterize(Svg(shapes.ToString()), 1));
        Assert.Contains("elements", error.Message);
    }

    [Fact]
    public void A_png_whose_header_claims_more_than_its_data_holds_is_refused()
    {
        var png = PngOf(Svg(Square));
        // After the 8-byte signature and the 8 bytes of chunk length and type, a PNG stores its
        // width at offset 16 and its height at offset 20, both big-endian. 0x1FFF is 8191, so the
        // header now claims 8191x8191 over the data of a 10x10 picture. Looking for that size in
        // the message ties the refusal to the declared dimensions.
        png[16] = 0; png[17] = 0; png[18] = 0x1F; png[19] = 0xFF;
        png[20] = 0; png[21] = 0; png[22] = 0x1F; png[23] = 0xFF;

        var error = Assert.Throws<InvalidDataException>(() => PngPixels.Decode(png));
        Assert.Contains("8191x8191", error.Message);
    }

    private static byte[] PngOf(byte[] svg)
    {
        using var pixels = SvgRasterizer.Rasterize(svg, 1);
        using var png = PngPixels.Encode(pixels);
        return png.ToArray();
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
