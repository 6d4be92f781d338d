using System.Globalization;
using System.Text.Json;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Game.Utils;

namespace PippetMuseum.Game.Questions.Reports;

/// <summary>
/// The reports players make about questions, one JSON line each in <c>reports/questions.jsonl</c> of the data
/// folder, for the people who mend the bank; it says how many wait and where they are.
/// </summary>
public sealed class QuestionReports(string dataFolder, IClock clock)
{
    public const string FolderName = "reports";
    public const string FileName = "questions.jsonl";

    /// <summary>Longest note kept, so one report stays one readable line.</summary>
    public const int MaxNoteLength = 500;

    public string FolderPath { get; } = Path.Combine(dataFolder, FolderName);

    public string FilePath => Path.Combine(FolderPath, FileName);

    /// <summary>How many reports the file holds now (read each time: the people who mend the bank empty it).</summary>
    public int WaitingCount => ReadLines()?.Count ?? 0;

    /// <summary>The reason as the file spells it.</summary>
    public static string NameOf(QuestionReportReason reason) => reason switch
    {
        QuestionReportReason.WrongAnswer => "wrong_answer",
        QuestionReportReason.Unclear => "unclear",
        QuestionReportReason.Typo => "typo",
        _ => "other",
    };

    /// <summary>
    /// Adds a line; the whole file is written again, so a crash leaves the old file or the new one. False, writing
    /// nothing, when the file can't be read or written: the reports already there are never lost.
    /// </summary>
    public bool Add(Guid questionId, QuestionReportReason reason, string? note)
    {
        if (ReadLines() is not { } lines) return false;
        var kept = (note ?? "").Trim();
        if (kept.Length > MaxNoteLength) kept = kept[..MaxNoteLength];
        var line = new QuestionReportLine(questionId.ToString(), NameOf(reason), kept, clock.UtcNow.ToString("O", CultureInfo.InvariantCulture));
        lines.Add(JsonSerializer.Serialize(line, QuestionReportJson.Default.QuestionReportLine));
        try
        {
            AtomicFile.WriteAllText(FilePath, string.Join("\n", lines) + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        return true;
    }

    // The file's non-empty lines; none on a first report, null when it exists and can't be read.
    private List<string>? ReadLines()
    {
        try
        {
            return File.Exists(FilePath) ? File.ReadAllLines(FilePath).Where(line => line.Length > 0).ToList() : [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
