/*
 * Checks the login calendar: which day can be claimed, what a claim grants and records, and how
 * the calendar comes through restarts, resets, expiry and unreadable files. The tests start a
 * world with StartLogin, claim days by id and mostly change the date with Restart, because moving
 * the clock in a running game does not open the next day. A claim leaves its mark on the calendar
 * object, in the database under a key such as Login_Day1, and in the calendar file, and the tests
 * compare these. CalendarOf and TwoDays build small calendars for cases that need particular
 * rewards, titles or dates.
 */
using System.Text.Json;
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Manager.Daily;
using PippetMuseum.Game.Manager.Files;
using PippetMuseum.Game.Manager.Items;
using PippetMuseum.Game.Manager.Museum;
using PippetMuseum.Game.Manager.PushNotification;
using PippetMuseum.Game.Quest.Core;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.Tests.Harness;
using PippetMuseum.Game.Tests.Manager.PushNotification;
using PippetMuseum.Game.Utils;
using static PippetMuseum.Game.Database.GameDataProperties;
using static PippetMuseum.Game.Tests.Manager.Quest.QuestFixtures;

namespace PippetMuseum.Game.Tests.Manager.Daily;

public sealed class LoginRewardManagerTests
{
    private const string Relic = "Item_AncientRelic_ScarabAmulet";
    private static readonly DateTime s_morning = new(2025, 3, 14, 9, 30, 0);

    /// <summary>
    /// A given calendar replaces the shipped base file from which a campaign is made, not the
    /// player's own calendar file; null keeps the shipped seven days. The item and museum managers
    /// are started as well because a day can reward an item, which is looked up in the catalogue
    /// and ends up in the museum.
    /// </summary>
    private static DataTestWorld StartLogin(DateTime? now = null, string? calendar = null, RecordingNotifications? notifications = null) =>
        Start(
            now: now ?? s_morning,
            notifications: notifications,
            extraManagers: [typeof(ItemsManager), typeof(MuseumManager), typeof(LoginRewardManager)],
            dataFiles: calendar is null ? null : new Dictionary<string, string> { [LoginRewardManager.BaseLoginRewardsFileName] = calendar });

    private static LoginRewardManager Login(DataTestWorld game) => game.Manager<LoginRewardManager>();

    private static BaseQuest Day(DataTestWorld game, int day) => Login(game).LoginRewards.LoginRewards[day];

    /// <summary>
    /// Tells only whether the key exists; the stored value is discarded. A claimed day is
    /// recognised by its id being present.
    /// </summary>
    private static bool Has(DataTestWorld game, string key) => game.Database.TryGetGameDataValue(key, out _);

    private static string CalendarFile(DataTestWorld game) => File.ReadAllText(Path.Combine(game.DataFolder, FilesManager.LoginRewardsFileName));

    /// <summary>A calendar of days that each need the day before, carrying the flags that keep their unlock time.</summary>
    private static string CalendarOf(DateTime start, int durationInDays, params (string Title, BaseQuest.QuestReward[] Rewards)[] days)
    {
        var map = new Dictionary<int, BaseQuest>();
        for (var i = 0; i < days.Length; i++)
        {
            // Day numbers start at 1 while the array starts at 0, so the previous day's number
            // equals i. For i = 1 the day is Login_Day2 and requires Login_Day1 to be 1; the first
            // day requires nothing.
            var requirements = i == 0 ? new Dictionary<string, int>() : new Dictionary<string, int> { ["Login_Day" + i] = 1 };
            map[i + 1] = new BaseQuest
            {
                Id = "Login_Day" + (i + 1), Title = days[i].Title, Rewards = days[i].Rewards.ToList(), UnlockRequirements = requirements,
                Flags = QuestFlags.Dynamic,
            };
        }
        // DateTime.MinValue as the last redeemed day stands for a calendar from which nothing has
        // been claimed.
        return LoginRewardsJson.Serialize(new LoginReward(start, durationInDays, map, DateTime.MinValue));
    }

    /// <summary>
    /// The campaign runs 3650 days from the start of 2025, so it cannot expire at the dates these
    /// tests use. The second day always pays 20 gold; only its title and the first day's rewards
    /// vary.
    /// </summary>
    private static string TwoDays(string secondTitle, params BaseQuest.QuestReward[] firstRewards) =>
        CalendarOf(new DateTime(2025, 1, 1), 3650, ("Day 1", firstRewards), (secondTitle, [Reward(Gold, 20)]));

