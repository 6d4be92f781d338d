/*
 * Plays one save through eight consecutive days to check that login rewards, daily quests and the
 * main quest line keep working together across restarts. Each pass of the loop restarts the world
 * on the next date, so progress reaches the new day only through what was saved. Day 1 differs
 * because level 5 has to be earned before daily quests appear, and day 8 differs because no login
 * reward is left. The totals and the saved files are checked once more after the loop.
 */
using System.Text.Json;
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Manager.Currency;
using PippetMuseum.Game.Manager.Daily;
using PippetMuseum.Game.Manager.Files;
using PippetMuseum.Game.Manager.Items;
using PippetMuseum.Game.Manager.Museum;
using PippetMuseum.Game.Manager.PlayerProgress;
using PippetMuseum.Game.Manager.Quest;
using PippetMuseum.Game.Quest.Core;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.Tests.Harness;
using PippetMuseum.Game.Utils;
using static PippetMuseum.Game.Database.GameDataProperties;
using static PippetMuseum.Game.Quest.Core.QuestStatus;
using static PippetMuseum.Game.Tests.Manager.Quest.QuestFixtures;

namespace PippetMuseum.Game.Tests.Manager.Daily;

/// <summary>A new player over eight days: a start each day, some play, the login day claimed, then the next day.</summary>
public sealed class EightDaysOfPlayTests
{
    private static readonly DateTime s_firstMorning = new(2025, 3, 14, 8, 0, 0);

    /// <summary>
    /// The save is JSON inside JSON: an object of manager names whose values are themselves JSON
    /// texts. Reading the outer object proves nothing about the inner ones, so each slice is parsed
    /// separately and a failure names its key. The login calendar lives in its own file and needs
    /// its own parse.
    /// </summary>
    private static void AssertEverySliceParses(DataTestWorld game)
    {
        game.WaitUntilSaved();
        var save = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Path.Combine(game.DataFolder, DataTestWorld.SaveFileName)))!;
        Assert.Contains(nameof(QuestManager), save.Keys);
        foreach (var (key, slice) in save)
        {
            var parsed = Record.Exception(() => JsonDocument.Parse(slice).Dispose());
            Assert.True(parsed is null, key + ": " + parsed?.Message);
        }
        LoginRewardsJson.Parse(File.ReadAllText(Path.Combine(game.DataFolder, FilesManager.LoginRewardsFileName)));
    }

    [Fact]
    public void Eight_days_claim_the_seven_login_days_and_bring_a_fresh_daily_set_every_day_from_level_5()
    {
        using var first = Start(now: s_firstMorning,
            extraManagers: [typeof(ItemsManager), typeof(MuseumManager), typeof(QuestManager), typeof(LoginRewardManager)]);
        var game = first;
        var earlierDailyIds = new HashSet<string>();

        for (var day = 1; day <= 8; day++)
        {
            // The start hour shifts with the day, so the starts are not exactly 24 hours apart:
            // day 2 begins at 10:00, day 3 at 11:00 and day 4 at 8:00 again.
            if (day > 1) game = game.Restart(s_firstMorning.AddDays(day - 1).AddHours(day % 4));
            Assert.All(game.Managers, manager => Assert.Equal(InitializationState.Initialized, manager.GetManagerInitializationState()));
            if (day > 1) AssertEverySliceParses(game);
            var login = game.Manager<LoginRewardManager>();
            var quests = game.Quests();

            if (day == 1)
            {
                // No daily quest is active yet. Collecting the first quest and adding 650 XP
                // brings the player to level 5, which must produce the daily set within this same
                // session, without a restart.
                Assert.Empty(game.Daily(ACTIVE));
                game.Manager<MuseumManager>().UpdateMuseumRoom("Room_Destroyed_Medium_1", MuseumCategory.Entrance);
                Assert.True(quests.TryCollectQuest(game.Find("Quest_BeginningOfTheJourney")));
                game.Manager<CurrencyManager>().DoCurrencyOperation(GameDataOperations.Increase, XP, 650);
                Assert.Equal(5, game.Value(Level));
            }
            var dailies = game.Daily(ACTIVE);
            Assert.Equal(4, dailies.Count);
            // Ids are gathered over all the days so far, so a quest returning from any earlier day
            // fails here, not just one from yesterday.
            Assert.DoesNotContain(dailies, quest => earlierDailyIds.Contains(quest.Id));
            Assert.Equal(TavelinUtils.ConvertDateTimeToInt(game.Clock.Now), game.Counter(DynamicGameDataProperties.DailyQuestsDateTime));
            earlierDailyIds.UnionWith(dailies.Select(quest => quest.Id));

            // Play: one daily quest done and collected, the open main-line quest done and collected.
            game.Meet(dailies[0]);
            Assert.True(quests.TryCollectQuest(dailies[0]));
            // Single also checks that exactly one quest outside the daily set is open each day.
            var mainLine = game.InStatus(ACTIVE).Single(quest => !quest.HasFlag(QuestFlags.Daily));
            game.Meet(mainLine);
            Assert.True(quests.TryCollectQuest(mainLine));

            // The offer has to be read before the claim, since a successful claim turns it into -1
            // for the rest of the day. On day 8 it is -1 from the beginning, as all seven days are
            // claimed.
            var offered = login.CheckCurrentDayToCollectReward();
            if (day <= 7)
            {
                Assert.Equal(day, offered);
                Assert.True(login.TryCollectQuest("Login_Day" + day));
                Assert.Equal(-1, login.CheckCurrentDayToCollectReward());
            }
            else
            {
                Assert.Equal(-1, offered);
            }
        }

        Assert.All(game.Manager<LoginRewardManager>().LoginRewards.LoginRewards.Values, loginDay => Assert.True(loginDay.HasFlag(QuestFlags.LoginCollected)));
        Assert.Contains(game.Manager<MuseumManager>().Museum.ObtainedItems, item => item.Id == "Item_AncientRelic_ScarabAmulet");
        // The first quest and one a day; collected daily quests are not counted.
        Assert.Equal(1 + 8, game.Value(CollectedQuests));
        AssertEverySliceParses(game.Restart(s_firstMorning.AddDays(8)));
    }
}
