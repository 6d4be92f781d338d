using PippetMuseum.Engine.Runtime;
using PippetMuseum.Game.Manager.Share;
using PippetMuseum.Game.Scenes;
using PippetMuseum.Game.UI.Settings;

namespace PippetMuseum.Game.Device;

/// <summary><c>--open</c>: opens a screen over the museum once it is loaded, for pictures of screens no button reaches yet.</summary>
public static class ScreenOpener
{
    public const string Settings = "settings";

    /// <summary>Takes a museum picture, as the share button does, and shows where it went.</summary>
    public const string Share = "share";

    /// <summary>The developer panels of a debug window, shown from the start.</summary>
    public const string Panels = "panels";

    /// <summary>A picture waits this long after the museum loaded (and for its art), as a player would not tap at once.</summary>
    public const float PictureDelaySeconds = 2f;

    public static void OpenWhenReady(GameWorld world, string screen)
    {
        float? loadedAt = null;
        void Try()
        {
            if (world.Scenes.GetLoaded(SceneNames.GameMuseum) is not { } museum || StartupScreensShown(world)) return;
            loadedAt ??= world.Time.TimeSinceStart;
            if (screen == Share && (world.Time.TimeSinceStart - loadedAt < PictureDelaySeconds || world.Assets.InFlightCount > 0)) return;
            world.Loop.FrameEnded -= Try;
            if (screen == Settings) SettingsUI.Open(museum);
            else if (screen == Share) ShareManager.Instance?.TakeScreenshot();
        }
        world.Loop.FrameEnded += Try;
    }

    // The museum loads under the splash and the loading screen, which take every tap until they go.
    private static bool StartupScreensShown(GameWorld world) =>
        world.Ui.Screens.Shown.Any(screen => screen.Node.Scene?.Name == SceneNames.Bootstrap);
}
