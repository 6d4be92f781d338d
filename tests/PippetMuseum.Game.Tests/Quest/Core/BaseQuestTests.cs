/*
 * Checks how a quest takes progress, completes, expires, stores its flags and records where its
 * objectives start counting. Goal and QuestOf build small quests in memory, and Labels turns
 * objective lists into short text, so a table row can state the expected active and completed
 * lists as strings. Tests that depend on time or stored game data first start a DataTestWorld,
 * then set its clock or database before calling the quest, because the quest is handed neither as
 * an argument. The JSON tests pin the names and order a saved quest is written with.
 */
using System.Text.Json;
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Manager.Files;
using PippetMuseum.Game.Quest.Core;
using PippetMuseum.Game.Tests.Harness;
using static PippetMuseum.Game.Database.GameDataProperties;

namespace PippetMuseum.Game.Tests.Quest.Core;

public sealed class BaseQuestTests
{
    /// <summary>
    /// The property and id also form the objective's title. An empty id makes the objective
    /// unbound, so it answers to its property alone, and start is the value that counting begins
    /// from.
    /// </summary>
    private static BaseQuest.Objective Goal(GameDataProperties property, int target, string id = "", int start = 0) =>
        new(property + " " + id, "", property, id, target, start);

    /// <summary>
    /// The objectives are copied into a new list, so a quest that moves objectives between its
    /// lists leaves the caller's array as it was. That matters for the length check in the walk
    /// test.
    /// </summary>
    private static BaseQuest QuestOf(params BaseQuest.Objective[] objectives) =>
        new("Test", "Test", "", objectives.ToList(), [], new Dictionary<string, int>(), QuestFlags.None);

    /// <summary>The bound key of each objective, or its property and target when it has none.</summary>
    private static string Labels(IEnumerable<BaseQuest.Objective> objectives) =>
        string.Join(",", objectives.Select(o => string.IsNullOrEmpty(o.GameDataId) ? o.GameData.ToString() + o.TargetValue : o.GameDataId));

    /// <summary>
    /// The target is a distance from the start and not an absolute value: with start 3 and target 5
    /// the objective is met at 3 + 5 = 8, and 7 is one short.
    /// </summary>
    [Theory]
    [InlineData(8, true)]
    [InlineData(7, false)]
    public void An_objective_counts_from_its_starting_value(int value, bool met) =>
        Assert.Equal(met, Goal(Gold, 5, start: 3).CheckIfCanComplete(value));

    /// <summary>
    /// Columns are the row name, the objectives, the property, value and key of the update, then
    /// the labels expected to stay active and to be completed. An unbound Gold objective with
    /// target 10 reads as Gold10. Completed labels stand in the order the walk met them, last
    /// objective first, so a value of 25 gives Gold20,Gold10.
    /// </summary>
    public static TheoryData<string, BaseQuest.Objective[], GameDataProperties, int, string, string, string> Walks => new()
    {
        // The objective bound to Y is visited first: bound to another key, it waits for its own; then X completes and the walk stops.
        { "bound key", [Goal(Item, 1, "Item_X"), Goal(Item, 1, "Item_Y")], Item, 1, "Item_X", "Item_Y", "Item_X" },
        { "another key", [Goal(Room, 1, "Room_A"), Goal(Gold, 1)], Room, 1, "Room_B", "Room_A,Gold1", "" },
        { "no key leaves bound objectives", [Goal(Room, 1, "Room_A"), Goal(Room, 1)], Room, 1, "", "Room_A", "Room1" },
        // The walk stops at the objective bound to the key even when the value does not meet it.
        { "unmet bound key", [Goal(Item, 1, "Item_X"), Goal(Item, 5, "Item_Y")], Item, 1, "Item_Y", "Item_X,Item_Y", "" },
        { "Room_ decides the last one only", [Goal(Room, 1, "Room_A"), Goal(Room, 1, "Room_B")], Room, 1, "Room_", "Room_A", "Room_B" },
        { "no key completes every match", [Goal(Gold, 10), Goal(XP, 1), Goal(Gold, 20)], Gold, 15, "", "XP1,Gold20", "Gold10" },
        { "no key, every met match in walking order", [Goal(Gold, 10), Goal(Gold, 20)], Gold, 25, "", "", "Gold20,Gold10" },
    };

    [Theory]
    [MemberData(nameof(Walks))]
    public void An_update_walks_the_objectives_from_the_last(
        string walk, BaseQuest.Objective[] objectives, GameDataProperties property, int value, string id, string active, string completed)
    {
        var quest = QuestOf(objectives);

        // The result covers the whole quest and not this one update: it is true only when the
        // update leaves no objective active.
        var done = quest.UpdateObjectAndCheckCompletion(property, value, id);

        // The row name sits on both sides of the comparison only so that a failure message shows
        // which walk broke.
        Assert.Equal((walk, active, completed, active.Length == 0 && objectives.Length > 0),
            (walk, Labels(quest.ActiveObjectives), Labels(quest.CompletedObjectives), done));
    }

