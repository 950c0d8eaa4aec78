/*
 * Checks how the daily bonus streak works out what is due from the stored date, the stored day and
 * the clock. Check answers None, Continue or Restart by calendar date, not by hours passed. Award
 * takes that answer, returns the day offered (0 to 6) and stores today's date with the day to
 * offer next, so a further Check on the same day gives None. ItemOf separately maps a day to its
 * configured reward.
 */
using Pralinor.Core.Meta;
using Pralinor.Core.Platform;
using Pralinor.Game.Common;

namespace Pralinor.Tests.Meta.DailyBonus;

public class DailyBonusStreakTests
{
    /// <summary>
    /// Midnight of the first visit's day; a test adds hours where the time of day matters.
    /// </summary>
    private static readonly DateTime Claimed = new(2026, 12, 23);

    [Theory]
    // never claimed: the first day, whatever the hour
    [InlineData(null, null, "12/23/2026 18:30", DailyBonusDue.Continue, 0)]
    // claimed today, also late at night and with the clock set back: nothing
    [InlineData("12/23/2026 00:00:00", 1, "12/23/2026 00:00", DailyBonusDue.None, null)]
    [InlineData("12/23/2026 00:00:00", 1, "12/23/2026 23:59", DailyBonusDue.None, null)]
    [InlineData("12/23/2026 00:00:00", 1, "12/20/2026 12:00", DailyBonusDue.None, null)]
    // claimed yesterday: the next day, from the first minute of today to its last
    [InlineData("12/23/2026 00:00:00", 1, "12/24/2026 00:00", DailyBonusDue.Continue, 1)]
    [InlineData("12/23/2026 00:00:00", 4, "12/24/2026 23:59", DailyBonusDue.Continue, 4)]
    // the last day of the cycle is followed by the first
    [InlineData("12/23/2026 00:00:00", 6, "12/24/2026 09:00", DailyBonusDue.Continue, 6)]
    // a whole day missed: the cycle starts again
    [InlineData("12/23/2026 00:00:00", 4, "12/25/2026 00:00", DailyBonusDue.Restart, 0)]
    [InlineData("12/23/2026 00:00:00", 4, "03/02/2027 15:00", DailyBonusDue.Restart, 0)]
    // a stored day outside the cycle starts it again instead of failing
    [InlineData("12/23/2026 00:00:00", 9, "12/24/2026 09:00", DailyBonusDue.Continue, 0)]
    [InlineData("12/23/2026 00:00:00", -2, "12/24/2026 09:00", DailyBonusDue.Continue, 0)]
    public void The_visit_day_decides_which_day_of_the_cycle_is_given(
        string? storedDate, int? storedDay, string visit, DailyBonusDue expectedDue, int? expectedDay)
    {
        var store = new MemoryKeyValueStore();
        // A null leaves the key out of the store altogether, which is the state of a player who
        // has never claimed.
        if (storedDate is not null)
        {
            store.SetString("date_last_played", storedDate);
        }

        if (storedDay is { } day)
        {
            store.SetInt("daily_bonus_day", day);
        }

        // The invariant culture reads the month first, whatever the machine's own settings are.
        var now = DateTime.Parse(visit, System.Globalization.CultureInfo.InvariantCulture);
        var streak = new DailyBonusStreak(new PlayerData(store), new ManualClock(now));

        var due = streak.Check();

        Assert.Equal(expectedDue, due);
        // With no day expected, nothing is awarded, and Check must have left the stored date as it
        // was.
        if (expectedDay is not { } offered)
        {
            Assert.Equal(storedDate, store.GetString("date_last_played"));
            return;
        }

        Assert.Equal(offered, streak.Award(due));
        // The time is always written as midnight, so the hour of a claim is lost. A claim late in
        // the evening therefore still allows the next one in the first minute of the following
        // day.
        Assert.Equal(now.Date.ToString("MM/dd/yyyy", System.Globalization.CultureInfo.InvariantCulture) + " 00:00:00", store.GetString("date_last_played"));
        // The store holds the day to offer next, not the one just given: after day 4 it holds 5,
        // and after day 6 it holds (6 + 1) % 7 = 0.
        Assert.Equal((offered + 1) % 7, store.GetInt("daily_bonus_day"));
        Assert.Equal(DailyBonusDue.None, streak.Check());
    }

    [Fact]
    public void Eight_days_in_a_row_walk_the_cycle_once_and_wrap_with_the_record_read_back_after_each_restart()
    {
        var clock = new ManualClock(Claimed.AddHours(20));
        IReadOnlyList<KeyValuePair<string, StoreValue>> saved = [];
        var offered = new List<int>();
        for (var visit = 0; visit < 8; visit++)
        {
            // Each day is a new run of the game on the store text the last run left.
            var store = new MemoryKeyValueStore(saved);
            var streak = new DailyBonusStreak(new PlayerData(store), clock);
            var due = streak.Check();
            offered.Add(streak.Award(due));
            // A new streak object on the same store must also answer None, which shows that the
            // claim was stored and not just remembered by the first object.
            Assert.Equal(DailyBonusDue.None, new DailyBonusStreak(new PlayerData(store), clock).Check());
            // Only these two values pass to the next visit, so the streak can't lean on anything
            // kept in memory.
            saved = [new("date_last_played", StoreValue.Of(store.GetString("date_last_played"))),
                new("daily_bonus_day", StoreValue.Of(store.GetInt("daily_bonus_day")))];
            // The visits alternate between 20:00 and 23:00: 27 hours lead from 20:00 to 23:00 on
            // the next day, and 21 hours lead back to 20:00 on the day after. Each step lands on
            // the next date, though none is exactly 24 hours.
            clock.Advance(TimeSpan.FromHours(visit % 2 == 0 ? 27 : 21));
        }

        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 0], offered);
    }

    [Fact]
    public void Nothing_is_awarded_when_none_is_due_and_an_unreadable_date_counts_as_no_day()
    {
        var store = new MemoryKeyValueStore();
        store.SetString("date_last_played", "yesterday");
        var streak = new DailyBonusStreak(new PlayerData(store), new ManualClock(Claimed));
        var fresh = new DailyBonusStreak(new PlayerData(new MemoryKeyValueStore()), new ManualClock(Claimed));

        Assert.Equal(fresh.Check(), streak.Check());
        // Award refuses None before it writes, so the unreadable date is still in the store
        // afterwards.
        Assert.Throws<ArgumentOutOfRangeException>(() => streak.Award(DailyBonusDue.None));
        Assert.Equal("yesterday", store.GetString("date_last_played"));
    }

    [Fact]
    public void The_days_rewards_come_from_the_configured_cycle_and_a_short_cycle_is_refused()
    {
        var configuration = new GameConfiguration();
        // Day d gets the type Coins1 + d and the amount 10 × (d + 1), so day 2 gives Coins3 and
        // day 6 gives 70.
        configuration.dailyBonus = [.. Enumerable.Range(0, 7).Select(day => new DailyBonusItem(DailyBonusType.Coins1 + day, 10 * (day + 1)))];

        Assert.Equal(70, DailyBonusStreak.ItemOf(configuration, 6).amount);
        Assert.Equal(DailyBonusType.Coins3, DailyBonusStreak.ItemOf(configuration, 2).type);

        configuration.dailyBonus.RemoveAt(6);
        // Day 0 still has its item among the six left, yet it is refused: the length of the whole
        // cycle is checked, not just the index asked for.
        var error = Assert.Throws<InvalidOperationException>(() => DailyBonusStreak.ItemOf(configuration, 0));
        Assert.Contains("dailyBonus", error.Message, StringComparison.Ordinal);
    }
}
