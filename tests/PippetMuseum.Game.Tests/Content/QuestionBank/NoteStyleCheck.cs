using System.Text.RegularExpressions;

namespace PippetMuseum.Game.Tests.Content.QuestionBank;

/// <summary>
/// An explanation is one or two full sentences that teach something; a source names a work, an entry or an
/// institution a reader can look up, without a web address.
/// </summary>
public static partial class NoteStyleCheck
{
    public const int LongestExplanation = 240;
    public const int LongestSource = 120;

    // A full stop after a lone capital is an initial ("T. S. Eliot"), not the end of a sentence.
    [GeneratedRegex("""(?<!(?:^|[\s(])\p{Lu})[.!?]["”’)]?(?=\s+["“(]?[\p{Lu}\p{N}])""")]
    private static partial Regex SentenceBreak();

    public static IEnumerable<QuestionFault> Check(BankEntry entry)
    {
        var explanation = entry.Question.Explanation;
        if (!string.IsNullOrWhiteSpace(explanation))
        {
            var sentences = SentenceBreak().Matches(explanation).Count + 1;
            if (sentences > 2) yield return Fault(QuestionRule.ExplanationStyle, entry, $"{sentences} sentences");
            if (explanation.Length > LongestExplanation) yield return Fault(QuestionRule.ExplanationStyle, entry, $"{explanation.Length} characters");
            if (!char.IsUpper(explanation[0]) && !char.IsDigit(explanation[0]) && explanation[0] != '"') yield return Fault(QuestionRule.ExplanationStyle, entry, "no capital to begin");
            if (!".!?".Contains(explanation.TrimEnd('"', '”', ')')[^1], StringComparison.Ordinal)) yield return Fault(QuestionRule.ExplanationStyle, entry, "no full stop to end");
        }
        var source = entry.Question.Source;
        if (!string.IsNullOrWhiteSpace(source))
        {
            if (source.Contains("http", StringComparison.OrdinalIgnoreCase) || source.Contains("www.", StringComparison.OrdinalIgnoreCase))
                yield return Fault(QuestionRule.SourceStyle, entry, "a web address");
            if (source.Length > LongestSource) yield return Fault(QuestionRule.SourceStyle, entry, $"{source.Length} characters");
            if (source.EndsWith('.')) yield return Fault(QuestionRule.SourceStyle, entry, "a full stop to end");
        }
    }

    private static QuestionFault Fault(QuestionRule rule, BankEntry entry, string detail) => new(rule, entry, detail);
}
