using System.Numerics;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using PippetMuseum.Game.Device;
using PippetMuseum.Game.Manager.UI;
using PippetMuseum.Game.Museum;
using PippetMuseum.Game.Trivias;
using static PippetMuseum.Game.Scenes.UiBuilder;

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
        var canvas = Canvas(scene, "MuseumCanvas", UiLayer.Museum);
        canvas.AddComponent<VibrationShakeView>();
        var wall = Panel(canvas, "Wall", Palette.Cream);
        wall.Node.Stretch();
        var floor = Panel(canvas, "Floor", Palette.Cream.WithAlpha(0));
        floor.Node.Stretch();
        var door = Panel(canvas, "Door", Palette.Cream.WithAlpha(0));
        door.Node.Stretch();

        PippetRenderer.AddTo(canvas);

        var banner = Panel(canvas, "Banner", Palette.Burgundy.WithAlpha(0.92f));
        banner.Node.Place(new Vector2(0.5f, 0), new Vector2(0, 60), new Vector2(760, 130), new Vector2(0.5f, 0));
        var title = Text(banner.Node, "RoomTitle", "Entrance Hall", 68, Palette.Cream, "Bold");
        title.Node.Stretch();
        title.Alignment = TextAlignment.Center;

        var backdrop = canvas.AddComponent<MuseumBackdrop>();
        backdrop._wall = wall;
        backdrop._floor = floor;
        backdrop._door = door;

        TriviaSessionController.Create(Canvas(scene, "TriviaCanvas", UiLayer.Screens), TriviaColorSO.Current).RegisterIn(registry);
    }
}
