using PippetMuseum.Game.Questions.Reports;

namespace PippetMuseum.Game.Trivias;

// Reporting the question on screen, from its answer display.
public sealed partial class TriviaSessionController
{
    /// <summary>
    /// Opens the report popup for the question whose answer shows; the display waits meanwhile and goes on,
    /// from where it stopped, when the popup closes.
    /// </summary>
    public void OpenQuestionReport()
    {
        if (!_showingAnswer || isPaused) return;
        var question = CurrentQuestion;
        isPaused = true;
        PopUps.RenderSimplePopUpReportQuestion(
            (reason, note) => Questions.ReportQuestion(question.QuestionID, reason, note),
            ResumeTimeOut,
            null);
    }
}
