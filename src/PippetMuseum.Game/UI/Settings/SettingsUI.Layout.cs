/*
 * Assembles the node tree of the settings screen and connects its controls to the SettingsUI
 * component on the root. Build declares the whole tree as elements, and callbacks collect the
 * created widgets in local variables while it is built. Only then are those widgets copied into
 * the component's properties and the slider and check box handlers attached. The root is built
 * inactive, so this wiring is done before the screen is shown and OnEnable loads the current
 * record into the controls. Open does both steps, building and showing.
 */
using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using PippetMuseum.Engine.UI.Builder;
using PippetMuseum.Game.Settings;
using PippetMuseum.Game.UI.Widgets;
using PippetMuseum.Game.UI.Widgets.Elements;
using PippetMuseum.Game.UI.Widgets.Styles;

namespace PippetMuseum.Game.UI.Settings;

public sealed partial class SettingsUI
{
    private static readonly PanelStyle s_sheet = new(Palette.DeepBurgundy.WithAlpha(0.97f), CornerRadius: 48);
    private static readonly PanelStyle s_confirmSheet = new(Palette.Ink, CornerRadius: 40);

    /// <summary>Builds the screen over whatever shows (the gear button of the header and Esc on the home screen call this) and opens it.</summary>
    public static SettingsUI Open(GameScene scene)
    {
        var screen = Build(scene);
        screen.Open();
        return screen;
    }

    /// <summary>Builds the screen, closed.</summary>
    public static SettingsUI Build(GameScene scene)
    {
        // These locals are null only until the build fills them. The click handlers capture the
        // variable ui, not its value at that moment, so they may be written before the component
        // exists as long as nobody clicks during the build.
        SettingsUI ui = null!;
        var checks = new List<(SettingsCheckboxType Type, TavelinCheckBox Box)>();
        TavelinSlider sound = null!, music = null!;
        TavelinSwitchOptions language = null!, textSize = null!;
        Button reset = null!, close = null!, confirm = null!, openReports = null!;
        Label reports = null!;
        Node confirmation = null!;
        var styles = TavelinStyleSheet.Current;
        // Names the row after the enum member and remembers the type with its widget, because the
        // widget itself does not know which setting it stands for.
        Element Check(SettingsCheckboxType type, string key) => SettingsControls.Checkbox(type.ToString(), key, box => checks.Add((type, box)));

        new Engine.UI.Builder.Layer("SettingsCanvas", Layer, OrderInLayer: -1)
        {
            Children =
            {
                new Panel("Backdrop", new PanelStyle(Palette.Ink.WithAlpha(0.7f))),
                new Panel("Sheet", s_sheet)
                {
                    At = At.Center(1000, 1840),
                    Children =
                    {
                        new Column("Rows", Spacing: 14)
                        {
                            // A margin of 50 on both sides turns the sheet's 1000 into the 900 of
                            // RowWidth. Downwards, the fifteen rows take 1474 and their fourteen
                            // gaps 196, which is 1670 of the 1740 available, so 70 is left for
                            // anything added here.
                            At = At.Fill(50),
                            Children =
                            {
                                LocalizedLabel.Element("Title", "settings.title", Theme.Title) with { Height = 120 },
                                SettingsControls.Slider("Sound", "settings.sound", s => sound = s),
                                SettingsControls.Slider("Music", "settings.music", s => music = s),
                                Check(SettingsCheckboxType.Mute, "settings.mute"),
                                Check(SettingsCheckboxType.Notification, "settings.notifications"),
                                Check(SettingsCheckboxType.Vibration, "settings.vibration"),
                                Check(SettingsCheckboxType.BatterySaver, "settings.battery_saver"),
                                Check(SettingsCheckboxType.RelaxedTimer, "settings.relaxed_timer"),
                                Check(SettingsCheckboxType.ReducedMotion, "settings.reduced_motion"),
                                SettingsControls.Switch("Language", "settings.language", s => language = s),
                                SettingsControls.Switch("TextSize", "settings.text_size", s => textSize = s),
                                SettingsControls.Reports(label => reports = label, () => ui.OpenReportsFolder(), b => openReports = b),
                                new TavelinBtn("ResetSettings", "settings.reset_defaults", styles.Button("Secondary"), () => ui.ResetSettings()) { Height = 110 },
                                new TavelinBtn("ResetProgress", "settings.reset_progress", styles.Button("Danger"), () => ui.AskToResetProgress()) { Height = 110, Ref = b => reset = b },
                                new TavelinBtn("Close", "settings.close", styles.Button("Primary"), () => ui.Close()) { Height = 110, Ref = b => close = b },
                            },
                        },
                    },
                },
                new Panel("ResetConfirmation", new PanelStyle(Palette.Ink.WithAlpha(0.75f)))
                {
                    // Stays hidden until AskToResetProgress; confirming, cancelling and the back
                    // action each hide it again.
                    Active = false,
                    Setup = node => confirmation = node,
                    Children =
                    {
                        new Panel("Sheet", s_confirmSheet)
                        {
                            At = At.Center(900, 900),
                            Children =
                            {
                                LocalizedLabel.Element("Title", "settings.reset_progress.title", Theme.Heading) with { At = At.Top(60, 800, 110) },
                                LocalizedLabel.Element("Text", "settings.reset_progress.text", Theme.Body) with { At = At.Top(200, 800, 400) },
                                new TavelinBtn("Confirm", "settings.reset_progress.confirm", styles.Button("Danger"), () => ui.ConfirmResetProgress()) { At = At.Bottom(200, 700, 120), Ref = b => confirm = b },
                                new TavelinBtn("Cancel", "settings.reset_progress.cancel", styles.Button("Secondary"), () => ui.CancelResetProgress()) { At = At.Bottom(50, 700, 120) },
                            },
                        },
                    },
                },
            },
            Active = false,
            Setup = node => ui = node.AddComponent<SettingsUI>(),
        }.Build(scene);

        // From here on the tree exists and the locals are set. InitializeUIData skips controls
        // that are null, so a property left out here would give a control that never shows its
        // setting.
        ui.Sound = sound;
        ui.Music = music;
        // MakeSlider has already set the inner Slider, hence the null-forgiving access.
        sound.Slider!.ValueChanged += ui.UpdateEffectVolume;
        music.Slider!.ValueChanged += ui.UpdateMusicVolume;
        // A SettingsCheckbox joins each check box widget on its row and carries the type back to
        // UpdateCheckboxState. Its listener is not added here but by InitializeUIData, after the
        // stored state has been loaded.
        foreach (var (type, box) in checks)
        {
            var checkbox = box.Node.AddComponent<SettingsCheckbox>();
            checkbox.SettingsUI = ui;
            checkbox.Checkbox = box;
            checkbox.Type = type;
            ui.CheckboxList.Add(checkbox);
        }
        ui.LanguagePicker = language;
        ui.TextSizePicker = textSize;
        ui.ResetProgressButton = reset;
        ui.ReportsText = reports;
        ui.OpenReportsButton = openReports;
        ui.CloseButton = close;
        ui.ConfirmResetButton = confirm;
        ui.ResetConfirmation = confirmation;
        ui.DefaultFocus = close;
        return ui;
    }
}
