/*
 * Builds the museum scene in code: the room pictures, the banner, the home screen, the trivia and
 * the menus. One registry, made first, is passed to the home screen, the trivia and the menus. The
 * footer buttons are enabled last, each once the object that answers it exists. GameSession does
 * not count the game as ready through the museum until this scene has loaded.
 */
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using PippetMuseum.Game.Device;
using PippetMuseum.Game.Manager.UI;
using PippetMuseum.Game.Museum;
using PippetMuseum.Engine.UI.Builder;
using PippetMuseum.Game.Trivias;
using PippetMuseum.Game.UI;
using PippetMuseum.Game.UI.Home;

namespace PippetMuseum.Game.Scenes;

/// <summary>The museum the player walks through; for now its entrance hall.</summary>
public static class GameMuseumScene
{
    // Room layers are full-screen pictures, transparent outside their own part, stacked wall, floor, door.
    public const string WallAddress = "Museum/Wall/Wall_Entrance_1.png";
    public const string FloorAddress = "Museum/Floor/Floor_Entrance_1.png";
    public const string DoorAddress = "Museum/Door/Door_Entrance_1.png";

    public static void Build(GameScene scene)
    {
        var registry = scene.CreateRoot("UIDatabase").AddComponent<UIDatabaseManager>();
        // Assigned by the Ref callbacks during Build(scene), so they can be read only after it.
        Image wall = null!, floor = null!, door = null!;
        // Zero alpha keeps the floor and door panels from hiding the wall while they have no
        // picture.
        var clear = new PanelStyle(Palette.Cream.WithAlpha(0));
        var canvas = new Layer("MuseumCanvas", UiLayer.Museum)
        {
            Children =
            {
                new Panel("Wall", new PanelStyle(Palette.Cream)) { Ref = image => wall = image },
                new Panel("Floor", clear) { Ref = image => floor = image },
                new Panel("Door", clear) { Ref = image => door = image },
            },
        }.Build(scene);
        canvas.AddComponent<VibrationShakeView>();
        PippetRenderer.AddTo(canvas);
        new Panel("Banner", Theme.Banner)
        {
            At = At.Top(200, 760, 120),
            Children = { new Text("RoomTitle", "Entrance Hall", Theme.Heading) },
        }.Build(canvas);

        // The backdrop works on these three images, which must stay in step with the three
        // addresses above.
        var backdrop = canvas.AddComponent<MuseumBackdrop>();
        backdrop.Wall = wall;
        backdrop.Floor = floor;
        backdrop.Door = door;

        var home = HomeScreen.Create(canvas, registry);
        // The trivia gets a canvas of its own on the Screens layer, apart from the museum canvas
        // that holds the room.
        var trivia = TriviaSessionController.Create(new Layer("TriviaCanvas", UiLayer.Screens).Build(scene), TriviaColorSO.Current);
        trivia.RegisterIn(registry);
        // Passes a method of the trivia, so the trivia must be created before this button is
        // enabled.
        home.Footer.Enable(UIDatabaseManager.UIElement.TriviaBT, trivia.TriviaSelection.EnableTriviaComponent);
        var menus = MuseumMenus.Create(scene, canvas, registry);
        home.Footer.Enable(UIDatabaseManager.UIElement.StoreBT, menus.OpenStore);
        home.Footer.Enable(UIDatabaseManager.UIElement.QuestsBT, menus.OpenQuests);
    }
}
