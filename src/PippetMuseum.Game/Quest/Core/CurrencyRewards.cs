using PippetMuseum.Game.Database;
using PippetMuseum.Game.Logging;
using PippetMuseum.Game.Manager.Currency;

namespace PippetMuseum.Game.Quest.Core;

/// <summary>Grants the currency rewards of quests and login days.</summary>
public static class CurrencyRewards
{
    /// <summary>Only experience, gold and tickets are granted; a reward on any other property, or past the maximum, grants nothing.</summary>
    public static bool TryGrant(BaseQuest.QuestReward reward)
    {
        Logger.Log(string.Format("Give reward data [{0}] -  value [{1}]", reward.GameData, reward.Quantity));
        return CanGrant(reward) && Currencies.DoCurrencyOperation(GameDataOperations.Increase, reward.GameData, reward.Quantity);
    }

    /// <summary>Whether <see cref="TryGrant"/> would grant the reward now.</summary>
    public static bool CanGrant(BaseQuest.QuestReward reward) =>
        reward.GameData is GameDataProperties.XP or GameDataProperties.Gold or GameDataProperties.Tickets
        && Currencies.CanApply(GameDataOperations.Increase, reward.GameData, reward.Quantity);

    private static CurrencyManager Currencies => CurrencyManager.RequiredBy("Giving rewards");
}
