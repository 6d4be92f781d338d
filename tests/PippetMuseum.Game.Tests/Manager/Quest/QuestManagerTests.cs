/*
 * Runs the quest manager over small quests files and checks how quests move between the status
 * lists. A test builds its file with the QuestFixtures helpers, starts a world on it, and drives
 * progress by writing game data or changing the museum. Data changes can complete an active quest,
 * collecting it writes a marker under the quest's id, and that marker unlocks the quest that
 * requires it. Restarts check that the lists, counters and starting values are rebuilt from saved
 * data without announcing anything again. The recorders below only see what happens after they are
 * attached, so their place in a test matters.
 */
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Manager.Items;
using PippetMuseum.Game.Manager.Museum;
using PippetMuseum.Game.Manager.Quest;
using PippetMuseum.Game.Quest.Core;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.Tests.Harness;
using PippetMuseum.Game.Tests.Manager.Database;
using static PippetMuseum.Game.Database.GameDataProperties;
using static PippetMuseum.Game.Quest.Core.QuestStatus;
using static PippetMuseum.Game.Tests.Manager.Quest.QuestFixtures;

namespace PippetMuseum.Game.Tests.Manager.Quest;

public sealed class QuestManagerTests
{
    /// <summary>
    /// Three quests in a row, each unlocked by the marker of the one before. A's rewards include
    /// two that are not simply added up: the Level reward of 5 leaves Level at 1, and the Item
    /// reward is only logged as an unknown type.
    /// </summary>
    private static readonly string s_chain = FileOf(
        MainLine("A", Goal(CorrectAnswers, 2), null,
            Reward(Gold, 40), Reward(Tickets, 3), Reward(XP, 10), Reward(Level, 5), Reward(Item, 1, RewardType.Item, "Item_Painting_Iris")),
        MainLine("B", Goal(CorrectAnswersArts, 2), "A", Reward(Gold, 10)),
        MainLine("C", Goal(CorrectAnswersScience, 4), "B"));

    /// <summary>
    /// The returned list is live: it keeps growing as the quests change status after this call, so
    /// call it just before the step under test.
    /// </summary>
    private static List<string> Transitions(QuestManager quests)
    {
        var seen = new List<string>();
        quests.OnQuestChangeStatus += (quest, from, to) => seen.Add($"{quest.Id}:{from}>{to}");
        return seen;
    }

    /// <summary>
    /// Also a live list, with one entry per write to the objective track, including writes that
    /// leave the value as it was.
    /// </summary>
    private static List<string> TrackWrites(DataTestWorld game)
    {
        var journal = new List<string>();
        game.Database.Subscribe(CurrentQuestObjectiveTrack, new RecordingObserver("track", journal));
        return journal;
    }

    /// <summary>
    /// Keeps the events in the order they were raised and drops those of other managers. Matching
    /// by prefix lets "compl_a" and "fail_timed" through, but not "init_failed_questmanager".
    /// </summary>
    private static List<string> QuestEvents(DataTestWorld game) =>
        game.Events.Where(e => e.StartsWith("quest_", StringComparison.Ordinal) || e.StartsWith("coll", StringComparison.Ordinal)
                               || e.StartsWith("compl", StringComparison.Ordinal) || e.StartsWith("fail", StringComparison.Ordinal)).ToList();

    [Fact]
    public void A_new_player_starts_with_the_first_quest_active_and_the_rest_waiting()
    {
        using var game = Start(s_chain);

        Assert.Equal(InitializationState.Initialized, game.Quests().GetManagerInitializationState());
        Assert.Equal("Quest_A", Ids(game.InStatus(ACTIVE)));
        Assert.Equal("Quest_B,Quest_C", Ids(game.InStatus(INACTIVE)));
        // Each status has its list from the start, even when empty, which lets InStatus index the
        // dictionary without checking for the key.
        Assert.Equal([INACTIVE, ACTIVE, FAILED, COMPLETED, COLLECTED], game.Quests().AllQuests.Keys);
        Assert.True(game.Quests().TryGetFirstActiveQuest(out var first));
        Assert.Equal("Quest_A", first.Id);
        Assert.False(game.Quests().TryGetFirstCompletedQuest(out _));
    }

