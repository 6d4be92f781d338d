/*
 * Pins down the rules Museum and MuseumRoom keep: how rooms are numbered, how pieces are placed,
 * moved and removed, what is refused, and how a museum is saved as JSON. Each test builds its own
 * museum, mostly the six ruins of CreateDefaultMuseum, and acts on it. The result is then read
 * through Shown, which turns a room's slots into one string, or through Json, which captures all
 * that is saved. Tests that check log messages open a SceneTestWorld before acting and search its
 * ConsoleLines. Pieces come from Piece, and an id such as "A" reads back from a museum as
 * "Item_A".
 */
using System.Text.Json;
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.Tests.Harness;
using PippetMuseum.Game.Utils;

namespace PippetMuseum.Game.Tests.Museum;

// Inside the namespace, so that the name Museum means the type, not the namespace.
using PippetMuseum.Game.Museum;

public sealed class MuseumTests
{
    /// <summary>
    /// Two calls with the same id stand for the same piece, so tests build a fresh one to place,
    /// move or remove instead of keeping the first.
    /// </summary>
    private static GameItem Piece(string id) =>
        new(id, "Piece " + id, MuseumCategory.Art, ArtifactType.Paintings, MuseumSize.Medium, GameDataProperties.Item,
            StoreCategories.Paintings, GameDataProperties.Gold, 1, 100, "Items/Paintings/Painting_" + id + ".png", new Dictionary<string, int>(), true, 0, false,
            ItemFlags.Common);

    /// <summary>
    /// An empty slot contributes an empty id, so a five-slot room always gives four commas:
    /// ",Item_A,,," means slot 1 is filled and the other four are empty.
    /// </summary>
    private static string Shown(MuseumRoom room) => string.Join(",", room.PlacedItems.Values.Select(item => item.Id));

    /// <summary>
    /// Serializes with the options used for saves, so equal strings before and after an operation
    /// show that nothing saved has changed.
    /// </summary>
    private static string Json(Museum museum) => JsonSerializer.Serialize(museum, SaveJson.Options);

    [Fact]
    public void A_new_museum_is_six_ruins_of_five_empty_slots()
    {
        var museum = Museum.CreateDefaultMuseum();

        // Range takes a start and a count, so this expects the numbers 1 to 6, in list order.
        Assert.Equal(Enumerable.Range(1, 6).Select(n => "Room_Destroyed_Medium_" + n), museum.Rooms.Select(room => room.Id));
        Assert.All(museum.Rooms, room =>
        {
            Assert.Equal((MuseumCategory.Destroyed, MuseumSize.Medium, 5), (room.RoomCategory, room.RoomSize, room.Slots));
            Assert.Equal([0, 1, 2, 3, 4], room.PlacedItems.Keys);
            // An empty slot is neither null nor a missing key: it holds a placeholder item whose
            // id is empty. Code that asks whether a slot is filled has to look at the id.
            Assert.All(room.PlacedItems.Values, item => Assert.Equal(("", "New Item"), (item.Id, item.Description)));
        });
        Assert.Equal((0, 0), (museum.ObtainedItems.Count, museum.Progression));
    }

    [Fact]
    public void Rooms_are_numbered_per_category_whatever_their_size()
    {
        var museum = Museum.CreateDefaultMuseum();

        var rooms = new[]
        {
            museum.CreateNewRoom(MuseumCategory.Art, MuseumSize.Large),
            museum.CreateNewRoom(MuseumCategory.Art, MuseumSize.Small),
            museum.CreateNewRoom(MuseumCategory.Science, MuseumSize.Medium),
            museum.CreateNewRoom(MuseumCategory.Destroyed, MuseumSize.Small),
        };

        // The number counts rooms of one category across sizes, so the small Art room is 2 after
        // the large one took 1. The new ruin is 7 because the default museum already has six,
        // although those are all medium.
        Assert.Equal(
            [("Room_Art_Large_1", 7), ("Room_Art_Small_2", 3), ("Room_Science_Medium_1", 5), ("Room_Destroyed_Small_7", 3)],
            rooms.Select(room => (room.Id, room.Slots)));
        // New rooms go to the end of the list in the order they were created, behind the six
        // ruins.
        Assert.Equal(rooms, museum.Rooms.Skip(6));
    }

