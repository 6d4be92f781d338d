using System.Text.Json.Serialization;

namespace PippetMuseum.Game.Questions.Reports;

/// <summary>One report as it stands in the reports file: a JSON line.</summary>
public sealed record QuestionReportLine(
    [property: JsonPropertyName("question")] string Question,
    [property: JsonPropertyName("reason")] string Reason,
    [property: JsonPropertyName("note")] string Note,
    [property: JsonPropertyName("time")] string Time);

[JsonSerializable(typeof(QuestionReportLine))]
internal sealed partial class QuestionReportJson : JsonSerializerContext;
