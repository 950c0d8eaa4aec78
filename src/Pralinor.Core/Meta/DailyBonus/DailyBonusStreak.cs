using Pralinor.Core.Platform;
using Pralinor.Game.Common;

namespace Pralinor.Core.Meta;

/// <summary>
/// The 7-day cycle of the daily bonus on the calendar: whether today's bonus is due, which day of the cycle it is,
/// and the store's record of it ("date_last_played", the midnight of the last bonus day, and "daily_bonus_day",
/// the day offered next).
/// </summary>
public sealed class DailyBonusStreak(PlayerData playerData, IClock clock)
{
    /// <summary>Days in the cycle; the one after the last is the first again.</summary>
    public const int CycleLength = 7;

    private static readonly TimeSpan OneDay = TimeSpan.FromHours(24);

    private readonly PlayerData playerData = playerData ?? throw new ArgumentNullException(nameof(playerData));
    private readonly IClock clock = clock ?? throw new ArgumentNullException(nameof(clock));

    /// <summary>
    /// Whether a bonus is due now. The hours are counted from the midnight that starts the last bonus day, so fewer
    /// than 24 mean it was today, 24 to 48 yesterday, and more a missed day. A last day later than today (the
    /// machine's clock was set back) counts as today, so setting the clock back earns nothing.
    /// </summary>
    public DailyBonusDue Check()
    {
        if (playerData.DateLastPlayed is not { } lastDay)
        {
            return DailyBonusDue.Continue;
        }

        var sinceLastDay = clock.Now - lastDay;
        if (sinceLastDay < OneDay)
        {
            return DailyBonusDue.None;
        }

        return sinceLastDay < 2 * OneDay ? DailyBonusDue.Continue : DailyBonusDue.Restart;
    }

    /// <summary>
    /// Gives today's bonus: returns the day of the cycle to offer and records today as the last bonus day with the
    /// following day as the next one, in one store write. The record is made as the bonus is offered, so a bonus
    /// closed without being claimed is forfeited and the cycle still moves on. <see cref="DailyBonusDue.Restart"/>
    /// offers the first day. A stored day outside the cycle also starts it again, as a broken record earns no
    /// unknown day.
    /// </summary>
    public int Award(DailyBonusDue due)
    {
        if (due == DailyBonusDue.None)
        {
            throw new ArgumentOutOfRangeException(nameof(due), due, "No daily bonus is due.");
        }

        var stored = playerData.DailyBonusDay;
        var day = due == DailyBonusDue.Restart || stored is < 0 or >= CycleLength ? 0 : stored;
        playerData.Store.Apply(new StoreBatch()
            .SetString(StoreKeys.DateLastPlayed, StoreDate.Format(clock.Now))
            .SetInt(StoreKeys.DailyBonusDay, (day + 1) % CycleLength));
        return day;
    }

    /// <summary>The reward of <paramref name="day"/> in the configured cycle.</summary>
    /// <exception cref="InvalidOperationException">The configuration has fewer than seven days.</exception>
    public static DailyBonusItem ItemOf(GameConfiguration configuration, int day)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        ArgumentOutOfRangeException.ThrowIfNegative(day);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(day, CycleLength);
        if (configuration.dailyBonus.Count < CycleLength)
        {
            throw new InvalidOperationException(
                "The configuration's dailyBonus has " + configuration.dailyBonus.Count + " days; the daily bonus needs " + CycleLength + ".");
        }

        return configuration.dailyBonus[day];
    }
}
