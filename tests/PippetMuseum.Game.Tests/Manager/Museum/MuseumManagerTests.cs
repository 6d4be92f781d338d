/*
 * Covers the museum's rooms, the pieces placed in them and what is saved, counted and announced
 * when they change. The tests drive MuseumManager in a DataTestWorld and compare up to four
 * results of one action: the museum in memory, its saved slice, the database counters, and the
 * events sent to analytics or to listeners. Several begin with StartWithEntranceAndIris, which
 * fixes the order of the obtained pieces, and those on persistence restart the game from its own
 * save.
 */
using System.Text.Json;
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Manager.Files;
using PippetMuseum.Game.Manager.Items;
using PippetMuseum.Game.Manager.Museum;
using PippetMuseum.Game.Museum;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.Tests.Harness;
using static PippetMuseum.Game.Database.GameDataProperties;

namespace PippetMuseum.Game.Tests.Manager.Museum;

public sealed class MuseumManagerTests
{
    private const string Iris = "Item_Painting_Iris";

    /// <summary>
    /// Both managers are needed, because the museum looks up pieces such as the reception desk and
    /// the iris in the item catalogue.
    /// </summary>
    private static DataTestWorld Start(IReadOnlyDictionary<string, string>? saveSlices = null) =>
        DataTestWorld.Start(saveSlices: saveSlices, extraManagers: [typeof(ItemsManager), typeof(MuseumManager)]);

    private static MuseumManager Museum(DataTestWorld game) => game.Manager<MuseumManager>();

    private static GameItem Catalogue(DataTestWorld game, string id) => game.Manager<ItemsManager>().GetGameItem(ref id);

    /// <summary>
    /// Writes a room as its slots in order, with nothing between the commas for an empty one:
    /// ",,Item_Reception,," is a five-slot room with the piece in slot 2.
    /// </summary>
    private static string Shown(MuseumRoom room) => string.Join(",", room.PlacedItems.Values.Select(item => item.Id));

    /// <summary>
    /// Keeps the events about items and rooms in the order they were sent and drops the rest, so
    /// unrelated events do not upset exact comparisons.
    /// </summary>
    private static List<string> MuseumEvents(DataTestWorld game) =>
        game.Events.Where(e => e.StartsWith("item_", StringComparison.Ordinal) || e.StartsWith("room_", StringComparison.Ordinal)
                               || e.StartsWith("default_room", StringComparison.Ordinal)).ToList();

    /// <summary>
    /// PlaceItem takes its arguments by ref; this wrapper lets tests pass literals and keeps
    /// changes to them from leaking out.
    /// </summary>
    private static bool Place(MuseumManager museum, string roomId, int slot, GameItem item, bool force) =>
        museum.PlaceItem(ref roomId, ref slot, ref item, ref force);

    /// <summary>A new museum with its entrance made and the Iris painting bought, the way the store hands it over.</summary>
    private static DataTestWorld StartWithEntranceAndIris()
    {
        // Making the entrance adds the reception piece to ObtainedItems first, so the iris is at
        // index 1, which the tests rely on. The clock moves 250 ms in between, which gives the
        // iris a later time. Events are cleared at the end, so a test sees only its own.
        var game = Start();
        Museum(game).UpdateMuseumRoom("Room_Destroyed_Medium_1", MuseumCategory.Entrance);
        game.Clock.Advance(TimeSpan.FromMilliseconds(250));
        var iris = Catalogue(game, Iris);
        iris.RegisterObtainedDate();
        game.Manager<ItemsManager>().UpdateGameItem(iris, sendItemToMuseum: true);
        game.Events.Clear();
        return game;
    }