    [Fact]
    public void Collecting_writes_the_marker_counts_resets_the_track_and_opens_the_next_quest_before_it_returns()
    {
        using var game = Start(s_chain);
        var quests = game.Quests();
        // Written while B is still waiting. B takes the current value as its starting value when
        // it opens, so these 4 answers do not count towards its target of 2.
        game.Change(CorrectAnswersArts, 4);
        game.Change(CorrectAnswers, 2);
        var a = game.Find("Quest_A");
        Assert.Equal("Quest_A", Ids(game.InStatus(COMPLETED)));
        Assert.Equal(["quest_completed", "compl_a"], QuestEvents(game));
        var transitions = Transitions(quests);
        var track = TrackWrites(game);
        // Clears the completion events checked above, so that the later check sees just those
        // raised by collecting.
        game.Events.Clear();

        Assert.True(quests.TryCollectQuest(a));

        Assert.True(game.Database.TryGetGameDataValue("Quest_A", out var marker) && marker == 1);
        Assert.Equal(1, game.Value(CollectedQuests));
        // Gold, tickets and XP are paid out in full, while Level stays at 1 despite a reward of 5.
        Assert.Equal((40, 3, 10, 1), (game.Value(Gold), game.Value(Tickets), game.Value(XP), game.Value(Level)));
        Assert.Equal(["track:CurrentQuestObjectiveTrack,0,0,", "track:CurrentQuestObjectiveTrack,0,-5,"], track);
        // The marker is written inside the status change, so the next quest opens before the collection is announced.
        Assert.Equal(["Quest_B:INACTIVE>ACTIVE", "Quest_A:COMPLETED>COLLECTED"], transitions);
        Assert.Equal(["quest_rewards_collected", "coll_a"], QuestEvents(game));
        Assert.Equal(4, game.Find("Quest_B").ActiveObjectives[0].StartingValue);
        Assert.True(game.Logged("Unknown reward type: Item"));
        Assert.False(game.Database.TryGetGameDataValue("Item_Painting_Iris", out _));
    }

    [Fact]
    public void A_quest_met_when_it_opens_goes_straight_to_completed_without_complaint()
    {
        // Level already satisfies a target of 1 in a new game, so the goal is met the moment the
        // quest opens. The log text checked below is what ChangeQuestStatus writes when a quest is
        // missing from the list it is said to leave.
        using var game = Start(FileOf(MainLine("Quest_Met", Goal(Level, 1))));

        Assert.Equal("Quest_Met", Ids(game.InStatus(COMPLETED)));
        Assert.False(game.Logged("not found in current status"));
    }

    [Fact]
    public void Only_completed_quests_can_be_collected_or_moved_from_the_completed_list()
    {
        using var game = Start(s_chain);
        var quests = game.Quests();
        var a = game.Find("Quest_A");
        var transitions = Transitions(quests);

        Assert.False(quests.TryCollectQuest(a));
        // The second argument must name the list the quest is really in. A is still ACTIVE, so the
        // move is refused with a log line, and no reward, count or event follows.
        quests.ChangeQuestStatus(a, COMPLETED, COLLECTED);

        Assert.Equal((0, 0, "Quest_A"), (game.Value(Gold), game.Value(CollectedQuests), Ids(game.InStatus(ACTIVE))));
        Assert.Empty(transitions);
        Assert.True(game.Logged("Quest Quest_A not found in current status: COMPLETED"));
    }

