/*
 * Brings a running MenusGame to a named place, so that SpanishTourTests can examine the texts
 * shown there. The test looks up a Stop by name, calls its Visit, and then expects the text behind
 * Shows among the drawn labels. Visits are put together from the helpers below the table, which
 * prepare game data, do what a player would do and let game time pass until the result is on
 * screen. What Visit returns is left out of the language check, and an empty collection leaves
 * nothing out. The helpers use the managers' static instances and the loaded museum scene, so the
 * game must have started before a visit.
 */
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Manager.Database;
using PippetMuseum.Game.Manager.Museum;
using PippetMuseum.Game.Manager.PopUp;
using PippetMuseum.Game.Manager.PopUp.Data;
using PippetMuseum.Game.Manager.Quest;
using PippetMuseum.Game.Manager.Share;
using PippetMuseum.Game.Manager.Tamagotchi;
using PippetMuseum.Game.Quest.Core;
using PippetMuseum.Game.Questions;
using PippetMuseum.Game.Scenes;
using PippetMuseum.Game.Settings;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.Tests.Harness;
using PippetMuseum.Game.Trivias;
using PippetMuseum.Game.UI.PopUps;
using PippetMuseum.Game.UI.Settings;
using PippetMuseum.Game.UI.SponsoredBreak;
using PippetMuseum.Game.UI.Toasts;
using PippetMuseum.Game.UI.Widgets;
using MuseumView = PippetMuseum.Game.Museum.MuseumRenderer;

namespace PippetMuseum.Game.Tests.Settings;

/// <summary>
/// The places of the game a player meets, each reached as play reaches it, for a tour in another language. A stop
/// answers the texts on screen that are not the game's to translate (the question bank, a file path).
/// </summary>
internal static class SpanishTour
{
    /// <summary>
    /// Given to the player before the store opens, and therefore passed over when a stop picks
    /// something to buy.
    /// </summary>
    private const string Sarcophagus = "Item_AncientRelic_SarcophagusPippet";
    /// <summary>
    /// The position in this array is also the slot in which ArtRoom places the piece, so the order
    /// matters; the piece card stop shows the first one.
    /// </summary>
    private static readonly string[] s_artPieces = ["Item_Painting_StarryNight", "Item_Sculpture_David", "Item_Painting_Iris"];
    /// <summary>
    /// For pop-ups that want button actions when the stop presses none of them.
    /// </summary>
    private static readonly List<Action> s_nothing = [() => { }];

    /// <summary>A place: the key of a text it must show (so the tour knows it got there) and how a player reaches it.</summary>
    public sealed record Stop(string Shows, Func<MenusGame, IReadOnlyCollection<string>> Visit);

