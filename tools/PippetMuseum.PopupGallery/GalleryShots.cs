/*
 * Builds the ordered list of pictures that GalleryDriver steps through: the museum menus first,
 * then the popups. Each popup entry pairs a file name with a delegate that fills the popup's data
 * and hands it to the manager; the driver runs that delegate only when the manager is not busy.
 * Some entries add a delegate that the driver calls once the popup has opened, before the frame is
 * saved. None of the popup entries sets Shown or Close, so the driver waits for the popup's canvas
 * group to be enabled and releases the popup itself.
 */
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Manager.PopUp;
using PippetMuseum.Game.Manager.PopUp.Data;
using PippetMuseum.Game.Quest.Core;
using PippetMuseum.Game.Questions;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.UI.PopUps;

namespace PippetMuseum.PopupGallery;

/// <summary>Every popup kind filled as a player would meet it, plus the variants worth a look of their own.</summary>
internal static class GalleryShots
{
    /// <summary>
    /// One callback that does nothing, for popups that need a callback list. The same list instance
    /// goes to several popups, so a change made to it through one would show in the others.
    /// </summary>
    private static readonly List<Action> s_something = [() => { }];

    /// <summary>
    /// Building the list only creates the records; the game's objects are touched later, inside the
    /// delegates. A name becomes part of the picture's file name, so it must be unique within the
    /// list.
    /// </summary>
    public static IReadOnlyList<GalleryShot> All { get; } =
    [
        .. MenuShots.All,
        new("SimplePopUpText", m =>
        {
            // The manager takes this data by ref, so it has to sit in a local variable; where a
            // method takes it by value, the entry builds it inline.
            var data = new SimplePopUpTextData("", "popup.screenshot_saved");
            m.RenderSimplePopUpText(ref data, null);
        }),
        new("SimplePopUpMessage", m =>
        {
            var data = new SimplePopUpMessageData("popup.welcome.title", "popup.welcome.text");
            m.RenderSimplePopUpMessage(ref data, null);
        }),
        new("SimplePopUpMessage_Long", m =>
        {
            var data = new SimplePopUpMessageData("settings.reset_progress.title", "settings.reset_progress.text");
            m.RenderSimplePopUpMessage(ref data, null);
        }),
        new("ComplexPopUpReward", m =>
        {
            var data = new ComplexPopUpRewardData([Reward(GameDataProperties.Gold, 120), Reward(GameDataProperties.Tickets, 2), Reward(GameDataProperties.XP, 35)], s_something, s_something);
            m.RenderComplexPopUpReward(ref data, null);
        }),
        new("SimpleDialogPortrait", m =>
        {
            // The cast below relies on this request opening a SimpleDialogPortrait. The settle
            // time starts only after FinishMessageWrite has been called.
            var data = new SimpleDialogPortraitData("Pippet", "popup.pippet_hello", "Happy");
            m.RenderSimplePopUpDialog(ref data, null);
        }, popUp => ((SimpleDialogPortrait)popUp).FinishMessageWrite()),
        new("SimplePopUpConfirmBuy", m =>
        {
            var data = new SimplePopUpConfirmBuyData(new GameItem
            {
                Id = "Item_AncientRelic_GoldenMask",
                Cost = 450,
                CurrencyType = GameDataProperties.Gold,
                ImagePath = "Items/AncientRelics/AncientRelic_GoldenMask.png",
            });
            m.RenderSimplePopUpConfirmBuy(ref data, null);
        }),
        new("SimpleImageFocusPopUp", m =>
        {
            var data = new SimpleImageFocusData("Items/AncientRelics/AncientRelic_SarcophagusPippet.png", "", 1, 1, "popup.sarcophagus", false);
            m.RenderSimplePopUpImage(ref data, null);
        }),
        new("SimplePopUpConfirmExit", m => m.RenderSimplePopUpConfirmExit(s_something, s_something, null)),
        new("SimplePopUpConfirmExit_Keyboard", m => m.RenderSimplePopUpConfirmExit(s_something, s_something, null), ShowFocusRing),
        new("SimplePopUpFailTrivia", m =>
            m.RenderSimplePopUpFailTrivia(new SimplePopUpFailTriviaData(s_something, s_something, [Reward(GameDataProperties.Gold, 40), Reward(GameDataProperties.XP, 10)]), null)),
        new("ComplexPopUpPages", m => m.RenderComplexPopUpPages(HowToPlay, null)),
        new("ComplexPopUpPages_Picture", m => m.RenderComplexPopUpPages(HowToPlay, null), popUp => ((ComplexPopUpPages)popUp).NextPage()),
        new("SimplePopUpAD", m => m.RenderSimplePopUpAD(new SimplePopUpADData("popup.extra_heart", s_something), null)),
        new("SimplePopUpConfirmTrivia", m => m.RenderSimplePopUpConfirmTrivia(new SimplePopUpConfirmTriviaData(QuestionCategory.Science, s_something), null)),
        new("SimplePopUpReportQuestion", m => m.RenderSimplePopUpReportQuestion((_, _) => { }, () => { }, null)),
    ];

    // As after a press of Tab: the ring shows on the focused button.
    private static void ShowFocusRing(IPopUp popUp)
    {
        // The focused element is passed back to Focus, so the focus stays where it is and only the
        // ring changes.
        var focus = ((PopUpBase)popUp).World.Ui.Focus;
        focus.Focus(focus.Focused, showRing: true);
    }

    /// <summary>
    /// Built anew at each read, so the two shots that use it don't share an instance. The pages
    /// keep this order: one NextPage from the first leads to the hearts page, the first with an
    /// image path.
    /// </summary>
    private static ComplexPopUpPagestData HowToPlay => new("popup.how_to_play.title",
    [
        new("popup.how_to_play.pick", ""),
        new("popup.how_to_play.hearts", "Icons/TriviaHeart.png"),
        new("popup.how_to_play.gold", "Icons/Gold.png"),
    ]);

    /// <summary>
    /// The title is the enum member's name: Reward(GameDataProperties.Gold, 120) gives the title
    /// "Gold" and the quantity 120.
    /// </summary>
    private static BaseQuest.QuestReward Reward(GameDataProperties property, int quantity) =>
        new() { Title = property.ToString(), GameData = property, RewardType = RewardType.Currency, GameDataId = "", Quantity = quantity };
}
