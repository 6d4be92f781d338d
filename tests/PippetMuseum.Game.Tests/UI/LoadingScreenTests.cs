/*
 * Checks the loading screen: how progress is written, when the bar may read full, and what the
 * player is told about a damaged save. The tests boot a GameHarness, find the one LoadingUI in the
 * Bootstrap scene and step the game while reading its labels. Damage is set up in two ways: by a
 * broken file written before the start, or by telling the running keeper which parts were kept
 * aside.
 */
using PippetMuseum.Engine.Scene;
using PippetMuseum.Game.Manager.Files;
using PippetMuseum.Game.Scenes;
using PippetMuseum.Game.Settings;
using PippetMuseum.Game.Tests.Harness;
using PippetMuseum.Game.UI.Loading;

namespace PippetMuseum.Game.Tests.UI;

public sealed class LoadingScreenTests
{
    /// <summary>
    /// The share is multiplied by 100 and rounded to one decimal: 0.6666667 becomes 66.66667 and
    /// then "66.7%". Whole values keep their ".0".
    /// </summary>
    [Theory]
    [InlineData(0.6666667f, "66.7%")]
    [InlineData(0f, "0.0%")]
    [InlineData(1f, "100.0%")]
    public void Progress_shows_one_decimal(float normalized, string text) => Assert.Equal(text, LoadingUI.FormatPercent(normalized));

    [Fact]
    public void The_bar_shows_the_managers_starting_and_is_full_only_once_the_museum_has_loaded()
    {
        using var game = GameHarness.Boot();
        game.RunUntil(() => game.World.Scenes.GetLoaded(SceneNames.Main) is not null, 1);
        var ui = Loading(game);
        var before = new List<string>();
        // The condition also collects the label at each check, and reads it before asking for the
        // museum scene. The last sample therefore belongs to the moment the scene is found loaded,
        // and even that one may not say 100%.
        game.RunUntil(() =>
        {
            before.Add(ui.PercentageText!.Text);
            return game.World.Scenes.GetLoaded(SceneNames.GameMuseum) is not null;
        }, 10);
        // The bar needs one more frame after the scene has loaded to show that it is full.
        game.RunFrames(1);

        // At least one value in between must have been seen, so the bar cannot just jump from
        // empty to full.
        Assert.Contains(before, text => text is not "0.0%" and not "100.0%");
        Assert.DoesNotContain("100.0%", before);
        Assert.Equal("100.0%", ui.PercentageText!.Text);
    }

    [Fact]
    public void A_save_kept_aside_is_told_on_the_loading_screen_long_enough_to_read()
    {
        // Writes broken JSON in the save's place before the game starts, so that startup itself
        // meets it.
        using var game = GameHarness.Boot(beforeStart: world =>
            File.WriteAllText(Path.Combine(world.Platform.PersistentDataPath, FilesManager.DefaultSaveFileName), "{ torn"));
        game.RunUntil(() => SplashGone(game), 10);

        var notice = Loading(game).NoticeText!;
        Assert.True(notice.Node.ActiveInHierarchy);
        Assert.StartsWith("Your saved game could not be read. It was kept aside as PippetMuseumSave.json.corrupt-", notice.Text);
        // Stops half a second short of the reading time, when the notice must still be up; the
        // wait below then gives it two more to go.
        game.RunSeconds(LoadingScreenPresenter.NoticeReadingSeconds - 0.5f);
        Assert.True(notice.Node.ActiveInHierarchy);
        game.RunUntil(() => !notice.Node.ActiveInHierarchy, 2);
    }

    /// <summary>
    /// The names are passed in as English keys. Spanish replaces both with its own words, while
    /// English shows them as given, in the order they were kept aside.
    /// </summary>
    [Theory]
    [InlineData(GameLanguage.English, "Part of your saved game could not be read (SettingsManager, the login calendar). That part starts fresh; the rest has loaded.")]
    [InlineData(GameLanguage.Spanish, "No se pudo leer parte de tu partida guardada (tus ajustes, el calendario de regalos). Esa parte empieza de cero; el resto se ha cargado.")]
    public void The_notice_names_the_parts_that_started_fresh_in_the_player_s_language(GameLanguage language, string notice)
    {
        using var game = GameHarness.Boot();
        game.RunUntilStartupEnded();
        var keeper = FilesManager.Instance!.Keeper;
        LocalizationHelper.SetLocale(language);

        keeper.KeepAside(nameof(Game.Manager.Settings.SettingsManager));
        keeper.KeepAside("the login calendar");

        Assert.Equal(notice, LoadingUI.SaveNotice(keeper));
    }

    private static GameScene Bootstrap(GameHarness game) => game.World.Scenes.GetLoaded(SceneNames.Bootstrap)!;

    /// <summary>
    /// True when the canvas is found and inactive. A missing scene or canvas gives false, so the
    /// wait does not end too early.
    /// </summary>
    private static bool SplashGone(GameHarness game) =>
        game.World.Scenes.GetLoaded(SceneNames.Bootstrap)?.Find("SplashCanvas") is { ActiveInHierarchy: false };

    private static LoadingUI Loading(GameHarness game) =>
        Bootstrap(game).Roots.SelectMany(root => root.GetComponentsInChildren<LoadingUI>()).Single();
}
