/*
 * Chains the checks that judge one question at a time, then adds the repeat check, which needs the
 * whole list because it compares questions with each other.
 */
namespace PippetMuseum.Game.Tests.Content.QuestionBank;

/// <summary>Everything a careful editor would send back about a bank, question by question.</summary>
public sealed class QuestionBankValidator(FontCoverage fonts)
{
    public IReadOnlyList<QuestionFault> Check(IReadOnlyList<BankEntry> entries)
    {
        var perQuestion = entries.SelectMany(entry =>
            MemberCheck.Check(entry)
                .Concat(AnswerSetCheck.Check(entry))
                .Concat(GiveawayCheck.Check(entry))
                .Concat(HintCheck.Check(entry))
                .Concat(ArticleCheck.Check(entry))
                .Concat(SpellingCheck.Check(entry))
                .Concat(UnitCheck.Check(entry))
                .Concat(NoteStyleCheck.Check(entry))
                .Concat(fonts.Check(entry))
                .Concat(ReadingTime.Check(entry)));
        // ToList runs the lazy checks here, once, so callers can filter the result repeatedly
        // without checking again.
        return perQuestion.Concat(RepeatCheck.Check(entries)).ToList();
    }
}
