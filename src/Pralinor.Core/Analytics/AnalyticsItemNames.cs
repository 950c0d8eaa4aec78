using Pralinor.Game.Common;

namespace Pralinor.Core.Analytics;

/// <summary>How earned and spent items are named in the events.</summary>
public static class AnalyticsItemNames
{
    /// <summary>
    /// The currency name of an earned item. Lives and the switch booster are reported as "Coins" and the lollipop as
    /// "Mallet", as the game has always reported them; null for the reserved kinds, which are never reported.
    /// </summary>
    public static string? Earned(DailyBonusType item) => item switch
    {
        DailyBonusType.Coins1 or DailyBonusType.Coins2 or DailyBonusType.Coins3
            or DailyBonusType.Coins4 or DailyBonusType.Coins5 or DailyBonusType.Coins6 => item.ToString(),
        DailyBonusType.Lives or DailyBonusType.Switch => "Coins",
        DailyBonusType.Lollipop => "Mallet",
        DailyBonusType.Bomb => "Bomb",
        DailyBonusType.ColorBomb => "ColorBomb",
        _ => null,
    };

    /// <summary>The item type of a spending; null for a value that names no spending.</summary>
    public static string? SpentType(SinkResourceType item) => item switch
    {
        SinkResourceType.BoosterBundle or SinkResourceType.ExtraMoves => "Currency",
        SinkResourceType.ExtraAdMoves => "Ad",
        SinkResourceType.Lollipop or SinkResourceType.Bomb or SinkResourceType.Switch or SinkResourceType.ColorBomb => "Booster",
        _ => null,
    };
}
