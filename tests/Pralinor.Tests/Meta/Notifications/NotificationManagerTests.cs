/*
 * Checks how reminders are scheduled, stored and handed out when due. NotificationManager.Start
 * replaces the stored schedule with one reminder per configured entry, counted from the clock's
 * current time, and StoredNotifications.Deliver removes and returns those already due. Both work
 * on one in-memory store and a hand-moved clock, so a test plays an absence by moving the clock
 * between two starts. Delivery has to come before the next Start, because Start drops what is
 * still scheduled.
 */
using Pralinor.Core.Meta;
using Pralinor.Core.Platform;
using Pralinor.Desktop.Platform.Notifications;
using Pralinor.Game.Common;

namespace Pralinor.Tests.Meta.Notifications;

public class NotificationManagerTests
{
    private static readonly DateTime MondayTen = new(2026, 12, 21, 10, 0, 0, DateTimeKind.Local);

    private readonly MemoryKeyValueStore store = new();
    private readonly StoredNotifications system;
    private readonly ManualClock clock = new(MondayTen);

    public NotificationManagerTests() => system = new StoredNotifications(store);

    /// <summary>
    /// Days counts days normally and minutes in test mode: from 21 December 10:00, 3 gives 24
    /// December 10:00 or 10:03 the same day. Fourteen days cross into the new year, to 4 January.
    /// The expected values have no Kind while the clock's is Local, which is harmless because
    /// DateTime equality compares ticks only.
    /// </summary>
    public static TheoryData<bool, int, DateTime> FireTimes => new()
    {
        { false, 3, new DateTime(2026, 12, 24, 10, 0, 0) },
        { false, 1, new DateTime(2026, 12, 22, 10, 0, 0) },
        { false, 14, new DateTime(2027, 1, 4, 10, 0, 0) },
        { true, 3, new DateTime(2026, 12, 21, 10, 3, 0) },
        { true, 7, new DateTime(2026, 12, 21, 10, 7, 0) },
    };

    [Theory]
    [MemberData(nameof(FireTimes))]
    public void A_start_cancels_the_older_schedule_and_sets_each_reminder_its_days_or_test_minutes_from_now(bool testMode, int days, DateTime expected)
    {
        // Due in two days and absent from the configuration, this entry would be a second item for
        // Assert.Single if Start only added to the schedule.
        system.Send(new ScheduledNotification(NotificationChannel.GameChannelId, "Old", "Left from last week", MondayTen.AddDays(2)));

        Manager(testMode, Reminder(days, "Pralinor", "Come back")).Start();

        var scheduled = Assert.Single(system.Scheduled);
        Assert.Equal(new ScheduledNotification("tessel_gems_notifications", "Pralinor", "Come back", expected), scheduled);
    }

    [Fact]
    public void Every_entry_goes_out_in_order_on_the_one_game_channel()
    {
        var manager = Manager(false, Reminder(1, "A", "first"), Reminder(3, "B", "second"), Reminder(7, "C", "third"));

        manager.Start();
        clock.Advance(TimeSpan.FromHours(5));
        manager.Start();

        Assert.Equal(["A first", "B second", "C third"], system.Scheduled.Select(n => n.Title + " " + n.Message));
        Assert.All(system.Scheduled, n => Assert.Equal("tessel_gems_notifications", n.ChannelId));
        // The second start at 15:00 counts afresh, so the one-day reminder moves to 15:00 the next
        // day.
        Assert.Equal(MondayTen.AddHours(5).AddDays(1), system.Scheduled[0].FireTime);
        Assert.Equal(new NotificationChannel("tessel_gems_notifications", "Default Channel", "Game notifications", 4), Assert.Single(system.Channels));
    }

    [Fact]
    public void The_next_start_hands_out_what_fell_due_while_away_earliest_first_and_only_once()
    {
        // The entries are listed out of time order on purpose. On 25 December at 10:00 those of
        // the 22nd and 24th are due, A before B, while C waits until the 28th.
        var manager = Manager(false, Reminder(7, "C", "week"), Reminder(1, "A", "day"), Reminder(3, "B", "three days"));
        manager.Start();

        clock.Now = new DateTime(2026, 12, 25, 10, 0, 0);
        var due = system.Deliver(clock.Now);
        manager.Start();

        Assert.Equal(["A", "B"], due.Select(n => n.Title));
        Assert.Empty(system.Deliver(clock.Now));
        Assert.Equal(3, system.Scheduled.Count);
    }

    [Fact]
    public void The_desktop_start_shows_what_fell_due_then_rebuilds_the_schedule_from_now()
    {
        var config = new GameConfiguration { notifications = [Reminder(1, "A", "day"), Reminder(3, "B", "three days")] };
        var lines = new List<string>();
        DesktopReminders.StartMainScene(store, config, clock, lines.Add);
        clock.Now = new DateTime(2026, 12, 23, 9, 0, 0);

        // At 9:00 on the 23rd, A has been due since 10:00 the day before, but B is not due until
        // the 24th. B is not shown; it is scheduled again three days from now.
        var due = DesktopReminders.StartMainScene(store, config, clock, lines.Add);

        Assert.Equal("A", Assert.Single(due).Title);
        Assert.Equal(["Reminder due since 2026-12-22 10:00: A — day"], lines);
        Assert.Equal([clock.Now.AddDays(1), clock.Now.AddDays(3)], system.Scheduled.Select(n => n.FireTime));
    }

    [Fact]
    public void A_damaged_stored_schedule_is_an_error_naming_its_key()
    {
        store.SetString("scheduled_notifications", "[{\"channel\": 4}]");

        var error = Assert.Throws<KeyValueStoreException>(() => system.Deliver(MondayTen));

        Assert.Contains("\"scheduled_notifications\"", error.Message, StringComparison.Ordinal);
    }

    private static Notification Reminder(int days, string title, string message) => new() { Days = days, Title = title, Message = message };

    private NotificationManager Manager(bool testMode, params Notification[] entries) =>
        new(new GameConfiguration { notifications = [.. entries], notificationsTestMode = testMode }, system, clock);
}
