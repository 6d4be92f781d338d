/*
 * Works out what a finished or failed trivia earns and pays it into the stored player data.
 * CalculateRewards fills _resultRewardList, DoubleReward may change it after a video, and
 * CollectsRewards pays whatever it then holds.
 */
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Logging;
using PippetMuseum.Game.Manager.Analytics;
using PippetMuseum.Game.Quest.Core;

namespace PippetMuseum.Game.Trivias;

public sealed partial class TriviaSessionController
{
    /// <summary>The rewards of the answers so far, and the category experience they earn.</summary>
    public void CalculateRewards()
    {
        var trivia = _currentTriviaSession.Trivia;
        // With ReduceRewards on, 7 right of 10 turns a currency reward of 25 into 25 - 25 * 3 / 10
        // = 18, as the loss of 7.5 is cut to 7.
        _resultRewardList = TriviaRewards.Compute(trivia, _currentTriviaSession.CorrectAwnsersCount);
        // No right answer earns nothing, and a trivia outside the categories has no experience to earn.
        if (_currentTriviaSession.CorrectAwnsersCount <= 0 || TriviaAnswerCounters.GetCorrectQuestCategoryProperty(trivia.Category) == GameDataProperties.None) return;
        // Copies, because the call takes them by ref: nothing it writes to them can alter the
        // session's count.
        var correct = _currentTriviaSession.CorrectAwnsersCount;
        var category = trivia.Category;
        var difficulty = trivia.Difficulty;
        Progress.IncreaseCategoryXP(ref correct, ref category, ref difficulty);
    }

    public void CollectsRewards()
    {
        // The claim is asked once, before any payment, and a refusal skips the whole list. A
        // trivia without ClaimRewards is paid unconditionally.
        if (_currentTriviaSession.Trivia.ClaimRewards is { } claim && !claim())
        {
            Logger.Log("The scripted trivia's rewards were paid before: nothing is paid again.");
            return;
        }
        foreach (var reward in _resultRewardList)
        {
            switch (reward.RewardType)
            {
                case RewardType.Gift:
                    Logger.Log(string.Format("Give gift reward data [{0}] -  value [{1}]", reward.GameData, reward.Quantity));
                    // Gifts are paid as Gold whatever their GameData says; that property is only
                    // logged.
                    Increase(GameDataProperties.Gold, reward.Quantity);
                    break;
                case RewardType.Currency:
                    Logger.Log(string.Format("Give reward data [{0}] -  value [{1}]", reward.GameData, reward.Quantity));
                    // GameData names the property to raise; Increase ignores None.
                    Increase(reward.GameData, reward.Quantity);
                    break;
                default:
                    Logger.LogWarning("Unknown reward type: " + reward.RewardType);
                    break;
            }
            AnalyticsManager.EventEmitter("trivia_reward_collected");
        }
    }

    /// <summary>Doubles the rewards after the video and shows them again, with no second doubling.</summary>
    public void DoubleReward()
    {
        // Changes the list that the popup shows and CollectsRewards pays, so 18 becomes 36 in
        // both.
        TriviaRewards.Double(_resultRewardList);
        ShowRewardPopUp(offerDouble: false);
    }
}
