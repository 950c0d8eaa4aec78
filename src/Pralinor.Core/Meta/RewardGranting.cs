using Pralinor.Core.Platform;
using Pralinor.Game.Common;

namespace Pralinor.Core.Meta;

/// <summary>
/// How a reward item reaches the player, the same for the daily bonus, the spin wheel, level rewards and
/// rewarded videos: coin kinds through the coin account, the four booster kinds onto their stock, anything
/// else (lives, reserved kinds) not at all.
/// </summary>
public static class RewardGranting
{
    /// <summary>Grants <paramref name="amount"/> of <paramref name="type"/>; false when the kind grants nothing.</summary>
    public static bool Grant(DailyBonusType type, int amount, CoinsSystem coins, PlayerData playerData) =>
        Grant(type, amount, coins, playerData, new StoreBatch());

    /// <summary>
    /// Grants <paramref name="amount"/> of <paramref name="type"/> in one store write with <paramref name="earnedBy"/>,
    /// the record of what earned it, so a kill never keeps the one without the other; the record is stored also when
    /// the kind grants nothing. False when the kind grants nothing.
    /// </summary>
    public static bool Grant(DailyBonusType type, int amount, CoinsSystem coins, PlayerData playerData, StoreBatch earnedBy)
    {
        ArgumentNullException.ThrowIfNull(coins);
        var earnedCoins = AddTo(earnedBy, type, amount, playerData);
        if (IsCoins(type))
        {
            coins.BuyCoins(earnedCoins, earnedBy);
            return true;
        }

        if (earnedBy.Writes.Count > 0)
        {
            playerData.Store.Apply(earnedBy);
        }

        return BoosterOf(type) is not null;
    }

    /// <summary>
    /// Adds the store writes of a reward to <paramref name="goods"/> without applying them, for a caller that lands
    /// the reward with other writes: a booster kind's new stock is added; a coin kind's amount is returned for the
    /// caller's balance (0 for any other kind).
    /// </summary>
    public static int AddTo(StoreBatch goods, DailyBonusType type, int amount, PlayerData playerData)
    {
        ArgumentNullException.ThrowIfNull(goods);
        ArgumentNullException.ThrowIfNull(playerData);
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        if (BoosterOf(type) is { } kind)
        {
            goods.SetInt(StoreKeys.NumBoosters(kind), (int)Math.Min((long)playerData.GetBoosters(kind) + amount, int.MaxValue));
        }

        return IsCoins(type) ? amount : 0;
    }

    private static bool IsCoins(DailyBonusType type) => type is >= DailyBonusType.Coins1 and <= DailyBonusType.Coins6;

    /// <summary>The booster a reward kind adds to, or null for a kind that is no booster.</summary>
    public static BoosterType? BoosterOf(DailyBonusType type) => type switch
    {
        DailyBonusType.Lollipop => BoosterType.Lollipop,
        DailyBonusType.Bomb => BoosterType.Bomb,
        DailyBonusType.Switch => BoosterType.Switch,
        DailyBonusType.ColorBomb => BoosterType.ColorBomb,
        _ => null,
    };

    /// <summary>The reward kind of a booster, as reported when boosters are bought with coins.</summary>
    public static DailyBonusType RewardKindOf(BoosterType booster) => booster switch
    {
        BoosterType.Lollipop => DailyBonusType.Lollipop,
        BoosterType.Bomb => DailyBonusType.Bomb,
        BoosterType.Switch => DailyBonusType.Switch,
        BoosterType.ColorBomb => DailyBonusType.ColorBomb,
        _ => throw new ArgumentOutOfRangeException(nameof(booster), booster, "Not a booster."),
    };
}
