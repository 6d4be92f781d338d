namespace PippetMuseum.Game.Manager.PushNotification;

/// <summary>
/// A reminder waiting in the data folder for its moment. <see cref="Kind"/> names what it reminds of (a type's
/// name, or the title of a reminder asked for without a type): a newer reminder of the same kind replaces it.
/// </summary>
public sealed record PendingReminder(string Kind, DateTime DueUtc, NotificationItem Item);
