/*
 * Drives a running game with seeded random actions and predicts, from the state read just before
 * each action, what the managers must answer. PlayOne moves the clock and picks an action; the
 * action compares prediction and result, then books the expected change in the model.
 * AssertConsistent is meant to follow each PlayOne and compares game, save files and model. A
 * restart adds a new world to the list, and the helpers reach the managers through the newest
 * world, so nothing should hold on to a manager across a restart.
 */
using System.Text.Json;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Manager.Daily;
using PippetMuseum.Game.Manager.Files;
using PippetMuseum.Game.Manager.Items;
using PippetMuseum.Game.Manager.Museum;
using PippetMuseum.Game.Manager.Quest;
using PippetMuseum.Game.Manager.Store;
using PippetMuseum.Game.Quest.Core;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.Tests.Harness;
using static PippetMuseum.Game.Database.GameDataProperties;

namespace PippetMuseum.Game.Tests.Manager.RandomPlay;

/// <summary>
/// Plays the shipped game through its managers with random actions (answers, purchases, placements, moves,
/// claims, collections, refreshes, day changes, restarts) and holds it to a <see cref="PlayerModel"/>.
/// </summary>
internal sealed class RandomPlayer : IDisposable
{
    private const int GoldPerRightAnswer = 40;
    private const int XpPerRightAnswer = 40;
    private static readonly Type[] s_managers =
        [typeof(ItemsManager), typeof(MuseumManager), typeof(StoreManager), typeof(QuestManager), typeof(LoginRewardManager)];

    private readonly IRandomSource _random;
    /// <summary>
    /// One world for each start, oldest first. Earlier ones stay in the list after a restart and
    /// are disposed together at the end.
    /// </summary>
    private readonly List<DataTestWorld> _worlds = [];
    /// <summary>
    /// Starts with no gold, tickets or pieces, so the checks hold only if a new game starts with
    /// none either.
    /// </summary>
    private readonly PlayerModel _model = new();
    /// <summary>
    /// Time of the latest start, not of the latest action; Restart compares its date to tell
    /// whether a new day has begun.
    /// </summary>
    private DateTime _startedAt;

    public RandomPlayer(int seed)
    {
        _random = new SeededRandomSource(seed);
        _startedAt = new DateTime(2026, 3, 14, 9, 0, 0);
        _worlds.Add(DataTestWorld.Start(_startedAt, extraManagers: s_managers));
    }

    private DataTestWorld Game => _worlds[^1];
    private StoreManager Store => Game.Manager<StoreManager>();
    private MuseumManager Museum => Game.Manager<MuseumManager>();
    private QuestManager Quests => Game.Manager<QuestManager>();
    private LoginRewardManager Login => Game.Manager<LoginRewardManager>();

    /// <summary>One random action; returns what it did, for the failure message.</summary>
    public string PlayOne()
    {
        // Time passes before the action is chosen, so a long run can cross midnight without any
        // restart.
        Game.Clock.Advance(TimeSpan.FromMinutes(_random.Range(1, 90)));
        // The upper bound is excluded, so the draw is 0 to 14 and the number of values on an arm
        // is its weight: an answer comes up 3 times in 15, a restart on 14 alone.
        return _random.Range(0, 15) switch
        {
            0 or 1 or 2 => Answer(),
            3 or 4 => Buy(),
            5 or 6 => Place(force: false),
            7 => Place(force: true),
            8 => Claim(),
            9 or 10 => Collect(),
            11 => RebuildRoom(),
            12 => Refresh(),
            13 => Restart(TimeSpan.FromMinutes(1)),
            _ => Restart(TimeSpan.FromHours(_random.Range(20, 30))),
        };
    }

