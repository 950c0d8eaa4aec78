using Pralinor.Core.Platform;
using Pralinor.Game.Common;

namespace Pralinor.Core.Meta;

/// <summary>
/// The wheel's daily rules on the calendar: the first spin of a day is free, each later one costs
/// `spinWheelCost` plus `spinWheelCostIncrement` for every paid spin before it that day. "date_last_spin" holds
/// the day of the last spin and "num_spins" the spins since the day's free one, that one included.
/// </summary>
public sealed class SpinWheelRules(PlayerData playerData, CoinsSystem coins, IClock clock, GameRandom random)
{
    private static readonly TimeSpan OneDay = TimeSpan.FromHours(24);

    private readonly PlayerData playerData = playerData ?? throw new ArgumentNullException(nameof(playerData));
    private readonly CoinsSystem coins = coins ?? throw new ArgumentNullException(nameof(coins));
    private readonly IClock clock = clock ?? throw new ArgumentNullException(nameof(clock));
    private readonly GameRandom random = random ?? throw new ArgumentNullException(nameof(random));

    /// <summary>
    /// Decides the price of the spin of a wheel being opened, once per opening. A last spin less than 24 hours after
    /// its midnight (that is, today) makes it paid; otherwise it is free and "num_spins" starts again at 0.
    /// </summary>
    public SpinPrice Open(int spinWheelCost, int spinWheelCostIncrement)
    {
        if (playerData.DateLastSpin is { } lastSpin && clock.Now - lastSpin < OneDay)
        {
            var cost = spinWheelCost + ((long)spinWheelCostIncrement * (playerData.NumSpins - 1));
            // A price is never negative nor beyond what the store can hold, whatever the stored count says.
            return new SpinPrice(false, (int)Math.Clamp(cost, 0, int.MaxValue));
        }

        playerData.NumSpins = 0;
        return new SpinPrice(true, 0);
    }

    /// <summary>
    /// Spins once at <paramref name="price"/>: a paid spin the balance does not cover does not happen (null, nothing
    /// spent or stored); otherwise a segment is chosen uniformly from the eight, and the price, the spin counted for
    /// today and the prize are stored in one write, so a kill while the wheel turns keeps the prize it paid for.
    /// <see cref="SpinWheelSpin.Grant"/> marks the prize given when the wheel stops.
    /// </summary>
    /// <exception cref="InvalidOperationException">The configuration has fewer than eight prizes.</exception>
    public SpinWheelSpin? Spin(SpinPrice price, IReadOnlyList<SpinWheelItem> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        if (items.Count < SpinWheelSegments.Count)
        {
            throw new InvalidOperationException(
                "The wheel has " + items.Count + " prizes; it needs " + SpinWheelSegments.Count + ".");
        }

        if (!price.isFreeSpin && coins.Coins < price.spinCost)
        {
            return null;
        }

        var selectedItem = random.Range(0, SpinWheelSegments.Count);
        var item = items[selectedItem];
        var paidFor = new StoreBatch()
            .SetInt(StoreKeys.NumSpins, playerData.NumSpins + 1)
            .SetString(StoreKeys.DateLastSpin, StoreDate.Format(clock.Now));
        var earnedCoins = RewardGranting.AddTo(paidFor, item.type, item.amount, playerData);
        coins.SpendAndEarn(price.isFreeSpin ? 0 : price.spinCost, earnedCoins, paidFor);
        return new SpinWheelSpin(selectedItem, item);
    }
}
