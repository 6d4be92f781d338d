/*
 * Turns a trivia session into lines of text for a developer window. Describe is the way in: it
 * reads the session once and returns a record whose lines don't follow later progress, so a window
 * has to call it again to see the next question. The query is passed through untouched on every
 * path, whether or not a session runs.
 */
using PippetMuseum.Game.Questions;

namespace PippetMuseum.Game.Trivias;

/// <summary>The content of the "Trivia Session Controller" developer window, for whichever GUI draws it.</summary>
/// <param name="SessionLines">The running trivia and its current question, or <see cref="NoSessionLine"/>.</param>
public sealed record TriviaSessionDebugPanelData(IReadOnlyList<string> SessionLines, QuestionQueryParameters Query)
{
    public const string Title = "Trivia Session Controller";
    public const string NoSessionLine = "No trivia session started.";
    public const string NoQuestionLine = "No current question available.";
    public const string CategoryLabel = "Category";
    public const string DifficultyLabel = "Difficulty";
    public const string QuantityLabel = "Quantity";
    public const string StartButtonLabel = "Start New Trivia Session";
    public const string RenderNextQuestionButtonLabel = "Render Next Question";
    public const string PassQuestionButtonLabel = "Pass Question";
    public const string CheckAnswerButtonLabel = "Check Answer";

    /// <summary>The answer key the "Check Answer" button judges.</summary>
    public const int CheckedAnswerKey = 0;

    public static TriviaSessionDebugPanelData Describe(TriviaSession? session, QuestionQueryParameters query)
    {
        if (session is not { } running) return new([NoSessionLine], query);
        var trivia = running.Trivia;
        // These four lines are added before the index is checked, so a session that has run past
        // its last question still shows its index and score.
        var lines = new List<string>
        {
            "Category: " + trivia.Category,
            "Questions Count: " + trivia.QuestionsList.Count,
            string.Format("Current Question Index: {0}", running.CurrentQuestion),
            string.Format("Correct Answers Count: {0}", running.CorrectAwnsersCount),
        };
        // The index must be checked before the list is read. With 5 questions, 0 to 4 are valid
        // and 5 ends here instead of throwing.
        if (running.CurrentQuestion < 0 || running.CurrentQuestion >= trivia.QuestionsList.Count)
        {
            lines.Add(NoQuestionLine);
            return new(lines, query);
        }
        var question = trivia.QuestionsList[running.CurrentQuestion];
        lines.Add("Question ID: " + question.QuestionID);
        lines.Add("Question: " + question.QuestionText);
        // One line per entry of the answer map, so the number of lines varies with the question.
        lines.AddRange(question.AnswerMap.Select(answer => string.Format("Answer {0}: {1}", answer.Key, answer.Value)));
        lines.Add("Correct Answer Key: " + question.CorrectAnswerKey);
        lines.Add("Hint: " + question.HintText);
        lines.Add("Time To Answer: " + question.TimeToAnswer);
        return new(lines, query);
    }
}
