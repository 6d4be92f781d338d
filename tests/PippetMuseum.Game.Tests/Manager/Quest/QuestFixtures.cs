using PippetMuseum.Engine.Runtime;
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Manager.Files;
using PippetMuseum.Game.Manager.Items;
using PippetMuseum.Game.Manager.Museum;
using PippetMuseum.Game.Manager.PushNotification;
using PippetMuseum.Game.Manager.Quest;
using PippetMuseum.Game.Quest.Core;
using PippetMuseum.Game.Tests.Harness;
using PippetMuseum.Game.Tests.Manager.PushNotification;

namespace PippetMuseum.Game.Tests.Manager.Quest;

/// <summary>Small quests files and a world that runs the quest manager over them.</summary>
internal static class QuestFixtures
{
    public static BaseQuest.Objective Goal(GameDataProperties property, int target, string id = "") =>
        new(property + " goal", "Reach " + target, property, id, target, 0);

    public static BaseQuest.QuestReward Reward(GameDataProperties property, int quantity, RewardType type = RewardType.Currency, string id = "") =>
        new() { Title = property.ToString(), GameData = property, RewardType = type, GameDataId = id, Quantity = quantity };

    /// <summary>A main-line quest "Quest_" + name, unlocked by the collected marker of <paramref name="after"/> when given.</summary>
    public static BaseQuest MainLine(string name, BaseQuest.Objective goal, string? after = null, params BaseQuest.QuestReward[] rewards) =>
        new(name, name, "", [goal], rewards.ToList(), after is null ? new Dictionary<string, int>() : new Dictionary<string, int> { ["Quest_" + after] = 1 }, QuestFlags.None);

    public static string FileOf(params BaseQuest[] quests) => FilesManager.SerializeToJson(quests.ToList());

    /// <summary>
    /// The data managers, items, museum and quests over the given quests file (the shipped one when null). Each
    /// start draws from a seed of its own calendar day, as a player's days differ.
    /// </summary>
    public static DataTestWorld Start(
        string? questsFile = null, DateTime? now = null, RecordingNotifications? notifications = null,
        IReadOnlyList<Type>? extraManagers = null, IReadOnlyDictionary<string, string>? dataFiles = null)
    {
        var files = new Dictionary<string, string>(dataFiles ?? new Dictionary<string, string>());
        if (questsFile is not null) files[QuestsFile.FileName] = questsFile;
        return DataTestWorld.Start(
            now,
            dataFiles: files.Count == 0 ? null : files,
            extraManagers: extraManagers ?? [typeof(ItemsManager), typeof(MuseumManager), typeof(QuestManager)],
            beforeStart: world =>
            {
                world.Random = new SeededRandomSource(world.Clock.Now.DayOfYear);
                if (notifications is not null) world.SetService<INotificationScheduler>(notifications);
            });
    }

    public static QuestManager Quests(this DataTestWorld game) => game.Manager<QuestManager>();

    public static List<BaseQuest> InStatus(this DataTestWorld game, QuestStatus status) => game.Quests().AllQuests[status];

    public static BaseQuest Find(this DataTestWorld game, string id) =>
        game.Quests().AllQuests.Values.SelectMany(list => list).Single(quest => quest.Id == id);

    public static List<BaseQuest> Daily(this DataTestWorld game, QuestStatus status) =>
        game.InStatus(status).Where(quest => quest.HasFlag(QuestFlags.Daily)).ToList();

    public static string Ids(IEnumerable<BaseQuest> quests) => string.Join(",", quests.Select(quest => quest.Id));

    public static void Change(this DataTestWorld game, GameDataProperties property, int value, GameDataOperations operation = GameDataOperations.Set) =>
        game.Database.UpdateDatabase(new GameDataMessage(property, 0, value, ""), operation);

    /// <summary>Plays a quest's first active objective to its end.</summary>
    public static void Meet(this DataTestWorld game, BaseQuest quest)
    {
        var goal = quest.ActiveObjectives[0];
        game.Change(goal.GameData, goal.StartingValue + goal.TargetValue);
    }
}
