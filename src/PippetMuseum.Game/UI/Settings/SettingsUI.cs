/*
 * Keeps the controls of the settings screen and the stored settings in step. InitializeUIData runs
 * each time the screen is enabled and after a reset to defaults: it reads the record from
 * SettingsManager into _settings and loads it into the controls. In the other direction, a
 * player's change calls a handler that stores it through the manager and, for sound, vibration and
 * notifications, also applies it to the manager concerned. Loading must not be mistaken for a
 * player's change, so check box and picker handlers are detached while their values are set.
 * Resetting the progress takes a separate confirmation, shown inside the same screen.
 */
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using PippetMuseum.Game.Manager.Audio;
using PippetMuseum.Game.Manager.PushNotification;
using PippetMuseum.Game.Manager.Questions;
using PippetMuseum.Game.Manager.Settings;
using PippetMuseum.Game.Settings;
using PippetMuseum.Game.UI.Widgets;

namespace PippetMuseum.Game.UI.Settings;

/// <summary>
/// The settings screen: volumes, the switches, language and text size, and the two resets. It is modal and
/// shows the current record each time it opens; every change goes through <see cref="SettingsManager"/>.
/// </summary>
public sealed partial class SettingsUI : Screen
{
    public const UiLayer Layer = UiLayer.Popups;
    public const string SoundTrack = "Menus";

    /// <summary>
    /// The record as last read from SettingsManager, used by IsOn and ShowPickers. Check box,
    /// language and text size changes read it again; volume changes do not, so take volumes from a
    /// fresh read.
    /// </summary>
    private SettingsData _settings;
    /// <summary>
    /// The languages in the order shown by the picker, kept so that OnLanguagePicked can turn a
    /// picked name back into a language by its index.
    /// </summary>
    private IReadOnlyList<GameLanguage> _languages = [];

    public TavelinSlider? Sound { get; private set; }
    public TavelinSlider? Music { get; private set; }
    public List<SettingsCheckbox> CheckboxList { get; } = [];
    public TavelinSwitchOptions? LanguagePicker { get; private set; }
    public TavelinSwitchOptions? TextSizePicker { get; private set; }
    public Button? ResetProgressButton { get; private set; }
    public Button? CloseButton { get; private set; }

    /// <summary>"N reports waiting": the question reports in the data folder.</summary>
    public Label? ReportsText { get; private set; }
    public Button? OpenReportsButton { get; private set; }

    /// <summary>The confirmation that says what a reset of the progress takes away.</summary>
    public Node? ResetConfirmation { get; private set; }
    public Button? ConfirmResetButton { get; private set; }

    public List<TavelinCanvasGroup> CanvasGroups { get; } = [];

    /// <summary>
    /// The screen is destroyed on closing, so a reference to it must not be reused; Open builds a
    /// new one.
    /// </summary>
    protected override void Awake()
    {
        Modal = true;
        DestroyOnClose = true;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        InitializeUIData();
    }

    /// <summary>Shows the current record without flipping anything, and plays the menus' music.</summary>
    public void InitializeUIData()
    {
        if (SettingsManager.Instance is not { } manager) return;
        _settings = manager.GetCurrentSettings();
        Sound?.SetSliderValue(_settings.SFXVolume);
        Sound?.UpdatePercentageValue(_settings.SFXVolume);
        Music?.SetSliderValue(_settings.MusicVolume);
        Music?.UpdatePercentageValue(_settings.MusicVolume);
        // The check box handler flips the stored setting instead of storing the new value, so
        // loading with listeners attached could undo it: with mute stored as on, setting an
        // unticked box to ticked would call ToggleMute and turn mute off.
        foreach (var checkbox in CheckboxList) checkbox.RemoveCheckboxListener();
        AudioManager.Instance?.GetSoundTrack(SoundTrack);
        foreach (var checkbox in CheckboxList) checkbox.ChangeState(IsOn(checkbox.Type));
        // Mute and vibration are applied again here because this method also runs after
        // ResetSettings, where the stored values may have changed without a check box being
        // touched.
        AudioManager.Instance?.MuteSounds(_settings.IsMuted);
        VibratorManager.Instance?.EnableVibration(_settings.VibrationEnabled);
        // Every listener was removed above, so running this method again does not leave a box with
        // two of them, which would flip its setting twice per tap.
        foreach (var checkbox in CheckboxList) checkbox.AddCheckboxListener();
        ShowPickers();
        ShowReports();
    }

    /// <summary>Opens the folder of the question reports (made first, so there is always a folder to show).</summary>
    public void OpenReportsFolder()
    {
        if (QuestionManager.Instance?.Reports is not { } reports) return;
        Directory.CreateDirectory(reports.FolderPath);
        World.Platform.OpenUrl(reports.FolderPath);
    }

    /// <summary>
    /// Without a question manager the count is 0. Only a count of 1 takes the singular text; 0 and
    /// 2 both use the plural one, with the number filled in.
    /// </summary>
    private void ShowReports()
    {
        if (ReportsText is null) return;
        var waiting = QuestionManager.Instance?.Reports.WaitingCount ?? 0;
        ReportsText.Text = waiting == 1 ? LocalizationHelper.Get("settings.report_waiting") : LocalizationHelper.Get("settings.reports_waiting", waiting);
    }

    /// <summary>
    /// Stores the volume and also hands it to the audio manager, so the slider is heard while it
    /// moves.
    /// </summary>
    public void UpdateMusicVolume(float value)
    {
        SettingsManager.Instance?.SetMusicVolume(value);
        AudioManager.Instance?.SetSoundTrackVolume(value);
    }