    /// <summary>
    /// The keys double as the test's case names. The lambdas run only when a stop is visited, so
    /// building the table needs no game.
    /// </summary>
    public static IReadOnlyDictionary<string, Stop> Stops { get; } =
        new Dictionary<string, Stop>
        {
            ["home over a ruin"] = new("museum.ruin.title", _ => []),
            ["calendar"] = new("calendar.Login_Day1.text", game => Open(game, game.Menus.OpenCalendar)),
            ["store packs"] = new("item.Item_Currency_GoldPouch.label", game => Store(game, StoreCategories.Currency)),
            ["store paintings"] = new("store.tab.paintings", game => Store(game, StoreCategories.Paintings)),
            ["store sculptures"] = new("item.Item_Sculpture_Hourglass.label", game => Store(game, StoreCategories.Sculptures)),
            ["store fossils"] = new("item.Item_Fossil_Ammonite.label", game => Store(game, StoreCategories.Fossil)),
            ["store relics"] = new("item.Item_AncientRelic_RomanCoins.label", game => Store(game, StoreCategories.AncientRelics)),
            ["store confirm buy"] = new("popup.buy", game =>
            {
                // The store must be open on the category first, because the next step reads the
                // cells it shows.
                Store(game, StoreCategories.Sculptures);
                var cell = game.Menus.Store.ShownCells.First(shown => shown.Item.Id != Sarcophagus);
                // Kept in a local because the pop-up takes its data by reference.
                var data = new SimplePopUpConfirmBuyData(cell.Item);
                return Popup(game, popUps => popUps.RenderSimplePopUpConfirmBuy(ref data, null));
            }),
            ["quests main"] = new("quest.Quest_BeginningOfTheJourney.title", game =>
            {
                game.Data.SetGameData(GameDataProperties.RoomsCreated, 1);
                return Open(game, game.Menus.OpenQuests, seconds: 3);
            }),
            ["quests daily"] = new("quest.daily.title", game =>
            {
                // The level is raised before the menu opens, so that the daily quests are
                // available when their tab is chosen.
                game.Data.SetGameData(GameDataProperties.Level, QuestManager.DailyQuestsLevel);
                Open(game, game.Menus.OpenQuests);
                game.Menus.Quests.ChangeQuestType("Daily");
                // The time runs after the change of tab, since the tab chosen last is the one to
                // be examined.
                game.Game.RunSeconds(3);
                return [];
            }),
            ["museum entrance"] = new("museum.subject.entrance", game => Museum(game, view => view.RestoreCurrentRoom(), gold: 500)),
            ["museum art room"] = new("museum.subject.art", game => ArtRoom(game)),
            ["museum subjects"] = new("museum.subject.technology", game => Museum(game, view =>
            {
                // The same path as ArtRoom up to the second restored room, but without setting a
                // subject, so the chooser opens on a room that has none. The 2000 gold is given
                // before these steps and has to cover both restorations.
                game.Data.SetGameData(GameDataProperties.Quest, MuseumManager.ArtIsLifeQuestKey, 1);
                view.RestoreCurrentRoom();
                view.MoveToRoom(Game.Museum.RoomMovementDirection.Right);
                view.RestoreCurrentRoom();
                view.OpenSubjectChooser();
            }, gold: 2000)),
            ["museum subject change"] = new("museum.subject_change.title", game =>
            {
                // The room already has Art as its subject, so choosing Science is a change and
                // brings up the question about it.
                ArtRoom(game);
                return Museum(game, view =>
                {
                    view.OpenSubjectChooser();
                    view.SubjectChooser!.Choose(MuseumCategory.Science);
                });
            }),
            ["museum slot editor"] = new("museum.editor.place", game =>
            {
                ArtRoom(game);
                // Obtained but not placed, so the inventory has a piece to offer.
                Obtain(game, "Item_Fossil_Trilobite");
                return Museum(game, view =>
                {
                    view.ToggleEditMode();
                    // ArtRoom fills slots 0 to 2 with its three pieces, so 3 is the first slot it
                    // leaves empty.
                    view.Inventory!.ConfigureAndOpenMenu(3);
                });
            }),
            ["museum piece card"] = new("item.Item_Painting_StarryNight.note", game =>
            {
                // The card describes a piece the player owns, which ArtRoom sees to by obtaining
                // and placing it.
                ArtRoom(game);
                return Museum(game, view => view.Card!.Show(s_artPieces[0]));
            }),
            ["museum overview"] = new("museum.overview.paintings", game => Museum(game, view => view.OpenCollectionOverview())),
            ["museum overview of a subject"] = new("museum.overview.correct", game =>
            {
                // Three right answers and one wrong one, set before the overview opens, give its
                // status page numbers to show.
                game.Data.SetGameData(GameDataProperties.CorrectAnswersArts, 3);
                game.Data.SetGameData(GameDataProperties.WrongAnswersArts, 1);
                return Museum(game, view =>
                {
                    view.OpenCollectionOverview();
                    view.Status!.SelectCategoryStatus(1);
                });
            }),
            ["pippet hurt"] = new("pippet.hurt", game =>
            {
                ArtRoom(game);
                game.Data.SetGameData(GameDataProperties.Tutorial, DatabaseManager.TutorialAfterBuyTimeKey, 1);
                // Lets the game take in the tutorial step before the pet is touched.
                game.Game.RunFrames(2);
                var pet = TamagotchiManager.Instance!;
                // Five touches, each after a wait of 2.1 seconds, so they count as separate ones.
                // The wait after the last is only half a second, to catch the reaction while it is
                // still on screen.
                for (var touch = 0; touch < 5; touch++)
                {
                    game.Game.RunSeconds(2.1f);
                    pet.OnTouch();
                }
                game.Game.RunSeconds(0.5f);
                return [];
            }),
            ["trivia selection"] = new("trivia.choose_category", game => Open(game, () => Trivia(game).TriviaSelection.EnableTriviaComponent())),
            ["trivia confirm"] = new("popup.paid_plays", game => Popup(game, popUps => popUps.RenderSimplePopUpConfirmTrivia(new SimplePopUpConfirmTriviaData(QuestionCategory.Science, s_nothing), null))),
            ["trivia question"] = new("category.science", game =>
            {
                var question = StartTrivia(game);
                // The question's own texts come from the English bank, so they are handed back as
                // exempt; the labels around them are still checked.
                return BankTexts(question);
            }),
            ["trivia answer and its explanation"] = new("trivia.source", game =>
            {
                var controller = Trivia(game);
                // Must come before the answer, because it returns only after waiting for a session
                // with a current question.
                var question = StartTrivia(game);
                // Takes the first key that is not the correct one, so the answer is wrong
                // whichever way the answers are ordered.
                controller.CheckAnswer(question.AnswerMap.Keys.First(key => key != question.CorrectAnswerKey));
                game.Game.RunSeconds(1);
                return BankTexts(question);
            }),
            ["rewards"] = new("popup.your_rewards", game => Popup(game, popUps => popUps.RenderDefaultPopUpReward("FirstTrivia"))),
            ["out of hearts"] = new("popup.out_of_hearts", game => Popup(game, popUps => popUps.RenderSimplePopUpFailTrivia(new SimplePopUpFailTriviaData(s_nothing, s_nothing,
                [new BaseQuest.QuestReward { Title = "Gold", GameData = GameDataProperties.Gold, RewardType = RewardType.Currency, GameDataId = "", Quantity = 40 }]), null))),
            ["leave the trivia"] = new("popup.leave_title", game => Popup(game, popUps => popUps.RenderSimplePopUpConfirmExit(s_nothing, s_nothing, null))),
            ["no lives pages"] = new("trivia.no_lives.title", game =>
            {
                // StartTrivia does not fit here: it presses the confirming button and waits for a
                // session, while with no hearts left the attempt ends in a pop-up.
                PastTriviaTutorials(game);
                game.Data.SetGameData(GameDataProperties.TriviaHeart, 0);
                Trivia(game).SetQuestionQueryParameters(new QuestionQueryParameters(QuestionCategory.Science, QuestionDifficulty.Easy, TriviaButton.QuestionsPerTrivia, ""));
                Trivia(game).TryStartNewTriviaSession();
                // The attempt above has already asked for the pop-up, so the request is empty and
                // Popup only picks it up and lets it open.
                return Popup(game, _ => { });
            }),
            ["how to play pages"] = new("popup.how_to_play.title", game => Popup(game, popUps => popUps.RenderDefaultComplexPopUpPages("HowToPlay"))),
            ["extra heart offer"] = new("popup.extra_heart", game => Popup(game, popUps => popUps.RenderDefaultSimplePopUpAD("ExtraHeart"))),
            ["welcome message"] = new("popup.welcome.title", game => Popup(game, popUps => popUps.RenderDefaultPopUpMessage("Welcome"))),
            ["screenshot text"] = new("popup.screenshot_saved", game => Popup(game, popUps => popUps.RenderDefaultPopUpText("ScreenshotSaved"))),
            ["pippet's dialogue"] = new("popup.pippet_hello", game => Popup(game, popUps => popUps.RenderDefaultPopUpDialog("PippetHello"), popUp => ((SimpleDialogPortrait)popUp).FinishMessageWrite())),
            ["image focus"] = new("popup.sarcophagus", game => Popup(game, popUps => popUps.RenderDefaultPopUpImage("Sarcophagus"))),
            ["report a question"] = new("report.title", game => Popup(game, popUps => popUps.RenderSimplePopUpReportQuestion((_, _) => { }, () => { }, null))),
            ["settings"] = new("settings.title", game => Open(game, () => SettingsUI.Open(Museum(game).Node.Scene!))),
            ["reset progress question"] = new("settings.reset_progress.title", game =>
            {
                // Opened directly and not through Open, because the next step needs the settings
                // object itself.
                var settings = SettingsUI.Open(Museum(game).Node.Scene!);
                // The question is asked only after the settings have had their opening time.
                game.Game.RunSeconds(MenusGame.OpeningSeconds);
                settings.AskToResetProgress();
                return [];
            }),
            ["museum picture saved"] = new("share.title", game =>
            {
                // The headless window draws no pixels: the picture is a stand-in file.
                ShareManager.Instance!.Capture = path => { File.WriteAllBytes(path, [1]); return true; };
                // Has to follow the change of Capture above, or the picture would be taken by the
                // real capture.
                ShareManager.Instance.TakeScreenshot();
                game.Game.RunSeconds(2);
                // Both paths may appear in the shown text and are no language at all. A missing
                // screenshot becomes an empty string, which the language check ignores.
                return [ShareManager.Instance.LastScreenshot ?? "", ShareManager.Instance.GalleryFolder];
            }),
            ["reminder toast"] = new("reminder.daily_quests.text", game => Toast(game, QuestManager.DailyQuestsReminder)),
            ["week streak reminder toast"] = new("reminder.week.text", game => Toast(game, Game.Manager.Daily.LoginRewardManager.WeekStreakNotification)),
            ["sponsored break"] = new("sponsored.message", game =>
            {
                SponsoredBreakOverlay.Show(Museum(game).Node.Scene!, 5);
                // One second into a break of five, so the message of the running break is up.
                game.Game.RunSeconds(1);
                return [];
            }),
            ["sponsored break over"] = new("sponsored.thanks", game =>
            {
                SponsoredBreakOverlay.Show(Museum(game).Node.Scene!, 1);
                // Two seconds pass for a break of one, so the closing thanks are up.
                game.Game.RunSeconds(2);
                return [];
            }),
        };

