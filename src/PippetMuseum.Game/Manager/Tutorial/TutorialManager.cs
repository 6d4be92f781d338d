using System.Collections;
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
/// Its progress is the "Tutorial_" records of the game data store.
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

    protected override void OnAwake() => _databaseRead = new(TutorialDatabaseSO.ReadLater);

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

    public void StartTutorial(string tutorialId)
    {
        if (_tutorialDatabase is null || !_tutorialDatabase.TryGetTutorialSequence(tutorialId, out var sequence)) return;
        _currentTutorialSequence = sequence;
        sequence.StartTutorial();
    }

    public void NextTutorial()
    {
        if (!_tutorialQueue.TryDequeue(out var next)) return;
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

    public void OnSceneLoaded(string sceneId)
    {
        if (SkipTutorials || _tutorialDatabase is null || sceneId != _tutorialDatabase.SceneIdToTutorial) return;
        if (DatabaseManager.Instance is not { } database) return;
        foreach (var (missing, start) in TutorialChain.ResumeTable)
        {
            if (database.TryGetGameDataValue(GameDataProperties.Tutorial, missing, out _)) continue;
            StartTutorial(start);
            return;
        }
    }

    public void OnChangeGameScreen(UIDatabaseManager.GameScreen screen)
    {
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
    }

    private void RemoveFromQueue(TutorialSequence sequence)
    {
        if (!_tutorialQueue.Contains(sequence)) return;
        var rest = _tutorialQueue.Where(queued => queued != sequence).ToList();
        _tutorialQueue.Clear();
        foreach (var queued in rest) _tutorialQueue.Enqueue(queued);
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
    /// have granted and is recorded as finished, without starting the next one.
    /// </summary>
    public void SkipTutorialChain()
    {
        if (DatabaseManager.Instance is not { } database) return;
        _skippingChain = true;
        try
        {
            _tutorialQueue.Clear();
            _currentTutorialSequence?.Abandon();
            foreach (var id in TutorialChain.AllIds)
            {
                if (database.TryGetGameDataValue(GameDataProperties.Tutorial, id, out _)) continue;
                if (_tutorialDatabase?.TryGetTutorialSequence(id, out var sequence) == true)
                    foreach (var step in sequence.Steps.OfType<IGrantingTutorial>()) step.Grant();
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
