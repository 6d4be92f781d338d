/*
 * Gathers all that is absent or inconsistent in one question and reports it as a single
 * MissingMember fault whose detail lists the names, so three gaps give one fault.
 */
namespace PippetMuseum.Game.Tests.Content.QuestionBank;

/// <summary>Every member a question needs, present and consistent with where the bank files it.</summary>
public static class MemberCheck
{
    public static IEnumerable<QuestionFault> Check(BankEntry entry)
    {
        var question = entry.Question;
        var missing = new List<string>();
        if (question.QuestionID == Guid.Empty) missing.Add("QuestionID");
        if (question.CategoryID == Guid.Empty) missing.Add("CategoryID");
        if (question.SubCategoryID == Guid.Empty) missing.Add("SubCategoryID");
        if (question.Tags.Count == 0) missing.Add("Tags");
        if (string.IsNullOrWhiteSpace(question.QuestionText)) missing.Add("QuestionText");
        if (string.IsNullOrWhiteSpace(question.HintText)) missing.Add("HintText");
        if (string.IsNullOrWhiteSpace(question.Explanation)) missing.Add("Explanation");
        if (string.IsNullOrWhiteSpace(question.Source)) missing.Add("Source");
        // The key must be one of the map's own keys: with answers 0 to 3, a key of 7 is reported.
        if (!question.AnswerMap.ContainsKey(question.CorrectAnswerKey)) missing.Add("CorrectAnswerKey among the answers");
        if (question.AnswerMap.Values.Any(string.IsNullOrWhiteSpace)) missing.Add("an answer's text");
        if (question.TimeToAnswer <= 0) missing.Add("TimeToAnswer");
        // Compares the number stored in the question with the numeric value of the difficulty key
        // it is filed under.
        if (question.Difficulty != (int)entry.Difficulty) missing.Add("Difficulty equal to its key");
        // Equal dates pass, as for a question never modified.
        if (question.CreatedOn == default || question.LastModified < question.CreatedOn) missing.Add("CreatedOn and a later LastModified");
        if (missing.Count > 0) yield return new QuestionFault(QuestionRule.MissingMember, entry, string.Join(", ", missing));
    }
}
