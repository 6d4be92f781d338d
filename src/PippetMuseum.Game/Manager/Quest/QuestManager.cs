using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Logging;
using PippetMuseum.Game.Manager.Analytics;
using PippetMuseum.Game.Manager.Currency;
using PippetMuseum.Game.Manager.Database;
using PippetMuseum.Game.Manager.Files;
using PippetMuseum.Game.Manager.Museum;
using PippetMuseum.Game.Manager.PlayerProgress;
using PippetMuseum.Game.Quest.Core;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.Utils;
using static PippetMuseum.Game.Quest.Core.QuestStatus;

namespace PippetMuseum.Game.Manager.Quest;

/// <summary>
/// Runs the quests. Main-line progress is never saved as such: every start reads the quests file again, takes
/// the collected ones back from their markers in the game data, and lets the current values complete the rest.
/// Quests move between one list per status; game data messages complete objectives and open new quests.
/// </summary>
public sealed partial class QuestManager : BaseManager<QuestManager>, IGameDataObserver
{
    public const string QuestMarkerPrefix = "Quest_";

    private static readonly QuestStatus[] s_statusOrder = [INACTIVE, ACTIVE, FAILED, COMPLETED, COLLECTED];
    private static readonly Dictionary<string, GameDataProperties> s_propertiesByName =
        Enum.GetValues<GameDataProperties>().ToDictionary(p => p.ToString(), StringComparer.OrdinalIgnoreCase);

    public string QuestJsonFile { get; set; } = QuestsFile.FileName;
    private readonly OrderedDictionary<QuestStatus, List<BaseQuest>> _allQuests = new();
    private BackgroundRead<List<BaseQuest>>? _questsRead;

    /// <summary>One list per status, in the order INACTIVE, ACTIVE, FAILED, COMPLETED, COLLECTED; each in order of arrival.</summary>
    public IReadOnlyDictionary<QuestStatus, List<BaseQuest>> AllQuests => _allQuests;

    /// <summary>Quest, previous status, new status.</summary>
    public event Action<BaseQuest, QuestStatus, QuestStatus>? OnQuestChangeStatus;

    private static DatabaseManager Database =>
        Needed<DatabaseManager>();

    // Only the parse runs on the worker; what the quests mean for this save is worked out here, on the main thread.
    protected override void OnAwake() => _questsRead = BackgroundRead<List<BaseQuest>>.Of(QuestsFile.Data with { FileName = QuestJsonFile });

    public override IEnumerator Initialize()
    {
        _managerInitializationState = InitializationState.Working;
        foreach (var status in s_statusOrder) _allQuests[status] = [];
        if (MissingDependency() is null) yield return _questsRead!.WaitUntilDone();
        if (LoadQuests() is { } failure)
        {
            FailInitialization(failure);
            yield break;
        }
        RestoreCollectedQuests();
        SubscribeToGameData();
        CheckQuestsUnlockRequirements();
        OnInitializationCheckCompletedObjective();
        yield return InitializeDailyQuests();

        if (_managerInitializationState == InitializationState.Failed)
        {
            FailInitialization("Couldn't save the new daily quests.");
            yield break;
        }
        if (MuseumManager.Instance is { } museum) museum.OnRoomCreated += OnRoomCreated;
        else Logger.LogWarning("No museum is running: new rooms won't reach the quests.");
        _managerInitializationState = InitializationState.Initialized;
        yield return null;
    }

    private static string? MissingDependency() =>
        ManagerDependency.NotRunning<DatabaseManager>(nameof(QuestManager))
        ?? ManagerDependency.NotRunning<PlayerProgressManager>(nameof(QuestManager))
        ?? ManagerDependency.NotRunning<CurrencyManager>(nameof(QuestManager));

    /// <summary>Null when the read quests are the inactive list, else the reason they are not.</summary>
    private string? LoadQuests()
    {
        if (MissingDependency() is { } missing) return missing;
        try
        {
            _allQuests[INACTIVE] = _questsRead!.Result;
            return null;
        }
        catch (ContentDataException e) when (e.InnerException is JsonException refused)
        {
            Logger.LogError("Failed to deserialize the file: " + refused.Message);
            return ContentData.Problem(QuestJsonFile, "the quests could not be read").Message;
        }
        catch (ContentDataException e)
        {
            return e.Message;
        }
    }

    /// <summary>Makes the quests of <paramref name="serializedFile"/> the inactive list.</summary>
    public override bool ReadManagerData(ref string serializedFile)
    {
        try
        {
            _allQuests[INACTIVE] = QuestsFile.Parse(serializedFile);
            return true;
        }
        catch (JsonException e)
        {
            Logger.LogError("Failed to deserialize the file: " + e.Message);
            return false;
        }
    }

    /// <summary>Writes the inactive quests beside the save, in the quests file's form; nothing calls it in play.</summary>
    public override bool SaveManagerData()
    {
        var name = Path.GetFileNameWithoutExtension(QuestJsonFile) + ".json";
        if (FilesManager.Instance?.SaveInternal(name, FilesManager.SerializeToJson(_allQuests[INACTIVE])) == true) return true;
        Logger.LogError("Manager doesn't implement a file");
        return false;
    }

