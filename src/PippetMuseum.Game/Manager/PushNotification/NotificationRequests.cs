using PippetMuseum.Engine.Runtime;
using PippetMuseum.Game.Logging;

namespace PippetMuseum.Game.Manager.PushNotification;

/// <summary>Where managers ask for reminders: the world's scheduler, or only the log while none is running.</summary>
public static class NotificationRequests
{
    public const string SmallIcon = "pippet_small";
    public const string LargeIcon = "pippet_large";

    public static void Schedule(NotificationItem item)
    {
        if (GameWorld.CurrentOrNull?.GetService<INotificationScheduler>() is { } scheduler)
        {
            scheduler.ScheduleNotification(item);
            return;
        }
        Logger.Log(string.Format("Notification requested: \"{0}\" in {1} s (no notification service is running)", item.Title, item.FireTimeInSeconds));
    }
}