    [Fact]
    public void A_first_start_saves_six_ruins_of_five_empty_slots()
    {
        using var game = Start();

        Assert.Equal(InitializationState.Initialized, Museum(game).GetManagerInitializationState());
        using var slice = JsonDocument.Parse(game.SavedSliceText(nameof(MuseumManager)));
        var rooms = slice.RootElement.GetProperty("Rooms").EnumerateArray().ToList();
        // The first start must already have written the slice, with ids numbered from 1 to 6 in
        // list order.
        Assert.Equal(Enumerable.Range(1, 6).Select(n => "Room_Destroyed_Medium_" + n), rooms.Select(room => room.GetProperty("Id").GetString()));
        Assert.All(rooms, room =>
        {
            Assert.Equal(("Destroyed", 5), (room.GetProperty("RoomCategory").GetString(), room.GetProperty("Slots").GetInt32()));
            var slots = room.GetProperty("PlacedItems").EnumerateObject().ToList();
            Assert.Equal(["0", "1", "2", "3", "4"], slots.Select(slot => slot.Name));
            Assert.All(slots, slot => Assert.Equal("", slot.Value.GetProperty("Id").GetString()));
        });
        Assert.Equal(0, slice.RootElement.GetProperty("ObtainedItems").GetArrayLength());
    }

    [Fact]
    public void A_restart_reads_the_saved_museum_back_unchanged()
    {
        using var game = StartWithEntranceAndIris();
        Place(Museum(game), "Room_Entrance_Medium_1", 0, Museum(game).Museum.ObtainedItems[1], force: false);
        var saved = game.SavedSliceText(nameof(MuseumManager));

        // The restart is a day later, so a piece that was given a new date on loading would show
        // up in the comparisons.
        using var restarted = game.Restart(game.Clock.Now.AddDays(1));

        Assert.Equal(InitializationState.Initialized, Museum(restarted).GetManagerInitializationState());
        Assert.Equal(saved, FilesManager.SerializeToJson(Museum(restarted).Museum));
        Assert.Equal(saved, restarted.SavedSliceText(nameof(MuseumManager)));
        // The date must come back as local time with the same value; a lost Kind could shift it in
        // later conversions.
        Assert.Equal((game.Clock.Now, DateTimeKind.Local), (Museum(restarted).Museum.ObtainedItems[1].ObtainedDate, Museum(restarted).Museum.ObtainedItems[1].ObtainedDate.Kind));
    }

    /// <summary>
    /// The first slice has the wrong type for Rooms. The others parse as JSON but hold null where
    /// the museum needs a list, a room, its slots or an id. All five must end in a default museum
    /// with the state Initialized, after the old save has been kept aside.
    /// </summary>
    [Theory]
    [InlineData("{ \"Rooms\": 3 }")]
    [InlineData("{ \"Rooms\": null }")]
    [InlineData("{ \"Rooms\": [null] }")]
    [InlineData("{ \"Rooms\": [{ \"Id\": \"Room_Art_Medium_1\", \"Slots\": 5, \"PlacedItems\": null }] }")]
    [InlineData("{ \"Rooms\": [{ \"Id\": null, \"Slots\": 0, \"PlacedItems\": {} }] }")]
    public void An_unreadable_museum_slice_is_kept_aside_and_the_museum_starts_fresh(string slice)
    {
        using var game = Start(new Dictionary<string, string> { [nameof(MuseumManager)] = slice });

        Assert.Equal(InitializationState.Initialized, Museum(game).GetManagerInitializationState());
        Assert.True(game.Logged("Failed to deserialize museum data: "));
        Assert.Contains(game.SavesKeptAside(), kept => kept.Contains("Rooms", StringComparison.Ordinal));
        Assert.Equal(Game.Museum.Museum.CreateDefaultMuseum().Rooms.Count, Museum(game).Museum.Rooms.Count);
    }

    [Fact]
    public void A_forced_move_to_a_room_that_does_not_exist_keeps_the_piece_shown_in_memory_and_in_the_save()
    {
        using var game = StartWithEntranceAndIris();
        var museum = Museum(game);
        Place(museum, "Room_Entrance_Medium_1", 1, museum.Museum.ObtainedItems[1], force: false);
        var saved = game.SavedSliceText(nameof(MuseumManager));
        var placedBefore = game.Value(PlacedItems);

        // A forced move takes the piece out of its old slot, so a missing target room must not
        // cost the piece its place. Iris stays in slot 1, and neither the save nor the PlacedItems
        // counter changes.
        Assert.False(Place(museum, "Room_Nowhere_1", 0, museum.Museum.ObtainedItems[1], force: true));

        Assert.Equal(",Item_Painting_Iris,Item_Reception,,", Shown(museum.Museum.Rooms[0]));
        Assert.Equal(saved, game.SavedSliceText(nameof(MuseumManager)));
        Assert.Equal(saved, FilesManager.SerializeToJson(museum.Museum));
        Assert.Equal(placedBefore, game.Value(PlacedItems));
    }

