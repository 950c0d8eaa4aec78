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
        ArgumentNullException.ThrowIfNull(playerData);
        ArgumentNullException.ThrowIfNull(earnedBy);
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        if (type is >= DailyBonusType.Coins1 and <= DailyBonusType.Coins6)
        {
            coins.BuyCoins(amount, earnedBy);
            return true;
        }

        var booster = BoosterOf(type);
        if (booster is { } kind)
        {
            earnedBy.SetInt(StoreKeys.NumBoosters(kind), (int)Math.Min((long)playerData.GetBoosters(kind) + amount, int.MaxValue));
        }

        if (earnedBy.Writes.Count > 0)
        {
            playerData.Store.Apply(earnedBy);
        }

        return booster is not null;
    }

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
