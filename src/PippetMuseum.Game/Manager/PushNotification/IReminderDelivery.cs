namespace PippetMuseum.Game.Manager.PushNotification;

/// <summary>Shows a reminder that came due: the desktop's notifications, or a toast in the game.</summary>
public interface IReminderDelivery
{
    void Deliver(NotificationItem item);
}
