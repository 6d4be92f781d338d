/*
 * Checks that a button clicks only when it can be reached and used, and that its image shows its
 * state. A test builds a small canvas, feeds a fake tap or touch to the world's input and runs
 * frames so that it takes effect, then reads the click count, tint or draw list.
 */
using System.Numerics;
using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.UI;
using static PippetMuseum.Engine.Tests.UiWorld;

namespace PippetMuseum.Engine.Tests.UI;

public class ButtonTests
{
    [Theory]
    [InlineData(true, true, true, 1)]
    [InlineData(false, true, true, 0)]
    [InlineData(true, false, true, 0)]   // a canvas group above disables it
    [InlineData(true, true, false, 0)]   // a canvas group lets the pointer through to what is behind
    public void A_tap_clicks_only_an_interactable_reachable_button(bool interactable, bool groupInteractable, bool groupBlocks, int expectedClicks)
    {
        var ui = new UiWorld();
        var panel = AddBox(ui.AddCanvas(), "Panel", 0, 0, 400, 400);
        var group = panel.AddComponent<CanvasGroup>();
        group.Interactable = groupInteractable;
        group.BlocksRaycasts = groupBlocks;
        var buttonNode = AddImage(panel, "Button", 100, 100, 200, 100).Node;
        var button = buttonNode.AddComponent<Button>();
        button.Interactable = interactable;
        var clicks = 0;
        button.Clicked += () => clicks++;

        ui.World.Input.Tap(buttonNode);
        ui.RunFrames(3);

        Assert.Equal(expectedClicks, clicks);
    }

    [Fact]
    public void The_target_image_is_tinted_while_pressed_and_when_disabled()
    {
        var ui = new UiWorld();
        var image = AddImage(ui.AddCanvas(), "Button", 0, 0, 200, 100);
        var button = image.Node.AddComponent<Button>();
        // Without a fade the tint reaches its target in one frame; otherwise a mid-fade colour
        // would be compared.
        button.Colors = ColorTint.Default with { FadeDuration = 0 };

        ui.World.Input.FakeTouch(new Vector2(100, 50));
        ui.RunFrames(1);
        Assert.Equal(ColorTint.Default.Pressed, image.Tint);

        // Let go first, so the pressed state has no part in the disabled colour.
        ui.World.Input.ReleaseFakeTouch();
        button.Interactable = false;
        ui.RunFrames(1);
        Assert.Equal(ColorTint.Default.Disabled, image.Tint);
        // The tint has to reach the drawn vertices too; the lone image gives a single mesh.
        var drawn = Assert.IsType<MeshDraw>(Assert.Single(ui.Renderer.LastDrawList!.Commands));
        Assert.Equal(ColorTint.Default.Disabled, drawn.Vertices[0].Color);
    }
}
