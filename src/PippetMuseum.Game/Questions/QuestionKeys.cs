using System.Globalization;

namespace PippetMuseum.Game.Questions;

/// <summary>How the bank's category and difficulty keys turn into enum members.</summary>
public static class QuestionKeys
{
    // The categories' descriptions, lower-cased: a literal table, since the bank is read while the game starts
    // and reading the attributes takes reflection. A test holds it to the enum's descriptions. Arrays searched
    // in turn rather than dictionaries: a handful of keys, and no generic code to compile at the first read.
    internal static readonly (string Description, QuestionCategory Category)[] CategoriesByDescription =
    [
        ("none", QuestionCategory.None),
        ("artsandentertainment", QuestionCategory.ArtsAndEntertainment),
        ("generalknowledge", QuestionCategory.GeneralKnowledge),
        ("science", QuestionCategory.Science),
        ("humansciences", QuestionCategory.HumanSciences),
        ("sports", QuestionCategory.Sports),
        ("art", QuestionCategory.Art),
        ("entertainment", QuestionCategory.Entertainment),
    ];

    /// <summary>Case and surrounding white space do not matter; "none" and unknown keys are rejected.</summary>
    public static bool TryParseCategory(string key, out QuestionCategory category)
    {
        var description = key.ToLowerInvariant().Trim();
        foreach (var entry in CategoriesByDescription)
        {
            if (entry.Description != description) continue;
            category = entry.Category;
            return category != QuestionCategory.None;
        }
        category = QuestionCategory.None;
        return false;
    }

    private static readonly (string Name, QuestionDifficulty Difficulty)[] s_difficultiesByName =
    [
        (nameof(QuestionDifficulty.Any), QuestionDifficulty.Any),
        (nameof(QuestionDifficulty.Easy), QuestionDifficulty.Easy),
        (nameof(QuestionDifficulty.Medium), QuestionDifficulty.Medium),
        (nameof(QuestionDifficulty.Hard), QuestionDifficulty.Hard),
        (nameof(QuestionDifficulty.SuperEasy), QuestionDifficulty.SuperEasy),
    ];

    /// <summary>A member name spelled exactly ("Easy", not "easy"), or a decimal number taken as the value.</summary>
    public static bool TryParseDifficulty(string key, out QuestionDifficulty difficulty)
    {
        foreach (var entry in s_difficultiesByName)
        {
            if (entry.Name != key) continue;
            difficulty = entry.Difficulty;
            return true;
        }
        var isNumber = int.TryParse(key, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value);
        difficulty = (QuestionDifficulty)value;
        return isNumber;
    }
}