    [Fact]
    public void A_save_with_two_rooms_of_one_id_loads_with_the_later_renumbered_and_saved()
    {
        var museum = global::PippetMuseum.Game.Museum.Museum.CreateDefaultMuseum();
        // The fourth room gets the id of the second, so number 2 occurs twice and 4 is free. The
        // later room becomes 7, not 4, and keeps its position in the list.
        museum.Rooms[3].Id = museum.Rooms[1].Id;
        using var game = Start(new Dictionary<string, string> { [nameof(MuseumManager)] = FilesManager.SerializeToJson(museum) });

        var ids = Museum(game).Museum.Rooms.Select(room => room.Id).ToList();

        Assert.Equal(["Room_Destroyed_Medium_1", "Room_Destroyed_Medium_2", "Room_Destroyed_Medium_3", "Room_Destroyed_Medium_7",
            "Room_Destroyed_Medium_5", "Room_Destroyed_Medium_6"], ids);
        Assert.True(game.Logged("The saved museum has two rooms Room_Destroyed_Medium_2: the later one is now Room_Destroyed_Medium_7"));
        // The repaired ids must be saved as well, or the clash would be found again at the next
        // start.
        Assert.Equal(FilesManager.SerializeToJson(Museum(game).Museum), game.SavedSliceText(nameof(MuseumManager)));
    }

    [Fact]
    public void A_saved_museum_with_no_obtained_items_list_reads_as_having_none()
    {
        // Unlike a null Rooms list, a null ObtainedItems is accepted and read as empty, so the
        // museum is not replaced by a default one.
        using var game = Start(new Dictionary<string, string>
        {
            [nameof(MuseumManager)] = "{ \"Rooms\": [{ \"Id\": \"Room_Default_Medium_1\", \"Slots\": 0, \"PlacedItems\": {} }], \"ObtainedItems\": null }",
        });

        Assert.Equal(InitializationState.Initialized, Museum(game).GetManagerInitializationState());
        Assert.Empty(Museum(game).Museum.ObtainedItems);
    }

    [Fact]
    public void The_pieces_on_display_are_counted_whatever_moves_them()
    {
        using var game = StartWithEntranceAndIris();
        var museum = Museum(game);
        var iris = museum.Museum.ObtainedItems[1];
        // Starts at 1 for the reception piece. Placing iris makes 2, the forced move keeps 2, and
        // removing it gives 1. Placing it again and removing it through the other overload ends at
        // 1, and turning the entrance into an art room drops the reception piece, leaving 0.
        var seen = new List<int> { game.Value(ItemsOnDisplay) };

        Place(museum, "Room_Entrance_Medium_1", 0, iris, force: false);
        seen.Add(game.Value(ItemsOnDisplay));
        Place(museum, "Room_Destroyed_Medium_2", 1, iris, force: true);
        seen.Add(game.Value(ItemsOnDisplay));
        museum.RemoveItem(1, "Room_Destroyed_Medium_2");
        seen.Add(game.Value(ItemsOnDisplay));
        Place(museum, "Room_Destroyed_Medium_2", 1, iris, force: false);
        museum.RemoveItem(1, "Room_Destroyed_Medium_2", iris);
        seen.Add(game.Value(ItemsOnDisplay));
        museum.UpdateMuseumRoom("Room_Entrance_Medium_1", MuseumCategory.Art);
        seen.Add(game.Value(ItemsOnDisplay));

        Assert.Equal([1, 2, 2, 1, 1, 0], seen);
        Assert.Equal(0, game.SavedSlice("DatabaseManager")["ItemsOnDisplay"]);
    }

