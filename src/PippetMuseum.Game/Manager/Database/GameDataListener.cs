using PippetMuseum.Engine.Platform;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Logging;

namespace PippetMuseum.Game.Manager.Database;

/// <summary>
/// Raises its authored event once every trigger has seen a message that meets its condition. Triggers never
/// clear, so from then on every message it receives raises the event again.
/// </summary>
public sealed class GameDataListener : Component, IGameDataObserver
{
    public List<GameDataTrigger> ListeningGameDataMessage = new();

    public event Action? OnListenerTriggered;

    protected override void Start()
    {
        var database = DatabaseManager.RequiredBy(nameof(GameDataListener));
        foreach (var trigger in ListeningGameDataMessage)
        {
            database.Subscribe(trigger.ObservableGameDataId, this);
            Logger.Log(string.Format("[{0}] subscribed to [{1}]", Node.Name, trigger.ObservableGameDataId));
        }
    }

    public void OnGameDataChange(GameDataMessage message)
    {
        foreach (var trigger in ListeningGameDataMessage)
            if (trigger.ObservableGameDataId == message.GameDataProperty) trigger.TryTrigger(message);
        if (!ListeningGameDataMessage.TrueForAll(trigger => trigger.HasTriggered)) return;
        World.Platform.WriteConsole("Triggered GameDataListener [" + Node.Name + "]", ConsoleLevel.Info);
        OnListenerTriggered?.Invoke();
    }
}
