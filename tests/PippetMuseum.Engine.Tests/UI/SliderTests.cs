/*
 * Checks a slider's value, its change events and its fill, whether the value comes from the
 * pointer or from code. Build makes a 400 wide track at x 100 with a range of 0 to 10 and records
 * each reported value in a list, which the tests compare with the touches or assignments they
 * make.
 */
using System.Numerics;
using PippetMuseum.Engine.UI;
using static PippetMuseum.Engine.Tests.UiWorld;

namespace PippetMuseum.Engine.Tests.UI;

public class SliderTests
{
    private static (UiWorld Ui, Slider Slider, List<float> Changes) Build()
    {
        var ui = new UiWorld();
        var track = AddImage(ui.AddCanvas(), "Slider", 100, 100, 400, 40).Node;
        var slider = track.AddComponent<Slider>();
        slider.MaxValue = 10;
        // Starts with no size of its own; the tests read the slider's fraction from this node's
        // AnchorMax.
        slider.FillRect = AddBox(track, "Fill", 0, 0, 0, 0);
        var changes = new List<float>();
        slider.ValueChanged += changes.Add;
        return (ui, slider, changes);
    }

    [Fact]
    public void Pressing_and_dragging_on_the_track_sets_the_value()
    {
        var (ui, slider, changes) = Build();

        ui.World.Input.FakeTouch(new Vector2(200, 120));
        ui.World.Input.FakeTouch(new Vector2(204, 120));   // no threshold: the slider took the press
        ui.World.Input.FakeTouch(new Vector2(400, 130));
        ui.World.Input.FakeTouch(new Vector2(900, 300));
        ui.World.Input.ReleaseFakeTouch();

        // The value is the distance along the track: (200 - 100) / 400 * 10 = 2.5. The touch at
        // 900 lies past the right end and clamps to 10, and the release adds no event.
        Assert.Equal([2.5f, 2.6f, 7.5f, 10f], changes);
        Assert.Equal(new Vector2(1, 1), slider.FillRect!.Rect.AnchorMax);
    }

    [Fact]
    public void A_slider_disabled_by_a_canvas_group_ignores_the_pointer()
    {
        var (ui, slider, changes) = Build();
        // The group sits on the slider's own node, so it governs this slider.
        slider.Node.AddComponent<CanvasGroup>().Interactable = false;

        ui.World.Input.FakeTouch(new Vector2(300, 120));
        ui.World.Input.ReleaseFakeTouch();

        Assert.Empty(changes);
        Assert.Equal(0, slider.Value);
    }

    [Theory]
    [InlineData(4f, 4f, 1)]
    [InlineData(12f, 10f, 1)]
    [InlineData(-3f, 0f, 0)]   // clamps to the value it already has: no change, no event
    [InlineData(0f, 0f, 0)]
    public void Setting_the_value_from_code_clamps_it_and_reports_real_changes(float set, float expected, int expectedEvents)
    {
        var (_, slider, changes) = Build();

        slider.Value = set;

        Assert.Equal(expected, slider.Value);
        Assert.Equal(expectedEvents, changes.Count);
        // The fill follows the clamped value: setting 12 stores 10 and gives 1, not 1.2.
        Assert.Equal(expected / 10f, slider.FillRect!.Rect.AnchorMax.X, 4);
    }
}
