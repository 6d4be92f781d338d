/*
 * Edits the question manager's query, fetches or clears questions with it, and prints the counts
 * and the fetched questions. The query and the results stay in the manager. The extension methods
 * below do the drawing of a query and of a single question.
 */
using PippetMuseum.Game.Manager.Questions;
using PippetMuseum.Game.Questions;

namespace PippetMuseum.Game.Manager.Debug.Panels;

internal sealed class QuestionsPanel : IDebugPanel
{
    public void RenderDebugPanel(IDebugGui gui)
    {
        if (QuestionManager.Instance is not { } questions) return;
        if (gui.Begin("QuestionManager"))
        {
            var query = questions.QuestionQueryParameters;
            // FetchDebugQuestions takes no query, so a changed one has to be stored before the
            // button below is handled.
            if (gui.Query(ref query)) questions.QuestionQueryParameters = query;
            if (gui.Button("Get Questions")) questions.FetchDebugQuestions();
            gui.SameLine();
            if (gui.Button("Clear Questions")) questions.ClearFetchedQuestions();
            if (gui.CollapsingHeader("Questions by Category"))
                foreach (var (category, count) in questions.QuestionsByCategoryCount) gui.Text(string.Format("{0}: {1}", category, count));
            if (gui.CollapsingHeader("Fetched Questions"))
                for (var i = 0; i < questions.FetchedQuestions.Count; i++) gui.Question(i, questions.FetchedQuestions[i]);
        }
        gui.End();
    }
}

/// <summary>
/// The trivia panel uses both of these methods and the trivia session panel uses Query, so a change
/// here shows in those windows too.
/// </summary>
internal static class QueryWidgets
{
    /// <summary>The "Category", "Difficulty" and "Quantity" pickers of a question query.</summary>
    public static bool Query(this IDebugGui gui, ref QuestionQueryParameters query)
    {
        var changed = gui.EnumCombo("Category", ref query.Category);
        // The |= operator evaluates its right side even when changed is already true. With a
        // short-circuiting || the later pickers would not be drawn in a frame where an earlier one
        // changed.
        changed |= gui.EnumCombo("Difficulty", ref query.Difficulty);
        changed |= gui.InputInt("Quantity", ref query.Quantity);
        // Clamped before returning, so a caller that stores the query on true never stores a
        // negative quantity: an entry of -3 becomes 0.
        query.Quantity = Math.Max(0, query.Quantity);
        return changed;
    }

    /// <summary>
    /// The index is only a heading chosen by the caller; the correct key is printed before the
    /// options so the two can be matched.
    /// </summary>
    public static void Question(this IDebugGui gui, int index, Question question)
    {
        gui.Text(string.Format("Question {0}", index));
        gui.Text(string.Format("Question ID: {0}", question.QuestionID));
        gui.Text(string.Format("Category ID: {0}", question.CategoryID));
        gui.Text(string.Format("Difficulty: {0}", question.Difficulty));
        gui.Text("Question Text: " + question.QuestionText);
        gui.Text("Hint: " + question.HintText);
        gui.Text(string.Format("Correct Answer Key: {0}", question.CorrectAnswerKey));
        foreach (var (key, answer) in question.AnswerMap) gui.Text(string.Format("Option {0}: {1}", key, answer));
    }
}
