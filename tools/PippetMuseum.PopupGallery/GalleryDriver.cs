using PippetMuseum.Engine.Runtime;
using PippetMuseum.Game.Manager.PopUp;
using PippetMuseum.Game.Scenes;
using PippetMuseum.Game.UI.PopUps;
using PippetMuseum.Game.UI.Widgets;

namespace PippetMuseum.PopupGallery;

/// <summary>
/// Steps through the shots, one a few frames: waits for the game to start, asks for a popup, waits until it
/// has opened and its pictures have loaded, saves the frame, closes it, and goes on. Asked after every drawn frame.
/// </summary>
internal sealed class GalleryDriver(IReadOnlyList<GalleryShot> shots, string folder, string suffix, Func<string, bool> capture)
{
    // Long enough for rewards to count up and pictures to fade in.
    private const float SettleSeconds = 1.8f;
    private const int MaxFramesPerStep = 1200;

    private int _index;
    private int _waited;
    private bool _requested;
    private bool _readied;
    private float _openedAt = -1;

    public List<string> Saved { get; } = new();
    public List<string> Failed { get; } = new();

    /// <summary>One step; true once every shot is saved (or has failed).</summary>
    public bool Step(GameWorld world, GameSession session)
    {
        using var _ = world.Enter();
        if (_index >= shots.Count) return true;
        if (!session.StartupHasEnded || PopUpManager.Instance is not { } manager || !StartScreensGone(world)) return false;
        if (++_waited > MaxFramesPerStep) return Skip("never opened");

        var shot = shots[_index];
        if (!_requested)
        {
            if (manager.IsBusy) return false;
            shot.Request(manager);
            _requested = true;
            return false;
        }
        if (manager.CurrentPopUp is not PopUpBase popUp || popUp.CanvasGroup?.CurrentStatus != TavelinCanvasGroup.TavelinCanvasStatus.Enabled) return false;
        if (!_readied)
        {
            shot.Ready?.Invoke(popUp);
            _readied = true;
            _openedAt = world.Time.TimeSinceStart;
        }
        if (world.Assets.InFlightCount > 0 || world.Time.TimeSinceStart - _openedAt < SettleSeconds) return false;

        var path = Path.Combine(folder, shot.Name + "_" + suffix + ".png");
        if (capture(path)) Saved.Add(path);
        else Failed.Add(shot.Name);
        popUp.ReleasePopUp();
        Next();
        return false;
    }

    // The loading screen and the splash leave after start-up; the popups are shown over the museum alone.
    private static bool StartScreensGone(GameWorld world) => world.Ui.Screens.Shown.All(screen => screen is PopUpScreen);

    private bool Skip(string why)
    {
        Failed.Add(shots[_index].Name + " (" + why + ")");
        PopUpManager.Instance?.CurrentPopUp?.ReleasePopUp();
        Next();
        return false;
    }

    private void Next()
    {
        _index++;
        _waited = 0;
        _openedAt = -1;
        _requested = _readied = false;
    }
}
