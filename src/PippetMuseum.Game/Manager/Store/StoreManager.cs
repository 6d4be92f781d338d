using System.Collections;
using System.Globalization;
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Logging;
using PippetMuseum.Game.Manager.Analytics;
using PippetMuseum.Game.Manager.Currency;
using PippetMuseum.Game.Manager.Database;
using PippetMuseum.Game.Manager.Items;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.Utils;

namespace PippetMuseum.Game.Manager.Store;

/// <summary>
/// Sorts the catalogue's sellable items into locked, on sale and owned; unlocks them from their requirements,
/// sells them for a currency or a rewarded break, grants them for free and puts refreshable packs back on sale.
/// Keeps no slice: ownership lives in game-data keys equal to the item ids (a refreshable pack's key holds its
/// purchase time), and the store is rebuilt from the catalogue and those keys at every start.
/// </summary>
public sealed class StoreManager : BaseManager<StoreManager>, IGameDataObserver
{
    private static readonly StoreStatus[] s_statuses = [StoreStatus.Active, StoreStatus.Inactive, StoreStatus.Obtained];

    private readonly Dictionary<StoreStatus, OrderedDictionary<StoreCategories, List<GameItem>>> _store = new();

    // The developer panel's choice.
    public GameItem? SelectedGameItem { get; set; }

    /// <summary>Every store item sits in exactly one list; the three status maps hold the same categories.</summary>
    public IReadOnlyDictionary<StoreStatus, OrderedDictionary<StoreCategories, List<GameItem>>> Store => _store;

    private static DatabaseManager Database =>
        Needed<DatabaseManager>();

    private static CurrencyManager Currency =>
        Needed<CurrencyManager>();

    public override IEnumerator Initialize()
    {
        _managerInitializationState = InitializationState.Working;
        InitializeStoreStatus();
        yield return null;
        var failure = ManagerDependency.NotRunning<DatabaseManager>(nameof(StoreManager))
                      ?? ManagerDependency.NotRunning<CurrencyManager>(nameof(StoreManager));
        if (failure is not null || !ReadItemsData())
        {
            FailInitialization(failure ?? "The store could not be read from the item catalogue.");
            yield break;
        }
        CheckObtainedItemsFromDatabase();
        CheckItemsUnlockRequirements();
        SubscribeToDatabaseChanges();
        _managerInitializationState = InitializationState.Initialized;
        yield return null;
    }

    private void InitializeStoreStatus()
    {
        foreach (var status in s_statuses) _store[status] = new OrderedDictionary<StoreCategories, List<GameItem>>();
    }

    /// <summary>Puts every store item of the catalogue under Inactive, categories in order of first appearance.</summary>
    public bool ReadItemsData()
    {
        if (ManagerDependency.NotRunning<ItemsManager>(nameof(StoreManager)) is { } reason)
        {
            Logger.LogError("Failed to deserialize the store: " + reason);
            return false;
        }
        var storeItems = ItemsManager.Instance!.GetStoreItems();
        // A catalogue of reward items only is authored that way on purpose: the store just has nothing to sell.
        if (storeItems.Count == 0) Logger.LogWarning("The item catalogue holds no store items: the store is empty.");
        else Logger.Log(storeItems[0].Id ?? "");
        var inactive = new OrderedDictionary<StoreCategories, List<GameItem>>();
        foreach (var item in storeItems)
        {
            if (!inactive.TryGetValue(item.StoreCategory, out var list)) inactive[item.StoreCategory] = list = new List<GameItem>();
            list.Add(item);
        }
        foreach (var category in inactive.Keys)
        {
            _store[StoreStatus.Active].TryAdd(category, new List<GameItem>());
            _store[StoreStatus.Obtained].TryAdd(category, new List<GameItem>());
        }
        _store[StoreStatus.Inactive] = inactive;
        Logger.Log("Store deserialized successfully.");
        return true;
    }

