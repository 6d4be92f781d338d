/*
 * Checks the authored main line in two ways: as data, by its order, unlock keys, goals and
 * rewards, and in play, by running a game through it from the first quest to the last. The list
 * order in the file is the order of play, and each quest is opened by the id of the one before it.
 * The parsed list is shared and serves as the expected result, while the quests that are met and
 * collected come from the running game.
 */
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Manager.Museum;
using PippetMuseum.Game.Manager.Quest;
using PippetMuseum.Game.Quest.Core;
using PippetMuseum.Game.Tests.Harness;
using static PippetMuseum.Game.Database.GameDataProperties;
using static PippetMuseum.Game.Quest.Core.QuestStatus;
using static PippetMuseum.Game.Tests.Manager.Quest.QuestFixtures;

namespace PippetMuseum.Game.Tests.Content;

/// <summary>Rules the authored main line keeps for the quest manager, the museum and the quest banner.</summary>
public sealed class ShippedQuestsTests
{
    private static readonly List<BaseQuest> s_quests =
        QuestsFile.Parse(File.ReadAllText(Path.Combine(TestContent.Root, "Data", QuestsFile.FileName)));

    /// <summary>
    /// What changes in play: answers, finished trivias, rooms, pieces on display, purchases, gold and levels. Not the count of
    /// placements, which moving one piece back and forth raises without end.
    /// </summary>
    private static readonly GameDataProperties[] s_playedProperties =
    [
        CorrectAnswers, CorrectAnswersArts, CorrectAnswerEntertainment, CorrectAnswersGeneralKnowledge, CorrectAnswersHumanSciences,
        CorrectAnswersScience, CorrectAnswersSports, TriviaFinished, RoomsCreated, ItemsOnDisplay, ArtsCollected, Gold, Level,
    ];

    [Fact]
    public void The_main_line_is_one_chain_each_quest_opened_by_the_previous_ones_marker()
    {
        Assert.Equal("Quest_BeginningOfTheJourney", s_quests[0].Id);
        Assert.Empty(s_quests[0].UnlockRequirements!);
        // The whole dictionary is compared, so a quest with a second requirement fails as much as
        // one that skips a step. With exactly one predecessor each, a single main quest can be
        // open at a time.
        for (var i = 1; i < s_quests.Count; i++)
            Assert.Equal(new Dictionary<string, int> { [s_quests[i - 1].Id] = 1 }, s_quests[i].UnlockRequirements);
        Assert.True(s_quests.Count >= 12, $"only {s_quests.Count} quests");
    }

    [Fact]
    public void The_banner_quests_and_the_tutorial_chain_are_there_in_teaching_order()
    {
        var order = s_quests.Select(q => q.Id).ToList();
        // Other quests may stand between these; only their order relative to each other is fixed.
        string[] taught = ["Quest_BeginningOfTheJourney", "Quest_ACuriousStart", "Quest_CultivatingCulture", MuseumManager.ArtIsLifeQuestKey,
            "Quest_RoomForMore", "Quest_MuseumOpening"];

        var positions = taught.Select(id => order.IndexOf(id)).ToList();

        // Has to be checked apart from the order: IndexOf gives -1 for a missing quest, and -1, 1,
        // 2 would still count as sorted.
        Assert.DoesNotContain(-1, positions);
        Assert.Equal(positions.Order(), positions);
    }

    [Fact]
    public void Every_quest_asks_one_played_number_and_pays_in_currencies()
    {
        Assert.All(s_quests, quest =>
        {
            Assert.False(string.IsNullOrWhiteSpace(quest.Title), quest.Id);
            Assert.False(string.IsNullOrWhiteSpace(quest.Description), quest.Id);
            // Main quests carry no flags at all, which lets the play test below tell them from
            // daily ones by the Daily flag.
            Assert.Equal(QuestFlags.None, quest.Flags);
            Assert.Empty(quest.CompletedObjectives);
            // Quests after the first take their starting value from one shared track: one objective each.
            var goal = Assert.Single(quest.ActiveObjectives);
            // The goal must be a number that playing changes, or the chain would stop at this
            // quest.
            Assert.Contains(goal.GameData, s_playedProperties);
            // Progress is authored from 0, so the target can be read as an amount above the
            // starting value.
            Assert.Equal(("", 0), (goal.GameDataId, goal.StartingValue));
            Assert.True(goal.TargetValue > 0, quest.Id);
            Assert.False(string.IsNullOrWhiteSpace(goal.Title) || string.IsNullOrWhiteSpace(goal.Description), quest.Id);
            Assert.NotEmpty(quest.Rewards);
            Assert.All(quest.Rewards, reward =>
            {
                Assert.Equal(RewardType.Currency, reward.RewardType);
                Assert.Contains(reward.GameData, (GameDataProperties[])[XP, Gold, Tickets]);
                Assert.True(reward.Quantity > 0, quest.Id);
                Assert.Equal(reward.GameData.ToString(), reward.Title);
            });
        });
    }

    [Fact]
    public void A_player_can_play_the_whole_main_line_one_quest_at_a_time_and_collecting_art_is_life_opens_the_rooms()
    {
        using var game = Start();
        var museum = game.Manager<MuseumManager>();
        // If the quest were missing, the index would be -1 and the check in the loop would expect
        // open rooms from the first round.
        var artIsLife = s_quests.FindIndex(q => q.Id == MuseumManager.ArtIsLifeQuestKey);
        // Daily quests run beside the main line and would break the checks for a single quest, so
        // they are filtered out of each status.
        List<BaseQuest> MainLine(QuestStatus status) => game.InStatus(status).Where(q => !q.HasFlag(QuestFlags.Daily)).ToList();

        for (var i = 0; i < s_quests.Count; i++)
        {
            // Single proves two things in each round: collecting the last quest opened the next
            // one, and it opened no more than one.
            var quest = Assert.Single(MainLine(ACTIVE));
            Assert.Equal(s_quests[i].Id, quest.Id);
            game.Meet(quest);
            // Same compares references: the quest that was active is itself the completed one, not
            // an equal copy.
            Assert.Same(quest, Assert.Single(MainLine(COMPLETED)));
            Assert.True(game.Quests().TryCollectQuest(quest));
            // Lets one frame run after the collection before the museum and the next active quest
            // are looked at.
            game.RunFrames(1);
            // Expects the switch exactly at that quest: with index 3, rounds 0 to 2 must give
            // false and round 3 onwards true.
            Assert.Equal(i >= artIsLife, museum.EnableRoomDirections);
        }

        Assert.True(museum.EnableRoomDirections);
        // The counter equals the length of the main line, so no quest was counted twice and no
        // daily one was added.
        Assert.Equal(s_quests.Count, game.Value(CollectedQuests));
        // Starts again an hour later to prove that the collected states outlive the session and
        // that no main quest opens anew.
        using var restarted = game.Restart(game.Clock.Now.AddHours(1));
        Assert.Equal(Ids(s_quests), Ids(restarted.InStatus(COLLECTED).Where(q => !q.HasFlag(QuestFlags.Daily))));
        Assert.DoesNotContain(restarted.InStatus(ACTIVE), q => !q.HasFlag(QuestFlags.Daily));
    }
}
