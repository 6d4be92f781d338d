/*
 * Drives the store screen through a running game and checks what a player would see: which cells
 * are shown, in what order and look, and with which texts. A test usually sets the balances with
 * PlayerWith, opens a tab with OpenAt and looks cells up by item id with Cell. The grid is rebuilt
 * by a refresh that takes game time, so the cells are read once IsRefreshing is false. Others tap
 * or press keys to buy, close the screen or switch screens, and measure layout through Bounds.
 */
using System.Numerics;
using PippetMuseum.Engine.Input;
using PippetMuseum.Engine.UI;
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Manager.Ads;
using PippetMuseum.Game.Manager.Settings;
using PippetMuseum.Game.Manager.UI;
using PippetMuseum.Game.Settings;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.Store.UI;
using PippetMuseum.Game.Tests.Harness;
using PippetMuseum.Game.UI.PopUps;
using PippetMuseum.Game.UI.Widgets;
using Xunit;

namespace PippetMuseum.Game.Tests.Store.UI;

public sealed class StoreScreenTests : IDisposable
{
    private const string Sarcophagus = "Item_AncientRelic_SarcophagusPippet";
    /// <summary>
    /// The tests rely on its price of 150 gold: it is affordable with 160, and buying it with 500
    /// leaves 350.
    /// </summary>
    private const string Hourglass = "Item_Sculpture_Hourglass";
    private const string MarbleBust = "Item_Sculpture_MarbleBust";
    private const string HeartSnack = "Item_Currency_HeartSnack";

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so balances, owned items and
    /// the language do not carry over from one to the next.
    /// </summary>
    private readonly MenusGame _game = new();

    private StoreUI Screen => _game.Menus.Store;

    public void Dispose() => _game.Dispose();

    /// <summary>The sarcophagus is owned, which puts the pieces without requirements on sale.</summary>
    private void PlayerWith(int gold, int tickets = 0)
    {
        // The balances are set after the item is obtained, so they hold the requested amounts
        // whatever obtaining did to them.
        _game.Store.ObtainItem(Sarcophagus);
        _game.Data.SetGameData(GameDataProperties.Gold, gold);
        _game.Data.SetGameData(GameDataProperties.Tickets, tickets);
    }

    private void OpenAt(StoreCategories category)
    {
        _game.Open(Screen.EnableStoreUI);
        // The tab is chosen by the enum member's name, not by its translated title. The wait lets
        // the refresh finish before the cells are read, and calling this again on an open store
        // switches tabs.
        Screen.ChangeCategory(category.ToString());
        _game.Game.RunUntil(() => !Screen.IsRefreshing, 2);
    }

    /// <summary>
    /// Single also checks uniqueness: it throws when the item has no shown cell or more than one.
    /// </summary>
    private StoreButton Cell(string id) => Screen.ShownCells.Single(cell => cell.Item.Id == id);

    [Fact]
    public void Hidden_cells_and_a_shut_store_keep_no_piece_pictures()
    {
        PlayerWith(gold: 0);
        OpenAt(StoreCategories.AncientRelics);
        var relics = ShownCellsWithPictures();
        OpenAt(StoreCategories.Sculptures); // one piece fewer: the last cell is hidden
        var sculptures = ShownCellsWithPictures();

        Assert.True(relics.Count > sculptures.Count);
        // Cells are reused between tabs, so those in the first list but not the second are the
        // ones now hidden. The count above makes sure there is at least one to check.
        Assert.All(relics.Except(sculptures), cell => Assert.False(cell.HasPicture));

        Screen.DisableStoreUI();
        _game.Game.RunSeconds(1); // the screen's closing animation
        Assert.All(relics, cell => Assert.False(cell.HasPicture));
    }

    // Pictures are decoded on workers: the wait is bounded in real time.
    private List<StoreButton> ShownCellsWithPictures()
    {
        // The list is a snapshot, which lets the caller go on checking these cells after they have
        // been hidden or the store closed.
        var cells = Screen.ShownCells.ToList();
        _game.Game.Host.RunUntil(() => cells.All(cell => cell.HasPicture), TimeSpan.FromSeconds(5));
        return cells;
    }

    [Fact]
    public void The_title_names_the_tab_shown_and_both_follow_the_language()
    {
        PlayerWith(gold: 0);
        OpenAt(StoreCategories.AncientRelics);
        Assert.Equal("Relics", Screen.TitleCategory);

        SettingsManager.Instance!.ChangeLanguage(GameLanguage.Spanish);
        // The language change reaches the texts through later frames, so they are not read
        // straight after the call.
        _game.Game.RunFrames(2);

        Assert.Equal("Reliquias", Screen.TitleCategory);
        Assert.Equal(["Packs", "Cuadros", "Esculturas", "Fósiles", "Reliquias"],
            Screen.TabController.Tabs.Select(tab => tab.Button.ButtonText!.Text));
        Assert.Equal("Cerrar", Screen.Frame.Close.ButtonText!.Text);
    }

