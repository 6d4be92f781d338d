/*
 * Follows the data-slice attribute of an SVG from loading to the drawn geometry. Load rasterizes a
 * 200×100 panel at a given scale and returns its sprite; Edges then tessellates that sprite as a
 * sliced image and reduces the vertices to their distinct column and row positions.
 */
using System.Numerics;
using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;

namespace PippetMuseum.Engine.Tests.Assets;

public class SlicedArtTests
{
    private static Sprite Load(string svgAttributes, float windowScale)
    {
        using var test = new AssetTestWorld();
        test.PutContent("Ui/Panel.svg", TestFiles.Svg("width=\"200\" height=\"100\" " + svgAttributes));
        test.Assets.SvgScale = windowScale;
        // Just the SVG exists, so asking for the .png name goes through rasterizing, where the
        // scale applies.
        var handle = test.Assets.LoadAsync<Sprite>("Ui/Panel.png");
        test.RunUntil(() => handle.IsDone);
        return handle.Result!;
    }

    /// <summary>Where the sliced image's column and row edges fall in design pixels, over a 400×300 rectangle.</summary>
    private static (float[] Xs, float[] Ys) Edges(Sprite sprite)
    {
        var image = new Image { Sprite = sprite, Type = ImageType.Sliced };
        var (vertices, _) = ImageTessellator.Tessellate(image, new Rect(0, 0, 400, 300)).ToScreen(Matrix3x2.Identity, Color.White);
        // Neighbouring cells share edges, so three columns and three rows leave four distinct
        // values on each axis.
        return (vertices.Select(v => v.Position.X).Distinct().Order().ToArray(), vertices.Select(v => v.Position.Y).Distinct().Order().ToArray());
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1f)]
    [InlineData(2.25f)]
    public void Borders_authored_in_the_svg_keep_their_design_size_at_every_window_scale(float windowScale)
    {
        var sprite = Load("data-slice=\"24 16 32 8\"", windowScale);

        // The order is left, top, right, bottom, in texture pixels: at 2.25 the border is 54, 36,
        // 72, 18.
        Assert.Equal(new Vector4(24, 16, 32, 8) * windowScale, sprite.Border);
        var (xs, ys) = Edges(sprite);
        // The scale cancels out on screen: the right edge is 400 − 32 = 368 and the lower one 300
        // − 8 = 292. Rounding absorbs float error.
        Assert.Equal([0f, 24f, 368f, 400f], xs.Select(x => MathF.Round(x, 3)));
        Assert.Equal([0f, 16f, 292f, 300f], ys.Select(y => MathF.Round(y, 3)));
    }

    [Theory]
    [InlineData("data-slice=\"12\"", 12, 12, 12, 12)]
    [InlineData("", 0, 0, 0, 0)]
    [InlineData("data-slice=\"1 2 3\"", 0, 0, 0, 0)]     // neither one value nor four
    [InlineData("data-slice=\"a b c d\"", 0, 0, 0, 0)]
    public void The_slice_attribute_gives_one_border_for_all_sides_or_four(string attributes, float left, float top, float right, float bottom)
    {
        Assert.Equal(new Vector4(left, top, right, bottom), Load(attributes, 1f).Border);
    }
}
