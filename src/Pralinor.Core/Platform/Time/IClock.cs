namespace Pralinor.Core.Platform;

/// <summary>
/// The calendar date and time, for what depends on real days (daily bonus, rewarded-video limits, reminders).
/// Game timing never uses it: that is the scheduler's clock.
/// </summary>
public interface IClock
{
    /// <summary>The local date and time of the player's machine.</summary>
    DateTime Now { get; }

    DateTime UtcNow { get; }
}
