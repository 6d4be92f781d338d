/*
 * Builds a trivia from a query edited here and prints the latest one the manager holds, question
 * by question.
 */
using PippetMuseum.Game.Manager.Trivias;
using PippetMuseum.Game.Questions;

namespace PippetMuseum.Game.Manager.Debug.Panels;

internal sealed class TriviaPanel : IDebugPanel
{
    /// <summary>
    /// The query belongs to the panel and starts with five easy questions. It is edited in place,
    /// which is why the result of Query is ignored below.
    /// </summary>
    private QuestionQueryParameters _query = new(QuestionCategory.None, QuestionDifficulty.Easy, 5, "");

    public void RenderDebugPanel(IDebugGui gui)
    {
        if (TriviaManager.Instance is not { } trivias) return;
        if (gui.Begin("TriviaManager"))
        {
            gui.Query(ref _query);
            if (gui.Button("Create Trivia")) trivias.ConstructTrivia(_query);
            // The pattern fails for a null trivia, a null list and an empty list alike, so the
            // else branch can rely on at least one question.
            if (trivias.LatestTrivia is not { QuestionsList.Count: > 0 } latest) gui.Text("Latest Trivia is Empty");
            else
            {
                gui.Text("Category: " + latest.Category);
                gui.Text("Difficulty: " + latest.Difficulty);
                gui.Text("Questions Count: " + latest.QuestionsList.Count);
                for (var i = 0; i < latest.QuestionsList.Count; i++) gui.Question(i, latest.QuestionsList[i]);
            }
        }
        gui.End();
    }
}