    // As a reminder comes when the desktop has no notify-send: a toast over the game, in the player's language.
    private static IReadOnlyCollection<string> Toast(MenusGame game, Game.Manager.PushNotification.NotificationItem reminder)
    {
        // A reminder holds text keys, so its title and description are localized here before they
        // are shown.
        ReminderToast.Show(Museum(game).Node.Scene!, LocalizationHelper.Localize(reminder.Title), LocalizationHelper.Localize(reminder.Description));
        game.Game.RunSeconds(1);
        return [];
    }

    /// <summary>
    /// Works only while a museum is registered with MuseumManager and drawn by a MuseumRenderer;
    /// otherwise the cast or the null dereference fails the stop.
    /// </summary>
    private static MuseumView Museum(MenusGame game) => (MuseumView)MuseumManager.Instance!.MuseumRenderer!;

    /// <summary>
    /// Looks through the scene's roots in order and takes the first controller found in any of
    /// them. First throws when there is none, so a museum without trivias fails at once.
    /// </summary>
    private static TriviaSessionController Trivia(MenusGame game) =>
        game.Game.World.Scenes.GetLoaded(SceneNames.GameMuseum)!.Roots.Select(root => root.GetComponentInChildren<TriviaSessionController>()).First(c => c is not null)!;

    /// <summary>
    /// The wait covers the opening of the menu; a stop whose content takes longer to settle passes
    /// more seconds.
    /// </summary>
    private static IReadOnlyCollection<string> Open(MenusGame game, Action open, float seconds = 2)
    {
        game.Open(open);
        game.Game.RunSeconds(seconds);
        return [];
    }

