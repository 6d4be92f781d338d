namespace PippetMuseum.Game.Questions.Reports;

/// <summary>What a player says is wrong with a question.</summary>
public enum QuestionReportReason
{
    WrongAnswer,
    Unclear,
    Typo,
    Other,
}
