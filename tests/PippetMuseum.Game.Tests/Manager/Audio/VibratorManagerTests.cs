/*
 * Checks that a vibration request to VibratorManager shows as a short shake of the canvas carrying
 * a VibrationShakeView. The constructor builds a museum canvas with that view and a menu canvas
 * without it, then initializes the manager. Tests call Vibrate, step frames and compare anchored
 * positions with the starting place.
 */
using System.Numerics;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Game.Device;
using PippetMuseum.Game.Manager.Audio;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.Tests.Harness;

namespace PippetMuseum.Game.Tests.Manager.Audio;

public sealed class VibratorManagerTests : IDisposable
{
    /// <summary>
    /// Away from the origin, so a shake that ended at zero instead of at the starting place would
    /// be noticed.
    /// </summary>
    private static readonly Vector2 s_home = new(40, -25);
    private readonly SceneTestWorld _test = new();
    private VibratorManager _vibrator = null!;
    private Node _museum = null!;
    private Node _menu = null!;

    public VibratorManagerTests()
    {
        _test.Load(("Vibration", scene =>
        {
            _vibrator = scene.CreateRoot("Managers").AddComponent<VibratorManager>();
            _museum = scene.CreateRoot("MuseumCanvas");
            _museum.Rect.AnchoredPosition = s_home;
            _museum.AddComponent<VibrationShakeView>();
            _menu = scene.CreateRoot("MenuCanvas");
        }));
        _test.RunRoutine(_vibrator.Initialize());
        Assert.Equal(InitializationState.Initialized, _vibrator.GetManagerInitializationState());
    }

    /// <summary>How far the museum strays from home over the next frames.</summary>
    private float Sway(int frames)
    {
        var furthest = 0f;
        for (var i = 0; i < frames; i++)
        {
            _test.RunFrames(1);
            // Measured after every frame, because the position at the end alone would miss a shake
            // that had already returned.
            furthest = Math.Max(furthest, Vector2.Distance(_museum.Rect.AnchoredPosition, s_home));
        }
        return furthest;
    }

    [Fact]
    public void A_vibration_shakes_the_museum_briefly_and_puts_it_back()
    {
        _vibrator.Vibrate();

        Assert.InRange(Sway(12), 2, 20);
        // Exact equality: the shake has to finish within the 12 frames just run and restore the
        // position itself, not come close to it.
        Assert.Equal(s_home, _museum.Rect.AnchoredPosition);
        Assert.Equal(Vector2.Zero, _menu.Rect.AnchoredPosition);
    }

    [Fact]
    public void With_vibration_disabled_nothing_moves()
    {
        _vibrator.EnableVibration(false);

        _vibrator.Vibrate();

        Assert.Equal(0f, Sway(12));
    }

    [Fact]
    public void Vibrations_in_a_row_never_leave_the_museum_off_its_place()
    {
        // Requests come three frames apart, so one may arrive while the museum is still displaced.
        // A shake that took that displaced position as home would leave it shifted for good.
        for (var i = 0; i < 5; i++)
        {
            _vibrator.Vibrate();
            _test.RunFrames(3);
        }
        _test.RunFrames(30);

        Assert.Equal(s_home, _museum.Rect.AnchoredPosition);
    }

    public void Dispose() => _test.Dispose();
}
