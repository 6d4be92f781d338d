/*
 * Checks that the headless decoder works out a picture's size from its bytes: from the header of a
 * PNG, or from the root element of an SVG multiplied by a scale. The resulting texture has an
 * address and a size but no native image. Malformed input must throw an InvalidDataException that
 * names both the address and the reason, so that a broken asset can be found from the message.
 */
using System.Text;
using PippetMuseum.Engine.Headless;
using PippetMuseum.Engine.Tests.Assets;

namespace PippetMuseum.Engine.Tests.Headless;

public class HeadlessTextureDecoderTests
{
    private readonly HeadlessTextureDecoder _decoder = new();

    [Fact]
    public void Reads_the_size_of_a_png_from_its_header()
    {
        var texture = _decoder.DecodePng("Art/Wall.png", TestFiles.Png(1080, 333));

        Assert.Equal(("Art/Wall.png", 1080, 333), (texture.Address, texture.Width, texture.Height));
        Assert.Null(texture.Native);
    }

    /// <summary>
    /// Width and height win over the viewBox, and percentages fall back to it. A missing side
    /// follows the viewBox's proportions: width 200 with a 100×50 box gives height 100. The scale
    /// comes last and the result is whole pixels: 12.5 × 1.5 = 18.75 gives 19. The 1.1 case must
    /// give 110, although the float 1.1 lies slightly above 1.1 and plain rounding up would give
    /// 111.
    /// </summary>
    [Theory]
    [InlineData("width=\"40\" height=\"20\"", 1f, 40, 20)]
    [InlineData("width=\"40px\" height=\"20px\"", 2f, 80, 40)]
    [InlineData("viewBox=\"0 0 100 50\"", 1f, 100, 50)]
    [InlineData("width=\"100%\" height=\"100%\" viewBox=\"-5,-5,30,60\"", 1f, 30, 60)]
    [InlineData("width=\"200\" viewBox=\"0 0 100 50\"", 1f, 200, 100)]
    [InlineData("height=\"200\" viewBox=\"0 0 100 50\"", 0.5f, 200, 100)]
    [InlineData("width=\"12.5\" height=\"7.2\"", 1.5f, 19, 11)]
    [InlineData("width=\"100\" height=\"100\"", 1.1f, 110, 110)]
    public void Reads_the_size_of_an_svg_at_a_scale(string attributes, float scale, int width, int height)
    {
        var texture = _decoder.DecodeSvg("Art/Pippet.svg", TestFiles.Svg(attributes), scale);

        Assert.Equal((width, height), (texture.Width, texture.Height));
    }

    [Fact]
    public void Ignores_a_doctype_in_an_svg()
    {
        // XmlReader refuses a doctype under its default settings, so ignoring one is a behaviour
        // that needs its own test.
        var svg = "<?xml version=\"1.0\"?><!DOCTYPE svg PUBLIC \"-//W3C//DTD SVG 1.1//EN\" \"http://www.w3.org/Graphics/SVG/1.1/DTD/svg11.dtd\"><svg width=\"3\" height=\"4\"/>";

        var texture = _decoder.DecodeSvg("Art/Old.svg", Encoding.UTF8.GetBytes(svg), 1f);

        Assert.Equal((3, 4), (texture.Width, texture.Height));
    }

    /// <summary>
    /// Each row holds the format, the bytes and a piece of the expected message. The PNG cut to 20
    /// bytes ends after the signature, the chunk's length and type and the width, so the height is
    /// missing.
    /// </summary>
    public static TheoryData<string, byte[], string> Malformed => new()
    {
        { "png", "GIF89a"u8.ToArray(), "not a PNG file" },
        { "png", TestFiles.Png(10, 10)[..20], "does not start with an IHDR chunk" },
        { "png", TestFiles.Png(0, 10), "size of 0x10" },
        { "svg", "<svg width="u8.ToArray(), "not well-formed XML" },
        { "svg", "<html width=\"3\" height=\"3\"/>"u8.ToArray(), "root element is not <svg>" },
        { "svg", TestFiles.Svg(""), "neither a width and height nor a viewBox" },
        { "svg", TestFiles.Svg("viewBox=\"0 0 ten 10\""), "viewBox \"0 0 ten 10\"" },
        { "svg", TestFiles.Svg("width=\"10mm\" height=\"10mm\""), "width \"10mm\"" },
        { "svg", TestFiles.Svg("width=\"-4\" height=\"4\""), "width \"-4\"" },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void Malformed_pictures_throw_naming_the_address(string format, byte[] bytes, string reason)
    {
        const string address = "Art/Broken";
        var error = Assert.Throws<InvalidDataException>(() =>
            format == "png" ? _decoder.DecodePng(address, bytes) : _decoder.DecodeSvg(address, bytes, 1f));

        // The quotes are part of the check: the message must set the address off from its own
        // words.
        Assert.Contains($"'{address}'", error.Message);
        Assert.Contains(reason, error.Message);
    }
}
