using PippetMuseum.Engine.Scene;
using PippetMuseum.Game.Manager.UI;
using PippetMuseum.Game.Museum;

namespace PippetMuseum.Game.Scenes;

/// <summary>The museum the player walks through: the room view, its slot editor, the collection overview and the piece cards.</summary>
public static class GameMuseumScene
{
    public static void Build(GameScene scene)
    {
        var ui = scene.CreateRoot("UIDatabase").AddComponent<UIDatabaseManager>();
        var dialogs = MuseumDialogsLayout.Build(scene);
        var status = MuseumStatusLayout.Build(scene);
        MuseumViewLayout.Build(scene, ui, dialogs.Card, dialogs.Subjects, status);
    }
}
