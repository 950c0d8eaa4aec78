using Pralinor.Core.Platform;

namespace Pralinor.Core.Meta;

/// <summary>
/// The coin account: the only code that changes the stored "num_coins". Every change is stored first and
/// then published on <see cref="CoinsChanged"/>, so a display never shows a balance the store does not hold.
/// </summary>
public sealed class CoinsSystem(PlayerData playerData)
{
    private readonly PlayerData playerData = playerData ?? throw new ArgumentNullException(nameof(playerData));

    /// <summary>The new balance after every grant or spending, published synchronously to each subscriber.</summary>
    public ChangeStream<int> CoinsChanged { get; } = new();

    /// <summary>The stored balance.</summary>
    public int Coins => playerData.Coins;

    /// <summary>
    /// Grants coins: balance = stored balance + <paramref name="amount"/>, stored, then published (also when the
    /// amount is 0). A balance that would pass the largest storable number stays at that number.
    /// </summary>
    public void BuyCoins(int amount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        Change((int)Math.Min((long)playerData.Coins + amount, int.MaxValue));
    }

    /// <summary>
    /// Grants coins (as <see cref="BuyCoins(int)"/>) together with what earned them: the higher balance and the
    /// writes in <paramref name="earnedBy"/> land in one batch, so a kill never keeps the one without the other.
    /// Published once stored.
    /// </summary>
    public void BuyCoins(int amount, StoreBatch earnedBy)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        ArgumentNullException.ThrowIfNull(earnedBy);
        Change((int)Math.Min((long)playerData.Coins + amount, int.MaxValue), earnedBy);
    }

    /// <summary>
    /// Takes coins: balance = max(0, stored balance − <paramref name="amount"/>), stored, then published. Callers
    /// check the price against <see cref="Coins"/> first; the floor at 0 only guards one that did not.
    /// </summary>
    public void SpendCoins(int amount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        Change((int)Math.Max(0L, (long)playerData.Coins - amount));
    }

    /// <summary>
    /// Pays for goods the store keeps: the lower balance (as <see cref="SpendCoins(int)"/>) and the goods' own writes
    /// in <paramref name="goods"/> land in one batch, so a kill never keeps the coins' loss without the goods. Published
    /// once stored.
    /// </summary>
    public void SpendCoins(int amount, StoreBatch goods)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        ArgumentNullException.ThrowIfNull(goods);
        Change((int)Math.Max(0L, (long)playerData.Coins - amount), goods);
    }

    /// <summary>
    /// Pays <paramref name="price"/> and earns <paramref name="earned"/> coins in one write with <paramref name="goods"/>:
    /// balance = max(0, stored balance − price) + earned (kept within the largest storable number), so a kill keeps
    /// the payment, what it bought and what it won together or none of them. Published once stored.
    /// </summary>
    public void SpendAndEarn(int price, int earned, StoreBatch goods)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(price);
        ArgumentOutOfRangeException.ThrowIfNegative(earned);
        ArgumentNullException.ThrowIfNull(goods);
        Change((int)Math.Min(Math.Max(0L, (long)playerData.Coins - price) + earned, int.MaxValue), goods);
    }

    private void Change(int balance, StoreBatch alongside)
    {
        playerData.Store.Apply(alongside.SetInt(StoreKeys.NumCoins, balance));
        CoinsChanged.Publish(balance);
    }

    private void Change(int balance)
    {
        playerData.Coins = balance;
        CoinsChanged.Publish(balance);
    }
}
