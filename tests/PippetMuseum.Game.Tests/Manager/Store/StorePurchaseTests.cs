/*
 * Checks what a purchase or a grant does to the store lists, the player's numbers, the museum and
 * the events. Tests start a world through StoreWorld, act through BuyItem, ObtainItem or
 * BuyItemWithRewardedBreak, then read the results back from the database and the store. StartOpen
 * gives a player who already owns the sarcophagus, which puts the other unlocked items on sale;
 * Start without data leaves only the sarcophagus on sale. Restoring owned items at start sends
 * events too, so tests that look at events clear them or count them before acting.
 */
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Manager.Items;
using PippetMuseum.Game.Manager.Museum;
using PippetMuseum.Game.Manager.Store;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.Tests.Harness;
using static PippetMuseum.Game.Database.GameDataProperties;
using static PippetMuseum.Game.Tests.Manager.Store.StoreWorld;

namespace PippetMuseum.Game.Tests.Manager.Store;

public sealed class StorePurchaseTests
{
    private static List<string?> MuseumItems(DataTestWorld game) =>
        game.Manager<MuseumManager>().Museum.ObtainedItems.Select(item => item.Id).ToList();

    [Theory]
    [InlineData(Sarcophagus, 1, 0, 1)]
    [InlineData(TicketFossil, 1, 1, 0)]
    [InlineData(AdPainting, 1, 0, 0)]
    public void A_bought_art_piece_is_owned_counted_and_sent_to_the_museum(string id, int arts, int legendary, int relics)
    {
        // StartOpen already owns the sarcophagus, so the case that buys it needs a player without
        // its key. 500 gold covers its price of 100.
        using var game = id == Sarcophagus
            ? StoreWorld.Start(gameData: new Dictionary<string, int> { ["Level"] = 1, ["Gold"] = 500 })
            : StartOpen(gold: 500, tickets: 50);
        var bought = game.Clock.Now;
        // Drops the events of the start, among them the item_purchased of the restored sarcophagus
        // in the open store.
        game.Events.Clear();

        Assert.True(game.Store().BuyItem(game.Item(id)));

        Assert.Equal(StoreStatus.Obtained, game.StatusOf(id));
        Assert.Equal(1, game.Database.Database.GameData[id]);
        // Each piece counts as one art. The fossil also counts as legendary through its Legendary
        // flag, and the sarcophagus as a relic through its AncientRelic type. The sarcophagus that
        // StartOpen seeds adds nothing, so the counts are those of this purchase alone.
        Assert.Equal((arts, legendary, relics), (game.Value(ArtsCollected), game.Value(LegendaryItemCollected), game.Value(AncientRelicsCollected)));
        Assert.Equal(["item_purchased", id.ToLowerInvariant()], game.ItemEvents());
        Assert.Contains(id, MuseumItems(game));
        // The purchase date is the world clock's time, which does not move between reading it
        // above and buying.
        Assert.Equal(bought, game.Item(id).ObtainedDate);
        Assert.True(game.Logged("Item " + id + " purchased successfully."));
    }

    [Fact]
    public void Buying_what_is_already_owned_changes_nothing()
    {
        using var game = StartOpen(gold: 500);
        var store = game.Store();
        Assert.True(store.BuyItem(game.Item(FreePainting)));
        var data = new Dictionary<string, int>(game.Database.Database.GameData);
        // Ids indexes the store by status and would throw for a status without an entry, hence the
        // filter. It builds new lists, so this is a snapshot that later changes to the store
        // cannot alter.
        var statuses = Enum.GetValues<StoreStatus>().Where(game.Store().Store.ContainsKey).Select(game.Ids).ToList();
        var museum = MuseumItems(game);
        var events = game.Events.Count;
        // The entry held in the Obtained list is offered as well as the catalogue's item, so a
        // refusal cannot depend on which of the two the caller passes.
        var owned = store.Store[StoreStatus.Obtained][StoreCategories.Paintings].Single();

        Assert.False(store.BuyItem(game.Item(FreePainting)));
        Assert.False(store.BuyItem(owned));
        Assert.False(store.ObtainItem(FreePainting));

        // The data is compared by content with the copy taken before, so a refused purchase may
        // not touch a balance, a counter or an item key.
        Assert.Equal(data, game.Database.Database.GameData);
        Assert.Equal(statuses, Enum.GetValues<StoreStatus>().Where(game.Store().Store.ContainsKey).Select(game.Ids));
        Assert.Equal(museum, MuseumItems(game));
        Assert.Equal(events, game.Events.Count);
        Assert.True(game.Logged("Collection does not contain the specified item 'Item_Painting_Free'."));
    }

