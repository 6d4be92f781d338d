using System.Collections;
using System.Globalization;
using System.Text.Json;
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Logging;
using PippetMuseum.Game.Manager.Database;
using PippetMuseum.Game.Manager.SceneLoad;
using PippetMuseum.Game.Manager.UI;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.UI.Tutorials;
using PippetMuseum.Game.UI.Widgets;
using PippetMuseum.Game.Utils;
using PippetMuseum.Engine.Platform;

namespace PippetMuseum.Game.Manager.Tutorial;

/// <summary>
/// Runs the first-run chain: resumes it when the museum scene loads, starts the next tutorial when one is
/// recorded as finished (or queues it until the player is back on the main menu), and moves the running one on.
/// Which tutorials are finished is the "Tutorial_" records of the game data store; its own slice keeps the running
/// tutorial's step, the queue and the grants paid, so that a restart goes on where the player left and pays nothing twice.
/// </summary>
public sealed class TutorialManager : BaseManager<TutorialManager>, IGameDataObserver
{
    private readonly Queue<TutorialSequence> _tutorialQueue = new();
    private TutorialDatabaseSO? _tutorialDatabase;
    private TutorialSequence? _currentTutorialSequence;
    private UIDatabaseManager? _screens;
    private SceneLoadManager? _sceneLoader;
    private string _newTutorialId = "";
    private bool _skippingChain;
    private TutorialProgress _progress = new();
    private int _previousResumeStep;

    /// <summary>The authored tutorials; set before start-up to replace the shipped file.</summary>
    public TutorialDatabaseSO? TutorialDatabase
    {
        get => _tutorialDatabase;
        set => _tutorialDatabase = value;
    }

    /// <summary>The sequence started last; it stays set after it finishes.</summary>
    public TutorialSequence? CurrentTutorialSequence => _currentTutorialSequence;

    public int QueuedTutorials => _tutorialQueue.Count;

    /// <summary>The widget the running tutorial asks the player to tap, or none.</summary>
    public ITavelinUI? HighlightedWidget => IsShowingTutorial ? (_currentTutorialSequence?.CurrentStep as HighlightButtonTutorial)?.Highlighted : null;

    /// <summary>What the running tutorial waits for the player to change, or none.</summary>
    public GameDataProperties? AwaitedChange => IsShowingTutorial ? (_currentTutorialSequence?.CurrentStep as WaitDatabaseChangeToTutorial)?.Property : null;

    /// <summary>Whether every tutorial of the chain is recorded as finished.</summary>
    public bool IsChainFinished =>
        DatabaseManager.Instance is { } database && TutorialChain.AllIds.All(id => database.TryGetGameDataValue(GameDataProperties.Tutorial, id, out _));

    /// <summary>The developer panel's "New Tutorial ID" input.</summary>
    public string NewTutorialId
    {
        get => _newTutorialId;
        set => _newTutorialId = value.Length > TutorialDebugPanelData.InputLength ? value[..TutorialDebugPanelData.InputLength] : value;
    }

    private bool SkipTutorials => World.GetService<TutorialSwitch>()?.SkipTutorials ?? _tutorialDatabase?.SkipTutorials ?? true;

    /// <summary>Whether guidance is on screen or waiting for the main menu: other screens that open by themselves wait for it.</summary>
    public bool IsTutorialRunning => IsShowingTutorial || _tutorialQueue.Count > 0;

    private BackgroundRead<TutorialDatabaseSO>? _databaseRead;

    protected override void OnAwake() => _databaseRead = BackgroundRead<TutorialDatabaseSO>.Of(TutorialDatabaseSO.Data);

    public override IEnumerator Initialize()
    {
        if (_tutorialDatabase is null) yield return _databaseRead!.WaitUntilDone();
        try
        {
            _tutorialDatabase ??= _databaseRead!.Result;
        }
        catch (ContentDataException e)
        {
            FailInitialization(e.Message);
            yield break;
        }
        if (!TryReadSavedSlice(slice => ReadManagerData(ref slice))) _progress = new TutorialProgress();
        _managerInitializationState = InitializationState.Initialized;
        var database = Needed<DatabaseManager>();
        database.Subscribe(GameDataProperties.Tutorial, this);
        foreach (var property in _tutorialDatabase.Triggers.Select(t => t.Property).Where(p => p != GameDataProperties.Tutorial).Distinct())
            database.Subscribe(property, this);
        SubscribeToSceneLoader();
        yield return null;
    }

    protected override void OnEnable() => SubscribeToSceneLoader();

    protected override void OnDisable()
    {
        if (_sceneLoader is not null) _sceneLoader.OnSceneLoaded -= OnSceneLoaded;
        _sceneLoader = null;
        if (_screens is not null) _screens.OnChangeGameScreen -= OnChangeGameScreen;
        _screens = null;
    }

    public override bool ReadManagerData(ref string serializedFile)
    {
        try
        {
            _progress = ReadSlice<TutorialProgress>(serializedFile, "tutorial progress");
            return true;
        }
        catch (JsonException e)
        {
            Logger.LogError("An error occurred while trying to deserialize the tutorial progress: " + e.Message);
            return false;
        }
    }

