using PippetMuseum.Engine.Scene;
using PippetMuseum.Game.Manager.Files;
using PippetMuseum.Game.Scenes;
using PippetMuseum.Game.Settings;
using PippetMuseum.Game.Tests.Harness;
using PippetMuseum.Game.UI.Loading;

namespace PippetMuseum.Game.Tests.UI;

public sealed class LoadingScreenTests
{
    [Theory]
    [InlineData(0.6666667f, "66.7%")]
    [InlineData(0f, "0.0%")]
    [InlineData(1f, "100.0%")]
    public void Progress_shows_one_decimal(float normalized, string text) => Assert.Equal(text, LoadingUI.FormatPercent(normalized));

    [Fact]
    public void Once_the_splash_has_gone_the_bar_climbs_from_nothing_as_the_managers_start()
    {
        using var game = GameHarness.Boot();
        game.RunUntil(() => SplashGone(game), 10);

        var ui = Loading(game);
        var seen = new List<float> { ui.FillBar!.FillAmount };
        Assert.Equal("0.0%", ui.PercentageText!.Text);
        while (!game.Session.StartupHasEnded)
        {
            game.RunFrames(1);
            seen.Add(ui.FillBar.FillAmount);
        }
        game.RunSeconds(0.2f);

        Assert.Equal(0, seen[0]);
        Assert.Contains(seen, fill => fill is > 0.2f and < 0.8f);
        Assert.Equal(1, ui.FillBar.FillAmount, 3);
        Assert.Equal("100.0%", ui.PercentageText.Text);
    }

    [Fact]
    public void A_save_kept_aside_is_told_on_the_loading_screen_long_enough_to_read()
    {
        using var game = GameHarness.Boot(beforeStart: world =>
            File.WriteAllText(Path.Combine(world.Platform.PersistentDataPath, FilesManager.DefaultSaveFileName), "{ torn"));
        game.RunUntil(() => SplashGone(game), 10);

        var notice = Loading(game).NoticeText!;
        Assert.True(notice.Node.ActiveInHierarchy);
        Assert.StartsWith("Your saved game could not be read. It was kept aside as PippetMuseumSave.json.corrupt-", notice.Text);
        game.RunSeconds(LoadingScreenPresenter.NoticeReadingSeconds - 0.5f);
        Assert.True(notice.Node.ActiveInHierarchy);
        game.RunUntil(() => !notice.Node.ActiveInHierarchy, 2);
    }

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

    private static bool SplashGone(GameHarness game) =>
        game.World.Scenes.GetLoaded(SceneNames.Bootstrap)?.Find("SplashCanvas") is { ActiveInHierarchy: false };

    private static LoadingUI Loading(GameHarness game) =>
        Bootstrap(game).Roots.SelectMany(root => root.GetComponentsInChildren<LoadingUI>()).Single();
}
