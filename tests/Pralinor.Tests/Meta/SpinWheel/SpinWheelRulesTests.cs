/*
 * Plays the spin wheel against an in-memory store and a hand-moved clock to pin its prices, its
 * odds and the way it saves. Open turns the stored spin day and count into a price, Spin takes
 * that price and returns the landed prize or null when the coins do not suffice, and Grant hands
 * the prize over once. The nested Wheel class wires the rules, the player data and the coins to
 * one shared store, so a test can set up or inspect any state by its raw key. The random source is
 * seeded, which makes every landing repeatable.
 */
using Pralinor.Core.Meta;
using Pralinor.Core.Platform;
using Pralinor.Game.Common;

namespace Pralinor.Tests.Meta.SpinWheel;

public class SpinWheelRulesTests
{
    /// <summary>
    /// The order is part of the tests: selectedItem is an index into this list, and a seed picks an
    /// index, so moving a prize changes what a seeded spin wins.
    /// </summary>
    private static readonly List<SpinWheelItem> Prizes =
    [
        new(DailyBonusType.Coins1, 10), new(DailyBonusType.Lollipop, 1), new(DailyBonusType.Coins2, 25),
        new(DailyBonusType.Bomb, 2), new(DailyBonusType.Coins3, 50), new(DailyBonusType.Lives, 1),
        new(DailyBonusType.Coins5, 100), new(DailyBonusType.ColorBomb, 1),
    ];

    private sealed class Wheel
    {
        public readonly MemoryKeyValueStore store = new();
        public readonly ManualClock clock = new(new DateTime(2026, 12, 23, 9, 0, 0));
        public readonly PlayerData playerData;
        public readonly CoinsSystem coins;
        public readonly SpinWheelRules rules;

        public Wheel(int coinBalance, int seed = 7)
        {
            playerData = new PlayerData(store);
            // The balance is stored before CoinsSystem is built over the same data, so it counts
            // whether the system reads it at construction or later.
            store.SetInt("num_coins", coinBalance);
            coins = new CoinsSystem(playerData);
            rules = new SpinWheelRules(playerData, coins, clock, new GameRandom(seed));
        }
    }

    [Fact]
    public void The_days_first_spin_is_free_later_ones_cost_more_each_and_the_next_day_is_free_again()
    {
        var wheel = new Wheel(1000);
        var prices = new List<string>();
        // The openings fall at 9, 13, 17 and 21 o'clock of the same day. The last advance takes
        // the clock past midnight, but it is set again before the next opening.
        for (var opening = 0; opening < 4; opening++)
        {
            var price = wheel.rules.Open(100, 50);
            prices.Add(price.isFreeSpin ? "free" : price.spinCost.ToString(System.Globalization.CultureInfo.InvariantCulture));
            // Spin gives null when the balance is too low; 1000 coins cover the 100 + 150 + 200
            // charged here, so the null-forgiving mark holds.
            wheel.rules.Spin(price, Prizes)!.Grant();
            wheel.clock.Advance(TimeSpan.FromHours(4));
        }

        // The price is cost + increment × (spins so far − 1): after one spin 100, after two 100 +
        // 50 = 150, after three 100 + 100 = 200.
        Assert.Equal(["free", "100", "150", "200"], prices);
        // The free opening restarts the count; then each spin is one store write: its price (also 0) with the count,
        // the day and the prize, so a kill while the wheel turns keeps all of them or none.
        var spinWrites = wheel.store.Accesses
            .Where(access => access.Kind == StoreAccessKind.Set)
            .GroupBy(access => access.Batch)
            .Select(batch => string.Join(" ", batch.Select(access => access.Key).Order(StringComparer.Ordinal)))
            .Where(keys => keys.Contains("num_spins", StringComparison.Ordinal));
        // With seed 7 the first spin lands on the bombs, hence num_boosters_1 in its batch, and
        // the next three land on coins, whose prize shares the num_coins entry with the price.
        // Another seed or prize order would change these key lists.
        Assert.Equal(
            ["num_spins", "date_last_spin num_boosters_1 num_coins num_spins", .. Enumerable.Repeat("date_last_spin num_coins num_spins", 3)],
            spinWrites);
        Assert.Equal(4, wheel.store.GetInt("num_spins"));
        Assert.Equal("12/23/2026 00:00:00", wheel.store.GetString("date_last_spin"));

        // An opening without a spin does not count; the first opening of the next day is free and restarts the count.
        wheel.clock.Now = new DateTime(2026, 12, 24, 0, 0, 0);
        // Exactly midnight already belongs to the new day, as calendar days are compared and not
        // elapsed hours.
        Assert.True(wheel.rules.Open(100, 50).isFreeSpin);
        Assert.Equal(0, wheel.store.GetInt("num_spins"));
        // The reset count alone does not use up the free spin; only a spin stores the new day.
        Assert.True(wheel.rules.Open(100, 50).isFreeSpin);
    }

