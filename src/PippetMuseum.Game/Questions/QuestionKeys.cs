using System.Globalization;

namespace PippetMuseum.Game.Questions;

/// <summary>How the bank's category and difficulty keys turn into enum members.</summary>
public static class QuestionKeys
{
    // The categories' descriptions, lower-cased: a literal table, since the bank is read while the game starts
    // and reading the attributes takes reflection. A test holds it to the enum's descriptions.
    internal static readonly Dictionary<string, QuestionCategory> CategoriesByDescription = new(StringComparer.Ordinal)
    {
        ["none"] = QuestionCategory.None,
        ["artsandentertainment"] = QuestionCategory.ArtsAndEntertainment,
        ["generalknowledge"] = QuestionCategory.GeneralKnowledge,
        ["science"] = QuestionCategory.Science,
        ["humansciences"] = QuestionCategory.HumanSciences,
        ["sports"] = QuestionCategory.Sports,
        ["art"] = QuestionCategory.Art,
        ["entertainment"] = QuestionCategory.Entertainment,
    };

    /// <summary>Case and surrounding white space do not matter; "none" and unknown keys are rejected.</summary>
    public static bool TryParseCategory(string key, out QuestionCategory category) =>
        CategoriesByDescription.TryGetValue(key.ToLowerInvariant().Trim(), out category) && category != QuestionCategory.None;

    private static readonly Dictionary<string, QuestionDifficulty> s_difficultiesByName = new(StringComparer.Ordinal)
    {
        [nameof(QuestionDifficulty.Any)] = QuestionDifficulty.Any,
        [nameof(QuestionDifficulty.Easy)] = QuestionDifficulty.Easy,
        [nameof(QuestionDifficulty.Medium)] = QuestionDifficulty.Medium,
        [nameof(QuestionDifficulty.Hard)] = QuestionDifficulty.Hard,
        [nameof(QuestionDifficulty.SuperEasy)] = QuestionDifficulty.SuperEasy,
    };

    /// <summary>A member name spelled exactly ("Easy", not "easy"), or a decimal number taken as the value.</summary>
    public static bool TryParseDifficulty(string key, out QuestionDifficulty difficulty)
    {
        if (s_difficultiesByName.TryGetValue(key, out difficulty)) return true;
        var isNumber = int.TryParse(key, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value);
        difficulty = (QuestionDifficulty)value;
        return isNumber;
    }
}
