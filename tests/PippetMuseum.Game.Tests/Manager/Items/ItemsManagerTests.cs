/*
 * Tests the item catalogue from loading to use: order and validation of the items file, lookups,
 * updates and the handing of pieces to the museum. Start builds a world with ItemsManager and
 * MuseumManager, on the shipped file or on JSON text given by the test. The managers have finished
 * their startup when Start returns, so the tests read states and lists straight away. What the
 * museum received is read from its ObtainedItems.
 */
using PippetMuseum.Game.Manager.Items;
using PippetMuseum.Game.Manager.Museum;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.Tests.Harness;

namespace PippetMuseum.Game.Tests.Manager.Items;

public sealed class ItemsManagerTests
{
    // Reward and store items interleaved, so that a list that is not in file order shows.
    private const string SmallCatalogue = """
        [
          { "Id": "Item_Painting_A", "IsRewardItem": false, "UniqueItem": true },
          { "Id": "Item_Painting_B", "IsRewardItem": true, "UniqueItem": true },
          { "Id": "Item_Fossil_C", "IsRewardItem": false, "UniqueItem": true },
          { "Id": "Item_Currency_D", "IsRewardItem": false, "UniqueItem": false },
          { "Id": "Item_Fossil_E", "IsRewardItem": true, "UniqueItem": true }
        ]
        """;

    /// <summary>
    /// With null the world keeps the shipped items file; otherwise the text takes its place.
    /// MuseumManager is included because some tests follow a piece into it.
    /// </summary>
    private static DataTestWorld Start(string? items = null) => DataTestWorld.Start(
        dataFiles: items is null ? null : new Dictionary<string, string> { [ItemsFile.FileName] = items },
        extraManagers: [typeof(ItemsManager), typeof(MuseumManager)]);

    private static IEnumerable<string?> Ids(IEnumerable<GameItem> items) => items.Select(item => item.Id);

    [Fact]
    public void The_shipped_catalogue_loads_in_file_order()
    {
        using var game = Start();
        var items = game.Manager<ItemsManager>();

        Assert.Equal(InitializationState.Initialized, items.GetManagerInitializationState());
        // Parses the shipped file separately and compares the keys as sequences, so the order
        // counts as well as the content.
        Assert.Equal(ItemsFile.Parse(File.ReadAllText(Path.Combine(TestContent.Root, "Data", ItemsFile.FileName))).Keys, items.AllItems.Keys);
        Assert.True(game.Logged("[ItemsManager.ReadManagerData] Items deserialized successfully."));
    }

    [Fact]
    public void Store_and_reward_lists_share_out_the_catalogue_each_in_file_order()
    {
        using var game = Start(SmallCatalogue);
        var items = game.Manager<ItemsManager>();

        Assert.Equal(["Item_Painting_A", "Item_Fossil_C", "Item_Currency_D"], Ids(items.GetStoreItems()));
        Assert.Equal(["Item_Painting_B", "Item_Fossil_E"], Ids(items.GetRewardGameItems()));
    }

    /// <summary>
    /// One bad record rejects the whole catalogue. In the first text Item_B is fine, but Item_A
    /// appears twice, so no item is kept. Conversion errors name the place by JSON path, such as
    /// $[0].Cost for the first record.
    /// </summary>
    [Theory]
    [InlineData("""[ { "Id": "Item_A" }, { "Id": "Item_B" }, { "Id": "Item_A", "Cost": 5 } ]""", "The id Item_A is given to more than one item.")]
    [InlineData("""[ { "Id": "Item_A", "Cost": "cheap" } ]""", "$[0].Cost")]
    [InlineData("""[ { "Id": "Item_A", "UniqueItem": "yes" } ]""", "$[0].UniqueItem")]
    [InlineData("""[ { "Id": "Item_A", "ArtifactType": "Statue" } ]""", "$[0].ArtifactType")]
    [InlineData("""[ { "Id": "Item_A" }, { "Description": "no id" } ]""", "An item has no Id.")]
    [InlineData("""[ { "Id": "Item_A" """, "")]
    [InlineData("null", "The items file holds null")]
    public void A_broken_items_file_fails_the_start_up_with_an_empty_catalogue(string text, string problem)
    {
        using var game = Start(text);
        var items = game.Manager<ItemsManager>();

        Assert.Equal(InitializationState.Failed, items.GetManagerInitializationState());
        Assert.Empty(items.AllItems);
        // Once from the reading, once from the start-up.
        Assert.Equal(2, game.Events.Count(e => e == "init_failed_itemsmanager"));
        Assert.Contains(game.ConsoleLines, line => line.Contains("Failed to deserialize the items: ") && line.Contains(problem));
        Assert.True(game.Logged("Data/items.json: the item catalogue could not be read"));
    }