    [Fact]
    public void A_restart_puts_both_collected_quests_back_uncounted_and_the_next_one_keeps_its_starting_value()
    {
        using var game = Start(s_chain);
        var quests = game.Quests();
        game.Change(CorrectAnswers, 2);
        quests.TryCollectQuest(game.Find("Quest_A"));
        game.Change(CorrectAnswersArts, 2);
        // Set before B is collected, so C opens with a starting value of 3.
        game.Change(CorrectAnswersScience, 3);
        quests.TryCollectQuest(game.Find("Quest_B"));
        // C needs 3 + 4 = 7, so 5 leaves it active. It also differs from the saved starting value:
        // taking the current value again at the restart would give 5 instead of 3.
        game.Change(CorrectAnswersScience, 5);

        using var restarted = game.Restart(game.Clock.Now.AddHours(2));

        Assert.Equal("Quest_A,Quest_B", Ids(restarted.InStatus(COLLECTED)));
        Assert.Equal("Quest_C", Ids(restarted.InStatus(ACTIVE)));
        Assert.Equal(3, restarted.Find("Quest_C").ActiveObjectives[0].StartingValue);
        // Still 2: putting a collected quest back in its list must not count it a second time,
        // which would give 4.
        Assert.Equal(2, restarted.Value(CollectedQuests));
        Assert.Empty(QuestEvents(restarted));
    }

    [Fact]
    public void New_rooms_complete_the_objectives_bound_to_their_id_and_those_on_any_room()
    {
        // Both goals ask for one room. The first names a room id, while the empty id of the second
        // matches any room.
        using var game = Start(FileOf(
            MainLine("Entrance", Goal(Room, 1, "Room_Entrance_Medium_1")),
            MainLine("AnyRoom", Goal(Room, 1))));
        var museum = game.Manager<MuseumManager>();
        var completions = new List<string>();
        game.Quests().OnQuestChangeStatus += (quest, _, to) => completions.Add(quest.Id + ":" + to);

        museum.UpdateMuseumRoom("Room_Destroyed_Medium_1", MuseumCategory.Entrance);

        // The room's counters change before the room is announced: only the announcement completes these.
        Assert.Equal(["Quest_Entrance:COMPLETED", "Quest_AnyRoom:COMPLETED"], completions);
        Assert.Empty(game.InStatus(ACTIVE));
    }

    [Fact]
    public void A_quest_that_starts_from_1_still_starts_from_1_after_a_restart()
    {
        using var game = Start(FileOf(MainLine("A", Goal(Gold, 5)), MainLine("B", Goal(ItemsOnDisplay, 1), "A")));
        // One piece is on display before B opens, so B starts from 1 and needs a second piece. If
        // the restart lost that 1 and counted from 0, the piece already there would complete B.
        game.Change(ItemsOnDisplay, 1);
        game.Change(Gold, 5);
        game.Quests().TryCollectQuest(game.Find("Quest_A"));
        Assert.Equal(1, game.Find("Quest_B").ActiveObjectives[0].StartingValue);

        using var restarted = game.Restart(game.Clock.Now.AddHours(1));

        Assert.Equal("Quest_B", Ids(restarted.InStatus(ACTIVE)));
        Assert.Equal(1, restarted.Find("Quest_B").ActiveObjectives[0].StartingValue);
    }

    [Fact]
    public void A_room_bound_objective_waits_for_its_own_room()
    {
        using var game = Start(FileOf(MainLine("Entrance", Goal(Room, 1, "Room_Entrance_Medium_1"))));
        var museum = game.Manager<MuseumManager>();

        // Two new rooms with other ids. Either would satisfy a goal without an id, but this one is
        // bound to Room_Entrance_Medium_1, which appears when the first destroyed room is turned
        // into an entrance.
        museum.UpdateMuseumRoom("Room_Destroyed_Medium_2", MuseumCategory.Art);
        museum.CreateMuseumRoom(MuseumCategory.Science, MuseumSize.Small);
        Assert.Equal("Quest_Entrance", Ids(game.InStatus(ACTIVE)));

        museum.UpdateMuseumRoom("Room_Destroyed_Medium_1", MuseumCategory.Entrance);
        Assert.Equal("Quest_Entrance", Ids(game.InStatus(COMPLETED)));
    }

