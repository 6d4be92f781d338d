/*
 * Runs the quest screen, two tabs over one list of pooled rows. Opening it calls RefreshQuestUI
 * directly, while a tab change or a quest status change goes through CoveredRefresh with a short
 * delay. RefreshQuestUI resets the rows and the state they share, then RenderQuests goes through
 * the statuses and SetQuestsDatas fills rows at a running index. The current tab decides, through
 * ListedPrefix, which quest ids are listed. The tab markers are worked out apart from the rows, in
 * CheckNotificationState.
 */
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using PippetMuseum.Engine.UI.Builder;
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Manager.Audio;
using PippetMuseum.Game.Manager.Database;
using PippetMuseum.Game.Manager.Quest;
using PippetMuseum.Game.Manager.UI;
using PippetMuseum.Game.Quest.Core;
using PippetMuseum.Game.Settings;
using PippetMuseum.Game.UI;
using PippetMuseum.Game.UI.Visual;
using PippetMuseum.Game.UI.Widgets;
using PippetMuseum.Game.UI.Widgets.Elements;
using PippetMuseum.Game.UI.Widgets.Styles;
using System.Collections;
using static PippetMuseum.Game.Manager.UI.UIDatabaseManager;

namespace PippetMuseum.Game.Quest.UI;

/// <summary>The quest screen: the main-line and daily tabs, a row per quest (completed first), and the markers of what waits.</summary>
public sealed class QuestUI : Component
{
    public const string DailyLockedMessage = "quest.daily_locked";

    /// <summary>
    /// Null until RegisterIn is called; until then rows are drawn without naming a collect button.
    /// </summary>
    private UIDatabaseManager? _registry;
    private MenuFrame _frame = null!;
    private CellPool<QuestUIItem> _questItemList = null!;
    /// <summary>
    /// Rows that show completed quests in the current pass. While it is empty, the next completed
    /// row is the one to be named in the registry.
    /// </summary>
    private readonly List<QuestUIItem> _completedQuestsItems = new();
    /// <summary>
    /// The next free row, carried on from one status to the next: one completed and two active
    /// quests take rows 0, 1 and 2, and collected ones go on from 3.
    /// </summary>
    private int _questUIItemIndex;
    private QuestFlags _currentFlags = QuestFlags.None;
    private TabController<QuestFlags> _tabController = null!;
    private CoveredRefresh _refresh = null!;
    private Node _alertDaily = null!;
    private ScrollView _list = null!;
    private Node _notificationMainQuest = null!;
    private Node _notificationDailyQuest = null!;
    private Node _clockNotificationDailyQuest = null!;
    private QuestBanner? _questBanner;

    public bool ShowActivesQuests { get; set; } = true;
    public bool ShowCompletedQuests { get; set; } = true;
    public bool ShowCollectedQuests { get; set; } = true;
    /// <summary>
    /// Seconds that the list waits after a tab change or a quest status change before it is
    /// redrawn.
    /// </summary>
    public float FakeLoadTimeBetweenTabs { get; set; } = 0.2f;

    public MenuFrame Frame => _frame;
    public QuestFlags CurrentFlags => _currentFlags;
    public bool IsRefreshing => _refresh.IsCovering;
    public bool DailyLockedShown => _alertDaily.ActiveSelf;
    public ScrollView List => _list;
    public TabController<QuestFlags> TabController => _tabController;
    public QuestMarkers Markers { get; private set; }

    /// <summary>The rows showing quests now, top to bottom.</summary>
    public IEnumerable<QuestUIItem> ShownRows => _questItemList.Cells.Where(row => row.Node.ActiveSelf);