    public override bool SaveManagerData()
    {
        _progress.Queued = [.. _tutorialQueue.Select(s => s.TutorialId)];
        return SaveSlice(_progress);
    }

    /// <summary>Forgets where the guidance stood and what it paid, with the rest of the player's progress; the next start begins the chain again.</summary>
    public override void ResetManagerProgress()
    {
        _tutorialQueue.Clear();
        _progress = new TutorialProgress();
        SaveManagerData();
    }

    public void StartTutorial(string tutorialId)
    {
        if (_tutorialDatabase is null || !_tutorialDatabase.TryGetTutorialSequence(tutorialId, out var sequence)) return;
        _currentTutorialSequence = sequence;
        sequence.StartTutorial();
    }

    /// <summary>Called by the running sequence as each step starts: a restart goes on from there.</summary>
    public void RecordStep(TutorialSequence sequence)
    {
        var step = sequence.SequenceIndex;
        if (_progress.Running != sequence.TutorialId) (_progress.ResumeStep, _previousResumeStep) = (0, 0);
        _progress.Running = sequence.TutorialId;
        _progress.Step = step;
        // The step after a highlighted tap may already stand on the screen that tap opens.
        if (OnMainMenu && (step == 0 || sequence.Steps[step - 1] is not HighlightButtonTutorial))
            (_previousResumeStep, _progress.ResumeStep) = (_progress.ResumeStep, step);
        SaveManagerData();
    }

    /// <summary>Called when a sequence ends or is let go: unless another has started meanwhile, none runs.</summary>
    public void RecordLeft(TutorialSequence sequence)
    {
        if (_progress.Running != sequence.TutorialId) return;
        (_progress.Running, _progress.Step, _progress.ResumeStep) = ("", 0, 0);
        SaveManagerData();
    }

    public bool WasGranted(string grantKey) => _progress.Granted.Contains(grantKey);

    /// <summary>
    /// Records a step's grant as paid and says whether to pay it: false when it was paid before, in this run
    /// or an earlier one. The record is saved before the grant is paid, so a crash in between loses a gift
    /// rather than pays it twice.
    /// </summary>
    public bool ClaimGrant(string grantKey)
    {
        if (WasGranted(grantKey)) return false;
        _progress.Granted.Add(grantKey);
        SaveManagerData();
        return true;
    }

    public void NextTutorial()
    {
        if (!_tutorialQueue.TryDequeue(out var next)) return;
        SaveManagerData();
        // One that ran meanwhile by another way (the developer panel) is over already.
        if (IsFinished(next))
        {
            NextTutorial();
            return;
        }
        _currentTutorialSequence = next;
        StartTutorial(next.TutorialId);
    }

    public void PassToNextTutorialItem() => _currentTutorialSequence?.NextTutorialInSequence();

    public void PassCurrentTutorialItem() => _currentTutorialSequence?.ActiveCurrentTutorialItemOnClickEvents();

    public void OnGameDataChange(GameDataMessage message)
    {
        if (message.GameDataProperty == GameDataProperties.Tutorial)
            World.Platform.WriteConsole("On game data change received: [" + message.GameDataPropertyId + "]", ConsoleLevel.Info);
        if (SkipTutorials || _skippingChain) return;
        if (message.GameDataProperty == GameDataProperties.Tutorial && TutorialChain.NextAfter.TryGetValue(message.GameDataPropertyId, out var next))
            StartOrEnqueueTutorial(ref next);
        foreach (var trigger in _tutorialDatabase?.Triggers ?? [])
        {
            if (!trigger.Matches(message)) continue;
            var id = trigger.Tutorial;
            StartOrEnqueueTutorial(ref id);
        }
        // A tutorial that ends on the main menu with others queued hands over to the next, rather than leave it
        // waiting for a switch to the main menu that may not come.
        if (message.GameDataProperty == GameDataProperties.Tutorial && !IsShowingTutorial && OnMainMenu) NextTutorial();
    }

    private bool IsShowingTutorial => _currentTutorialSequence?.IsRunning == true;

    private static bool OnMainMenu => UIDatabaseManager.Instance is not { } screens || screens.CurrentGameScreen == UIDatabaseManager.GameScreen.MainMenu;

    /// <summary>
    /// The tutorial that was on screen when the game stopped goes on at its step, then those that were queued;
    /// with neither, the first tutorial of the resume table whose record is missing starts.
    /// </summary>
    public void OnSceneLoaded(string sceneId)
    {
        if (SkipTutorials || _tutorialDatabase is null || sceneId != _tutorialDatabase.SceneIdToTutorial) return;
        if (DatabaseManager.Instance is not { } database) return;
        foreach (var id in _progress.Queued)
            if (_tutorialDatabase.TryGetTutorialSequence(id, out var queued) && !IsFinished(queued) && !_tutorialQueue.Contains(queued))
                _tutorialQueue.Enqueue(queued);
        if (_tutorialDatabase.TryGetTutorialSequence(_progress.Running, out var interrupted) && !IsFinished(interrupted) && !interrupted.IsRunning)
        {
            _currentTutorialSequence = interrupted;
            var step = TutorialResume.StepToResume(interrupted, _progress.ResumeStep, _progress.Step, WasGranted);
            Logger.Log(string.Format(CultureInfo.InvariantCulture, "Tutorial {0} goes on at step {1} (it stood at step {2}).", interrupted.TutorialId, step, _progress.Step));
            interrupted.ResumeAt(step);
            return;
        }
        if (_tutorialQueue.Count > 0)
        {
            NextTutorial();
            return;
        }
        foreach (var (missing, start) in TutorialChain.ResumeTable)
        {
            if (database.TryGetGameDataValue(GameDataProperties.Tutorial, missing, out _)) continue;
            StartTutorial(start);
            return;
        }
    }