    [Fact]
    public void A_change_of_language_redraws_the_open_store_s_names_requirements_and_buttons()
    {
        PlayerWith(gold: 5000);
        OpenAt(StoreCategories.Sculptures);
        // The balloon cat is locked behind level 3, so its cell has both a name and a requirement
        // sentence to translate.
        Assert.Equal(("Balloon Cat", "To unlock need Level 3"), (Cell("Item_Sculpture_BalloonCat").ItemName, Cell("Item_Sculpture_BalloonCat").RequirementText));
        Assert.Equal("Hourglass", Cell(Hourglass).ItemName);

        SettingsManager.Instance!.ChangeLanguage(GameLanguage.Spanish);
        _game.Game.RunUntil(() => !Screen.IsRefreshing, 2);

        Assert.Equal(("Gato globo", "Se desbloquea en el nivel 3"), (Cell("Item_Sculpture_BalloonCat").ItemName, Cell("Item_Sculpture_BalloonCat").RequirementText));
        Assert.Equal("Reloj de arena", Cell(Hourglass).ItemName);
        // The heart pack is on another tab, so its cell is looked up after that tab has been
        // filled in the new language.
        Screen.ChangeCategory(nameof(StoreCategories.Currency));
        _game.Game.RunUntil(() => !Screen.IsRefreshing, 2);
        Assert.Equal("Ver anuncio", Cell(HeartSnack).BuyButton.ButtonText!.Text);
    }

    [Fact]
    public void Affordable_pieces_come_first_then_the_dear_ones_then_the_locked_and_an_owned_piece_not_listed_leaves()
    {
        // With 160 gold the hourglass at 150 is affordable and the marble bust is not, so all
        // three bands occur in the grid.
        PlayerWith(gold: 160);
        OpenAt(StoreCategories.Sculptures);

        var cells = Screen.ShownCells.ToList();
        var looks = cells.Select(cell => cell.Look).ToList();
        StoreButtonLook[] bands = [StoreButtonLook.Active, StoreButtonLook.ActiveUnavailable, StoreButtonLook.Inactive];
        // OrderBy is stable, so the two lists are equal exactly when the looks already run in band
        // order. A look missing from bands would get index -1 and sort to the front, so an
        // Obtained cell after the others would fail.
        Assert.Equal(looks.OrderBy(look => Array.IndexOf(bands, look)), looks);
        Assert.Equal(Hourglass, cells[0].Item.Id);
        Assert.Equal(StoreButtonLook.ActiveUnavailable, Cell(MarbleBust).Look);
        Assert.Equal(StoreButtonLook.Inactive, cells[^1].Look);
        Assert.DoesNotContain(cells, cell => cell.Item.Id == Sarcophagus);
        Assert.Equal("Sculptures", Screen.TitleCategory);
        var locked = cells.First(cell => cell.Item.Id == "Item_Sculpture_BalloonCat");
        Assert.Equal("To unlock need Level 3", locked.RequirementText);
        Assert.Equal(Engine.Rendering.Color.Black, locked.IconTint);
    }

    [Fact]
    public void Without_the_locked_items_an_owned_pack_that_comes_back_follows_the_items_on_sale()
    {
        PlayerWith(gold: 5000, tickets: 50);
        _game.Store.ObtainItem("Item_Currency_TicketStub");
        // Set before the store opens, so that the grid is first filled without the locked items.
        Screen.ShowInactives = false;
        OpenAt(StoreCategories.Currency);

        var cells = Screen.ShownCells.ToList();
        // The owned pack stays visible with the Obtained look, unlike an owned sculpture, and
        // takes the last place because nothing locked follows it.
        Assert.Equal("Item_Currency_TicketStub", cells[^1].Item.Id);
        Assert.Equal(StoreButtonLook.Obtained, cells[^1].Look);
        Assert.All(cells.SkipLast(1), cell => Assert.Contains(cell.Look, (StoreButtonLook[])[StoreButtonLook.Active, StoreButtonLook.ActiveUnavailable]));
        Assert.DoesNotContain(cells, cell => cell.Look == StoreButtonLook.Inactive);
    }