    public static QuestUI Create(Node parent, QuestBanner? banner)
    {
        // Filled as the tabs are built, so the main tab must stay declared before the daily one:
        // the markers below go to tabs[0] and tabs[1] by position.
        var tabs = new List<(QuestFlags Flag, TavelinButton Button)>();
        Node refresh = null!, alert = null!;
        ScrollView list = null!;
        var frame = MenuFrame.Build(parent, "QuestScreen", "quest.title", GameScreen.Quest, At.Center(1040, 1820, 0, 20),
            new Box("Tabs")
            {
                At = At.Top(110, 900, 120),
                Children =
                {
                    Tab(QuestFlags.None, "quest.tab.main", At.TopLeft(0, 0, 440, 120), tabs),
                    Tab(QuestFlags.Daily, "quest.tab.daily", At.TopLeft(460, 0, 440, 120), tabs),
                },
            },
            new Panel("Content", new PanelStyle(Palette.Sand, Shapes.PanelCorner))
            {
                At = At.Top(260, 1000, 1340),
                Children =
                {
                    new ScrollList("List", Spacing: 20) { At = At.Fill(8), Padding = new Padding(12, 16, 28, 16), Bar = Theme.ListBar, Ref = view => list = view },
                    LocalizedLabel.Element("DailyLocked", DailyLockedMessage, TypeScale.LeadInk) with { At = At.Fill(80), Active = false, Ref = label => alert = label.Node },
                    CoveredRefresh.Cover(Palette.Sand, node => refresh = node),
                },
            });
        var ui = frame.Root.AddComponent<QuestUI>();
        ui._frame = frame;
        ui._list = list;
        ui._refresh = new CoveredRefresh(ui, refresh, ui.RefreshQuestUI);
        ui._alertDaily = alert;
        ui._questBanner = banner;
        ui._tabController = frame.Root.AddComponent<TabController<QuestFlags>>();
        foreach (var (flag, button) in tabs) ui._tabController.Add(flag, button, ui.ChangeQuestType);
        ui._notificationMainQuest = Marker(tabs[0].Button.Node, QuestMarkerIcon.Notification);
        ui._notificationDailyQuest = Marker(tabs[1].Button.Node, QuestMarkerIcon.Notification);
        ui._clockNotificationDailyQuest = Marker(tabs[1].Button.Node, QuestMarkerIcon.Clock);
        // The first row is made at once: tutorials point at its collect button.
        ui._questItemList = new CellPool<QuestUIItem>([QuestUIItem.Create(list.Content!)], () => QuestUIItem.Create(list.Content!));
        frame.ClosesWith(ui.DisableQuestScreen);
        // Goes to the controller and not to ui.ChangeTab, so no delayed refresh starts here.
        // _currentFlags already begins as None, which keeps the two in agreement.
        ui._tabController.ChangeTab(QuestFlags.None);
        return ui;
    }

    /// <summary>Names the quest screen's underlay and region in the screen registry; the first completed row's collect button is named as it is shown.</summary>
    public void RegisterIn(UIDatabaseManager registry)
    {
        _frame.RegisterIn(registry, UIElement.QuestUnderlay, UIGroup.Quest);
        // Rows drawn before this point get their registry entry only at the next refresh.
        _registry = registry;
    }

    /// <summary>
    /// The frame opens before the refresh, because drawing a row starts coroutines on nodes inside
    /// it. The footer stays off until DisableQuestScreen turns it on again.
    /// </summary>
    public void EnableQuestScreen()
    {
        _frame.Open();
        Footer()?.DisableComponent();
        RefreshQuestUI();
        AudioManager.Instance?.GetSoundEffect("MenuClick");
    }

    public void DisableQuestScreen()
    {
        _frame.Shut();
        Footer()?.EnableComponent();
        AudioManager.Instance?.GetSoundEffect("MenuClick");
    }

    /// <summary>
    /// A closed screen skips the redraw, since EnableQuestScreen refreshes it on opening anyway.
    /// </summary>
    protected override void Awake() => LanguageRedraw.Add(Node, () => { if (_frame.IsOpen) RefreshQuestUI(); });

    /// <summary>
    /// Clears first, then draws. RenderQuests only turns rows on, so going from five quests to two
    /// would leave three old rows showing if they were not hidden here. The registry entry is
    /// removed as well, so it cannot point at a button whose quest is no longer waiting.
    /// </summary>
    public void RefreshQuestUI()
    {
        _questBanner?.UpdateQuestBanner();
        _completedQuestsItems.Clear();
        _registry?.ITavelinDict.Remove(UIElement.CollectQuestBT);
        _refresh.Uncover();
        _questUIItemIndex = 0;
        foreach (var row in _questItemList.Cells) row.DeactivateComponent();
        // ListedPrefix sets this again for the daily tab, but on the main tab it returns before
        // reaching it, so the message has to be hidden here.
        _alertDaily.SetActive(false);
        RenderQuests();
    }

    public void RenderQuests()
    {
        _questUIItemIndex = 0;
        // The order of these three calls is the order on screen, as they share the row index.
        if (ShowCompletedQuests) RenderQuestsFromStatus(QuestStatus.COMPLETED);
        if (ShowActivesQuests) RenderQuestsFromStatus(QuestStatus.ACTIVE);
        if (ShowCollectedQuests) RenderQuestsFromStatus(QuestStatus.COLLECTED);
    }

    public void RenderQuestsFromStatus(QuestStatus status)
    {
        if (QuestManager.Instance is { } quests) SetQuestsDatas(GetAllItemsFromStatus(quests.AllQuests, status));
    }

    /// <summary>
    /// Copies the list, so the drawing loop does not walk the manager's own. A status with no entry
    /// gives an empty list.
    /// </summary>
    public static (QuestStatus Status, List<BaseQuest> Quests) GetAllItemsFromStatus(IReadOnlyDictionary<QuestStatus, List<BaseQuest>> quests, QuestStatus status) =>
        (status, quests.TryGetValue(status, out var list) ? [.. list] : []);

