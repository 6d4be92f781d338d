/*
 * Checks what the draw list holds after a frame: which nodes are drawn, in what order, with what
 * alpha, and over what clear colour. The first test packs the ordering rules into one scene, so a
 * change to one of them shows as a moved, missing or extra path. The second changes the cameras
 * between two frames.
 */
using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.UI;
using static PippetMuseum.Engine.Tests.UiWorld;

namespace PippetMuseum.Engine.Tests.Rendering;

public class DrawListBuilderTests
{
    [Fact]
    public void Canvases_draw_by_sorting_order_and_nodes_in_tree_order_with_group_alpha()
    {
        var ui = new UiWorld();
        // Created first but drawn after Base and Extra, since its sorting order of 5 outranks the
        // order of creation.
        AddImage(ui.AddCanvas("Top", sortingOrder: 5), "A", 0, 0, 10, 10);
        var baseCanvas = ui.AddCanvas("Base");
        AddImage(baseCanvas, "Back", 0, 0, 10, 10);
        var panel = AddImage(baseCanvas, "Panel", 0, 0, 10, 10).Node;
        panel.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = AddBox(panel, "Inner", 0, 0, 200, 100);
        inner.AddComponent<CanvasGroup>().Alpha = 0.5f;
        inner.AddComponent<Label>().Text = "Hi";
        var popup = AddBox(panel, "Popup", 0, 0, 10, 10);
        var popupCanvas = popup.AddComponent<Canvas>();
        // Lifts the popup out of its place in Base and ranks it by its own order: 10 puts it after
        // Top's 5. It still takes the alpha of the panel it sits in.
        popupCanvas.OverrideSorting = true;
        popupCanvas.OrderInLayer = 10;
        AddImage(popup, "Card", 0, 0, 10, 10);
        var inline = AddBox(baseCanvas, "Inline", 0, 0, 10, 10);
        // Without OverrideSorting the 99 has no effect, and Tile draws at its place in the tree,
        // before Front.
        inline.AddComponent<Canvas>().OrderInLayer = 99;
        AddImage(inline, "Tile", 0, 0, 10, 10);
        // This node, the disabled image and the image under a root without a canvas must all be
        // missing from the list.
        AddImage(baseCanvas, "Hidden", 0, 0, 10, 10).Node.SetActive(false);
        AddImage(baseCanvas, "Off", 0, 0, 10, 10).Enabled = false;
        AddImage(baseCanvas, "Front", 0, 0, 10, 10);
        AddImage(ui.Scene.CreateRoot("NoCanvas"), "Stray", 0, 0, 10, 10);
        // A canvas from a scene loaded later, with no order set, draws after Base.
        var extra = ui.LoadScene("Extra").CreateRoot("Extra");
        extra.AddComponent<Canvas>();
        AddImage(extra, "E", 0, 0, 10, 10);

        ui.RunFrames(1);

        var commands = ui.Renderer.LastDrawList!.Commands;
        Assert.Equal(
            ["Base/Back", "Base/Panel", "Base/Panel/Inner", "Base/Inline/Tile", "Base/Front", "Extra/E", "Top/A", "Base/Panel/Popup/Card"],
            commands.Select(draw => draw.NodePath));
        // Throws when a path is drawn twice or not at all; the −1 for other kinds of draw matches
        // no expected alpha.
        float AlphaOf(string path) => commands.Single(draw => draw.NodePath == path) switch
        {
            MeshDraw mesh => mesh.Vertices[0].Color.A,
            TextDraw text => text.Color.A,
            _ => -1,
        };
        Assert.Equal(0.5f, AlphaOf("Base/Panel"));
        // Nested groups multiply: 0.5 × 0.5.
        Assert.Equal(0.25f, AlphaOf("Base/Panel/Inner"));
        Assert.Equal(0.5f, AlphaOf("Base/Panel/Popup/Card"));
        Assert.Equal(1f, AlphaOf("Base/Front"));
    }

    [Fact]
    public void The_clear_colour_comes_from_the_first_enabled_camera()
    {
        var ui = new UiWorld();
        var framesBefore = ui.Renderer.FrameCount;
        ui.RunFrames(1);
        // With no camera in the scene the clear colour is black.
        Assert.Equal(Color.Black, ui.Renderer.LastDrawList!.ClearColor);

        // Comes before the main camera, so it must be skipped for the expected colour to be found.
        ui.Scene.CreateRoot("Off").AddComponent<Camera>().Enabled = false;
        ui.Scene.CreateRoot("Main Camera").AddComponent<Camera>().BackgroundColor = Color.FromHex("#F4E3C1");
        ui.RunFrames(1);

        Assert.Equal(Color.FromHex("#F4E3C1"), ui.Renderer.LastDrawList!.ClearColor);
        // Compared with the count at the start, so frames run during setup do not matter.
        Assert.Equal(framesBefore + 2, ui.Renderer.FrameCount);
    }
}