    /// <summary>
    /// Both conditions must hold. With 3 of 3 hearts the pack is unavailable although a break is
    /// ready; with 1 heart it depends on the break alone.
    /// </summary>
    [Theory]
    [InlineData(3, true, StoreButtonLook.ActiveUnavailable)]
    [InlineData(1, false, StoreButtonLook.ActiveUnavailable)]
    [InlineData(1, true, StoreButtonLook.Active)]
    public void A_heart_pack_is_offered_only_while_hearts_are_missing_and_a_sponsored_break_is_ready(int hearts, bool breakReady, StoreButtonLook look)
    {
        PlayerWith(gold: 0);
        _game.Data.SetGameData(GameDataProperties.MaxTriviaHeart, 3);
        _game.Data.SetGameData(GameDataProperties.TriviaHeart, hearts);
        var ads = _game.Game.World.GetService<AdsManager>()!.RewardedAdsHandler!;
        // Removing the provider leaves no break to show. In the other rows the readiness is
        // asserted first, so that a wrong look cannot be blamed on the setup.
        if (!breakReady) ads.Provider = null;
        else Assert.True(ads.IsRewardedAdReadyToShow());
        OpenAt(StoreCategories.Currency);

        Assert.Equal(look, Cell(HeartSnack).Look);
        Assert.Equal(StoreCellRules.WatchAdText, Cell(HeartSnack).ItemCost);
        // The button follows the look: a heart pack that is unavailable still shows its watch text
        // but cannot be pressed.
        Assert.Equal(look == StoreButtonLook.Active, Cell(HeartSnack).BuyButton.IsInteractable());
    }

    /// <summary>
    /// The chest costs 10 tickets, so 9 falls one short. The 1000 gold is there to show the
    /// difference: a price checked against gold would make the first row Active.
    /// </summary>
    [Theory]
    [InlineData(9, StoreButtonLook.ActiveUnavailable)]
    [InlineData(10, StoreButtonLook.Active)]
    public void A_price_in_tickets_is_checked_against_the_tickets(int tickets, StoreButtonLook look)
    {
        PlayerWith(gold: 1000, tickets: tickets);
        OpenAt(StoreCategories.Currency);

        Assert.Equal(look, Cell("Item_Currency_GoldChest").Look);
    }

    [Fact]
    public void Buying_a_piece_while_the_store_is_open_covers_the_grid_for_a_second_then_the_piece_leaves_it()
    {
        PlayerWith(gold: 500);
        OpenAt(StoreCategories.Sculptures);

        _game.Tap(Cell(Hourglass).BuyButton);
        var confirm = _game.Shown<SimplePopUpConfirmBuy>();
        Assert.Equal("Hourglass", confirm.ArtName!.Text);
        Assert.True(confirm.CloseButton!.Node.ActiveSelf);
        _game.Tap(confirm.ConfirmButton!);

        // The gold is taken as soon as the purchase is confirmed, while the grid changes only when
        // the refresh ends.
        Assert.Equal(350, _game.Value(GameDataProperties.Gold));
        Assert.True(Screen.IsRefreshing);
        // The checks at 0.9 and 1.1 seconds bracket the one-second cover. Until it ends the bought
        // piece is still among the shown cells.
        _game.Game.RunSeconds(0.9f);
        Assert.True(Screen.IsRefreshing);
        Assert.Contains(Screen.ShownCells, cell => cell.Item.Id == Hourglass);
        _game.Game.RunSeconds(0.2f);
        Assert.False(Screen.IsRefreshing);
        Assert.DoesNotContain(Screen.ShownCells, cell => cell.Item.Id == Hourglass);
    }

    [Fact]
    public void A_category_with_more_items_than_fit_shows_every_one_and_scrolls_to_the_last()
    {
        PlayerWith(gold: 0);
        OpenAt(StoreCategories.Sculptures);

        // Adds up the sculptures in the whole catalogue. The one subtracted accounts for the piece
        // that PlayerWith makes owned, which the grid leaves out.
        var listed = _game.Store.Store.Values.Sum(categories => categories.TryGetValue(StoreCategories.Sculptures, out var items) ? items.Count : 0) - 1;
        var cells = Screen.ShownCells.ToList();
        Assert.Equal(listed, cells.Count);
        var viewport = Bounds(Screen.Grid.Node);
        // Y grows downwards, so this counts the cells whose top edge lies above the bottom of the
        // viewport. If that were all of them, nothing would need scrolling and the test would
        // prove nothing.
        Assert.True(cells.Count(cell => Bounds(cell.Node).Y < viewport.Max.Y) < cells.Count, "the grid fits on screen; the test needs more items");
        Assert.DoesNotContain(_game.Game.ConsoleLines, line => line.Contains("There is no more buttons"));

        // A vertical position of 1 is the end of the list. The last cell's bottom edge must then
        // lie inside the viewport, with half a unit allowed for rounding.
        Screen.Grid.NormalizedPosition = Vector2.UnitY;
        var last = Bounds(cells[^1].Node);
        Assert.InRange(last.Max.Y, viewport.Min.Y, viewport.Max.Y + 0.5f);
    }

