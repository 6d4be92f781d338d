using PippetMuseum.Engine.Runtime;
using PippetMuseum.Engine.Tweening;
using PippetMuseum.Game.Manager.Audio;

namespace PippetMuseum.Game.Device;

/// <summary>
/// A desktop cannot buzz, so a vibration gives every <see cref="VibrationShakeView"/> a short shake instead,
/// the way a camera shakes. With no such view, or a strength of 0, it does nothing.
/// </summary>
public sealed class DesktopVibrator : IVibrator
{
    private readonly List<Tween> _shakes = new();

    /// <summary>How far the view moves, in design pixels.</summary>
    public float Strength { get; init; } = 14f;

    public void Vibrate(long milliseconds)
    {
        if (Strength <= 0 || milliseconds <= 0 || GameWorld.CurrentOrNull is not { } world) return;
        // A shake still running ends in place first, so shakes never pile up and drift the view.
        foreach (var running in _shakes) running.Complete();
        _shakes.Clear();
        foreach (var view in VibrationShakeView.ActiveIn(world))
            _shakes.Add(view.Node.DOShakeAnchorPos(milliseconds / 1000f, Strength, vibrato: 40).SetUpdate(true));
    }
}
