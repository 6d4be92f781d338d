/*
 * Checks the reward arithmetic alone, without booting a game. The two helpers build a reward and a
 * trivia from just the values that matter, Compute derives the payout from the number of right
 * answers, and Double then changes that result in place.
 */
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Questions;
using PippetMuseum.Game.Quest.Core;
using PippetMuseum.Game.Trivias;

namespace PippetMuseum.Game.Tests.Trivias;

public class TriviaRewardsTests
{
    /// <summary>
    /// The item id is filled in so that the first test can see it come back empty in the computed
    /// reward.
    /// </summary>
    private static BaseQuest.QuestReward Reward(int quantity, RewardType type = RewardType.Currency) =>
        new() { Title = "Gold", GameData = GameDataProperties.Gold, RewardType = type, GameDataId = "Item_Old", Quantity = quantity };

    /// <summary>
    /// The array holds only nulls; its length supplies the question count, whatever number the
    /// query asks for.
    /// </summary>
    private static Trivia TriviaOf(int questions, bool reduce, params BaseQuest.QuestReward[] rewards) =>
        new(new QuestionQueryParameters(QuestionCategory.Science, QuestionDifficulty.Easy, 5, ""), new Question[questions], rewards, reduce, true);

    /// <summary>
    /// For 7 gold and four of five right the exact share is 5.6, paid as 6. With zero questions
    /// there is no share to take, so the full 100 stays.
    /// </summary>
    [Theory]
    [InlineData(100, 5, 5, 100)]
    [InlineData(100, 5, 3, 60)]
    [InlineData(100, 5, 0, 0)]
    [InlineData(7, 5, 4, 6)]
    [InlineData(100, 0, 0, 100)]
    public void A_reward_loses_the_share_of_the_wrong_answers_in_whole_numbers(int full, int questions, int right, int expected)
    {
        var reward = Assert.Single(TriviaRewards.Compute(TriviaOf(questions, true, Reward(full)), right));

        Assert.Equal((expected, "Gold", GameDataProperties.Gold, ""), (reward.Quantity, reward.Title, reward.GameData, reward.GameDataId));
    }

    [Fact]
    public void A_gift_keeps_its_quantity_through_reduction_and_doubling()
    {
        // The gold goes from 100 to 60 and then to 120, while the gift stays at 7 in both steps.
        var rewards = TriviaRewards.Compute(TriviaOf(5, true, Reward(100), Reward(7, RewardType.Gift)), 3);
        TriviaRewards.Double(rewards);

        Assert.Equal([120, 7], rewards.Select(r => r.Quantity));
    }

    [Fact]
    public void A_trivia_that_does_not_reduce_pays_its_rewards_as_authored()
    {
        var full = Reward(100);

        // Zero right answers is the sharpest case, since a reducing trivia would pay 0 here.
        Assert.Equal([full], TriviaRewards.Compute(TriviaOf(5, false, full), 0));
    }
}
