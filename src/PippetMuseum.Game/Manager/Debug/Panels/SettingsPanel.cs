/*
 * Shows the current settings in tabs and sends each change straight to the settings manager.
 * Nothing is kept in the panel: controls start from the settings fetched at the top of the draw,
 * and a setter is called only when its control reports a change. The legal tab instead opens the
 * manager's addresses through the platform.
 */
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Game.Manager.Settings;
using PippetMuseum.Game.Settings;

namespace PippetMuseum.Game.Manager.Debug.Panels;

internal sealed class SettingsPanel : IDebugPanel
{
    public void RenderDebugPanel(IDebugGui gui)
    {
        if (SettingsManager.Instance is not { } manager) return;
        var settings = manager.GetCurrentSettings();
        // EndTabBar is reached only when both calls return true, but End runs either way, so new
        // tabs belong inside this block.
        if (gui.Begin("Settings Manager") && gui.BeginTabBar("Settings Management"))
        {
            if (gui.BeginTabItem("Audio Settings"))
            {
                // The control needs a variable it can write to, so the setting is copied first;
                // the slider's range is 0 to 1.
                var music = settings.MusicVolume;
                if (gui.SliderFloat("Music Volume", ref music, 0, 1)) manager.SetMusicVolume(music);
                var effects = settings.SFXVolume;
                if (gui.SliderFloat("SFX Volume", ref effects, 0, 1)) manager.SetSFXVolume(effects);
                // The label names what a click will do, not the present state: muted settings show
                // Unmute. The two toggles in the next tab follow the same rule.
                if (gui.Button(settings.IsMuted ? "Unmute" : "Mute")) manager.ToggleMute();
                gui.EndTabItem();
            }
            if (gui.BeginTabItem("Game Settings"))
            {
                if (gui.Button(settings.NotificationsEnabled ? "Disable Notifications" : "Enable Notifications")) manager.ToggleNotifications();
                if (gui.Button(settings.VibrationEnabled ? "Disable Vibration" : "Enable Vibration")) manager.ToggleVibration();
                var language = settings.Language;
                if (gui.EnumCombo("Language", ref language)) manager.ChangeLanguage(language);
                var size = settings.TextSize;
                if (gui.EnumCombo("Text Size", ref size)) manager.SetTextSize(size);
                gui.EndTabItem();
            }
            if (gui.BeginTabItem("Legal"))
            {
                if (gui.Button("View Privacy Policy")) GameWorld.Current.Platform.OpenUrl(manager.GetPrivacyPolicy());
                if (gui.Button("View Terms of Service")) GameWorld.Current.Platform.OpenUrl(manager.GetTermsOfService());
                gui.EndTabItem();
            }
            gui.EndTabBar();
        }
        gui.End();
    }
}
