using System.Collections;
using System.Text.Json;
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Logging;
using PippetMuseum.Game.Manager.Analytics;
using PippetMuseum.Game.Manager.Database;
using PippetMuseum.Game.Manager.Files;
using PippetMuseum.Game.Manager.Items;
using PippetMuseum.Game.Manager.PushNotification;
using PippetMuseum.Game.Quest.Core;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.Utils;

namespace PippetMuseum.Game.Manager.Daily;

/// <summary>
/// The login reward calendar: numbered days, each claimed once, from the calendar day after it opened, until
/// the campaign ends. Claiming a day opens the days its key satisfies. The calendar lives in a file of its own
/// beside the save. When a campaign has ended, the next start begins a new one from the shipped calendar.
/// </summary>
public sealed class LoginRewardManager : BaseManager<LoginRewardManager>
{
    public const string BaseLoginRewardsFileName = "login_rewards.json";
    public const string LoginKeyMarker = "Login_";
    public const string WeekStreakDayTitle = "Day 7";

    public static readonly NotificationItem DailyGiftNotification = new(
        "Meow-velous daily gift!",
        "",
        "Pippet's prepared a special treat for you! Log in now to claim your daily reward and keep your streak!",
        0,
        NotificationRequests.SmallIcon,
        NotificationRequests.LargeIcon);

    public static readonly NotificationItem WeekStreakNotification = DailyGiftNotification with
    {
        Title = "Whisker-twitching week streak!",
        Description = "Seven days of dedication deserve a special reward! Pippet's got something extra special waiting for you today!",
    };

    public string LoginRewardsFile { get; set; } = FilesManager.LoginRewardsFileName;
    public string BaseLoginRewards { get; set; } = BaseLoginRewardsFileName;
    // Until a calendar is read there are no days, and a campaign that ended long ago refuses every claim.
    private LoginReward _loginRewards = new(DateTime.MinValue, 0, [], DateTime.MinValue);
    private DateTime _today;

    /// <summary>A copy of the calendar; its days are the manager's own.</summary>
    public LoginReward LoginRewards => _loginRewards;

    /// <summary>The clock's day at start-up; the manager never moves it on by itself.</summary>
    public DateTime Today
    {
        get => _today;
        set => _today = value;
    }

    private static DatabaseManager Database =>
        Needed<DatabaseManager>();

    public override IEnumerator Initialize()
    {
        _managerInitializationState = InitializationState.Working;
        if (LoadCalendar() is { } failure)
        {
            FailInitialization(failure);
            yield break;
        }
        _today = World.Clock.Now;
        var skewed = IsDatedAfterToday();
        if (skewed) FilesManager.Instance?.Keeper.KeepAside("the login calendar");
        if (_loginRewards.EndDate < _today || skewed) StartNewCampaign();
        if (HasAnyLoginKey()) ValidateCollectedRewards();
        _managerInitializationState = InitializationState.Initialized;
        yield return null;
    }

