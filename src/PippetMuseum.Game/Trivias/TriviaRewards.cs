using PippetMuseum.Game.Quest.Core;

namespace PippetMuseum.Game.Trivias;

/// <summary>What a trivia pays: the full rewards shrunk by the share of wrong answers, and their doubling.</summary>
public static class TriviaRewards
{
    /// <summary>
    /// New rewards with the same title, property and type; quantities lose their share of the wrong answers
    /// (integer division, as players see whole numbers), except gifts, which keep theirs.
    /// </summary>
    public static List<BaseQuest.QuestReward> Compute(Trivia trivia, int correctAnswers)
    {
        var questions = trivia.QuestionsList.Count;
        var result = new List<BaseQuest.QuestReward>(trivia.DefaultRewardList.Count);
        foreach (var reward in trivia.DefaultRewardList)
        {
            if (!trivia.ReduceRewards)
            {
                result.Add(reward);
                continue;
            }
            var quantity = reward.Quantity;
            if (reward.RewardType != RewardType.Gift && questions != 0)
                quantity -= quantity * (questions - correctAnswers) / questions;
            result.Add(new BaseQuest.QuestReward
            {
                Title = reward.Title,
                GameData = reward.GameData,
                RewardType = reward.RewardType,
                GameDataId = "",
                Quantity = quantity,
            });
        }
        return result;
    }

    /// <summary>Doubles every reward but the gifts, in place.</summary>
    public static void Double(List<BaseQuest.QuestReward> rewards)
    {
        for (var i = 0; i < rewards.Count; i++)
        {
            if (rewards[i].RewardType == RewardType.Gift) continue;
            var reward = rewards[i];
            reward.Quantity *= 2;
            rewards[i] = reward;
        }
    }
}
