/*
 * Checks which reminders stay pending after a start and which ones get delivered. Start builds a
 * game world with the settings and reminder managers and registers a recorder as the delivery
 * service before they start. The tests then restart the world at a later clock time, or advance
 * the clock and run frames, and compare Pending with what the recorder holds.
 */
using PippetMuseum.Game.Manager.PushNotification;
using PippetMuseum.Game.Manager.Settings;
using PippetMuseum.Game.Tests.Harness;
using PippetMuseum.Game.UI.Settings;

namespace PippetMuseum.Game.Tests.Manager.PushNotification;

public class PushNotificationManagerTests
{
    private static readonly string[] s_authored = ["Retention24", "Reward", "Challenge"];
    /// <summary>
    /// xUnit creates the class anew for each test, so the list starts empty, yet it spans the
    /// restarts within one test.
    /// </summary>
    private readonly RecordingDelivery _delivery = new();

    private DataTestWorld Start() =>
        DataTestWorld.Start(extraManagers: [typeof(SettingsManager), typeof(PushNotificationManager)],
            beforeStart: world => world.SetService<IReminderDelivery>(_delivery));

    /// <summary>
    /// Sorted with duplicates kept, so a kind scheduled twice makes the comparison fail.
    /// </summary>
    private static IEnumerable<string> PendingKinds(DataTestWorld game) => game.Manager<PushNotificationManager>().Pending.Select(p => p.Kind).Order();

    [Fact]
    public void Every_start_leaves_one_pending_reminder_of_each_authored_kind()
    {
        using var game = Start();
        Assert.Equal(s_authored.Order(), PendingKinds(game));

        using var again = game.Restart(game.Clock.Now.AddHours(2));
        using var third = again.Restart(game.Clock.Now.AddHours(3));

        Assert.Equal(s_authored.Order(), PendingKinds(third));
        // The due time counts from the latest start: 3 hours after the first one, plus one day.
        var hearts = third.Manager<PushNotificationManager>().Pending.Single(p => p.Kind == "Retention24");
        Assert.Equal(game.Clock.Now.AddHours(3).ToUniversalTime().AddDays(1), hearts.DueUtc);
        Assert.Empty(_delivery.Shown);
    }

    [Fact]
    public void A_reminder_with_empty_icon_names_takes_the_game_s_icons()
    {
        using var game = Start();
        using var _ = game.World.Enter();

        NotificationRequests.Schedule(new NotificationItem("reminder.gift.title", "", "reminder.gift.text", 60, "", ""));
        // The delay is 60 seconds, so 61 puts the reminder just past due before the frames run.
        game.Clock.Advance(TimeSpan.FromSeconds(61));
        game.RunFrames(2);

        var shown = Assert.Single(_delivery.Shown);
        Assert.Equal(("pippet_small", "pippet_large"), (shown.SmallIcon, shown.LargeIcon));
    }

    [Fact]
    public void A_reminder_that_came_due_while_the_game_was_closed_is_shown_once_at_the_next_start()
    {
        using var game = Start();

        // Retention24 falls due one day after a start, so 25 hours leaves it an hour overdue. The
        // second restart, 5 minutes on, would show it again if it were still stored.
        using var nextDay = game.Restart(game.Clock.Now.AddHours(25));
        nextDay.RunFrames(3);
        using var later = nextDay.Restart(nextDay.Clock.Now.AddMinutes(5));
        later.RunFrames(3);

        Assert.Equal(["reminder.hearts.title"], _delivery.Shown.Select(s => s.Title));
    }

    [Fact]
    public void Turning_reminders_off_cancels_every_pending_one_and_the_next_start_schedules_none()
    {
        using var game = Start();
        var scene = game.LoadScene("Settings", s => SettingsUI.Open(s));
        var settings = game.World.Ui.Screens.Shown.OfType<SettingsUI>().Single();
        Assert.NotNull(scene);

        settings.UpdateCheckboxState(false, SettingsCheckboxType.Notification);

        Assert.Empty(game.Manager<PushNotificationManager>().Pending);
        // Three days is well past the one-day Retention24, so a reminder that survived the switch
        // would reach the recorder.
        using var again = game.Restart(game.Clock.Now.AddDays(3));
        again.RunFrames(3);
        Assert.Empty(again.Manager<PushNotificationManager>().Pending);
        Assert.Empty(_delivery.Shown);
    }
}
