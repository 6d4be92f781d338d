using PippetMuseum.Engine.Runtime;
using PippetMuseum.Game.Scenes;
using PippetMuseum.Game.UI.Settings;

namespace PippetMuseum.Game.Device;

/// <summary><c>--open</c>: opens a screen over the museum once it is loaded, for pictures of screens no button reaches yet.</summary>
public static class ScreenOpener
{
    public const string Settings = "settings";

    /// <summary>The developer panels of a debug window, shown from the start.</summary>
    public const string Panels = "panels";

    public static void OpenWhenReady(GameWorld world, string screen)
    {
        void Try()
        {
            if (world.Scenes.GetLoaded(SceneNames.GameMuseum) is not { } museum) return;
            world.Loop.FrameEnded -= Try;
            if (screen == Settings) SettingsUI.Open(museum);
        }
        world.Loop.FrameEnded += Try;
    }
}
