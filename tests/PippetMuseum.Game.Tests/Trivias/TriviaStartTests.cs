/*
 * Checks what lies between asking for a trivia and having a session: refusals, confirmation,
 * payment, the sponsored way in and an exhausted question pool. A test asks for a category, takes
 * the popup that answers, works its main button and waits until the controller has a session.
 * PaidPlaysToday and the gold are compared along the way to show at which step something is
 * charged. StartCustomTrivia is the exception, as it goes straight to a session without popups.
 */
using PippetMuseum.Game.Database;
using System.Text.Json;
using PippetMuseum.Game.Manager.Trivias;
using PippetMuseum.Game.Questions;
using PippetMuseum.Game.Trivias;
using PippetMuseum.Game.UI.PopUps;

namespace PippetMuseum.Game.Tests.Trivias;

public sealed class TriviaStartTests
{
    [Fact]
    public void Before_the_first_tutorials_a_start_does_nothing()
    {
        using var trivia = new TriviaGame(tutorialsDone: false);

        trivia.Ask(QuestionCategory.Science);
        // Gives a late popup or session time to appear, so that the two checks below mean
        // something.
        trivia.Game.RunSeconds(1);

        Assert.False(trivia.PopUps.IsBusy);
        Assert.False(trivia.Controller.HasTriviaSession);
    }

    [Fact]
    public void Without_hearts_the_start_is_refused_with_the_alert_pages()
    {
        using var trivia = new TriviaGame();
        trivia.Store.SetGameData(GameDataProperties.TriviaHeart, 0);

        trivia.Ask(QuestionCategory.Science);

        var pages = trivia.Shown<ComplexPopUpPages>();
        Assert.Equal("ALERT!", pages.Title!.Text);
        Assert.Equal(3, pages.Data.PagesDataList.Count);
        Assert.False(trivia.Controller.HasTriviaSession);
    }

    [Fact]
    public void A_paid_start_at_price_zero_asks_first_and_counts_as_a_paid_play()
    {
        // Turns the bank's Science questions into General Knowledge ones, so that this category
        // has something to play.
        using var trivia = new TriviaGame(bank: TriviaGame.Bank.Replace("\"Science\"", "\"GeneralKnowledge\""));

        trivia.Ask(QuestionCategory.GeneralKnowledge);
        var confirm = trivia.Shown<SimplePopUpConfirmTrivia>();
        Assert.Equal(("Free", "General Knowledge"), (confirm.ConfirmButtonText!.Text, confirm.CategoryText!.Text));
        // Showing the confirmation charges nothing; the paid play is counted after the button is
        // worked, even at a price of zero.
        Assert.Equal(0, trivia.PaidPlaysToday);
        confirm.ActivePopUpButtonAction();
        trivia.Game.RunUntil(() => trivia.Controller.HasTriviaSession, 5);

        Assert.Equal(1, trivia.PaidPlaysToday);
        // The event name carries the category in lower case and without the space shown in the
        // popup.
        Assert.Contains("trivia_start_generalknowledge", trivia.Events());
    }

    [Fact]
    public void A_second_tap_on_a_tile_neither_pays_again_nor_replaces_the_trivia()
    {
        using var trivia = new TriviaGame();
        trivia.Ask(QuestionCategory.Science);
        // The second request is not dropped: its confirmation appears later, over the running
        // trivia, and is confirmed there.
        trivia.Ask(QuestionCategory.Science);

        trivia.Shown<SimplePopUpConfirmTrivia>().ActivePopUpButtonAction();
        trivia.Game.RunUntil(() => trivia.Controller.HasTriviaSession, 5);
        // Moves the session on by one right answer, so that it can be told apart from a newly
        // started one.
        trivia.Answer(true);
        var second = trivia.Shown<SimplePopUpConfirmTrivia>();
        second.ActivePopUpButtonAction();
        trivia.Closed();

        Assert.Equal(1, trivia.PaidPlaysToday);
        // Still at question 1 with one right answer. A replacement session would have lost that
        // progress, and a second payment would have made the paid plays 2.
        Assert.Equal((1, 1), (trivia.Controller.CurrentTriviaSession.CurrentQuestion, trivia.Controller.CurrentTriviaSession.CorrectAwnsersCount));
    }

    /// <summary>
    /// A cost of 50 that the player's gold cannot meet brings the gold message, and a cost of -1
    /// brings the daily limit one. Both lead to the same offer.
    /// </summary>
    [Theory]
    [InlineData("""{ "0": 50 }""", "Not enough gold!\r\nYou can watch an AD!")]
    [InlineData("""{ "0": -1 }""", "You have reached your daily trivia limit, but you can watch an AD to continue.")]
    public void Without_the_price_a_sponsored_break_starts_the_trivia_free(string costs, string message)
    {
        using var trivia = new TriviaGame(TriviaGame.Settings(costs));

        trivia.Ask(QuestionCategory.Science);
        var offer = trivia.Shown<SimplePopUpAD>();
        Assert.Equal(message, offer.MainDescription!.Text);
        offer.ActivePopUpButtonAction();
        trivia.Game.RunUntil(() => trivia.Controller.HasTriviaSession, 5);

        // A start through the break adds no paid play and leaves the gold at 0, not below it.
        Assert.Equal((0, 0), (trivia.PaidPlaysToday, trivia.Value(GameDataProperties.Gold)));
    }

