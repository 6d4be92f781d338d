using System.Collections;
using PippetMuseum.Game.Device;
using PippetMuseum.Game.Shared;

namespace PippetMuseum.Game.Manager.Audio;

/// <summary>Short haptic feedback when vibration is enabled. The settings screen writes the flag.</summary>
public sealed class VibratorManager : BaseManager<VibratorManager>
{
    public long Miliseconds { get; set; } = 180;
    public bool IsEnabled { get; set; } = true;

    /// <summary>This machine's vibrator; a desktop has none, so the view shakes instead.</summary>
    public IVibrator? Vibrator { get; set; }

    public override IEnumerator Initialize()
    {
        _managerInitializationState = InitializationState.Working;
        Vibrator ??= new DesktopVibrator();
        yield return null;
        _managerInitializationState = InitializationState.Initialized;
    }

    public void Vibrate()
    {
        if (IsEnabled) Vibrator?.Vibrate(Miliseconds);
    }

    public void EnableVibration(bool enabled) => IsEnabled = enabled;

    public override bool ReadManagerData(ref string serializedFile) => throw new NotSupportedException("VibratorManager keeps no save slice.");

    public override bool SaveManagerData() => throw new NotSupportedException("VibratorManager keeps no save slice.");

    public override void ResetManagerProgress() => throw new NotSupportedException("VibratorManager keeps no progress.");
}
