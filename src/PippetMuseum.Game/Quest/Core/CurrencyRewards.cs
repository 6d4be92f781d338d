using PippetMuseum.Game.Database;
using PippetMuseum.Game.Logging;
using PippetMuseum.Game.Manager.Currency;

namespace PippetMuseum.Game.Quest.Core;

/// <summary>Grants the currency rewards of quests and login days.</summary>
public static class CurrencyRewards
{
    /// <summary>Only experience, gold and tickets are granted; a reward on any other property grants nothing.</summary>
    public static bool TryGrant(BaseQuest.QuestReward reward)
    {
        Logger.Log(string.Format("Give reward data [{0}] -  value [{1}]", reward.GameData, reward.Quantity));
        if (reward.GameData is not (GameDataProperties.XP or GameDataProperties.Gold or GameDataProperties.Tickets)) return false;
        var currencies = CurrencyManager.RequiredBy("Giving rewards");
        currencies.DoCurrencyOperation(GameDataOperations.Increase, reward.GameData, reward.Quantity);
        return true;
    }
}
