/*
 * Checks when items move from Inactive to Active. Two paths lead there: once the sarcophagus is
 * owned, a pass over the inactive items unlocks those whose requirements are met, and before that
 * a changed database key can unlock only items that name it in their requirements. Some tests act
 * on a running store, others seed the player's data and read the result of the start.
 */
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Manager.Items;
using PippetMuseum.Game.Shared;
using static PippetMuseum.Game.Tests.Manager.Store.StoreWorld;

namespace PippetMuseum.Game.Tests.Manager.Store;

public sealed class StoreUnlockTests
{
    [Fact]
    public void A_new_player_sees_only_the_sarcophagus_on_sale()
    {
        // A null catalogue means the shipped one, so the expected ids are taken from ItemsManager
        // and not from the constants.
        using var game = StoreWorld.Start(items: null);
        var store = game.Store().Store;
        var storeItems = game.Manager<ItemsManager>().GetStoreItems();

        Assert.Equal(InitializationState.Initialized, game.Store().GetManagerInitializationState());
        Assert.Equal([Sarcophagus], game.Ids(StoreStatus.Active));
        Assert.Empty(game.Ids(StoreStatus.Obtained));
        // Both sides are sorted, since only the set of ids matters here and not the order within
        // the lists.
        Assert.Equal(storeItems.Where(item => item.Id != Sarcophagus).Select(item => item.Id).Order(), game.Ids(StoreStatus.Inactive).Order());
        var categories = storeItems.Select(item => item.StoreCategory).Distinct().ToList();
        // Each status holds the same categories in order of first appearance, including those with
        // no items in them.
        Assert.All(store.Values, map => Assert.Equal(categories, map.Keys));
        Assert.True(game.Logged("[StoreManager.ReadItemsData] Store deserialized successfully."));
    }

    [Fact]
    public void Buying_the_sarcophagus_opens_the_store_on_the_notification_that_follows_its_key()
    {
        using var game = StoreWorld.Start();
        game.Currency.DoCurrencyOperation(GameDataOperations.Increase, GameDataProperties.Gold, 100);
        // Having the 100 gold for the sarcophagus does not open anything else; only owning it
        // does.
        Assert.Equal([Sarcophagus], game.Ids(StoreStatus.Active));

        Assert.True(game.Store().BuyItem(game.Item(Sarcophagus)));

        // The gated pass walks each list from its end, so the unlocked items arrive in reverse file order.
        var active = game.Store().Store[StoreStatus.Active];
        Assert.Equal((StoreCategories[])[StoreCategories.Sculptures, StoreCategories.Paintings, StoreCategories.Fossil, StoreCategories.Currency], active.Keys);
        Assert.Empty(active[StoreCategories.Sculptures]);
        Assert.Equal([AdPainting, FreePainting], active[StoreCategories.Paintings].Select(item => item.Id));
        Assert.Equal([TicketFossil], active[StoreCategories.Fossil].Select(item => item.Id));
        Assert.Equal([Jar, Crate, Pouch], active[StoreCategories.Currency].Select(item => item.Id));
        // This painting asks for level 2, which the player has not reached, so the opened store
        // still holds it back.
        Assert.Equal([LevelPainting], game.Ids(StoreStatus.Inactive));
        Assert.Equal([Sarcophagus], game.Ids(StoreStatus.Obtained));
    }

    /// <summary>
    /// Each row holds the requirements, the player's data and whether the item unlocks. A value
    /// unlocks from equality on, and all requirements must hold. A missing key fails even a
    /// requirement of 0, as the third row shows, while an empty set of requirements is met at once.
    /// </summary>
    public static TheoryData<string, string, bool> Requirements => new()
    {
        { """{ "Level": 2 }""", """{ "Level": 2 }""", true },
        { """{ "Level": 3 }""", """{ "Level": 2 }""", false },
        { """{ "Quest_ArtIsLife": 0 }""", """{ "Level": 2 }""", false },
        { """{ "Quest_ArtIsLife": 1, "Level": 2 }""", """{ "Level": 2, "Quest_ArtIsLife": 1 }""", true },
        { """{ "Level": 2, "Quest_ArtIsLife": 1 }""", """{ "Level": 5 }""", false },
        { "{}", """{ "Level": 1 }""", true },
    };

    [Theory]
    [MemberData(nameof(Requirements))]
    public void Requirements_unlock_at_exactly_their_value_and_a_missing_key_never_does(string requirements, string gameData, bool unlocked)
    {
        var catalogue = """[ { "Id": "Item_AncientRelic_SarcophagusPippet", "StoreCategory": "Sculptures", "UniqueItem": true },"""
                        + """ { "Id": "Item_Painting_Locked", "StoreCategory": "Paintings", "UniqueItem": true, "UnlockRequirements": """ + requirements + " } ]";
        var data = System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, int>>(gameData)!;
        // Owning the sarcophagus is what lets the requirements be judged during the start; without
        // it the item would stay Inactive in every row.
        data[Sarcophagus] = 1;
        using var game = StoreWorld.Start(catalogue, data);

        Assert.Equal(unlocked ? StoreStatus.Active : StoreStatus.Inactive, game.StatusOf("Item_Painting_Locked"));
    }

    /// <summary>
    /// The first row goes from 2 to 3 and meets the 3 required; the second only reaches 2. In the
    /// third the count is met but Level is still 1 of 2. In the last the count is 3 from the start,
    /// but the change is to Gold, which the item does not name, so it is not looked at.
    /// </summary>
    [Theory]
    [InlineData("""{ "CorrectAnswersArts": 3 }""", 2, GameDataProperties.CorrectAnswersArts, true)]
    [InlineData("""{ "CorrectAnswersArts": 3 }""", 1, GameDataProperties.CorrectAnswersArts, false)]
    [InlineData("""{ "CorrectAnswersArts": 3, "Level": 2 }""", 2, GameDataProperties.CorrectAnswersArts, false)]
    [InlineData("""{ "CorrectAnswersArts": 3 }""", 3, GameDataProperties.Gold, false)]
    public void The_changed_key_unlocks_the_items_that_name_it_before_the_sarcophagus_is_owned(
        string requirements, int answersBefore, GameDataProperties changed, bool unlocked)
    {
        var catalogue = """[ { "Id": "Item_AncientRelic_SarcophagusPippet", "StoreCategory": "Sculptures", "UniqueItem": true },"""
                        + """ { "Id": "Item_Painting_Locked", "StoreCategory": "Paintings", "UniqueItem": true, "UnlockRequirements": """ + requirements + " } ]";
        using var game = StoreWorld.Start(catalogue, new Dictionary<string, int> { ["Level"] = 1, ["CorrectAnswersArts"] = answersBefore });
        // Inactive even in the row where the requirement is already met: the start unlocks nothing
        // but the sarcophagus while that is not owned.
        Assert.Equal(StoreStatus.Inactive, game.StatusOf("Item_Painting_Locked"));

        // Raises the changed key by 1 and sends the notification that the store reacts to.
        game.Database.UpdateDatabase(new GameDataMessage(changed, 0, 1, ""), GameDataOperations.Increase);

        Assert.Equal(unlocked ? StoreStatus.Active : StoreStatus.Inactive, game.StatusOf("Item_Painting_Locked"));
        // The sarcophagus is still only on sale, so the unlock cannot have come from the pass that
        // its ownership opens.
        Assert.Equal(StoreStatus.Active, game.StatusOf(Sarcophagus));
    }
}