    /// <summary>
    /// Prepares a player at level 3 with 300 gold, one heart, the sarcophagus and a ticket stub,
    /// and then opens the store. The data comes before the opening, so the cells are built from it.
    /// </summary>
    private static IReadOnlyCollection<string> Store(MenusGame game, StoreCategories category)
    {
        game.Store.ObtainItem(Sarcophagus);
        game.Data.SetGameData(GameDataProperties.Level, 3);
        game.Data.SetGameData(GameDataProperties.Gold, 300);
        game.Data.SetGameData(GameDataProperties.TriviaHeart, 1);
        game.Store.ObtainItem("Item_Currency_TicketStub");
        Open(game, game.Menus.OpenStore);
        // The store knows its categories by name, so the enum value is passed as text, and only
        // once the menu is open.
        game.Menus.Store.ChangeCategory(category.ToString());
        game.Game.RunSeconds(2.5f);
        return [];
    }

    /// <summary>
    /// Asks for a pop-up, picks up the one that is shown, lets the caller act on it through ready,
    /// and then gives it 1.5 seconds. Since ready comes before the wait, the dialogue can finish
    /// writing its message and have it drawn by the end.
    /// </summary>
    private static IReadOnlyCollection<string> Popup(MenusGame game, Action<PopUpManager> request, Action<IPopUp>? ready = null)
    {
        request(game.PopUps);
        var popUp = game.Shown<IPopUp>();
        ready?.Invoke(popUp);
        game.Game.RunSeconds(1.5f);
        return [];
    }

