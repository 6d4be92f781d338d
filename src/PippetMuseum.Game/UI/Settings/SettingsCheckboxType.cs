namespace PippetMuseum.Game.UI.Settings;

/// <summary>Which setting a check box flips. The last three are this game's own additions.</summary>
public enum SettingsCheckboxType
{
    Mute = 0,
    Notification = 1,
    Vibration = 2,
    BatterySaver = 3,
    RelaxedTimer = 4,
    ReducedMotion = 5,
}
