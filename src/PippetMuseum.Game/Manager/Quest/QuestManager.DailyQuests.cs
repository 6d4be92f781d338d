using System.Collections;
using System.Text.Json;
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Logging;
using PippetMuseum.Game.Manager.Files;
using PippetMuseum.Game.Manager.PlayerProgress;
using PippetMuseum.Game.Manager.PushNotification;
using PippetMuseum.Game.Quest.Core;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.Utils;
using static PippetMuseum.Game.Quest.Core.QuestStatus;

namespace PippetMuseum.Game.Manager.Quest;

/// <summary>
/// Daily quests: from level 5 on, four quests generated on the first start of each calendar day. Unlike the
/// main line they are saved with their progress, so a restart on the same day brings them back as they were.
/// </summary>
public sealed partial class QuestManager
{
    public const int DailyQuestsLevel = 5;
    public const int DailyQuestsPerDay = 4;

    public static readonly NotificationItem DailyQuestsReminder = new(
        "reminder.daily_quests.title",
        "",
        "reminder.daily_quests.text",
        1200,
        NotificationRequests.SmallIcon,
        NotificationRequests.LargeIcon);

    private static readonly GameDataProperties[] s_dailyCandidates =
    [
        GameDataProperties.CorrectAnswers, GameDataProperties.CorrectAnswersArts, GameDataProperties.CorrectAnswerEntertainment,
        GameDataProperties.CorrectAnswersGeneralKnowledge, GameDataProperties.CorrectAnswersHumanSciences, GameDataProperties.CorrectAnswersScience,
    ];

    private static PlayerProgressManager Progress =>
        Needed<PlayerProgressManager>();

    /// <summary>
    /// The day is only looked at here, at start-up and on reaching level 5: a run that goes past midnight keeps
    /// its set until the next start. A stored day later than today (a clock moved back) keeps the saved set.
    /// </summary>
    public IEnumerator InitializeDailyQuests()
    {
        var now = World.Clock.Now;
        var last = ReadDailyQuestsDay(now);
        Logger.Log(last.ToShortDateString() + " " + now.ToShortDateString());
        Database.TryGetGameDataValue(GameDataProperties.Level, out var level);
        if (level >= DailyQuestsLevel && last.Date >= now.Date)
        {
            LoadDailyQuestsFromProgress();
        }
        else if (level >= DailyQuestsLevel)
        {
            ClearPreviousDailyQuestProgress();
            if (!GenerateNewSetOfDailyQuests(now))
            {
                _managerInitializationState = InitializationState.Failed;
                Logger.LogError("Couldn't save the new daily quests.");
                yield break;
            }
            NotificationRequests.Schedule(DailyQuestsReminder);
        }
        yield return null;
    }

    /// <summary>
    /// The day of the saved set. A number that names no day loses the set (kept aside first); a day later than
    /// tomorrow is clock skew and becomes today, so the set stays today and the next day brings a new one.
    /// </summary>
    private DateTime ReadDailyQuestsDay(DateTime now)
    {
        const string marker = nameof(DynamicGameDataProperties.DailyQuestsDateTime);
        if (!Progress.PlayerProgress.TryGetValue(marker, out var stored)) return DateTime.MinValue;
        if (!TavelinUtils.TryConvertIntToDateTime(stored, out var last))
        {
            FilesManager.Instance?.Keeper.KeepAside("the daily quests");
            return DateTime.MinValue;
        }
        if (!DayMarker.IsSkewed(stored, now, marker)) return last;
        Progress.UpdateDinamicPlayerData(DynamicGameDataProperties.DailyQuestsDateTime, GameDataOperations.Set, TavelinUtils.ConvertDateTimeToInt(now));
        return now;
    }

    /// <summary>Four quests on four different properties, numbered 1 to 4, counting from the values of now.</summary>
    public bool GenerateNewSetOfDailyQuests(DateTime currentDate)
    {
        var random = World.Random;
        var chosen = s_dailyCandidates
            .Select(property => (property, key: random.Range(0f, 1f)))
            .ToList()
            .OrderBy(candidate => candidate.key)
            .Take(DailyQuestsPerDay)
            .Select(candidate => candidate.property);
        var newSet = new List<BaseQuest>();
        DailyQuestNumber = 1;
        foreach (var property in chosen)
        {
            if (!CreateQuestFromProperty(property, out var quest)) continue;
            quest.RegisterUnlockedQuest();
            newSet.Add(quest);
            DailyQuestNumber++;
        }
        Progress.UpdateDinamicPlayerData(DynamicGameDataProperties.DailyQuestsDateTime, GameDataOperations.Set, TavelinUtils.ConvertDateTimeToInt(currentDate));
        _allQuests[ACTIVE].AddRange(newSet);
        return SaveDailyQuestData(newSet);
    }

