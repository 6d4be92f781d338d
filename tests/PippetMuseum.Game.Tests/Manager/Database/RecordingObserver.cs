using PippetMuseum.Game.Database;

namespace PippetMuseum.Game.Tests.Manager.Database;

/// <summary>Writes "name:message" into a shared journal, then runs an optional reaction.</summary>
internal sealed class RecordingObserver(string name, List<string> journal, Action<GameDataMessage>? reaction = null) : IGameDataObserver
{
    public void OnGameDataChange(GameDataMessage message)
    {
        journal.Add($"{name}:{message.GameDataProperty},{message.PreviousValue},{message.NextValue},{message.GameDataPropertyId}");
        reaction?.Invoke(message);
    }
}
