/*
 * Plays trivias whose bank either has explanations, added by Explained, or has none, and checks
 * what is displayed after the verdict. AnswerAndWaitForTheDisplay answers the current question and
 * returns the game time, from which tests measure how long the display lasts. The question index
 * moving to 1 marks its end. The remaining tests check the reading-time rule by itself and the
 * input that cuts the display short.
 */
using System.Text.Json.Nodes;
using PippetMuseum.Engine.Input;
using PippetMuseum.Game.Questions;
using PippetMuseum.Game.Trivias;
using PippetMuseum.Game.UI.PopUps;

namespace PippetMuseum.Game.Tests.Trivias;

/// <summary>What an answer teaches: the explanation and source under the question, how long they stay, and moving on.</summary>
public sealed class TriviaExplanationTests
{
    // 120 characters: 1.5 s to find it and 8 s to read it.
    public const string Explanation = "Question banks teach best when every answer comes with one short sentence that a curious player can read in two seconds.";
    /// <summary>
    /// The quotation marks must come through the JSON written by Explained and the game's reading
    /// of it unchanged.
    /// </summary>
    public const string Source = "Encyclopaedia Britannica, \"Trivia\"";

    /// <summary>Long enough for a screen or popup's opening animation to end.</summary>
    internal const float OpeningSeconds = 1f;

