namespace Pralinor.Core.Meta;

/// <summary>The system's local-notification service, which delivers reminders while the game is not running.</summary>
public interface ILocalNotifications
{
    /// <summary>Withdraws every notification the game scheduled and that was not delivered yet.</summary>
    void CancelAll();

    bool HasChannel(string channelId);

    void RegisterChannel(NotificationChannel channel);

    /// <summary>Schedules the notification for its fire time.</summary>
    void Send(ScheduledNotification notification);
}
