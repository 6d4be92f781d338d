/*
 * Checks question reports from the answer display down to the report file and the question pool.
 * Two tests play a trivia over a bank passed through Explained, open the report popup by mouse or
 * keyboard, and either send a reason or back out with Escape. The third skips the screen and
 * reports through the question manager, then draws from the pool before and after a restart. A
 * report has to outlive both the popup and the game, so the tests read the file as well as the
 * state in memory.
 */
using System.Globalization;
using System.Text.Json;
using PippetMuseum.Engine.Input;
using PippetMuseum.Game.Manager.Questions;
using PippetMuseum.Game.Questions;
using PippetMuseum.Game.Questions.Reports;
using PippetMuseum.Game.Tests.Harness;
using PippetMuseum.Game.UI.PopUps;
using static PippetMuseum.Game.Tests.Questions.BankText;

namespace PippetMuseum.Game.Tests.Trivias;

/// <summary>Reporting a question from its answer display, with the mouse and with the keys, and what follows a report.</summary>
public sealed class TriviaReportTests
{
    /// <summary>
    /// Asks for twelve questions, the whole Science pool of the default bank, so a missing question
    /// shows up in the count.
    /// </summary>
    private static readonly QuestionQueryParameters s_allScience = new(QuestionCategory.Science, QuestionDifficulty.Easy, 12, "");

    [Fact]
    public void The_flag_opens_the_popup_the_display_waits_and_a_reason_writes_one_line_then_the_trivia_goes_on()
    {
        using var trivia = new TriviaGame(bank: TriviaExplanationTests.Explained(TriviaGame.Bank));
        trivia.Start();
        var question = trivia.Controller.CurrentQuestion;
        TriviaExplanationTests.AnswerAndWaitForTheDisplay(trivia, right: false);

        trivia.Tap(trivia.Controller.QuestionUI.ReportButton.Node);
        var popUp = trivia.Shown<SimplePopUpReportQuestion>();
        // Far longer than the display would last on its own; staying on question 0 proves that the
        // open popup holds it.
        trivia.Game.RunSeconds(30);
        Assert.Equal(0, trivia.Controller.CurrentTriviaSession.CurrentQuestion);
        Assert.True(trivia.Controller.IsShowingAnswer);

        trivia.Tap(popUp.NoteField!.Node);
        // The spaces at both ends are there on purpose: the note must be stored trimmed.
        trivia.Keys.Type("  The year is 1889, not 1898.  ");
        trivia.Game.RunFrames(2);
        // Tapping a reason both sends the report and closes the popup, so the note has to be typed
        // first.
        trivia.Tap(popUp.ReasonButtons[QuestionReportReason.Typo].Node);
        trivia.Closed();

        var reports = trivia.Game.World.GetService<QuestionManager>()!.Reports;
        // Exactly one line may be in the file, and it must parse as a JSON object by itself.
        var line = JsonSerializer.Deserialize<JsonElement>(Assert.Single(File.ReadAllLines(reports.FilePath)));
        Assert.Equal(question.QuestionID.ToString(), line.GetProperty("question").GetString());
        Assert.Equal("typo", line.GetProperty("reason").GetString());
        Assert.Equal("The year is 1889, not 1898.", line.GetProperty("note").GetString());
        // The round-trip style keeps the UTC kind of the written time, so it can be compared with
        // the game clock; one second covers the frames run since.
        Assert.Equal(trivia.Game.World.Clock.UtcNow, DateTime.Parse(line.GetProperty("time").GetString()!, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind), TimeSpan.FromSeconds(1));
        Assert.Equal(Path.Combine(trivia.Game.DataFolder, "reports"), reports.FolderPath);
        Assert.Equal(1, reports.WaitingCount);
        Assert.Contains("question_reported_typo", trivia.Events());

        // With the popup gone the display runs out and the trivia moves on by itself; the test
        // gives no further input.
        trivia.Game.RunUntil(() => trivia.Controller.CurrentTriviaSession.CurrentQuestion == 1, 15);
    }

    [Fact]
    public void The_keys_reach_the_flag_and_Esc_closes_the_popup_without_a_report()
    {
        using var trivia = new TriviaGame(bank: TriviaExplanationTests.Explained(TriviaGame.Bank));
        trivia.Start();
        TriviaExplanationTests.AnswerAndWaitForTheDisplay(trivia, right: true);

        trivia.TabTo(trivia.Controller.QuestionUI.ReportButton);
        trivia.Press(KeyPress.Enter);
        var popUp = trivia.Shown<SimplePopUpReportQuestion>();
        // Focus is moved into the text field first, so Escape is tested where typing could
        // otherwise swallow it.
        trivia.TabTo(popUp.NoteField!.InputFieldText!);
        trivia.Press(KeyPress.Escape);
        trivia.Closed();

        // Cancelling must not even create the report file.
        Assert.False(File.Exists(trivia.Game.World.GetService<QuestionManager>()!.Reports.FilePath));
        Assert.True(trivia.Controller.IsShowingAnswer);
        trivia.Game.RunUntil(() => trivia.Controller.CurrentTriviaSession.CurrentQuestion == 1, 15);
    }

    [Fact]
    public void A_reported_question_is_never_drawn_again_not_when_its_pool_comes_round_nor_after_a_restart()
    {
        using var trivia = new TriviaGame();
        var questions = trivia.Game.World.GetService<QuestionManager>()!;

        Assert.True(questions.ReportQuestion(Id(3), QuestionReportReason.WrongAnswer, null));

        Assert.DoesNotContain(Id(3), questions.GetQuestions(s_allScience).Select(q => q.QuestionID));
        Assert.Equal(11, questions.GetQuestions(s_allScience).Count);
        // Marking the remaining eleven as answered empties the pool, the state in which seen
        // questions are released for another round.
        foreach (var question in questions.GetQuestions(s_allScience)) questions.AddQuestionAnswered(question.QuestionID.ToString());
        Assert.Empty(questions.GetQuestions(s_allScience));
        Assert.True(questions.ReleaseSeenQuestions(s_allScience));
        // The release brings back 11 and not 12: seen questions return, the reported one does not.
        Assert.Equal(11, questions.GetQuestions(s_allScience).Count);

        // The second game starts a day later on the first one's saved data, so the exclusion and
        // the waiting report must come from disk.
        using var restarted = trivia.Game.Restart(GameHarness.DefaultStart.AddDays(1));
        restarted.RunUntilStartupEnded();
        var again = restarted.World.GetService<QuestionManager>()!;
        Assert.True(again.IsReported(Id(3)));
        Assert.DoesNotContain(Id(3), again.GetQuestions(s_allScience).Select(q => q.QuestionID));
        Assert.Equal(1, again.Reports.WaitingCount);
    }
}
