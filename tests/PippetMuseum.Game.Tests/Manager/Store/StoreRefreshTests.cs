/*
 * Checks how bought packs return to sale with time and what a later start restores from the saved
 * keys. A refreshable pack stores its purchase time under its id, so its wait survives a restart;
 * a pack that only has an interval writes no key and is back on sale at the next start. Tests buy
 * at one clock time, then move on through Later or Restart and inspect the resulting world.
 * Restart returns a second world that has to be disposed on its own.
 */
using PippetMuseum.Game.Manager.Museum;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.Tests.Harness;
using PippetMuseum.Game.Utils;
using static PippetMuseum.Game.Database.GameDataProperties;
using static PippetMuseum.Game.Tests.Manager.Store.StoreWorld;

namespace PippetMuseum.Game.Tests.Manager.Store;

public sealed class StoreRefreshTests
{
    /// <summary>The world after the refresh: the same one, or a restart at the later time.</summary>
    private static DataTestWorld Later(DataTestWorld game, int seconds, bool restart)
    {
        var later = game.Clock.Now.AddSeconds(seconds);
        if (restart) return game.Restart(later);
        // The clock must move before the refresh, which compares the purchase time with the
        // current time.
        game.Clock.Set(later);
        game.Store().RefreshStore();
        return game;
    }

    /// <summary>
    /// The interval has to be exceeded, not just reached: the pouch's interval is 3600 seconds, so
    /// it is still Obtained at 3600 and on sale at 3601, with or without a restart.
    /// </summary>
    [Theory]
    [InlineData(3600, false, false)]
    [InlineData(3601, false, true)]
    [InlineData(3600, true, false)]
    [InlineData(3601, true, true)]
    public void A_refreshable_pack_keeps_its_purchase_time_and_returns_to_sale_once_its_interval_has_passed(int seconds, bool restart, bool onSale)
    {
        using var game = StartOpen();
        var bought = game.Clock.Now;
        Assert.True(game.Store().BuyItem(game.Item(Pouch)));
        // Unlike an art piece, whose key holds 1, the pouch's key holds its purchase time packed
        // into an int.
        Assert.Equal(TavelinUtils.ConvertDateTimeWithHoursToInt(bought), game.Database.Database.GameData[Pouch]);
        Assert.Equal((StoreStatus.Obtained, 150), (game.StatusOf(Pouch), game.Value(Gold)));

        var after = Later(game, seconds, restart);
        try
        {
            Assert.Equal(onSale ? StoreStatus.Active : StoreStatus.Obtained, after.StatusOf(Pouch));
            Assert.Equal(!onSale, after.HasKey(Pouch));
            // The pouch is looked up in the later world's own store, because after a restart the
            // items of the first world no longer show its state.
            var pouch = after.Store().Store[after.StatusOf(Pouch)][StoreCategories.Currency].Single(item => item.Id == Pouch);
            Assert.Equal(onSale ? DateTime.MinValue : bought, pouch.ObtainedDate);
            // Buying again tests the status in practice: a returned pouch gives another 150 gold,
            // 300 in all, and a waiting one is refused and leaves 150.
            Assert.Equal(onSale, after.Store().BuyItem(pouch));
            Assert.Equal(onSale ? 300 : 150, after.Value(Gold));
        }
        finally
        {
            // Without a restart this is the same world as game, which the using declaration
            // already disposes.
            if (restart) after.Dispose();
        }
    }

    [Theory]
    [InlineData(2032)]
    [InlineData(2064)]
    [InlineData(2140)]
    public void A_pack_bought_in_any_year_waits_out_its_interval_across_a_restart(int year)
    {
        using var game = StartOpen();
        // The stored time must keep its meaning in far years too. Thirty minutes is half the
        // pouch's interval, so it must still be Obtained; a year lost in the conversion could make
        // the wait look over.
        game.Clock.Set(new DateTime(year, 7, 1, 9, 0, 0));
        Assert.True(game.Store().BuyItem(game.Item(Pouch)));

        using var restarted = game.Restart(game.Clock.Now.AddMinutes(30));

        Assert.Equal(StoreStatus.Obtained, restarted.StatusOf(Pouch));
        Assert.True(restarted.HasKey(Pouch));
    }