    /// <summary>The trivia's bank with the same explanation and source on every question.</summary>
    public static string Explained(string bank)
    {
        // The bank nests categories, difficulties and named lists, with the questions in arrays at
        // the bottom. The loop changes the question objects and not the arrays it walks through,
        // so the enumeration stays valid.
        var root = JsonNode.Parse(bank)!.AsObject();
        foreach (var question in root.SelectMany(category => category.Value!.AsObject())
                     .SelectMany(difficulty => difficulty.Value!.AsObject())
                     .SelectMany(list => list.Value!.AsArray()))
        {
            // The conversion from string makes a new node for each question, which is needed
            // because a JsonNode can have only one parent.
            question!["Explanation"] = Explanation;
            question["Source"] = Source;
        }
        return root.ToJsonString();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_explanation_and_source_show_under_the_question_with_the_verdict_and_go_with_it(bool right)
    {
        using var trivia = new TriviaGame(bank: Explained(TriviaGame.Bank));
        trivia.Start();
        var ui = trivia.Controller.QuestionUI;
        // Checked before answering as well, since an explanation shown early would give the answer
        // away.
        Assert.Equal(("", ""), (ui.ExplanationText, ui.SourceText));
        Assert.False(ui.ReportButton.Node.ActiveInHierarchy);

        AnswerAndWaitForTheDisplay(trivia, right);

        Assert.Equal((Explanation, "Source: " + Source), (ui.ExplanationText, ui.SourceText));
        Assert.True(ui.ReportButton.Node.ActiveInHierarchy);
        Assert.Equal(trivia.Controller.CurrentQuestion.QuestionText, ui.QuestionText);

        // The limit of 15 seconds leaves room for the 9.5 seconds that this explanation stays up.
        trivia.Game.RunUntil(() => trivia.Controller.CurrentTriviaSession.CurrentQuestion == 1, 15);
        Assert.Equal(("", ""), (ui.ExplanationText, ui.SourceText));
        Assert.False(ui.ReportButton.Node.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(true, 0.5f)]
    [InlineData(false, 1.5f)]
    public void A_question_without_an_explanation_shows_none_and_keeps_the_authored_display_time(bool right, float authored)
    {
        using var trivia = new TriviaGame();
        trivia.Start();

        var judged = AnswerAndWaitForTheDisplay(trivia, right);

        Assert.Equal(("", ""), (trivia.Controller.QuestionUI.ExplanationText, trivia.Controller.QuestionUI.SourceText));
        Assert.Equal(authored, trivia.Controller.AnswerDisplaySeconds);
        trivia.Game.RunUntil(() => trivia.Controller.CurrentTriviaSession.CurrentQuestion == 1, 5);
        // The extra tenth of a second allows for whole frames: the next question appears on the
        // first frame after the time is up.
        Assert.InRange(trivia.Game.World.Time.TimeSinceStart - judged, authored, authored + 0.1f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_explanation_stays_for_its_reading_time(bool right)
    {
        using var trivia = new TriviaGame(bank: Explained(TriviaGame.Bank));
        trivia.Start();

        var judged = AnswerAndWaitForTheDisplay(trivia, right);

        trivia.Game.RunUntil(() => trivia.Controller.CurrentTriviaSession.CurrentQuestion == 1, 15);
        // 120 characters at 15 a second take 8 seconds, plus 1.5 to find the text. That exceeds
        // the authored time of a right and of a wrong answer, so both wait 9.5 seconds.
        Assert.InRange(trivia.Game.World.Time.TimeSinceStart - judged, 9.5f, 9.6f);
    }

    /// <summary>
    /// A null or empty explanation leaves the authored time as it is. "Fifteen letters" has 15
    /// characters and gives 1.5 + 1 = 2.5 seconds; an authored 12 seconds outlasts the 9.5 computed
    /// for the long text and is kept.
    /// </summary>
    [Theory]
    [InlineData(0.5f, null, 0.5f)]
    [InlineData(1.5f, "", 1.5f)]
    [InlineData(0.5f, "Fifteen letters", 2.5f)]
    [InlineData(1.5f, Explanation, 9.5f)]
    [InlineData(12f, Explanation, 12f)]
    public void The_reading_rule_gives_fifteen_characters_a_second_after_a_moment_to_find_it_never_under_the_authored_time(float authored, string? explanation, float seconds) =>
        Assert.Equal(seconds, AnswerDisplayTime.Seconds(authored, explanation), 3);

    [Theory]
    [InlineData("tap")]
    [InlineData(KeyPress.Enter)]
    [InlineData(KeyPress.Space)]
    public void A_tap_Enter_or_Space_moves_on_at_once(string how)
    {
        using var trivia = new TriviaGame(bank: Explained(TriviaGame.Bank));
        trivia.Start();
        trivia.Game.RunUntil(trivia.AnswersOpen, 5);
        trivia.Game.RunSeconds(OpeningSeconds);
        // RightButton counts from zero and the digit keys from one, so button 0 is answered with
        // D1.
        trivia.Press("D" + (trivia.RightButton() + 1));
        // One second is well short of the 9.5 the explanation would stay, so the move to the next
        // question can only come from the input below.
        trivia.Game.RunSeconds(1);
        Assert.True(trivia.Controller.IsShowingAnswer);

        if (how == "tap") trivia.Tap(trivia.Controller.QuestionUI.SkipArea);
        else trivia.Press(how);
        trivia.Game.RunFrames(2);

        Assert.Equal(1, trivia.Controller.CurrentTriviaSession.CurrentQuestion);
        Assert.False(trivia.Controller.IsShowingAnswer);
        Assert.True(trivia.AnswersOpen());
    }

    [Fact]
    public void Answer_keys_and_Enter_alone_play_a_trivia_with_explanations_to_its_reward()
    {
        using var trivia = new TriviaGame(bank: Explained(TriviaGame.Bank));
        trivia.Start();
        for (var i = 0; i < TriviaGame.Questions; i++)
        {
            trivia.Game.RunUntil(trivia.AnswersOpen, 5);
            trivia.Press("D" + (trivia.RightButton() + 1));
            // Enter is pressed once the answer is on display, because that is the state in which
            // it moves the trivia on.
            trivia.Game.RunUntil(() => trivia.Controller.IsShowingAnswer, 1);
            trivia.Press(KeyPress.Enter);
        }
        trivia.Shown<ComplexPopUpReward>();
        Assert.Equal(TriviaGame.Questions, trivia.Controller.CurrentTriviaSession.CorrectAwnsersCount);
    }

    /// <summary>Answers the question on screen; returns the game time of the verdict, once its display has begun.</summary>
    internal static float AnswerAndWaitForTheDisplay(TriviaGame trivia, bool right)
    {
        // The trivia screen grows in as it opens: its widgets are where a player taps once it has.
        trivia.Game.RunUntil(trivia.AnswersOpen, 5);
        trivia.Game.RunSeconds(OpeningSeconds);
        var question = trivia.Controller.CurrentQuestion;
        // A wrong answer is the first key that is not the correct one, so the question must have
        // at least two answers.
        trivia.Controller.CheckAnswer(right ? question.CorrectAnswerKey : question.AnswerMap.Keys.First(key => key != question.CorrectAnswerKey));
        trivia.Game.RunUntil(() => trivia.Controller.IsShowingAnswer, 1);
        return trivia.Game.World.Time.TimeSinceStart;
    }
}