    [Fact]
    public void A_quest_on_pieces_on_display_is_not_met_by_moving_one_piece_back_and_forth()
    {
        using var game = Start(FileOf(MainLine("Show", Goal(ItemsOnDisplay, 2))));
        var museum = game.Manager<MuseumManager>();
        museum.UpdateMuseumRoom("Room_Destroyed_Medium_1", MuseumCategory.Entrance);
        var reception = museum.Museum.ObtainedItems.Single();
        // Six forced moves of the same piece between slots 0 and 1. The arguments are declared
        // anew in each pass because PlaceItem takes them by reference.
        for (var move = 0; move < 6; move++)
        {
            var room = "Room_Entrance_Medium_1";
            var slot = move % 2;
            var force = true;
            Assert.True(museum.PlaceItem(ref room, ref slot, ref reception, ref force));
        }
        // PlacedItems counts placements, six from the loop and one from before it, while
        // ItemsOnDisplay counts pieces. The goal reads the latter, so it stands at 1 of 2.
        Assert.Equal((7, 1), (game.Value(PlacedItems), game.Value(ItemsOnDisplay)));
        Assert.Equal("Quest_Show", Ids(game.InStatus(ACTIVE)));

        var items = game.Manager<ItemsManager>();
        var irisId = "Item_Painting_Iris";
        var iris = items.GetGameItem(ref irisId);
        items.UpdateGameItem(iris, sendItemToMuseum: true);
        var entrance = "Room_Entrance_Medium_1";
        // Slot 4 is not one the loop used, so the second piece goes in without force and raises
        // the display count to 2.
        var free = 4;
        var noForce = false;
        Assert.True(museum.PlaceItem(ref entrance, ref free, ref iris, ref noForce));

        Assert.Equal("Quest_Show", Ids(game.InStatus(COMPLETED)));
    }

    [Fact]
    public void A_marker_restores_only_the_quest_of_exactly_its_id()
    {
        // One id is the beginning of the other, and the longer one comes first in the file, so a
        // lookup by prefix would restore the wrong quest.
        using var game = Start(FileOf(MainLine("ArtIsLife2", Goal(Gold, 5)), MainLine("ArtIsLife", Goal(Tickets, 5))));
        game.Change(Tickets, 5);
        Assert.True(game.Quests().TryCollectQuest(game.Find("Quest_ArtIsLife")));

        using var restarted = game.Restart(game.Clock.Now.AddHours(1));

        Assert.Equal("Quest_ArtIsLife", Ids(restarted.InStatus(COLLECTED)));
        Assert.Equal("Quest_ArtIsLife2", Ids(restarted.InStatus(ACTIVE)));
    }

    /// <summary>
    /// The three ids fail in different ways: no prefix, a prefix with no name after it, and the
    /// prefix present but not at the beginning.
    /// </summary>
    [Theory]
    [InlineData("ArtIsLife")]
    [InlineData("Quest_")]
    [InlineData("DailyQuest_ArtIsLife")]
    public void A_quests_file_with_an_id_not_of_the_quest_form_fails_the_start(string id)
    {
        var quest = MainLine("Any", Goal(Gold, 5));
        // Set afterwards, because the quest built by MainLine has a well-formed id.
        quest.Id = id;

        using var game = Start(FileOf(quest));

        Assert.Equal(InitializationState.Failed, game.Quests().GetManagerInitializationState());
        Assert.True(game.Logged("Failed to deserialize the file: The quest id " + id + " is not \"Quest_\" and a name."));
    }

