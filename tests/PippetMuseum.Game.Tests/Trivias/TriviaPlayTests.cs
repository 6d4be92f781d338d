/*
 * Plays whole trivias on a booted game and checks what the player sees, earns and loses. Each test
 * starts a session through the harness, feeds it right or wrong answers or lets time pass, then
 * waits for the popup or question that should follow. Results are read from the controller, the
 * popup, the stored game data and the logged events. Because the stored values carry over from the
 * boot, gold is compared with a reading taken before the start. Timing tests measure the game's
 * own clock, which moves only as frames are run.
 */
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Manager.Ads;
using PippetMuseum.Game.Manager.Trivias;
using PippetMuseum.Game.Questions;
using PippetMuseum.Game.Trivias;
using PippetMuseum.Game.UI.PopUps;

namespace PippetMuseum.Game.Tests.Trivias;

public sealed class TriviaPlayTests
{
    [Fact]
    public void Five_right_answers_pay_the_full_reward_and_count_everywhere()
    {
        using var trivia = new TriviaGame();
        var gold = trivia.Value(GameDataProperties.Gold);

        trivia.Start();
        trivia.Answers(true, true, true, true, true);
        // The reward popup opens only after the last answer's display, so the test has to wait for
        // it; the rewards are paid in once its button is pressed.
        var reward = trivia.Shown<ComplexPopUpReward>();
        Assert.Equal([TriviaGame.FullGold, TriviaGame.GiftGold], reward.PopUpData.Rewards.Select(r => r.Quantity));
        reward.ActivePopUpButtonAction();
        trivia.Closed();

        // Both the gold and the gift land in the same Gold balance: 100 + 7 on top of the earlier
        // amount.
        Assert.Equal(gold + TriviaGame.FullGold + TriviaGame.GiftGold, trivia.Value(GameDataProperties.Gold));
        Assert.Equal(5, trivia.Value(GameDataProperties.CorrectAnswers));
        Assert.Equal(5, trivia.Value(GameDataProperties.CorrectAnswersScience));
        Assert.Equal(5, trivia.Value(GameDataProperties.TriviaAnswers));
        Assert.Equal(0, trivia.Value(GameDataProperties.WrongAnswers));
        // A first perfect easy trivia at category level 1: (1 - 5) × 0.1 + 1, times five answers of 100.
        Assert.Equal(300, trivia.Value(GameDataProperties.ScienceXP));
        Assert.Equal(1, trivia.Value(GameDataProperties.TriviaFinished));
        Assert.False(trivia.Controller.HasTriviaSession);

        trivia.Controller.TriviaSelection.EnableTriviaComponent();
        var tile = trivia.Controller.TriviaSelection.TriviaButtons.Single(button => button.Category == QuestionCategory.Science);
        // The 300 XP earned lift Science to level 2, whose bar reads 300 of 600, hence a fill of
        // 0.5.
        Assert.Equal(("Level: 2", "300/600", 0.5f), (tile.LevelText, tile.ProgressText, tile.Fill));
        Assert.Equal("3", trivia.Controller.TriviaSelection.HeartCountText);

        var events = trivia.Events();
        Assert.Equal(5, events.Count(e => e == "correct_science"));
        // One collection event for each of the two rewards, the gold and the gift.
        Assert.Equal(2, events.Count(e => e == "trivia_reward_collected"));
        Assert.True(events.IndexOf("trivia_start_science") < events.IndexOf("trivia_end_science"));
    }

    [Fact]
    public void Three_of_five_pay_sixty_doubled_to_one_hundred_and_twenty_with_the_gift_unchanged_and_no_second_doubling()
    {
        using var trivia = new TriviaGame();
        var gold = trivia.Value(GameDataProperties.Gold);

        trivia.Start();
        trivia.Answers(true, false, true, false, true);
        var reward = trivia.Shown<ComplexPopUpReward>();
        // Three of five right pay 100 × 3 / 5 = 60, while the gift stays at 7.
        Assert.Equal([60, TriviaGame.GiftGold], reward.PopUpData.Rewards.Select(r => r.Quantity));
        Assert.True(reward.DoubleRewardButton!.IsInteractable());

        reward.DoubleRewardButton.OnClickEvent.Invoke();
        // The doubled rewards come in a new popup of the same type. Without the instance check,
        // the wait would end at once on the old popup and the assertions below would read the
        // undoubled amounts.
        trivia.Game.RunUntil(() => trivia.PopUps.CurrentPopUp is ComplexPopUpReward again && again != reward, 5);
        var doubled = trivia.Shown<ComplexPopUpReward>();
        Assert.Equal([120, TriviaGame.GiftGold], doubled.PopUpData.Rewards.Select(r => r.Quantity));
        // The new popup keeps the button but disables it, so 120 cannot become 240.
        Assert.False(doubled.DoubleRewardButton!.IsInteractable());

        doubled.ActivePopUpButtonAction();
        trivia.Closed();
        Assert.Equal(gold + 120 + TriviaGame.GiftGold, trivia.Value(GameDataProperties.Gold));
        Assert.Equal((3, 2), (trivia.Value(GameDataProperties.CorrectAnswersScience), trivia.Value(GameDataProperties.WrongAnswersScience)));
    }

