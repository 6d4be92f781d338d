using System.Numerics;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using PippetMuseum.Game.Museum;
using static PippetMuseum.Game.Scenes.UiBuilder;

namespace PippetMuseum.Game.Scenes;

/// <summary>The museum the player walks through; for now its entrance hall.</summary>
public static class GameMuseumScene
{
    public const string WallAddress = "Museum/Wall/Wall_Default_1.png";
    public const string FloorAddress = "Museum/Floor/Floor_Default_1.png";
    public const string DoorAddress = "Museum/Door/Door_Default_1.png";

    public static void Build(GameScene scene)
    {
        var canvas = Canvas(scene, "MuseumCanvas", 0);
        var wall = Panel(canvas, "Wall", Palette.Cream);
        wall.Node.Place(new Vector2(0.5f, 0), new Vector2(0, 0), new Vector2(1080, 1340), new Vector2(0.5f, 0));
        var floor = Panel(canvas, "Floor", Palette.Burgundy);
        floor.Node.Place(new Vector2(0.5f, 1), new Vector2(0, 0), new Vector2(1080, 580), new Vector2(0.5f, 1));
        var door = Panel(canvas, "Door", Palette.DarkBrown);
        door.Node.Place(new Vector2(0.5f, 0), new Vector2(0, 900), new Vector2(360, 560), new Vector2(0.5f, 0));

        var title = Text(canvas, "RoomTitle", "Entrance Hall", 72, Palette.Burgundy, "Bold");
        title.Node.Place(new Vector2(0.5f, 0), new Vector2(0, 200), new Vector2(1000, 110));
        title.Alignment = TextAlignment.Center;

        var backdrop = canvas.AddComponent<MuseumBackdrop>();
        backdrop._wall = wall;
        backdrop._floor = floor;
        backdrop._door = door;
    }
}
