using PippetMuseum.Game.Database;
using PippetMuseum.Game.Logging;
using PippetMuseum.Game.Manager.Database;

namespace PippetMuseum.Game.Manager.RemoteConfig;

/// <summary>
/// Copies the remote "Cost_Trivia" into the player's RemoteConfig_Cost while it still holds -1, its value in
/// a new store: each player takes the switch once, and a later remote change never moves them.
/// </summary>
public static class RemoteTriviaCostSwitch
{
    public const string CostTriviaKey = "Cost_Trivia";
    public const int NotTaken = -1;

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
        // The cast truncates toward zero and saturates at the ends of the integer range.
        var value = (int)number;
        database.SetGameData(GameDataProperties.RemoteConfig_Cost, value);
        Logger.Log("RemoteConfig_Cost set to " + value + " from the remote configuration.");
    }
}