    [Fact]
    public void Day_one_is_claimable_at_once_and_the_next_day_only_from_a_start_on_a_later_date()
    {
        var notifications = new RecordingNotifications();
        using var game = StartLogin(notifications: notifications);
        Assert.Equal(InitializationState.Initialized, Login(game).GetManagerInitializationState());
        Assert.True(File.Exists(Path.Combine(game.DataFolder, FilesManager.LoginRewardsFileName)));
        Assert.True(Login(game).CanCollectQuest(Day(game, 1)));

        Assert.True(Login(game).TryCollectQuest("Login_Day1"));

        Assert.Equal(100, game.Value(Gold));
        Assert.True(Day(game, 1).HasFlag(QuestFlags.LoginCollected));
        Assert.True(Has(game, "Login_Day1"));
        Assert.Contains("login_collected_login_day1", game.Events);
        // Claiming day 1 stamps the moment of the claim on day 2 as its unlock time and on the
        // calendar as the last redeemed day. Day 2 is therefore marked as unlocked but stays
        // closed until a later date.
        Assert.Equal((s_morning, s_morning), (Day(game, 2).UnlockedAt, Login(game).LoginRewards.LastRedeemedDay));
        // The reminder is due at midnight: from 9:30 to 24:00 is 14.5 hours, which is 52200
        // seconds.
        Assert.Equal([LoginRewardManager.DailyGiftNotification with { FireTimeInSeconds = 52200 }], notifications.Requests);
        Assert.False(Login(game).TryCollectQuest("Login_Day2"));
        Assert.True(game.Logged("Can't unlock quest Login_Day2 yet, must wait until the next day"));
        // The clock now stands five minutes into the next date, yet the claim is still refused,
        // because the game has not been started again on that date.
        game.Clock.Set(s_morning.Date.AddDays(1).AddMinutes(5));
        Assert.False(Login(game).TryCollectQuest("Login_Day2"));

        using var lateThatDay = game.Restart(s_morning.Date.AddHours(23));
        Assert.False(Login(lateThatDay).CanCollectQuest(Day(lateThatDay, 2)));
        // Skipped days do not break the series.
        using var daysLater = game.Restart(s_morning.Date.AddDays(3).AddMinutes(5));
        // The unlock time comes back from the file unchanged, and the start at 00:05 three dates
        // later is enough to open day 2. Its 150 gold on top of the 100 from day 1 makes 250. Day
        // 3 stays closed, since its own wait begins with this claim.
        Assert.Equal(s_morning, Day(daysLater, 2).UnlockedAt);
        Assert.True(Login(daysLater).TryCollectQuest("Login_Day2"));
        Assert.Equal(250, daysLater.Value(Gold));
        Assert.False(Login(daysLater).CanCollectQuest(Day(daysLater, 3)));
    }

    [Fact]
    public void A_day_whose_requirements_do_not_hold_is_never_claimable()
    {
        using var game = StartLogin();
        // Asking all seven days at once shows that exactly one is open: day 1 at first, then day 2
        // after a claim and a start on the next date. Claimed days drop out and later days wait
        // for their predecessor.
        Assert.Equal([1], Enumerable.Range(1, 7).Where(day => Login(game).CanCollectQuest(Day(game, day))));
        Login(game).TryCollectQuest("Login_Day1");

        using var nextDay = game.Restart(s_morning.AddDays(1));

        Assert.Equal([2], Enumerable.Range(1, 7).Where(day => Login(nextDay).CanCollectQuest(Day(nextDay, day))));
        Assert.False(Login(nextDay).TryCollectQuest("Login_Day3"));
        Assert.Equal(100, nextDay.Value(Gold));
    }

    /// <summary>
    /// The reminder kind follows the title of the day that opens next, not its id or position: here
    /// the second day, Login_Day2, gets the week streak reminder as soon as it is titled "Day 7".
    /// </summary>
    [Theory]
    [InlineData("Day 2", false)]
    [InlineData("Day 7", true)]
    public void The_day_titled_day_7_asks_for_the_week_streak_reminder(string title, bool weekStreak)
    {
        var notifications = new RecordingNotifications();
        using var game = StartLogin(calendar: TwoDays(title, Reward(Gold, 10)), notifications: notifications);

        Login(game).TryCollectQuest("Login_Day1");

        var expected = weekStreak ? LoginRewardManager.WeekStreakNotification : LoginRewardManager.DailyGiftNotification;
        Assert.Equal([expected with { FireTimeInSeconds = TavelinUtils.SecondsUntilNextDay(s_morning) }], notifications.Requests);
        Assert.Equal(("", "pippet_small", "pippet_large"), (expected.Subtitle, expected.SmallIcon, expected.LargeIcon));
    }

