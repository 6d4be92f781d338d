/*
 * Checks that clipping treats drawing and hit testing alike, for the viewport of a ScrollView and
 * for a RectMask with rounded corners. Each test lays out a small scene, runs a frame, then reads
 * the draw list's commands and casts rays at chosen points. A frame must run after each change,
 * since LastDrawList holds the result of the latest one.
 */
using System.Numerics;
using PippetMuseum.Engine.Input;
using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using static PippetMuseum.Engine.Tests.UiWorld;

namespace PippetMuseum.Engine.Tests.Rendering;

public class ClipTests
{
    [Fact]
    public void Rows_outside_a_scroll_views_viewport_are_neither_drawn_nor_hit()
    {
        var ui = new UiWorld();
        var viewport = AddImage(ui.AddCanvas(), "View", 0, 0, 500, 300);
        var view = viewport.Node.AddComponent<ScrollView>();
        var content = AddBox(viewport.Node, "Content", 0, 0, 500, 1000);
        view.Content = content;
        var shown = AddImage(content, "Shown", 0, 250, 500, 100);
        // Lies at 600 to 700, wholly below the viewport's end at 300, so it and its child are left
        // out. Shown, at 250 to 350, crosses that edge and is still drawn.
        var hidden = AddImage(content, "Hidden", 0, 600, 500, 100);
        AddImage(hidden.Node, "Child", 0, 0, 100, 100);
        ui.RunFrames(1);

        var drawn = ui.Renderer.LastDrawList!.Commands.Select(draw => draw.Node.Name).ToList();
        Assert.Equal(["View", "Shown"], drawn);
        Assert.Equal(new Rect(0, 0, 500, 300), ui.Renderer.LastDrawList.Commands[1].Clip);
        Assert.Equal(shown.Node, UiRaycaster.Raycast(ui.World, new Vector2(50, 280)));
        Assert.Null(UiRaycaster.Raycast(ui.World, new Vector2(50, 320)));   // the row goes on below, outside the clip

        // The content can scroll 1000 − 300 = 700, so 500/700 moves it up by 500. Hidden then lies
        // at 100 to 200 and Shown at −250 to −150, out of view. The point hit below is right of
        // the child, which is only 100 wide.
        view.NormalizedPosition = new Vector2(0, 500f / 700);
        ui.RunFrames(1);
        Assert.Equal(["View", "Hidden", "Child"], ui.Renderer.LastDrawList!.Commands.Select(draw => draw.Node.Name));
        Assert.Equal(hidden.Node, UiRaycaster.Raycast(ui.World, new Vector2(200, 150)));
    }

    /// <summary>
    /// The corner's circle has its centre at (60, 60) and radius 60. The point (4, 4) is about 79
    /// away and misses; (30, 30) is about 42 away and hits.
    /// </summary>
    [Theory]
    [InlineData(150, 150, true)]    // the middle
    [InlineData(4, 150, true)]      // the middle of an edge
    [InlineData(4, 4, false)]       // the corner, outside its rounding
    [InlineData(30, 30, true)]      // inside the rounding
    public void A_mask_with_rounded_corners_clips_hits_and_hands_its_radius_to_the_draws(float x, float y, bool hit)
    {
        var ui = new UiWorld();
        var card = AddBox(ui.AddCanvas(), "Card", 0, 0, 300, 300);
        card.AddComponent<RectMask>().CornerRadius = 60;
        var picture = AddImage(card, "Picture", 0, 0, 300, 300);
        ui.RunFrames(1);

        // A miss gives no node, which compares as false.
        Assert.Equal(hit, UiRaycaster.Raycast(ui.World, new Vector2(x, y)) == picture.Node);
        var draw = Assert.Single(ui.Renderer.LastDrawList!.Commands);
        Assert.Equal((new Rect(0, 0, 300, 300), 60f), (draw.Clip, draw.ClipRadius));
    }
}