    /// <summary>
    /// Gold is given before the action so that the action can spend it; the default of 0 leaves the
    /// player's gold as it is.
    /// </summary>
    private static IReadOnlyCollection<string> Museum(MenusGame game, Action<MuseumView> play, int gold = 0)
    {
        if (gold > 0) game.Data.SetGameData(GameDataProperties.Gold, gold);
        play(Museum(game));
        game.Game.RunSeconds(1.5f);
        return [];
    }

    /// <summary>
    /// Builds the room other stops start from: the next room to the right restored, its subject set
    /// to Art and the three art pieces in slots 0 to 2. The order counts, as a room has to be
    /// restored before it gets a subject, and a piece obtained before it is placed.
    /// </summary>
    private static IReadOnlyCollection<string> ArtRoom(MenusGame game) => Museum(game, view =>
    {
        game.Data.SetGameData(GameDataProperties.Quest, MuseumManager.ArtIsLifeQuestKey, 1);
        game.Data.SetGameData(GameDataProperties.Gold, 500);
        view.RestoreCurrentRoom();
        view.MoveToRoom(Game.Museum.RoomMovementDirection.Right);
        // Gold is set again so that the second restoration does not depend on what the first one
        // left over.
        game.Data.SetGameData(GameDataProperties.Gold, 1000);
        view.RestoreCurrentRoom();
        view.SetCategoryCurrentRoom(MuseumCategory.Art.ToString());
        Obtain(game, s_artPieces);
        for (var slot = 0; slot < s_artPieces.Length; slot++)
        {
            // Looks up the obtained copy by its id, which is why Obtain has to run before this
            // loop.
            var item = MuseumManager.Instance!.Museum.ObtainedItems.Find(obtained => obtained.Id == s_artPieces[slot]);
            // PlaceItem takes its arguments by reference, so they need variables; copying slot
            // into index keeps the loop counter out of its reach.
            var (room, index, force) = (view.CurrentRoom.Id, slot, true);
            MuseumManager.Instance.PlaceItem(ref room, ref index, ref item, ref force);
        }
    });

    private static void Obtain(MenusGame game, params string[] ids)
    {
        foreach (var id in ids) Game.Manager.Items.ItemsManager.Instance!.SendItemToMuseum(id);
    }

    /// <summary>
    /// Starts a science trivia as a player would: past the tutorials, through the confirming
    /// pop-up, and on until a session exists. Only then is CurrentQuestion read, after 1.5 more
    /// seconds for the question to be drawn.
    /// </summary>
    private static Question StartTrivia(MenusGame game)
    {
        PastTriviaTutorials(game);
        var controller = Trivia(game);
        controller.SetQuestionQueryParameters(new QuestionQueryParameters(QuestionCategory.Science, QuestionDifficulty.Easy, TriviaButton.QuestionsPerTrivia, ""));
        controller.TryStartNewTriviaSession();
        // Without this press the confirming pop-up would stay open and the wait below would find
        // no session.
        game.Shown<IPopUp>().ActivePopUpButtonAction();
        game.Game.RunUntil(() => controller.HasTriviaSession, 5);
        game.Game.RunSeconds(1.5f);
        return controller.CurrentQuestion;
    }

    // The first trivias are the tutorials' own; a player who has played them starts trivias from the tiles.
    private static void PastTriviaTutorials(MenusGame game) => game.Data.SetGameData(GameDataProperties.Tutorial, "Tutorial_ACuriousStartPart2", 1);

    /// <summary>
    /// The answers are listed one by one because each is drawn as a text of its own. Missing parts
    /// become empty strings, which the language check skips.
    /// </summary>
    private static IReadOnlyCollection<string> BankTexts(Question question) =>
        [question.QuestionText ?? "", question.HintText ?? "", question.Explanation ?? "", question.Source ?? "", .. question.AnswerMap.Values];
}
