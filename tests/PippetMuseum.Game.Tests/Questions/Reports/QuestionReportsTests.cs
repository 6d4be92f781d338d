/*
 * Exercises the player's question reports, which are kept as one JSON object per line in a file
 * under a data folder. The tests add reports through QuestionReports, then read or replace the
 * file directly to check what was written and what WaitingCount makes of it. A manual clock fixes
 * the timestamps, and a temporary folder made for each test instance keeps the runs apart.
 */
using System.Text.Json;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Game.Questions.Reports;
using static PippetMuseum.Game.Tests.Questions.BankText;

namespace PippetMuseum.Game.Tests.Questions.Reports;

public sealed class QuestionReportsTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("pippet-reports-").FullName;
    private readonly ManualClock _clock = new(new DateTime(2026, 5, 1, 12, 0, 0));

    [Fact]
    public void Each_report_is_one_line_after_the_older_ones_and_the_count_follows_the_file()
    {
        var reports = new QuestionReports(_data, _clock);
        Assert.Equal(0, reports.WaitingCount);

        Assert.True(reports.Add(Id(1), QuestionReportReason.WrongAnswer, null));
        _clock.Advance(TimeSpan.FromMinutes(1));
        // The note is 627 characters long, over the limit, and holds a line break and quotes. The
        // break must be escaped in the JSON, or this report would take two lines of the file.
        Assert.True(reports.Add(Id(2), QuestionReportReason.Other, "Line one\nline two \"quoted\" " + new string('x', 600)));

        var lines = File.ReadAllLines(reports.FilePath);
        Assert.Equal(2, lines.Length);
        var first = JsonSerializer.Deserialize<QuestionReportLine>(lines[0])!;
        var second = JsonSerializer.Deserialize<QuestionReportLine>(lines[1])!;
        // A null note is stored as an empty string.
        Assert.Equal((Id(1).ToString(), "wrong_answer", ""), (first.Question, first.Reason, first.Note));
        // The clock moved on one minute after the first report, so its time is one minute before
        // the present reading.
        Assert.Equal(_clock.UtcNow.AddMinutes(-1).ToString("O"), first.Time);
        Assert.Equal(("other", QuestionReports.MaxNoteLength), (second.Reason, second.Note.Length));
        Assert.StartsWith("Line one\nline two \"quoted\"", second.Note);
        Assert.Equal(2, reports.WaitingCount);

        // Dropping a line behind the object's back shows that the count comes from the file: two
        // reports were added, but one is left.
        File.WriteAllText(reports.FilePath, lines[1] + "\n");
        Assert.Equal(1, reports.WaitingCount);
    }

    [Theory]
    [InlineData(QuestionReportReason.WrongAnswer, "wrong_answer")]
    [InlineData(QuestionReportReason.Unclear, "unclear")]
    [InlineData(QuestionReportReason.Typo, "typo")]
    [InlineData(QuestionReportReason.Other, "other")]
    public void Reasons_are_written_by_their_file_names(QuestionReportReason reason, string name) =>
        Assert.Equal(name, QuestionReports.NameOf(reason));

    [Fact]
    public void A_reports_file_that_cannot_be_read_is_left_as_it_is()
    {
        var reports = new QuestionReports(_data, _clock);
        // A directory standing at the file's path makes both reading and appending fail, whatever
        // rights the test runs with. Add must answer false instead of throwing.
        Directory.CreateDirectory(reports.FilePath);

        Assert.False(reports.Add(Id(1), QuestionReportReason.Typo, "lost?"));
        Assert.True(Directory.Exists(reports.FilePath));
        Assert.Equal(0, reports.WaitingCount);
    }

    public void Dispose() => Directory.Delete(_data, recursive: true);
}
