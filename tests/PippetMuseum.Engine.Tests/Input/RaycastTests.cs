using System.Numerics;
using PippetMuseum.Engine.Input;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using static PippetMuseum.Engine.Tests.UiWorld;

namespace PippetMuseum.Engine.Tests.Input;

public class RaycastTests
{
    private static readonly UiWorld s_ui = BuildScene();

    /// <summary>One scene holding every case, each in its own area of the screen.</summary>
    private static UiWorld BuildScene()
    {
        var ui = new UiWorld();
        AddImage(ui.AddCanvas("Front", sortingOrder: 1), "FrontBox", 0, 0, 100, 100);

        var main = ui.AddCanvas("Main");
        AddImage(main, "Under", 0, 0, 300, 300);
        AddImage(main, "Over", 200, 200, 300, 300);
        AddImage(main, "TieUnder", 0, 400, 100, 100);

        AddImage(main, "Floor", 600, 0, 200, 200);
        AddImage(main, "Ghost", 600, 0, 200, 200).RaycastTarget = false;
        AddImage(main, "Plate", 600, 300, 200, 100);
        AddBox(main, "Caption", 600, 300, 200, 100).AddComponent<Label>().RaycastTarget = true;
        AddImage(main, "Visible", 850, 0, 100, 100);
        AddImage(main, "Hidden", 850, 0, 100, 100).Node.SetActive(false);

        var spinner = AddImage(main, "Spinner", 400, 950, 200, 100).Node;
        spinner.Rect.Pivot = new Vector2(0.5f, 0.5f);
        spinner.Rect.AnchoredPosition = new Vector2(500, 1000);
        spinner.Rect.Rotation = 90;
        var big = AddImage(main, "Big", 0, 0, 100, 100).Node;
        big.Rect.Pivot = new Vector2(0.5f, 0.5f);
        big.Rect.AnchoredPosition = new Vector2(900, 1000);
        big.Rect.LocalScale = new Vector2(2, 2);

        AddImage(main, "Behind", 0, 1200, 300, 300);
        var pass = AddBox(main, "Pass", 0, 1200, 300, 300);
        pass.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        AddImage(pass, "Pane", 0, 0, 300, 300);

        var view = AddBox(main, "View", 0, 1600, 300, 100);
        view.AddComponent<ScrollView>();
        AddImage(view, "Row", 0, 0, 300, 300);

        AddImage(ui.AddCanvas("Tie"), "TieOver", 0, 400, 100, 100);
        return ui;
    }

    [Theory]
    [InlineData(50, 50, "Front/FrontBox")]           // higher sorting order wins over an earlier scene root
    [InlineData(150, 150, "Main/Under")]
    [InlineData(250, 250, "Main/Over")]              // later sibling on top
    [InlineData(450, 450, "Main/Over")]
    [InlineData(50, 450, "Tie/TieOver")]             // equal sorting order: the later root on top
    [InlineData(700, 100, "Main/Floor")]             // an image that is no raycast target lets the pointer through
    [InlineData(700, 350, "Main/Caption")]           // a label that is one catches it
    [InlineData(900, 50, "Main/Visible")]            // inactive nodes are never hit
    [InlineData(500, 1090, "Main/Spinner")]          // rotated a quarter turn: now tall
    [InlineData(590, 1000, null)]
    [InlineData(820, 920, "Main/Big")]               // scaled twice about its centre
    [InlineData(150, 1350, "Main/Behind")]           // a canvas group that blocks no raycasts
    [InlineData(150, 1650, "Main/View/Row")]
    [InlineData(150, 1750, null)]                    // the row continues below the scroll view's clip
    [InlineData(1000, 1900, null)]
    public void The_topmost_target_under_the_point_is_hit(float x, float y, string? expected)
    {
        Assert.Equal(expected, s_ui.World.Input.Raycast(new Vector2(x, y))?.Path);
    }

    [Fact]
    public void Hits_come_topmost_first_in_reverse_draw_order()
    {
        var hits = UiRaycaster.RaycastAll(s_ui.World, new Vector2(50, 50)).Select(node => node.Path);

        Assert.Equal(["Front/FrontBox", "Main/Under"], hits);
    }
}
