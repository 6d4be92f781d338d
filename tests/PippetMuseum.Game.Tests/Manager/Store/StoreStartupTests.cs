/*
 * Checks how the store starts over an empty, a broken and a normal catalogue, and what its
 * developer panel shows. A catalogue without store items is a valid start with an empty store,
 * while a catalogue that failed to load makes the store fail with it. The panel test reads the
 * panel data, sets SelectedGameItem on the store and buys through it.
 */
using PippetMuseum.Game.Manager.Store;
using PippetMuseum.Game.Shared;
using static PippetMuseum.Game.Tests.Manager.Store.StoreWorld;

namespace PippetMuseum.Game.Tests.Manager.Store;

public sealed class StoreStartupTests
{
    [Fact]
    public void A_catalogue_without_store_items_makes_an_empty_store_not_a_failed_start()
    {
        // The only entry is a reward item, which the store does not take up, so the catalogue
        // loads but leaves nothing to sell.
        using var game = StoreWorld.Start("""[ { "Id": "Item_Reward_Portrait", "IsRewardItem": true, "UniqueItem": true } ]""");

        Assert.Equal(InitializationState.Initialized, game.Store().GetManagerInitializationState());
        Assert.All(game.Store().Store.Values, map => Assert.Empty(map));
        Assert.True(game.Logged("The item catalogue holds no store items: the store is empty."));
        Assert.DoesNotContain(game.Events, e => e.StartsWith("init_failed", StringComparison.Ordinal));
        // An empty store must still accept calls: the refresh has nothing to do, and the grant is
        // refused even though the catalogue knows the id.
        game.Store().RefreshStore();
        Assert.False(game.Store().ObtainItem("Item_Reward_Portrait"));
    }

    [Fact]
    public void A_catalogue_that_failed_to_load_fails_the_store()
    {
        // The repeated id makes the catalogue fail to load, and the store, which needs an
        // initialised ItemsManager, fails after it.
        using var game = StoreWorld.Start("""[ { "Id": "Item_A" }, { "Id": "Item_A" } ]""");

        Assert.Equal(InitializationState.Failed, game.Store().GetManagerInitializationState());
        Assert.True(game.Logged("Failed to deserialize the store: StoreManager needs an initialised ItemsManager."));
        Assert.Contains("init_failed_storemanager", game.Events);
    }

    [Fact]
    public void The_developer_panel_lists_the_store_and_buys_the_chosen_item()
    {
        using var game = StoreWorld.Start(gameData: new Dictionary<string, int> { ["Level"] = 1, ["Gold"] = 100 });
        var store = game.Store();
        var panel = store.GetDebugPanelData();

        Assert.Equal(("Store Initialization Status: Initialized", true), (panel.StatusLine, panel.HasActiveStore));
        Assert.Equal(["Item_AncientRelic_SarcophagusPippet - Cost: 100 Gold - Quantity: 1"], panel.ActiveItemRows);
        Assert.Equal((StoreDebugPanelData.NoSelectionPreview, "Buy "), (panel.SelectionPreview, panel.BuyButtonLabel));
        // Every status lists all four categories, even empty ones, in the order in which store
        // items first name them. Sculptures come first because the reward painting ahead of them
        // is not a store item.
        Assert.Equal(
            [
                "Active:", "  Sculptures:", "    " + Sarcophagus, "  Paintings:", "  Fossil:", "  Currency:",
                "Inactive:", "  Sculptures:", "  Paintings:", "    " + FreePainting, "    " + LevelPainting, "    " + AdPainting,
                "  Fossil:", "    " + TicketFossil, "  Currency:", "    " + Pouch, "    " + Crate, "    " + Jar,
                "Obtained:", "  Sculptures:", "  Paintings:", "  Fossil:", "  Currency:",
            ],
            panel.StoreItemLines);

        store.SelectedGameItem = panel.ActiveItems[0];
        // The panel data is built per call, so it has to be fetched again to show the selection;
        // the panel read above still holds the old texts.
        Assert.Equal(
            ("Item_AncientRelic_SarcophagusPippet - Quantity: 1 - Cost: 100 Item", "Buy Item_AncientRelic_SarcophagusPippet"),
            (store.GetDebugPanelData().SelectionPreview, store.GetDebugPanelData().BuyButtonLabel));
        // The 100 gold seeded above is exactly the price of the sarcophagus.
        Assert.True(store.BuySelectedItem());
        Assert.Equal(StoreStatus.Obtained, game.StatusOf(Sarcophagus));
    }
}