    [Fact]
    public void A_save_from_before_the_count_of_pieces_on_display_gets_it_at_the_start()
    {
        using var game = StartWithEntranceAndIris();
        Place(Museum(game), "Room_Entrance_Medium_1", 0, Museum(game).Museum.ObtainedItems[1], force: false);
        var store = game.SavedSlice("DatabaseManager");
        // Imitates a save without this counter. At the restart it must be counted from the rooms,
        // giving 2 for the reception piece and the iris.
        store.Remove("ItemsOnDisplay");
        game.Files.Set("DatabaseManager", JsonSerializer.Serialize(store));

        using var restarted = game.Restart(game.Clock.Now.AddHours(1));

        Assert.Equal(2, restarted.Value(ItemsOnDisplay));
    }

    [Fact]
    public void The_first_entrance_shows_the_reception_piece_in_slot_2()
    {
        using var game = Start();
        var museum = Museum(game);
        var placed = new List<(string, int, string)>();
        var created = new List<string>();
        // Listeners are attached before the room changes, because the placement and the creation
        // are announced during that call.
        museum.OnItemPlaced += (room, slot, item) => placed.Add((room, slot, item));
        museum.OnRoomCreated += created.Add;

        Assert.True(museum.UpdateMuseumRoom("Room_Destroyed_Medium_1", MuseumCategory.Entrance));

        var entrance = museum.Museum.Rooms[0];
        Assert.Equal(("Room_Entrance_Medium_1", ",,Item_Reception,,"), (entrance.Id, Shown(entrance)));
        Assert.Equal(["Item_Reception"], museum.Museum.ObtainedItems.Select(item => item.Id));
        // The order is part of the check: the reception piece is placed before the room is
        // reported as updated and created.
        Assert.Equal(["item_placed_reception", "room_updated_entrance", "room_created_entrance_medium"], MuseumEvents(game));
        Assert.Equal([("Room_Entrance_Medium_1", 2, "Item_Reception")], placed);
        Assert.Equal(["Room_Entrance_Medium_1"], created);
        Assert.Equal((1, 1), (game.Value(PlacedItems), game.Value(RoomsCreated)));
        Assert.Contains("\"Id\": \"Room_Entrance_Medium_1\"", game.SavedSliceText(nameof(MuseumManager)));
    }

    [Fact]
    public void A_second_entrance_takes_the_reception_piece_from_the_first()
    {
        using var game = Start();
        var museum = Museum(game);
        museum.UpdateMuseumRoom("Room_Destroyed_Medium_1", MuseumCategory.Entrance);

        Assert.True(museum.UpdateMuseumRoom("Room_Destroyed_Medium_2", MuseumCategory.Entrance));

        Assert.Equal(["Room_Entrance_Medium_1", "Room_Entrance_Medium_2"], museum.Museum.Rooms.Take(2).Select(room => room.Id));
        // There is only one reception piece, so the second entrance takes it and the first is left
        // with five empty slots. ObtainedItems still holds it once.
        Assert.Equal((",,,,", ",,Item_Reception,,"), (Shown(museum.Museum.Rooms[0]), Shown(museum.Museum.Rooms[1])));
        Assert.Equal(["Item_Reception"], museum.GetPlacedItems().Select(item => item.Id));
        Assert.Single(museum.Museum.ObtainedItems);
        // PlacedItems counts placements made, so moving the one piece brings it to 2, unlike
        // ItemsOnDisplay, which follows what is shown now.
        Assert.Equal((2, 2), (game.Value(PlacedItems), game.Value(RoomsCreated)));
    }

    [Fact]
    public void A_room_that_does_not_exist_gets_no_category()
    {
        using var game = Start();

        Assert.False(Museum(game).UpdateMuseumRoom("Room_Destroyed_Medium_9", MuseumCategory.Art));

        Assert.True(game.Logged("Couldn't find the current Museum Room: Room_Destroyed_Medium_9"));
        Assert.Equal(0, game.Value(RoomsCreated));
    }

