using System.Text.Json.Serialization;
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Questions;
using PippetMuseum.Game.Quest.Core;
using PippetMuseum.Game.Utils;

namespace PippetMuseum.Game.Manager.Trivias;

/// <summary>
/// The authored tuning of trivias: what a play costs after so many paid plays today, and the full rewards of a
/// trivia of each difficulty. Read-only once loaded.
/// </summary>
public sealed class TriviaManagerSettingsSO
{
    public const string FileName = "trivia_settings.json";

    /// <summary>A cost that closes paid plays for the rest of the day.</summary>
    public const int NoMorePlays = -1;

    // The category buttons play Easy trivias, so a file without their rewards is an authoring slip.
    private const QuestionDifficulty RequiredDifficulty = QuestionDifficulty.Easy;

    private static readonly IReadOnlyList<BaseQuest.QuestReward> s_noRewards = [];

    // Play count → gold cost from that many paid plays on, in authored (ascending) order. Internal, not private,
    // so the generated reader can fill it.
    [JsonInclude, JsonRequired, JsonPropertyName("costTriviaPerPlay")]
    internal Dictionary<int, int> AuthoredCostTriviaPerPlay { get; set; } = new();

    [JsonInclude, JsonRequired, JsonPropertyName("defaultRewards")]
    internal Dictionary<QuestionDifficulty, List<BaseQuest.QuestReward>> AuthoredDefaultRewards { get; set; } = new();

    public IReadOnlyDictionary<int, int> CostTriviaPerPlay => AuthoredCostTriviaPerPlay;

    /// <summary>The full rewards of a trivia of that difficulty; none when the file gives it none.</summary>
    public IReadOnlyList<BaseQuest.QuestReward> GetDefaultRewardFromDifficulty(QuestionDifficulty difficulty) =>
        AuthoredDefaultRewards.TryGetValue(difficulty, out var rewards) ? rewards : s_noRewards;

    /// <summary>The price after <paramref name="paidPlays"/> paid plays: the last step reached, free before the first.</summary>
    public int CostAfter(int paidPlays)
    {
        var cost = 0;
        foreach (var (plays, stepCost) in AuthoredCostTriviaPerPlay)
        {
            if (paidPlays < plays) break;
            cost = stepCost;
        }
        return cost;
    }

    /// <summary>The play count at which the next price step begins, or 0 when no step is left.</summary>
    public int NextStepAfter(int paidPlays)
    {
        foreach (var plays in AuthoredCostTriviaPerPlay.Keys)
            if (plays > paidPlays) return plays;
        return 0;
    }

    /// <summary>Reads the shipped settings; a missing, malformed or inconsistent file throws naming the file.</summary>
    public static TriviaManagerSettingsSO Load()
    {
        return ContentData.Read<TriviaManagerSettingsSO>(FileName, settings => settings.Validate());
    }

    private void Validate()
    {
        if (AuthoredCostTriviaPerPlay is null) throw ContentData.Problem(FileName, "costTriviaPerPlay is null");
        OrderedTable.RequireRising(FileName, AuthoredCostTriviaPerPlay, NoMorePlays);
        if (AuthoredDefaultRewards is null) throw ContentData.Problem(FileName, "defaultRewards is null");
        if (!AuthoredDefaultRewards.ContainsKey(RequiredDifficulty)) throw ContentData.Problem(FileName, $"no rewards for {RequiredDifficulty}");
        foreach (var (difficulty, rewards) in AuthoredDefaultRewards)
        {
            if (rewards is null) throw ContentData.Problem(FileName, $"the rewards of {difficulty} are null");
            foreach (var reward in rewards)
                if (RewardProblem(reward) is { } problem) throw ContentData.Problem(FileName, $"a reward of {difficulty} {problem}");
        }
    }

    // The end of a trivia grants currencies and gifts only; anything else would be shown and then not given.
    private static string? RewardProblem(BaseQuest.QuestReward reward) => reward switch
    {
        { RewardType: not (RewardType.Currency or RewardType.Gift) } => $"has the type {reward.RewardType}, not Currency or Gift",
        { Quantity: < 0 } => $"has the quantity {reward.Quantity}",
        { RewardType: RewardType.Currency, GameData: GameDataProperties.None } => "grants no property",
        _ => null,
    };
}
