/*
 * Runs the store screen: it keeps the chosen category, draws that category's items into pooled
 * cells and redraws them when something changes. Create builds the frame, tabs, grid and cover,
 * then wires them to the component. Opening the store redraws at once through RefreshStoreUI,
 * while a tab change or a game data message goes through CoveredRefresh, which covers the grid for
 * a moment first. A redraw gathers entries from StoreManager's lists, lets StoreBands order them
 * and gives each to a StoreButton. The open flag keeps a closed store from reacting to messages.
 */
using System.Collections;
using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using PippetMuseum.Engine.UI.Builder;
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Logging;
using PippetMuseum.Game.Manager.Audio;
using PippetMuseum.Game.Manager.Database;
using PippetMuseum.Game.Manager.Store;
using PippetMuseum.Game.Manager.UI;
using PippetMuseum.Game.Settings;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.UI;
using PippetMuseum.Game.UI.Visual;
using PippetMuseum.Game.UI.Widgets;
using PippetMuseum.Game.UI.Widgets.Elements;
using PippetMuseum.Game.UI.Widgets.Styles;
using static PippetMuseum.Game.Manager.UI.UIDatabaseManager;

namespace PippetMuseum.Game.Store.UI;

/// <summary>
/// The store: one category at a time as a grid in four bands (buyable, on sale but too dear, locked, owned),
/// tabs for the categories, and a covering panel while the grid is about to be redrawn.
/// </summary>
public sealed class StoreUI : Component, IGameDataObserver
{
    /// <summary>
    /// Null until RegisterIn is called; until then no sculpture is named for the tutorials.
    /// </summary>
    private UIDatabaseManager? _registry;
    /// <summary>
    /// Must stay above TabWidth: static fields are initialised in textual order, and TabWidth reads
    /// this array's length.
    /// </summary>
    private static readonly StoreCategories[] s_tabs =
        [StoreCategories.Currency, StoreCategories.Paintings, StoreCategories.Sculptures, StoreCategories.Fossil, StoreCategories.AncientRelics];
    private static readonly Color s_storeNormalTab = Palette.Sand;
    private static readonly Color s_storeSpecialTab = Color.FromHex("#F3D58C");

    private const float TabsWidth = 980;
    private const float TabSpacing = 12;
    /// <summary>
    /// The tabs share what the gaps leave: five tabs have four gaps of 12, so each is (980 - 48) /
    /// 5 = 186.4 wide, and the third starts at 2 * 198.4 = 396.8.
    /// </summary>
    private static readonly float TabWidth = (TabsWidth - (s_tabs.Length - 1) * TabSpacing) / s_tabs.Length;

    private MenuFrame _frame = null!;
    private TabController<StoreCategories> _tabController = null!;
    private CoveredRefresh _refresh = null!;
    private Image _mainContentBackground = null!;
    private ScrollView _grid = null!;
    private CellPool<StoreButton> _storeItemsList = null!;
    private StoreBalance _balance = null!;
    /// <summary>
    /// Also the tab selected by Create. A redraw reads this field, so it must be set before one is
    /// asked for.
    /// </summary>
    private StoreCategories _currentCategory = StoreCategories.Sculptures;
    private bool _isOpenedStore;

    public bool ShowInactives { get; set; } = true;
    public bool ShowObtaineds { get; set; } = true;

    /// <summary>Owned items still listed (the packs that come back on sale); other owned items leave the grid.</summary>
    public List<string> ObtainedsItemsToShow { get; set; } = new();

    public float FakeLoadTimeBetweenCategories { get; set; } = 0.2f;
    public float FakeLoadWhenBuyItem { get; set; } = 1.0f;

    public bool IsOpenedStore => _isOpenedStore;
    public StoreCategories CurrentCategory => _currentCategory;
    public string TitleCategory => _frame.Title.Text;
    public bool IsRefreshing => _refresh.IsCovering;
    public MenuFrame Frame => _frame;
    public TabController<StoreCategories> TabController => _tabController;
    public ScrollView Grid => _grid;

    /// <summary>The cells showing entries now, top to bottom.</summary>
    public IEnumerable<StoreButton> ShownCells => _storeItemsList.Cells.Where(cell => cell.Node.ActiveSelf);

    private static string TabCaption(StoreCategories category) => category switch
    {
        StoreCategories.Currency => "store.tab.packs",
        StoreCategories.Fossil => "store.tab.fossils",
        StoreCategories.AncientRelics => "store.tab.relics",
        StoreCategories.Paintings => "store.tab.paintings",
        StoreCategories.Sculptures => "store.tab.sculptures",
        _ => category.ToString(),
    };