    // The balance checked first is the price currency's: gold no longer stands in for tickets.
    [Theory]
    [InlineData(TicketFossil, 0, 5, true, 0, 0)]
    [InlineData(TicketFossil, 1000, 4, false, 1000, 4)]
    [InlineData(FreePainting, 49, 100, false, 49, 100)]
    [InlineData(FreePainting, 50, 0, true, 0, 0)]
    public void A_price_is_checked_against_and_paid_in_its_own_currency(string id, int gold, int tickets, bool bought, int goldAfter, int ticketsAfter)
    {
        using var game = StartOpen(gold, tickets);
        var cost = game.Item(id).Cost;

        Assert.Equal(bought, game.Store().BuyItem(game.Item(id)));

        Assert.Equal((goldAfter, ticketsAfter), (game.Value(Gold), game.Value(Tickets)));
        // The spent counters must rise by just what left the balance. With 5 tickets the fossil
        // gives 5 - 0 = 5 spent; with 4 it is refused and both differences are 0.
        Assert.Equal((gold - goldAfter, tickets - ticketsAfter), (game.Value(GoldSpent), game.Value(TicketsSpent)));
        Assert.Equal(bought ? StoreStatus.Obtained : StoreStatus.Active, game.StatusOf(id));
        // The balance check logs the cost it required, so this line appears for refused purchases
        // only: 49 gold against a cost of 50 logs it, 50 does not.
        Assert.Equal(!bought, game.Logged("Argument cannot be less than '" + cost + "'"));
        Assert.False(game.Logged("Failed to purchase item"));
    }

    [Theory]
    [InlineData(AdPainting, 0)]
    [InlineData(Pouch, 150)]
    public void An_AD_price_is_never_charged(string id, int goldGiven)
    {
        // Both balances start at 0, so the painting's Cost of 50 would block the purchase if an AD
        // price were checked like a currency.
        using var game = StartOpen();
        game.Events.Clear();

        Assert.True(game.Store().BuyItem(game.Item(id)));

        // The pouch's 150 gold is what it grants; nothing is recorded as spent for either item.
        Assert.Equal((goldGiven, 0, 0, 0), (game.Value(Gold), game.Value(Tickets), game.Value(GoldSpent), game.Value(TicketsSpent)));
        Assert.Equal(0, game.Value(AD));
        Assert.DoesNotContain(game.Events, e => e.StartsWith("currency_spent", StringComparison.Ordinal) || e.EndsWith("decrease_gold", StringComparison.Ordinal));
        Assert.Equal(StoreStatus.Obtained, game.StatusOf(id));
    }

    [Fact]
    public void A_free_grant_by_id_pays_nothing_and_needs_the_item_on_sale()
    {
        using var game = StoreWorld.Start();

        // This painting has no requirements of its own but stays Inactive until the sarcophagus is
        // owned, so the grant is refused. The next call is refused because no item has that id.
        Assert.False(game.Store().ObtainItem(FreePainting));
        Assert.False(game.Store().ObtainItem("Item_Painting_Unknown"));
        Assert.True(game.Store().ObtainItem(Sarcophagus));

        // The sarcophagus costs 100 gold and the player has none, yet the grant succeeds and
        // leaves GoldSpent at 0. It still counts as a collected art.
        Assert.Equal((0, 0, 1), (game.Value(Gold), game.Value(GoldSpent), game.Value(ArtsCollected)));
        Assert.Equal([Sarcophagus], MuseumItems(game));
        // Owning the sarcophagus opened the store, so the painting refused above is now on sale.
        Assert.Equal(StoreStatus.Active, game.StatusOf(FreePainting));
    }

    private const string HeartPack = "Item_Currency_Hearts";

    /// <summary>
    /// Cuts the catalogue's closing bracket, appends one more entry and closes the array again.
    /// Trailing white space has to go first, or the bracket would not be the last character.
    /// </summary>
    private static string WithHeartPack(int hearts) => Catalogue.TrimEnd().TrimEnd(']') +
        """, { "Id": "Item_Currency_Hearts", "StoreCategory": "Currency", "CurrencyType": "Gold", "Cost": 10, "ItemType": "TriviaHeart", "ItemQuantity": """
        + hearts + " } ]";

