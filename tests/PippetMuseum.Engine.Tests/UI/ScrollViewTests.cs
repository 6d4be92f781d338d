using System.Globalization;
using System.Numerics;
using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using static PippetMuseum.Engine.Tests.UiWorld;

namespace PippetMuseum.Engine.Tests.UI;

public class ScrollViewTests
{
    private sealed record Fixture(UiWorld Ui, ScrollView View, Node Content, Button Button);

    /// <summary>A 400×300 viewport at (100, 100) over a column of the given height with a button near its top.</summary>
    private static Fixture Build(float contentHeight)
    {
        var ui = new UiWorld();
        var viewport = AddImage(ui.AddCanvas(), "View", 100, 100, 400, 300);
        viewport.Color = Color.Clear;
        var view = viewport.Node.AddComponent<ScrollView>();
        var content = AddBox(viewport.Node, "Content", 0, 0, 400, contentHeight);
        view.Content = content;
        var button = AddImage(content, "Button", 0, 100, 400, 100).Node.AddComponent<Button>();
        return new Fixture(ui, view, content, button);
    }

    private static float ContentTop(Fixture fixture) => fixture.Content.WorldCorners()[0].Y - 100;

    // drag:dy presses on empty space (or on the button with "button") and drags; wheel:n turns the wheel n notches.
    [Theory]
    [InlineData(1000, "drag:-200", -200)]
    [InlineData(1000, "drag:-900", -700)]   // the bottom stops at the viewport's bottom
    [InlineData(1000, "drag:100", 0)]       // the top stops at the viewport's top
    [InlineData(1000, "drag:-5", 0)]        // below the drag threshold nothing moves
    [InlineData(1000, "button:-50", -50)]   // a drag that starts on a button still scrolls
    [InlineData(1000, "wheel:-2", -120)]
    [InlineData(1000, "wheel:-20", -700)]
    [InlineData(1000, "wheel:1", 0)]
    [InlineData(200, "drag:-100", 0)]       // shorter than the viewport: pinned to its top
    public void The_content_moves_with_drags_and_the_wheel_within_its_limits(float contentHeight, string gesture, float expectedTop)
    {
        var fixture = Build(contentHeight);
        var input = fixture.Ui.World.Input;
        var parts = gesture.Split(':');
        var amount = float.Parse(parts[1], CultureInfo.InvariantCulture);
        var start = parts[0] == "button" ? new Vector2(300, 250) : new Vector2(300, 380);
        var clicks = 0;
        fixture.Button.Clicked += () => clicks++;

        if (parts[0] == "wheel")
        {
            fixture.Ui.Input.PointerPosition = start;
            fixture.Ui.Input.Scroll(amount);
            fixture.Ui.RunFrames(1);
        }
        else
        {
            input.FakeTouch(start);
            input.FakeTouch(start + new Vector2(0, amount / 2));
            input.FakeTouch(start + new Vector2(0, amount));
            input.ReleaseFakeTouch();
            fixture.Ui.RunFrames(1);
        }

        Assert.Equal(expectedTop, ContentTop(fixture), 3);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_tap_on_a_button_in_the_content_still_clicks()
    {
        var fixture = Build(1000);
        var clicks = 0;
        fixture.Button.Clicked += () => clicks++;

        fixture.Ui.World.Input.Tap(new Vector2(300, 250));
        fixture.Ui.RunFrames(2);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Draws_below_the_viewport_are_clipped_to_it_and_the_normalized_position_scrolls()
    {
        var fixture = Build(1000);
        fixture.View.Node.GetComponent<Image>()!.Color = Color.White;

        // The button, 100 below the content's top, now straddles the viewport's top edge.
        fixture.View.NormalizedPosition = new Vector2(0, 150f / 700);
        fixture.Ui.RunFrames(1);

        Assert.Equal(-150, ContentTop(fixture), 3);
        var buttonDraw = fixture.Ui.Renderer.LastDrawList!.Commands.Single(draw => draw.NodePath.EndsWith("Button"));
        Assert.Equal(new Rect(100, 100, 400, 300), buttonDraw.Clip);
        Assert.Null(fixture.Ui.Renderer.LastDrawList.Commands.Single(draw => draw.NodePath == "Canvas/View").Clip);
    }

    // Content tops: 0 shows the button (100 to 200 below the top); scrolled 500 down it is above the viewport.
    [Theory]
    [InlineData(0, 0)]       // in view already: nothing moves
    [InlineData(-500, -100)] // above the viewport: its top comes to the viewport's top
    public void A_button_reached_with_the_keyboard_is_scrolled_into_view(float startTop, float expectedTop)
    {
        var fixture = Build(1000);
        fixture.Content.Rect.AnchoredPosition += new Vector2(0, startTop);
        fixture.Ui.RunFrames(1);

        fixture.Ui.World.Ui.Focus.Focus(fixture.Button);
        fixture.Ui.RunFrames(1);

        Assert.Equal(expectedTop, ContentTop(fixture), 3);
    }
}
