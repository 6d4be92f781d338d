/*
 * Flattens the nested question database into one record per question, carrying the category,
 * difficulty and subcategory keys it was found under, so that a check needs only this record. The
 * answer and text properties are worked out from the question at each read.
 */
using PippetMuseum.Game.Questions;

namespace PippetMuseum.Game.Tests.Content.QuestionBank;

/// <summary>One question with the place the bank files it under.</summary>
public sealed record BankEntry(QuestionCategory Category, QuestionDifficulty Difficulty, string Subcategory, Question Question)
{
    /// <summary>
    /// A key that matches no answer gives an empty string, so the other checks can still run while
    /// MemberCheck reports the key.
    /// </summary>
    public string CorrectAnswer => Question.AnswerMap.TryGetValue(Question.CorrectAnswerKey, out var text) ? text : "";

    /// <summary>
    /// With an unmatched correct key, every answer counts as wrong here.
    /// </summary>
    public IEnumerable<string> WrongAnswers =>
        Question.AnswerMap.Where(answer => answer.Key != Question.CorrectAnswerKey).Select(answer => answer.Value);

    /// <summary>Every text a player reads for this question.</summary>
    public IEnumerable<string> Texts =>
        new[] { Question.QuestionText, Question.HintText, Question.Explanation, Question.Source }
            .Concat(Question.AnswerMap.Values).OfType<string>();

    public static IEnumerable<BankEntry> All(QuestionDatabase database) =>
        from category in database.QuizQuestions
        from difficulty in category.Value
        from subcategory in difficulty.Value
        from question in subcategory.Value
        select new BankEntry(category.Key, difficulty.Key, subcategory.Key, question);

    public override string ToString() => $"{Category}/{Difficulty}/{Subcategory} {Question.QuestionID}: {Question.QuestionText}";
}
