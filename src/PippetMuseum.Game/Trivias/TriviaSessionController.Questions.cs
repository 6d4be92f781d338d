using PippetMuseum.Game.Manager.Settings;
using System.Collections;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Logging;
using PippetMuseum.Game.Manager.Ads;
using PippetMuseum.Game.Manager.Analytics;
using PippetMuseum.Game.Manager.Audio;
using PippetMuseum.Game.Questions;

namespace PippetMuseum.Game.Trivias;

public sealed partial class TriviaSessionController
{
    /// <summary>What the question timer answers when the time runs out.</summary>
    public const int TimedOutAnswer = -1;

    private float _timeToShowCorrectAwnserIfWrong = 1.5f;
    private float _timeToShowCorrectAwnserIfCorrect = 0.5f;
    private Coroutine? _timeoutRoutine;
    private Coroutine? _answerRoutine;
    private bool isPaused;
    private float elapsedTime;
    private bool isShowedRecover;
    private bool _showingAnswer;
    private float _answerDisplaySeconds;

    public bool IsPaused => isPaused;

    /// <summary>Seconds counted by the running timer: the question's, or the answer display's.</summary>
    public float ElapsedTime => elapsedTime;

    public bool IsJudging => _answerRoutine is { IsRunning: true };

    /// <summary>True while the verdict and the explanation are on screen, before the trivia moves on.</summary>
    public bool IsShowingAnswer => _showingAnswer;

    /// <summary>How long the answer on screen stays, the reading time of its explanation included.</summary>
    public float AnswerDisplaySeconds => _answerDisplaySeconds;

    /// <summary>Ends the answer display now (a tap, Enter or Space): the player has read enough.</summary>
    public void SkipAnswerDisplay()
    {
        if (_showingAnswer && !isPaused) elapsedTime = _answerDisplaySeconds;
    }

    public void RenderNextQuestion() => _questionUI.Render(CurrentQuestion);

    /// <summary>Shows the next question with its answers open and its timer running.</summary>
    public void PassQuestion()
    {
        if (!HasTriviaSession || _currentTriviaSession.CurrentQuestion >= _currentTriviaSession.Trivia.QuestionsList.Count - 1)
        {
            Logger.LogWarning("No question left to pass to.");
            return;
        }
        StopTimeout();
        _currentTriviaSession.CurrentQuestion++;
        _triviaUI.Render(_currentTriviaSession);
        RenderNextQuestion();
        EnableOptionsAwnsers();
        _timeoutRoutine = StartCoroutine(TimeOut(CurrentQuestion.TimeToAnswer * SettingsManager.AnswerTimeFactor, () => CheckAnswer(TimedOutAnswer), isQuestionTimer: true));
    }

    /// <summary>Judges an answer key (the timer's is <see cref="TimedOutAnswer"/>); one answer at a time.</summary>
    public void CheckAnswer(int awnser)
    {
        if (!HasTriviaSession || IsJudging) return;
        _answerRoutine = StartCoroutine(CheckAnswerRoutine(awnser));
    }

    public void CheckIfHasMoreQuestions()
    {
        if (_currentTriviaSession.CurrentQuestion < _currentTriviaSession.Trivia.QuestionsList.Count - 1)
        {
            PassQuestion();
            return;
        }
        OnTriviaEnded?.Invoke();
        CalculateRewards();
        ShowRewardPopUp(_currentTriviaSession.Trivia.CanDoubleReward && RewardedVideoReady);
        AnalyticsManager.EventEmitter("trivia_session_end");
        AnalyticsManager.EventEmitter("trivia_end", _currentTriviaSession.Trivia.Category.ToString());
    }

    public void StopTimeout()
    {
        if (_timeoutRoutine is null) return;
        isPaused = false;
        StopCoroutine(_timeoutRoutine);
        elapsedTime = 0;
        _timeoutRoutine = null;
    }

    public void EnableOptionsAwnsers()
    {
        foreach (var button in _optionsButtonsList) button.EnableButton();
    }

    public void DisableOptionsAwnsers()
    {
        foreach (var button in _optionsButtonsList) button.DisableButton();
    }

    private void PauseTimeOut() => isPaused = true;

    private void ResumeTimeOut() => isPaused = false;

    // Counts only the time that is not paused, so a paused question goes on where it stopped.
    private IEnumerator TimeOut(float time, Action? actionAfterTimerOut, bool isQuestionTimer)
    {
        elapsedTime = 0;
        _triviaUI.ResetProgressTime();
        ShowTimeLeft(time);
        yield return null;
        while (elapsedTime < time)
        {
            if (!isPaused) elapsedTime += World.Time.DeltaTime;
            ShowTimeLeft(time);
            yield return null;
        }
        if (isQuestionTimer)
        {
            AnalyticsManager.EventEmitter("trivia_timeout");
            AnalyticsManager.EventEmitter("timeout", _currentTriviaSession.Trivia.Category.ToString());
        }
        actionAfterTimerOut?.Invoke();
    }

