/*
 * Covers what a trivia play costs. A table maps numbers of paid plays to prices, the
 * DailyTriviaPlayed counter selects the step in force, and a price of -1 closes the day. Each test
 * sets the counter, and the gold where it matters, before it asks for the price, checks whether a
 * play can be bought or pays for one. Paying is judged by the gold and the counter left
 * afterwards.
 */
using PippetMuseum.Game.Manager.Trivias;
using PippetMuseum.Game.Tests.Harness;
using static PippetMuseum.Game.Database.GameDataOperations;
using static PippetMuseum.Game.Database.GameDataProperties;
using static PippetMuseum.Game.Manager.PlayerProgress.DynamicGameDataProperties;

namespace PippetMuseum.Game.Tests.Manager.Trivias;

public class TriviaPriceTests
{
    /// <summary>
    /// Free while fewer than three plays are paid, 10 gold from then on.
    /// </summary>
    private const string TwoSteps = """{ "0": 0, "3": 10 }""";

    /// <summary>
    /// Each row gives the table, the plays already paid, the price and the count at which the next
    /// step begins, 0 when none follows. With TwoSteps, 2 paid plays are still on step 0: price 0,
    /// next step at 3. With 8 the last step reached is 3: price 10, nothing after it.
    /// </summary>
    [Theory]
    [InlineData(TwoSteps, 0, 0, 3)]
    [InlineData(TwoSteps, 2, 0, 3)]
    [InlineData(TwoSteps, 3, 10, 0)]
    [InlineData(TwoSteps, 8, 10, 0)]
    [InlineData("""{ "0": 0, "2": -1 }""", 2, -1, 0)]
    [InlineData("""{ "1": 15, "4": 30 }""", 0, 0, 1)] // a first step above today's count: free
    [InlineData("""{ "1": 15, "4": 30 }""", 1, 15, 4)]
    [InlineData("{}", 5, 0, 0)]
    [InlineData(null, 0, 0, 3)] // the shipped table from here on
    [InlineData(null, 3, 25, 6)]
    [InlineData(null, 9, 50, 10)]
    [InlineData(null, 10, -1, 0)]
    public void The_price_is_the_last_step_reached_by_today_s_paid_plays(string? costs, int paidPlays, int price, int nextStep)
    {
        using var game = TriviaTestWorld.Start(costs is null ? null : TriviaTestWorld.WithCosts(costs));
        game.Progress.UpdateDinamicPlayerData(DailyTriviaPlayed, Set, paidPlays);
        var trivia = game.Manager<TriviaManager>();

        Assert.Equal((price, nextStep), (trivia.GetCurrentTriviaCost(), trivia.GetMaxTriviaPlayerLevel()));
    }

    /// <summary>
    /// The rows with 9 and 10 gold show that the exact price is enough. The last row needs the
    /// closed day to be checked apart: any balance is above -1, so comparing gold with the price
    /// alone would allow the play.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(3, 9, false)]
    [InlineData(3, 10, true)]
    [InlineData(5, 999999, false)] // the day is closed whatever the gold
    public void A_play_can_be_bought_with_its_price_in_gold_while_the_day_is_open(int paidPlays, int gold, bool canBuy)
    {
        using var game = TriviaTestWorld.Start(TriviaTestWorld.WithCosts("""{ "0": 0, "3": 10, "5": -1 }"""));
        game.Progress.UpdateDinamicPlayerData(DailyTriviaPlayed, Set, paidPlays);
        game.Database.SetGameData(Gold, gold);

        Assert.Equal(canBuy, game.Manager<TriviaManager>().CheckIfCanBuyTrivia());
    }

    [Fact]
    public void The_play_that_reaches_a_price_step_costs_the_old_price()
    {
        using var game = TriviaTestWorld.Start(TriviaTestWorld.WithCosts(TwoSteps));
        game.Progress.UpdateDinamicPlayerData(DailyTriviaPlayed, Set, 2);
        game.Database.SetGameData(Gold, 30);
        var trivia = game.Manager<TriviaManager>();

        // The price is taken before the play is counted. With 2 paid plays it is 0, so the gold
        // stays at 30 while the counter goes to 3. The second call then finds step 3 and takes 10,
        // leaving 20 gold, 4 plays and 10 in GoldSpent.
        Assert.True(trivia.PayTheCostTrivia());
        Assert.Equal((30, 3), (game.Value(Gold), game.Counter(DailyTriviaPlayed)));
        Assert.True(trivia.PayTheCostTrivia());
        Assert.Equal((20, 4, 10), (game.Value(Gold), game.Counter(DailyTriviaPlayed), game.Value(GoldSpent)));
    }

    /// <summary>
    /// The second row has gold in plenty, so nothing but the closed day can refuse it.
    /// </summary>
    [Theory]
    [InlineData(3, 9)] // short of gold
    [InlineData(5, 999999)] // the day is closed
    public void A_play_that_can_t_be_bought_is_neither_charged_nor_counted(int paidPlays, int gold)
    {
        using var game = TriviaTestWorld.Start(TriviaTestWorld.WithCosts("""{ "0": 0, "3": 10, "5": -1 }"""));
        game.Progress.UpdateDinamicPlayerData(DailyTriviaPlayed, Set, paidPlays);
        game.Database.SetGameData(Gold, gold);

        Assert.False(game.Manager<TriviaManager>().PayTheCostTrivia());

        // The counter has to stay put as well: counting a refused play could carry the player to a
        // dearer step without a trivia played.
        Assert.Equal((gold, paidPlays), (game.Value(Gold), game.Counter(DailyTriviaPlayed)));
        Assert.True(game.Logged("Can't pay for a trivia: no paid play left today or not enough gold."));
    }
}
