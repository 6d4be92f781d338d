namespace PippetMuseum.Game.Tests.Content.QuestionBank;

/// <summary>
/// One id per question, and one question per fact: the same wording, or the same right answer to a question
/// that shares most of its meaningful words with another, anywhere in the bank.
/// </summary>
public static class RepeatCheck
{
    /// <summary>Share of meaningful words two questions with the same answer may have in common.</summary>
    public const double MostWordsShared = 0.5;

    public static IEnumerable<QuestionFault> Check(IReadOnlyList<BankEntry> entries)
    {
        foreach (var group in entries.GroupBy(entry => entry.Question.QuestionID).Where(group => group.Count() > 1))
            foreach (var entry in group.Skip(1))
                yield return new QuestionFault(QuestionRule.RepeatedId, entry, group.Key.ToString());

        foreach (var group in entries.GroupBy(entry => Normalised(entry.Question.QuestionText ?? "")).Where(group => group.Count() > 1))
            foreach (var entry in group.Skip(1))
                yield return new QuestionFault(QuestionRule.AskedTwice, entry, "worded as " + group.First());

        foreach (var group in entries.GroupBy(entry => Normalised(entry.CorrectAnswer)))
        {
            var asked = group.Select(entry => (Entry: entry, Words: Words.Meaningful(entry.Question.QuestionText ?? ""))).ToList();
            for (var later = 1; later < asked.Count; later++)
                for (var earlier = 0; earlier < later; earlier++)
                    if (Normalised(asked[later].Entry.Question.QuestionText ?? "") != Normalised(asked[earlier].Entry.Question.QuestionText ?? "")
                        && Shared(asked[earlier].Words, asked[later].Words) >= MostWordsShared)
                        yield return new QuestionFault(QuestionRule.AskedTwice, asked[later].Entry, "as " + asked[earlier].Entry);
        }
    }

    private static double Shared(HashSet<string> one, HashSet<string> other) =>
        one.Count + other.Count == 0 ? 1 : (double)one.Intersect(other).Count() / one.Union(other).Count();

    private static string Normalised(string text) => string.Join(' ', Words.Of(text).Select(word => word.ToLowerInvariant()));
}
