/*
 * Plays trivias through a running TriviaGame and checks the screen registry, the controller, the
 * stored values and the labels the player would read. The facts each build their own TriviaGame
 * and dispose it, so no state passes from one to the next. Screens, popups and answers open over
 * game time, so a test waits with RunUntil before the next input. OpenedPopUp adds a wait for the
 * popup's canvas group, because a popup can exist before it takes keys. The refill theory at the
 * end needs no game and calls the text function directly.
 */
using PippetMuseum.Engine.Input;
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Manager.UI;
using PippetMuseum.Game.Questions;
using PippetMuseum.Game.Scenes;
using PippetMuseum.Game.Trivias;
using PippetMuseum.Game.UI.Home;
using PippetMuseum.Game.UI.PopUps;
using PippetMuseum.Game.UI.SponsoredBreak;
using PippetMuseum.Game.UI.Widgets;
using static PippetMuseum.Game.Manager.UI.UIDatabaseManager;

namespace PippetMuseum.Game.Tests.Trivias;

/// <summary>The trivia played the way a player plays it: keys and taps on the real screens.</summary>
public sealed class TriviaScreenTests
{
    [Fact]
    public void The_keyboard_alone_goes_home_selection_trivia_reward_and_home_again()
    {
        using var trivia = new TriviaGame();
        // Read before anything is played, because the final check compares against the starting
        // gold and not a fixed amount.
        var gold = trivia.Value(GameDataProperties.Gold);
        var play = (TavelinButton)trivia.Registry.GetITavelinUI(UIElement.TriviaBT)!;

        trivia.TabTo(play);
        trivia.Press(KeyPress.Enter);
        trivia.Game.RunUntil(() => trivia.Registry.CurrentGameScreen == GameScreen.TriviaSelection, 5);
        // Single makes the test fail if the selection holds no Science tile or more than one.
        trivia.TabTo(trivia.Controller.TriviaSelection.TriviaButtons.Single(tile => tile.Category == QuestionCategory.Science).Button);
        trivia.Press(KeyPress.Enter);
        OpenedPopUp<SimplePopUpConfirmTrivia>(trivia);
        trivia.Press(KeyPress.Enter);
        trivia.Game.RunUntil(trivia.AnswersOpen, 5);

        for (var i = 0; i < TriviaGame.Questions; i++)
        {
            trivia.Game.RunUntil(trivia.AnswersOpen, 5);
            // RightButton counts from 0 and the digit keys from 1, so a right answer on button 0
            // is pressed as "D1".
            trivia.Press("D" + (trivia.RightButton() + 1));
            // Judging must begin with the key press itself. The wait at the top of the loop then
            // holds the next key back until the following question takes answers.
            Assert.True(trivia.Controller.IsJudging);
        }
        OpenedPopUp<ComplexPopUpReward>(trivia);
        trivia.Press(KeyPress.Enter);
        trivia.Closed();

        Assert.Equal(gold + TriviaGame.FullGold + TriviaGame.GiftGold, trivia.Value(GameDataProperties.Gold));
        Assert.Equal(5, trivia.Value(GameDataProperties.CorrectAnswers));
        // The screen state alone is not enough: the play button must take input again before the
        // home can be used.
        trivia.Game.RunUntil(() => trivia.Registry.CurrentGameScreen == GameScreen.MainMenu && play.IsInteractable(), 5);
    }

    [Fact]
    public void Esc_closes_the_selection_back_to_the_main_menu()
    {
        using var trivia = new TriviaGame();
        trivia.Tap(((TavelinButton)trivia.Registry.GetITavelinUI(UIElement.TriviaBT)!).Node);
        trivia.Game.RunUntil(() => trivia.Registry.CurrentGameScreen == GameScreen.TriviaSelection, 5);

        trivia.Press(KeyPress.Escape);
        trivia.Game.RunUntil(() => trivia.Registry.CurrentGameScreen == GameScreen.MainMenu, 5);
        Assert.False(trivia.Controller.TriviaSelection.IsTriviaSelectionOpened);
    }

    [Fact]
    public void Esc_asks_before_leaving_a_trivia_and_the_question_waits_meanwhile()
    {
        using var trivia = new TriviaGame();
        trivia.Start();
        trivia.Game.RunUntil(trivia.AnswersOpen, 5);

        trivia.Press(KeyPress.Escape);
        OpenedPopUp<SimplePopUpConfirmExit>(trivia);
        Assert.True(trivia.Controller.IsPaused);
        // Read once the popup is fully open. The exact comparison after three seconds shows that
        // the question's clock stands still, where a merely slowed clock would fail.
        var elapsed = trivia.Controller.ElapsedTime;
        trivia.Game.RunSeconds(3);
        Assert.Equal(elapsed, trivia.Controller.ElapsedTime);

        // Escape on the exit popup means staying: the popup closes, the pause ends and the session
        // is kept.
        trivia.Press(KeyPress.Escape);
        trivia.Closed();
        Assert.False(trivia.Controller.IsPaused);
        Assert.True(trivia.Controller.HasTriviaSession);

        trivia.Press(KeyPress.Escape);
        OpenedPopUp<SimplePopUpConfirmExit>(trivia);
        // Enter works the confirm button, which ends the session and leads back to the main menu.
        trivia.Press(KeyPress.Enter);
        trivia.Closed();
        Assert.False(trivia.Controller.HasTriviaSession);
        // No question was answered, yet leaving counts the trivia as finished, hence 0 answers and
        // 1 finished.
        Assert.Equal((0, 1), (trivia.Value(GameDataProperties.TriviaAnswers), trivia.Value(GameDataProperties.TriviaFinished)));
        trivia.Game.RunUntil(() => trivia.Registry.CurrentGameScreen == GameScreen.MainMenu, 5);
    }

