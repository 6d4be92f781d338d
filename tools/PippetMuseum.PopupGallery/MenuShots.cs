/*
 * Lists the shots of the museum's own screens, which drive the live game through MuseumMenus and
 * the managers. Unlike independent popups, these shots form a sequence: each changes game data
 * that later ones inherit, and a menu may stay open from one shot to the next. Most are built by
 * Screen, which turns a menu's frame into the Shown test that GalleryDriver polls.
 */
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Manager.Database;
using PippetMuseum.Game.Manager.PopUp;
using PippetMuseum.Game.Manager.PopUp.Data;
using PippetMuseum.Game.Manager.Quest;
using PippetMuseum.Game.Manager.Store;
using PippetMuseum.Game.Quest.Core;
using PippetMuseum.Game.Scenes;
using PippetMuseum.Game.UI;
using PippetMuseum.Game.UI.PopUps;
using PippetMuseum.Game.UI.Widgets;

namespace PippetMuseum.PopupGallery;

/// <summary>
/// The museum's menus, before the popups: the calendar a new player finds open, the store in two categories
/// with a purchase being confirmed, the quests on both tabs with a completed quest, and the banner.
/// </summary>
internal static class MenuShots
{
    /// <summary>
    /// Looked up at each use, so the list can be built before the game has started; the delegates
    /// run only after start-up has ended.
    /// </summary>
    private static MuseumMenus Menus => MuseumMenus.Instance!;
    private static DatabaseManager Data => DatabaseManager.Instance!;

    /// <summary>
    /// Keep the order. Store_Sculptures opens the store, the next two shots reuse it, and
    /// Store_ConfirmBuy closes it; Quests_Main likewise leaves the quests open for Quests_Daily. An
    /// empty close action marks a menu that stays open. The banner comes last and waits until both
    /// frames are inactive.
    /// </summary>
    public static IReadOnlyList<GalleryShot> All { get; } =
    [
        Screen("LoginCalendar", () => Menus.OpenCalendar(), () => Menus.Calendar.Frame, () => Menus.Calendar.DisableLoginRewardsUI()),
        Screen("Store_Sculptures", () =>
        {
            StoreManager.Instance!.ObtainItem("Item_AncientRelic_SarcophagusPippet");
            Data.SetGameData(GameDataProperties.Level, 3);
            Data.SetGameData(GameDataProperties.Gold, 300);
            Data.SetGameData(GameDataProperties.Tickets, 12);
            Menus.OpenStore();
            Menus.Store.ChangeCategory("Sculptures");
        }, () => Menus.Store.Frame, () => { }) with { SettleSeconds = 2.5f },
        Screen("Store_Currency", () =>
        {
            // Gold is raised from the 300 of the previous shot before the purchase is made.
            Data.SetGameData(GameDataProperties.Gold, 1000);
            StoreManager.Instance!.BuyItem(StoreItem("Item_Currency_TicketBundle"));
            Data.SetGameData(GameDataProperties.TriviaHeart, 1);
            Menus.Store.ChangeCategory("Currency");
        }, () => Menus.Store.Frame, () => { }) with { SettleSeconds = 2.5f },
        new GalleryShot("Store_ConfirmBuy", _ =>
        {
            // The previous shot left the store on Currency, so the category is switched back
            // behind the popup.
            Menus.Store.ChangeCategory("Sculptures");
            var data = new SimplePopUpConfirmBuyData(StoreItem("Item_Sculpture_BalloonCat"));
            PopUpManager.Instance!.RenderSimplePopUpConfirmBuy(ref data, null);
        })
        {
            Shown = () => PopUpManager.Instance!.CurrentPopUp is PopUpBase { CanvasGroup.CurrentStatus: TavelinCanvasGroup.TavelinCanvasStatus.Enabled },
            Close = () =>
            {
                // With Close set, the driver does not release the popup on success, so it is done
                // here, before the store goes. Close also runs when a shot times out, when there
                // may be no popup.
                PopUpManager.Instance!.CurrentPopUp?.ReleasePopUp();
                Menus.Store.DisableStoreUI();
            },
        },
        Screen("Quests_Main", () =>
        {
            Data.SetGameData(GameDataProperties.RoomsCreated, 1);
            Menus.OpenQuests();
        }, () => Menus.Quests.Frame, () => { }) with { SettleSeconds = 3f },
        Screen("Quests_Daily", () =>
        {
            // The level is set before the search below, which throws if no active quest has the
            // Daily flag.
            Data.SetGameData(GameDataProperties.Level, QuestManager.DailyQuestsLevel);
            var daily = QuestManager.Instance!.AllQuests[QuestStatus.ACTIVE].First(quest => quest.HasFlag(QuestFlags.Daily));
            var objective = daily.ActiveObjectives[0];
            // Moves the tracked value to the objective's target, counted from its start: a start
            // of 5 and a target of 3 give 8.
            Data.SetGameData(objective.GameData, objective.StartingValue + objective.TargetValue);
            Menus.Quests.ChangeQuestType("Daily");
        }, () => Menus.Quests.Frame, () => Menus.Quests.DisableQuestScreen()) with { SettleSeconds = 3f },
        new GalleryShot("QuestBanner", _ => Menus.Banner.UpdateQuestBanner())
        {
            Shown = () => !Menus.Quests.Frame.Root.ActiveSelf && !Menus.Store.Frame.Root.ActiveSelf,
            SettleSeconds = 2.5f,
        },
    ];

    /// <summary>
    /// The frame comes as a function because it is read at each poll, not when the list is built. A
    /// busy popup manager, or none, holds the picture back even when the menu is open.
    /// </summary>
    private static GalleryShot Screen(string name, Action open, Func<MenuFrame> frame, Action close) =>
        new(name, _ => open())
        {
            Shown = () => frame().Group.CurrentStatus == TavelinCanvasGroup.TavelinCanvasStatus.Enabled && PopUpManager.Instance is { IsBusy: false },
            Close = close,
        };

    /// <summary>
    /// Flattens the store's two levels of grouping and takes the first item with this id; an
    /// unknown id throws.
    /// </summary>
    private static Game.Shared.GameItem StoreItem(string id) =>
        StoreManager.Instance!.Store.Values.SelectMany(categories => categories.Values).SelectMany(items => items).First(item => item.Id == id);
}
