using PippetMuseum.Game.Database;
using PippetMuseum.Game.UI.PopUps;

namespace PippetMuseum.Game.Tests.Trivias;

public sealed class TriviaPlayTests
{
    [Fact]
    public void Five_right_answers_pay_the_full_reward_and_count_everywhere()
    {
        using var trivia = new TriviaGame();
        var gold = trivia.Value(GameDataProperties.Gold);

        trivia.Start();
        trivia.Answers(true, true, true, true, true);
        var reward = trivia.Shown<ComplexPopUpReward>();
        Assert.Equal([TriviaGame.FullGold, TriviaGame.GiftGold], reward.PopUpData.Rewards.Select(r => r.Quantity));
        reward.ActivePopUpButtonAction();
        trivia.Closed();

        Assert.Equal(gold + TriviaGame.FullGold + TriviaGame.GiftGold, trivia.Value(GameDataProperties.Gold));
        Assert.Equal(5, trivia.Value(GameDataProperties.CorrectAnswers));
        Assert.Equal(5, trivia.Value(GameDataProperties.CorrectAnswersScience));
        Assert.Equal(5, trivia.Value(GameDataProperties.TriviaAnswers));
        Assert.Equal(0, trivia.Value(GameDataProperties.WrongAnswers));
        // A first perfect easy trivia at category level 1: (1 - 5) × 0.1 + 1, times five answers of 100.
        Assert.Equal(300, trivia.Value(GameDataProperties.ScienceXP));
        Assert.Equal(1, trivia.Value(GameDataProperties.TriviaFinished));
        Assert.False(trivia.Controller.HasTriviaSession);

        var events = trivia.Events();
        Assert.Equal(5, events.Count(e => e == "correct_science"));
        Assert.Equal(2, events.Count(e => e == "trivia_reward_collected"));
        Assert.True(events.IndexOf("trivia_start_science") < events.IndexOf("trivia_end_science"));
    }
}
