using PippetMuseum.Game.Database;
using PippetMuseum.Game.Logging;
using PippetMuseum.Game.Manager.Database;

namespace PippetMuseum.Game.Manager.RemoteConfig;

/// <summary>
/// Copies the remote "Cost_Trivia" into the player's RemoteConfig_Cost while it still holds -1, its value in
/// a new store: each player takes the switch once, and a later remote change never moves them. Only a finite
/// number that truncates to a cost from 0 to the largest integer is taken; anything else is refused and logged.
/// </summary>
public static class RemoteTriviaCostSwitch
{
    public const string CostTriviaKey = "Cost_Trivia";
    public const int NotTaken = -1;
    private const double MaxCostExclusive = int.MaxValue + 1.0;

    public static void Apply(IRemoteConfig remoteConfig)
    {
        var database = DatabaseManager.Instance;
        if (database is null || !database.TryGetGameDataValue(GameDataProperties.RemoteConfig_Cost, out var stored) || stored != NotTaken) return;
        if (!remoteConfig.AllValues.TryGetValue(CostTriviaKey, out var remote)) return;
        if (!remote.TryGetDouble(out var number))
        {
            Logger.LogWarning(CostTriviaKey + " is not a number: " + remote.StringValue);
            return;
        }
        // The value is taken for good, so only a number that truncates to a cost of 0 or more is taken at all.
        if (!(number > -1 && number < MaxCostExclusive))
        {
            Logger.LogWarning(CostTriviaKey + " " + remote.StringValue + " is no trivia cost: refused");
            return;
        }
        var value = (int)number;
        database.SetGameData(GameDataProperties.RemoteConfig_Cost, value);
        Logger.Log("RemoteConfig_Cost set to " + value + " from the remote configuration.");
    }
}