    private bool HasDailyQuests() => _allQuests.Values.Any(list => list.Exists(quest => quest.HasFlag(QuestFlags.Daily)));

    /// <summary>Forgets yesterday's set: the slice first, then the quests in every list.</summary>
    public void ClearPreviousDailyQuestProgress()
    {
        SaveDailyQuestData([]);
        foreach (var list in _allQuests.Values) list.RemoveAll(quest => quest.HasFlag(QuestFlags.Daily));
    }

    /// <summary>Brings the saved set back into its lists; a failed quest was saved as merely daily and comes back active.</summary>
    public void LoadDailyQuestsFromProgress()
    {
        if (!ReadDailyQuestsData(out var quests)) return;
        foreach (var quest in quests)
        {
            // 7 (completed) also holds the bits of DailyCollected: completed must be tested first.
            var status = quest.HasFlag(QuestFlags.DailyCompleted) ? COMPLETED
                : quest.HasFlag(QuestFlags.DailyCollected) ? COLLECTED
                : ACTIVE;
            _allQuests[status].Add(quest);
        }
    }

    /// <summary>A save without the slice gets a new set at once (and an empty list back); an unreadable slice loads nothing.</summary>
    public bool ReadDailyQuestsData(out List<BaseQuest> quests)
    {
        quests = [];
        List<BaseQuest>? read = null;
        if (Needed<FilesManager>().TryReadSlice(nameof(QuestManager), slice => (read = ParseDailyQuests(slice)) is not null))
        {
            quests = read!;
            return true;
        }
        GenerateNewSetOfDailyQuests(World.Clock.Now);
        _managerInitializationState = InitializationState.Initialized;
        return true;
    }

    private static List<BaseQuest>? ParseDailyQuests(string slice)
    {
        try
        {
            var quests = ReadSlice<List<BaseQuest>>(slice, "daily quest list");
            if (quests.Contains(null!)) throw new JsonException("A daily quest is null.");
            return quests;
        }
        catch (JsonException e)
        {
            Logger.LogError("An error occurred while trying to deserialize the daily quests: " + e.Message);
            return null;
        }
    }

    public bool SaveDailyQuestData(List<BaseQuest> quests) =>
        SaveSlice(quests);

    /// <summary>
    /// What is saved after a daily quest changed: every daily quest of every list. The lists hold the quest
    /// objects themselves, so the changed quest's flags and objectives are in it already.
    /// </summary>
    private List<BaseQuest> DailyQuestsToSave()
    {
        var quests = new List<BaseQuest>();
        GetAllDailyQuestList(ref quests);
        return quests;
    }

    /// <summary>Adds every daily quest to the list of its status, walking the statuses in their order.</summary>
    public bool GetAllDailyQuestsWithStatus(ref Dictionary<QuestStatus, List<BaseQuest>> questsByStatus)
    {
        if (_allQuests.Count == 0) return false;
        foreach (var (status, list) in _allQuests)
        {
            foreach (var quest in list.Where(q => q.HasFlag(QuestFlags.Daily)))
            {
                if (!questsByStatus.TryGetValue(status, out var target)) questsByStatus[status] = target = [];
                target.Add(quest);
                Logger.Log(string.Format("Quest is a DailyQuest {0} with status: {1}", quest.Id, status));
            }
        }
        return true;
    }

    /// <summary>Appends every daily quest of every status, walking the statuses in their order.</summary>
    public bool GetAllDailyQuestList(ref List<BaseQuest> quests)
    {
        if (_allQuests.Count == 0) return false;
        foreach (var quest in _allQuests.Values.SelectMany(list => list).Where(q => q.HasFlag(QuestFlags.Daily)))
        {
            quests.Add(quest);
            Logger.Log("Quest is a DailyQuest " + quest.Id);
        }
        return true;
    }
}
