using System.Globalization;
using PippetMuseum.Game.Utils;

namespace PippetMuseum.Game.Questions;

/// <summary>How the bank's category and difficulty keys turn into enum members.</summary>
public static class QuestionKeys
{
    // Lower-cased descriptions in ascending value order; the first member with a description wins.
    private static readonly Dictionary<string, QuestionCategory> s_categoriesByDescription = BuildCategoryLookup();

    /// <summary>Case and surrounding white space do not matter; "none" and unknown keys are rejected.</summary>
    public static bool TryParseCategory(string key, out QuestionCategory category) =>
        s_categoriesByDescription.TryGetValue(key.ToLowerInvariant().Trim(), out category) && category != QuestionCategory.None;

    /// <summary>A member name spelled exactly ("Easy", not "easy"), or a decimal number taken as the value.</summary>
    public static bool TryParseDifficulty(string key, out QuestionDifficulty difficulty)
    {
        foreach (var member in Enum.GetValues<QuestionDifficulty>())
        {
            if (!string.Equals(member.ToString(), key, StringComparison.Ordinal)) continue;
            difficulty = member;
            return true;
        }
        var isNumber = int.TryParse(key, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value);
        difficulty = (QuestionDifficulty)value;
        return isNumber;
    }

    private static Dictionary<string, QuestionCategory> BuildCategoryLookup()
    {
        var lookup = new Dictionary<string, QuestionCategory>(StringComparer.Ordinal);
        foreach (var member in Enum.GetValues<QuestionCategory>().Order())
            lookup.TryAdd(EnumsHelper.GetEnumDescription(member).ToLowerInvariant(), member);
        return lookup;
    }
}
