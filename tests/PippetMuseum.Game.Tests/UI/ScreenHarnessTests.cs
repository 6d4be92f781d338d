/*
 * Opens the sponsored break and the loading screen each alone in a ScreenHarness and checks their
 * layout, texts and taps. Each test opens its own harness in a using declaration, so no screen or
 * save outlives its test. Positions are compared on a screen 1080 wide and 1920 high with Y
 * growing downwards, so "above" means that one rectangle's Bottom is no greater than the other's
 * Y.
 */
using PippetMuseum.Game.Manager.Files;
using PippetMuseum.Game.Scenes;
using PippetMuseum.Game.Tests.Harness;
using PippetMuseum.Game.UI.Loading;
using PippetMuseum.Game.UI.SponsoredBreak;

namespace PippetMuseum.Game.Tests.UI;

/// <summary>Screens opened alone on the screen harness, their widgets reached through the references they keep.</summary>
public sealed class ScreenHarnessTests
{
    [Fact]
    public void The_sponsored_break_shows_its_countdown_above_a_sleeping_close_button_centred_on_the_screen()
    {
        using var screen = ScreenHarness<SponsoredBreakOverlay>.Open(scene => SponsoredBreakOverlay.Show(scene, 5));
        var countdown = screen.Screen.Countdown!;
        var close = screen.Screen.CloseButton!;

        Assert.Equal("Back in 5", countdown.Text);
        Assert.True(screen.IsDrawn(countdown));
        var (countdownRect, closeRect) = (screen.RectOf(countdown), screen.RectOf(close));
        // Half of the 1080 width is 540; the last argument rounds the comparison to one decimal
        // place.
        Assert.Equal(540, countdownRect.Center.X, 1);
        Assert.Equal(540, closeRect.Center.X, 1);
        Assert.True(countdownRect.Bottom <= closeRect.Y, $"the countdown {countdownRect} overlaps the button {closeRect}");
        Assert.True(closeRect.Bottom <= 1920, $"the button {closeRect} leaves the screen");
        Assert.False(close.IsInteractable());
    }

    [Fact]
    public void A_tap_on_the_close_button_closes_the_break_only_once_the_countdown_has_ended()
    {
        using var screen = ScreenHarness<SponsoredBreakOverlay>.Open(scene => SponsoredBreakOverlay.Show(scene, 5));
        var closed = false;
        screen.Screen.Closed += () => closed = true;

        // The countdown has only begun, so this tap lands on a button that is not interactable and
        // must not raise Closed.
        screen.Tap(screen.Screen.CloseButton!);
        Assert.False(closed);

        // The limit leaves a tenth of a second beyond the five given to Show. The closing text
        // must be there as soon as the button wakes, with no further frame run.
        screen.RunUntil(() => screen.Screen.CloseButton!.IsInteractable(), 5.1f);
        Assert.Equal("Thanks for watching!", screen.Screen.Countdown!.Text);
        screen.Tap(screen.Screen.CloseButton!);
        // Closed may be raised some frames after the tap, so the test waits for it instead of
        // asserting at once.
        screen.RunUntil(() => closed, 1);
    }

    [Fact]
    public void The_loading_screen_tells_of_a_kept_aside_save_above_its_bar_and_the_bar_follows_the_progress()
    {
        // The unclosed brace makes the save unreadable for FilesManager, which is what brings up
        // the notice.
        using var screen = ScreenHarness<LoadingUI>.Open(BootstrapScene.BuildLoadingScreen, [typeof(FilesManager)],
            data => File.WriteAllText(Path.Combine(data, FilesManager.DefaultSaveFileName), "{ torn"));
        var ui = screen.Screen;

        Assert.True(screen.IsDrawn(ui.NoticeText!));
        Assert.StartsWith("Your saved game could not be read.", ui.NoticeText!.Text);
        var (notice, bar) = (screen.RectOf(ui.NoticeText), screen.RectOf(ui.FillBar!));
        Assert.True(notice.Bottom <= bar.Y, $"the notice {notice} overlaps the bar {bar}");
        Assert.True(notice.X >= 0 && notice.Right <= 1080, $"the notice {notice} leaves the screen");

        // The percentage is passed by ref, so it needs a variable; 0.5 reads as "50.0%" and fills
        // half the bar.
        var half = 0.5f;
        ui.UpdateLoadingPercent(ref half);
        screen.RunFrames(10);
        Assert.Equal("50.0%", ui.PercentageText!.Text);
        Assert.Equal(0.5f, ui.FillBar!.FillAmount, 3);
    }
}