    /// <summary>
    /// An empty active list is not enough to complete a quest. Without this rule a quest with no
    /// objectives would finish on the first update of any property.
    /// </summary>
    [Fact]
    public void A_quest_without_objectives_is_never_completed()
    {
        var quest = QuestOf();

        Assert.False(quest.UpdateObjectAndCheckCompletion(Gold, 1000, ""));
        Assert.False(quest.IsCompleted());
    }

    /// <summary>
    /// The quest expires 60 minutes after it is made, so the rows stand one minute to either side
    /// of that limit.
    /// </summary>
    [Theory]
    [InlineData(59, true)]
    [InlineData(61, false)]
    public void An_expired_temporary_quest_takes_no_progress(int minutesLater, bool completes)
    {
        using var game = DataTestWorld.Start();
        var now = game.Clock.Now;
        var quest = new BaseQuest("Timed", "", "", [Goal(Gold, 10)], [], [], new Dictionary<string, int>(), true, now.AddHours(1), now, 1, QuestFlags.Temporary);
        game.Clock.Advance(TimeSpan.FromMinutes(minutesLater));

        // Tuple members are evaluated from left to right, so the update runs before the failure
        // check. At 59 minutes it completes and has not failed; at 61 it is refused and has
        // failed.
        Assert.Equal((completes, !completes), (quest.UpdateObjectAndCheckCompletion(Gold, 10, ""), quest.HasQuestFailed()));
        // A met objective leaves the active list, while a refused update must leave it there.
        Assert.Equal(completes ? 0 : 1, quest.ActiveObjectives.Count);
    }

    [Fact]
    public void Completing_then_collecting_a_daily_quest_reads_7_then_6()
    {
        var quest = new BaseQuest { Flags = QuestFlags.Daily };

        // The value goes from 2 to 7, back to 2, then to 6. DailyCollected is 6 and its bits are
        // all contained in 7, so a completed quest already answers true for DailyCollected. Only
        // DailyCompleted tells the two states apart.
        quest.AddFlag(QuestFlags.DailyCompleted);
        // These values are copied out now because the next calls change the same quest.
        var completed = ((int)quest.Flags, quest.HasFlag(QuestFlags.DailyCompleted), quest.HasFlag(QuestFlags.DailyCollected));
        quest.RemoveFlag(QuestFlags.DailyCompleted);
        var removed = (int)quest.Flags;
        quest.AddFlag(QuestFlags.DailyCollected);

        Assert.Equal((7, true, true), completed);
        Assert.Equal(2, removed);
        Assert.Equal((6, false, true), ((int)quest.Flags, quest.HasFlag(QuestFlags.DailyCompleted), quest.HasFlag(QuestFlags.DailyCollected)));
    }

    /// <summary>
    /// A value with its own name is written as that name, so 3 is Dynamic and not a pair of flags.
    /// 7 has no single name and is split into 6 and 1, giving "Temporary, DailyCollected". 8
    /// matches no flag and is written as its number, still as a string.
    /// </summary>
    [Theory]
    [InlineData(0, "None")]
    [InlineData(2, "Daily")]
    [InlineData(3, "Dynamic")]
    [InlineData(6, "DailyCollected")]
    [InlineData(7, "Temporary, DailyCollected")]
    [InlineData(8, "8")]
    public void Flags_are_written_by_name_and_read_back(int value, string written)
    {
        var quest = new BaseQuest { Flags = (QuestFlags)value };

        // No options are passed here, so the names must come from the types themselves and not
        // from the settings that FilesManager uses.
        var plain = JsonSerializer.Serialize(quest);
        var saved = FilesManager.SerializeToJson(quest);

        Assert.Equal(written, JsonDocument.Parse(plain).RootElement.GetProperty("Flags").GetString());
        Assert.Equal(written, JsonDocument.Parse(saved).RootElement.GetProperty("Flags").GetString());
        Assert.Equal((QuestFlags)value, JsonSerializer.Deserialize<BaseQuest>(plain)!.Flags);
    }

    [Fact]
    public void The_four_enumerations_are_names_whatever_the_writer_and_numbers_read_too()
    {
        var quest = QuestOf(Goal(CorrectAnswersArts, 3));
        quest.Rewards.Add(new BaseQuest.QuestReward { Title = "Gold", GameData = Gold, RewardType = RewardType.Currency, GameDataId = "", Quantity = 50 });

        using var plain = JsonDocument.Parse(JsonSerializer.Serialize(quest));
        var root = plain.RootElement;
        // Numbers stand where names are normally written: 14 must read as CorrectAnswersArts, 3 as
        // Gold and 1 as Currency. Most other properties are left out, which reading must accept.
        var numbers = """{"Id":"Quest_N","Flags":7,"ActiveObjectives":[{"GameData":14,"TargetValue":3}],"Rewards":[{"GameData":3,"RewardType":1}]}""";
        var read = JsonSerializer.Deserialize<BaseQuest>(numbers)!;

        // The comparison is by sequence, so adding, renaming or reordering a serialized property
        // of BaseQuest fails here.
        Assert.Equal(["Id", "Title", "Description", "ActiveObjectives", "CompletedObjectives", "Rewards", "UnlockRequirements", "Flags",
            "IsTemporary", "ActiveHours", "ExpirationDate", "ExpirationDateAsString", "UnlockedAt"], root.EnumerateObject().Select(p => p.Name));
        Assert.Equal("CorrectAnswersArts", root.GetProperty("ActiveObjectives")[0].GetProperty("GameData").GetString());
        Assert.Equal(("Gold", "Currency"), (root.GetProperty("Rewards")[0].GetProperty("GameData").GetString(), root.GetProperty("Rewards")[0].GetProperty("RewardType").GetString()));
        Assert.Equal((QuestFlags)7, read.Flags);
        Assert.Equal((CorrectAnswersArts, Gold, RewardType.Currency), (read.ActiveObjectives[0].GameData, read.Rewards[0].GameData, read.Rewards[0].RewardType));
    }

