namespace Pralinor.Core.Platform;

/// <summary>
/// Game time is counted in whole microseconds so that fixed steps, fast-forward and replays add up to
/// exactly the same instants; floating-point sums of frame times would drift apart between the modes.
/// </summary>
internal static class GameTicks
{
    public const long PerSecond = 1_000_000;

    // About 31 years: far beyond any wait the game makes, and far from overflowing when added to the clock.
    private const long Longest = 1_000_000_000_000_000;

    /// <summary>Converts a wait or frame length to ticks; negative lengths count as zero.</summary>
    public static long FromSeconds(double seconds, string parameterName)
    {
        if (double.IsNaN(seconds) || double.IsInfinity(seconds))
        {
            throw new ArgumentOutOfRangeException(parameterName, seconds, "A game time length must be a finite number of seconds.");
        }

        return (long)Math.Clamp(Math.Round(seconds * PerSecond), 0, Longest);
    }

    /// <summary>Converts a point on the clock to ticks; positive infinity means "no limit".</summary>
    public static long FromTime(double seconds)
    {
        if (double.IsPositiveInfinity(seconds) || seconds * PerSecond >= long.MaxValue)
        {
            return long.MaxValue;
        }

        return (long)Math.Round(Math.Max(seconds, 0) * PerSecond);
    }

    public static double ToSeconds(long ticks) => ticks / (double)PerSecond;
}
