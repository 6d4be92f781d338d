using PippetMuseum.Game.Manager.Trivias;
using static PippetMuseum.Game.Database.GameDataProperties;

namespace PippetMuseum.Game.Tests.Manager.Trivias;

public class TriviaHeartTests
{
    [Theory]
    [InlineData(false, 0, 3, 0)] // no heart left to take
    [InlineData(false, 2, 3, 1)]
    [InlineData(true, 3, 3, 3)] // full: the currency alone would let a fourth in
    [InlineData(true, 2, 3, 3)]
    [InlineData(true, 4, 5, 5)] // a capacity above the starting definition's
    [InlineData(true, 5, 5, 5)]
    public void Hearts_stay_between_none_and_the_capacity(bool giveBack, int hearts, int capacity, int expected)
    {
        using var game = TriviaTestWorld.Start();
        // The level keeps the stored capacity and the currency's maximum in step.
        game.Database.SetGameData(MaxTriviaHeart, capacity);
        game.Currency.ChangeMaxCurrencyMaxValue(TriviaHeart, capacity);
        game.Database.SetGameData(TriviaHeart, hearts);
        var trivia = game.Manager<TriviaManager>();

        if (giveBack) trivia.IncreaseLife();
        else trivia.DecreaseLifes();

        Assert.Equal(expected, game.Value(TriviaHeart));
    }
}