    /// <summary>Restores what the player owns from the item keys of the game data.</summary>
    private void CheckObtainedItemsFromDatabase()
    {
        var itemKeyMark = string.Format("{0}_", GameDataProperties.Item);
        var data = Database.Database.GameData;
        var keys = data.Keys.ToList();
        for (var i = keys.Count - 1; i >= 0; i--)
        {
            var key = keys[i];
            if (!key.Contains(itemKeyMark, StringComparison.Ordinal)) continue;
            if (GetItemFromStore(key) is not { } item)
            {
                // Reward items owned through quests or login rewards are not sold, so they land here.
                Logger.LogError("The item with ID " + key + " does not exist in the system.");
                continue;
            }
            if (item.HasFlag(ItemFlags.Refreshable)) item.ObtainedDate = StoredPurchaseTime(data[key]);
            HandleObtainedItem(item);
        }
    }

    /// <summary>A value that is no date in the day-and-time encoding reads as never bought: the pack goes back on sale.</summary>
    private static DateTime StoredPurchaseTime(int value)
    {
        try
        {
            return TavelinUtils.ConvertIntToDateTimeWithHours(value);
        }
        catch (ArgumentOutOfRangeException)
        {
            Logger.LogWarning(string.Format("{0} is no purchase time.", value));
            return DateTime.MinValue;
        }
    }

    private GameItem? GetItemFromStore(string itemId)
    {
        foreach (var status in s_statuses)
            if (FindItem(status, itemId) is { } item) return item;
        return null;
    }

    private GameItem? FindItem(StoreStatus status, string itemId)
    {
        foreach (var list in _store[status].Values)
            for (var i = list.Count - 1; i >= 0; i--)
                if (list[i].Id == itemId) return list[i];
        return null;
    }

    private void HandleObtainedItem(GameItem item)
    {
        if (item.UniqueItem || !item.ValidateIntervalTime())
        {
            ChangeItemStatusInTheStore(item, StoreStatus.Inactive, StoreStatus.Obtained);
            return;
        }
        ChangeItemStatusInTheStore(item, StoreStatus.Inactive, StoreStatus.Active);
        Database.RemoveFromDatabase(item.Id ?? "");
    }

    /// <summary>Until the player owns the sarcophagus it is the only thing on sale; after that every item whose requirements hold.</summary>
    private void CheckItemsUnlockRequirements()
    {
        var sarcophagus = FindItem(StoreStatus.Inactive, TavelinConstants.PIPPETITEMID);
        if (!Database.TryGetGameDataValue(TavelinConstants.PIPPETITEMID, out _))
        {
            if (sarcophagus is { } item) ChangeItemStatusInTheStore(item, StoreStatus.Inactive, StoreStatus.Active);
            return;
        }
        foreach (var list in _store[StoreStatus.Inactive].Values)
            for (var i = list.Count - 1; i >= 0; i--)
                if (TryUnlockItem(list[i])) ChangeItemStatusInTheStore(list[i], StoreStatus.Inactive, StoreStatus.Active);
    }

    /// <summary>Every requirement needs its key in the game data, at the minimum or above: a missing key never unlocks.</summary>
    private static bool TryUnlockItem(GameItem item)
    {
        if (item.UnlockRequirements is not { Count: > 0 } requirements) return true;
        var database = Database;
        foreach (var (key, minimum) in requirements)
            if (!database.TryGetGameDataValue(key, out var value) || value < minimum) return false;
        return true;
    }

    /// <summary>
    /// The gated pass, then a pass that is not gated by the sarcophagus: an item whose requirements name the changed
    /// key unlocks as soon as they all hold.
    /// </summary>
    public void OnGameDataChange(GameDataMessage message)
    {
        if (message.GameDataProperty == GameDataProperties.Item) MarkOwned(message.GameDataPropertyId);
        CheckItemsUnlockRequirements();
        var changedKey = string.IsNullOrEmpty(message.GameDataPropertyId) ? message.GameDataProperty.ToString() : message.GameDataPropertyId;
        foreach (var list in _store[StoreStatus.Inactive].Values)
            foreach (var item in list.ToList())
                if (item.UnlockRequirements?.ContainsKey(changedKey) == true && TryUnlockItem(item))
                    ChangeItemStatusInTheStore(item, StoreStatus.Inactive, StoreStatus.Active);
    }

    /// <summary>
    /// A piece whose key was written another way (a login day, a quest, a tutorial) is owned here too, so it is
    /// no longer sold. Packs are not owned: their key is the store's own purchase time.
    /// </summary>
    private void MarkOwned(string itemId)
    {
        foreach (var status in (ReadOnlySpan<StoreStatus>)[StoreStatus.Inactive, StoreStatus.Active])
            if (FindItem(status, itemId) is { StoreCategory: not StoreCategories.Currency } item)
                ChangeItemStatusInTheStore(item, status, StoreStatus.Obtained);
    }

