/*
 * Pins the exact list of analytics events that start-up logs, on a first start and on a restart.
 * StartupEvents builds the expected list by setting the managers' events between the fixed ones.
 * The event record carries on over a restart, so the second test splits it at the first run's
 * game_quit and checks both halves.
 */
using System.Text.Json;
using PippetMuseum.Game.Manager.Analytics;
using PippetMuseum.Game.Manager.RemoteConfig;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.Tests.Harness;

namespace PippetMuseum.Game.Tests.Scenes;

public sealed class StartupEventsTests
{
    /// <summary>
    /// In the order they are logged; expected on a first start and again when a restart falls on a
    /// new day.
    /// </summary>
    private static readonly string[] s_dailyRefresh =
        ["currency_operation_set_triviaheart", "dprop_updated_dailytriviaplayed", "dprop_updated_currencyrefreshdatetime"];

    /// <summary>
    /// With no manager events this gives four entries, with the daily refresh seven, and on a first
    /// start eight.
    /// </summary>
    private static string[] StartupEvents(params string[] fromTheManagers) =>
        ["splash_art_loaded", "bootstrap_completed", "game_loading_start", .. fromTheManagers, "game_loading_finish"];

    [Fact]
    public void A_first_start_logs_its_events_in_order_and_brings_up_every_online_service()
    {
        using var game = GameHarness.Boot();
        game.RunUntilStartupEnded();

        Assert.Equal(StartupEvents(["new_database_initialized", .. s_dailyRefresh]), game.Events());
        Assert.Equal(InitializationState.Initialized, SocialSdkManager.Instance!.GetManagerInitializationState());
        Assert.Equal(InitializationState.Initialized, AttributionManager.Instance!.GetManagerInitializationState());
        Assert.Equal(InitializationState.Initialized, AnalyticsManager.Instance!.CloudServices!.InitializationStatus);
        var lines = game.ConsoleLines.ToList();
        // The activation is not among the analytics events, so its place after the end of loading
        // is read from the console.
        Assert.True(lines.FindIndex(l => l.Contains("game_loading_finish")) < lines.FindIndex(l => l.Contains("App activation reported.")));

        // A new player pays for trivias by the price table from the first one on.
        var store = JsonSerializer.Deserialize<Dictionary<string, int>>(game.ReadSave()["DatabaseManager"])!;
        // The manager's slice is a JSON text held as a string inside the save, so it is parsed a
        // second time here.
        Assert.Equal(1, store["RemoteConfig_Cost"]);
        // The file need not exist yet when start-up ends, so the game runs on until it does.
        game.RunUntil(() => File.Exists(Path.Combine(game.DataFolder, LocalRemoteConfig.ActivatedFileName)), 2);
    }

    /// <summary>
    /// The hours count from GameHarness.DefaultStart: 5 later is still the same day, 24 later is
    /// the next one.
    /// </summary>
    [Theory]
    [InlineData(5, false)]
    [InlineData(24, true)]
    public void A_restart_adds_its_start_up_events_with_the_daily_refresh_on_a_new_day(int hoursLater, bool newDay)
    {
        using var first = GameHarness.Boot();
        first.RunUntilStartupEnded();
        // Taken while the first run is still going, so its game_quit is not in the list yet.
        var before = first.Events();

        using var next = first.Restart(GameHarness.DefaultStart.AddHours(hoursLater));
        next.RunUntilStartupEnded();

        // With the 8 events of a first start, the first 9 entries are the old run and its
        // game_quit; the restart's events begin after them.
        Assert.Equal([.. before, "game_quit"], next.Events().Take(before.Count + 1));
        Assert.Equal(StartupEvents(newDay ? s_dailyRefresh : []), next.Events().Skip(before.Count + 1));
    }
}
