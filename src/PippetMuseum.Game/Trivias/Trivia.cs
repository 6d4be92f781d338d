using PippetMuseum.Game.Questions;
using PippetMuseum.Game.Quest.Core;

namespace PippetMuseum.Game.Trivias;

/// <summary>
/// A playable trivia: what was asked for, the questions in play order and the full rewards. The questions
/// played are <see cref="QuestionsList"/>; <see cref="QuestionsCount"/> is only what was asked for, and the
/// bank may have had fewer.
/// </summary>
public readonly struct Trivia
{
    public readonly QuestionCategory Category;
    public readonly string SubCategory;
    public readonly QuestionDifficulty Difficulty;
    public readonly int QuestionsCount;
    public readonly IReadOnlyList<Question> QuestionsList;

    /// <summary>Shared with the settings that authored it; empty when the difficulty has no rewards.</summary>
    public readonly IReadOnlyList<BaseQuest.QuestReward> DefaultRewardList;

    /// <summary>Rewards shrink with wrong answers.</summary>
    public readonly bool ReduceRewards;

    /// <summary>The end screen may offer doubling the rewards for a rewarded video.</summary>
    public readonly bool CanDoubleReward;

    /// <summary>
    /// Set on a tutorial's scripted trivia: its wrong answers cost no heart, and its rewards are paid only when
    /// this answers true, so a trivia played again after a restart does not pay twice. Null on ordinary trivias.
    /// </summary>
    public readonly Func<bool>? ClaimRewards;

    public bool IsScripted => ClaimRewards is not null;

    public Trivia(QuestionQueryParameters query, IReadOnlyList<Question> questions, IReadOnlyList<BaseQuest.QuestReward> rewards,
        bool reduceRewards, bool canDoubleReward, Func<bool>? claimRewards = null)
    {
        ClaimRewards = claimRewards;
        Category = query.Category;
        SubCategory = query.Subcategory;
        Difficulty = query.Difficulty;
        QuestionsCount = query.Quantity;
        QuestionsList = questions;
        DefaultRewardList = rewards;
        ReduceRewards = reduceRewards;
        CanDoubleReward = canDoubleReward;
    }
}