    /// <summary>
    /// The last two rows cast numbers just outside the enumeration, 3 and -1. A size without a name
    /// gives zero slots instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(MuseumSize.Small, 3)]
    [InlineData(MuseumSize.Medium, 5)]
    [InlineData(MuseumSize.Large, 7)]
    [InlineData((MuseumSize)3, 0)]
    [InlineData((MuseumSize)(-1), 0)]
    public void Slots_follow_the_size(MuseumSize size, int slots) => Assert.Equal(slots, MuseumRoom.ValidateSlotsBySize(size));

    [Fact]
    public void A_new_category_empties_and_renames_a_room_where_it_stands()
    {
        var museum = Museum.CreateDefaultMuseum();
        var fourth = museum.Rooms[3];
        museum.PlaceItem(1, fourth.Id, Piece("A"));

        // Giving the room a category it already has still renames it: its own current id is not
        // reused, so Entrance 1 is followed by Entrance 2.
        var first = museum.UpdateRoom(fourth, MuseumCategory.Entrance);
        var again = museum.UpdateRoom(fourth, MuseumCategory.Entrance);

        Assert.Equal(("Room_Entrance_Medium_1", "Room_Entrance_Medium_2"), (first, again));
        // The room object is changed in place, so it keeps its position in the list and references
        // held by callers stay valid.
        Assert.Same(fourth, museum.Rooms[3]);
        // The four bare commas show that the piece placed in slot 1 went away with the change of
        // category, while the size stayed.
        Assert.Equal((6, MuseumCategory.Entrance, MuseumSize.Medium, ",,,,"), (museum.Rooms.Count, fourth.RoomCategory, fourth.RoomSize, Shown(fourth)));
    }

    [Fact]
    public void Restoring_clears_away_every_ruin_into_one_plain_room_at_the_end()
    {
        var museum = Museum.CreateDefaultMuseum();
        // Turning rooms 0 and 2 into something else leaves four ruins, at indexes 1, 3, 4 and 5,
        // for the restore to clear.
        museum.UpdateRoom(museum.Rooms[0], MuseumCategory.Entrance);
        museum.UpdateRoom(museum.Rooms[2], MuseumCategory.Art);

        Assert.True(museum.RestoreDefaultRoom(out var restored));
        // Taken after the first restore, when no ruin is left, so the second call must return
        // false, give an empty id and leave the saved form as it was.
        var before = Json(museum);
        Assert.False(museum.RestoreDefaultRoom(out var none));

        Assert.Equal(("Room_Default_Medium_1", ""), (restored, none));
        Assert.Equal(["Room_Entrance_Medium_1", "Room_Art_Medium_1", "Room_Default_Medium_1"], museum.Rooms.Select(room => room.Id));
        Assert.Equal(before, Json(museum));
    }

    [Fact]
    public void Restoring_the_new_museum_leaves_one_plain_room()
    {
        var museum = Museum.CreateDefaultMuseum();

        // All six ruins go in one call, replaced by a single room and not by one each.
        museum.RestoreDefaultRoom(out _);

        Assert.Equal(["Room_Default_Medium_1"], museum.Rooms.Select(room => room.Id));
    }

    [Fact]
    public void An_obtained_item_is_kept_once_as_the_museum_s_own_copy()
    {
        var museum = Museum.CreateDefaultMuseum();

        museum.AddNewPurchasedItem(Piece("A"));
        // Items are matched by id alone: the second copy of A is dropped although its description
        // differs, and the first one kept wins.
        museum.AddNewPurchasedItem(Piece("A") with { Description = "another description" });
        museum.AddNewPurchasedItem(Piece("B"));

        Assert.Equal(["Item_A", "Item_B"], museum.ObtainedItems.Select(item => item.Id));
        // The kept copy is not the purchased item as it came: the description survives, while the
        // cost reads 0 and the unique flag false.
        Assert.Equal(("Piece A", 0, false), (museum.ObtainedItems[0].Description, museum.ObtainedItems[0].Cost, museum.ObtainedItems[0].UniqueItem));
    }

    [Fact]
    public void Placing_into_an_occupied_slot_replaces_its_piece_which_can_be_placed_again()
    {
        var museum = Museum.CreateDefaultMuseum();
        var room = museum.Rooms[0].Id;

        Assert.True(museum.PlaceItem(0, room, Piece("A")));
        Assert.True(museum.PlaceItem(0, room, Piece("B")));
        // B has overwritten A in slot 0, so A is shown nowhere and the rule against showing a
        // piece twice no longer stops it from going into slot 1.
        Assert.True(museum.PlaceItem(1, room, Piece("A")));

        Assert.Equal("Item_B,Item_A,,,", Shown(museum.Rooms[0]));
    }