    /// <summary>Moves an item to the end of its category's list under another status; an item found in no list stays.</summary>
    private void ChangeItemStatusInTheStore(GameItem item, StoreStatus oldStatus, StoreStatus newStatus)
    {
        foreach (var (category, list) in _store[oldStatus])
        {
            var index = list.IndexOf(item);
            if (index < 0) continue;
            var moved = item;
            if (newStatus == StoreStatus.Active) moved.ObtainedDate = DateTime.MinValue;
            if (newStatus == StoreStatus.Obtained)
            {
                if (moved.ObtainedDate == DateTime.MinValue) moved.RegisterObtainedDate();
                AnalyticsManager.EventEmitter(AnalyticsConstants.ITEMPURCHASED);
                AnalyticsManager.EventEmitter(AnalyticsConstants.ITEMTRACK, moved.Id ?? "");
            }
            if (oldStatus == StoreStatus.Obtained) Database.RemoveFromDatabase(moved.Id ?? "");
            list.RemoveAt(index);
            _store[newStatus][category].Add(moved);
        }
    }

    /// <summary>Buys an item on sale: currency prices are paid here, an AD price was paid by the break shown before.</summary>
    public bool BuyItem(GameItem item) => Purchase(item, pay: true);

    /// <summary>Gives an item on sale for nothing, as a tutorial step does.</summary>
    public bool ObtainItem(GameItem item) => Purchase(item, pay: false);

    public bool ObtainItem(string itemId) => ObtainItem(ItemsManager.Instance?.GetGameItem(ref itemId) ?? default);

    /// <summary>
    /// The purchase of an AD-priced item: the break is shown only while the item can be bought, and the item is
    /// bought when the break is granted. False when no break was shown.
    /// </summary>
    public bool BuyItemWithRewardedBreak(GameItem item, ShowRewardedBreak showRewardedBreak)
    {
        if (item.CurrencyType != GameDataProperties.AD)
        {
            Logger.LogWarning(item.Id + " is not paid with a rewarded break.");
            return false;
        }
        if (!IsOnSale(item)) return false;
        showRewardedBreak(() => BuyItem(item), new Dictionary<GameDataProperties, int>());
        return true;
    }

    private bool Purchase(GameItem item, bool pay)
    {
        if (!IsOnSale(item) || !CanDeliver(item) || (pay && !Pay(item))) return false;
        Deliver(item);
        Logger.Log("Item " + item.Id + " purchased successfully.");
        CountCollected(item);
        return true;
    }

    private bool IsOnSale(GameItem item)
    {
        var onSale = _store.TryGetValue(StoreStatus.Active, out var active) && active.TryGetValue(item.StoreCategory, out var list) ? list : null;
        return GuardClauses.ContainsItem(onSale, item) && item.ObtainedDate == DateTime.MinValue;
    }

    /// <summary>A pack of a currency already at its maximum (hearts already full) is refused before anything is charged.</summary>
    private static bool CanDeliver(GameItem item)
    {
        if (item.StoreCategory != StoreCategories.Currency || Currency.RoomLeft(item.ItemType) > 0) return true;
        Logger.LogError("Item " + item.Id + " can't be granted now: nothing is charged.");
        return false;
    }

    /// <summary>The balance checked is the price currency's; an AD price is never charged.</summary>
    private bool Pay(GameItem item)
    {
        if (item.CurrencyType == GameDataProperties.AD) return true;
        Database.TryGetGameDataValue(item.CurrencyType, out var balance);
        if (!GuardClauses.IsHigherOrEqualsThan(item.Cost, balance)) return false;
        if (Currency.DoCurrencyOperation(GameDataOperations.Decrease, item.CurrencyType, item.Cost)) return true;
        Logger.LogError("Failed to purchase item " + item.Id + ".");
        return false;
    }

