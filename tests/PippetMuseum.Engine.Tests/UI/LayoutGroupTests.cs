/*
 * Checks where layout groups put their children and how a fitted column gets its height. Column
 * supplies a group and plain children without any layout; the test adds the component, sets it up
 * and runs one frame, in which the layout is done. Rects then turns the children's rectangles into
 * one string to compare with the expected numbers.
 */
using System.Globalization;
using System.Numerics;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using static PippetMuseum.Engine.Tests.UiWorld;

namespace PippetMuseum.Engine.Tests.UI;

public class LayoutGroupTests
{
    /// <summary>
    /// Writes x,y,width,height with at most one decimal; the invariant culture keeps 147.5 from
    /// becoming 147,5 where a comma is the decimal sign.
    /// </summary>
    private static string Rects(IEnumerable<Node> nodes) =>
        string.Join(' ', nodes.Select(node =>
        {
            var rect = node.WorldTransform().Local;
            return string.Create(CultureInfo.InvariantCulture, $"{rect.X:0.#},{rect.Y:0.#},{rect.Width:0.#},{rect.Height:0.#}");
        }));

    /// <summary>
    /// Adds no layout component, so the row and grid tests use it too.
    /// </summary>
    private static (UiWorld Ui, Node Group, Node[] Children) Column(params (float Width, float Height)[] sizes)
    {
        var ui = new UiWorld();
        var group = AddBox(ui.AddCanvas(), "Group", 0, 0, 500, 400);
        var children = sizes.Select((size, i) =>
        {
            var child = group.CreateChild($"Child{i}");
            child.Rect.SizeDelta = new Vector2(size.Width, size.Height);
            return child;
        }).ToArray();
        return (ui, group, children);
    }

    // Group 500×400, padding left 10, top 20, right 30, bottom 40, spacing 5; children 100×50, 200×60, 50×70.
    [Theory]
    [InlineData("vertical", LayoutAlignment.TopLeft, "", "10,20,100,50 10,75,200,60 10,140,50,70")]
    [InlineData("vertical", LayoutAlignment.Center, "", "190,95,100,50 140,150,200,60 215,215,50,70")]
    [InlineData("vertical", LayoutAlignment.BottomRight, "", "370,170,100,50 270,225,200,60 420,290,50,70")]
    [InlineData("vertical", LayoutAlignment.TopLeft, "width height", "10,20,460,50 10,75,460,60 10,140,460,70")]
    [InlineData("vertical", LayoutAlignment.TopLeft, "height flex", "10,20,100,50 10,75,200,210 10,290,50,70")]
    [InlineData("horizontal", LayoutAlignment.TopLeft, "", "10,20,100,50 115,20,200,60 320,20,50,70")]
    [InlineData("horizontal", LayoutAlignment.Center, "", "60,165,100,50 165,160,200,60 370,155,50,70")]
    [InlineData("horizontal", LayoutAlignment.Bottom, "height", "60,20,100,340 165,20,200,340 370,20,50,340")]
    public void Linear_groups_place_children_in_their_padded_rectangle(string kind, LayoutAlignment alignment, string options, string expected)
    {
        // The padded area is 460×340. Centred in a column, the children need 50 + 60 + 70 + 2 × 5
        // = 190, so the first is at y 20 + (340 − 190) / 2 = 95 and x 10 + (460 − 100) / 2 = 190.
        var (ui, group, children) = Column((100, 50), (200, 60), (50, 70));
        LinearLayoutGroup layout = kind == "vertical" ? group.AddComponent<VerticalLayoutGroup>() : group.AddComponent<HorizontalLayoutGroup>();
        layout.Padding = new Padding(10, 20, 30, 40);
        layout.Spacing = 5;
        layout.ChildAlignment = alignment;
        layout.ControlChildWidth = options.Contains("width");
        // Across the stacking direction a controlled child fills the padded area: 460 wide in a
        // column, 340 high in a row. Along it, the child keeps its size unless it is flexible.
        layout.ControlChildHeight = options.Contains("height");
        // The only flexible child gets all the free height: 60 + 340 − 190 = 210.
        if (options.Contains("flex")) children[1].AddComponent<LayoutElement>().FlexibleHeight = 1;

        ui.RunFrames(1);

        Assert.Equal(expected, Rects(children));
    }