    [Fact]
    public void A_piece_already_shown_anywhere_is_not_placed_again()
    {
        using var world = new SceneTestWorld();
        var museum = Museum.CreateDefaultMuseum();
        museum.PlaceItem(4, museum.Rooms[5].Id, Piece("A"));

        // The check for a piece already on show spans the whole museum: A in the last room blocks
        // an empty slot in the first.
        Assert.False(museum.PlaceItem(0, museum.Rooms[0].Id, Piece("A")));

        Assert.Equal((",,,,", ",,,,Item_A"), (Shown(museum.Rooms[0]), Shown(museum.Rooms[5])));
        Assert.Contains(world.ConsoleLines, line => line.Contains("Item Item_A already placed in some room"));
    }

    /// <summary>
    /// Both rows start with A in slot 1 of the first room. One moves it to slot 3 of the same room,
    /// the other to slot 4 of the next, and in both the old slot must end up empty.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 3, ",,,Item_A,", ",,,,")]
    [InlineData(0, 1, 4, ",,,,", ",,,,Item_A")]
    public void A_forced_move_takes_the_piece_from_its_slot_to_the_new_one(int sourceRoom, int targetRoom, int targetSlot, string first, string second)
    {
        var museum = Museum.CreateDefaultMuseum();
        museum.PlaceItem(1, museum.Rooms[sourceRoom].Id, Piece("A"));

        // PlaceItem refuses a piece that is already shown; ForceReplaceItem takes it out of its
        // old slot first, so it never appears twice.
        Assert.True(museum.ForceReplaceItem(targetSlot, museum.Rooms[targetRoom].Id, Piece("A")));

        Assert.Equal((first, second), (Shown(museum.Rooms[0]), Shown(museum.Rooms[1])));
    }

    [Theory]
    [InlineData("Room_Nowhere_1", 0, "Room with ID Room_Nowhere_1 not found.")]
    [InlineData("Room_Destroyed_Medium_2", 5, "Room Room_Destroyed_Medium_2 has no slot 5")]
    public void A_forced_move_to_a_place_that_does_not_exist_changes_nothing(string roomId, int slot, string error)
    {
        using var world = new SceneTestWorld();
        var museum = Museum.CreateDefaultMuseum();
        museum.PlaceItem(1, museum.Rooms[0].Id, Piece("A"));

        // The target room and slot exist here, but B is shown nowhere, so there is no source slot
        // to move it from.
        Assert.False(museum.ForceReplaceItem(0, museum.Rooms[1].Id, Piece("B")));
        Assert.False(museum.ForceReplaceItem(slot, roomId, Piece("A")));

        Assert.Equal(",Item_A,,,", Shown(museum.Rooms[0]));
        Assert.Contains(world.ConsoleLines, line => line.Contains("Item Piece B not found in any room."));
        Assert.Contains(world.ConsoleLines, line => line.Contains(error));
        // The target has to be checked before the piece leaves its slot. In the other order, a bad
        // room or slot would lose the piece.
        Assert.DoesNotContain(world.ConsoleLines, line => line.Contains("Item Piece A removed from room"));
    }

    [Fact]
    public void Removing_a_piece_from_a_slot_that_shows_another_is_refused()
    {
        using var world = new SceneTestWorld();
        var museum = Museum.CreateDefaultMuseum();
        var room = museum.Rooms[0].Id;
        museum.PlaceItem(1, room, Piece("A"));
        museum.PlaceItem(2, room, Piece("B"));

        // A is in this room, but in slot 1. Removal looks only at the slot it is given and does
        // not search for the piece.
        Assert.False(museum.RemoveItem(2, room, Piece("A")));

        Assert.Equal(",Item_A,Item_B,,", Shown(museum.Rooms[0]));
        Assert.Contains(world.ConsoleLines, line => line.Contains("Item Item_A couldn't be removed"));
    }

