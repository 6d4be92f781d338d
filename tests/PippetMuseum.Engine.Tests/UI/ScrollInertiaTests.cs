/*
 * Tests a scroll list's motion after a drag is released, and its scrollbar. Both tests start from
 * List, which builds the same overflowing list and settles its layout. The glide test drives the
 * raw pointer frame by frame, because speed depends on movement over time; the scrollbar test
 * sends fake touches and runs a single frame, because only the distance matters.
 */
using System.Numerics;
using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.UI;
using PippetMuseum.Engine.UI.Builder;

namespace PippetMuseum.Engine.Tests.UI;

public class ScrollInertiaTests
{
    /// <summary>A 1000 tall list of forty 100 tall rows with a scrollbar, at the top of the screen.</summary>
    private static (UiWorld Ui, ScrollView View) List()
    {
        var ui = new UiWorld();
        ScrollView view = null!;
        var bar = new ScrollbarStyle(new PanelStyle(Color.Black), new PanelStyle(Color.White));
        // Ref hands over the view while Build runs, so view is null until then.
        var list = new ScrollList("List") { At = At.TopLeft(0, 0, 600, 1000), Bar = bar, Ref = built => view = built };
        for (var i = 0; i < 40; i++) list.Children.Add(new Panel("Row" + i, new PanelStyle(Color.White)) { Height = 100 });
        list.Build(ui.AddCanvas());
        ui.RunFrames(2);
        return (ui, view);
    }

    /// <summary>
    /// The list starts at the screen's top, so the content's top goes negative as it scrolls up;
    /// negating it gives the distance scrolled.
    /// </summary>
    private static float Scrolled(ScrollView view) => -view.Content!.WorldBounds().Y;

    [Fact]
    public void A_drag_let_go_while_moving_glides_on_slowing_down_and_stops()
    {
        var (ui, view) = List();
        ui.Input.PointerPosition = new Vector2(300, 800);
        ui.Input.PointerDown = true;
        ui.RunFrames(1);
        for (var y = 780; y >= 600; y -= 20)
        {
            ui.Input.PointerPosition = new Vector2(300, y);
            ui.RunFrames(1);
        }
        ui.Input.PointerDown = false;
        ui.RunFrames(1);
        var letGo = Scrolled(view);
        Assert.InRange(view.Velocity.Y, -1500, -1000);   // 20 pixels a frame, upwards

        ui.RunFrames(10);
        var soon = Scrolled(view);
        ui.RunFrames(300);

        // At the release speed of about 20 pixels a frame, ten frames would cover about 200; the
        // range leaves room for slowing.
        Assert.InRange(soon - letGo, 100, 250);
        Assert.Equal(Vector2.Zero, view.Velocity);
        Assert.InRange(Scrolled(view) - soon, 200, 600);   // slower and slower, then still
    }

    [Fact]
    public void The_scrollbar_handle_shows_the_part_in_view_and_dragging_it_scrolls()
    {
        var (ui, view) = List();
        var handle = view.Scrollbar!.Handle!;
        var track = view.Scrollbar.Node.WorldBounds();
        Assert.Equal(track.Height / 4, handle.WorldBounds().Height, 1);   // 1000 of 4000 in view
        Assert.Equal(track.Y, handle.WorldBounds().Y, 1);

        var start = handle.WorldBounds().Center;
        ui.World.Input.FakeTouch(start);
        ui.World.Input.FakeTouch(start + new Vector2(0, track.Height * 0.375f));
        ui.World.Input.ReleaseFakeTouch();
        ui.RunFrames(1);

        // The handle fills a quarter of the track and can travel 0.75 of it, so 0.375 is halfway:
        // half of the 3000 hidden pixels is 1500.
        Assert.Equal(0.5f, view.NormalizedPosition.Y, 2);
        Assert.Equal(1500, Scrolled(view), 1);
        Assert.Equal(track.Y + track.Height * 0.375f, handle.WorldBounds().Y, 1);
    }
}