    [Theory]
    [InlineData(1, 2, true, 3)]
    // A pack fills up to the maximum, never past it.
    [InlineData(3, 1, true, 3)]
    [InlineData(1, 3, false, 3)]
    [InlineData(3, 3, false, 3)]
    public void A_heart_pack_fills_up_to_the_maximum_and_charges_nothing_at_full_hearts(int pack, int hearts, bool bought, int heartsAfter)
    {
        using var game = StoreWorld.Start(WithHeartPack(pack), new Dictionary<string, int> { [Sarcophagus] = 1, ["Level"] = 1, ["Gold"] = 20 });
        // Hearts are set after the start, so the purchase meets exactly this number whatever the
        // start left there.
        game.Database.SetGameData(TriviaHeart, hearts);

        Assert.Equal(bought, game.Store().BuyItem(game.Item(HeartPack)));

        // The price is charged in full even when only part of the pack fits: a pack of 3 at 1
        // heart adds 2, and gold still drops from 20 to 10. At 3 hearts the purchase is refused
        // and the 20 gold stay.
        Assert.Equal((heartsAfter, bought ? 10 : 20), (game.Value(TriviaHeart), game.Value(Gold)));
        Assert.Equal(!bought, game.Logged("Item " + HeartPack + " can't be granted now: nothing is charged."));
        Assert.Equal(StoreStatus.Active, game.StatusOf(HeartPack));
    }

    [Fact]
    public void A_piece_obtained_another_way_is_owned_in_the_store_and_not_sold_again()
    {
        using var game = StartOpen(gold: 500);
        Assert.Equal(StoreStatus.Active, game.StatusOf(FreePainting));

        // A login day or a quest marks the piece owned by its key, as every grant does.
        game.Database.SetGameData(Item, FreePainting, 1);

        // No store method was called in between: the store moves the piece to Obtained in answer
        // to the database change alone.
        Assert.Equal(StoreStatus.Obtained, game.StatusOf(FreePainting));
        Assert.False(game.Store().BuyItem(game.Item(FreePainting)));
        Assert.Equal(500, game.Value(Gold));
    }

    [Fact]
    public void A_pack_without_an_interval_stays_on_sale_and_sells_again_at_once()
    {
        using var game = StartOpen(gold: 20);
        game.Events.Clear();

        Assert.True(game.Store().BuyItem(game.Item(Jar)));
        Assert.True(game.Store().BuyItem(game.Item(Jar)));

        // Two purchases at 10 gold use up the 20 and give one ticket each.
        Assert.Equal((0, 2), (game.Value(Gold), game.Value(Tickets)));
        Assert.Equal(StoreStatus.Active, game.StatusOf(Jar));
        // A pack without an interval writes no item key, so there is nothing to restore, and no
        // item_ event is sent for it.
        Assert.False(game.HasKey(Jar));
        Assert.Empty(game.ItemEvents());
    }

    [Fact]
    public void A_rewarded_break_is_shown_only_for_an_AD_item_on_sale_and_buys_it_when_granted()
    {
        using var game = StartOpen(gold: 500);
        var store = game.Store();
        var shown = new List<Action>();
        // Stands in for the break: it keeps the success callback instead of running it, so the
        // test decides when the reward is granted.
        void Show(Action onSuccess, Dictionary<GameDataProperties, int> rewards)
        {
            Assert.Empty(rewards);
            shown.Add(onSuccess);
        }

        // This painting is on sale but priced in gold, so the call is refused before anything is
        // shown.
        Assert.False(store.BuyItemWithRewardedBreak(game.Item(FreePainting), Show));
        Assert.True(store.BuyItemWithRewardedBreak(game.Item(AdPainting), Show));
        // Showing the break buys nothing by itself; the item is obtained only when the callback
        // runs.
        Assert.Equal(StoreStatus.Active, game.StatusOf(AdPainting));
        // Single also proves that the refused call above did not reach Show.
        shown.Single()();

        Assert.Equal(StoreStatus.Obtained, game.StatusOf(AdPainting));
        // The painting is now owned and no longer on sale, so no second break is shown.
        Assert.False(store.BuyItemWithRewardedBreak(game.Item(AdPainting), Show));
        Assert.Single(shown);
        Assert.Equal(500, game.Value(Gold));
    }
}
