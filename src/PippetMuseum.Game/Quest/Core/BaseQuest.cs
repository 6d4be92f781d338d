using System.Text.Json;
using System.Text.Json.Serialization;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Manager.Database;
using PippetMuseum.Game.Manager.Quest;

namespace PippetMuseum.Game.Quest.Core;

/// <summary>
/// A set of objectives on game data with rewards granted when the player collects it: a main-line quest, a
/// daily quest or a login day. A shared object owned by its manager. The fields are the JSON members, in order.
/// </summary>
public partial class BaseQuest : IJsonOnDeserialized
{
    public const string QuestIdPrefix = "Quest_";

    [JsonInclude] public string Id = "";
    [JsonInclude] public string Title = "";
    [JsonInclude] public string Description = "";

    /// <summary>Objectives not met yet.</summary>
    [JsonInclude] public List<Objective> ActiveObjectives = [];

    /// <summary>Objectives met, in the order they were met.</summary>
    [JsonInclude] public List<Objective> CompletedObjectives = [];

    [JsonInclude] public List<QuestReward> Rewards = [];

    /// <summary>Game data keys and the minimum each must hold before the quest opens; null or empty: none.</summary>
    [JsonInclude] public Dictionary<string, int>? UnlockRequirements;

    [JsonInclude, JsonConverter(typeof(QuestFlagsJsonConverter))]
    public QuestFlags Flags;

    [JsonInclude] public bool IsTemporary;

    /// <summary>Lifetime of a temporary quest in hours, counted from its activation.</summary>
    [JsonInclude] public float ActiveHours;

    [JsonInclude] public DateTime ExpirationDate;

    /// <summary>The expiry as the player reads it; written with every expiry change, never read.</summary>
    [JsonInclude] public string? ExpirationDateAsString;

    /// <summary>When the quest was registered as unlocked; the minimum date-time means not yet.</summary>
    [JsonInclude] public DateTime UnlockedAt;

    public BaseQuest()
    {
    }

    public BaseQuest(
        string questId, string title, string description, List<Objective> activeObjectives, List<QuestReward> rewards,
        Dictionary<string, int> unlockRequirements, QuestFlags flags)
    {
        Id = WithQuestPrefix(questId);
        Title = title;
        Description = description;
        ActiveObjectives = activeObjectives;
        Rewards = rewards;
        UnlockRequirements = unlockRequirements;
        SetExpirationDate(DateTime.MaxValue);
        UnlockedAt = DateTime.MinValue;
        Flags = flags;
    }

    public BaseQuest(
        string id, string title, string description, List<Objective> activeObjectives, List<Objective> completedObjectives,
        List<QuestReward> rewards, Dictionary<string, int> unlockRequirements, bool isTemporary, DateTime expirationDate,
        DateTime createdAt, float activeHours, QuestFlags flags)
    {
        Id = WithQuestPrefix(id);
        Title = title;
        Description = description;
        ActiveObjectives = activeObjectives;
        CompletedObjectives = completedObjectives;
        Rewards = rewards;
        UnlockRequirements = unlockRequirements;
        if (isTemporary)
        {
            IsTemporary = true;
            SetExpirationDate(expirationDate);
            ActiveHours = activeHours;
            UnlockedAt = createdAt;
        }
        Flags = flags;
    }

    /// <summary>A quest read with null for its id or one of its lists is refused as it is read, before any operation meets it.</summary>
    void IJsonOnDeserialized.OnDeserialized()
    {
        if (Id is null) throw new JsonException("A quest has null for its Id.");
        if (ActiveObjectives is null || CompletedObjectives is null || Rewards is null)
            throw new JsonException("The quest " + Id + " has null for ActiveObjectives, CompletedObjectives or Rewards.");
    }

    private static string WithQuestPrefix(string id) => id.Contains(QuestIdPrefix, StringComparison.Ordinal) ? id : QuestIdPrefix + id;

    private static DateTime Now => GameWorld.Current.Clock.Now;

    private static DatabaseManager Database =>
        DatabaseManager.RequiredBy(nameof(BaseQuest));

