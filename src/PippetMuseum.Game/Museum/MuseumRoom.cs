using System.Text.Json;
using System.Text.Json.Serialization;
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Logging;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.Utils;

namespace PippetMuseum.Game.Museum;

/// <summary>
/// One room of the museum: numbered slots by size, each holding one record; an empty slot holds the empty
/// record. Rooms place no category rule of their own: the museum screen applies it before offering a piece.
/// </summary>
public sealed class MuseumRoom : IJsonOnDeserialized
{
    [JsonInclude] public string Id = "";
    [JsonInclude, JsonConverter(typeof(JsonStringEnumConverter<MuseumCategory>))] public MuseumCategory RoomCategory;
    [JsonInclude, JsonConverter(typeof(JsonStringEnumConverter<MuseumSize>))] public MuseumSize RoomSize;
    [JsonInclude] public int Slots;
    [JsonInclude] public Dictionary<int, GameItem> PlacedItems = new();
    [JsonInclude] public int Progression;

    /// <summary>An empty room for the save reader to fill.</summary>
    public MuseumRoom()
    {
    }

    /// <summary>A saved room needs its id and its slots; they are taken as stored otherwise.</summary>
    void IJsonOnDeserialized.OnDeserialized()
    {
        if (Id is null || PlacedItems is null) throw new JsonException("A saved room has no Id or no PlacedItems.");
    }

    public MuseumRoom(string index, MuseumCategory category, MuseumSize size, int progression)
    {
        Id = FormatId(category, size, index);
        RoomCategory = category;
        RoomSize = size;
        Progression = progression;
        Slots = ValidateSlotsBySize(size);
        InitializeSlots();
    }

    /// <summary>Room_{category}_{size}_{n}.</summary>
    public static string FormatId(MuseumCategory category, MuseumSize size, string index) =>
        string.Format("{0}_{1}_{2}_{3}", GameDataProperties.Room, category, size, index);

    /// <summary>3, 5 or 7 slots by size; none for a size that does not exist.</summary>
    public static int ValidateSlotsBySize(MuseumSize size) =>
        size is MuseumSize.Small or MuseumSize.Medium or MuseumSize.Large ? 3 + 2 * (int)size : 0;

    /// <summary>Empties every slot, whatever it held.</summary>
    public void InitializeSlots()
    {
        for (var index = 0; index < Slots; index++) PlacedItems[index] = GameItem.InitializeEmptyGameItem();
    }

    /// <summary>Shows the item in a slot, dropping whatever the slot showed; a slot the room does not have is refused.</summary>
    public bool AddItem(int index, ref GameItem item)
    {
        if (!HasSlot(index)) return false;
        PlacedItems[index] = item;
        return true;
    }

    /// <summary>Empties the slot, provided it shows the item: asked to remove one piece, it never takes down another.</summary>
    public bool RemoveItem(int index, ref GameItem item) =>
        ContainsItem(ref item) && PlacedItems.TryGetValue(index, out var shown) && shown.Equals(item) && RemoveItem(index);

    public bool RemoveItem(int index)
    {
        if (!HasSlot(index)) return false;
        PlacedItems[index] = GameItem.InitializeEmptyGameItem();
        return true;
    }

    public bool CanPlaceItem(ref GameItem item) => true;

    public bool ContainsItem(ref GameItem item) => GuardClauses.ContainsItem(PlacedItems.Values, item);

    public bool SlotHasItem(ref int index) => PlacedItems.TryGetValue(index, out var item) && GuardClauses.IsNotNullOrEmpty(item.Id);

    /// <summary>True for a slot of the room; any other index is logged as an error.</summary>
    public bool HasSlot(int index)
    {
        if (index >= 0 && index < Slots) return true;
        Logger.LogError(string.Format("Room {0} has no slot {1}: its slots are 0 to {2}", Id, index, Slots - 1));
        return false;
    }
}