    [Fact]
    public void A_verdict_shows_a_mark_with_its_colour_a_wrong_tap_marks_both_and_a_timeout_only_the_right_answer()
    {
        using var trivia = new TriviaGame();
        // Taken once before the start and used for all three questions, so the check relies on the
        // same button objects showing each question.
        var buttons = trivia.Controller.QuestionUI.Buttons;
        trivia.Start();

        trivia.Game.RunUntil(trivia.AnswersOpen, 5);
        var right = trivia.RightButton();
        // This tap finds its button through the registry and the state is read from the list,
        // which also ties Option1TriviaBT plus an index to the same place in Buttons.
        trivia.Tap(((TavelinButton)trivia.Registry.GetITavelinUI(Option(right))!).Node);
        Assert.Equal(TriviaColorSO.CorrectState, buttons[right].ShownState);
        Assert.Equal([right], Marked(buttons));

        trivia.Game.RunUntil(trivia.AnswersOpen, 5);
        // The marks of the last verdict must be gone by the time the new answers can be tapped.
        Assert.Empty(Marked(buttons));
        right = trivia.RightButton();
        // Picks the neighbour of the right button; the remainder wraps the last index round to 0,
        // so the index stays in range.
        var wrong = (right + 1) % QuestionUI.AnswerButtons;
        trivia.Tap(buttons[wrong].Node);
        Assert.Equal((TriviaColorSO.CorrectState, TriviaColorSO.IncorrectState), (buttons[right].ShownState, buttons[wrong].ShownState));
        // Marked lists indices in ascending order. The expected pair is sorted too, since the
        // wrong index is the smaller one when the right answer sits on the last button.
        Assert.Equal(new[] { right, wrong }.Order(), Marked(buttons));

        trivia.Game.RunUntil(trivia.AnswersOpen, 5);
        right = trivia.RightButton();
        // Nothing is tapped here. The limit is the question's own answer time plus one, which
        // leaves room for the timeout to bring the verdict.
        trivia.Game.RunUntil(() => trivia.Controller.IsJudging, trivia.Controller.CurrentQuestion.TimeToAnswer + 1);
        Assert.Equal([right], Marked(buttons));
        Assert.Equal(TriviaColorSO.CorrectState, buttons[right].ShownState);
    }

    [Fact]
    public void After_a_recovery_the_next_question_waits_until_the_break_has_closed()
    {
        using var trivia = new TriviaGame();
        trivia.Start();
        // Three wrong answers bring up the fail popup that offers the recovery.
        trivia.Answers(false, false, false);
        var fail = OpenedPopUp<SimpleFailTriviaPopUp>(trivia);

        trivia.Tap(fail.RecoveryAdButton!.Node);
        trivia.Game.RunUntil(() => trivia.Game.World.Ui.Screens.Shown.OfType<SponsoredBreakOverlay>().Any(), 5);
        var breakShown = trivia.Game.World.Ui.Screens.Shown.OfType<SponsoredBreakOverlay>().Single();
        // Questions count from 0, so 3 is the fourth one: the session has already moved on while
        // the break covers it.
        Assert.Equal(3, trivia.Controller.CurrentTriviaSession.CurrentQuestion);
        trivia.Game.RunUntil(() => breakShown.CloseButton!.IsInteractable(), 10);
        // The close button takes a while to become usable, and none of that wait may be taken from
        // the next question's time.
        Assert.Equal(0, trivia.Controller.ElapsedTime);

        trivia.Tap(breakShown.CloseButton!.Node);
        trivia.Game.RunUntil(() => !trivia.Controller.IsPaused, 5);
        Assert.False(breakShown.IsShown);
        trivia.Game.RunSeconds(1);
        // One second of running must give about one second of question time; the margin allows for
        // the frames around the end of the pause.
        Assert.InRange(trivia.Controller.ElapsedTime, 0.9f, 1.1f);
    }

