using System.Text.RegularExpressions;
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Quest.Core;

namespace PippetMuseum.Game.Settings;

/// <summary>
/// A daily quest's texts in the selected language. A daily quest is made in code and saved with English texts, so
/// they are written again from what it counts (its property and target) and the number its title carries.
/// </summary>
public static partial class DailyQuestTexts
{
    public const string IdPrefix = "DailyQuest_";

    public static bool IsDaily(BaseQuest quest) => quest.Id.StartsWith(IdPrefix, StringComparison.Ordinal);

    /// <summary>"Daily Quest 3" in the selected language; a title without a number shows as saved.</summary>
    public static string Title(BaseQuest quest) =>
        TrailingNumber().Match(quest.Title) is { Success: true } number ? LocalizationHelper.Get("quest.daily.title", number.Value) : quest.Title;

    /// <summary>What the objective asks, from its property and target; an objective of another property shows as saved.</summary>
    public static string Goal(BaseQuest.Objective objective) => objective.GameData switch
    {
        GameDataProperties.Gold => LocalizationHelper.Get("quest.daily.gold", objective.TargetValue),
        GameDataProperties.CorrectAnswers => LocalizationHelper.Get("quest.daily.correct_answers", objective.TargetValue),
        GameDataProperties.ArtsCollected => LocalizationHelper.Get("quest.daily.arts_collected"),
        _ when CategoryKey(objective.GameData) is { } category =>
            LocalizationHelper.Get("quest.daily.category_answers", objective.TargetValue, LocalizationHelper.Get(category)),
        _ => objective.Description ?? "",
    };

    private static string? CategoryKey(GameDataProperties property) => property switch
    {
        GameDataProperties.CorrectAnswersArts => "category.art",
        GameDataProperties.CorrectAnswerEntertainment => "category.entertainment",
        GameDataProperties.CorrectAnswersGeneralKnowledge => "category.general_knowledge",
        GameDataProperties.CorrectAnswersHumanSciences => "category.history",
        GameDataProperties.CorrectAnswersScience => "category.science",
        GameDataProperties.CorrectAnswersSports => "category.sports",
        _ => null,
    };

    [GeneratedRegex(@"\d+$")]
    private static partial Regex TrailingNumber();
}
