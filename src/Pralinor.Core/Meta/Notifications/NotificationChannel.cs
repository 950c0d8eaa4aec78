namespace Pralinor.Core.Meta;

/// <summary>A channel the system files the game's notifications under, with the importance it shows them with.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, int Importance)
{
    public const string GameChannelId = "tessel_gems_notifications";

    /// <summary>The importance the system shows as high: sound and a heads-up banner.</summary>
    public const int HighImportance = 4;

    /// <summary>The one channel the game's reminders go out on.</summary>
    public static NotificationChannel Game { get; } = new(GameChannelId, "Default Channel", "Game notifications", HighImportance);
}
