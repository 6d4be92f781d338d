namespace PippetMuseum.Game.Tests.Content.QuestionBank;

/// <summary>
/// The question or its hint must not point at the answer by its own words: a word of the right answer that the
/// question repeats, and that no wrong answer shares, gives the answer away; so does a hint holding the words that set the answer apart.
/// A question that quotes all its answers ("which word of this sentence...") points at none of them.
/// </summary>
public static class GiveawayCheck
{
    public static IEnumerable<QuestionFault> Check(BankEntry entry)
    {
        var answer = Words.Meaningful(entry.CorrectAnswer);
        var elsewhere = entry.WrongAnswers.SelectMany(Words.Meaningful).ToHashSet();
        var asked = Words.Meaningful(entry.Question.QuestionText ?? "");
        var echoed = asked.Where(word => answer.Contains(word) && !elsewhere.Contains(word)).ToList();
        var quotesEveryAnswer = entry.WrongAnswers.All(wrong => Words.Meaningful(wrong).Overlaps(asked));
        if (echoed.Count > 0 && !quotesEveryAnswer) yield return new QuestionFault(QuestionRule.AnswerInQuestion, entry, "the question says " + string.Join(", ", echoed));
        var distinctive = answer.Except(elsewhere).ToHashSet();
        if (distinctive.Count > 0 && distinctive.IsSubsetOf(Words.Meaningful(entry.Question.HintText ?? "")))
            yield return new QuestionFault(QuestionRule.AnswerInQuestion, entry, "the hint names the answer");
    }
}
