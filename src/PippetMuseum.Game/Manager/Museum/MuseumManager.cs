using System.Collections;
using System.Text.Json;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Logging;
using PippetMuseum.Game.Manager.Analytics;
using PippetMuseum.Game.Manager.Database;
using PippetMuseum.Game.Manager.Items;
using PippetMuseum.Game.Shared;

namespace PippetMuseum.Game.Manager.Museum;

// Inside the namespace, so that the name Museum means the type, not this namespace.
using PippetMuseum.Game.Museum;

/// <summary>
/// Owns the player's museum: builds it on a first start, saves it after every change, takes in newly obtained
/// pieces, places and removes them, rebuilds rooms, and counts and announces all of it. Walking between rooms
/// unlocks once the main-line quest "Quest_ArtIsLife" is collected.
/// </summary>
public sealed class MuseumManager : BaseManager<MuseumManager>, IGameDataObserver
{
    public const string ArtIsLifeQuestKey = "Quest_ArtIsLife";
    public const string ReceptionItemId = "Item_Reception";
    public const int ReceptionSlot = 2;

    private Museum _museum = new();
    private bool _enableRoomDirections;
    private IMuseumRenderer? _museumRenderer;

    public Museum Museum => _museum;
    public bool EnableRoomDirections => _enableRoomDirections;
    public IMuseumRenderer? MuseumRenderer => _museumRenderer;

    /// <summary>Room id, slot index, item id.</summary>
    public event Action<string, int, string>? OnItemPlaced;

    /// <summary>Room id, slot index.</summary>
    public event Action<string, int>? OnItemRemoved;

    /// <summary>Room id.</summary>
    public event Action<string>? OnRoomCreated;

    private static DatabaseManager Database =>
        Needed<DatabaseManager>();

    public override IEnumerator Initialize()
    {
        _managerInitializationState = InitializationState.Working;
        if (LoadOrCreateMuseum() is { } failure)
        {
            FailInitialization(failure);
            yield break;
        }
        CountItemsOnDisplay();
        if (!TryEnableMovimentButtons()) Database.Subscribe(GameDataProperties.Quest, this);
        _managerInitializationState = InitializationState.Initialized;
        yield return null;
    }

    /// <summary>Null when the museum is ready, else the reason it is not.</summary>
    private string? LoadOrCreateMuseum()
    {
        if (ManagerDependency.NotRunning<DatabaseManager>(nameof(MuseumManager)) is { } reason) return reason;
        if (TryReadSavedSlice(slice => ReadManagerData(ref slice)))
        {
            RenumberRepeatedRooms();
            return null;
        }
        _museum = Museum.CreateDefaultMuseum();
        return SaveManagerData() ? null : "Couldn't save the new museum.";
    }

    public override bool ReadManagerData(ref string serializedFile)
    {
        try
        {
            _museum = ReadSlice<Museum>(serializedFile, "museum slice");
            return true;
        }
        catch (JsonException e)
        {
            Logger.LogError("Failed to deserialize museum data: " + e.Message);
            return false;
        }
    }

    /// <summary>Room ids name one room each: a save from before that rule may hold two rooms of one id.</summary>
    private void RenumberRepeatedRooms()
    {
        var renamed = _museum.RenumberRepeatedRoomIds();
        foreach (var (repeated, now) in renamed)
            Logger.LogWarning(string.Format("The saved museum has two rooms {0}: the later one is now {1}", repeated, now));
        if (renamed.Count > 0) SaveManagerData();
    }

    public override bool SaveManagerData() =>
        SaveSlice(_museum);

    /// <summary>Back to six ruins, for a player who deletes the save.</summary>
    public override void ResetManagerProgress()
    {
        _museum = Museum.CreateDefaultMuseum();
        SaveManagerData();
        CountItemsOnDisplay();
    }

    /// <summary>Takes a newly obtained unique piece into the museum's obtained items, once per id.</summary>
    public void ReceiveNewItem(GameItem newItem)
    {
        if (!newItem.UniqueItem)
        {
            Logger.LogError("Only unique items can be used in the Museum");
            return;
        }
        _museum.AddNewPurchasedItem(newItem);
        SaveManagerData();
    }

    /// <summary>An id not in the catalogue gives the default record, which is not unique and so is refused.</summary>
    public void ReceiveNewItem(string gameItemId) => ReceiveNewItem(CatalogueItem(gameItemId));

    /// <summary>
    /// Shows an item in a slot. An item already shown elsewhere is refused unless forced, in which case it moves;
    /// either way a placement is announced, saved and counted.
    /// </summary>
    public bool PlaceItem(ref string roomId, ref int index, ref GameItem item, ref bool forceItem)
    {
        if (string.IsNullOrEmpty(item.Id))
        {
            Logger.LogError("An item without an id can't be placed in " + roomId);
            return false;
        }
        if (!_museum.PlaceItem(index, roomId, item) && !(forceItem && _museum.ForceReplaceItem(index, roomId, item))) return false;
        AnalyticsManager.EventEmitter("item_placed", item.Id.Split('_')[^1]);
        OnItemPlaced?.Invoke(roomId, index, item.Id);
        SaveManagerData();
        Database.UpdateDatabase(new GameDataMessage(GameDataProperties.PlacedItems, 0, 1, ""), GameDataOperations.Increase);
        CountItemsOnDisplay();
        return true;
    }

