using System.Text.Json.Serialization;
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Manager.Analytics;
using PippetMuseum.Game.Manager.Database;
using PippetMuseum.Game.Manager.Tutorial;

namespace PippetMuseum.Game.UI.Tutorials;

/// <summary>
/// One tutorial: its id and its steps in order. The manager keeps its current step in the save, so a sequence
/// started again, in this run or the next, goes on where it stood.
/// </summary>
public sealed class TutorialSequence
{
    public const string KeyPrefix = "Tutorial_";

    private int _sequenceIndex;
    private bool _isRunning;

    #pragma warning disable IDE1006 // an authored field, read by generated JSON code
    [JsonInclude, JsonPropertyName("Id")]
    internal string _tutorialId = "";
    #pragma warning restore IDE1006

    #pragma warning disable IDE1006 // an authored field, read by generated JSON code
    [JsonInclude, JsonPropertyName("Steps")]
    internal List<ITutorial> _tutorialEvents = new(10);
    #pragma warning restore IDE1006

    public TutorialSequence() { }

    public TutorialSequence(string tutorialId, params ITutorial[] steps)
    {
        _tutorialId = tutorialId;
        _tutorialEvents.AddRange(steps);
    }

    public string TutorialId => _tutorialId;

    [JsonIgnore]
    public IReadOnlyList<ITutorial> Steps => _tutorialEvents;

    /// <summary>The game data key that records this tutorial as finished.</summary>
    public string FinishedKey => KeyPrefix + _tutorialId;

    public int SequenceIndex => _sequenceIndex;

    /// <summary>Started and not finished since.</summary>
    [JsonIgnore]
    public bool IsRunning => _isRunning;

    public ITutorial? CurrentStep => _sequenceIndex < _tutorialEvents.Count ? _tutorialEvents[_sequenceIndex] : null;

    /// <summary>The key under which the grant of one of this tutorial's steps is recorded as paid.</summary>
    public string GrantKey(ITutorial step) => TutorialProgress.GrantKey(_tutorialId, _tutorialEvents.IndexOf(step));

    public void StartTutorial()
    {
        _isRunning = true;
        AnalyticsManager.EventEmitter(AnalyticsConstants.TUTORIALSTART, FinishedKey);
        EnableCurrentStep();
    }

    /// <summary>Starts the tutorial at a step a previous run saved; past the last step it only finishes.</summary>
    public void ResumeAt(int step)
    {
        if (step >= _tutorialEvents.Count)
        {
            _sequenceIndex = 0;
            FinishTutorial();
            return;
        }
        _sequenceIndex = Math.Max(0, step);
        StartTutorial();
    }

    public void NextTutorialInSequence()
    {
        CurrentStep?.DisableTutorialItem();
        _sequenceIndex++;
        if (_sequenceIndex < _tutorialEvents.Count)
        {
            EnableCurrentStep();
            return;
        }
        _sequenceIndex = 0;
        _isRunning = false;
        FinishTutorial();
        TutorialManager.Instance?.RecordLeft(this);
    }

    /// <summary>Leaves the sequence where it stands, unfinished and at its first step: the guidance was skipped.</summary>
    public void Abandon()
    {
        if (!_isRunning) return;
        CurrentStep?.DisableTutorialItem();
        _sequenceIndex = 0;
        _isRunning = false;
        TutorialManager.Instance?.RecordLeft(this);
    }

    public void FinishTutorial()
    {
        DatabaseManager.Instance?.SetGameData(GameDataProperties.Tutorial, FinishedKey, 1);
        AnalyticsManager.EventEmitter(AnalyticsConstants.TUTORIALCOMPLETED, FinishedKey);
    }

    public void ActiveCurrentTutorialItemOnClickEvents() => CurrentStep?.PassTutorialItem();

    // Saved before the step starts: steps that end within their start (interface switches) move on at once.
    private void EnableCurrentStep()
    {
        TutorialManager.Instance?.RecordStep(this);
        _tutorialEvents[_sequenceIndex].EnableTutorialItem();
    }
}