    /// <summary>
    /// Each case puts a grantable 10 gold first and a reward that cannot be granted last. The gold
    /// must not be paid out before the failure is noticed, so the rewards have to be checked as a
    /// whole before the first one is given.
    /// </summary>
    [Theory]
    [InlineData("currency on another property", "The rewards of Login_Day1 can't all be granted")]
    [InlineData("item missing from the catalogue", "Couldn't retrieve the item Item_Missing")]
    [InlineData("gift", "Unknown reward type: Gift")]
    [InlineData("gold past its maximum", "The rewards of Login_Day1 can't all be granted")]
    public void A_day_whose_rewards_cannot_all_be_granted_grants_nothing_however_often_it_is_claimed(string lastReward, string logged)
    {
        var last = lastReward switch
        {
            "currency on another property" => Reward(Level, 1),
            "item missing from the catalogue" => Reward(Item, 1, RewardType.Item, "Item_Missing"),
            "gift" => Reward(Gift, 1, RewardType.Gift),
            _ => Reward(Gold, 999_999),
        };
        using var game = StartLogin(calendar: TwoDays("Day 2", Reward(Gold, 10), last));
        // The file is read before the claims so that it can be compared afterwards: a refused
        // claim must leave it exactly as it was.
        var calendar = CalendarFile(game);

        // Three attempts are made because a partial payment would add up: gold would reach 30 here
        // if the first reward were granted on each failed claim.
        for (var claim = 0; claim < 3; claim++) Assert.False(Login(game).TryCollectQuest("Login_Day1"));

        Assert.Equal(0, game.Value(Gold));
        Assert.True(game.Logged(logged));
        Assert.Equal(DateTime.MinValue, Login(game).LoginRewards.LastRedeemedDay);
        Assert.Equal((false, false), (Day(game, 1).HasFlag(QuestFlags.LoginCollected), Has(game, "Login_Day1")));
        // The refused day stays open, so a failed claim does not use it up.
        Assert.True(Login(game).CanCollectQuest(Day(game, 1)));
        Assert.Equal(calendar, CalendarFile(game));
    }

    [Fact]
    public void A_day_is_claimed_with_all_of_its_rewards()
    {
        using var game = StartLogin(calendar: TwoDays("Day 2", Reward(Gold, 10), Reward(Item, 1, RewardType.Item, Relic)));

        Assert.True(Login(game).TryCollectQuest("Login_Day1"));

        // An item raises ArtsCollected by one, besides being added to the museum's obtained items.
        Assert.Equal((10, 1), (game.Value(Gold), game.Value(ArtsCollected)));
        Assert.True(game.Logged("Item Item_AncientRelic_ScarabAmulet retrieved successfully."));
        Assert.Equal(s_morning, Login(game).LoginRewards.LastRedeemedDay);
        Assert.Equal((true, true, true), (Day(game, 1).HasFlag(QuestFlags.LoginCollected), Has(game, "Login_Day1"), Day(game, 2).UnlockedAt == s_morning));
        Assert.Contains(game.Manager<MuseumManager>().Museum.ObtainedItems, item => item.Id == Relic);
    }

    [Fact]
    public void A_piece_owned_already_is_not_counted_again()
    {
        using var game = StartLogin(calendar: TwoDays("Day 2", Reward(Item, 1, RewardType.Item, Relic)));
        // Storing the item's key beforehand makes the piece count as owned. The claim still
        // succeeds and the day is used up, but ArtsCollected stays at 0.
        game.Database.SetGameData(Item, Relic, 1);

        Assert.True(Login(game).TryCollectQuest("Login_Day1"));

        Assert.Equal(0, game.Value(ArtsCollected));
        Assert.True(Has(game, "Login_Day1"));
    }