    [Fact]
    public void A_new_room_never_takes_an_id_that_a_room_has()
    {
        using var world = new SceneTestWorld();
        var museum = new Museum();
        var first = museum.CreateNewRoom(MuseumCategory.Art, MuseumSize.Medium);
        museum.CreateNewRoom(MuseumCategory.Art, MuseumSize.Medium);
        // Leaves Art with a single room, numbered 2. Counting the rooms and adding one would give
        // 2 again, so the next id has to skip to 3.
        museum.UpdateRoom(first, MuseumCategory.Science);

        var created = museum.CreateNewRoom(MuseumCategory.Art, MuseumSize.Medium);
        // UpdateRoom follows the same rule as CreateNewRoom: with Art 2 and 3 present, the plain
        // room becomes Art 4.
        var updated = museum.UpdateRoom(museum.CreateNewRoom(MuseumCategory.Default, MuseumSize.Medium), MuseumCategory.Art);

        Assert.Equal(["Room_Science_Medium_1", "Room_Art_Medium_2", "Room_Art_Medium_3", "Room_Art_Medium_4"], museum.Rooms.Select(r => r.Id));
        Assert.Equal(("Room_Art_Medium_3", "Room_Art_Medium_4"), (created.Id, updated));
    }

    [Fact]
    public void Rooms_saved_with_the_same_id_get_the_later_ones_renumbered()
    {
        using var world = new SceneTestWorld();
        var museum = new Museum();
        museum.CreateNewRoom(MuseumCategory.Art, MuseumSize.Medium);
        museum.CreateNewRoom(MuseumCategory.Art, MuseumSize.Medium);
        museum.CreateNewRoom(MuseumCategory.Art, MuseumSize.Large);
        // Forces the clash by hand, giving the large room an id that says Medium as well.
        foreach (var room in museum.Rooms) room.Id = "Room_Art_Medium_1";

        var renamed = museum.RenumberRepeatedRoomIds();

        // The first holder keeps its id. With three Art rooms numbering continues at 4, and both
        // later rooms can take it because the size in the id differs: the whole id must be unique,
        // not the number.
        Assert.Equal(["Room_Art_Medium_1", "Room_Art_Medium_4", "Room_Art_Large_4"], museum.Rooms.Select(r => r.Id));
        Assert.Equal([("Room_Art_Medium_1", "Room_Art_Medium_4"), ("Room_Art_Medium_1", "Room_Art_Large_4")], renamed);
        // A second run finds no repeats and reports no renames, so calling it again does no harm.
        Assert.Empty(museum.RenumberRepeatedRoomIds());
    }

    [Fact]
    public void Removing_a_named_piece_needs_the_room_to_show_it()
    {
        using var world = new SceneTestWorld();
        var museum = Museum.CreateDefaultMuseum();
        var room = museum.Rooms[0].Id;
        museum.PlaceItem(2, room, Piece("A"));

        // The slot is filled, but with A, so naming B is refused and A stays until it is named
        // itself.
        Assert.False(museum.RemoveItem(2, room, Piece("B")));
        Assert.Equal(",,Item_A,,", Shown(museum.Rooms[0]));
        Assert.True(museum.RemoveItem(2, room, Piece("A")));

        Assert.Equal(",,,,", Shown(museum.Rooms[0]));
        Assert.Contains(world.ConsoleLines, line => line.Contains("Item Item_B couldn't be removed"));
        Assert.Contains(world.ConsoleLines, line => line.Contains("Item Item_A removed from Room_Destroyed_Medium_1"));
    }

    /// <summary>
    /// Slot 2 shows a piece, slot 3 exists but holds only the empty placeholder, and slot 9 does
    /// not exist. The last must answer false instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(9, false)]
    public void A_slot_has_an_item_only_when_it_shows_a_piece(int slot, bool has)
    {
        var museum = Museum.CreateDefaultMuseum();
        museum.PlaceItem(2, museum.Rooms[0].Id, Piece("A"));

        Assert.Equal(has, museum.Rooms[0].SlotHasItem(ref slot));
    }

    [Theory]
    [InlineData("place")]
    [InlineData("remove piece")]
    [InlineData("remove slot")]
    [InlineData("remove room")]
    public void A_room_id_that_names_no_room_is_refused_and_logged(string operation)
    {
        using var world = new SceneTestWorld();
        var museum = Museum.CreateDefaultMuseum();
        museum.PlaceItem(0, museum.Rooms[0].Id, Piece("A"));
        var before = Json(museum);

        // The two RemoveItem overloads, with and without a piece, are both covered; "remove room"
        // falls to the last arm.
        var done = operation switch
        {
            "place" => museum.PlaceItem(0, "Room_Nowhere_1", Piece("B")),
            "remove piece" => museum.RemoveItem(0, "Room_Nowhere_1", Piece("A")),
            "remove slot" => museum.RemoveItem(0, "Room_Nowhere_1"),
            _ => museum.RemoveRoom("Room_Nowhere_1"),
        };

        Assert.False(done);
        Assert.Equal(before, Json(museum));
        Assert.Contains(world.ConsoleLines, line => line.Contains("No room has the id Room_Nowhere_1"));
    }

