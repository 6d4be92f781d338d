using System.Text.Json;
using PippetMuseum.Game.Logging;
using PippetMuseum.Game.Utils;

namespace PippetMuseum.Game.Settings;

/// <summary>
/// The player's preferences, as saved in the "SettingsManager" slice. Members added after the first release
/// (text size, relaxed timer, reduced motion) read as their defaults from older saves.
/// </summary>
public struct SettingsData
{
    public float SFXVolume;
    public float MusicVolume;
    public bool IsMuted;
    public bool NotificationsEnabled;
    public bool VibrationEnabled;
    public GameLanguage Language;
    public bool BatterySaverMode;
    public TextSize TextSize;
    public bool RelaxedTimer;
    public bool ReducedMotion;

    public static SettingsData CreateDefaultSettingsData() => new()
    {
        SFXVolume = 1f,
        MusicVolume = 1f,
        IsMuted = false,
        NotificationsEnabled = true,
        VibrationEnabled = true,
        Language = GameLanguage.English,
        BatterySaverMode = true,
        TextSize = TextSize.Normal,
        RelaxedTimer = false,
        ReducedMotion = false,
    };

    /// <summary>The language of the saved record, for what starts before the settings do (the question bank); English without one.</summary>
    public static GameLanguage SavedLanguage()
    {
        if (Manager.Files.FilesManager.Instance is not { } files || !files.Get("SettingsManager", out var slice)) return GameLanguage.English;
        try
        {
            return JsonSerializer.Deserialize(slice, SaveJson.Context.SettingsData).Language;
        }
        catch (JsonException)
        {
            return GameLanguage.English;
        }
    }

    /// <summary>Reads a saved record; on failure logs the reader's message and leaves <paramref name="settings"/> all zeros.</summary>
    public static bool Deserialize(ref string text, out SettingsData settings)
    {
        settings = default;
        try
        {
            settings = JsonSerializer.Deserialize(text, SaveJson.Context.SettingsData);
            return true;
        }
        catch (JsonException e)
        {
            Logger.LogError("An error occurred while trying to deserialize the settings file: " + e.Message);
            return false;
        }
    }
}
