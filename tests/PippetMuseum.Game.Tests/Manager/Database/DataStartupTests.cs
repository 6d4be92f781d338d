/*
 * Checks what a start without a save writes to disk, reading the saved slices instead of the
 * managers' memory.
 */
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.Tests.Harness;

namespace PippetMuseum.Game.Tests.Manager.Database;

public class DataStartupTests
{
    [Fact]
    public void A_fresh_start_saves_the_fresh_store_and_counters()
    {
        using var game = DataTestWorld.Start(new DateTime(2025, 12, 31, 8, 0, 0));

        Assert.All(game.Managers, m => Assert.Equal(InitializationState.Initialized, m.GetManagerInitializationState()));
        var store = game.SavedSlice("DatabaseManager");
        Assert.Equal((1, 3, 3, -1, 0, 0), (store["Level"], store["TriviaHeart"], store["MaxTriviaHeart"], store["RemoteConfig_Cost"],
            store["CorrectAnswers"], store["WrongAnswers"]));
        var progress = game.SavedSlice("PlayerProgressManager");
        // Dates are stored as year, month and day in one number. Starting on the 31st of December
        // puts the refresh on the next day, 20260101, across the year's end; 10101 is
        // DateTime.MinValue, the 1st of January of year 1.
        Assert.Equal((20260101, 10101, 0, 0), (progress["CurrencyRefreshDateTime"], progress["DailyQuestsDateTime"],
            progress["DailyTriviaPlayed"], progress["XPGainedOverTime"]));
        Assert.StartsWith("{\n  \"Gold\": 0,\n  \"XP\": 0,\n  \"Level\": 1,", game.SavedSliceText("DatabaseManager").ReplaceLineEndings("\n"));
    }
}