    private string Answer()
    {
        if (_random.Range(0, 3) == 0)
        {
            Game.Database.UpdateDatabase(new GameDataMessage(WrongAnswers, 0, 1, ""), GameDataOperations.Increase);
            // With no hearts left the wrong answer is still counted, but nothing is taken.
            if (Game.Value(TriviaHeart) > 0) Game.Currency.DoCurrencyOperation(GameDataOperations.Decrease, TriviaHeart, 1);
            return "wrong answer";
        }
        // Draws from the numeric span between the two members; the + 1 lets the last one be drawn
        // too.
        var property = (GameDataProperties)_random.Range((int)CorrectAnswersArts, (int)CorrectAnswersSports + 1);
        // The span may give a member that is no correct-answer counter. It is then skipped, while
        // the total, the gold and the XP below still go up.
        if (property.ToString().StartsWith("Correct", StringComparison.Ordinal))
            Game.Database.UpdateDatabase(new GameDataMessage(property, 0, 1, ""), GameDataOperations.Increase);
        Game.Database.UpdateDatabase(new GameDataMessage(CorrectAnswers, 0, 1, ""), GameDataOperations.Increase);
        // The model follows only when the currency operation reports success, so a refused payment
        // leaves both sides equal.
        if (Game.Currency.DoCurrencyOperation(GameDataOperations.Increase, Gold, GoldPerRightAnswer)) _model.Gold += GoldPerRightAnswer;
        Game.Currency.DoCurrencyOperation(GameDataOperations.Increase, XP, XpPerRightAnswer);
        return "right answer";
    }

    private string Buy()
    {
        var onSale = Store.Store[StoreStatus.Active].Values.SelectMany(list => list).ToList();
        if (onSale.Count == 0) return "nothing on sale";
        var item = onSale[_random.Range(0, onSale.Count)];
        // An item priced in anything but gold or tickets counts as affordable, and nothing is
        // charged for it in the model.
        var pays = item.CurrencyType is Gold or Tickets;
        var affordable = !pays || Game.Value(item.CurrencyType) >= item.Cost;
        var pack = item.StoreCategory == StoreCategories.Currency;
        // Read before the purchase, because a bought pack uses up this room.
        var room = pack ? Game.Currency.RoomLeft(item.ItemType) : 0;

        var bought = Store.BuyItem(item);

        // A pack is refused only when there is no room at all; too little room still allows the
        // sale.
        Assert.Equal(affordable && (!pack || room > 0), bought);
        if (!bought) return "refused " + item.Id;
        if (pays) Charge(item.CurrencyType, item.Cost);
        // A pack is cut to the room that was left: 500 gold with room for 200 adds 200, at the
        // full price.
        if (pack) Grant(item.ItemType, Math.Min(item.ItemQuantity, room));
        else Assert.True(_model.Pieces.Add(item.Id!), item.Id + " was sold twice");
        return "bought " + item.Id;
    }

    private string Place(bool force)
    {
        var owned = Museum.Museum.ObtainedItems;
        if (owned.Count == 0) return "nothing to place";
        var item = owned[_random.Range(0, owned.Count)];
        var rooms = Museum.Museum.Rooms;
        var room = rooms[_random.Range(0, rooms.Count)].Id;
        // Gives -1 to 5, so slots below the first are asked for as well. No outcome is predicted
        // here; AssertConsistent checks that what is on display still adds up.
        var slot = _random.Range(-1, 6);
        // The arguments go by ref, so the message below shows the values as the call leaves them.
        var placed = Museum.PlaceItem(ref room, ref slot, ref item, ref force);
        return (placed ? "placed " : "did not place ") + item.Id + " at " + room + "/" + slot;
    }

    private string RebuildRoom()
    {
        var rooms = Museum.Museum.Rooms;
        var room = rooms[_random.Range(0, rooms.Count)].Id;
        var categories = Enum.GetValues<MuseumCategory>();
        var category = categories[_random.Range(0, categories.Length)];
        return (Museum.UpdateMuseumRoom(room, category) ? "rebuilt " : "did not rebuild ") + room + " as " + category;
    }

