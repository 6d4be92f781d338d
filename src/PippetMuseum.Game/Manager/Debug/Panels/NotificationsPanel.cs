/*
 * Picks a notification type, schedules it through the manager and lists what is pending.
 */
using PippetMuseum.Game.Manager.PushNotification;

namespace PippetMuseum.Game.Manager.Debug.Panels;

internal sealed class NotificationsPanel : IDebugPanel
{
    public void RenderDebugPanel(IDebugGui gui)
    {
        if (PushNotificationManager.Instance is not { } notifications) return;
        if (gui.Begin("Notification Scheduler"))
        {
            var type = notifications.SelectedNotificationType;
            if (gui.EnumCombo("Notification Type", ref type)) notifications.SelectedNotificationType = type;
            // Uses the local, which already holds a type picked earlier in this same draw.
            if (gui.Button("Schedule Notification")) notifications.ScheduleNotification(type);
            // The u format appends a Z to a DateTime without converting it, so the due time has to
            // be in UTC already.
            if (gui.CollapsingHeader("Pending"))
                foreach (var pending in notifications.Pending) gui.Text(string.Format("{0}: {1:u}", pending.Kind, pending.DueUtc));
        }
        gui.End();
    }
}
