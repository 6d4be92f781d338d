namespace PippetMuseum.Game.Manager.PushNotification;

/// <summary>Schedules local notifications; registered on the game world by the notification service.</summary>
public interface INotificationScheduler
{
    void ScheduleNotification(NotificationItem notificationItem);
}
