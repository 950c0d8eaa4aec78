namespace Pralinor.Core.Meta;

/// <summary>A reminder handed to the system: shown on its channel at <see cref="FireTime"/>, local time.</summary>
public sealed record ScheduledNotification(string ChannelId, string Title, string Message, DateTime FireTime);
