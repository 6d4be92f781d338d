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

    #pragma warning disable IDE1006 // an authored field, read by generated JSON code
    [JsonInclude, JsonPropertyName("Property")]
    internal GameDataProperties _dataPropertiesToObserver;
    #pragma warning restore IDE1006

    #pragma warning disable IDE1006 // an authored field, read by generated JSON code
    [JsonInclude, JsonPropertyName("UseId")]
    internal bool _useIdToVerify = true;
    #pragma warning restore IDE1006

    #pragma warning disable IDE1006 // an authored field, read by generated JSON code
    [JsonInclude, JsonPropertyName("Id")]
    internal string _idDataFromPropertiesToObserver = "";
    #pragma warning restore IDE1006

    #pragma warning disable IDE1006 // an authored field, read by generated JSON code
    [JsonInclude, JsonPropertyName("Value")]
    internal int _valueDataFromPropertiesToObserver;
    #pragma warning restore IDE1006

    /// <summary>
    /// Also moves on when the store already holds the value as the step starts: the tap the step waits for may
    /// have made its change before the step began (a rebuild pays at once), and a resumed run may find it done.
    /// </summary>
    #pragma warning disable IDE1006 // an authored field, read by generated JSON code
    [JsonInclude, JsonPropertyName("CheckCurrentValue")]
    internal bool _checkCurrentValue;
    #pragma warning restore IDE1006

    private bool _advanceScheduled;

    public WaitDatabaseChangeToTutorial() { }

    public WaitDatabaseChangeToTutorial(GameDataProperties property, string id, int value, bool checkCurrentValue = false)
    {
        _checkCurrentValue = checkCurrentValue;
        _dataPropertiesToObserver = property;
        _idDataFromPropertiesToObserver = id;
        _valueDataFromPropertiesToObserver = value;
    }

    /// <summary>What the step waits for.</summary>
    [JsonIgnore]
    public GameDataProperties Property => _dataPropertiesToObserver;

    public void EnableTutorialItem()
    {
        _advanceScheduled = false;
        if (DatabaseManager.Instance is not { } database) return;
        database.Subscribe(_dataPropertiesToObserver, this);
        if (_checkCurrentValue && database.TryGetGameDataValue(StoreKey, out var current)) Qualify(current);
    }

    /// <summary>Whether the step would move on as it starts: it looks at the current value, and that value is reached.</summary>
    public bool IsMetAlready() =>
        _checkCurrentValue && DatabaseManager.Instance?.TryGetGameDataValue(StoreKey, out var current) == true && current >= _valueDataFromPropertiesToObserver;

    private string StoreKey => _useIdToVerify && _idDataFromPropertiesToObserver.Length > 0 ? _idDataFromPropertiesToObserver : _dataPropertiesToObserver.ToString();

    public void DisableTutorialItem() => DatabaseManager.Instance?.UnSubscribe(_dataPropertiesToObserver, this);

    public void PassTutorialItem() => TutorialSteps.Advance();

    public void OnGameDataChange(GameDataMessage message)
    {
        if (_useIdToVerify && message.GameDataPropertyId != _idDataFromPropertiesToObserver) return;
        Qualify(message.NextValue);
    }

    private void Qualify(int value)
    {
        if (value < _valueDataFromPropertiesToObserver) return;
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
