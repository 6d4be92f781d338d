using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using PippetMuseum.Game.Logging;
using PippetMuseum.Game.Shared;

namespace PippetMuseum.Game.Museum;

/// <summary>
/// The player's collection on display: rooms in display order (index 0 is the entrance position) and every
/// unique item obtained, each id once. A piece is shown in at most one slot of the whole museum.
/// </summary>
public sealed class Museum : IJsonOnDeserialized
{
    private const int _defaultRoomCount = 6;

    [JsonInclude] public List<MuseumRoom> Rooms = new();
    [JsonInclude] public List<GameItem> ObtainedItems = new();
    [JsonInclude] public int Progression;

    /// <summary>A saved museum needs its rooms; a null list of obtained items reads as none.</summary>
    void IJsonOnDeserialized.OnDeserialized()
    {
        if (Rooms is null || Rooms.Contains(null!)) throw new JsonException("The museum has no list of rooms, or a room that is null.");
        ObtainedItems ??= [];
    }

    /// <summary>A new player's museum: six ruined rooms.</summary>
    public static Museum CreateDefaultMuseum()
    {
        var museum = new Museum();
        for (var i = 0; i < _defaultRoomCount; i++) museum.CreateNewRoom(MuseumCategory.Destroyed, MuseumSize.Medium);
        return museum;
    }

    /// <summary>
    /// Appends a room numbered after the rooms of its category, whatever their size; past that number when a
    /// room already has the id (a room renamed by a new category keeps its number).
    /// </summary>
    public MuseumRoom CreateNewRoom(MuseumCategory category, MuseumSize size)
    {
        var count = CountRooms(category);
        var number = FreeNumber(category, size, count + 1, null);
        Logger.Log(string.Format("New room creation: Count: {0} Id: {1}", count == 0 ? 0 : count + 1, number));
        var room = new MuseumRoom(number.ToString(CultureInfo.InvariantCulture), category, size, 0);
        Rooms.Add(room);
        return room;
    }

    public void InitializeBaseRoom() => Rooms.Add(new MuseumRoom("1", MuseumCategory.Default, MuseumSize.Medium, 0));

    public bool RemoveRoom(string roomId)
    {
        if (RoomOrError(roomId) is not { } room) return false;
        Rooms.Remove(room);
        return true;
    }

    /// <summary>Clears away every ruin and builds one plain room in their stead.</summary>
    public bool RestoreDefaultRoom(out string roomId)
    {
        roomId = "";
        var removed = false;
        for (var i = Rooms.Count - 1; i >= 0; i--)
        {
            if (Rooms[i].RoomCategory != MuseumCategory.Destroyed) continue;
            Rooms.RemoveAt(i);
            removed = true;
        }
        if (!removed) return false;
        roomId = CreateNewRoom(MuseumCategory.Default, MuseumSize.Medium).Id;
        return true;
    }

    /// <summary>Gives a room another category in place: it is emptied and renamed, and keeps its position and size.</summary>
    public string UpdateRoom(MuseumRoom room, MuseumCategory museumCategory)
    {
        room.PlacedItems.Clear();
        room.InitializeSlots();
        var number = FreeNumber(museumCategory, room.RoomSize, CountRooms(museumCategory) + 1, room);
        room.RoomCategory = museumCategory;
        room.Id = MuseumRoom.FormatId(museumCategory, room.RoomSize, number.ToString(CultureInfo.InvariantCulture));
        return room.Id;
    }

