namespace PippetMuseum.Game.Manager.PushNotification;

/// <summary>A local reminder to schedule; empty icon names mean the default icons.</summary>
public readonly record struct NotificationItem(
    string Title,
    string Subtitle,
    string Description,
    int FireTimeInSeconds,
    string SmallIcon,
    string LargeIcon);
