/*
 * Keys the authored reminders; a member's name also becomes its pending reminder's Kind.
 */
namespace PippetMuseum.Game.Manager.PushNotification;

public enum NotificationTypes
{
    None = 0,
    Retention24 = 1,
    Retention72 = 2,
    Retention120 = 3,
    Retention168 = 4,
    Challenge = 5,
    Reward = 6,
    Milestone = 7,
    Reminder = 8,
    ReEngagement = 9,
    Unlock = 10,
    Artificat = 11,
}
