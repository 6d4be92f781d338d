/*
 * Checks the triangles an Image turns into for its simple, filled and sliced types and under a
 * turned, scaled node. Draw renders one image configured by the test and returns its mesh; Area
 * and Bounds boil that mesh down to values that can be compared. The tests therefore mostly fix
 * what is covered and which part of the texture lands there, not how the triangles are cut.
 */
using System.Globalization;
using System.Numerics;
using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.UI;
using static PippetMuseum.Engine.Tests.UiWorld;

namespace PippetMuseum.Engine.Tests.Rendering;

public class ImageTessellationTests
{
    private static readonly Texture s_texture = new("Art/Test.png", 40, 40);

    /// <summary>
    /// The configuration is applied before the only frame. Returns null when the image draws
    /// nothing, and throws when it draws more than one mesh.
    /// </summary>
    private static MeshDraw? Draw(Action<Image> configure, float width = 200, float height = 100)
    {
        var ui = new UiWorld();
        var image = AddImage(ui.AddCanvas(), "Image", 100, 200, width, height);
        configure(image);
        ui.RunFrames(1);
        return ui.Renderer.LastDrawList!.Commands.OfType<MeshDraw>().SingleOrDefault();
    }

    /// <summary>
    /// Sums half the absolute cross product of each triangle's sides, so the winding does not
    /// matter. Overlapping triangles count twice and gaps are missing, which the bounds alone would
    /// not show.
    /// </summary>
    private static float Area(MeshDraw mesh)
    {
        var area = 0f;
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var (a, b, c) = (mesh.Vertices[mesh.Indices[i]].Position, mesh.Vertices[mesh.Indices[i + 1]].Position, mesh.Vertices[mesh.Indices[i + 2]].Position);
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;
        }
        return area;
    }

    /// <summary>
    /// Gives the smallest X and Y, then the largest, to three decimals, for positions and texture
    /// coordinates alike. The invariant culture keeps the decimal point a point. Needs at least one
    /// point.
    /// </summary>
    private static string Bounds(IEnumerable<Vector2> points)
    {
        var list = points.ToList();
        return string.Create(CultureInfo.InvariantCulture,
            $"{list.Min(p => p.X):0.###},{list.Min(p => p.Y):0.###},{list.Max(p => p.X):0.###},{list.Max(p => p.Y):0.###}");
    }

    // The image covers (100, 200)–(300, 300); its sprite is the middle 20×20 of a 40×40 texture.
    [Theory]
    [InlineData(ImageType.Simple, FillMethod.Horizontal, 1f, false, "100,200,300,300", 20000, "0.25,0.25,0.75,0.75")]
    [InlineData(ImageType.Simple, FillMethod.Horizontal, 1f, true, "150,200,250,300", 10000, "0.25,0.25,0.75,0.75")]
    [InlineData(ImageType.Filled, FillMethod.Horizontal, 0.5f, false, "100,200,200,300", 10000, "0.25,0.25,0.5,0.75")]
    [InlineData(ImageType.Filled, FillMethod.Vertical, 0.5f, false, "100,250,300,300", 10000, "0.25,0.5,0.75,0.75")]
    [InlineData(ImageType.Filled, FillMethod.Radial360, 0.5f, false, "200,200,300,300", 10000, "0.5,0.25,0.75,0.75")]
    [InlineData(ImageType.Filled, FillMethod.Radial360, 0.25f, false, "200,200,300,250", 5000, "0.5,0.25,0.75,0.5")]
    [InlineData(ImageType.Filled, FillMethod.Radial360, 0.125f, false, "200,200,250,250", 1250, "0.5,0.25,0.625,0.5")]
    [InlineData(ImageType.Filled, FillMethod.Radial360, 1f, false, "100,200,300,300", 20000, "0.25,0.25,0.75,0.75")]
    public void Images_cover_their_part_of_the_rectangle_with_matching_texture_coordinates(
        ImageType type, FillMethod method, float amount, bool preserveAspect, string expectedBounds, float expectedArea, string expectedUvBounds)
    {
        var mesh = Draw(image =>
        {
            // The sprite spans 10 to 30 of 40 pixels, hence texture coordinates 0.25 to 0.75. It
            // is square, so keeping its aspect fits it as 100×100 in the middle, from 150 to 250
            // across.
            image.Sprite = new Sprite(s_texture, new PippetMuseum.Engine.Scene.Rect(10, 10, 20, 20));
            image.Type = type;
            image.FillMethod = method;
            // A horizontal fill keeps the left part and a vertical one the lower part. A radial
            // fill starts at the top centre and runs clockwise by true angle: 0.125 is 45°, which
            // meets the top edge at (250, 200) and leaves a triangle of 50 × 50 / 2 = 1250.
            image.FillAmount = amount;
            image.PreserveAspect = preserveAspect;
        });

        Assert.NotNull(mesh);
        Assert.Same(s_texture, mesh.Texture);
        Assert.Equal(expectedBounds, Bounds(mesh.Vertices.Select(v => v.Position)));
        Assert.Equal(expectedArea, Area(mesh), 1);
        Assert.Equal(expectedUvBounds, Bounds(mesh.Vertices.Select(v => v.Uv)));
    }

    [Fact]
    public void An_empty_fill_draws_nothing()
    {
        // Null means there is no mesh command at all, not one with an empty mesh.
        Assert.Null(Draw(image => { image.Type = ImageType.Filled; image.FillAmount = 0; }));
    }

    [Theory]
    [InlineData(200, 100, "100,110,290,300", "200,210,290,300")]
    [InlineData(10, 100, "100,105,110", "200,210,290,300")]   // too narrow for both borders: they shrink together
    public void A_sliced_image_keeps_its_corners_and_stretches_edges_and_centre(float width, float height, string expectedXs, string expectedYs)
    {
        var mesh = Draw(image =>
        {
            image.Sprite = new Sprite(s_texture, new PippetMuseum.Engine.Scene.Rect(0, 0, 40, 40), new Vector4(10, 10, 10, 10));
            image.Type = ImageType.Sliced;
        }, width, height);

        Assert.NotNull(mesh);
        var quads = mesh.Indices.Length / 6;
        // Borders of 10 and 10 do not fit a width of 10, so each shrinks to 5. The middle column
        // then has no width and is dropped, leaving 2 × 3 quads instead of 3 × 3.
        Assert.Equal(expectedXs.Split(',').Length == 4 ? 9 : 6, quads);
        Assert.Equal(expectedXs, Stops(mesh.Vertices.Select(v => v.Position.X)));
        Assert.Equal(expectedYs, Stops(mesh.Vertices.Select(v => v.Position.Y)));
        // The borders keep their share of the texture, 10 / 40 = 0.25, even when they are drawn
        // narrower.
        Assert.Equal("0,0.25,0.75,1", Stops(mesh.Vertices.Select(v => v.Uv.X)));
        Assert.Equal("0,0.25,0.75,1", Stops(mesh.Vertices.Select(v => v.Uv.Y)));

        // Lists the distinct values in ascending order, which are the grid lines of the mesh along
        // one axis.
        static string Stops(IEnumerable<float> values) =>
            string.Join(',', values.Select(v => MathF.Round(v, 3)).Distinct().Order().Select(v => v.ToString(CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void Vertices_follow_the_rotation_and_scale_of_the_node()
    {
        var mesh = Draw(image =>
        {
            image.Node.Rect.Pivot = new Vector2(0.5f, 0.5f);
            // With the pivot at the centre, this position keeps the image's middle where it was,
            // so turn and scale happen in place.
            image.Node.Rect.AnchoredPosition = new Vector2(200, 250);
            image.Node.Rect.Rotation = 90;
            image.Node.Rect.LocalScale = new Vector2(2, 2);
        });

        Assert.NotNull(mesh);
        // 200×100, doubled and turned a quarter, is 200 wide and 400 tall around (200, 250).
        Assert.Equal("100,50,300,450", Bounds(mesh.Vertices.Select(v => v.Position)));
        // The top left corner lies at (−100, −50) from the centre; doubled and turned it is at
        // (100, −200), which is (300, 50) on the canvas.
        Assert.Equal(new Vector2(300, 50), mesh.Vertices[0].Position, new ToleranceComparer());
    }

    private sealed class ToleranceComparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.01f;
        /// <summary>
        /// Points within the tolerance count as equal and so must not differ in hash; one constant
        /// hash ensures that.
        /// </summary>
        public int GetHashCode(Vector2 value) => 0;
    }
}
