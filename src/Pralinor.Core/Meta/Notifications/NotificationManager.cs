using Pralinor.Core.Platform;
using Pralinor.Game.Common;

namespace Pralinor.Core.Meta;

/// <summary>
/// The reminders of the configuration, rebuilt at every start of the main scene: whatever was scheduled before is
/// withdrawn and every entry is scheduled again from now, so a reminder fires only when the player stays away for
/// its whole wait.
/// </summary>
public sealed class NotificationManager(GameConfiguration gameConfig, ILocalNotifications notifications, IClock clock)
{
    public readonly GameConfiguration gameConfig = gameConfig ?? throw new ArgumentNullException(nameof(gameConfig));

    private readonly ILocalNotifications notifications = notifications ?? throw new ArgumentNullException(nameof(notifications));
    private readonly IClock clock = clock ?? throw new ArgumentNullException(nameof(clock));

    /// <summary>Called when the main scene starts: cancels the earlier schedule, then schedules each configured entry in order.</summary>
    public void Start()
    {
        notifications.CancelAll();
        foreach (var entry in gameConfig.notifications)
        {
            ScheduleNotification(entry);
        }
    }

    /// <summary>
    /// Schedules one reminder on the game's channel (registered first when the system lacks it) at now + <c>Days</c>
    /// days, or now + <c>Days</c> minutes while the configuration's <c>notificationsTestMode</c> is set. Days count on
    /// the local calendar: Monday 10:00 + 3 days is Thursday 10:00.
    /// </summary>
    public void ScheduleNotification(Notification notification)
    {
        ArgumentNullException.ThrowIfNull(notification);
        if (!notifications.HasChannel(NotificationChannel.GameChannelId))
        {
            notifications.RegisterChannel(NotificationChannel.Game);
        }

        var now = clock.Now;
        var fireTime = gameConfig.notificationsTestMode ? now.AddMinutes(notification.Days) : now.AddDays(notification.Days);
        notifications.Send(new ScheduledNotification(
            NotificationChannel.GameChannelId,
            notification.Title ?? string.Empty,
            notification.Message ?? string.Empty,
            fireTime));
    }
}