    private string Claim()
    {
        var days = Login.LoginRewards.LoginRewards;
        // Zero or less means that no day is offered, and the choice below then falls on any day.
        var offered = Login.CheckCurrentDayToCollectReward();
        // Mostly the day the login screen offers, sometimes any other.
        var day = days[offered > 0 && _random.Range(0, 3) > 0 ? offered : _random.Range(1, days.Count + 1)];
        // Rewards in the same currency are added up before they are held against the room: two of
        // 300 gold need room for 600. It must be worked out before the claim, which changes both
        // the day and the room.
        var claimable = Login.CanCollectQuest(day) && day.Rewards.Where(r => r.RewardType == RewardType.Currency)
            .GroupBy(r => r.GameData).All(same => same.Sum(r => r.Quantity) <= Game.Currency.RoomLeft(same.Key));
        var before = Snapshot();

        var claimed = Login.TryCollectQuest(day.Id);

        Assert.Equal(claimable, claimed);
        if (!claimed)
        {
            // A refused claim must pay nothing at all, not even the rewards that would have
            // fitted.
            AssertUnchanged(before);
            return "did not claim " + day.Id;
        }
        Assert.True(_model.OneTimeGrants.Add(day.Id), day.Id + " was claimed twice");
        foreach (var reward in day.Rewards)
        {
            // The result of Add is ignored on purpose of the rule that a piece counts once: a
            // reward may be a piece already owned, and the set then stays as it is.
            if (reward.RewardType == RewardType.Item) _model.Pieces.Add(reward.GameDataId);
            else Grant(reward.GameData, reward.Quantity);
        }
        return "claimed " + day.Id;
    }

    private string Collect()
    {
        var completed = Quests.AllQuests[QuestStatus.COMPLETED];
        if (completed.Count == 0) return "nothing to collect";
        var quest = completed[_random.Range(0, completed.Count)];
        var expired = quest.HasQuestFailed();
        // ToList reads the room now. Left lazy, the query would run in the loop below, after the
        // rewards had been paid.
        var roomLeft = quest.Rewards.Select(r => (r, Game.Currency.RoomLeft(r.GameData))).ToList();

        var collected = Quests.TryCollectQuest(quest);

        // Lack of room does not stop a quest from being collected, unlike a login day; only an
        // expired quest is refused.
        Assert.Equal(!expired, collected);
        if (!collected) return "did not collect " + quest.Id;
        Assert.True(_model.OneTimeGrants.Add(quest.Id), quest.Id + " was collected twice");
        // A quest reward is paid whole or not at all: 50 tickets with room for 30 add none, where
        // a pack would be cut to 30.
        foreach (var (reward, left) in roomLeft)
            if (reward.GameData is Gold or Tickets && reward.Quantity <= left) Grant(reward.GameData, reward.Quantity);
        return "collected " + quest.Id;
    }

    private string Refresh()
    {
        Store.RefreshStore();
        return "refreshed the store";
    }

    /// <summary>
    /// The game started again. On the day of the last start it must come back exactly as it was left; the
    /// first start of a later day refreshes the hearts and the daily quests.
    /// </summary>
    private string Restart(TimeSpan later)
    {
        // Refreshed here and again after the restart, so both states are taken from a store that
        // has just been refreshed.
        Store.RefreshStore();
        // Must be taken before the new world is added, since State reads whichever world is last.
        var before = State();
        var now = Game.Clock.Now + later;
        // Compared with the last start rather than the current clock: a game started at 09:00,
        // played past midnight and restarted a minute later counts as a later day, and its state
        // is not compared.
        var sameDay = now.Date == _startedAt.Date;
        _startedAt = now;
        // From here on Game and the manager properties mean the restarted world.
        _worlds.Add(Game.Restart(now));
        if (sameDay)
        {
            Store.RefreshStore();
            Assert.Equal(before, State());
        }
        return sameDay ? "restarted" : "restarted on a later day";
    }

