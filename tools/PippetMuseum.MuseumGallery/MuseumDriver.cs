/*
 * Takes the gallery's pictures as a small state machine that is stepped repeatedly. A step either
 * waits, plays the current shot, or captures it and moves on, and it returns true only once the
 * list is used up. A failed capture is recorded and not retried.
 */
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Game.Manager.Museum;
using PippetMuseum.Game.Museum;
using PippetMuseum.Game.Scenes;
using PippetMuseum.Game.UI.PopUps;

namespace PippetMuseum.MuseumGallery;

/// <summary>Plays each shot once the game has started, waits for its pictures and animations to settle, and saves the frame.</summary>
internal sealed class MuseumDriver(IReadOnlyList<MuseumShot> shots, string folder, Func<string, bool> capture)
{
    private const float SettleSeconds = 1.6f;

    private int _index;
    /// <summary>
    /// Negative while the current shot is still to be played; afterwards the world time at which it
    /// was.
    /// </summary>
    private float _playedAt = -1;

    public List<string> Saved { get; } = new();
    public List<string> Failed { get; } = new();

    public bool Step(GameWorld world, GameSession session)
    {
        using var _ = world.Enter();
        if (_index >= shots.Count) return true;
        if (!session.StartupHasEnded || MuseumManager.Instance?.MuseumRenderer is not MuseumRenderer view || !StartScreensGone(world)) return false;
        if (_playedAt < 0)
        {
            shots[_index].Play(view);
            _playedAt = world.Time.TimeSinceStart;
            return false;
        }
        // Both conditions must clear: a shot played at 10.0 is captured no earlier than 11.6, and
        // later if assets are still loading.
        if (world.Assets.InFlightCount > 0 || world.Time.TimeSinceStart - _playedAt < SettleSeconds) return false;
        var path = Path.Combine(folder, shots[_index].Name + ".png");
        if (capture(path)) Saved.Add(path);
        else Failed.Add(shots[_index].Name);
        _index++;
        _playedAt = -1;
        return false;
    }

    // The loading screen and the splash leave after start-up.
    private static bool StartScreensGone(GameWorld world) => world.Ui.Screens.Shown.All(screen => screen is PopUpScreen);
}
