using Pralinor.Core.Platform;

namespace Pralinor.Core.Meta;

/// <summary>
/// Extra moves bought with coins live only in the attempt in play, which a kill ends without a trace. So the price
/// is stored with a credit, "extra_moves_paid", in one write; the credit is settled (removed) once the moves have
/// been played out — the attempt won, run out again, restarted or left — and a credit still there at the next start
/// means the game stopped while the moves were unplayed: their coins are given back, in one write.
/// </summary>
public sealed class ExtraMovesPurchase(PlayerData playerData, CoinsSystem coins)
{
    private readonly PlayerData playerData = playerData ?? throw new ArgumentNullException(nameof(playerData));
    private readonly CoinsSystem coins = coins ?? throw new ArgumentNullException(nameof(coins));

    /// <summary>Pays <paramref name="price"/> for extra moves: the lower balance and the credit land together.</summary>
    public void Buy(int price)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(price);
        var credit = (int)Math.Min((long)playerData.Store.GetInt(StoreKeys.ExtraMovesPaid) + price, int.MaxValue);
        coins.SpendCoins(price, new StoreBatch().SetInt(StoreKeys.ExtraMovesPaid, credit));
    }

    /// <summary>The bought moves have been played out: the credit goes. Writes nothing when there is none.</summary>
    public void Settle()
    {
        if (playerData.Store.HasKey(StoreKeys.ExtraMovesPaid))
        {
            playerData.Store.DeleteKey(StoreKeys.ExtraMovesPaid);
        }
    }

    /// <summary>
    /// At the start of a run: gives back the coins of moves a stopped game left unplayed, with the credit removed in
    /// the same write. The coins given back; 0 when there was no credit.
    /// </summary>
    public int RefundUnplayed()
    {
        var credit = playerData.Store.GetInt(StoreKeys.ExtraMovesPaid);
        if (!playerData.Store.HasKey(StoreKeys.ExtraMovesPaid))
        {
            return 0;
        }

        var refund = Math.Max(0, credit);
        coins.BuyCoins(refund, new StoreBatch().DeleteKey(StoreKeys.ExtraMovesPaid));
        return refund;
    }
}
