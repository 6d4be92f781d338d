/*
 * Drives a real headless game out of a running trivia and checks what is left behind. One test
 * goes the player's way: selection screen, category tile, confirmation, one answer, then the exit
 * popup, refused once and accepted once. The other calls the controller's exit while an answer is
 * still on display. Both read the stored counters afterwards, so the order of answering, leaving
 * and running frames matters.
 */
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Manager.UI;
using PippetMuseum.Game.UI.PopUps;
using PippetMuseum.Game.UI.Widgets;
using static PippetMuseum.Game.Manager.UI.UIDatabaseManager;

namespace PippetMuseum.Game.Tests.Trivias;

public sealed class TriviaLeaveTests
{
    [Fact]
    public void Leaving_asks_first_grants_nothing_counts_a_finished_trivia_and_returns_to_the_main_menu()
    {
        using var trivia = new TriviaGame();
        var screens = trivia.Game.World.GetService<UIDatabaseManager>()!;
        // Read before the trivia so the final check compares against whatever gold the player
        // started with.
        var gold = trivia.Value(GameDataProperties.Gold);
        trivia.Controller.TriviaSelection.EnableTriviaComponent();
        trivia.Game.RunUntil(() => screens.CurrentGameScreen == GameScreen.TriviaSelection, 2);
        Tap(screens, UIElement.Category4BT);
        trivia.Shown<SimplePopUpConfirmTrivia>().ActivePopUpButtonAction();
        trivia.Game.RunUntil(() => screens.CurrentGameScreen == GameScreen.Trivia, 2);
        trivia.Answer(true);

        Tap(screens, UIElement.BackTriviaBT);
        var stay = trivia.Shown<SimplePopUpConfirmExit>();
        Assert.True(trivia.Controller.IsPaused);
        // Declining must resume the same session; the exit popup paused it, and the pause has to
        // end with the popup.
        stay.AbortButton!.OnClickEvent.Invoke();
        trivia.Closed();
        Assert.False(trivia.Controller.IsPaused);

        // The second request enters through the controller instead of the button and must raise
        // the same confirmation.
        trivia.Controller.CloseTrivia();
        trivia.Shown<SimplePopUpConfirmExit>().ActivePopUpButtonAction();
        trivia.Closed();
        trivia.Game.RunSeconds(1);

        Assert.False(trivia.Controller.HasTriviaSession);
        Assert.False(trivia.Controller.IsTriviaShown);
        Assert.Equal(GameScreen.MainMenu, screens.CurrentGameScreen);
        // Gold is unchanged, the single right answer still counts, and the abandoned trivia counts
        // as finished, although no end event is logged for it.
        Assert.Equal((gold, 1, 1), (trivia.Value(GameDataProperties.Gold), trivia.Value(GameDataProperties.CorrectAnswers), trivia.Value(GameDataProperties.TriviaFinished)));
        Assert.DoesNotContain("trivia_end_science", trivia.Events());
    }

    // As a player's tap or a tutorial's would: through the widget the registry names.
    private static void Tap(UIDatabaseManager screens, UIElement element) => ((TavelinButton)screens.GetITavelinUI(element)!).OnClickEvent.Invoke();

    [Fact]
    public void Leaving_while_an_answer_is_shown_stops_it_there()
    {
        using var trivia = new TriviaGame();
        trivia.Start();
        var question = trivia.Controller.CurrentQuestion;
        // Called directly because the harness's Answer would run frames until judging ends, and
        // the exit must land before that.
        trivia.Controller.CheckAnswer(question.CorrectAnswerKey);

        trivia.Controller.HandledExitTrivia();
        // Three seconds outlast the answer display, so a continuation left running would show up
        // as a session, a popup or a second counted answer.
        trivia.Game.RunSeconds(3);

        Assert.False(trivia.Controller.HasTriviaSession);
        Assert.False(trivia.PopUps.IsBusy);
        Assert.Equal((1, 1), (trivia.Value(GameDataProperties.TriviaAnswers), trivia.Value(GameDataProperties.TriviaFinished)));
    }
}