    /// <summary>
    /// A bare id gains the Quest_ prefix. One that already starts with Quest_ or DailyQuest_ is
    /// kept, so building a quest again from a stored id does not change it.
    /// </summary>
    [Fact]
    public void Ids_are_prefixed_once()
    {
        Assert.Equal("Quest_ArtIsLife", new BaseQuest("ArtIsLife", "", "", [], [], new Dictionary<string, int>(), QuestFlags.None).Id);
        Assert.Equal("Quest_ArtIsLife", new BaseQuest("Quest_ArtIsLife", "", "", [], [], new Dictionary<string, int>(), QuestFlags.None).Id);
        Assert.Equal("DailyQuest_1", new BaseQuest("DailyQuest_1", "", "", [], [], [], new Dictionary<string, int>(), false, default, default, 0, QuestFlags.Daily).Id);
    }

    /// <summary>
    /// A track of 0 means nothing is recorded, which stays distinct from a start of 0 because ~0 is
    /// -1. A negative track is decoded with ~, so -8 gives 7, and a positive one is in the older
    /// form and is rewritten as negative.
    /// </summary>
    public static TheoryData<string, QuestFlags, int, int, int, int> Registrations => new()
    {
        // flags, track before, property value -> starting value, track after. The track holds ~start (negative),
        // so that no start reads back as another.
        { "first after a collection", QuestFlags.None, 0, 7, 7, ~7 },
        { "a zero start", QuestFlags.None, 0, 0, 0, ~0 },
        { "a start of 1", QuestFlags.None, 0, 1, 1, ~1 },
        { "a restart takes the track", QuestFlags.None, ~7, 9, 7, ~7 },
        { "a restart keeps a start of 1", QuestFlags.None, ~1, 4, 1, ~1 },
        { "a restart keeps a start of 0", QuestFlags.None, ~0, 4, 0, ~0 },
        // Saves written before: the start itself, 1 standing for 0 unless the value is 1.
        { "an older track", QuestFlags.None, 7, 9, 7, ~7 },
        { "an older 1 stands for 0", QuestFlags.None, 1, 4, 0, ~0 },
        { "an older 1 with a value of 1", QuestFlags.None, 1, 1, 1, ~1 },
        { "daily quests never touch the track", QuestFlags.Daily, 0, 9, 9, 0 },
    };

    [Theory]
    [MemberData(nameof(Registrations))]
    public void Registering_an_unlock_records_where_the_objectives_start(
        string registration, QuestFlags flags, int trackBefore, int value, int expectedStart, int expectedTrack)
    {
        using var game = DataTestWorld.Start();
        // Track and property must be in the database before registration, which reads both to
        // choose the start.
        game.Database.SetGameData(CurrentQuestObjectiveTrack, trackBefore);
        game.Database.SetGameData(CorrectAnswersScience, value);
        // Goal leaves the start at 0, so a different start found later was put there by the
        // registration.
        var quest = QuestOf(Goal(CorrectAnswersScience, 5));
        quest.Flags = flags;

        quest.RegisterUnlockedQuest();

        Assert.Equal((registration, expectedStart, expectedTrack, game.Clock.Now),
            (registration, quest.ActiveObjectives[0].StartingValue, game.Value(CurrentQuestObjectiveTrack), quest.UnlockedAt));
    }

    /// <summary>
    /// Dynamic is Temporary and Daily together. Either flag alone is not enough to keep the first
    /// time.
    /// </summary>
    [Theory]
    [InlineData(QuestFlags.Dynamic, true)]
    [InlineData(QuestFlags.Daily, false)]
    [InlineData(QuestFlags.Temporary, false)]
    public void Only_temporary_daily_quests_keep_their_first_unlock_time(QuestFlags flags, bool keeps)
    {
        using var game = DataTestWorld.Start();
        var first = game.Clock.Now;
        var quest = new BaseQuest { Flags = flags };
        quest.RegisterUnlockedQuest();
        // The clock has to move between the two registrations, or the kept time and the new time
        // would be equal and both cases would pass.
        game.Clock.Advance(TimeSpan.FromDays(2));

        quest.RegisterUnlockedQuest();

        Assert.Equal(keeps ? first : game.Clock.Now, quest.UnlockedAt);
    }
}
