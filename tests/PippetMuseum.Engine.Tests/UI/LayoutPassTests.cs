/*
 * Counts layout passes around one change to a settled column of rows, checking both whether layout
 * reruns and where the second row ends up. The single theory builds the scene, records the run
 * count and row position, applies the change named by its first argument, then runs frames and
 * compares against those records.
 */
using System.Numerics;
using PippetMuseum.Engine.UI;
using static PippetMuseum.Engine.Tests.UiWorld;

namespace PippetMuseum.Engine.Tests.UI;

public class LayoutPassTests
{
    /// <summary>A column of three labelled rows; what a change does to the layout count and the rows' places.</summary>
    [Theory]
    [InlineData("nothing", 0, 0f)]
    [InlineData("move the column", 0, 0f)]          // a move changes no size: nothing to lay out again
    [InlineData("tint a row", 0, 0f)]
    [InlineData("same text", 0, 0f)]
    [InlineData("longer text", 1, 0f)]
    [InlineData("hide the first row", 1, -110f)]
    [InlineData("resize the first row", 1, 50f)]
    [InlineData("design size", 1, 0f)]
    public void Layout_runs_again_only_when_a_size_an_active_flag_a_text_or_the_design_size_changes(string change, int expectedRuns, float secondRowShift)
    {
        var ui = new UiWorld();
        var column = AddBox(ui.AddCanvas(), "Column", 0, 0, 600, 1000);
        var group = column.AddComponent<VerticalLayoutGroup>();
        group.Spacing = 10;
        group.ControlChildWidth = true;
        var rows = Enumerable.Range(0, 3).Select(i => AddImage(column, "Row" + i, 0, 0, 600, 100)).ToList();
        var caption = rows[0].Node.CreateChild("Caption").AddComponent<Label>();
        caption.Text = "Hello";
        // Lets the first layout finish, so its passes fall before the count taken next.
        ui.RunFrames(2);
        var before = ui.World.Ui.LayoutRuns;
        var secondRowTop = rows[1].Node.WorldBounds().Y;

        switch (change)
        {
            case "move the column": column.Rect.AnchoredPosition += new Vector2(0, 40); break;
            case "tint a row": rows[1].Color = Engine.Rendering.Color.Black; break;
            case "same text": caption.Text = "Hel" + "lo"; break;
            case "longer text": caption.Text = "Hello there"; break;
            // The second row starts 110 down (100 of height plus 10 of spacing); with the first
            // row gone it takes the top, hence -110.
            case "hide the first row": rows[0].Node.SetActive(false); break;
            case "resize the first row": rows[0].Node.Rect.SizeDelta = new Vector2(600, 150); break;
            case "design size": ui.World.Scenes.DesignSize = new Vector2(1080, 2000); break;
        }
        // Three frames, not one: a layout that kept rerunning after a single change would push the
        // count past 1.
        ui.RunFrames(3);

        Assert.Equal(expectedRuns, ui.World.Ui.LayoutRuns - before);
        // The rows travel with their parent without a layout pass, so this 40 is kept apart from
        // the shift that layout causes.
        var moved = change == "move the column" ? 40 : 0;
        Assert.Equal(secondRowTop + secondRowShift + moved, rows[1].Node.WorldBounds().Y, 3);
    }
}