    [Fact]
    public void A_claim_asks_for_reminders_only_for_the_days_still_to_come()
    {
        var notifications = new RecordingNotifications();
        using var game = StartLogin(calendar: CalendarOf(new DateTime(2025, 1, 1), 3650,
            ("Day 1", [Reward(Gold, 10)]), ("Day 2", [Reward(Gold, 10)]), ("Day 3", [Reward(Gold, 10)])));
        Login(game).TryCollectQuest("Login_Day1");

        using var nextDay = game.Restart(s_morning.AddDays(1));
        // The recorder is put in place only after the restart, so the request made by the day 1
        // claim is not in its list and the assertion sees the second claim alone.
        nextDay.World.SetService<INotificationScheduler>(notifications);
        Assert.True(Login(nextDay).TryCollectQuest("Login_Day2"));

        // Day 3 opens now; days 1 and 2 are claimed and ask for nothing.
        Assert.Equal([LoginRewardManager.DailyGiftNotification with { FireTimeInSeconds = TavelinUtils.SecondsUntilNextDay(s_morning.AddDays(1)) }],
            notifications.Requests);
    }

    [Fact]
    public void An_ended_campaign_refuses_every_claim()
    {
        using var game = StartLogin();
        // Today is the date the claim is judged by. Setting it one day past the end expires the
        // campaign without a restart, which would begin a new campaign instead.
        Login(game).Today = Login(game).LoginRewards.EndDate.AddDays(1);

        Assert.False(Login(game).TryCollectQuest("Login_Day1"));

        Assert.True(game.Logged("Reward Expired, please try again in the next rewards campaing"));
        Assert.Equal(0, game.Value(Gold));
        Assert.False(Day(game, 1).HasFlag(QuestFlags.LoginCollected));
    }

    [Fact]
    public void The_first_start_after_a_campaign_ended_begins_a_new_one_from_the_shipped_days()
    {
        // Twenty days from the 1st of March end on the 21st, so the claim on the 14th falls inside
        // the campaign and the start on the 25th comes after it.
        var shortCampaign = CalendarOf(new DateTime(2025, 3, 1), 20, ("Day 1", [Reward(Gold, 10)]), ("Day 2", [Reward(Gold, 20)]));
        using var game = StartLogin(calendar: shortCampaign);
        Login(game).TryCollectQuest("Login_Day1");

        using var restarted = game.Restart(new DateTime(2025, 3, 25, 8, 0, 0));

        var campaign = Login(restarted).LoginRewards;
        // The new campaign begins on the date of the start and keeps the length of 20 days: from
        // the 25th of March to the 14th of April. Nothing counts as redeemed in it.
        Assert.Equal((new DateTime(2025, 3, 25), new DateTime(2025, 4, 14), DateTime.MinValue), (campaign.StartDate, campaign.EndDate, campaign.LastRedeemedDay));
        // The old claim's key has to leave the database too. Day 2 requires Login_Day1, so a
        // leftover key would meet that requirement in the new campaign before day 1 is claimed.
        Assert.False(Has(restarted, "Login_Day1"));
        Assert.True(Login(restarted).CanCollectQuest(Day(restarted, 1)));
        Assert.False(Login(restarted).CanCollectQuest(Day(restarted, 2)));
        // The renewed calendar must also have reached the file, not just memory, or the following
        // start would find the ended campaign again.
        Assert.Equal(new DateTime(2025, 4, 14), LoginRewardsJson.Parse(CalendarFile(restarted)).EndDate);
    }

    [Fact]
    public void A_reset_closes_every_day_and_forgets_the_days_and_their_pieces()
    {
        using var game = StartLogin(calendar: TwoDays("Day 2", Reward(Item, 1, RewardType.Item, Relic)));
        Login(game).TryCollectQuest("Login_Day1");
        using var nextDay = game.Restart(s_morning.AddDays(1));
        Login(nextDay).TryCollectQuest("Login_Day2");

        Login(nextDay).ResetManagerProgress();

        Assert.All(Login(nextDay).LoginRewards.LoginRewards.Values, day =>
            Assert.Equal((DateTime.MinValue, false), (day.UnlockedAt, day.HasFlag(QuestFlags.LoginCollected))));
        // The reset removes the keys of both claimed days and of the item that day 1 granted, so
        // the piece can be earned and counted again. The next assertion checks that the removal
        // was saved as well.
        Assert.False(Has(nextDay, "Login_Day1") || Has(nextDay, "Login_Day2") || Has(nextDay, Relic));
        Assert.False(nextDay.SavedSlice(nameof(Game.Manager.Database.DatabaseManager)).ContainsKey("Login_Day1"));
        // Another start on the same date shows that the reset lasts: the player is back at day 1
        // although two days had been claimed before.
        using var afterReset = nextDay.Restart(s_morning.AddDays(1).AddHours(1));
        Assert.Equal(DateTime.MinValue, Login(afterReset).LoginRewards.LastRedeemedDay);
        Assert.True(Login(afterReset).CanCollectQuest(Day(afterReset, 1)));
        Assert.False(Login(afterReset).CanCollectQuest(Day(afterReset, 2)));
    }

