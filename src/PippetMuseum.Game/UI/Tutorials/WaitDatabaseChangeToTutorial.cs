using System.Text.Json.Serialization;
using PippetMuseum.Engine.Tweening;
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Manager.Database;
using PippetMuseum.Game.Manager.Tutorial;

namespace PippetMuseum.Game.UI.Tutorials;

/// <summary>Waits for a game data change (a restored room, a placed piece) and moves on a second later.</summary>
public sealed class WaitDatabaseChangeToTutorial : ITutorial, IGameDataObserver
{
    public const float DelaySeconds = 1f;

    [JsonInclude, JsonPropertyName("Property")]
    private GameDataProperties _dataPropertiesToObserver;

    [JsonInclude, JsonPropertyName("UseId")]
    private bool _useIdToVerify = true;

    [JsonInclude, JsonPropertyName("Id")]
    private string _idDataFromPropertiesToObserver = "";

    [JsonInclude, JsonPropertyName("Value")]
    private int _valueDataFromPropertiesToObserver;

    private bool _advanceScheduled;

    public WaitDatabaseChangeToTutorial() { }

    public WaitDatabaseChangeToTutorial(GameDataProperties property, string id, int value)
    {
        _dataPropertiesToObserver = property;
        _idDataFromPropertiesToObserver = id;
        _valueDataFromPropertiesToObserver = value;
    }

    public void EnableTutorialItem()
    {
        _advanceScheduled = false;
        DatabaseManager.Instance?.Subscribe(_dataPropertiesToObserver, this);
    }

    public void DisableTutorialItem() => DatabaseManager.Instance?.UnSubscribe(_dataPropertiesToObserver, this);

    public void PassTutorialItem() => TutorialSteps.Advance();

    public void OnGameDataChange(GameDataMessage message)
    {
        if (_useIdToVerify && message.GameDataPropertyId != _idDataFromPropertiesToObserver) return;
        if (message.NextValue < _valueDataFromPropertiesToObserver) return;
        // One advance per wait: a second change inside the delay must not skip the step after this one.
        if (_advanceScheduled) return;
        _advanceScheduled = true;
        Tween.DelayedCall(DelaySeconds, AdvanceIfStillWaiting);
    }

    private void AdvanceIfStillWaiting()
    {
        if (TutorialManager.Instance?.CurrentTutorialSequence?.CurrentStep == this) TutorialSteps.Advance();
    }
}
