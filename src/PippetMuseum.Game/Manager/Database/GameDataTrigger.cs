using PippetMuseum.Game.Database;

namespace PippetMuseum.Game.Manager.Database;

/// <summary>One condition a <see cref="GameDataListener"/> waits for; once met it stays met.</summary>
public sealed class GameDataTrigger
{
    public GameDataProperties ObservableGameDataId;
    public NumericCondition NumericCondition;
    public bool HasTriggered;

    public bool TryTrigger(GameDataMessage message)
    {
        if (!NumericCondition.IsMet(message)) return HasTriggered;
        HasTriggered = true;
        return true;
    }
}