    /// <summary>
    /// Iris is shown in slot 1 of the entrance and asked into slot 3 of the second room. Unforced,
    /// the call returns false and leaves rooms, counter, events and save as they were. Forced, it
    /// empties slot 1, fills slot 3, adds 1 to the counter and saves.
    /// </summary>
    [Theory]
    [InlineData(false, false, ",Item_Painting_Iris,Item_Reception,,", ",,,,", 0)]
    [InlineData(true, true, ",,Item_Reception,,", ",,,Item_Painting_Iris,", 1)]
    public void A_shown_piece_moves_only_when_forced_and_only_the_new_slot_is_announced(
        bool force, bool moved, string entrance, string second, int counted)
    {
        using var game = StartWithEntranceAndIris();
        var museum = Museum(game);
        var iris = museum.Museum.ObtainedItems[1];
        Place(museum, "Room_Entrance_Medium_1", 1, iris, force: false);
        var placedBefore = game.Value(PlacedItems);
        var saved = game.SavedSliceText(nameof(MuseumManager));
        game.Events.Clear();
        var placed = new List<(string, int, string)>();
        museum.OnItemPlaced += (room, slot, item) => placed.Add((room, slot, item));

        Assert.Equal(moved, Place(museum, "Room_Destroyed_Medium_2", 3, iris, force));

        Assert.Equal((entrance, second), (Shown(museum.Museum.Rooms[0]), Shown(museum.Museum.Rooms[1])));
        Assert.Equal(moved ? [("Room_Destroyed_Medium_2", 3, Iris)] : [], placed);
        Assert.Equal(moved ? ["item_placed_iris"] : [], MuseumEvents(game));
        Assert.Equal(placedBefore + counted, game.Value(PlacedItems));
        // Compares the saved text before and after, so a refused move must not alter the save at
        // all.
        Assert.Equal(moved, saved != game.SavedSliceText(nameof(MuseumManager)));
    }

    /// <summary>
    /// The overload that is given the piece sends the analytics event but does not raise
    /// OnItemRemoved; the one without it does the reverse. Both empty the slot and save, so a
    /// caller chooses by who needs to hear of it.
    /// </summary>
    [Theory]
    [InlineData(true, "item_removed_item_painting_iris", false)]
    [InlineData(false, "", true)]
    public void The_two_removals_tell_different_listeners(bool naming, string events, bool announced)
    {
        using var game = StartWithEntranceAndIris();
        var museum = Museum(game);
        var iris = museum.Museum.ObtainedItems[1];
        Place(museum, "Room_Entrance_Medium_1", 0, iris, force: false);
        game.Events.Clear();
        var removed = new List<(string, int)>();
        museum.OnItemRemoved += (room, slot) => removed.Add((room, slot));

        Assert.True(naming ? museum.RemoveItem(0, "Room_Entrance_Medium_1", iris) : museum.RemoveItem(0, "Room_Entrance_Medium_1"));

        Assert.Equal(",,Item_Reception,,", Shown(museum.Museum.Rooms[0]));
        Assert.Equal(events, string.Join(" ", MuseumEvents(game)));
        Assert.Equal(announced ? [("Room_Entrance_Medium_1", 0)] : [], removed);
        // A removed piece is still owned and stays under ObtainedItems, so only the text before
        // that name is searched. This relies on the rooms being written first.
        Assert.DoesNotContain(Iris, game.SavedSliceText(nameof(MuseumManager)).Split("ObtainedItems")[0]);
    }

    [Theory]
    [InlineData(Iris, "Item_Painting_Iris")]
    [InlineData("Item_Currency_GoldPouch", "")]
    [InlineData("Item_Nowhere", "")]
    public void Only_unique_pieces_join_the_obtained_items_once_each(string id, string obtained)
    {
        using var game = Start();
        var museum = Museum(game);

        // Each id is offered twice, once by id and once as a record. The iris must be listed once,
        // while the gold pouch, which is not unique, and the unknown id are refused with a log
        // line.
        museum.ReceiveNewItem(id);
        museum.ReceiveNewItem(Catalogue(game, id));

        Assert.Equal(obtained, string.Join(",", museum.Museum.ObtainedItems.Select(item => item.Id)));
        Assert.Equal(obtained == "", game.Logged("Only unique items can be used in the Museum"));
    }

