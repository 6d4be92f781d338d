/*
 * Plays the home screen on a MuseumStage and checks which screen Escape, the settings gear and the
 * share button lead to, and which texts change with the language. xUnit builds a new instance of
 * the class for each test, so the stage is fresh every time and Dispose ends it. The helpers go
 * through the static registry instance, which is why the stage must exist before they are used.
 * Input is followed by some frames or seconds of running, since screens open and close over time.
 */
using PippetMuseum.Engine.Input;
using PippetMuseum.Game.Manager.Settings;
using PippetMuseum.Game.Manager.Share;
using PippetMuseum.Game.Manager.UI;
using PippetMuseum.Game.Settings;
using PippetMuseum.Game.Tests.Museum;
using PippetMuseum.Game.UI.Settings;
using PippetMuseum.Game.UI.Share;
using PippetMuseum.Game.UI.Widgets;
using static PippetMuseum.Game.Manager.UI.UIDatabaseManager;

namespace PippetMuseum.Game.Tests.UI.Home;

/// <summary>The home screen's settings gear, Esc on the main menu and the share button, played through the real scenes.</summary>
public sealed class HomeScreenTests : IDisposable
{
    private readonly MuseumStage _stage = new();

    public void Dispose() => _stage.Dispose();

    private static UIDatabaseManager Registry => UIDatabaseManager.Instance!;

    /// <summary>
    /// Looks the button up at each call; the cast throws if the element is registered as another
    /// kind of widget.
    /// </summary>
    private static TavelinButton Button(UIElement element) => (TavelinButton)Registry.GetITavelinUI(element)!;

    private bool SettingsShown => _stage.ShownScreens.OfType<SettingsUI>().Any();

    /// <summary>
    /// Runs half a second after the key, so that a screen has opened or closed before the test
    /// looks.
    /// </summary>
    private void Escape()
    {
        _stage.Press(KeyPress.Escape);
        _stage.RunSeconds(0.5f);
    }

    [Fact]
    public void The_header_s_gear_opens_the_settings_and_Esc_closes_them()
    {
        var gear = Button(UIElement.SettingsBT);
        Assert.True(gear.IsInteractable());

        _stage.Tap(gear);
        _stage.RunSeconds(0.5f);
        Assert.True(SettingsShown);

        Escape();
        Assert.False(SettingsShown);
        // Closing the settings must leave the screen state on the main menu.
        Assert.Equal(GameScreen.MainMenu, Registry.CurrentGameScreen);
    }

    [Fact]
    public void Esc_on_the_main_menu_opens_the_settings_and_a_second_Esc_closes_them()
    {
        Escape();
        Assert.True(SettingsShown);

        Escape();
        Assert.False(SettingsShown);
    }

    [Fact]
    public void Esc_with_the_trivia_selection_open_or_opening_closes_it_and_opens_no_settings()
    {
        _stage.Tap(Button(UIElement.TriviaBT));
        _stage.RunUntil(() => Registry.CurrentGameScreen == GameScreen.TriviaSelection);
        Escape();
        _stage.RunUntil(() => Registry.CurrentGameScreen == GameScreen.MainMenu);
        Assert.False(SettingsShown);

        // While the selection fades in the screen state is still the main menu.
        _stage.RunSeconds(1);
        _stage.Tap(Button(UIElement.TriviaBT));
        // Confirms that the selection is still opening; without this the Escape below would repeat
        // the case already tested above.
        Assert.Equal(GameScreen.MainMenu, Registry.CurrentGameScreen);
        Escape();
        Assert.False(SettingsShown);
    }

    [Fact]
    public void Esc_in_edit_mode_leaves_it_and_opens_no_settings()
    {
        _stage.Rebuild();
        _stage.View.ToggleEditMode();
        _stage.RunSeconds(0.5f);
        // Makes sure edit mode has been entered, since the checks after Escape would also pass if
        // it never had been.
        Assert.Equal(GameScreen.RoomEdit, Registry.CurrentGameScreen);

        Escape();

        Assert.False(_stage.View.IsInEditMode);
        Assert.Equal(GameScreen.MainMenu, Registry.CurrentGameScreen);
        Assert.False(SettingsShown);
    }

    [Fact]
    public void The_footer_s_share_button_takes_a_museum_picture_and_says_where_it_went()
    {
        var share = ShareManager.Instance!;
        // Replaces the real capture with one that writes a small text file and reports success, so
        // no picture has to be rendered.
        share.Capture = path =>
        {
            File.WriteAllText(path, "png");
            return true;
        };
        var button = Button(UIElement.ShareBT);
        Assert.True(button.IsInteractable());

        _stage.Tap(button);
        // A few frames let the capture run and the result screen open.
        _stage.RunFrames(6);

        Assert.True(File.Exists(share.LastScreenshot));
        Assert.Single(_stage.ShownScreens.OfType<ShareResultScreen>());
        // The button is off while the result is shown, so a second tap cannot start another
        // capture.
        Assert.False(button.Interactable);
    }

    [Fact]
    public void A_change_of_language_redraws_the_footer_the_hearts_and_the_ruin_in_it()
    {
        var footer = Button(UIElement.StoreBT);
        var restore = _stage.View.RestorerRoomRenderer!;
        // Fixes the starting language, so the Spanish texts below prove a change.
        Assert.Equal("Store", footer.ButtonText!.Text);

        SettingsManager.Instance!.ChangeLanguage(GameLanguage.Spanish);
        _stage.RunFrames(2);

        // Compared in order, so the captions must also belong to the right buttons.
        Assert.Equal(["Tienda", "Misiones", "Jugar", "Galería", "Compartir"],
            new[] { UIElement.StoreBT, UIElement.QuestsBT, UIElement.TriviaBT, UIElement.CatalogueBT, UIElement.ShareBT }.Select(e => Button(e).ButtonText!.Text));
        Assert.Equal("Reconstruir", restore.RestoreRoomTavelinButton!.ButtonText!.Text);
        Assert.Contains(_stage.View.Node.GetComponentsInChildren<Engine.UI.Label>(), label => label.Text == "En ruinas");
        // Searches the whole scene, not just the museum view as the line above does.
        Assert.Contains(_stage.View.Node.Scene!.Roots.SelectMany(root => root.GetComponentsInChildren<Engine.UI.Label>()), label => label.Text == "Llenos");
    }
}
