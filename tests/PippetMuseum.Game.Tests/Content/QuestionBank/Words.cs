/*
 * Supplies the word lists and word sets by which other checks compare texts. Of keeps each word as
 * written and in order; Meaningful filters those words and stems them into a set.
 */
using System.Text.RegularExpressions;

namespace PippetMuseum.Game.Tests.Content.QuestionBank;

/// <summary>How the checks cut text into words and tell the words that carry meaning.</summary>
public static partial class Words
{
    /// <summary>
    /// Looked up before stemming, so each form to ignore must be listed as it is written; case does
    /// not matter.
    /// </summary>
    private static readonly HashSet<string> s_common = new(StringComparer.OrdinalIgnoreCase)
    {
        "the", "and", "for", "from", "with", "what", "which", "who", "whom", "whose", "was", "were", "are", "its", "his", "her",
        "their", "this", "that", "these", "those", "into", "onto", "than", "then", "has", "had", "have", "does", "did", "not",
        "but", "one", "two", "all", "any", "how", "many", "much", "most", "known", "name", "named", "called", "first", "famous",
        "you", "your", "del", "van", "von", "der", "des", "las", "los", "off", "out", "over", "under", "about", "after", "before", "where", "when",
    };

    /// <summary>
    /// An inner apostrophe stays in the word and a hyphen parts it: "Chapel's" is one word,
    /// "one-day" two.
    /// </summary>
    [GeneratedRegex(@"[\p{L}\p{N}]+(?:['’][\p{L}]+)*")]
    private static partial Regex WordPattern();

    public static IEnumerable<string> Of(string text) => WordPattern().Matches(text).Select(match => match.Value);

    /// <summary>Words of three letters or more that are not grammar, lower-cased, with a plural s taken off.</summary>
    public static HashSet<string> Meaningful(string text) =>
        Of(text).Where(word => word.Length >= 3 && !s_common.Contains(word)).Select(Stem).ToHashSet(StringComparer.Ordinal);

    /// <summary>
    /// Rough stems such as "frescoe" do no harm, as both texts compared are stemmed alike.
    /// "Chapel's" gives "chapel", while "glass" and "gas" keep their s.
    /// </summary>
    private static string Stem(string word)
    {
        var lower = word.ToLowerInvariant().Replace('’', '\'');
        if (lower.EndsWith("'s", StringComparison.Ordinal)) lower = lower[..^2];
        return lower.Length > 3 && lower.EndsWith('s') && !lower.EndsWith("ss", StringComparison.Ordinal) ? lower[..^1] : lower;
    }
}
