/*
 * Checks currency rules through a started test game: which operations are accepted, what they
 * leave in the database, and which events and log lines they cause. Each test starts its own
 * DataTestWorld, sets values directly or through the manager, and reads them back. The daily
 * refresh is tested by restarting the game at a later time, and broken definition files by
 * replacing a data file before start-up.
 */
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Manager.PlayerProgress;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.Tests.Harness;
using static PippetMuseum.Game.Database.GameDataOperations;
using static PippetMuseum.Game.Database.GameDataProperties;

namespace PippetMuseum.Game.Tests.Manager.Currency;

public class CurrencyManagerTests
{
    // Shipped maxima: Tickets 9 999, Gold 999 999; XP has the level's maximum but is never capped.
    [Theory]
    [InlineData(Decrease, Gold, 100, 100, true, 0, "currency_spent_gold dprop_updated_goldspentovertime currency_operation_decrease_gold")]
    [InlineData(Decrease, Gold, 50, 60, false, 50, "")]
    [InlineData(Decrease, Tickets, 5, 2, true, 3, "currency_spent_tickets currency_operation_decrease_tickets")]
    [InlineData(Increase, Gold, 10, 5, true, 15, "dprop_updated_goldearnedovertime currency_operation_increase_gold")]
    [InlineData(Set, Tickets, 0, 10000, false, 0, "")]
    [InlineData(Set, Tickets, 0, 9999, true, 9999, "currency_operation_set_tickets")]
    // An increase past the maximum is refused whole: hearts and currencies never exceed their maxima.
    [InlineData(Increase, Tickets, 9999, 1, false, 9999, "")]
    [InlineData(Increase, Tickets, 9990, 9, true, 9999, "currency_operation_increase_tickets")]
    [InlineData(Increase, TriviaHeart, 3, 1, false, 3, "")]
    [InlineData(Increase, TriviaHeart, 2, 1, true, 3, "currency_operation_increase_triviaheart")]
    [InlineData(Increase, Gold, 0, -5, false, 0, "")]
    [InlineData(Increase, Level, 1, 1, false, 1, "")]
    [InlineData(Increase, XP, 0, 50, true, 50, "dprop_updated_xpgainedovertime currency_operation_increase_xp")]
    public void Operations_are_validated_and_announced(
        GameDataOperations operation, GameDataProperties property, int start, int amount, bool accepted, int final, string events)
    {
        using var game = DataTestWorld.Start();
        // Puts the starting value straight into the database, bypassing the currency rules; the
        // events are then cleared so that only the operation's own remain.
        game.Database.SetGameData(property, start);
        game.Events.Clear();

        Assert.Equal(accepted, game.Currency.DoCurrencyOperation(operation, property, amount));

        Assert.Equal(final, game.Value(property));
        // Compares the full list in order, so an extra event fails too. An empty string splits
        // into no entries, which means that a refused operation must announce nothing.
        Assert.Equal(events.Split(' ', StringSplitOptions.RemoveEmptyEntries), game.Events);
    }

    [Theory]
    [InlineData(Gold, GoldSpent)]
    [InlineData(Tickets, TicketsSpent)]
    public void Spending_is_counted(GameDataProperties currency, GameDataProperties spent)
    {
        using var game = DataTestWorld.Start();
        game.Database.SetGameData(currency, 100);

        game.Currency.DoCurrencyOperation(Decrease, currency, 30);
        // Refused, as only 70 is left. The total must be 30 + 70 = 100; counting the refused
        // attempt would make it 300.
        game.Currency.DoCurrencyOperation(Decrease, currency, 200);
        game.Currency.DoCurrencyOperation(Decrease, currency, 70);

        Assert.Equal((0, 100), (game.Value(currency), game.Value(spent)));
    }

    [Theory]
    [InlineData(-5, "Can't modify the currency value to -5")]
    [InlineData(5, "Couldn't modify the current GameDataProperty Level")]
    public void Refusals_of_the_request_itself_are_logged(int amount, string line)
    {
        using var game = DataTestWorld.Start();

        // The amount's sign also picks the property: -5 goes to Gold, so only the amount is at
        // fault, and 5 goes to Level, so only the property is.
        Assert.False(game.Currency.DoCurrencyOperation(Increase, amount < 0 ? Gold : Level, amount));
        Assert.True(game.Logged(line));
    }