    [Fact]
    public void A_pack_back_on_sale_in_a_day_counts_down_from_24_hours()
    {
        PlayerWith(gold: 5000);
        _game.Data.SetGameData(GameDataProperties.Level, 2);
        _game.Store.ObtainItem("Item_Currency_TicketBundle");
        OpenAt(StoreCategories.Currency);

        var cell = Cell("Item_Currency_TicketBundle");
        Assert.Equal(StoreButtonLook.Obtained, cell.Look);
        // Opening the store takes some game time, so up to ten seconds may already have gone.
        // After two more seconds 24:00:00 is no longer accepted, which shows that the text counts
        // down.
        Assert.Matches("^(24:00:00|23:59:5[0-9])$", cell.ItemCost);
        _game.Game.RunSeconds(2);
        Assert.Matches("^23:59:5[0-9]$", cell.ItemCost);
    }

    /// <summary>
    /// Hours are not wrapped at a day, so 25 hours read 25:00:00 and not 01:00:00. 3661 seconds
    /// give 01:01:01, and a time already past is shown as zero.
    /// </summary>
    [Theory]
    [InlineData(25 * 3600, "25:00:00")]
    [InlineData(3600 + 61, "01:01:01")]
    [InlineData(59, "00:00:59")]
    [InlineData(-5, "00:00:00")]
    public void The_countdown_keeps_whole_days_in_its_hours(int seconds, string shown) =>
        Assert.Equal(shown, StoreCellRules.RefreshCountdown(TimeSpan.FromSeconds(seconds)));

    [Fact]
    public void The_keyboard_reaches_a_cell_buys_with_enter_and_closes_with_escape()
    {
        PlayerWith(gold: 500);
        OpenAt(StoreCategories.Sculptures);

        var buy = Cell(Hourglass).BuyButton;
        // The limit of 30 presses stops the loop when focus never reaches the button; the
        // assertion after it then fails.
        for (var i = 0; i < 30 && !buy.HasFocus; i++) _game.Game.Press(KeyPress.Tab);
        Assert.True(buy.HasFocus);
        _game.Game.Press(KeyPress.Enter);
        _game.Shown<SimplePopUpConfirmBuy>();
        _game.Game.Press(KeyPress.Enter);
        Assert.Equal(350, _game.Value(GameDataProperties.Gold));

        // The popup has to be gone before Escape is pressed, so that the key acts on the store and
        // not on the popup.
        _game.Game.RunUntil(() => _game.PopUps.CurrentPopUp is null, 5);
        _game.Game.Press(KeyPress.Escape);
        _game.Game.RunSeconds(MenusGame.OpeningSeconds);
        Assert.False(Screen.IsOpenedStore);
        Assert.False(Screen.Frame.Root.ActiveSelf);
    }

    [Fact]
    public void The_packs_kept_listed_while_owned_are_the_catalogues_refreshable_packs()
    {
        var refreshable = _game.Store.Store.Values.SelectMany(categories => categories.Values).SelectMany(items => items)
            .Where(item => item.HasFlag(ItemFlags.Refreshable)).Select(item => item.Id).Order();
        // Both sides are sorted because order does not matter here. Adding a refreshable pack to
        // the catalogue without listing it on the screen, or the reverse, fails this test.
        Assert.Equal(refreshable, Screen.ObtainedsItemsToShow.Order());
    }

    [Fact]
    public void The_footers_store_and_quests_buttons_open_their_screens_and_escape_brings_the_museum_back()
    {
        var registry = _game.Game.World.GetService<UIDatabaseManager>()!;
        var footer = (TavelinButton)registry.GetITavelinUI(UIDatabaseManager.UIElement.StoreBT)!;
        _game.Tap(footer);
        _game.Game.RunSeconds(MenusGame.OpeningSeconds);
        Assert.True(Screen.IsOpenedStore);
        Assert.Equal(UIDatabaseManager.GameScreen.Store, registry.CurrentGameScreen);

        _game.Game.Press(KeyPress.Escape);
        _game.Game.RunSeconds(MenusGame.OpeningSeconds);
        // Going back must restore the registry's current screen too, not just hide the store,
        // before the quests button is tried from the museum.
        Assert.Equal(UIDatabaseManager.GameScreen.MainMenu, registry.CurrentGameScreen);
        _game.Tap((TavelinButton)registry.GetITavelinUI(UIDatabaseManager.UIElement.QuestsBT)!);
        _game.Game.RunSeconds(MenusGame.OpeningSeconds);
        Assert.True(_game.Menus.Quests.Frame.IsOpen);
    }

    /// <summary>
    /// Gives the axis-aligned box around a node in world space, with Y repeating the top edge.
    /// </summary>
    private static (Vector2 Min, Vector2 Max, float Y) Bounds(Engine.Scene.Node node)
    {
        // Layout runs first, so that a scroll or content change made just before the call is
        // reflected in the corners.
        LayoutPass.Run(node.World!);
        var corners = node.WorldCorners();
        var min = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
        var max = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
        return (min, max, min.Y);
    }
}