    /// <summary>
    /// Worked through the price formula: count 0 gives 100 + 50 × (0 − 1) = 50; with a cost of 10
    /// it would be −40 and is raised to 0; the largest count would pass the int range and is held
    /// at int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 50, 50)]
    [InlineData(0, 10, 50, 0)]
    [InlineData(int.MaxValue, 100, 50, int.MaxValue)]
    public void A_broken_spin_count_never_gives_a_negative_or_overflowing_price(int numSpins, int cost, int increment, int expected)
    {
        var wheel = new Wheel(0);
        // The stored day equals the day of the wheel's clock, so the opening is not free and the
        // count decides the price.
        wheel.store.SetString("date_last_spin", "12/23/2026 00:00:00");
        wheel.store.SetInt("num_spins", numSpins);

        var price = wheel.rules.Open(cost, increment);

        Assert.False(price.isFreeSpin);
        Assert.Equal(expected, price.spinCost);
    }

    [Fact]
    public void A_paid_spin_the_balance_does_not_cover_spends_and_stores_nothing()
    {
        // One coin short: a stored count of 1 makes the price exactly 100.
        var wheel = new Wheel(99);
        wheel.store.SetString("date_last_spin", "12/23/2026 00:00:00");
        wheel.store.SetInt("num_spins", 1);
        var published = new List<int>();
        // Subscribed before the spin, so that even a charge that was taken and paid back would
        // show up as a published balance.
        using var subscription = wheel.coins.CoinsChanged.Subscribe(published.Add);

        Assert.Null(wheel.rules.Spin(wheel.rules.Open(100, 50), Prizes));

        Assert.Equal(99, wheel.coins.Coins);
        Assert.Empty(published);
        Assert.Equal(1, wheel.store.GetInt("num_spins"));
    }

    [Fact]
    public void Seeded_spins_land_on_every_segment_about_equally_and_repeat_with_the_seed()
    {
        var counts = new int[8];
        var first = Landings(seed: 2026, spins: 8000, counts);

        // 8000 spins over 8 segments average 1000 each, and the range allows 10 percent either
        // way. The fixed seed makes the counts the same in each run, so the test cannot fail by
        // chance.
        Assert.All(counts, count => Assert.InRange(count, 900, 1100));
        Assert.Equal(first, Landings(seed: 2026, spins: 8000, new int[8]));
    }

    [Fact]
    public void The_prize_is_granted_once_through_its_own_channel()
    {
        var wheel = new Wheel(500);
        // ToList runs all 64 spins before the first Grant, so many ungranted spins exist side by
        // side. The free price is built by hand, without Open, and so leaves the balance out of
        // the question.
        var spins = Enumerable.Range(0, 64).Select(_ => wheel.rules.Spin(new SpinPrice(true, 0), Prizes)!).ToList();
        var expectedCoins = 500;
        var expectedBombs = 0;
        foreach (var spin in spins)
        {
            // Lives are the one prize here for which Grant answers false. Granted still becomes
            // true, so the spin counts as settled and cannot be granted again.
            var grants = spin.item.type != DailyBonusType.Lives;
            Assert.Equal(grants, spin.Grant());
            Assert.False(spin.Grant());
            Assert.True(spin.Granted);
            // The comparison relies on the coin types standing before the others in
            // DailyBonusType, with Coins6 as the last of them.
            expectedCoins += spin.item.type <= DailyBonusType.Coins6 ? spin.item.amount : 0;
            expectedBombs += spin.item.type == DailyBonusType.Bomb ? spin.item.amount : 0;
        }

        // Makes sure that the lives branch above was really exercised by these 64 spins.
        Assert.Contains(spins, spin => spin.item.type == DailyBonusType.Lives);
        Assert.Equal(expectedCoins, wheel.coins.Coins);
        Assert.Equal(expectedBombs, wheel.store.GetInt("num_boosters_1"));
        Assert.Equal(Prizes.IndexOf(spins[0].item), spins[0].selectedItem);
    }

    /// <summary>
    /// Spins a new wheel and returns the segments in order, adding each hit to the caller's counts,
    /// which needs one slot per prize. The new wheel restarts the random sequence, so equal seeds
    /// must give equal lists. The price is free, so a balance of 0 is enough.
    /// </summary>
    private static List<int> Landings(int seed, int spins, int[] counts)
    {
        var wheel = new Wheel(0, seed);
        var landings = new List<int>();
        for (var i = 0; i < spins; i++)
        {
            var spin = wheel.rules.Spin(new SpinPrice(true, 0), Prizes)!;
            counts[spin.selectedItem]++;
            landings.Add(spin.selectedItem);
        }

        return landings;
    }
}