    /// <summary>
    /// The crate's interval is 600 seconds, and again only 601 returns it to sale. One second with
    /// a restart is enough, because no key was saved to restore it as Obtained.
    /// </summary>
    [Theory]
    [InlineData(600, false, false)]
    [InlineData(601, false, true)]
    [InlineData(1, true, true)]
    public void A_pack_with_an_interval_but_not_refreshable_waits_for_a_refresh_or_the_next_start(int seconds, bool restart, bool onSale)
    {
        using var game = StartOpen(gold: 10);
        Assert.True(game.Store().BuyItem(game.Item(Crate)));
        Assert.Equal((StoreStatus.Obtained, 2), (game.StatusOf(Crate), game.Value(Tickets)));
        Assert.False(game.HasKey(Crate));

        var after = Later(game, seconds, restart);
        try
        {
            Assert.Equal(onSale ? StoreStatus.Active : StoreStatus.Obtained, after.StatusOf(Crate));
            Assert.False(after.HasKey(Crate));
            // Only a refresh takes a pack out of Obtained, and it finds no key to delete.
            Assert.Equal(onSale && !restart, after.Logged("Failed to remove Item_Currency_Crate from the database as it does not exist."));
        }
        finally
        {
            if (restart) after.Dispose();
        }
    }

    [Fact]
    public void A_second_start_restores_what_is_owned_and_announces_each_piece_again()
    {
        using var game = StartOpen(gold: 50);
        game.Store().BuyItem(game.Item(FreePainting));
        game.Store().BuyItem(game.Item(Pouch));
        var museum = game.Manager<MuseumManager>().Museum.ObtainedItems.Count;

        using var restarted = game.Restart(game.Clock.Now.AddMinutes(5));

        Assert.Equal([Sarcophagus, FreePainting, Pouch], restarted.Ids(StoreStatus.Obtained));
        // Keys are restored from the last to the first.
        Assert.Equal(
            ["item_purchased", "item_currency_pouch", "item_purchased", "item_painting_free", "item_purchased", "item_ancientrelic_sarcophaguspippet"],
            restarted.ItemEvents());
        Assert.Equal(museum, restarted.Manager<MuseumManager>().Museum.ObtainedItems.Count);
        // Only the painting raised this counter: the sarcophagus was seeded as owned and the pouch
        // is no art piece. The restore announces the pieces again but does not count them again.
        Assert.Equal(1, restarted.Value(ArtsCollected));
    }

    [Fact]
    public void Item_keys_that_name_no_store_item_or_no_purchase_time_do_not_stop_the_restore()
    {
        // The pouch's 1 is no valid purchase time, so the pouch goes back on sale and its key is
        // removed. The two unknown ids are logged and passed over, and the painting is still
        // restored.
        using var game = StoreWorld.Start(gameData: new Dictionary<string, int>
        {
            [Sarcophagus] = 1, ["Item_Reward_Portrait"] = 1, ["Item_Painting_Retired"] = 1, [Pouch] = 1, [FreePainting] = 1,
        });

        Assert.Equal(InitializationState.Initialized, game.Store().GetManagerInitializationState());
        Assert.True(game.Logged("The item with ID Item_Reward_Portrait does not exist in the system."));
        Assert.True(game.Logged("The item with ID Item_Painting_Retired does not exist in the system."));
        Assert.Equal((StoreStatus.Active, false), (game.StatusOf(Pouch), game.HasKey(Pouch)));
        Assert.Equal(StoreStatus.Obtained, game.StatusOf(FreePainting));
        Assert.True(game.HasKey("Item_Reward_Portrait"));
    }
}