    public static StoreUI Create(Node parent)
    {
        // Placed side by side by hand: the selected tab is drawn over its neighbours, so their order in the tree changes.
        var tabs = new Box("Tabs") { At = At.Top(250, TabsWidth, 110) };
        var buttons = new List<(StoreCategories, TavelinButton)>();
        for (var i = 0; i < s_tabs.Length; i++)
        {
            var category = s_tabs[i];
            tabs.Children.Add(new TavelinBtn(category + "Tab", TabCaption(category), TavelinStyleSheet.Current.Button("Tab"))
            {
                At = At.TopLeft(i * (TabWidth + TabSpacing), 0, TabWidth, 110),
                Ref = b => buttons.Add((category, b)),
            });
        }
        // Filled by the Ref callbacks while the frame is built, before the component that will own
        // them exists.
        Image background = null!;
        ScrollView grid = null!;
        Node refresh = null!;
        var frame = MenuFrame.Build(parent, "StoreScreen", "store.title", GameScreen.Store, At.Center(1040, 1820, 0, 20),
            tabs,
            new Panel("Content", new PanelStyle(s_storeNormalTab, Shapes.PanelCorner))
            {
                At = At.Top(380, 1000, 1220),
                Ref = image => background = image,
                Children =
                {
                    new ScrollList("Grid")
                    {
                        At = At.Fill(8),
                        Grid = new GridCells(StoreButton.CellSize, new(24, 24), 3),
                        Padding = new Padding(0, 16, 0, 16),
                        Bar = Theme.ListBar,
                        Ref = view => grid = view,
                    },
                    CoveredRefresh.Cover(s_storeNormalTab, node => refresh = node),
                },
            });
        var ui = frame.Root.AddComponent<StoreUI>();
        ui._frame = frame;
        ui._mainContentBackground = background;
        ui._grid = grid;
        // The cover is handed RefreshStoreUI as its redraw, and that method lifts the cover again
        // when it is done.
        ui._refresh = new CoveredRefresh(ui, refresh, ui.RefreshStoreUI);
        ui._balance = StoreBalance.Create(frame.Panel, At.Top(120, 900, 100));
        ui._tabController = frame.Root.AddComponent<TabController<StoreCategories>>();
        // Each tab leads to ChangeCategory, which takes the category by name and not as an enum
        // value.
        foreach (var (category, button) in buttons) ui._tabController.Add(category, button, ui.ChangeCategory);
        // The first cell is made at once: tutorials point at its buy button.
        ui._storeItemsList = new CellPool<StoreButton>([StoreButton.Create(grid.Content!, ui)], () => StoreButton.Create(grid.Content!, ui));
        frame.ClosesWith(ui.DisableStoreUI);
        ui._tabController.ChangeTab(ui._currentCategory);
        return ui;
    }

    /// <summary>Names the store's underlay and region in the screen registry; the first sculpture on sale is named as it is shown.</summary>
    public void RegisterIn(UIDatabaseManager registry)
    {
        _frame.RegisterIn(registry, UIElement.StoreUnderlay, UIGroup.Store);
        _registry = registry;
    }

    /// <summary>
    /// A closed store can skip the language change, because EnableStoreUI redraws it on opening.
    /// </summary>
    protected override void Awake() => LanguageRedraw.Add(Node, () => { if (_isOpenedStore) RefreshStoreUI(); });

    public void EnableStoreUI()
    {
        _frame.Open();
        // Runs while the open flag is still false, so a game data message arriving during this
        // redraw is ignored and doesn't schedule a second one.
        RefreshStoreUI();
        _isOpenedStore = true;
        AudioManager.Instance?.GetSoundEffect("MenuClick");
    }

    public void DisableStoreUI()
    {
        // Cleared before the frame shuts, so messages arriving from here on no longer start a
        // redraw.
        _isOpenedStore = false;
        _frame.Shut();
    }

    /// <summary>Switches the grid to the category named <paramref name="category"/> after a short cover.</summary>
    public void ChangeCategory(string category)
    {
        // TryParse also accepts numbers, so "7" would parse although no category has that value;
        // IsDefined turns it away. A rejected name leaves the current category and grid untouched.
        if (!Enum.TryParse<StoreCategories>(category, out var parsed) || !Enum.IsDefined(parsed))
        {
            Logger.LogError("Invalid category");
            return;
        }
        _currentCategory = parsed;
        _tabController.ChangeTab(parsed);
        // The background changes at once, while the cells wait for the covered redraw.
        _mainContentBackground.Color = parsed == StoreCategories.Currency ? s_storeSpecialTab : s_storeNormalTab;
        _refresh.After(FakeLoadTimeBetweenCategories);
    }