    public void SetQuestsDatas((QuestStatus Status, List<BaseQuest> Quests) entry)
    {
        if (ListedPrefix() is not { } prefix) return;
        // Compares the whole first part of the id. "DailyQuest_A" gives "DailyQuest", which is not
        // "Quest", so daily quests stay off the main tab.
        foreach (var quest in entry.Quests.Where(quest => QuestPrefixes.Of(quest.Id) == prefix))
        {
            if (_questItemList.Take(_questUIItemIndex) is not { } row) return;
            // Must come before RenderQuest: rows are built inactive, and rendering starts
            // coroutines on them.
            row.ActivateComponent();
            row.RenderQuest((entry.Status, quest));
            if (entry.Status == QuestStatus.COMPLETED)
            {
                // The tutorials point at the first quest waiting to be collected.
                if (_completedQuestsItems.Count == 0 && _registry is not null) _registry.ITavelinDict[UIElement.CollectQuestBT] = (row.CollectButton, UIGroup.Quest);
                _completedQuestsItems.Add(row);
            }
            _questUIItemIndex++;
        }
    }

    /// <summary>
    /// Handler that Create gives to both tabs; the flag arrives as text. Text that does not parse
    /// as a QuestFlags value is ignored, with no sound.
    /// </summary>
    public void ChangeQuestType(string name)
    {
        if (!Enum.TryParse<QuestFlags>(name, ignoreCase: true, out var flag)) return;
        ChangeTab(flag);
        AudioManager.Instance?.GetSoundEffect("MenuClick");
    }

    /// <summary>
    /// The flag changes at once, but the rows change only when the delayed refresh runs and
    /// ListedPrefix reads it.
    /// </summary>
    public void ChangeTab(QuestFlags flag)
    {
        _currentFlags = flag;
        _tabController.ChangeTab(flag);
        _refresh.After(FakeLoadTimeBetweenTabs);
    }

    /// <summary>
    /// Without a manager the default value has every flag false, so all three tab markers go off.
    /// </summary>
    public void CheckNotificationState()
    {
        Markers = QuestManager.Instance is { } quests ? QuestMarkers.From(quests.AllQuests) : default;
        _notificationMainQuest.SetActive(Markers.Main);
        _notificationDailyQuest.SetActive(Markers.Daily);
        _clockNotificationDailyQuest.SetActive(Markers.DailyClock);
    }

    protected override void OnEnable()
    {
        if (QuestManager.Instance is { } quests) quests.OnQuestChangeStatus += OnQuestChanged;
        CheckNotificationState();
    }

    protected override void OnDisable()
    {
        if (QuestManager.Instance is { } quests) quests.OnQuestChangeStatus -= OnQuestChanged;
    }

    /// <summary>
    /// The markers change at once and the list follows after the delay. The arguments are not
    /// needed, as both steps read the manager's lists afresh.
    /// </summary>
    private void OnQuestChanged(BaseQuest quest, QuestStatus from, QuestStatus to)
    {
        CheckNotificationState();
        _refresh.After(FakeLoadTimeBetweenTabs);
    }

    /// <summary>"Quest" on the main-line tab, "DailyQuest" on the daily tab from level 5; none below it, with the locked message.</summary>
    private string? ListedPrefix()
    {
        if (_currentFlags == QuestFlags.None) return QuestPrefixes.MainLine;
        // With no database or no level value nothing is listed, and the locked message stays
        // hidden as RefreshQuestUI left it.
        if (DatabaseManager.Instance is not { } data || !data.TryGetGameDataValue(GameDataProperties.Level, out var level)) return null;
        // A level equal to DailyQuestsLevel already unlocks the tab. This runs once for each
        // status drawn and sets the message each time.
        var locked = level < QuestManager.DailyQuestsLevel;
        _alertDaily.SetActive(locked);
        return locked ? null : QuestPrefixes.Daily;
    }

    /// <summary>
    /// Null when the registry or its footer group is missing; both callers then leave the footer
    /// alone.
    /// </summary>
    private static TavelinCanvasGroup? Footer() =>
        UIDatabaseManager.Instance is { } registry && registry.CanvasGroupDict.TryGetValue(UIGroup.Footer, out var footer) ? footer : null;

    private static TavelinBtn Tab(QuestFlags flag, string caption, At at, List<(QuestFlags, TavelinButton)> into) =>
        new(flag + "Tab", caption, TavelinStyleSheet.Current.Button("Tab")) { At = at, Ref = button => into.Add((flag, button)) };

    private static Node Marker(Node on, string kind) => QuestMarkerIcon.Add(on, kind);
}
