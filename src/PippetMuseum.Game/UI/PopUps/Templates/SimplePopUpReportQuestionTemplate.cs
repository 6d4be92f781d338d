/*
 * Builds the question report popup: a note field, a column of reason buttons and Cancel. Each
 * reason button is stored in popUp.ReasonButtons under its reason, and RenderPopUp later wires
 * those entries to send that reason with the note.
 */
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI.Builder;
using PippetMuseum.Game.Manager.PopUp;
using PippetMuseum.Game.Questions.Reports;
using PippetMuseum.Game.Settings;
using PippetMuseum.Game.UI.Visual;
using PippetMuseum.Game.UI.Widgets.Elements;
using PippetMuseum.Game.UI.Widgets.Styles;
using static PippetMuseum.Game.UI.PopUps.Templates.PopUpFrame;

namespace PippetMuseum.Game.UI.PopUps.Templates;

/// <summary>The note first (the field takes the keys), then a button a reason, then the way out.</summary>
internal static class SimplePopUpReportQuestionTemplate
{
    /// <summary>
    /// Sets the buttons' order from top to bottom; a reason missing here gets no button. The
    /// captions are text keys, not wording.
    /// </summary>
    private static readonly (QuestionReportReason Reason, string Caption)[] s_reasons =
    [
        (QuestionReportReason.WrongAnswer, "report.wrong_answer"),
        (QuestionReportReason.Unclear, "report.unclear"),
        (QuestionReportReason.Typo, "report.typo"),
        (QuestionReportReason.Other, "report.other"),
    ];

    public static Node Build()
    {
        var (root, popUp) = Root<SimplePopUpReportQuestion>(nameof(PopUpTypes.SimplePopUpReportQuestion));
        // The 4 and 3 are the number of reasons and the gaps between them: 560 + 54 = 614, ending
        // at 1014, above Cancel at 1270 - 196 = 1074. A fifth reason needs 158 more, here and in
        // the panel.
        var reasons = new Column("Reasons", ButtonSpacing / 2) { At = At.Top(400, 760, 4 * ButtonHeight + 3 * ButtonSpacing / 2) };
        reasons.Children.AddRange(s_reasons.Select(entry =>
            Button(entry.Reason.ToString(), entry.Caption, "Primary", b => popUp.ReasonButtons[entry.Reason] = b) with { Height = ButtonHeight }));
        Panel(At.Center(900, 1270),
            Ribbon("report.title"),
            LocalizedLabel.Element("Description", "report.description", TypeScale.BodyInk) with { At = At.Top(100, 760, 120) },
            new TavelinField("Note", TavelinStyleSheet.Current.InputFields["Note"], LocalizationHelper.Get("report.note"))
            {
                MaxLength = QuestionReports.MaxNoteLength,
                At = At.Top(240, 760, 120),
                Ref = field => popUp.NoteField = field,
            },
            reasons,
            ButtonRow(760, Button("Cancel", "report.cancel", "Secondary", b => popUp.CancelButton = b))).Build(root);
        return root;
    }
}
