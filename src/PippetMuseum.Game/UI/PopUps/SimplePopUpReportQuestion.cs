using PippetMuseum.Game.Manager.PopUp;
using PippetMuseum.Game.Questions.Reports;
using PippetMuseum.Game.UI.Widgets;

namespace PippetMuseum.Game.UI.PopUps;

/// <summary>"What is wrong with this question?": a reason button sends the report with the note typed above; Esc or Cancel sends nothing.</summary>
public sealed class SimplePopUpReportQuestion : PopUpBase
{
    public TavelinInputField? NoteField { get; set; }
    public TavelinButton? CancelButton { get; set; }

    /// <summary>One button a reason, in the order of <see cref="QuestionReportReason"/>.</summary>
    public Dictionary<QuestionReportReason, TavelinButton> ReasonButtons { get; } = new();

    protected override PopUpTypes PopUpType => PopUpTypes.SimplePopUpReportQuestion;

    // Enter on a popup that has just opened sends nothing: the main button is the way out.
    protected override TavelinButton? MainButton => CancelButton;
    protected override TavelinButton? EscapeButton => CancelButton;
    protected override bool ClosesAfterMainActions => false;

    public string Note => NoteField?.InputFieldText?.Text ?? "";

    public void RenderPopUp(Action<QuestionReportReason, string> send, Action closed)
    {
        foreach (var (reason, button) in ReasonButtons) Wire(button, [() => send(reason, Note), closed]);
        Wire(CancelButton, [closed]);
        OpenAndReport();
    }
}