    [Fact]
    public void The_header_follows_the_trivia_question_by_question()
    {
        using var trivia = new TriviaGame();
        var timeline = TriviaColorSO.Load().TimelineColorsDict;
        var header = trivia.Controller.TriviaUI;

        trivia.Start();
        var question = trivia.Controller.CurrentQuestion;
        Assert.Equal(question.QuestionText, trivia.Controller.QuestionUI.QuestionText);
        // Both sides are sorted because the buttons may hold the answers in another order than the
        // map; only the set of keys has to match.
        Assert.Equal(question.AnswerMap.Keys.Order(), trivia.Controller.QuestionUI.Buttons.Select(button => button.AnswerKey).Order());
        Assert.All(trivia.Controller.QuestionUI.Buttons, button => Assert.Equal(question.AnswerMap[button.AnswerKey], button.Text));
        Assert.Equal(("Science", "Level: 1"), (header.CategoryName, header.CategoryLevel));
        // Five questions light five timeline icons; the sixth is taken as well to show that spare
        // icons stay hidden.
        Assert.Equal([true, true, true, true, true, false], header.TimelineIcons.Take(6).Select(icon => icon.Node.ActiveSelf));
        Assert.Equal(timeline[AwnserState.CurrentQuestion], header.TimelineIcons[0].Color);
        Assert.Equal(timeline[AwnserState.NotAwnsered], header.TimelineIcons[1].Color);

        trivia.Answers(true, false);
        // After one right and one wrong answer the third icon becomes the current one, so the
        // marker moves along with the session.
        Assert.Equal([timeline[AwnserState.Correct], timeline[AwnserState.Incorrect], timeline[AwnserState.CurrentQuestion]],
            header.TimelineIcons.Take(3).Select(icon => icon.Color));
        // One wrong answer takes one of three hearts, leaving the text 2 and a fill of 2/3.
        Assert.Equal(("2", 2f / 3), (header.HeartText, header.HeartFill));
    }

    [Fact]
    public void A_timeout_shows_only_the_right_answer_costs_a_heart_and_takes_the_wrong_answer_time()
    {
        using var trivia = new TriviaGame();
        trivia.Start();
        // Read before the countdown ends, since the timeout itself changes the stored hearts and
        // the check below needs the difference.
        var hearts = trivia.Value(GameDataProperties.TriviaHeart);
        var correct = trivia.Controller.CurrentQuestion.CorrectAnswerKey;

        // The bound is one second beyond the question's own limit, so the wait ends on the timeout
        // and fails if none comes.
        trivia.Game.RunUntil(() => trivia.Controller.IsJudging, trivia.Controller.CurrentQuestion.TimeToAnswer + 1);
        var judged = trivia.Game.World.Time.TimeSinceStart;

        // Nothing was chosen, so the other buttons keep the neutral state and none is marked as a
        // wrong pick.
        Assert.All(trivia.Controller.QuestionUI.Buttons, button =>
            Assert.Equal(button.AnswerKey == correct ? TriviaColorSO.CorrectState : TriviaColorSO.NoneState, button.ShownState));
        Assert.Equal(hearts - 1, trivia.Value(GameDataProperties.TriviaHeart));
        Assert.Equal((1, 1), (trivia.Value(GameDataProperties.WrongAnswers), trivia.Value(GameDataProperties.WrongAnswersScience)));
        Assert.Contains("trivia_timeout", trivia.Events());
        Assert.Contains("timeout_science", trivia.Events());

        trivia.Game.RunUntil(() => trivia.Controller.CurrentTriviaSession.CurrentQuestion == 1, 5);
        // The display lasts 1.5 s, as for a wrong answer; the extra 0.1 s leaves room for whole
        // frames.
        Assert.InRange(trivia.Game.World.Time.TimeSinceStart - judged, 1.5f, 1.6f);
    }

    [Fact]
    public void Pausing_freezes_the_countdown_and_the_question_goes_on_where_it_stopped()
    {
        using var trivia = new TriviaGame();
        trivia.Start();
        trivia.Game.RunSeconds(4);

        TriviaManager.Instance!.PauseTimer();
        var elapsed = trivia.Controller.ElapsedTime;
        var shown = trivia.Controller.TriviaUI.TimerText;
        // A long wait: if the countdown still ran, the elapsed time and label would change or the
        // timeout event would appear.
        trivia.Game.RunSeconds(30);
        Assert.Equal((elapsed, shown), (trivia.Controller.ElapsedTime, trivia.Controller.TriviaUI.TimerText));
        Assert.DoesNotContain("trivia_timeout", trivia.Events());

        TriviaManager.Instance.ResumeTimer();
        trivia.Game.RunSeconds(5);
        // Only the five seconds after resuming may be added, give or take 0.05 s for frame steps;
        // the thirty paused seconds must not be caught up.
        Assert.InRange(trivia.Controller.ElapsedTime, elapsed + 4.95f, elapsed + 5.05f);
        Assert.False(trivia.Controller.IsJudging);
        Assert.Equal(0, trivia.Controller.CurrentTriviaSession.CurrentQuestion);
    }