    [Fact]
    public void An_item_obtained_before_a_restart_completes_its_quest_at_the_start()
    {
        using var game = Start(FileOf(MainLine("Iris", Goal(Item, 1, "Item_Painting_Iris"))));
        // The piece is stored under its own id, so the goal bound to that id is met now and must
        // be found met again after the restart, with no new change to trigger it.
        game.Database.SetGameData(Item, "Item_Painting_Iris", 1);
        Assert.Equal("Quest_Iris", Ids(game.InStatus(COMPLETED)));

        using var restarted = game.Restart(game.Clock.Now.AddHours(1));

        Assert.Equal("Quest_Iris", Ids(restarted.InStatus(COMPLETED)));
        Assert.Empty(restarted.InStatus(ACTIVE));
    }

    [Fact]
    public void An_expired_temporary_quest_ends_failed_whatever_status_it_is_moved_to()
    {
        var timed = MainLine("Timed", Goal(Gold, 10));
        timed.IsTemporary = true;
        timed.ActiveHours = 1;
        using var game = Start(FileOf(timed));
        var quests = game.Quests();
        var quest = game.Find("Quest_Timed");
        Assert.Equal(game.Clock.Now.AddHours(1), quest.ExpirationDate);
        game.Clock.Advance(TimeSpan.FromHours(2));
        // The target is reached an hour after the quest expired. That alone moves nothing: the
        // quest stays in ACTIVE until a status change is asked for.
        game.Change(Gold, 10);
        Assert.Equal("Quest_Timed", Ids(game.InStatus(ACTIVE)));
        var transitions = Transitions(quests);

        // The requested COMPLETED is replaced by FAILED because the quest has expired, so
        // observers see a single ACTIVE to FAILED transition and the failure events are raised.
        quests.ChangeQuestStatus(quest, ACTIVE, COMPLETED);

        Assert.Equal("Quest_Timed", Ids(game.InStatus(FAILED)));
        Assert.Equal(["Quest_Timed:ACTIVE>FAILED"], transitions);
        Assert.Equal(["quest_failed", "fail_timed"], QuestEvents(game));
        Assert.True(game.Logged("Quest Quest_Timed has failed, changing status to FAILED."));
    }

    [Fact]
    public void Each_requirement_that_holds_registers_the_quest_once_more()
    {
        var twoKeys = MainLine("TwoKeys", Goal(CorrectAnswersScience, 3));
        // Both entries must hold before the quest opens. With Gold alone it stays INACTIVE, though
        // the track is already written once.
        twoKeys.UnlockRequirements = new Dictionary<string, int> { ["Gold"] = 10, ["Tickets"] = 5 };
        using var game = Start(FileOf(twoKeys));
        var track = TrackWrites(game);

        game.Database.SetGameData(Gold, 10);
        // Copies the count and the ids now, since the journal and the status list go on changing
        // with the next write.
        var withTheFirstOnly = (track.Count, Ids(game.InStatus(INACTIVE)));
        game.Database.SetGameData(Tickets, 5);

        Assert.Equal((1, "Quest_TwoKeys"), withTheFirstOnly);
        // One write came with Gold. The Tickets change finds both requirements holding and adds
        // two more, which makes 3.
        Assert.Equal(3, track.Count);
        Assert.Equal("Quest_TwoKeys", Ids(game.InStatus(ACTIVE)));
    }

    [Fact]
    public void A_quests_file_that_cannot_be_read_fails_the_start()
    {
        // The JSON itself is well formed; what stops the start is the quest's missing lists. The
        // failure must show in the manager's state, in an event and in a log line naming the
        // quest.
        using var game = Start("[{\"Id\": \"Quest_NoLists\", \"UnlockRequirements\": null}]");

        Assert.Equal(InitializationState.Failed, game.Quests().GetManagerInitializationState());
        Assert.Contains("init_failed_questmanager", game.Events);
        Assert.True(game.Logged("Failed to deserialize the file: The quest Quest_NoLists needs"));
    }
}