    /// <summary>
    /// Gives every room whose id an earlier room has already a number of its own, as a room created now would
    /// get. Older saves can hold such pairs. Returns the repeated and the new id of each renamed room.
    /// </summary>
    public List<(string Repeated, string Renamed)> RenumberRepeatedRoomIds()
    {
        var renamed = new List<(string, string)>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var room in Rooms)
        {
            if (seen.Add(room.Id)) continue;
            var repeated = room.Id;
            var number = FreeNumber(room.RoomCategory, room.RoomSize, CountRooms(room.RoomCategory) + 1, room);
            room.Id = MuseumRoom.FormatId(room.RoomCategory, room.RoomSize, number.ToString(CultureInfo.InvariantCulture));
            seen.Add(room.Id);
            renamed.Add((repeated, room.Id));
        }
        return renamed;
    }

    /// <summary>The first number from <paramref name="number"/> on whose id no room other than <paramref name="renamed"/> has.</summary>
    private int FreeNumber(MuseumCategory category, MuseumSize size, int number, MuseumRoom? renamed)
    {
        while (Rooms.Exists(room => room != renamed && room.Id == MuseumRoom.FormatId(category, size, number.ToString(CultureInfo.InvariantCulture))))
            number++;
        return number;
    }

    /// <summary>Keeps the museum's own copy of a newly obtained item, once per id.</summary>
    public void AddNewPurchasedItem(GameItem storeItem)
    {
        var copy = default(GameItem);
        copy.LoadGameItem(storeItem);
        if (!ObtainedItems.Contains(copy)) ObtainedItems.Add(copy);
    }

    /// <summary>Shows an item that no slot shows yet, replacing whatever the slot held.</summary>
    public bool PlaceItem(int index, string roomId, GameItem item)
    {
        foreach (var shown in Rooms)
        {
            if (!shown.ContainsItem(ref item)) continue;
            Logger.LogWarning("Item " + item.Id + " already placed in some room");
            return false;
        }
        if (RoomOrError(roomId) is not { } room || !room.AddItem(index, ref item)) return false;
        Logger.Log("Item " + item.Id + " succesfully placed!");
        return true;
    }

    /// <summary>Moves a shown item to another slot, of this room or another one; a target that does not exist changes nothing.</summary>
    public bool ForceReplaceItem(int newRoomSlotIndex, string roomId, GameItem item)
    {
        var source = Rooms.Find(room => room.ContainsItem(ref item));
        if (source is null)
        {
            Logger.LogError("Item " + item.Description + " not found in any room.");
            return false;
        }
        if (SlotShowing(source, item) is not { } sourceSlot)
        {
            Logger.LogError("Item " + item.Description + " not found in the room.");
            return false;
        }
        if (RoomOrError(roomId, "Room with ID " + roomId + " not found.") is not { } target || !target.HasSlot(newRoomSlotIndex)) return false;
        source.RemoveItem(sourceSlot, ref item);
        Logger.Log(string.Format("Item {0} removed from room {1} (slot {2}).", item.Description, source.Id, sourceSlot));
        target.AddItem(newRoomSlotIndex, ref item);
        Logger.Log(string.Format("Item {0} placed in room {1}, slot {2}.", item.Description, target.Id, newRoomSlotIndex));
        return true;
    }

    public bool RemoveItem(int index, string roomId, GameItem item)
    {
        var removed = RoomOrError(roomId) is { } room && room.RemoveItem(index, ref item);
        if (removed) Logger.Log("Item " + item.Id + " removed from " + roomId);
        else Logger.LogError("Item " + item.Id + " couldn't be removed");
        return removed;
    }

    public bool RemoveItem(int index, string roomId) => RoomOrError(roomId) is { } room && room.RemoveItem(index);

    public MuseumRoom? FindRoom(string roomId) => Rooms.Find(room => room.Id == roomId);

    private MuseumRoom? RoomOrError(string roomId, string? missingError = null)
    {
        var room = FindRoom(roomId);
        if (room is null) Logger.LogError(missingError ?? "No room has the id " + roomId);
        return room;
    }

    /// <summary>The first slot, in slot order, that shows the item.</summary>
    private static int? SlotShowing(MuseumRoom room, GameItem item)
    {
        foreach (var (slot, shown) in room.PlacedItems)
            if (shown.Equals(item)) return slot;
        return null;
    }

    private int CountRooms(MuseumCategory category) => Rooms.Count(room => room.RoomCategory == category);
}