    [Fact]
    public void Losing_the_last_heart_early_offers_one_recovery_that_gives_a_heart_and_the_next_question()
    {
        using var trivia = new TriviaGame();
        var gold = trivia.Value(GameDataProperties.Gold);
        trivia.Start();

        // Three wrong answers use up the three hearts with two questions still unasked, which is
        // what brings the fail popup instead of the reward popup.
        trivia.Answers(false, false, false);
        var fail = trivia.Shown<SimpleFailTriviaPopUp>();
        Assert.Equal(0, trivia.Value(GameDataProperties.TriviaHeart));
        // No right answer reduces the gold to 0, but the gift is exempt from the reduction and
        // stays at 7.
        Assert.Equal([0, TriviaGame.GiftGold], trivia.Controller.ResultRewards.Select(r => r.Quantity));
        Assert.True(fail.RecoveryAdButton!.IsInteractable());

        fail.RecoveryAdButton.OnClickEvent.Invoke();
        // The index counts from zero, so 3 is the fourth question. The popup must be gone too
        // before the next answer is given.
        trivia.Game.RunUntil(() => trivia.Controller.CurrentTriviaSession.CurrentQuestion == 3 && trivia.PopUps.CurrentPopUp is null, 5);
        Assert.Equal(1, trivia.Value(GameDataProperties.TriviaHeart));

        trivia.Answer(false);
        var again = trivia.Shown<SimpleFailTriviaPopUp>();
        // The recovered heart is lost at once, and the second fail popup shows the recovery as
        // already spent for this trivia.
        Assert.False(again.RecoveryAdButton!.IsInteractable());
        again.ActivePopUpButtonAction();
        trivia.Closed();

        Assert.Equal(gold + TriviaGame.GiftGold, trivia.Value(GameDataProperties.Gold));
        // Four questions were answered across the recovery, yet the session counts as one finished
        // trivia.
        Assert.Equal((4, 1), (trivia.Value(GameDataProperties.TriviaAnswers), trivia.Value(GameDataProperties.TriviaFinished)));
        Assert.False(trivia.Controller.HasTriviaSession);
    }

    [Fact]
    public void A_recovery_whose_video_is_gone_when_tapped_brings_the_fail_popup_back_without_it()
    {
        using var trivia = new TriviaGame();
        trivia.Start();
        trivia.Answers(false, false, false);
        var fail = trivia.Shown<SimpleFailTriviaPopUp>();
        Assert.True(fail.RecoveryAdButton!.IsInteractable());

        // Another break takes the only video there is.
        AdsManager.Instance!.ShowRewardedVideo(null, new Dictionary<GameDataProperties, int>());
        fail.RecoveryAdButton.OnClickEvent.Invoke();
        // The fail popup returns as a new instance, so comparing with the old one keeps the wait
        // from ending before the tap has had any effect.
        trivia.Game.RunUntil(() => trivia.PopUps.CurrentPopUp is SimpleFailTriviaPopUp again && again != fail, 5);

        Assert.False(trivia.Shown<SimpleFailTriviaPopUp>().RecoveryAdButton!.IsInteractable());
        // A failed recovery changes nothing: hearts stay at 0 and the session stays on the third
        // question, index 2.
        Assert.Equal((0, 2), (trivia.Value(GameDataProperties.TriviaHeart), trivia.Controller.CurrentTriviaSession.CurrentQuestion));
    }

    [Fact]
    public void Losing_the_last_heart_on_the_last_question_ends_the_trivia_normally_a_second_later()
    {
        using var trivia = new TriviaGame();
        trivia.Start();
        // Two wrong answers leave one heart, so a wrong fifth answer empties the hearts exactly on
        // the last question.
        trivia.Answers(true, true, false, false);

        var question = trivia.Controller.CurrentQuestion;
        // Submitted directly so the time can be taken at the moment of answering; the harness's
        // Answer would first run through the 1.5 s display.
        trivia.Controller.CheckAnswer(question.AnswerMap.Keys.First(key => key != question.CorrectAnswerKey));
        var answered = trivia.Game.World.Time.TimeSinceStart;
        var reward = trivia.Shown<ComplexPopUpReward>();

        // The wrong answer shows for 1.5 s, then the game waits one second before the end.
        Assert.InRange(trivia.Game.World.Time.TimeSinceStart - answered, 2.5f, 2.7f);
        // Ending normally pays the share for two of five right, 100 × 2 / 5 = 40, where losing the
        // hearts earlier leads to the fail popup.
        Assert.Equal([40, TriviaGame.GiftGold], reward.PopUpData.Rewards.Select(r => r.Quantity));
        Assert.Contains("trivia_end_science", trivia.Events());
    }
}
