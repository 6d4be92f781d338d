using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using PippetMuseum.Engine.UI.Builder;
using PippetMuseum.Game.Manager.UI;
using PippetMuseum.Game.Quest.UI;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.Store.UI;
using PippetMuseum.Game.UI.Widgets;

namespace PippetMuseum.Game.Scenes;

/// <summary>
/// The store, the quests and the login calendar of the museum scene, on their own canvas above the museum, with
/// the quest banner and the gift icon on the museum view; the ways in to each screen.
/// </summary>
public sealed class MuseumMenus : BaseSingleton<MuseumMenus>
{
    /// <summary>The packs that come back on sale: the store keeps them listed while owned, with their countdown.</summary>
    public static readonly IReadOnlyList<string> RefreshablePacks =
    [
        "Item_Currency_GoldPouch", "Item_Currency_TicketStub", "Item_Currency_TicketBundle", "Item_Currency_HeartSnack", "Item_Currency_HeartFeast",
    ];

    public StoreUI Store { get; private set; } = null!;
    public QuestUI Quests { get; private set; } = null!;
    public QuestBanner Banner { get; private set; } = null!;
    public LoginRewardsUI Calendar { get; private set; } = null!;

    public static MuseumMenus Create(GameScene scene, Node museumCanvas, UIDatabaseManager registry)
    {
        var canvas = new Layer("MenusCanvas", UiLayer.Screens, OrderInLayer: 1).Build(scene);
        var menus = canvas.AddComponent<MuseumMenus>();
        menus.Banner = QuestBanner.Create(museumCanvas, At.Bottom(250, 1000, 240));
        menus.Banner.RotationSpeed = 30;
        menus.Store = StoreUI.Create(canvas);
        menus.Store.ObtainedsItemsToShow = [.. RefreshablePacks];
        menus.Quests = QuestUI.Create(canvas, menus.Banner);
        menus.Calendar = LoginRewardsUI.Create(canvas, GiftIcon.Create(museumCanvas, At.TopRight(40, 340, 150, 150)));
        menus.Banner.Button.OnClickEvent.Bind(menus.OpenQuests);
        menus.Store.RegisterIn(registry);
        menus.Quests.RegisterIn(registry);
        registry.CanvasGroupDict[UIDatabaseManager.UIGroup.QuestBanner] = AnimatedGroupOf(menus.Banner.Node);
        return menus;
    }

    public void OpenStore() => Store.EnableStoreUI();

    public void OpenQuests() => Quests.EnableQuestScreen();

    public void OpenCalendar() => Calendar.EnableLoginRewardsUI();

    private static TavelinCanvasGroup AnimatedGroupOf(Node node)
    {
        var group = node.AddComponent<TavelinCanvasGroup>();
        group.CanvasGroup = node.AddComponent<CanvasGroup>();
        group.StartInAlphaZero = false;
        return group;
    }
}
