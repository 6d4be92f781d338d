using PippetMuseum.Game.Manager.PushNotification;

namespace PippetMuseum.Game.Tests.Manager.PushNotification;

/// <summary>Stands in for the desktop's notifications: keeps every reminder shown.</summary>
internal sealed class RecordingDelivery : IReminderDelivery
{
    public List<NotificationItem> Shown { get; } = [];

    public void Deliver(NotificationItem item) => Shown.Add(item);
}