    /// <summary>
    /// Completes the objectives that <paramref name="currentDataValue"/> meets. An update naming a key decides
    /// only the last active objective bound to it (or, for "Room_", the last one of all) and stops there; the
    /// objectives after it in the list that are bound to no key still complete on the property alone. An
    /// objective bound to a key completes only on an update naming that key: another room or piece is not its.
    /// </summary>
    public virtual bool UpdateObjectAndCheckCompletion(GameDataProperties gameDataProperties, int currentDataValue, string gameDataPropertyID)
    {
        if (HasQuestFailed()) return false;
        var named = !string.IsNullOrEmpty(gameDataPropertyID);
        for (var i = ActiveObjectives.Count - 1; i >= 0; i--)
        {
            var objective = ActiveObjectives[i];
            if (named && (objective.GameDataId == gameDataPropertyID || gameDataPropertyID == "Room_"))
            {
                if (objective.CheckIfCanComplete(currentDataValue)) CompleteObjectiveAt(i);
                break;
            }
            if (string.IsNullOrEmpty(objective.GameDataId) && objective.GameData == gameDataProperties && objective.CheckIfCanComplete(currentDataValue))
                CompleteObjectiveAt(i);
        }
        return IsCompleted();
    }

    /// <summary>Completes every objective on the property that the value meets, whatever key it is bound to.</summary>
    public virtual void UpdateObjectives(GameDataProperties gameDataProperties, int currentDataValue)
    {
        for (var i = ActiveObjectives.Count - 1; i >= 0; i--)
        {
            var objective = ActiveObjectives[i];
            if (objective.GameData == gameDataProperties && objective.CheckIfCanComplete(currentDataValue)) CompleteObjectiveAt(i);
        }
    }

    private void CompleteObjectiveAt(int index)
    {
        CompletedObjectives.Add(ActiveObjectives[index]);
        ActiveObjectives.RemoveAt(index);
    }

    /// <summary>A quest without any objective is never completed.</summary>
    public bool IsCompleted() => ActiveObjectives.Count == 0 && CompletedObjectives.Count > 0;

    public bool CollectThisQuest() => QuestManager.Instance?.TryCollectQuest(this) ?? false;

    public bool HasQuestFailed() => IsTemporary && Now > ExpirationDate;

    public void StartTemporaryQuest() => SetExpirationDate(Now.AddSecondsSaturated(ActiveHours * 3600.0));

    public void SetExpirationDate(DateTime expirationDate)
    {
        ExpirationDate = expirationDate;
        ExpirationDateAsString = expirationDate.ToString();
    }

    /// <summary>
    /// Marks the quest unlocked now and records where each objective starts from. A daily quest starts from the
    /// property's value. Other quests share <see cref="GameDataProperties.CurrentQuestObjectiveTrack"/>, which
    /// keeps the starting value across restarts (<see cref="ObjectiveTrack"/>) until the next collection clears it.
    /// </summary>
    public void RegisterUnlockedQuest()
    {
        // A quest that is both temporary and daily keeps the unlock time it was first given.
        if (!(HasFlag(QuestFlags.Dynamic) && UnlockedAt != DateTime.MinValue)) UnlockedAt = Now;
        var database = Database;
        for (var i = ActiveObjectives.Count - 1; i >= 0; i--)
        {
            var objective = ActiveObjectives[i];
            if (!database.TryGetGameDataValue(objective.GameData, out var value)) value = 0;
            if (!HasFlag(QuestFlags.Daily))
            {
                database.TryGetGameDataValue(GameDataProperties.CurrentQuestObjectiveTrack, out var track);
                value = ObjectiveTrack.StartingValue(track, value);
                database.SetGameData(GameDataProperties.CurrentQuestObjectiveTrack, ObjectiveTrack.Encode(value));
            }
            objective.StartingValue = value;
            ActiveObjectives[i] = objective;
        }
    }

    public void AddFlag(QuestFlags flag) => Flags |= flag;

    public void RemoveFlag(QuestFlags flag) => Flags &= ~flag;

    /// <summary>True when every bit of <paramref name="flag"/> is set.</summary>
    public bool HasFlag(QuestFlags flag) => (Flags & flag) == flag;

    public override string ToString() => Id;
}