    /// <summary>After every step: the save holds what the game holds, grants are counted once, every number is within its bounds.</summary>
    public void AssertConsistent()
    {
        // Both sides are sorted because the order of the keys carries no meaning and may differ
        // between memory and save.
        Assert.Equal(Sorted(Game.Database.Database.GameData), Sorted(Game.SavedSlice("DatabaseManager")));
        Assert.Equal(FilesManager.SerializeToJson(Museum.Museum), Game.SavedSliceText(nameof(MuseumManager)));
        Assert.Equal(Sorted(Game.Progress.PlayerProgress), Sorted(Game.SavedSlice("PlayerProgressManager")));
        Assert.Equal(LoginRewardsJson.Serialize(Login.LoginRewards), File.ReadAllText(Path.Combine(Game.DataFolder, FilesManager.LoginRewardsFileName)));

        // Catches a payment made twice, lost or made by an action that should not pay.
        Assert.Equal((_model.Gold, _model.Tickets), (Game.Value(Gold), Game.Value(Tickets)));
        Assert.Equal(_model.Pieces.Count, Game.Value(ArtsCollected));
        Assert.All(_model.Pieces, id => Assert.True(Game.Database.TryGetGameDataValue(id, out _), id + " has no key"));
        var shown = Museum.GetPlacedItems().Select(item => item.Id).ToList();
        // A piece may stand in one place only; moving it must clear the old slot.
        Assert.Equal(shown.Count, shown.Distinct().Count());
        Assert.Equal(shown.Count, Game.Value(ItemsOnDisplay));

        Assert.InRange(Game.Value(TriviaHeart), 0, Game.Value(MaxTriviaHeart));
        Assert.InRange(Game.Value(Gold), 0, 999_999);
        Assert.InRange(Game.Value(Tickets), 0, 9_999);
        // XP stays strictly below the level's maximum, so reaching it must have raised the level.
        Assert.InRange(Game.Value(XP), 0, Game.Progress.GetMaxXpForLevel(Game.Value(Level)) - 1);
    }

    /// <summary>
    /// Anything but gold is taken from the tickets, so call it only for these two currencies.
    /// </summary>
    private void Charge(GameDataProperties currency, int amount)
    {
        if (currency == Gold) _model.Gold -= amount;
        else _model.Tickets -= amount;
    }

    /// <summary>
    /// Other currencies, such as XP or hearts, are passed over because the model does not track
    /// them.
    /// </summary>
    private void Grant(GameDataProperties currency, int amount)
    {
        if (currency == Gold) _model.Gold += amount;
        if (currency == Tickets) _model.Tickets += amount;
    }

    private (int Gold, int Tickets, int Hearts, int Arts) Snapshot() =>
        (Game.Value(Gold), Game.Value(Tickets), Game.Value(TriviaHeart), Game.Value(ArtsCollected));

    private void AssertUnchanged((int, int, int, int) before) => Assert.Equal(before, Snapshot());

    /// <summary>Everything the save restores, in a form that compares by value.</summary>
    private string State() => JsonSerializer.Serialize(new
    {
        GameData = Sorted(Game.Database.Database.GameData),
        Museum = FilesManager.SerializeToJson(Museum.Museum),
        Progress = Sorted(Game.Progress.PlayerProgress),
        Calendar = LoginRewardsJson.Serialize(Login.LoginRewards),
        // By status, in any order; the active ones with where their objectives start.
        Quests = Quests.AllQuests.ToDictionary(status => status.Key.ToString(), status => status.Value.Select(q => Describe(q, status.Key)).Order().ToList()),
        Owned = Store.Store[StoreStatus.Obtained].Values.SelectMany(list => list).Select(item => item.Id).Order().ToList(),
    });

    /// <summary>
    /// An active quest might read "id:flags:Gold from 100 by 50", so a restart that moved an
    /// objective's starting value would show up as a difference.
    /// </summary>
    private static string Describe(BaseQuest quest, QuestStatus status) =>
        quest.Id + ":" + quest.Flags + (status == QuestStatus.ACTIVE
            ? ":" + string.Join("/", quest.ActiveObjectives.Select(o => o.GameData + " from " + o.StartingValue + " by " + o.TargetValue))
            : "");

    /// <summary>
    /// Ordinal order keeps the lists the same whatever the culture of the machine.
    /// </summary>
    private static List<KeyValuePair<string, int>> Sorted(IEnumerable<KeyValuePair<string, int>> values) =>
        values.OrderBy(pair => pair.Key, StringComparer.Ordinal).ToList();

    /// <summary>
    /// Releases the worlds left behind by restarts as well as the current one.
    /// </summary>
    public void Dispose()
    {
        foreach (var world in _worlds) world.Dispose();
    }
}