    /// <summary>Every marker of a collected quest puts the inactive quest of exactly that id back among the collected, uncounted.</summary>
    private void RestoreCollectedQuests()
    {
        foreach (var marker in Database.Database.GameData.Keys.Where(k => k.Contains(QuestMarkerPrefix, StringComparison.Ordinal)).ToList())
        {
            var quest = _allQuests[INACTIVE].Find(q => q.Id == marker);
            if (quest is null) continue;
            MoveQuest(quest, INACTIVE, COLLECTED);
            OnQuestChangeStatus?.Invoke(quest, INACTIVE, COLLECTED);
        }
    }

    /// <summary>
    /// Messages are told per property name, so this hears every property that had a key at start-up, and the
    /// three that carry ids. The objective track is left out: the quests write it themselves while registering.
    /// </summary>
    private void SubscribeToGameData()
    {
        var database = Database;
        var keys = database.Database.GameData.Keys
            .Where(key => key != nameof(GameDataProperties.CurrentQuestObjectiveTrack) && database.Observers.ContainsKey(key))
            .Concat([nameof(GameDataProperties.Quest), nameof(GameDataProperties.Item), nameof(GameDataProperties.Room)])
            .ToList();
        foreach (var key in keys) database.Subscribe(key, this);
    }

    public void OnGameDataChange(GameDataMessage message)
    {
        var property = message.GameDataProperty;
        // A gain of experience may pass several levels in one change, so reaching 5 or more counts; one set a day.
        if (property == GameDataProperties.Level && message.NextValue >= DailyQuestsLevel && !HasDailyQuests()) StartCoroutine(InitializeDailyQuests());
        var key = property is GameDataProperties.Quest or GameDataProperties.Item or GameDataProperties.Room ? message.GameDataPropertyId : "";
        foreach (var quest in LastToFirst(ACTIVE))
        {
            if (!quest.UpdateObjectAndCheckCompletion(property, message.NextValue, key)) continue;
            ChangeQuestStatus(quest, ACTIVE, COMPLETED);
            Logger.Log("Quest [" + quest.Id + "] was just COMPLETED");
        }
        CheckQuestsUnlockRequirements();
    }

    /// <summary>A new room reaches the quests as a message on Room carrying its id.</summary>
    public void OnRoomCreated(string roomId) => OnGameDataChange(new GameDataMessage(GameDataProperties.Room, 0, 1, roomId));

    /// <summary>
    /// Opens every inactive quest whose requirements hold: straight to completed when the current game data
    /// already meets its objectives, otherwise to active (a temporary quest starts its clock then).
    /// </summary>
    public void CheckQuestsUnlockRequirements()
    {
        foreach (var quest in LastToFirst(INACTIVE))
        {
            if (!TryUnlockQuest(quest)) continue;
            Logger.Log(string.Format("{0} Unlocked - {1}", quest.Id, quest.IsCompleted()));
            foreach (var (key, value) in Database.Database.GameData.ToList())
            {
                if (!s_propertiesByName.TryGetValue(key, out var property) || !quest.UpdateObjectAndCheckCompletion(property, value, "")) continue;
                ChangeQuestStatus(quest, INACTIVE, COMPLETED);
                Logger.Log("Quest [" + quest.Id + "] is now COMPLETED");
                // Completed once is enough: later keys would ask to move a quest that has already moved.
                break;
            }
            if (quest.IsCompleted()) continue;
            if (quest.IsTemporary) quest.StartTemporaryQuest();
            ChangeQuestStatus(quest, INACTIVE, ACTIVE);
            Logger.Log("Quest [" + quest.Id + "] is now ACTIVE");
        }
    }

    public bool TryUnlockQuest(BaseQuest quest) => QuestUnlocking.TryUnlock(quest);

