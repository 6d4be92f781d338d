/*
 * Localizes a due reminder and hands it to a separate notify-send process; when that program is
 * missing or cannot be started, the scene loaded last shows a toast instead. With no scene loaded
 * either, the reminder is dropped silently.
 */
using System.Diagnostics;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Game.Logging;
using PippetMuseum.Game.Manager.PushNotification;
using PippetMuseum.Game.Settings;
using PippetMuseum.Game.UI.Toasts;

namespace PippetMuseum.Game.Device;

/// <summary>Shows a due reminder through <c>notify-send</c> when the desktop has it, else as a toast over the game.</summary>
public sealed class DesktopReminderDelivery : IReminderDelivery
{
    /// <summary>
    /// PATH is searched once, at the first delivery, and the result is kept even when it is null,
    /// so a program installed later is noticed only after a restart.
    /// </summary>
    private static readonly Lazy<string?> s_notifySend = new(() => FindOnPath("notify-send"));

    public void Deliver(NotificationItem item)
    {
        var title = LocalizationHelper.Localize(item.Title);
        var text = LocalizationHelper.Localize(item.Description);
        if (s_notifySend.Value is { } notifySend && TrySend(notifySend, title, text, item.LargeIcon)) return;
        if (GameWorld.Current.Scenes.Loaded.LastOrDefault() is { } scene) ReminderToast.Show(scene, title, text);
    }

    private static bool TrySend(string notifySend, string title, string text, string icon)
    {
        // ArgumentList passes each entry as one argument, so spaces and quotes in the translated
        // text need no escaping.
        var start = new ProcessStartInfo(notifySend) { UseShellExecute = false };
        start.ArgumentList.Add("--app-name=Pippet's Museum");
        var iconPath = Path.Combine(GameWorld.Current.Platform.ContentRoot, "Notifications", icon + ".svg");
        if (File.Exists(iconPath)) start.ArgumentList.Add("--icon=" + iconPath);
        start.ArgumentList.Add(title);
        start.ArgumentList.Add(text);
        try
        {
            using var process = Process.Start(start);
            // True means only that the process started; its exit code is not awaited, so a later
            // failure brings no toast.
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Logger.LogWarning("notify-send could not be started: " + e.Message);
            return false;
        }
    }

    private static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, program))
            .FirstOrDefault(File.Exists);
}
