using System.Text.Json;
using PippetMuseum.Game.Manager.Items;
using PippetMuseum.Game.Manager.Museum;
using PippetMuseum.Game.Manager.Database;
using PippetMuseum.Game.Manager.Store;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.Tests.Harness;
using PippetMuseum.Game.Utils;

namespace PippetMuseum.Game.Tests.Manager.Store;

/// <summary>A data world with the catalogue, the museum and the store, over a small catalogue of its own.</summary>
internal static class StoreWorld
{
    public const string Sarcophagus = TavelinConstants.PIPPETITEMID;
    public const string FreePainting = "Item_Painting_Free";
    public const string LevelPainting = "Item_Painting_Level2";
    public const string TicketFossil = "Item_Fossil_Ticket";
    public const string AdPainting = "Item_Painting_Ad";
    /// <summary>Refreshable, an hour's interval, paid with a break, gives 150 gold.</summary>
    public const string Pouch = "Item_Currency_Pouch";
    /// <summary>Ten minutes' interval but not refreshable, 10 gold for 2 tickets.</summary>
    public const string Crate = "Item_Currency_Crate";
    /// <summary>No interval: always on sale, 10 gold for 1 ticket.</summary>
    public const string Jar = "Item_Currency_Jar";

    // The reward item comes first so that the store's first category is the first store item's, not the file's.
    public const string Catalogue = """
        [
          { "Id": "Item_Reward_Portrait", "IsRewardItem": true, "UniqueItem": true, "StoreCategory": "Paintings" },
          { "Id": "Item_AncientRelic_SarcophagusPippet", "StoreCategory": "Sculptures", "ArtifactType": "AncientRelic", "CurrencyType": "Gold", "Cost": 100, "Flags": "Rare", "UniqueItem": true, "ItemType": "Item", "ItemQuantity": 1 },
          { "Id": "Item_Painting_Free", "StoreCategory": "Paintings", "ArtifactType": "Paintings", "CurrencyType": "Gold", "Cost": 50, "Flags": "Common", "UniqueItem": true },
          { "Id": "Item_Painting_Level2", "StoreCategory": "Paintings", "CurrencyType": "Gold", "Cost": 50, "UnlockRequirements": { "Level": 2 }, "UniqueItem": true },
          { "Id": "Item_Fossil_Ticket", "StoreCategory": "Fossil", "ArtifactType": "Fossil", "CurrencyType": "Tickets", "Cost": 5, "Flags": "Legendary", "UniqueItem": true },
          { "Id": "Item_Painting_Ad", "StoreCategory": "Paintings", "CurrencyType": "AD", "Cost": 50, "UniqueItem": true },
          { "Id": "Item_Currency_Pouch", "StoreCategory": "Currency", "CurrencyType": "AD", "ItemType": "Gold", "ItemQuantity": 150, "Flags": "Common, Refreshable", "RefreshTimeInterval": 3600 },
          { "Id": "Item_Currency_Crate", "StoreCategory": "Currency", "CurrencyType": "Gold", "Cost": 10, "ItemType": "Tickets", "ItemQuantity": 2, "RefreshTimeInterval": 600 },
          { "Id": "Item_Currency_Jar", "StoreCategory": "Currency", "CurrencyType": "Gold", "Cost": 10, "ItemType": "Tickets", "ItemQuantity": 1 }
        ]
        """;

    /// <summary>
    /// A start over <paramref name="items"/> (the shipped catalogue when null); <paramref name="gameData"/> seeds
    /// the player's numbers as a returning player's, keys that are not given start at 0.
    /// </summary>
    public static DataTestWorld Start(string? items = Catalogue, IReadOnlyDictionary<string, int>? gameData = null) => DataTestWorld.Start(
        dataFiles: items is null ? null : new Dictionary<string, string> { [ItemsFile.FileName] = items },
        saveSlices: gameData is null ? null : new Dictionary<string, string> { [nameof(DatabaseManager)] = JsonSerializer.Serialize(gameData) },
        extraManagers: [typeof(ItemsManager), typeof(MuseumManager), typeof(StoreManager)]);

    /// <summary>A returning player who owns the sarcophagus, so the whole store is open.</summary>
    public static DataTestWorld StartOpen(int gold = 0, int tickets = 0) => Start(gameData: new Dictionary<string, int>
    {
        [Sarcophagus] = 1, ["Level"] = 1, ["Gold"] = gold, ["Tickets"] = tickets,
    });

    public static StoreManager Store(this DataTestWorld game) => game.Manager<StoreManager>();

    public static GameItem Item(this DataTestWorld game, string id) => game.Manager<ItemsManager>().GetGameItem(ref id);

    /// <summary>The ids under a status, categories in map order, each list in its order.</summary>
    public static List<string?> Ids(this DataTestWorld game, StoreStatus status) =>
        game.Store().Store[status].Values.SelectMany(list => list).Select(item => item.Id).ToList();

    public static StoreStatus StatusOf(this DataTestWorld game, string id) =>
        game.Store().Store.Single(status => status.Value.Values.Any(list => list.Exists(item => item.Id == id))).Key;

    public static bool HasKey(this DataTestWorld game, string key) => game.Database.TryGetGameDataValue(key, out _);

    public static List<string> ItemEvents(this DataTestWorld game) =>
        game.Events.Where(e => e.StartsWith("item_", StringComparison.Ordinal)).ToList();
}
