/*
 * Checks the shipped login calendar by itself and against the items file, which is needed to look
 * up the relic of the last day. Days hands out the quests of days 1 to 7 in order, and Total adds
 * up one currency of a day, so the tests can compare the week as plain lists of numbers. Both
 * files are parsed into static fields that the tests only read.
 */
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Manager.Daily;
using PippetMuseum.Game.Manager.Items;
using PippetMuseum.Game.Quest.Core;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.Tests.Harness;
using static PippetMuseum.Game.Database.GameDataProperties;

namespace PippetMuseum.Game.Tests.Content;

/// <summary>Rules the shipped login calendar keeps for the login rewards and their screen.</summary>
public sealed class ShippedLoginRewardsTests
{
    private static readonly LoginReward s_calendar =
        LoginRewardsJson.Parse(File.ReadAllText(Path.Combine(TestContent.Root, "Data", LoginRewardManager.BaseLoginRewardsFileName)));

    private static readonly Dictionary<string, GameItem> s_items =
        ItemsFile.Parse(File.ReadAllText(Path.Combine(TestContent.Root, "Data", ItemsFile.FileName))).ToDictionary();

    /// <summary>
    /// Reads by day number and not by position, so the order in the file does not matter, and a
    /// missing day throws on lookup.
    /// </summary>
    private static IEnumerable<BaseQuest> Days => Enumerable.Range(1, 7).Select(day => s_calendar.LoginRewards[day]);

    /// <summary>
    /// Adds up several rewards of the same currency; a day without that currency counts as 0.
    /// </summary>
    private static int Total(BaseQuest day, GameDataProperties currency) =>
        day.Rewards.Where(r => r.RewardType == RewardType.Currency && r.GameData == currency).Sum(r => r.Quantity);

    [Fact]
    public void Seven_days_open_one_after_another_and_keep_their_unlock_time()
    {
        // Days looks only at keys 1 to 7, so the count is what rules out an eighth day.
        Assert.Equal(7, s_calendar.LoginRewards.Count);
        Assert.Equal(Enumerable.Range(1, 7).Select(day => "Day " + day), Days.Select(day => day.Title));
        Assert.All(Days, day =>
        {
            Assert.Contains(LoginRewardManager.LoginKeyMarker, day.Id, StringComparison.Ordinal);
            // Temporary and Daily together keep the first unlock time through later unlock tests.
            Assert.True(day.HasFlag(QuestFlags.Dynamic), day.Id);
            Assert.False(day.HasFlag(QuestFlags.LoginCollected), day.Id);
            Assert.Equal(DateTime.MinValue, day.UnlockedAt);
            Assert.Empty(day.ActiveObjectives);
        });
        Assert.Empty(s_calendar.LoginRewards[1].UnlockRequirements!);
        // Each day asks for exactly one key, the id of the day before, with value 1. Day 3
        // therefore opens on day 2 alone, and a further requirement would fail.
        for (var day = 2; day <= 7; day++)
            Assert.Equal(new Dictionary<string, int> { [s_calendar.LoginRewards[day - 1].Id] = 1 }, s_calendar.LoginRewards[day].UnlockRequirements);
    }

    [Fact]
    public void Rewards_grow_over_the_week_and_the_seventh_day_gives_an_ancient_relic_first()
    {
        var gold = Days.Select(day => Total(day, Gold)).ToList();
        var tickets = Days.Select(day => Total(day, Tickets)).ToList();

        // Distinct makes this strict: 100, 100, 200 shrinks to 100, 200 and no longer matches, so
        // gold must rise each day.
        Assert.Equal(gold.Order().Distinct(), gold);
        // Without Distinct equal neighbours pass: 0, 0, 1 is fine, but 1, 0 is not.
        Assert.Equal(tickets.Order(), tickets);
        Assert.All(Days.SelectMany(day => day.Rewards).Where(r => r.RewardType == RewardType.Currency), reward =>
        {
            Assert.Contains(reward.GameData, (GameDataProperties[])[XP, Gold, Tickets]);
            Assert.Equal(reward.GameData.ToString(), reward.Title);
            Assert.True(reward.Quantity > 0);
        });
        // The position matters: the relic has to be the first reward in the list of day 7.
        var relic = s_calendar.LoginRewards[7].Rewards[0];
        Assert.Equal((RewardType.Item, Item), (relic.RewardType, relic.GameData));
        // The reward carries just an id; the lookup fails if the items file has no such item.
        var item = s_items[relic.GameDataId];
        Assert.Equal((ArtifactType.AncientRelic, true, true), (item.ArtifactType, item.IsRewardItem, item.UniqueItem));
        Assert.All(Days.Take(6), day => Assert.All(day.Rewards, r => Assert.Equal(RewardType.Currency, r.RewardType)));
    }

    [Fact]
    public void The_campaign_runs_for_years_from_its_start()
    {
        // The end is stored beside the start and the duration, so changing one of the three means
        // changing another.
        Assert.Equal(s_calendar.StartDate.AddDays(s_calendar.DurationInDays), s_calendar.EndDate);
        Assert.True(s_calendar.EndDate >= s_calendar.StartDate.AddYears(5));
        Assert.Equal(DateTime.MinValue, s_calendar.LastRedeemedDay);
    }
}