    /// <summary>Null when the calendar is read (from its file, or the shipped one for a new player), else the reason.</summary>
    private string? LoadCalendar()
    {
        if (ManagerDependency.NotRunning<DatabaseManager>(nameof(LoginRewardManager)) is { } missing) return missing;
        var path = FilesManager.GetFullExternalFilePath(LoginRewardsFile);
        if (File.Exists(path))
        {
            string text;
            try
            {
                text = File.ReadAllText(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Logger.LogError("Error loading data from file: " + e.Message);
                _managerInitializationState = InitializationState.Failed;
                AnalyticsManager.EventEmitter(AnalyticsConstants.MANAGERINITFAILED, nameof(LoginRewardManager));
                return "Couldn't read the login rewards file.";
            }
            if (ReadManagerData(ref text)) return null;
            FilesManager.Instance?.Keeper.KeepAside("the login calendar");
        }
        var read = TryReadBaseCalendar(out var calendar);
        if (read) _loginRewards = calendar;
        SaveManagerData();
        return read ? null : "Couldn't read the shipped login rewards.";
    }

    private bool TryReadBaseCalendar(out LoginReward calendar)
    {
        calendar = default;
        try
        {
            calendar = ContentData.Parse(BaseLoginRewards, LoginRewardsJson.Parse);
            return true;
        }
        catch (Exception e) when (e is JsonException or ContentDataException)
        {
            Logger.LogError("Failed to deserialize the file: " + e.Message);
            return false;
        }
    }

    /// <summary>
    /// The shipped days again, from today for the shipped length. The old days' keys go, so that the first day
    /// opens the series again; pieces won stay owned.
    /// </summary>
    private void StartNewCampaign()
    {
        if (!TryReadBaseCalendar(out var shipped)) return;
        Logger.Log(string.Format("The login rewards campaign ended on {0}: a new one starts today", _loginRewards.EndDate));
        foreach (var day in _loginRewards.LoginRewards.Values)
            if (Database.TryGetGameDataValue(day.Id, out _)) Database.RemoveFromDatabase(day.Id);
        _loginRewards = new LoginReward(_today.Date, shipped.DurationInDays, shipped.LoginRewards, DateTime.MinValue);
        SaveManagerData();
    }

    /// <summary>A calendar begun, claimed or opened after tomorrow was made while the clock ran ahead: clock skew.</summary>
    private bool IsDatedAfterToday() =>
        DayMarker.IsSkewed(_loginRewards.StartDate, _today, "The login calendar's start")
        || DayMarker.IsSkewed(_loginRewards.LastRedeemedDay, _today, "The login calendar's last claim")
        || _loginRewards.LoginRewards.Values.Any(day => DayMarker.IsSkewed(day.UnlockedAt, _today, "The opening of " + day.Id));

    private static bool HasAnyLoginKey() =>
        Database.Database.GameData.Keys.Any(key => key.Contains(LoginKeyMarker, StringComparison.Ordinal));

    public override bool ReadManagerData(ref string serializedFile)
    {
        try
        {
            _loginRewards = LoginRewardsJson.Parse(serializedFile);
            return true;
        }
        catch (Exception e) when (e is JsonException or ArgumentException or NotSupportedException)
        {
            Logger.LogError("Failed to deserialize the file: " + e.Message);
            return false;
        }
    }

    public override bool SaveManagerData()
    {
        try
        {
            var files = Needed<FilesManager>();
            if (!files.SaveInternal(LoginRewardsFile, LoginRewardsJson.Serialize(_loginRewards))) return false;
            Logger.Log("Login rewards saved successfully.");
            return true;
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or JsonException)
        {
            Logger.LogError("Error saving data to file: " + e.Message);
            AnalyticsManager.EventEmitter(AnalyticsConstants.FILESAVEFAILED);
            return false;
        }
    }

    /// <summary>
    /// A day is claimable once, while it is open, from the calendar day after the one it opened on. A closed day
    /// of a new calendar still carries the minimum unlock time, so its requirements are asked too: without
    /// that, the days after tomorrow's could be claimed before it.
    /// </summary>
    public bool CanCollectQuest(BaseQuest quest) =>
        !quest.HasFlag(QuestFlags.LoginCollected) && quest.UnlockedAt.Date < _today.Date && QuestUnlocking.RequirementsHold(quest);

    /// <summary>
    /// The number of the day to offer today: the one after the last claimed day, or -1 when a day was claimed
    /// today already or every day is claimed. Whole dates are compared, so a claim on the 5th does not block
    /// the 5th of the next month.
    /// </summary>
    public int CheckCurrentDayToCollectReward()
    {
        var last = 0;
        foreach (var (day, quest) in _loginRewards.LoginRewards)
            if (quest.HasFlag(QuestFlags.LoginCollected)) last = day;
        return _loginRewards.LastRedeemedDay.Date == _today.Date || last >= _loginRewards.LoginRewards.Count ? -1 : last + 1;
    }

    /// <summary>
    /// Claims a day: all of its rewards are granted and the days its key opens are opened. A day with a reward
    /// that cannot be granted now is refused whole: nothing is granted and it stays claimable.
    /// </summary>
    public bool TryCollectQuest(string questId)
    {
        if (_loginRewards.EndDate < _today)
        {
            Logger.LogError("Reward Expired, please try again in the next rewards campaing");
            return false;
        }
        var quest = _loginRewards.LoginRewards.Values.FirstOrDefault(day => day.Id == questId);
        if (quest is null) return false;
        if (!CanCollectQuest(quest))
        {
            Logger.LogError("Can't unlock quest " + quest.Id + " yet, must wait until the next day");
            return false;
        }
        if (!CanGrantAll(quest.Rewards))
        {
            Logger.LogError("The rewards of " + quest.Id + " can't all be granted: nothing is granted and the day stays unclaimed.");
            return false;
        }
        _loginRewards.LastRedeemedDay = _today;
        CollectRewards(quest);
        CheckQuestsUnlockRequirements();
        SaveManagerData();
        return true;
    }

    private void CollectRewards(BaseQuest quest)
    {
        foreach (var reward in quest.Rewards) ProcessReward(reward);
        quest.AddFlag(QuestFlags.LoginCollected);
        Database.SetGameData(GameDataProperties.Login, quest.Id, 1);
        AnalyticsManager.EventEmitter(AnalyticsConstants.LOGINREWARDCOLLECTED, quest.Id);
    }

    /// <summary>Every reward can be granted, the currency rewards of one property together.</summary>
    private static bool CanGrantAll(List<BaseQuest.QuestReward> rewards) =>
        rewards.TrueForAll(CanGrant)
        && rewards.Where(reward => reward.RewardType == RewardType.Currency)
            .GroupBy(reward => reward.GameData)
            .All(same => CurrencyRewards.CanGrant(same.First() with { Quantity = same.Sum(reward => reward.Quantity) }));

    private static bool CanGrant(BaseQuest.QuestReward reward)
    {
        switch (reward.RewardType)
        {
            case RewardType.Item:
                var itemId = reward.GameDataId;
                if (ItemsManager.Instance?.TryGetGameItem(ref itemId, out _) == true) return true;
                Logger.LogError("Couldn't retrieve the item " + itemId);
                return false;
            case RewardType.Currency:
                return CurrencyRewards.CanGrant(reward);
            default:
                Logger.LogWarning("Unknown reward type: " + reward.RewardType);
                return false;
        }
    }

    private static void ProcessReward(BaseQuest.QuestReward reward)
    {
        if (reward.RewardType == RewardType.Item) GrantItem(reward.GameDataId);
        else CurrencyRewards.TryGrant(reward);
    }

    /// <summary>
    /// Marks the item owned; a unique piece also goes to the museum and counts as collected art. A piece the
    /// player owns already (bought, or won in an earlier campaign) is not handed over or counted again.
    /// </summary>
    private static void GrantItem(string itemId)
    {
        var items = ItemsManager.Instance!;
        items.TryGetGameItem(ref itemId, out var item);
        if (Database.TryGetGameDataValue(item.Id!, out _))
        {
            Logger.Log("Item " + item.Id + " is owned already.");
            return;
        }
        Database.SetGameData(GameDataProperties.Item, item.Id!, 1);
        Logger.Log("Item " + item.Id + " retrieved successfully.");
        if (!item.UniqueItem) return;
        Logger.Log(string.Format("Obtained Data: {0}", item.ObtainedDate));
        items.UpdateGameItem(item, true);
        Database.UpdateDatabase(new GameDataMessage(GameDataProperties.ArtsCollected, 0, 1, ""), GameDataOperations.Increase);
    }

    /// <summary>Runs the unlock test on every day still to claim, the last first: a claimed day asks for no reminder.</summary>
    public void CheckQuestsUnlockRequirements()
    {
        foreach (var day in _loginRewards.LoginRewards.Keys.OrderDescending().ToList())
            if (!_loginRewards.LoginRewards[day].HasFlag(QuestFlags.LoginCollected)) TryUnlockQuest(_loginRewards.LoginRewards[day]);
    }

    /// <summary>
    /// True when the day is open. Every requirement found to hold registers the day and asks for a reminder at
    /// the midnight after it opened, the week-streak texts for the seventh day.
    /// </summary>
    public bool TryUnlockQuest(BaseQuest quest) => QuestUnlocking.TryUnlock(quest, ScheduleOpenedDayReminder);

    private void ScheduleOpenedDayReminder(BaseQuest quest)
    {
        if (quest.UnlockedAt.Date > World.Clock.Now.Date) return;
        var texts = quest.Title == WeekStreakDayTitle ? WeekStreakNotification : DailyGiftNotification;
        NotificationRequests.Schedule(texts with { FireTimeInSeconds = TavelinUtils.SecondsUntilNextDay(quest.UnlockedAt) });
    }

    /// <summary>At start-up, for a player who has claimed before: the unclaimed days are tested again.</summary>
    public void ValidateCollectedRewards()
    {
        foreach (var quest in _loginRewards.LoginRewards.Values)
            if (!quest.HasFlag(QuestFlags.LoginCollected)) TryUnlockQuest(quest);
    }

    /// <summary>Every day closed and unclaimed again, its keys and the keys of its pieces gone from the game data.</summary>
    public override void ResetManagerProgress()
    {
        var database = Database;
        foreach (var quest in _loginRewards.LoginRewards.Values)
        {
            quest.UnlockedAt = DateTime.MinValue;
            quest.RemoveFlag(QuestFlags.LoginCollected);
            foreach (var reward in quest.Rewards.Where(r => r.RewardType == RewardType.Item)) database.RemoveFromDatabase(reward.GameDataId);
            database.RemoveFromDatabase(quest.Id);
        }
        _loginRewards.LastRedeemedDay = DateTime.MinValue;
        database.SaveManagerData();
        SaveManagerData();
    }
}