    /// <summary>The developer panel's removal: counted in analytics, not announced to the screen.</summary>
    public bool RemoveItem(int index, string roomId, GameItem item)
    {
        if (!_museum.RemoveItem(index, roomId, item)) return false;
        AnalyticsManager.EventEmitter("item_removed", item.Id ?? "");
        SaveManagerData();
        CountItemsOnDisplay();
        return true;
    }

    /// <summary>The slot menu's removal: announced to the screen, not counted in analytics.</summary>
    public bool RemoveItem(int index, string roomId)
    {
        if (!_museum.RemoveItem(index, roomId)) return false;
        OnItemRemoved?.Invoke(roomId, index);
        SaveManagerData();
        CountItemsOnDisplay();
        return true;
    }

    /// <summary>Every record shown in a slot, rooms in display order, slots in slot order.</summary>
    public List<GameItem> GetPlacedItems() =>
        _museum.Rooms.SelectMany(room => room.PlacedItems.Values).Where(item => !string.IsNullOrEmpty(item.Id)).ToList();

    /// <summary>Adds a room; it reaches the save file with the next save.</summary>
    public void CreateMuseumRoom(MuseumCategory category, MuseumSize size)
    {
        Logger.Log(string.Format("Creating room with Category: {0}, Size: {1}", category, size));
        var room = _museum.CreateNewRoom(category, size);
        OnRoomCreated?.Invoke(room.Id);
    }

    /// <summary>
    /// Gives a room a new category: it is emptied and renamed in place. A new entrance shows the reception
    /// piece in its slot 2, moved there from wherever it stood.
    /// </summary>
    public bool UpdateMuseumRoom(string roomId, MuseumCategory museumCategory)
    {
        if (_museum.FindRoom(roomId) is not { } room)
        {
            Logger.LogError("Couldn't find the current Museum Room: " + roomId);
            return false;
        }
        var newId = _museum.UpdateRoom(room, museumCategory);
        CountItemsOnDisplay();
        if (museumCategory == MuseumCategory.Entrance) PlaceReception(newId);
        Logger.Log("New room id: " + newId);
        AnalyticsManager.EventEmitter("room_updated", museumCategory.ToString());
        AnalyticsManager.EventEmitter("room_created", string.Format("{0}_{1}", room.RoomCategory, room.RoomSize));
        Database.UpdateDatabase(new GameDataMessage(GameDataProperties.RoomsCreated, 0, 1, ""), GameDataOperations.Increase);
        OnRoomCreated?.Invoke(newId);
        return SaveManagerData();
    }

    private void PlaceReception(string entranceId)
    {
        var reception = CatalogueItem(ReceptionItemId);
        ReceiveNewItem(reception);
        var slot = ReceptionSlot;
        var force = true;
        PlaceItem(ref entranceId, ref slot, ref reception, ref force);
    }

    /// <summary>Clears the ruins away into one plain room; saves even when there was nothing to clear.</summary>
    public void RestoreDefaultRoom()
    {
        if (_museum.RestoreDefaultRoom(out var roomId))
        {
            AnalyticsManager.EventEmitter("default_room_restored");
            OnRoomCreated?.Invoke(roomId);
        }
        SaveManagerData();
        CountItemsOnDisplay();
    }

    /// <summary>Keeps <see cref="GameDataProperties.ItemsOnDisplay"/> at the number of slots showing a piece; unchanged, it is not written.</summary>
    private void CountItemsOnDisplay()
    {
        var shown = GetPlacedItems().Count;
        if (Database.TryGetGameDataValue(GameDataProperties.ItemsOnDisplay, out var stored) && stored == shown) return;
        Database.UpdateDatabase(new GameDataMessage(GameDataProperties.ItemsOnDisplay, stored, shown, ""), GameDataOperations.Set);
    }

    public MuseumRoom? TryGetMuseumRoom(string roomId) => _museum.FindRoom(roomId);

    /// <summary>The museum screen registers its renderer while it is active, and clears it with null.</summary>
    public void SetMuseumRenderer(IMuseumRenderer? renderer) => _museumRenderer = renderer;

    public void OnGameDataChange(GameDataMessage message)
    {
        if (message.GameDataProperty != GameDataProperties.Quest || _enableRoomDirections || !TryEnableMovimentButtons()) return;
        StartCoroutine(UnlockRoomMovement());
    }

    private bool TryEnableMovimentButtons()
    {
        _enableRoomDirections = Database.TryGetGameDataValue(ArtIsLifeQuestKey, out _);
        if (_enableRoomDirections) Logger.Log("Museum Render direction buttons are enabled");
        else Logger.LogWarning("Museum Render direction buttons are disabled");
        return _enableRoomDirections;
    }

    private IEnumerator UnlockRoomMovement()
    {
        Logger.Log("Completed Quest_ArtIsLife");
        // The store is still telling its observers of Quest: leave that list alone until the frame ends.
        yield return new WaitForEndOfFrame();
        Database.UnSubscribe(GameDataProperties.Quest, this);
        _museumRenderer?.EnableMovementDirection(EnableRoomDirections);
    }

    private static GameItem CatalogueItem(string id) => ItemsManager.Instance?.GetGameItem(ref id) ?? default;
}
