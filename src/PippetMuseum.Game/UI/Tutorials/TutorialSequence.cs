using System.Text.Json.Serialization;
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Manager.Analytics;
using PippetMuseum.Game.Manager.Database;

namespace PippetMuseum.Game.UI.Tutorials;

/// <summary>
/// One tutorial: its id and its steps in order. The current step lives in memory only, so a sequence started
/// again in the same run resumes where it stood.
/// </summary>
public sealed class TutorialSequence
{
    public const string KeyPrefix = "Tutorial_";

    private int _sequenceIndex;
    private bool _isRunning;

    [JsonInclude, JsonPropertyName("Id")]
    private string _tutorialId = "";

    [JsonInclude, JsonPropertyName("Steps")]
    private List<ITutorial> _tutorialEvents = new(10);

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

    public void StartTutorial()
    {
        _isRunning = true;
        AnalyticsManager.EventEmitter(AnalyticsConstants.TUTORIALSTART, FinishedKey);
        CurrentStep?.EnableTutorialItem();
    }

    public void NextTutorialInSequence()
    {
        CurrentStep?.DisableTutorialItem();
        _sequenceIndex++;
        if (_sequenceIndex < _tutorialEvents.Count)
        {
            _tutorialEvents[_sequenceIndex].EnableTutorialItem();
            return;
        }
        _sequenceIndex = 0;
        _isRunning = false;
        FinishTutorial();
    }

    /// <summary>Leaves the sequence where it stands, unfinished and at its first step: the guidance was skipped.</summary>
    public void Abandon()
    {
        if (!_isRunning) return;
        CurrentStep?.DisableTutorialItem();
        _sequenceIndex = 0;
        _isRunning = false;
    }

    public void FinishTutorial()
    {
        DatabaseManager.Instance?.SetGameData(GameDataProperties.Tutorial, FinishedKey, 1);
        AnalyticsManager.EventEmitter(AnalyticsConstants.TUTORIALCOMPLETED, FinishedKey);
    }

    public void ActiveCurrentTutorialItemOnClickEvents() => CurrentStep?.PassTutorialItem();
}