    /// <summary>
    /// A medium room has slots 0 to 4, so the rows try one below the first, one past the last, and
    /// one further out.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(5)]
    [InlineData(7)]
    public void A_slot_the_room_does_not_have_is_refused(int slot)
    {
        using var world = new SceneTestWorld();
        var museum = Museum.CreateDefaultMuseum();
        var room = museum.Rooms[0];
        var piece = Piece("A");

        // The same bad slot is tried on the room itself and through the museum, so the refusal
        // holds at both levels.
        Assert.False(room.AddItem(slot, ref piece));
        Assert.False(museum.PlaceItem(slot, room.Id, piece));
        Assert.False(room.RemoveItem(slot));

        // Slots are stored by key, so an unchecked write would quietly add a sixth one. The keys
        // must be the same as before.
        Assert.Equal([0, 1, 2, 3, 4], room.PlacedItems.Keys);
        Assert.Contains(world.ConsoleLines, line => line.Contains($"Room Room_Destroyed_Medium_1 has no slot {slot}: its slots are 0 to 4"));
    }

    [Fact]
    public void Removing_a_room_keeps_the_others_in_order()
    {
        var museum = Museum.CreateDefaultMuseum();

        Assert.True(museum.RemoveRoom("Room_Destroyed_Medium_2"));

        // The remaining rooms keep their ids, so a gap is left: 1 is followed by 3.
        Assert.Equal(["Room_Destroyed_Medium_1", "Room_Destroyed_Medium_3"], museum.Rooms.Take(2).Select(room => room.Id));
    }

    [Fact]
    public void The_saved_form_names_enumerations_and_numbers_slots_and_reads_back_as_stored()
    {
        var museum = new Museum();
        museum.InitializeBaseRoom();
        museum.PlaceItem(1, "Room_Default_Medium_1", Piece("A"));

        // The indented output may use the platform's line ending, so it is normalised before being
        // compared with the literals below.
        var text = Json(museum).ReplaceLineEndings("\n");

        Assert.StartsWith("{\n  \"Rooms\": [\n    {\n      \"Id\": \"Room_Default_Medium_1\",\n      \"RoomCategory\": \"Default\",\n      \"RoomSize\": \"Medium\",\n      \"Slots\": 5,\n      \"PlacedItems\": {\n        \"0\": {", text);
        Assert.Contains("\"1\": {\n          \"Id\": \"Item_A\",", text);
        // Placing a piece does not add it to the obtained ones: ObtainedItems stays empty although
        // A is on show.
        Assert.EndsWith("\"Progression\": 0\n    }\n  ],\n  \"ObtainedItems\": [],\n  \"Progression\": 0\n}", text);
        // Reading the text and writing it again must give the same text, which shows that no saved
        // value is lost or altered on the way.
        Assert.Equal(text, Json(JsonSerializer.Deserialize<Museum>(text, SaveJson.Options)!).ReplaceLineEndings("\n"));
    }

    [Fact]
    public void A_stored_room_is_read_by_numbers_too_and_nothing_is_recomputed()
    {
        // The values disagree on purpose: a large room normally has seven slots, yet this one
        // states 2 and stores one. Category and size are given as numbers, not names.
        const string text = """{ "Rooms": [ { "Id": "Room_Art_Large_9", "RoomCategory": 3, "RoomSize": 2, "Slots": 2, "PlacedItems": { "0": { "Id": "" } } } ] }""";

        var room = JsonSerializer.Deserialize<Museum>(text, SaveJson.Options)!.Rooms.Single();

        // Everything comes back as written, with no slots added to match the size or the stated
        // count.
        Assert.Equal(("Room_Art_Large_9", MuseumCategory.Art, MuseumSize.Large, 2, 1), (room.Id, room.RoomCategory, room.RoomSize, room.Slots, room.PlacedItems.Count));
    }
}
