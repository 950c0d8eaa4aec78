using Pralinor.Core.Platform;

namespace Pralinor.Core.Meta;

/// <summary>
/// The local-notification service of a machine without one: the schedule is kept in the store, and reminders whose
/// time has come are handed out at the next start by <see cref="Deliver"/>. Also the headless form over a memory store.
/// </summary>
public sealed class StoredNotifications(IKeyValueStore store) : ILocalNotifications
{
    private readonly IKeyValueStore store = store ?? throw new ArgumentNullException(nameof(store));

    /// <summary>What is scheduled and not yet delivered, in the order it was sent.</summary>
    /// <exception cref="KeyValueStoreException">The stored schedule is damaged.</exception>
    public IReadOnlyList<ScheduledNotification> Scheduled => ReadScheduled();

    public IReadOnlyList<NotificationChannel> Channels =>
        store.HasKey(StoreKeys.NotificationChannels)
            ? StoredNotificationFormat.ReadChannels(StoreKeys.NotificationChannels, store.GetString(StoreKeys.NotificationChannels))
            : [];

    public void CancelAll() => store.DeleteKey(StoreKeys.ScheduledNotifications);

    public bool HasChannel(string channelId) => Channels.Any(channel => channel.Id == channelId);

    public void RegisterChannel(NotificationChannel channel)
    {
        ArgumentNullException.ThrowIfNull(channel);
        var channels = Channels.Where(known => known.Id != channel.Id).Append(channel);
        store.SetString(StoreKeys.NotificationChannels, StoredNotificationFormat.WriteChannels(channels));
    }

    public void Send(ScheduledNotification notification)
    {
        ArgumentNullException.ThrowIfNull(notification);
        WriteScheduled(ReadScheduled().Append(notification));
    }

    /// <summary>
    /// Takes out of the schedule every reminder due at <paramref name="now"/> (fire time not after it) and returns them
    /// earliest first; called at start-up, before the schedule is rebuilt, so the player sees what waited for them.
    /// </summary>
    /// <exception cref="KeyValueStoreException">The stored schedule is damaged.</exception>
    public IReadOnlyList<ScheduledNotification> Deliver(DateTime now)
    {
        var scheduled = ReadScheduled();
        var due = scheduled.Where(notification => notification.FireTime <= now).OrderBy(notification => notification.FireTime).ToList();
        if (due.Count > 0)
        {
            WriteScheduled(scheduled.Where(notification => notification.FireTime > now));
        }

        return due;
    }

    private List<ScheduledNotification> ReadScheduled() =>
        store.HasKey(StoreKeys.ScheduledNotifications)
            ? StoredNotificationFormat.ReadNotifications(StoreKeys.ScheduledNotifications, store.GetString(StoreKeys.ScheduledNotifications))
            : [];

    private void WriteScheduled(IEnumerable<ScheduledNotification> notifications) =>
        store.SetString(StoreKeys.ScheduledNotifications, StoredNotificationFormat.WriteNotifications(notifications));
}