    // Group 500×400, padding 10, cells 100×50, spacing 10 across and 5 down, five children.
    [Theory]
    [InlineData(GridConstraint.Flexible, LayoutAlignment.TopLeft, "10,10 120,10 230,10 340,10 10,65")]
    [InlineData(GridConstraint.Flexible, LayoutAlignment.Center, "35,147.5 145,147.5 255,147.5 365,147.5 35,202.5")]
    [InlineData(GridConstraint.FixedColumnCount, LayoutAlignment.TopLeft, "10,10 120,10 10,65 120,65 10,120")]
    [InlineData(GridConstraint.FixedRowCount, LayoutAlignment.TopLeft, "10,10 120,10 230,10 10,65 120,65")]
    public void A_grid_fills_rows_of_equal_cells(GridConstraint constraint, LayoutAlignment alignment, string expectedCorners)
    {
        var (ui, group, children) = Column(Enumerable.Repeat((30f, 30f), 5).ToArray());
        var grid = group.AddComponent<GridLayoutGroup>();
        grid.Padding = new Padding(10);
        grid.CellSize = new Vector2(100, 50);
        grid.Spacing = new Vector2(10, 5);
        grid.Constraint = constraint;
        // Counts only for the fixed constraints: for five children, two columns give three rows
        // and two rows give three columns. Flexible fits what it can: four cells take 4 × 100 + 3
        // × 10 = 430 of 480, and a fifth would need 540.
        grid.ConstraintCount = 2;
        // Centring moves the grid as one block: x 10 + (480 − 430) / 2 = 35, y 10 + (380 − 105) /
        // 2 = 147.5. The short second row starts at 35 too.
        grid.ChildAlignment = alignment;

        ui.RunFrames(1);

        var expected = string.Join(' ', expectedCorners.Split(' ').Select(corner => corner + ",100,50"));
        Assert.Equal(expected, Rects(children));
    }

    [Fact]
    public void Inactive_and_ignored_children_take_no_place()
    {
        var (ui, group, children) = Column((100, 50), (100, 50), (100, 50), (100, 50));
        group.AddComponent<VerticalLayoutGroup>();
        children[0].SetActive(false);
        children[1].AddComponent<LayoutElement>().IgnoreLayout = true;

        ui.RunFrames(1);

        Assert.Equal("0,0,100,50 0,50,100,50", Rects(children[2..]));
    }

    [Fact]
    public void A_fitted_column_grows_with_wrapped_text_laid_out_at_its_controlled_width()
    {
        var ui = new UiWorld();
        var column = AddBox(ui.AddCanvas(), "Column", 0, 0, 300, 10);
        var layout = column.AddComponent<VerticalLayoutGroup>();
        // The label's width has to be settled before its height, as the number of wrapped lines
        // depends on it.
        layout.ControlChildWidth = layout.ControlChildHeight = true;
        layout.Spacing = 10;
        // Only the height is fitted, so the column stays 300 wide and grows from 10 to what its
        // children need.
        column.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var label = column.CreateChild("Text").AddComponent<Label>();
        label.Text = "A museum of curious things, each one with a story that Pippet loves to tell";
        label.FontSize = 40;
        var row = column.CreateChild("Row");
        row.AddComponent<LayoutElement>().PreferredHeight = 80;

        ui.RunFrames(1);

        Assert.True(label.LineCount > 2);
        Assert.Equal(300, label.Node.WorldTransform().Local.Width);
        Assert.Equal(label.LineCount * label.LineHeight, label.Node.WorldTransform().Local.Height);
        // The text, the 10 spacing and the empty row's preferred 80 add up to the column.
        Assert.Equal(label.LineCount * label.LineHeight + 10 + 80, column.WorldTransform().Local.Height);
    }
}