    [Fact]
    public void Restoring_announces_the_plain_room_once_and_saves_every_time()
    {
        using var game = Start();
        var museum = Museum(game);
        var created = new List<string>();
        museum.OnRoomCreated += created.Add;

        museum.RestoreDefaultRoom();
        // The room already exists at the second call, so neither the listener nor analytics hears
        // of it again.
        museum.RestoreDefaultRoom();

        Assert.Equal(["Room_Default_Medium_1"], created);
        Assert.Equal(["default_room_restored"], MuseumEvents(game));
        Assert.Equal(FilesManager.SerializeToJson(museum.Museum), game.SavedSliceText(nameof(MuseumManager)));
    }

    [Fact]
    public void A_created_room_is_announced_and_waits_for_the_next_save()
    {
        using var game = Start();
        var museum = Museum(game);
        var created = new List<string>();
        museum.OnRoomCreated += created.Add;

        // Creating a room raises the event but does not save, unlike restoring the default room.
        // The new room reaches the disk only when a later change saves the museum.
        museum.CreateMuseumRoom(MuseumCategory.Art, MuseumSize.Large);

        Assert.Equal(["Room_Art_Large_1"], created);
        Assert.NotNull(museum.TryGetMuseumRoom("Room_Art_Large_1"));
        Assert.DoesNotContain("Room_Art_Large_1", game.SavedSliceText(nameof(MuseumManager)));
        Assert.True(game.Logged("Creating room with Category: Art, Size: Large"));
    }

    [Fact]
    public void Room_movement_unlocks_at_the_end_of_the_frame_that_collects_Art_is_Life()
    {
        using var game = Start();
        var museum = Museum(game);
        var renderer = new RecordingRenderer();
        museum.SetMuseumRenderer(renderer);
        // This is the live collection and not a copy, so the later checks on it see the museum
        // leave.
        var questObservers = game.Database.Observers[nameof(GameDataProperties.Quest)];
        Assert.Contains(museum, questObservers);

        // The museum is told of each quest, so it must compare the key and ignore others.
        game.Database.SetGameData(GameDataProperties.Quest, "Quest_Other", 1);
        Assert.False(museum.EnableRoomDirections);
        game.Database.SetGameData(GameDataProperties.Quest, MuseumManager.ArtIsLifeQuestKey, 1);
        // Taken before the frame ends: the flag is already set, but the museum is still subscribed
        // and the renderer has not been called. Both follow at the end of the frame, so the
        // observer list stays unchanged while the message is being delivered.
        var whileTelling = (museum.EnableRoomDirections, questObservers.Contains(museum), renderer.Calls.Count);
        game.RunFrames(1);

        Assert.Equal((true, true, 0), whileTelling);
        Assert.DoesNotContain(museum, questObservers);
        Assert.Equal([true], renderer.Calls);
        Assert.True(game.Logged("Completed Quest_ArtIsLife"));
    }

    [Fact]
    public void A_player_who_collected_Art_is_Life_starts_unlocked_and_never_listens_to_quests()
    {
        using var game = Start();
        game.Database.SetGameData(GameDataProperties.Quest, MuseumManager.ArtIsLifeQuestKey, 1);

        // The collected quest comes back with the saved database, so the museum must find it there
        // at startup, as no message will announce it again.
        using var restarted = game.Restart(game.Clock.Now.AddHours(1));

        Assert.True(Museum(restarted).EnableRoomDirections);
        Assert.DoesNotContain(Museum(restarted), restarted.Database.Observers[nameof(GameDataProperties.Quest)]);
        Assert.True(restarted.Logged("Museum Render direction buttons are enabled"));
    }

    [Fact]
    public void Resetting_brings_back_the_six_ruins()
    {
        using var game = StartWithEntranceAndIris();
        Museum(game).ResetManagerProgress();

        // A new player's save serves as the expected text, so the reset must also clear the
        // obtained pieces and bring back the room ids and their order.
        using var newPlayer = Start();

        Assert.Equal(newPlayer.SavedSliceText(nameof(MuseumManager)), game.SavedSliceText(nameof(MuseumManager)));
    }

    private sealed class RecordingRenderer : IMuseumRenderer
    {
        /// <summary>
        /// Keeps each call in order, so comparing with [true] also proves that the renderer was
        /// told just once.
        /// </summary>
        public List<bool> Calls { get; } = new();

        public void EnableMovementDirection(bool enable) => Calls.Add(enable);
    }
}