    /// <summary>
    /// Redraws everything for the current category. The order matters: StoreManager brings its
    /// lists up to date before they are read, and the old cells are hidden before the new entries
    /// are drawn. Does nothing without a store manager.
    /// </summary>
    public void RefreshStoreUI()
    {
        if (StoreManager.Instance is not { } store) return;
        store.RefreshStore();
        ResetStoreUI();
        RenderItensFromCategory(GetAllItemsFromCategory(store.Store, _currentCategory));
        // The title names the tab shown, as its tab does, and follows the language.
        if (_frame.Title.Node.GetComponent<LocalizedLabel>() is { } title) title.Key = TabCaption(_currentCategory);
        _balance.Refresh();
        _refresh.Uncover();
    }

    /// <summary>
    /// Hides the cells but keeps them in the pool. Going from nine entries to four thus leaves five
    /// hidden, and each hidden cell's OnDisable stops its countdown and unloads its picture.
    /// </summary>
    public void ResetStoreUI()
    {
        foreach (var cell in _storeItemsList.Cells) cell.Node.SetActive(false);
    }

    /// <summary>
    /// Collects one category's items from each status list, pairing every item with its status,
    /// whether the player can pay and its currency icon. A status or category missing from the
    /// store adds nothing, so the result may be empty but not null.
    /// </summary>
    public List<GameItemWithStatus> GetAllItemsFromCategory(
        IReadOnlyDictionary<StoreStatus, OrderedDictionary<StoreCategories, List<GameItem>>> store, StoreCategories category)
    {
        var entries = new List<GameItemWithStatus>();
        // This isn't the order on screen: StoreBands regroups the entries, but keeps their order
        // from here within each band.
        foreach (var status in (StoreStatus[])[StoreStatus.Active, StoreStatus.Inactive, StoreStatus.Obtained])
        {
            if (!store.TryGetValue(status, out var categories) || !categories.TryGetValue(category, out var items)) continue;
            entries.AddRange(items.Select(item => new GameItemWithStatus(status, item, StoreCellRules.CheckIfCanBuy(item),
                GamedataIconsDictSO.Shipped.GetSpriteFromGameDataProperties(item.CurrencyType))));
        }
        return entries;
    }

    /// <summary>
    /// Fills cells from the top in band order, taking them from the pool by position. It hides
    /// nothing itself, so ResetStoreUI has to run first or cells of a longer, earlier list would
    /// remain.
    /// </summary>
    public void RenderItensFromCategory(List<GameItemWithStatus> entries)
    {
        var shown = 0;
        var pointed = false;
        // The cell named last time may now be hidden or hold another item, so the name is dropped
        // and given again only if a sculpture qualifies.
        _registry?.ITavelinDict.Remove(UIElement.FirstSculptureItem);
        foreach (var entry in StoreBands.Order(entries, ObtainedsItemsToShow, ShowInactives, ShowObtaineds))
        {
            if (_storeItemsList.Take(shown++) is not { } cell) return;
            cell.Node.SetActive(true);
            cell.RenderItem(entry);
            // The tutorials point at the first sculpture the player can buy now: the first piece a new curator buys.
            if (!pointed && _currentCategory == StoreCategories.Sculptures && entry.Status == StoreStatus.Active && entry.CanBuy && _registry is not null)
            {
                // Affordable items come first in StoreBands, so when there is one this is the
                // grid's first cell.
                _registry.ITavelinDict[UIElement.FirstSculptureItem] = (cell.BuyButton, UIGroup.Store);
                pointed = true;
            }
        }
    }

    /// <summary>
    /// Called for the two properties subscribed in OnEnable. The message's content isn't used; any
    /// change leads to a full redraw after FakeLoadWhenBuyItem, one second by default.
    /// </summary>
    public void OnGameDataChange(GameDataMessage message)
    {
        if (!_isOpenedStore) return;
        Logger.Log("Store Updated");
        _refresh.After(FakeLoadWhenBuyItem);
    }

    public StoreUIDebugPanelData GetDebugPanelData() => new(ShowInactives);

    /// <summary>
    /// Subscriptions last only while the component is enabled. OnDisable must name the same two
    /// properties, or an unused store would go on receiving messages.
    /// </summary>
    protected override void OnEnable()
    {
        if (DatabaseManager.Instance is not { } data) return;
        data.Subscribe(GameDataProperties.Item, this);
        data.Subscribe(GameDataProperties.TriviaHeart, this);
    }

    protected override void OnDisable()
    {
        if (DatabaseManager.Instance is not { } data) return;
        data.UnSubscribe(GameDataProperties.Item, this);
        data.UnSubscribe(GameDataProperties.TriviaHeart, this);
    }
}
