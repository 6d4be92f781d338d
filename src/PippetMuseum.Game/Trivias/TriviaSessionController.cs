using PippetMuseum.Engine.Runtime;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Logging;
using PippetMuseum.Game.Manager.Ads;
using PippetMuseum.Game.Manager.Analytics;
using PippetMuseum.Game.Manager.Audio;
using PippetMuseum.Game.Manager.Database;
using PippetMuseum.Game.Manager.PlayerProgress;
using PippetMuseum.Game.Manager.Questions;
using PippetMuseum.Game.Manager.Trivias;
using PippetMuseum.Game.Questions;
using PippetMuseum.Game.Quest.Core;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.UI.Widgets;
using PippetMuseum.Game.Settings;

namespace PippetMuseum.Game.Trivias;

/// <summary>
/// Runs one trivia from its start checks to its rewards: shows the questions one by one against the clock,
/// judges the answers, takes a heart for each wrong one, offers one recovery when the hearts run out, and
/// grants the rewards, doubled after a rewarded video when the player wants. The screens draw what it says.
/// </summary>
public sealed partial class TriviaSessionController : Component
{
    private const string FirstTimeTutorial = "FirstTime";
    private const string SecondTutorial = "ACuriousStartPart2";
    private const int PaidTriviaSwitchOn = 1;
    private const float LastHeartOnLastQuestionSeconds = 1f;

    private TriviaUI _triviaUI = null!;
    private QuestionUI _questionUI = null!;
    private IReadOnlyList<QuestionButton> _optionsButtonsList = [];
    private TavelinCanvasGroup _triviaCanvasGroup = null!;
    private TriviaSelectionUI _triviaSelection = null!;
    private TavelinButton _backButton = null!;
    private TriviaColorSO _triviaColorSO = null!;
    private TriviaSession _currentTriviaSession;
    private QuestionQueryParameters _questionQueryParameters = new(QuestionCategory.GeneralKnowledge, QuestionDifficulty.Easy, TriviaButton.QuestionsPerTrivia, "");
    private List<BaseQuest.QuestReward> _resultRewardList = new();
    private bool _costTrivias;
    private TriviaManager? _subscribedTo;

    /// <summary>Raised when the last question has been judged, before the rewards are shown.</summary>
    public event Action? OnTriviaEnded;

    public TriviaUI TriviaUI => _triviaUI;
    public QuestionUI QuestionUI => _questionUI;
    public TriviaSelectionUI TriviaSelection => _triviaSelection;
    public TriviaSession CurrentTriviaSession => _currentTriviaSession;
    public bool HasTriviaSession => _currentTriviaSession.CorrectAwnserTimeline is not null;
    public IReadOnlyList<BaseQuest.QuestReward> ResultRewards => _resultRewardList;
    public bool IsTriviaShown => _triviaCanvasGroup.CurrentStatus != TavelinCanvasGroup.TavelinCanvasStatus.Disabled;

    /// <summary>The question on screen; only while a trivia runs.</summary>
    public Question CurrentQuestion => _currentTriviaSession.Trivia.QuestionsList[_currentTriviaSession.CurrentQuestion];

    protected override void OnEnable()
    {
        if (DatabaseManager.Instance is { } database && database.TryGetGameDataValue(GameDataProperties.RemoteConfig_Cost, out var cost) && cost == PaidTriviaSwitchOn)
            _costTrivias = true;
        _subscribedTo = TriviaManager.Instance;
        if (_subscribedTo is null) return;
        _subscribedTo.OnStartCustomTrivia += TryStartCustomTriviaSession;
        _subscribedTo.OnPauseTimer += PauseTimeOut;
        _subscribedTo.OnResumeTimer += ResumeTimeOut;
    }

    protected override void OnDisable()
    {
        if (_subscribedTo is null) return;
        _subscribedTo.OnStartCustomTrivia -= TryStartCustomTriviaSession;
        _subscribedTo.OnPauseTimer -= PauseTimeOut;
        _subscribedTo.OnResumeTimer -= ResumeTimeOut;
        _subscribedTo = null;
    }

