/*
 * Converts channels and scheduled notifications to JSON text and back for StoredNotifications,
 * which keeps the text in the key-value store. The public methods only map fields; Write and Read
 * share the array handling, and Read turns damaged text into a KeyValueStoreException. Property
 * names must agree between each writer and its reader, or schedules already stored become
 * unreadable.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Pralinor.Core.Platform;

namespace Pralinor.Core.Meta;

/// <summary>
/// How the stored schedule reads as text: a JSON array of channels and one of notifications, fire times as the
/// decimal tick count of the local date-time, like every other time the game stores.
/// </summary>
internal static class StoredNotificationFormat
{
    public static string WriteChannels(IEnumerable<NotificationChannel> channels) => Write(channels, (writer, channel) =>
    {
        writer.WriteString("id", channel.Id);
        writer.WriteString("name", channel.Name);
        writer.WriteString("description", channel.Description);
        writer.WriteNumber("importance", channel.Importance);
    });

    public static string WriteNotifications(IEnumerable<ScheduledNotification> notifications) => Write(notifications, (writer, notification) =>
    {
        writer.WriteString("channel", notification.ChannelId);
        writer.WriteString("title", notification.Title);
        writer.WriteString("message", notification.Message);
        // Only the ticks are kept, not the DateTimeKind; reading marks the time as local. The
        // reader accepts digits alone, without sign, spaces or separators, hence the invariant
        // culture.
        writer.WriteString("fireTime", notification.FireTime.Ticks.ToString(CultureInfo.InvariantCulture));
    });

    /// <exception cref="KeyValueStoreException">The stored text is not a list of channels.</exception>
    public static List<NotificationChannel> ReadChannels(string key, string text) => Read(key, text, entry => new NotificationChannel(
        entry.GetProperty("id").GetString()!,
        entry.GetProperty("name").GetString()!,
        entry.GetProperty("description").GetString()!,
        entry.GetProperty("importance").GetInt32()));

    /// <exception cref="KeyValueStoreException">The stored text is not a list of notifications.</exception>
    public static List<ScheduledNotification> ReadNotifications(string key, string text) => Read(key, text, entry => new ScheduledNotification(
        entry.GetProperty("channel").GetString()!,
        entry.GetProperty("title").GetString()!,
        entry.GetProperty("message").GetString()!,
        new DateTime(long.Parse(entry.GetProperty("fireTime").GetString()!, NumberStyles.None, CultureInfo.InvariantCulture), DateTimeKind.Local)));

    /// <summary>
    /// Wraps each item in its own object, so writeFields must add only properties. No items gives
    /// "[]", which reads back as an empty list.
    /// </summary>
    private static string Write<T>(IEnumerable<T> items, Action<Utf8JsonWriter, T> writeFields)
    {
        using var buffer = new MemoryStream();
        // The writer buffers its output, so this inner block must end, flushing it, before the
        // bytes are taken below.
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartArray();
            foreach (var item in items)
            {
                writer.WriteStartObject();
                writeFields(writer, item);
                writer.WriteEndObject();
            }

            writer.WriteEndArray();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>
    /// The key serves only to name the damaged entry in the error message.
    /// </summary>
    private static List<T> Read<T>(string key, string text, Func<JsonElement, T> readEntry)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            // The spread runs readEntry on all elements here, while the document is still open and
            // the catch still applies; a lazy sequence would escape both.
            return [.. document.RootElement.EnumerateArray().Select(readEntry)];
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException or FormatException or OverflowException or ArgumentException)
        {
            throw new KeyValueStoreException($"The stored \"{key}\" is not the list the game writes there: {e.Message}", e);
        }
    }
}