    [Fact]
    public void A_failed_reload_keeps_the_catalogue_it_had()
    {
        using var game = Start(SmallCatalogue);
        var items = game.Manager<ItemsManager>();
        var duplicated = """[ { "Id": "Item_New" }, { "Id": "Item_New" } ]""";

        // The new text must replace the catalogue entirely or not at all: Item_New is not added
        // and the five old items stay. The state still turns to Failed, so Failed does not imply
        // an empty catalogue.
        Assert.False(items.ReadManagerData(ref duplicated));

        Assert.Equal(["Item_Painting_A", "Item_Painting_B", "Item_Fossil_C", "Item_Currency_D", "Item_Fossil_E"], items.AllItems.Keys);
        Assert.Equal(InitializationState.Failed, items.GetManagerInitializationState());
    }

    [Fact]
    public void A_missing_items_file_fails_the_start_up_naming_the_file()
    {
        using var game = Start(SmallCatalogue);
        var items = game.Manager<ItemsManager>();
        // Start has already loaded the five items, so the wrong name takes effect in the second
        // Initialize below, which must leave them in place.
        items.DefaultAllItemsJsonFile = "no-such-items.json";

        game.World.Coroutines.Start(items.Initialize());

        Assert.Equal(InitializationState.Failed, items.GetManagerInitializationState());
        Assert.True(game.Logged("Data/no-such-items.json: "));
        Assert.Equal(5, items.AllItems.Count);
    }

    /// <summary>
    /// Ids are matched by exact case, so item_fossil_c is as unknown as Item_Fossil_Z.
    /// </summary>
    [Theory]
    [InlineData("Item_Fossil_C", true)]
    [InlineData("Item_Fossil_Z", false)]
    [InlineData("item_fossil_c", false)]
    public void A_lookup_gives_the_record_or_the_default_one(string id, bool found)
    {
        using var game = Start(SmallCatalogue);
        var items = game.Manager<ItemsManager>();

        var answered = items.TryGetGameItem(ref id, out var item);

        // An unknown id gives false and a default record whose Id is null, never a null item to
        // guard against.
        Assert.Equal((found, found ? id : null), (answered, item.Id));
        Assert.Equal((item.Id, found), (items.GetGameItem(ref id).Id, item.UniqueItem));
    }

    [Theory]
    [InlineData("Item_Fossil_C", true, true, "Item_Fossil_C")]
    [InlineData("Item_Fossil_C", false, true, "")]
    [InlineData("Item_Fossil_Z", true, false, "")]
    public void An_update_writes_back_into_the_catalogue_and_may_send_the_piece_to_the_museum(string id, bool send, bool known, string received)
    {
        using var game = Start(SmallCatalogue);
        var items = game.Manager<ItemsManager>();
        // UniqueItem is set because the museum takes in only unique pieces; without it the first
        // case would deliver nothing.
        var update = new GameItem { Id = id, Description = "Updated", UniqueItem = true, ObtainedDate = game.Clock.Now };

        // The result tells whether the id is in the catalogue, not whether anything was sent: the
        // second case returns true with nothing sent. An unknown id is neither added nor passed
        // on.
        Assert.Equal(known, items.UpdateGameItem(update, send));

        Assert.Equal(known ? "Updated" : null, items.GetGameItem(ref id).Description);
        Assert.Equal(known, items.AllItems.ContainsKey(id));
        Assert.Equal(received, string.Join(",", game.Manager<MuseumManager>().Museum.ObtainedItems.Select(item => item.Id)));
    }

    /// <summary>
    /// Item_Painting_B is unique and arrives. Item_Currency_D is in the catalogue but not unique,
    /// and Item_Nowhere is not in it, so neither reaches the museum.
    /// </summary>
    [Theory]
    [InlineData("Item_Painting_B", "Item_Painting_B")]
    [InlineData("Item_Currency_D", "")]
    [InlineData("Item_Nowhere", "")]
    public void Sending_by_id_hands_the_catalogue_record_to_the_museum(string id, string received)
    {
        using var game = Start(SmallCatalogue);

        game.Manager<ItemsManager>().SendItemToMuseum(id);

        Assert.Equal(received, string.Join(",", game.Manager<MuseumManager>().Museum.ObtainedItems.Select(item => item.Id)));
    }
}