    /// <summary>Art is owned for good; a pack gives its currency, up to the maximum, and waits for its refresh when it has an interval.</summary>
    private void Deliver(GameItem item)
    {
        var itemId = item.Id ?? "";
        if (item.StoreCategory != StoreCategories.Currency)
        {
            // Owned before its key is told, so the store's own notice of the key finds nothing left to move.
            ChangeItemStatusInTheStore(item, StoreStatus.Active, StoreStatus.Obtained);
            Database.SetGameData(GameDataProperties.Item, itemId, 1);
            return;
        }
        // A pack fills its currency up to the maximum, never past it.
        Currency.DoCurrencyOperation(GameDataOperations.Increase, item.ItemType, Math.Min(item.ItemQuantity, Currency.RoomLeft(item.ItemType)));
        if (item.RefreshTimeInterval > 0) ChangeItemStatusInTheStore(item, StoreStatus.Active, StoreStatus.Obtained);
        if (!item.HasFlag(ItemFlags.Refreshable)) return;
        item.RegisterObtainedDate();
        Database.SetGameData(GameDataProperties.Item, itemId, TavelinUtils.ConvertDateTimeWithHoursToInt(item.ObtainedDate));
    }

    private void CountCollected(GameItem item)
    {
        if (item.UniqueItem)
        {
            UpdateItemData(item.Id ?? "", item.StoreCategory);
            Increase(GameDataProperties.ArtsCollected);
        }
        if (item.HasFlag(ItemFlags.Legendary)) Increase(GameDataProperties.LegendaryItemCollected);
        if (item.ArtifactType == ArtifactType.AncientRelic) Increase(GameDataProperties.AncientRelicsCollected);
    }

    private static void Increase(GameDataProperties counter) =>
        Database.UpdateDatabase(new GameDataMessage(counter, 0, 1, ""), GameDataOperations.Increase);

    /// <summary>Hands the owned record, with its purchase time, to the catalogue and the museum.</summary>
    private void UpdateItemData(string itemId, StoreCategories category)
    {
        // A unique pack without a refresh interval stays on sale, so there is nothing owned to hand over.
        var owned = _store[StoreStatus.Obtained].TryGetValue(category, out var list) ? list.FindIndex(item => item.Id == itemId) : -1;
        if (owned < 0)
        {
            Logger.LogError("No obtained item " + itemId + " to send to the museum.");
            return;
        }
        var item = list![owned];
        Logger.Log(string.Format(CultureInfo.InvariantCulture, "Obtained Data: {0}", item.ObtainedDate));
        ItemsManager.Instance?.UpdateGameItem(item, true);
    }

    /// <summary>Puts back on sale every owned pack whose refresh interval has passed. The store screen calls it on each refresh.</summary>
    public void RefreshStore()
    {
        foreach (var list in _store[StoreStatus.Obtained].Values)
            foreach (var item in list.ToList())
                if (!item.UniqueItem && item.ValidateIntervalTime()) ChangeItemStatusInTheStore(item, StoreStatus.Obtained, StoreStatus.Active);
        Logger.Log("Store refreshed.");
    }

    private void SubscribeToDatabaseChanges()
    {
        var database = Database;
        foreach (var key in database.Database.GameData.Keys)
            // A key written after the game data opened its channels has none to watch.
            if (database.Observers.ContainsKey(key)) database.Subscribe(key, this);
        SubscribeToGameDataProperty(GameDataProperties.Quest);
        // Every piece granted is told on Item, whether or not a key of that name exists: the store hears them all.
        if (!database.Observers[nameof(GameDataProperties.Item)].Contains(this)) database.Subscribe(GameDataProperties.Item, this);
    }

    private void SubscribeToGameDataProperty(GameDataProperties property)
    {
        if (Database.TryGetGameDataValue(property, out _)) Database.Subscribe(property, this);
    }

    public StoreDebugPanelData GetDebugPanelData() => StoreDebugPanelData.Describe(_managerInitializationState, _store, SelectedGameItem);

    /// <summary>The panel's "Buy" button.</summary>
    public bool BuySelectedItem() => SelectedGameItem is { } item && BuyItem(item);

    public override bool ReadManagerData(ref string serializedFile)
    {
        Logger.LogError("Manager doesn't implement Read Data");
        return false;
    }

    public override bool SaveManagerData()
    {
        Logger.LogError("Manager doesn't implement Save Data");
        return false;
    }

    public override void ResetManagerProgress() => Logger.LogError("Manager doesn't implement progress");
}
