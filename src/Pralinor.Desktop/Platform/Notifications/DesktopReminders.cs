using System.Globalization;
using Pralinor.Core.Meta;
using Pralinor.Core.Platform;
using Pralinor.Game.Common;

namespace Pralinor.Desktop.Platform.Notifications;

/// <summary>
/// The desktop's reminders at the start of the main scene. The desktop has no service that wakes up while the game
/// is closed, so reminders whose time came while the player was away are handed out now, before the schedule is
/// rebuilt from the configuration.
/// </summary>
internal static class DesktopReminders
{
    /// <summary>Takes the due reminders out of the store (earliest first), logs them, and reschedules every configured one from now.</summary>
    /// <exception cref="KeyValueStoreException">The stored schedule is damaged.</exception>
    public static IReadOnlyList<ScheduledNotification> StartMainScene(IKeyValueStore store, GameConfiguration gameConfig, IClock clock, Action<string> log)
    {
        ArgumentNullException.ThrowIfNull(clock);
        ArgumentNullException.ThrowIfNull(log);
        var notifications = new StoredNotifications(store);
        var due = notifications.Deliver(clock.Now);
        foreach (var reminder in due)
        {
            log(string.Create(CultureInfo.InvariantCulture, $"Reminder due since {reminder.FireTime:yyyy-MM-dd HH:mm}: {reminder.Title} — {reminder.Message}"));
        }

        new NotificationManager(gameConfig, notifications, clock).Start();
        return due;
    }
}
