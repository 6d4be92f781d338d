/*
 * Turns reminder requests into entries of a pending list and hands them to a delivery once their
 * time has passed. OnAwake registers the manager as the world's scheduler, which is how
 * NotificationRequests reaches it. Initialize then settles the delivery, the authored reminders,
 * the saved list and the on/off setting before it schedules anything, and from then on Update
 * checks the clock. The _enabled flag gates both ends: while it is false, Schedule only logs and
 * Update delivers nothing.
 */
using System.Collections;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Game.Device;
using PippetMuseum.Game.Logging;
using PippetMuseum.Game.Manager.Analytics;
using PippetMuseum.Game.Manager.Settings;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.Utils;

namespace PippetMuseum.Game.Manager.PushNotification;

/// <summary>
/// Local reminders on the desktop: scheduled into a file of the data folder and shown when due, also those that
/// came due while the game was closed (once, at the next start). A reminder replaces the pending one of its kind,
/// so starting the game every day never piles the authored ones up.
/// </summary>
public sealed class PushNotificationManager : BaseManager<PushNotificationManager>, INotificationScheduler
{
    private const string NotImplemented = "PushNotificationManager keeps no save slice.";

    private readonly PendingReminders _pending = new();
    /// <summary>
    /// Starts false, so a request that arrives before Initialize has read the setting is logged and
    /// not kept.
    /// </summary>
    private bool _enabled;

    /// <summary>The authored reminders, scheduled at every start (texts are string table keys).</summary>
    public Dictionary<NotificationTypes, NotificationItem> NotificationsDict { get; set; } = new();

    /// <summary>Where due reminders go; the desktop's notifications or a toast unless the world registered another.</summary>
    public IReminderDelivery? Delivery { get; set; }

    public NotificationTypes SelectedNotificationType { get; set; } = NotificationTypes.Reminder;

    public IReadOnlyList<PendingReminder> Pending => _pending.All;

    protected override void OnAwake() => World.SetService<INotificationScheduler>(this);

    protected override void OnDestroyed()
    {
        // Clears the registration only while it is still this manager's, so a scheduler registered
        // later stays in place.
        if (ReferenceEquals(World.GetService<INotificationScheduler>(), this)) World.SetService<INotificationScheduler>(null);
    }

    public override IEnumerator Initialize()
    {
        Logger.Log("Start Notifications");
        _managerInitializationState = InitializationState.Working;
        // A delivery set beforehand wins, then the world's service, then the desktop.
        Delivery ??= World.GetService<IReminderDelivery>() ?? new DesktopReminderDelivery();
        if (NotificationsDict.Count == 0) NotificationsDict = ReadAuthored();
        // Has to come before any Schedule: Replace saves the whole list, so scheduling first would
        // overwrite the reminders still in the file.
        _pending.Load();
        // Without a settings manager, notifications count as on.
        _enabled = SettingsManager.Instance?.GetCurrentSettings().NotificationsEnabled ?? true;
        if (_enabled)
        {
            // Overdue reminders go out before the authored ones are scheduled again. In the other
            // order, a Challenge reminder that came due overnight would be replaced by its new
            // copy and never shown.
            DeliverDue();
            EnableAndroidNotifications();
            // Every start counts the delay afresh, so an authored reminder comes due only after
            // that long without a restart.
            foreach (var (type, item) in NotificationsDict) Schedule(type.ToString(), item);
        }
        else
        {
            // Clear also saves, so reminders left by an earlier run disappear from the file too.
            _pending.Clear();
        }
        yield return null;
        _managerInitializationState = InitializationState.Initialized;
    }

    public void ScheduleNotification(NotificationTypes notificationType)
    {
        if (!NotificationsDict.TryGetValue(notificationType, out var item))
        {
            Logger.LogError("No reminder is authored for " + notificationType);
            return;
        }
        Schedule(notificationType.ToString(), item);
        AnalyticsManager.EventEmitter(AnalyticsConstants.PUSHNOTIFICATION, notificationType.ToString());
    }

    /// <summary>
    /// The title serves as the kind: asking twice with the same title leaves one reminder, timed
    /// from the second request.
    /// </summary>
    public void ScheduleNotification(NotificationItem notificationItem) => Schedule(notificationItem.Title, notificationItem);

    public void EnableAndroidNotifications()
    {
        Logger.Log("Enable Notifications");
        _enabled = true;
    }

    public void DisableAndroidNotifications()
    {
        Logger.Log("Disable Notifications");
        _enabled = false;
        _pending.Clear();
    }

    public override bool ReadManagerData(ref string serializedFile) => throw new NotSupportedException(NotImplemented);

    public override bool SaveManagerData() => throw new NotSupportedException(NotImplemented);

    public override void ResetManagerProgress() => throw new NotSupportedException("PushNotificationManager keeps no progress.");

    protected override void Update()
    {
        // Waiting for Initialized keeps frames from draining the list before Delivery is set.
        if (_managerInitializationState == InitializationState.Initialized && _enabled) DeliverDue();
    }

    private void Schedule(string kind, NotificationItem item)
    {
        if (!_enabled)
        {
            Logger.Log("Notifications are off; not scheduled: " + item.Title);
            return;
        }
        // The due time is fixed in UTC at the moment of the request: 1200 seconds asked for at
        // 10:00 comes due at 10:20, whether or not the game is running then.
        _pending.Replace(new PendingReminder(kind, World.Clock.UtcNow.AddSecondsSaturated(item.FireTimeInSeconds), WithDefaultIcons(item)));
    }

    private void DeliverDue()
    {
        // TakeDue removes the entries before the first Deliver, so a later frame cannot deliver
        // them again.
        var due = _pending.TakeDue(World.Clock.UtcNow);
        for (var i = 0; i < due.Count; i++) Delivery?.Deliver(due[i].Item);
    }

    /// <summary>An empty icon name means the game's own icon.</summary>
    public static NotificationItem WithDefaultIcons(NotificationItem item) => item with
    {
        SmallIcon = string.IsNullOrEmpty(item.SmallIcon) ? NotificationRequests.SmallIcon : item.SmallIcon,
        LargeIcon = string.IsNullOrEmpty(item.LargeIcon) ? NotificationRequests.LargeIcon : item.LargeIcon,
    };

    private static Dictionary<NotificationTypes, NotificationItem> ReadAuthored() =>
        ContentData.Read<Dictionary<NotificationTypes, NotificationItem>>(PendingReminders.AuthoredFileName);
}
