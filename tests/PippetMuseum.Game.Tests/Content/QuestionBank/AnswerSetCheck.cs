namespace PippetMuseum.Game.Tests.Content.QuestionBank;

/// <summary>Four different answers, none standing out by its length.</summary>
public static class AnswerSetCheck
{
    /// <summary>The longest answer may not be more than this many times the next one...</summary>
    public const double LongestRatio = 2.0;

    /// <summary>...when it is also at least this many characters longer.</summary>
    public const int LongestMargin = 12;

    public static IEnumerable<QuestionFault> Check(BankEntry entry)
    {
        var answers = entry.Question.AnswerMap.Values.ToList();
        if (answers.Count != 4) yield return new QuestionFault(QuestionRule.NotFourAnswers, entry, $"{answers.Count} answers");
        var repeated = answers.GroupBy(answer => answer.Trim(), StringComparer.OrdinalIgnoreCase).Where(group => group.Count() > 1).Select(group => group.Key).ToList();
        if (repeated.Count > 0) yield return new QuestionFault(QuestionRule.RepeatedAnswer, entry, string.Join(", ", repeated));
        if (answers.Count < 2) yield break;
        var lengths = answers.Select(answer => answer.Length).OrderDescending().ToList();
        if (lengths[0] > LongestRatio * lengths[1] && lengths[0] - lengths[1] >= LongestMargin)
            yield return new QuestionFault(QuestionRule.LongAnswer, entry, answers.First(answer => answer.Length == lengths[0]));
    }
}