    /// <summary>
    /// Moves a quest from the list it is in to another and announces it. A temporary quest found expired goes to
    /// FAILED instead, whatever was asked. Daily quests are saved with every change.
    /// </summary>
    public void ChangeQuestStatus(BaseQuest quest, QuestStatus currentStatus, QuestStatus newStatus)
    {
        if (!GuardClauses.ContainsItem(_allQuests[currentStatus], quest))
        {
            Logger.LogError(string.Format("Quest {0} not found in current status: {1}", quest.Id, currentStatus));
            return;
        }
        if (quest.IsTemporary && quest.HasQuestFailed())
        {
            Logger.LogError("Quest " + quest.Id + " has failed, changing status to FAILED.");
            newStatus = FAILED;
        }
        MoveQuest(quest, currentStatus, newStatus);
        var daily = quest.HasFlag(QuestFlags.Daily);
        switch (newStatus)
        {
            case COLLECTED when daily:
                quest.RemoveFlag(QuestFlags.DailyCompleted);
                quest.AddFlag(QuestFlags.DailyCollected);
                AnalyticsManager.EventEmitter(AnalyticsConstants.DAILYQUESTCOLLECTED);
                Logger.Log(string.Format("Quest [{0}] was just COLLECTED", quest.Id));
                break;
            case COLLECTED:
                Database.UpdateDatabase(new GameDataMessage(GameDataProperties.CollectedQuests, 0, 1, ""), GameDataOperations.Increase);
                Database.SetGameData(GameDataProperties.Quest, quest.Id, 1);
                AnalyticsManager.EventEmitter(AnalyticsConstants.QUESTREWARDSCOLLECTED);
                AnalyticsManager.EventEmitter(AnalyticsConstants.QUESTSPECIFICCOLLECTED, AnalyticsName(quest));
                Logger.Log(string.Format("Quest [{0}] was just COLLECTED", quest.Id));
                break;
            case FAILED:
                AnalyticsManager.EventEmitter(AnalyticsConstants.QUESTFAILED);
                AnalyticsManager.EventEmitter(AnalyticsConstants.QUESTSPECIFICFAILED, AnalyticsName(quest));
                break;
            case COMPLETED when daily:
                quest.AddFlag(QuestFlags.DailyCompleted);
                AnalyticsManager.EventEmitter(AnalyticsConstants.DAILYQUESTCOMPLETED);
                break;
            case COMPLETED:
                AnalyticsManager.EventEmitter(AnalyticsConstants.QUESTCOMPLETED);
                AnalyticsManager.EventEmitter(AnalyticsConstants.QUESTSPECIFICCOMPLETED, AnalyticsName(quest));
                break;
        }
        if (daily) SaveDailyQuestData(DailyQuestsToSave());
        OnQuestChangeStatus?.Invoke(quest, currentStatus, newStatus);
    }

    /// <summary>
    /// Grants a completed quest's rewards and moves it to the collected ones; quests unlocked by its marker
    /// become active before this returns. A quest that is not completed, or has expired, is refused.
    /// </summary>
    public bool TryCollectQuest(BaseQuest quest)
    {
        if (!_allQuests[COMPLETED].Contains(quest)) return false;
        if (quest.HasQuestFailed())
        {
            // Expired while waiting to be collected: it pays nothing and ends failed.
            ChangeQuestStatus(quest, COMPLETED, FAILED);
            return false;
        }
        foreach (var reward in quest.Rewards) GrantReward(reward);
        // The track belongs to the main-line quest in progress: collecting a daily quest must not restart its count.
        if (!quest.HasFlag(QuestFlags.Daily)) Database.SetGameData(GameDataProperties.CurrentQuestObjectiveTrack, 0);
        ChangeQuestStatus(quest, COMPLETED, COLLECTED);
        CheckQuestsUnlockRequirements();
        return true;
    }

    /// <summary>Quests pay only in currencies.</summary>
    private static void GrantReward(BaseQuest.QuestReward reward)
    {
        if (reward.RewardType == RewardType.Currency) CurrencyRewards.TryGrant(reward);
        else Logger.LogWarning("Unknown reward type: " + reward.RewardType);
    }

    public bool TryGetFirstActiveQuest([NotNullWhen(true)] out BaseQuest? quest) => TryGetFirst(ACTIVE, out quest);

    public bool TryGetFirstCompletedQuest([NotNullWhen(true)] out BaseQuest? quest) => TryGetFirst(COMPLETED, out quest);

    private bool TryGetFirst(QuestStatus status, [NotNullWhen(true)] out BaseQuest? quest)
    {
        quest = _allQuests.TryGetValue(status, out var list) && list.Count > 0 ? list[0] : null;
        return quest is not null;
    }

    /// <summary>
    /// At start-up the active quests are checked against the stored values: those already met complete, and
    /// temporary ones that expired meanwhile fail. Objectives whose key the store lacks are skipped.
    /// </summary>
    public void OnInitializationCheckCompletedObjective()
    {
        foreach (var quest in _allQuests[ACTIVE].ToList())
        {
            foreach (var objective in quest.ActiveObjectives.ToList())
            {
                var key = string.IsNullOrEmpty(objective.GameDataId) ? objective.GameData.ToString() : objective.GameDataId;
                if (!Database.TryGetGameDataValue(key, out var value)) continue;
                if (quest.UpdateObjectAndCheckCompletion(objective.GameData, value, objective.GameDataId)) ChangeQuestStatus(quest, ACTIVE, COMPLETED);
                else if (quest.IsTemporary && quest.HasQuestFailed()) ChangeQuestStatus(quest, ACTIVE, FAILED);
            }
        }
    }

    private void MoveQuest(BaseQuest quest, QuestStatus from, QuestStatus to)
    {
        _allQuests[from].Remove(quest);
        _allQuests[to].Add(quest);
    }

    /// <summary>The quests of a status from the last to the first, skipping any that a nested change moved away.</summary>
    private IEnumerable<BaseQuest> LastToFirst(QuestStatus status)
    {
        var list = _allQuests[status];
        foreach (var quest in list.ToArray().Reverse())
            if (list.Contains(quest)) yield return quest;
    }

    /// <summary>The name analytics reports: the second segment of the id ("ArtIsLife" of "Quest_ArtIsLife").</summary>
    private static string AnalyticsName(BaseQuest quest)
    {
        var segments = quest.Id.Split('_');
        return segments.Length > 1 ? segments[1] : quest.Id;
    }
}
