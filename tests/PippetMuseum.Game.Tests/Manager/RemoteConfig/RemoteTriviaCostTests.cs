/*
 * Checks how a cost set by remote configuration reaches the player's saved data, and how bad
 * configuration is turned away. A test starts a world with a shipped configuration file, may write
 * an override into the player's data folder and fetch it, and then reads the stored value, the log
 * or the cloud values. The cost is read when the game starts, so an override shows its effect on
 * it only after a restart.
 */
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Manager.Analytics;
using PippetMuseum.Game.Manager.RemoteConfig;
using PippetMuseum.Game.Tests.Harness;
using PippetMuseum.Game.Utils;

namespace PippetMuseum.Game.Tests.Manager.RemoteConfig;

public sealed class RemoteTriviaCostTests
{
    private static readonly Type[] s_services = [typeof(AnalyticsManager), typeof(RemoteConfigManager)];

    private static DataTestWorld Start(string shippedConfig) =>
        DataTestWorld.Start(dataFiles: new Dictionary<string, string> { [LocalRemoteConfig.FileName] = shippedConfig }, extraManagers: s_services);

    /// <summary>Puts an override in the player's data folder and lets the game fetch and activate it.</summary>
    private static void ActivateOverride(DataTestWorld game, string overrideConfig)
    {
        game.RunFrames(5);
        AtomicFile.WriteAllText(Path.Combine(game.DataFolder, LocalRemoteConfig.FileName), overrideConfig);
        // The call is not awaited; the frames run after it give the fetch time to finish and be
        // activated.
        game.Manager<AnalyticsManager>().CloudServices!.FetchDataAsync();
        game.RunFrames(5);
    }

    /// <summary>
    /// Here -1 means that no cost has been taken yet, while 0 is a real cost and is kept like any
    /// other. Fractions are dropped, so 2.7 gives 2. With 1 shipped and 0 sent later the player
    /// stays at 1; with an unusable value shipped the first start leaves -1 and the next start
    /// takes the later cost.
    /// </summary>
    [Theory]
    [InlineData("""{ "Cost_Trivia": 1 }""", "0", 1, 1)]
    [InlineData("""{ "Cost_Trivia": 0 }""", "1", 0, 0)]
    [InlineData("""{ "Cost_Trivia": 1.9 }""", "0", 1, 1)]
    [InlineData("""{ "Cost_Trivia": 2.7 }""", "1", 2, 2)]
    [InlineData("""{ "welcome_message": "Hi" }""", "1", -1, 1)]
    [InlineData("""{ "Cost_Trivia": "soon" }""", "1", -1, 1)]
    // Numbers that no trivia cost can be are refused, and the player waits for a sound one.
    [InlineData("""{ "Cost_Trivia": "NaN" }""", "1", -1, 1)]
    [InlineData("""{ "Cost_Trivia": "Infinity" }""", "0", -1, 0)]
    [InlineData("""{ "Cost_Trivia": "-Infinity" }""", "1", -1, 1)]
    [InlineData("""{ "Cost_Trivia": 1e12 }""", "1", -1, 1)]
    [InlineData("""{ "Cost_Trivia": -3 }""", "0", -1, 0)]
    public void A_player_takes_the_remote_trivia_cost_once_and_keeps_it(string shipped, string laterCost, int afterFirstStart, int afterNextStart)
    {
        using var game = Start(shipped);
        Assert.Equal(afterFirstStart, game.Value(GameDataProperties.RemoteConfig_Cost));

        ActivateOverride(game, """{ "Cost_Trivia": """ + laterCost + " }");
        using var next = game.Restart(game.Clock.Now.AddHours(1));

        // Shows that the later cost did arrive, so a player who keeps the first one does so by
        // rule and not because the override was missed.
        Assert.Equal(laterCost, OnlineServices.Cloud(next.World).RemoteConfig.AllValues["Cost_Trivia"].StringValue);
        Assert.Equal(afterNextStart, next.Value(GameDataProperties.RemoteConfig_Cost));
        Assert.Equal(afterNextStart, next.SavedSlice("DatabaseManager")["RemoteConfig_Cost"]);
    }

    /// <summary>
    /// The first argument is JSON and keeps its quotes; the second is the text expected in the log,
    /// where 1e12 appears as it was written.
    /// </summary>
    [Theory]
    [InlineData("\"NaN\"", "NaN")]
    [InlineData("1e12", "1e12")]
    public void A_refused_trivia_cost_is_logged(string json, string remote)
    {
        using var game = Start("""{ "Cost_Trivia": """ + json + " }");

        Assert.True(game.Logged("Cost_Trivia " + remote + " is no trivia cost: refused"));
    }

    [Fact]
    public void The_fetched_configuration_is_activated_in_the_background_over_the_games_defaults()
    {
        using var game = Start("""{ "Cost_Trivia": 1 }""");
        game.RunFrames(5);
        // The shipped file has no welcome message, so this text can only come from the game's own
        // defaults.
        Assert.True(game.Logged("Welcome Message: Welcome to the game!"));

        ActivateOverride(game, """{ "welcome_message": "Back again" }""");

        Assert.True(game.Logged("Welcome Message: Back again"));
        Assert.Equal("Back again", game.Manager<AnalyticsManager>().CloudServices!.WelcomeMessage);
    }

    /// <summary>
    /// The first override is cut off before its closing brace; the second is valid JSON but an
    /// array instead of an object.
    /// </summary>
    [Theory]
    [InlineData("""{ "Cost_Trivia": 1 """)]
    [InlineData("""[ 1 ]""")]
    public void An_unreadable_override_is_refused_naming_it_and_the_shipped_values_fetched(string overrideConfig)
    {
        using var game = Start("""{ "Cost_Trivia": 1 }""");
        ActivateOverride(game, overrideConfig);

        // A bad override must not make the fetch itself fail: the shipped cost of 1 still arrives.
        Assert.False(game.Logged("Remote Config fetch failed."));
        Assert.True(game.Logged(LocalRemoteConfig.FileName));
        Assert.True(game.Logged("the file is refused and the shipped values are used"));
        Assert.Equal("1", OnlineServices.Cloud(game.World).RemoteConfig.AllValues["Cost_Trivia"].StringValue);
    }
}