    public void SetQuestionQueryParameters(QuestionQueryParameters query) => _questionQueryParameters = query;

    /// <summary>The developer window's content; its buttons call the public operations of this controller.</summary>
    public TriviaSessionDebugPanelData GetDebugPanelData() =>
        TriviaSessionDebugPanelData.Describe(HasTriviaSession ? _currentTriviaSession : null, _questionQueryParameters);

    public Trivia GetNewTrivia() => Trivias.ConstructTrivia(_questionQueryParameters);

    /// <summary>
    /// Starts a trivia of the stored query once the tutorials that teach it have run and a heart is left; a paid
    /// start asks first, and without the gold or the plays it offers a rewarded video instead. The trivia is built
    /// before anything is paid.
    /// </summary>
    public void TryStartNewTriviaSession()
    {
        if (HasTriviaSession || !HasTutorialRecord(FirstTimeTutorial) || !HasTutorialRecord(SecondTutorial)) return;
        if (Stored(GameDataProperties.TriviaHeart) <= 0)
        {
            ShowNoLivesPopUp();
            return;
        }
        PrepareTrivia(OfferTrivia);
    }

    /// <summary>Starts a ready-made trivia with full hearts and no checks; the tutorial's first trivia comes this way.</summary>
    public void TryStartCustomTriviaSession(TriviaSession triviaSession)
    {
        // A plain write: no observer is told, nothing is saved.
        var data = Store.Database.GameData;
        data[nameof(GameDataProperties.TriviaHeart)] = Stored(GameDataProperties.MaxTriviaHeart);
        InitializeTriviaSession(triviaSession);
    }

    public void RestartTriviaSession()
    {
        CloseTriviaFinalScreen();
        TryStartNewTriviaSession();
    }

    public void CloseTriviaFinalScreen()
    {
        _triviaUI.ResetTriviaUI();
        _questionUI.ResetQuestionUI();
    }

    public void EnableComponent()
    {
        _triviaCanvasGroup.EnableComponent();
        _triviaSelection.DisableTriviaComponent();
    }

    public void DisableComponent() => _triviaCanvasGroup.DisableComponent();

    /// <summary>
    /// Asks the player to confirm leaving the running trivia; the clock stops meanwhile. Esc is the same way out
    /// as the back button, so it stays shut while the guidance has switched that button off.
    /// </summary>
    public void CloseTrivia()
    {
        if (!HasTriviaSession || !_backButton.Enabled) return;
        isPaused = true;
        ShowConfirmExitPopUp();
    }

    /// <summary>Leaves the trivia without rewards (collecting runs before it). Counts as a finished trivia.</summary>
    public void HandledExitTrivia()
    {
        if (!HasTriviaSession) return;
        StopCoroutine(_answerRoutine);
        _answerRoutine = null;
        _showingAnswer = false;
        _triviaUI.ResetTriviaUI();
        _questionUI.ResetQuestionUI();
        StopTimeout();
        isPaused = false;
        _currentTriviaSession = default;
        DisableComponent();
        AudioManager.Instance?.GetSoundTrack("Menus");
        Increase(GameDataProperties.TriviaFinished, 1);
        // Closing the trivia screen alone would leave the screen state on the trivia (its previous screen is the
        // selection), and tutorials queued meanwhile wait for the main menu.
        ShowMainMenuScreen();
    }

    private void InitializeTriviaSession(TriviaSession session)
    {
        if (session.Trivia.QuestionsList is not { Count: > 0 })
        {
            Logger.LogError("A trivia without questions can't start.");
            return;
        }
        AudioManager.Instance?.GetSoundTrack("Trivia");
        StopTimeout();
        isShowedRecover = false;
        EnableComponent();
        _currentTriviaSession = session;
        PassQuestion();
        _triviaUI.ResetTriviaUI();
        _triviaUI.Render(_currentTriviaSession);
        AnalyticsManager.EventEmitter("trivia_session_start");
        AnalyticsManager.EventEmitter("trivia_start", session.Trivia.Category.ToString());
    }