    public void UpdateEffectVolume(float value)
    {
        SettingsManager.Instance?.SetSFXVolume(value);
        AudioManager.Instance?.SetSoundEffectVolume(value);
    }

    /// <summary>Called by a check box whenever its toggle changes: the setting is flipped, whatever the value.</summary>
    public void UpdateCheckboxState(bool value, SettingsCheckboxType type)
    {
        if (SettingsManager.Instance is not { } manager) return;
        switch (type)
        {
            case SettingsCheckboxType.Mute:
                // The toggle's return value, not the value parameter, is what gets applied, so the
                // audio follows the stored setting.
                AudioManager.Instance?.MuteSounds(manager.ToggleMute());
                break;
            case SettingsCheckboxType.Notification:
                if (manager.ToggleNotifications()) PushNotificationManager.Instance?.EnableAndroidNotifications();
                else PushNotificationManager.Instance?.DisableAndroidNotifications();
                break;
            case SettingsCheckboxType.Vibration:
                // Enabling comes before the test buzz, so that Vibrate is called under the new
                // setting.
                VibratorManager.Instance?.EnableVibration(manager.ToggleVibration());
                VibratorManager.Instance?.Vibrate();
                break;
            case SettingsCheckboxType.BatterySaver:
                manager.ToggleBatterySaver();
                break;
            case SettingsCheckboxType.RelaxedTimer:
                manager.ToggleRelaxedTimer();
                break;
            case SettingsCheckboxType.ReducedMotion:
                manager.ToggleReducedMotion();
                break;
        }
        _settings = manager.GetCurrentSettings();
    }

    public void BlockCanvasRaycast(bool block)
    {
        foreach (var group in CanvasGroups)
            if (group.CanvasGroup is { } canvasGroup) canvasGroup.BlocksRaycasts = block;
    }

    /// <summary>
    /// Reloading everything through InitializeUIData keeps the check boxes from flipping the fresh
    /// defaults.
    /// </summary>
    public void ResetSettings()
    {
        SettingsManager.Instance?.ResetSettingsToDefault();
        InitializeUIData();
    }

    /// <summary>
    /// Only shows the question; nothing is deleted before ConfirmResetProgress.
    /// </summary>
    public void AskToResetProgress() => ResetConfirmation?.SetActive(true);

    public void ConfirmResetProgress()
    {
        ResetConfirmation?.SetActive(false);
        SettingsManager.Instance?.DeletePlayerSave();
    }

    public void CancelResetProgress() => ResetConfirmation?.SetActive(false);

    /// <summary>Esc closes the confirmation first, then the screen.</summary>
    protected override void OnBack()
    {
        if (ResetConfirmation is { ActiveSelf: true }) CancelResetProgress();
        else Close();
    }

    /// <summary>
    /// The last arm serves ReducedMotion and any type without an arm of its own, so a new
    /// SettingsCheckboxType needs one here as well as a case in UpdateCheckboxState.
    /// </summary>
    private bool IsOn(SettingsCheckboxType type) => type switch
    {
        SettingsCheckboxType.Mute => _settings.IsMuted,
        SettingsCheckboxType.Notification => _settings.NotificationsEnabled,
        SettingsCheckboxType.Vibration => _settings.VibrationEnabled,
        SettingsCheckboxType.BatterySaver => _settings.BatterySaverMode,
        SettingsCheckboxType.RelaxedTimer => _settings.RelaxedTimer,
        _ => _settings.ReducedMotion,
    };

    /// <summary>Language names are written in their own language; text sizes in the selected one.</summary>
    private void ShowPickers()
    {
        _languages = LocalizationHelper.Tables.Available;
        if (LanguagePicker is { } languages)
        {
            // Detached while options and value are loaded, or the load could count as a pick and
            // lead back here through OnLanguagePicked. On the first call there is nothing to
            // remove, which is harmless, and later calls do not stack up handlers.
            languages.OnValueChanged -= OnLanguagePicked;
            languages.Options = _languages.Select(LocalizationHelper.Tables.NameOf).ToList();
            languages.LoadOptionValue(LocalizationHelper.Tables.NameOf(_settings.Language));
            languages.OnValueChanged += OnLanguagePicked;
        }
        if (TextSizePicker is { } sizes)
        {
            sizes.OnValueChanged -= OnTextSizePicked;
            // These names come from the current language's table, so they have to be rebuilt after
            // a language change.
            sizes.Options = Enum.GetValues<TextSize>().Select(TextSizeName).ToList();
            sizes.LoadOptionValue(TextSizeName(_settings.TextSize));
            sizes.OnValueChanged += OnTextSizePicked;
        }
    }

    private static string TextSizeName(TextSize size) => LocalizationHelper.Get("settings.text_size." + size.ToString().ToLowerInvariant());

    private void OnLanguagePicked(string name)
    {
        // A name that is not in the list gives -1 and changes nothing; if two languages shared a
        // name, the first would be chosen.
        var index = _languages.Select(LocalizationHelper.Tables.NameOf).ToList().IndexOf(name);
        if (index < 0 || SettingsManager.Instance is not { } manager) return;
        manager.ChangeLanguage(_languages[index]);
        _settings = manager.GetCurrentSettings();
        // The size names and the reports line were written in the previous language, so both are
        // made again.
        ShowPickers();
        ShowReports();
    }

    private void OnTextSizePicked(string name)
    {
        // Matches by displayed name, which works because ShowPickers fills the options with the
        // same TextSizeName in the same language.
        var size = Enum.GetValues<TextSize>().FirstOrDefault(s => TextSizeName(s) == name);
        SettingsManager.Instance?.SetTextSize(size);
        _settings = SettingsManager.Instance?.GetCurrentSettings() ?? _settings;
    }
}