    [Fact]
    public void A_custom_trivia_starts_with_full_hearts_and_no_checks()
    {
        // With the tutorials undone an ordinary request would do nothing, and with one heart left
        // the refill can be seen.
        using var trivia = new TriviaGame(tutorialsDone: false);
        trivia.Store.SetGameData(GameDataProperties.TriviaHeart, 1);
        trivia.Controller.SetQuestionQueryParameters(new QuestionQueryParameters(QuestionCategory.Science, QuestionDifficulty.Easy, 3, ""));
        // Borrows real questions from the Science bank; the custom trivia below wraps them under
        // category None.
        var questions = trivia.Controller.GetNewTrivia().QuestionsList;
        var custom = new Trivia(new QuestionQueryParameters(QuestionCategory.None, QuestionDifficulty.SuperEasy, 3, ""), questions, [], true, true);

        TriviaManager.Instance!.StartCustomTrivia(new TriviaSession(custom));

        Assert.True(trivia.Controller.HasTriviaSession);
        Assert.Equal(trivia.Value(GameDataProperties.MaxTriviaHeart), trivia.Value(GameDataProperties.TriviaHeart));
        Assert.Equal("Pippet's Quiz", trivia.Controller.TriviaUI.CategoryName);
        Assert.Equal("", trivia.Controller.TriviaUI.CategoryLevel);
        trivia.Answers(true, false, true);
        trivia.Shown<ComplexPopUpReward>();
        // The questions came from Science, but the trivia's category is None, so the Science
        // counters stay at zero while the general ones below count 2 right and 1 wrong.
        Assert.Equal(0, trivia.Value(GameDataProperties.CorrectAnswersScience) + trivia.Value(GameDataProperties.WrongAnswersScience));
        Assert.Equal((2, 1), (trivia.Value(GameDataProperties.CorrectAnswers), trivia.Value(GameDataProperties.WrongAnswers)));
    }

    [Fact]
    public void A_pool_seen_to_the_end_comes_round_again_once_the_player_is_told_and_before_anything_is_paid()
    {
        using var trivia = new TriviaGame(TriviaGame.Settings("""{ "0": 10 }"""));
        trivia.Store.SetGameData(GameDataProperties.Gold, 200);
        trivia.Start(QuestionCategory.Art);
        // Sorted, because the second round may bring the same questions in another order.
        var firstRound = trivia.Controller.CurrentTriviaSession.Trivia.QuestionsList.Select(q => q.QuestionID).Order().ToList();
        trivia.Answers(true, true, true, true, true);
        trivia.Shown<ComplexPopUpReward>().ActivePopUpButtonAction();
        trivia.Closed();
        // Read after the first round's price and reward, so that any later change belongs to the
        // second start.
        var gold = trivia.Value(GameDataProperties.Gold);

        trivia.Ask(QuestionCategory.Art);
        var message = trivia.Shown<SimpleMessagePopUp>();
        Assert.Equal("You have seen every Art question: here they come again, in a new order", message.Description!.Text);
        // With the message on screen there is still one paid play and the gold has not moved.
        Assert.Equal((1, gold), (trivia.PaidPlaysToday, trivia.Value(GameDataProperties.Gold)));
        // The save on disk has already dropped the first round's ids, before the player answers
        // the message.
        Assert.DoesNotContain(SeenIds(trivia), id => firstRound.Contains(id));

        message.ActivePopUpButtonAction();
        trivia.Shown<SimplePopUpConfirmTrivia>().ActivePopUpButtonAction();
        trivia.Game.RunUntil(() => trivia.Controller.HasTriviaSession, 5);
        // The same set of ids returns, which shows that one round uses up the whole Art pool.
        Assert.Equal(firstRound, trivia.Controller.CurrentTriviaSession.Trivia.QuestionsList.Select(q => q.QuestionID).Order());
        // The second start is charged once, 10 gold, after its own confirmation.
        Assert.Equal((2, gold - 10), (trivia.PaidPlaysToday, trivia.Value(GameDataProperties.Gold)));
    }

    [Fact]
    public void A_query_the_bank_has_no_question_for_charges_nothing_says_so_and_starts_nothing()
    {
        using var trivia = new TriviaGame(TriviaGame.Settings("""{ "0": 10 }"""));
        trivia.Store.SetGameData(GameDataProperties.Gold, 200);

        trivia.Ask(QuestionCategory.Sports);
        var message = trivia.Shown<SimpleMessagePopUp>();
        Assert.Equal("There are no Sports questions to play yet. Try another category!", message.Description!.Text);
        message.ActivePopUpButtonAction();
        trivia.Closed();
        // Leaves time for a confirmation to follow the message, which must not happen here.
        trivia.Game.RunSeconds(1);

        Assert.False(trivia.PopUps.IsBusy);
        Assert.False(trivia.Controller.HasTriviaSession);
        Assert.Equal((0, 200), (trivia.PaidPlaysToday, trivia.Value(GameDataProperties.Gold)));
    }

    /// <summary>
    /// Reads the saved file and not the running manager. The "QuestionManager" entry is itself a
    /// JSON text holding a list of ids, so it is parsed a second time.
    /// </summary>
    private static List<Guid> SeenIds(TriviaGame trivia) =>
        JsonSerializer.Deserialize<List<string>>(trivia.Game.ReadSave()["QuestionManager"])!.Select(Guid.Parse).ToList();
}