    /// <summary>
    /// Zero days later the start is at 11:30 on the date of the claim, so nothing is offered and
    /// the result is -1. One day later day 2 is offered. The 31 day case would fail if only the day
    /// of the month were compared.
    /// </summary>
    [Theory]
    [InlineData(0, -1)]
    [InlineData(1, 2)]
    [InlineData(31, 2)]
    public void The_day_offered_today_compares_whole_dates(int daysLater, int offered)
    {
        var claimedOnThe14th = s_morning;
        using var game = StartLogin(claimedOnThe14th);
        Assert.Equal(1, Login(game).CheckCurrentDayToCollectReward());
        Login(game).TryCollectQuest("Login_Day1");

        // 31 days after the 14th of March is the 14th of April: the same day of the month.
        using var restarted = game.Restart(claimedOnThe14th.AddDays(daysLater).AddHours(2));

        Assert.Equal(offered, Login(restarted).CheckCurrentDayToCollectReward());
    }

    [Fact]
    public void The_calendar_file_is_one_line_with_its_days_by_number_and_the_quest_members_by_name()
    {
        using var game = StartLogin();
        Login(game).TryCollectQuest("Login_Day1");

        var text = CalendarFile(game);
        using var file = JsonDocument.Parse(text);
        var days = file.RootElement.GetProperty("LoginRewards");

        Assert.DoesNotContain('\n', text);
        // The comparison includes order, so adding, renaming or moving a member of the calendar
        // changes the file format and fails here.
        Assert.Equal(["StartDate", "DurationInDays", "EndDate", "LoginRewards", "LastRedeemedDay"], file.RootElement.EnumerateObject().Select(p => p.Name));
        Assert.Equal(["1", "2", "3", "4", "5", "6", "7"], days.EnumerateObject().Select(day => day.Name));
        // Flags are written as names. The claimed day 1 reads "Temporary, DailyCollected", and the
        // check after the restart shows that LoginCollected is still found on it once that text is
        // read back.
        Assert.Equal(["Temporary, DailyCollected", "Dynamic"], days.EnumerateObject().Take(2).Select(day => day.Value.GetProperty("Flags").GetString()));
        Assert.Equal("Currency", days.GetProperty("1").GetProperty("Rewards")[0].GetProperty("RewardType").GetString());
        Assert.Equal(s_morning, file.RootElement.GetProperty("LastRedeemedDay").GetDateTime());
        using var restarted = game.Restart(s_morning.AddHours(1));
        Assert.True(Day(restarted, 1).HasFlag(QuestFlags.LoginCollected));
    }

    /// <summary>
    /// The first text is cut off and is not valid JSON. The other two are valid JSON but hold null
    /// where a list belongs, and they must be rejected in the same way instead of failing later
    /// when the list is used.
    /// </summary>
    [Theory]
    [InlineData("{ \"LoginRewards\": [")]
    [InlineData("{ \"LoginRewards\": { \"1\": { \"Id\": \"Login_Day1\", \"Rewards\": null } } }")]
    [InlineData("{ \"LoginRewards\": { \"1\": { \"Id\": \"Login_Day1\", \"ActiveObjectives\": null } } }")]
    public void An_unreadable_calendar_file_is_kept_aside_and_the_shipped_calendar_starts_again(string calendar)
    {
        // The first start creates the calendar file, which is then overwritten with the bad text,
        // so the restart is what meets it.
        using var game = StartLogin();
        AtomicFile.WriteAllText(Path.Combine(game.DataFolder, FilesManager.LoginRewardsFileName), calendar);

        using var restarted = game.Restart(s_morning.AddHours(1));

        Assert.Equal(InitializationState.Initialized, Login(restarted).GetManagerInitializationState());
        Assert.True(restarted.Logged("Failed to deserialize the file: "));
        // Exactly one copy is kept, under the file's name with a .corrupt- suffix, and its content
        // is unchanged.
        Assert.Equal(calendar, File.ReadAllText(Assert.Single(Directory.GetFiles(restarted.DataFolder, FilesManager.LoginRewardsFileName + ".corrupt-*"))));
        Assert.Equal(7, Login(restarted).LoginRewards.LoginRewards.Count);
    }
}
