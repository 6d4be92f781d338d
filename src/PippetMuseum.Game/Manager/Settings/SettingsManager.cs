using System.Collections;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Game.Logging;
using PippetMuseum.Game.Manager.Analytics;
using PippetMuseum.Game.Manager.Audio;
using PippetMuseum.Game.Manager.Database;
using PippetMuseum.Game.Manager.Museum;
using PippetMuseum.Game.Manager.Questions;
using PippetMuseum.Game.Manager.Tutorial;
using PippetMuseum.Game.Settings;
using PippetMuseum.Game.Shared;

namespace PippetMuseum.Game.Manager.Settings;

/// <summary>
/// The player's preferences, saved in their own slice and applied to sound, vibration, texts and motion as soon
/// as they are read, so a player who muted the game starts it muted. Also the full reset of the player's progress.
/// </summary>
public sealed class SettingsManager : BaseManager<SettingsManager>
{
    public const float RelaxedTimerFactor = 1.5f;

    private SettingsData _currentSettings;

    public string TermsOfServicePath { get; set; } = "";
    public string PrivacyPolicyPath { get; set; } = "";

    /// <summary>Raised after every change of the record, with the new record.</summary>
    public event Action<SettingsData>? SettingsChanged;

    /// <summary>How much longer than authored the player has to answer: one and a half times with the relaxed timer.</summary>
    public static float AnswerTimeFactor => Instance is { } settings && settings._currentSettings.RelaxedTimer ? RelaxedTimerFactor : 1f;

    public override IEnumerator Initialize()
    {
        Logger.Log("Initializing SettingsManger");
        _managerInitializationState = InitializationState.Working;
        // A slice that cannot be read is kept aside with the save and the defaults are played (never the zeros a
        // refused record reads as, which would play silent); the loading screen says the settings started fresh.
        if (TryReadSavedSlice(slice => ReadManagerData(ref slice)))
        {
            Logger.Log(string.Format("Mute set to {0}", _currentSettings.IsMuted));
            Logger.Log(string.Format("Notifications set to {0}", _currentSettings.NotificationsEnabled));
            Logger.Log(string.Format("Vibration set to {0}", _currentSettings.VibrationEnabled));
        }
        else
        {
            _currentSettings = SettingsData.CreateDefaultSettingsData();
            SaveManagerData();
        }
        Apply();
        _managerInitializationState = InitializationState.Initialized;
        yield return null;
    }

    public SettingsData GetCurrentSettings() => _currentSettings;

    public string GetPrivacyPolicy() => PrivacyPolicyPath;

    public string GetTermsOfService() => TermsOfServicePath;

    public void SetMusicVolume(float volume) => Change((ref SettingsData s) => s.MusicVolume = Math.Clamp(volume, 0f, 1f));

    public void SetSFXVolume(float volume) => Change((ref SettingsData s) => s.SFXVolume = Math.Clamp(volume, 0f, 1f));

    public void SetMasterVolume(float volume) => Change((ref SettingsData s) => s.MusicVolume = s.SFXVolume = Math.Clamp(volume, 0f, 1f));

    public bool ToggleMute() => Toggle("Mute", (ref SettingsData s) => s.IsMuted = !s.IsMuted, s => s.IsMuted,
        AnalyticsConstants.SOUNDMUTED, AnalyticsConstants.SOUNDUNMUTED);

    public bool ToggleNotifications() => Toggle("Notifications", (ref SettingsData s) => s.NotificationsEnabled = !s.NotificationsEnabled,
        s => s.NotificationsEnabled, AnalyticsConstants.NOTIFICATIONSENABLED, AnalyticsConstants.NOTIFICATIONSDISABLED);

    public bool ToggleVibration() => Toggle("Vibration", (ref SettingsData s) => s.VibrationEnabled = !s.VibrationEnabled,
        s => s.VibrationEnabled, AnalyticsConstants.VIBRATIONSENABLED, AnalyticsConstants.VIBRATIONSDISABLED);

    public void ToggleBatterySaver() => Change((ref SettingsData s) => s.BatterySaverMode = !s.BatterySaverMode);

    public void ToggleRelaxedTimer() => Change((ref SettingsData s) => s.RelaxedTimer = !s.RelaxedTimer);

    public void ToggleReducedMotion() => Change((ref SettingsData s) => s.ReducedMotion = !s.ReducedMotion);

    public void SetTextSize(TextSize size) => Change((ref SettingsData s) => s.TextSize = size);

    public void ChangeLanguage(GameLanguage language)
    {
        Change((ref SettingsData s) => s.Language = language);
        AnalyticsManager.EventEmitter(AnalyticsConstants.LANGUAGECHANGED, language.ToString());
        Logger.Log("Language set to " + language);
    }

    public void ResetSettingsToDefault()
    {
        Change((ref SettingsData s) => s = SettingsData.CreateDefaultSettingsData());
        Logger.Log("All settings have been reset to default.");
    }

    /// <summary>Starts the player over: game data, museum, seen questions and the guidance's record of its grants. The settings stay as they are.</summary>
    public void DeletePlayerSave()
    {
        Needed<DatabaseManager>().ResetManagerProgress();
        Needed<MuseumManager>().ResetManagerProgress();
        Needed<QuestionManager>().ResetManagerProgress();
        // Without this a new start would find the gifts of the first-run chain paid already.
        TutorialManager.Instance?.ResetManagerProgress();
        AnalyticsManager.EventEmitter(AnalyticsConstants.ALLDATARESETED);
    }

    public override bool ReadManagerData(ref string serializedFile) => SettingsData.Deserialize(ref serializedFile, out _currentSettings);

    public override bool SaveManagerData() => SaveSlice(_currentSettings);

    public override void ResetManagerProgress() =>
        Logger.LogError("Manager doesn't implement progress");

    private delegate void Edit(ref SettingsData settings);

    private bool Toggle(string name, Edit flip, Func<SettingsData, bool> flag, string eventOn, string eventOff)
    {
        Change(flip);
        var value = flag(_currentSettings);
        Logger.Log(string.Format("{0} set to {1}", name, value));
        AnalyticsManager.EventEmitter(value ? eventOn : eventOff);
        return value;
    }

    private void Change(Edit edit)
    {
        edit(ref _currentSettings);
        SaveManagerData();
        Apply();
        SettingsChanged?.Invoke(_currentSettings);
    }

    /// <summary>Hands the record to whatever it steers; each piece is skipped when its manager is not running.</summary>
    private void Apply()
    {
        if (AudioManager.Instance is { } audio)
        {
            audio.SetSoundTrackVolume(_currentSettings.MusicVolume);
            audio.SetSoundEffectVolume(_currentSettings.SFXVolume);
            audio.MuteSounds(_currentSettings.IsMuted);
        }
        VibratorManager.Instance?.EnableVibration(_currentSettings.VibrationEnabled);
        World.Ui.TextScale = _currentSettings.TextSize.Scale();
        World.Tweens.Settings.ReducedMotion = _currentSettings.ReducedMotion;
        if (LocalizationHelper.Tables.Selected != _currentSettings.Language) LocalizationHelper.SetLocale(_currentSettings.Language);
    }
}
