using PippetMuseum.Game.Manager.PushNotification;

namespace PippetMuseum.Game.Tests.Manager.PushNotification;

/// <summary>Stands in for the notification service: keeps every request.</summary>
internal sealed class RecordingNotifications : INotificationScheduler
{
    public List<NotificationItem> Requests { get; } = [];

    public void ScheduleNotification(NotificationItem notificationItem) => Requests.Add(notificationItem);
}
