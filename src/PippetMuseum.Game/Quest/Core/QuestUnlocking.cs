using PippetMuseum.Game.Manager.Database;

namespace PippetMuseum.Game.Quest.Core;

/// <summary>The unlock test quests and login days share.</summary>
public static class QuestUnlocking
{
    /// <summary>
    /// True when every requirement holds; a quest without requirements is open and is not registered. Each
    /// requirement that holds before the first failing one registers the quest once more and is reported to
    /// <paramref name="onRegistered"/>, also when a later one fails.
    /// </summary>
    public static bool TryUnlock(BaseQuest quest, Action<BaseQuest>? onRegistered = null)
    {
        if (quest.UnlockRequirements is not { Count: > 0 } requirements) return true;
        var database = Database;
        var result = true;
        foreach (var (key, minimum) in requirements)
        {
            if (!result || !database.TryGetGameDataValue(key, out var value) || value < minimum)
            {
                result = false;
                continue;
            }
            quest.RegisterUnlockedQuest();
            onRegistered?.Invoke(quest);
        }
        return result;
    }

    /// <summary>Whether every requirement holds now, registering nothing.</summary>
    public static bool RequirementsHold(BaseQuest quest) =>
        quest.UnlockRequirements is not { Count: > 0 } requirements
        || requirements.All(requirement => Database.TryGetGameDataValue(requirement.Key, out var value) && value >= requirement.Value);

    private static DatabaseManager Database =>
        DatabaseManager.RequiredBy("Unlocking quests");
}