    private void ShowTimeLeft(float time)
    {
        var progress = time > 0 ? Math.Clamp(1 - elapsedTime / time, 0, 1) : 0;
        _triviaUI.UpdateProgressTime(progress, (int)MathF.Ceiling(time - elapsedTime));
    }

    private IEnumerator CheckAnswerRoutine(int answer)
    {
        DisableOptionsAwnsers();
        var question = CurrentQuestion;
        var category = _currentTriviaSession.Trivia.Category;
        var isCorrect = answer == question.CorrectAnswerKey;
        if (isCorrect)
        {
            AudioManager.Instance?.GetSoundEffect("CorrectAnswer");
            _currentTriviaSession.CorrectAwnsersCount++;
            Increase(TriviaAnswerCounters.GetCorrectQuestCategoryProperty(category), 1);
            Increase(GameDataProperties.CorrectAnswers, 1);
            AnalyticsManager.EventEmitter("correct_answer");
            AnalyticsManager.EventEmitter("correct", category.ToString());
        }
        else
        {
            AudioManager.Instance?.GetSoundEffect("WrongAnswer");
            // Pippet's warm-up quiz teaches the game: it never leaves a new player without hearts for the first real trivia.
            if (!_currentTriviaSession.Trivia.IsScripted) Trivias.DecreaseLifes();
            _triviaUI.UpdateHeartStatus();
            VibratorManager.Instance?.Vibrate();
            Increase(TriviaAnswerCounters.GetWrongQuestCategoryProperty(category), 1);
            Increase(GameDataProperties.WrongAnswers, 1);
            AnalyticsManager.EventEmitter("wrong_answer");
            AnalyticsManager.EventEmitter("wrong", category.ToString());
        }

        _currentTriviaSession.CorrectAwnserTimeline[_currentTriviaSession.CurrentQuestion] = isCorrect;
        Questions.AddQuestionAnswered(question.QuestionID.ToString());
        Increase(GameDataProperties.TriviaAnswers, 1);

        yield return ShowAnswer(answer, question, isCorrect);
        _triviaUI.Render(_currentTriviaSession);

        if (Stored(GameDataProperties.TriviaHeart) > 0)
        {
            CheckIfHasMoreQuestions();
            yield break;
        }
        AudioManager.Instance?.GetSoundEffect("LoseLife");
        if (_currentTriviaSession.CurrentQuestion >= _currentTriviaSession.Trivia.QuestionsList.Count - 1)
        {
            yield return new WaitForSeconds(LastHeartOnLastQuestionSeconds);
            CheckIfHasMoreQuestions();
            yield break;
        }
        CalculateRewards();
        var offerRecovery = !isShowedRecover && RewardedVideoReady;
        if (offerRecovery) isShowedRecover = true;
        ShowFailPopUp(offerRecovery);
    }

    // Colours the right answer, and the player's when it was wrong (a timeout marks none), and shows what the
    // question teaches, for the display time or its reading time, whichever is longer.
    private IEnumerator ShowAnswer(int answer, Question question, bool isCorrect)
    {
        StopTimeout();
        foreach (var button in _optionsButtonsList)
        {
            if (button.AnswerKey == question.CorrectAnswerKey) button.RenderAsCorrectAwnser();
            else if (answer != TimedOutAnswer && button.AnswerKey == answer) button.RenderAsIncorrectAwnser();
        }
        _questionUI.ShowExplanation(question);
        _answerDisplaySeconds = AnswerDisplayTime.Seconds(isCorrect ? _timeToShowCorrectAwnserIfCorrect : _timeToShowCorrectAwnserIfWrong, question.Explanation);
        _showingAnswer = true;
        yield return TimeOut(_answerDisplaySeconds, null, isQuestionTimer: false);
        _showingAnswer = false;
        _questionUI.HideExplanation();
        foreach (var button in _optionsButtonsList) button.ResetRenderColor();
    }

    // The player paid for the answer with their last heart: a heart back and the next question. The video
    // grants it as it starts, so the next question's countdown waits until the video has closed.
    private void HandledRecoveryLifeAfterAD()
    {
        Trivias.IncreaseLife();
        _triviaUI.UpdateHeartStatus();
        PassQuestion();
        if (AdsManager.Instance is not { } ads) return;
        isPaused = true;
        ads.OnRewardedVideoClosed += ResumeAfterVideo;
    }

    private void ResumeAfterVideo()
    {
        if (AdsManager.Instance is { } ads) ads.OnRewardedVideoClosed -= ResumeAfterVideo;
        ResumeTimeOut();
    }
}
