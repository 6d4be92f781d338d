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
        var popUp = manager.CurrentPopUp as PopUpBase;
        if (shot.Shown is { } shown ? !shown() : popUp?.CanvasGroup?.CurrentStatus != TavelinCanvasGroup.TavelinCanvasStatus.Enabled) return false;
        if (!_readied)
        {
            if (popUp is not null) shot.Ready?.Invoke(popUp);
            _readied = true;
            _openedAt = world.Time.TimeSinceStart;
        }
        if (world.Assets.InFlightCount > 0 || world.Time.TimeSinceStart - _openedAt < shot.SettleSeconds) return false;

        var path = Path.Combine(folder, shot.Name + "_" + suffix + ".png");
        if (capture(path)) Saved.Add(path);
        else Failed.Add(shot.Name);
        if (shot.Close is { } close) close();
        else popUp?.ReleasePopUp();
        Next();
        return false;
    }

    // The loading screen and the splash leave after start-up; the popups are shown over the museum alone.
    private static bool StartScreensGone(GameWorld world) => world.Ui.Screens.Shown.All(screen => screen is PopUpScreen);

    private bool Skip(string why)
    {
        Failed.Add(shots[_index].Name + " (" + why + ")");
        shots[_index].Close?.Invoke();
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