    /// <summary>
    /// Only the calendar date counts, not the hours passed: from 23:50, 15 minutes reach the next
    /// day and refresh, while 5 minutes do not.
    /// </summary>
    [Theory]
    [InlineData(9, 30, 0, 3, 0, false)] // later the same day
    [InlineData(23, 50, 0, 0, 15, true)] // past midnight
    [InlineData(23, 50, 0, 0, 5, false)] // not yet midnight
    [InlineData(9, 30, 1, 0, 0, true)] // the next day
    [InlineData(9, 30, 40, 0, 0, true)] // weeks later
    public void Hearts_and_the_day_s_plays_refresh_at_the_first_start_of_a_day(
        int hour, int minute, int laterDays, int laterHours, int laterMinutes, bool refreshed)
    {
        var first = new DateTime(2025, 3, 14, hour, minute, 0);
        using var game = DataTestWorld.Start(first);
        // The next refresh day is stored as a number, year * 10000 + month * 100 + day, so a start
        // on 14 March 2025 gives 20250315.
        Assert.Equal(20250315, game.Counter(DynamicGameDataProperties.CurrencyRefreshDateTime));
        // Moves both values off their fresh state, hearts from 3 to 1 and plays from 0 to 4, so
        // that a refresh can be told from none.
        game.Currency.DoCurrencyOperation(Decrease, TriviaHeart, 2);
        game.Progress.UpdateDinamicPlayerData(DynamicGameDataProperties.DailyTriviaPlayed, Increase, 4);

        var later = first.AddDays(laterDays).AddHours(laterHours).AddMinutes(laterMinutes);
        using var restarted = game.Restart(later);

        Assert.Equal(refreshed ? (3, 0) : (1, 4),
            (restarted.Value(TriviaHeart), restarted.Counter(DynamicGameDataProperties.DailyTriviaPlayed)));
        // A refresh counts from the day of the restart, not from the missed date: 40 days after 14
        // March is 23 April, so the next one is due on 20250424. Without a refresh the stored date
        // stays.
        var nextRefresh = refreshed ? later.AddDays(1) : first.AddDays(1);
        Assert.Equal(nextRefresh.Year * 10000 + nextRefresh.Month * 100 + nextRefresh.Day,
            restarted.Counter(DynamicGameDataProperties.CurrencyRefreshDateTime));
    }

    /// <summary>
    /// The rows cover a missing currency, a starting value above its maximum, a property that is no
    /// currency, and JSON cut short. For the last, only the file name is checked, as the rest of
    /// the line is left open.
    /// </summary>
    [Theory]
    [InlineData("currencies.json", "[{ \"type\": \"Gold\", \"maxValue\": 10 }]", "Data/currencies.json: no definition of XP")]
    [InlineData("currencies.json", "[{ \"type\": \"XP\", \"startingValue\": 5, \"maxValue\": 1 }]", "Data/currencies.json: CRR_XP starts at 5, outside 0..1")]
    [InlineData("currencies.json", "[{ \"type\": \"Level\", \"maxValue\": 1 }]", "Data/currencies.json: Level is not a currency")]
    [InlineData("currencies.json", "[{ \"type\": \"Gold\", ", "Data/currencies.json: ")]
    public void A_broken_definitions_file_fails_the_start_up_naming_the_file(string file, string text, string line)
    {
        using var game = DataTestWorld.Start(dataFiles: new Dictionary<string, string> { [file] = text });

        Assert.Equal(InitializationState.Failed, game.Currency.GetManagerInitializationState());
        Assert.Contains("init_failed_currencymanager", game.Events);
        Assert.True(game.Logged(line));
    }

    [Fact]
    public void The_debug_panel_lists_the_currencies_and_applies_the_selection()
    {
        using var game = DataTestWorld.Start();
        var currency = game.Currency;
        currency.SelectedOperation = Increase;
        currency.SelectedProperty = Gold;
        currency.NewValue = 25;

        Assert.True(currency.ApplyDebugOperation());
        currency.NewValue = -1;
        // The negative amount is refused, so the panel below must still show the 25 Gold from the
        // first operation.
        Assert.False(currency.ApplyDebugOperation());

        Assert.Equal(["XP: 0/100", "Gold: 25/999999", "Tickets: 0/9999", "TriviaHeart: 3/3"], currency.GetDebugPanelData().CurrencyLines);
        Assert.True(game.Logged("Operation: Increase - Property: Gold - Value: 25"));
        Assert.True(game.Logged("Failed to apply currency operation."));
    }
}