    public void OnChangeGameScreen(UIDatabaseManager.GameScreen screen)
    {
        // The current step left the main screen: a new start, which opens there, goes back to the one before.
        if (screen != UIDatabaseManager.GameScreen.MainMenu && IsShowingTutorial && _progress.ResumeStep == _progress.Step && _progress.Step > 0)
        {
            _progress.ResumeStep = _previousResumeStep;
            SaveManagerData();
        }
        // A running tutorial keeps the screen: the queued one follows when it ends.
        if (screen == UIDatabaseManager.GameScreen.MainMenu && _tutorialQueue.Count > 0 && !IsShowingTutorial) NextTutorial();
    }

    /// <summary>
    /// Two ways lead to some tutorials ("QuestCollect" follows "BuyTime" and "AfterBuyTime"): one already
    /// finished, running or waiting in the queue is not started or queued a second time.
    /// </summary>
    public void StartOrEnqueueTutorial(ref string tutorialId)
    {
        if (_tutorialDatabase is null || !_tutorialDatabase.TryGetTutorialSequence(tutorialId, out var sequence)) return;
        if (IsFinished(sequence) || sequence.IsRunning) return;
        if (OnMainMenu)
        {
            // Already queued and due now: waiting for the next switch to the main menu could wait for ever.
            RemoveFromQueue(sequence);
            StartTutorial(tutorialId);
            return;
        }
        if (_tutorialQueue.Contains(sequence)) return;
        Logger.Log("Tutorial Enqueued: [" + tutorialId + "]");
        _tutorialQueue.Enqueue(sequence);
        SaveManagerData();
    }

    private void RemoveFromQueue(TutorialSequence sequence)
    {
        if (!_tutorialQueue.Contains(sequence)) return;
        var rest = _tutorialQueue.Where(queued => queued != sequence).ToList();
        _tutorialQueue.Clear();
        foreach (var queued in rest) _tutorialQueue.Enqueue(queued);
        SaveManagerData();
    }

    private static bool IsFinished(TutorialSequence sequence) =>
        DatabaseManager.Instance?.TryGetGameDataValue(sequence.FinishedKey, out _) == true;

    /// <summary>Called by the screen registry when it becomes active: queued tutorials wait for its main menu.</summary>
    public void OnUIDatabaseManagerInit()
    {
        if (UIDatabaseManager.Instance is not { } screens || ReferenceEquals(screens, _screens)) return;
        if (_screens is not null) _screens.OnChangeGameScreen -= OnChangeGameScreen;
        _screens = screens;
        screens.OnChangeGameScreen += OnChangeGameScreen;
    }

    /// <summary>The developer panel's "Start Tutorial": a blank input starts nothing.</summary>
    public void StartNewTutorial()
    {
        if (!string.IsNullOrWhiteSpace(_newTutorialId)) StartTutorial(_newTutorialId.Trim());
    }

    /// <summary>
    /// For a player who needs no guidance: every tutorial of the chain not yet finished grants what it would
    /// have granted and has not paid yet, and is recorded as finished, without starting the next one.
    /// </summary>
    public void SkipTutorialChain()
    {
        if (DatabaseManager.Instance is not { } database) return;
        _skippingChain = true;
        try
        {
            _tutorialQueue.Clear();
            SaveManagerData();
            _currentTutorialSequence?.Abandon();
            foreach (var id in TutorialChain.AllIds)
            {
                if (database.TryGetGameDataValue(GameDataProperties.Tutorial, id, out _)) continue;
                if (_tutorialDatabase?.TryGetTutorialSequence(id, out var sequence) == true)
                    foreach (var step in sequence.Steps)
                        if (step is IGrantingTutorial granting && ClaimGrant(sequence.GrantKey(step))) granting.Grant();
                database.SetGameData(GameDataProperties.Tutorial, TutorialSequence.KeyPrefix + id, 1);
            }
        }
        finally
        {
            _skippingChain = false;
        }
        Logger.Log("The tutorial chain is skipped.");
    }

    public TutorialDebugPanelData DebugPanel() => TutorialDebugPanelData.Describe(_currentTutorialSequence);

    // The scene loader lives in the bootstrap scene, which may wake after this manager.
    private void SubscribeToSceneLoader()
    {
        if (SceneLoadManager.Instance is not { } loader || ReferenceEquals(loader, _sceneLoader)) return;
        _sceneLoader = loader;
        loader.OnSceneLoaded += OnSceneLoaded;
    }
}
