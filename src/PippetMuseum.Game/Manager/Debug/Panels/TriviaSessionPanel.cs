/*
 * Drives a trivia session by hand: it shows the session's state, edits its query and calls its
 * steps. The session is a scene component, so it is searched for on each draw and nothing is drawn
 * when none is found.
 */
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Game.Trivias;

namespace PippetMuseum.Game.Manager.Debug.Panels;

internal sealed class TriviaSessionPanel : IDebugPanel
{
    public void RenderDebugPanel(IDebugGui gui)
    {
        if (Running() is not { } session) return;
        var data = session.GetDebugPanelData();
        if (gui.Begin(TriviaSessionDebugPanelData.Title))
        {
            gui.Lines(data.SessionLines);
            var query = data.Query;
            // The local is filled from the session on each draw, so an edit lasts only if it is
            // handed back here.
            if (gui.Query(ref query)) session.SetQuestionQueryParameters(query);
            if (gui.Button(TriviaSessionDebugPanelData.StartButtonLabel)) session.TryStartNewTriviaSession();
            if (gui.Button(TriviaSessionDebugPanelData.RenderNextQuestionButtonLabel)) session.RenderNextQuestion();
            if (gui.Button(TriviaSessionDebugPanelData.PassQuestionButtonLabel)) session.PassQuestion();
            // The key comes from the panel data type, not from a choice made in this window.
            if (gui.Button(TriviaSessionDebugPanelData.CheckAnswerButtonLabel)) session.CheckAnswer(TriviaSessionDebugPanelData.CheckedAnswerKey);
        }
        gui.End();
    }

    /// <summary>
    /// Takes the first controller under the roots of the loaded scenes, inactive objects included.
    /// A root without one yields null, which the last filter skips.
    /// </summary>
    private static TriviaSessionController? Running() =>
        GameWorld.Current.Scenes.Loaded.SelectMany(s => s.Roots).Select(r => r.GetComponentInChildren<TriviaSessionController>(includeInactive: true)).FirstOrDefault(c => c is not null);
}