    private void StartTriviaSession(Trivia trivia)
    {
        if (!HasTriviaSession) InitializeTriviaSession(new TriviaSession(trivia));
    }

    // Builds the trivia first, so that a query the bank can't serve costs nothing. A pool the player has
    // answered to the end comes round again, and the player hears about it once.
    private void PrepareTrivia(Action<Trivia> then)
    {
        var trivia = GetNewTrivia();
        if (trivia.QuestionsList.Count > 0)
        {
            then(trivia);
            return;
        }
        var name = LocalizationHelper.Localize(_triviaColorSO.HeaderOf(_questionQueryParameters.Category).CategoryName);
        if (_questionQueryParameters.Quantity > 0 && Questions.ReleaseSeenQuestions(_questionQueryParameters))
        {
            var again = GetNewTrivia();
            ShowMessagePopUp(LocalizationHelper.Get("trivia.new_round.title"), LocalizationHelper.Get("trivia.new_round.text", name), () => then(again));
            return;
        }
        Logger.LogWarning(string.Format("The bank has no question for {0} {1}: no trivia started.", _questionQueryParameters.Category, _questionQueryParameters.Difficulty));
        ShowMessagePopUp(LocalizationHelper.Get("trivia.no_questions.title"), LocalizationHelper.Get("trivia.no_questions.text", name), null);
    }

    private void OfferTrivia(Trivia trivia)
    {
        if (!_costTrivias)
        {
            StartTriviaSession(trivia);
            return;
        }
        if (Trivias.CheckIfCanBuyTrivia())
        {
            ShowConfirmTriviaPopUp(trivia.Category, () =>
            {
                // A second tap on a tile queues a second offer: once a trivia runs, it is not paid again.
                if (!HasTriviaSession && Trivias.PayTheCostTrivia()) StartTriviaSession(trivia);
            });
            return;
        }
        var message = Trivias.GetCurrentTriviaCost() == TriviaManagerSettingsSO.NoMorePlays
            ? "trivia.daily_limit"
            : "trivia.not_enough_gold";
        ShowRewardedStartPopUp(message, AdsInitialized ? () => ShowRewardedVideo(() => StartTriviaSession(trivia), null) : null);
    }


    private static bool HasTutorialRecord(string tutorial) => Store.TryGetGameDataValue(GameDataProperties.Tutorial, tutorial, out _);

    private static bool AdsInitialized => AdsManager.Instance?.GetManagerInitializationState() == InitializationState.Initialized;

    private static bool RewardedVideoReady => AdsInitialized && AdsManager.Instance!.IsRewardedAdReadyToShow();

    // A video that can no longer be shown when the player asks for it runs the fallback, so the player is never
    // left without a way on.
    private static void ShowRewardedVideo(Action onSuccess, Action? onUnavailable)
    {
        if (RewardedVideoReady) AdsManager.Instance!.ShowRewardedVideo(onSuccess, new Dictionary<GameDataProperties, int>());
        else onUnavailable?.Invoke();
    }

    private static void Increase(GameDataProperties property, int amount)
    {
        if (property == GameDataProperties.None) return;
        Store.UpdateDatabase(new GameDataMessage(property, 0, amount, ""), GameDataOperations.Increase);
    }

    private static int Stored(GameDataProperties property) => Store.TryGetGameDataValue(property, out var value) ? value : 0;

    private static DatabaseManager Store =>
        DatabaseManager.Instance ?? throw new InvalidOperationException("The trivia needs a DatabaseManager.");

    private static TriviaManager Trivias =>
        TriviaManager.Instance ?? throw new InvalidOperationException("The trivia needs a TriviaManager.");

    private static QuestionManager Questions =>
        QuestionManager.Instance ?? throw new InvalidOperationException("The trivia needs a QuestionManager.");

    private static PlayerProgressManager Progress =>
        PlayerProgressManager.Instance ?? throw new InvalidOperationException("The trivia needs a PlayerProgressManager.");
}
