using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using PippetMuseum.Engine.UI.Builder;
using PippetMuseum.Game.Manager.UI;
using PippetMuseum.Game.Trivias;
using PippetMuseum.Game.UI.Home;
using PippetMuseum.Game.UI.Settings;
using PippetMuseum.Game.UI.Share;

namespace PippetMuseum.Game.Scenes;

/// <summary>
/// The museum the player walks through: the room view with the home screen's header and footer over it, the
/// slot editor, the collection overview and the piece cards; the trivia over all of it. The home's buttons are
/// wired here to the screens they open, the gear and Esc to the settings and Share to a museum picture.
/// </summary>
public static class GameMuseumScene
{
    public static void Build(GameScene scene)
    {
        var registry = scene.CreateRoot("UIDatabase").AddComponent<UIDatabaseManager>();
        var dialogs = MuseumDialogsLayout.Build(scene);
        var status = MuseumStatusLayout.Build(scene);
        var museum = MuseumViewLayout.Build(scene, registry, dialogs.Card, dialogs.Subjects, status);
        TutorialLayer.Build(scene, registry);
        var home = HomeScreen.Create(museum.Node, registry);
        museum.HomeGroup = home.Node;
        home.Footer.Enable(UIDatabaseManager.UIElement.CatalogueBT, museum.OpenCollectionOverview);
        var trivia = TriviaSessionController.Create(new Layer("TriviaCanvas", UiLayer.Screens).Build(scene), TriviaColorSO.Current);
        trivia.RegisterIn(registry);
        home.Footer.Enable(UIDatabaseManager.UIElement.TriviaBT, trivia.TriviaSelection.EnableTriviaComponent);
        var menus = MuseumMenus.Create(scene, home.Node, registry);
        home.Footer.Enable(UIDatabaseManager.UIElement.StoreBT, menus.OpenStore);
        home.Footer.Enable(UIDatabaseManager.UIElement.QuestsBT, menus.OpenQuests);
        home.Footer.Enable(UIDatabaseManager.UIElement.ShareBT, ShareButton.AttachTo(home.Footer.Buttons[UIDatabaseManager.UIElement.ShareBT]).ShareButton_OnClick);
        home.WireSettings(() => SettingsUI.Open(scene));
    }
}