    [Fact]
    public void The_home_footer_shows_every_screen_and_wakes_a_button_when_its_screen_wires_it()
    {
        using var trivia = new TriviaGame();
        var footer = Home(trivia).Footer;
        UIElement[] wired = [UIElement.StoreBT, UIElement.QuestsBT, UIElement.TriviaBT];
        // These two are visible but not interactable until an action is attached to them through
        // Enable.
        UIElement[] later = [UIElement.CatalogueBT, UIElement.ShareBT];
        Assert.All(wired, element => Assert.True(footer.Buttons[element].IsInteractable()));
        Assert.All(later, element => Assert.True(footer.Buttons[element].Node.ActiveInHierarchy && !footer.Buttons[element].IsInteractable()));
        Assert.All([.. wired, .. later], element => Assert.Same(footer.Buttons[element], trivia.Registry.GetITavelinUI(element)));

        var opened = 0;
        // Enable both attaches the action and wakes the button, so the tap below raises the count
        // to 1.
        footer.Enable(UIElement.CatalogueBT, () => opened++);
        trivia.Tap(footer.Buttons[UIElement.CatalogueBT].Node);
        Assert.Equal(1, opened);

        // Under the selection the home takes no taps.
        trivia.Tap(footer.Buttons[UIElement.TriviaBT].Node);
        trivia.Game.RunUntil(() => trivia.Registry.CurrentGameScreen == GameScreen.TriviaSelection, 5);
        trivia.Tap(footer.Buttons[UIElement.CatalogueBT].Node);
        // The count staying at 1 shows that the second tap never reached the button.
        Assert.Equal(1, opened);
    }

    [Fact]
    public void The_header_counts_the_gold_won_and_tells_when_spent_hearts_come_back()
    {
        using var trivia = new TriviaGame();
        var home = Home(trivia);
        // Keyed by the property each counter shows; ToDictionary throws if two counters share one.
        var counters = home.Node.GetComponentsInChildren<HeaderIconButton>().ToDictionary(counter => counter.Property, counter => counter.TextMesh!);
        var refill = home.Node.GetComponentInChildren<HeartRefillText>()!.Label!;
        var gold = trivia.Value(GameDataProperties.Gold);
        // Lets the labels settle before they are read, here and again after the reward.
        trivia.Game.RunSeconds(2.5f);
        Assert.Equal((gold.ToString(), "3", HeartRefillText.FullText), (counters[GameDataProperties.Gold].Text, counters[GameDataProperties.TriviaHeart].Text, refill.Text));

        trivia.Start();
        // One wrong answer takes one of the 3 hearts, and the four right ones earn 80 gold before
        // the gift is added.
        trivia.Answers(false, true, true, true, true);
        trivia.Shown<ComplexPopUpReward>().ActivePopUpButtonAction();
        trivia.Closed();
        trivia.Game.RunSeconds(2.5f);

        Assert.Equal((gold + 80 + TriviaGame.GiftGold).ToString(), counters[GameDataProperties.Gold].Text);
        Assert.Equal("2", counters[GameDataProperties.TriviaHeart].Text);
        // The expected text comes from the game's own clock, so the test does not depend on the
        // machine's time.
        Assert.Equal(HeartRefillText.Describe(trivia.Game.World.Clock.Now), refill.Text);
    }

    /// <summary>
    /// Part minutes round up: at 09:00:30 there are 14h 59m 30s left, shown as 15h 00m. Exactly at
    /// midnight the next day is a full 24h away, not 0h.
    /// </summary>
    [Theory]
    [InlineData("2026-03-14T23:00:00", "Refill 1h 00m")]
    [InlineData("2026-03-14T09:00:30", "Refill 15h 00m")]
    [InlineData("2026-03-14T00:00:00", "Refill 24h 00m")]
    public void The_refill_counts_whole_minutes_to_the_next_day(string now, string shown) =>
        Assert.Equal(shown, HeartRefillText.Describe(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture)));

    /// <summary>
    /// Waits until the popup's canvas group is Enabled before handing it back, so that a key
    /// pressed next is not lost while it is still opening.
    /// </summary>
    private static T OpenedPopUp<T>(TriviaGame trivia) where T : PopUpBase
    {
        var popUp = trivia.Shown<T>();
        trivia.Game.RunUntil(() => popUp.CanvasGroup!.CurrentStatus == TavelinCanvasGroup.TavelinCanvasStatus.Enabled, 5);
        return popUp;
    }

    /// <summary>
    /// Searches the roots of the loaded museum scene; First throws if none of them holds a home
    /// screen.
    /// </summary>
    private static HomeScreen Home(TriviaGame trivia) =>
        trivia.Game.World.Scenes.GetLoaded(SceneNames.GameMuseum)!.Roots.Select(root => root.GetComponentInChildren<HomeScreen>()).First(found => found is not null)!;

    /// <summary>
    /// Relies on the option elements following one another in the enum, in button order.
    /// </summary>
    private static UIElement Option(int index) => UIElement.Option1TriviaBT + index;

    private static List<int> Marked(IReadOnlyList<QuestionButton> buttons) =>
        Enumerable.Range(0, buttons.Count).Where(i => buttons[i].MarkShown).ToList();
}
