namespace Pralinor.Game.Common;

/// <summary>The conversions between the game's kinds that several subsystems rely on.</summary>
public static class VocabularyConversions
{
    /// <summary>A colour gives the candy type of the same number; anything past the six colours is a random candy.</summary>
    public static CandyType ToCandyType(this CandyColor color) =>
        (int)color is >= 0 and <= 5 ? (CandyType)(int)color : CandyType.RandomCandy;

    /// <summary>A booster spent in play is recorded under the spending kind of the same name.</summary>
    public static SinkResourceType ToSinkResource(this BoosterType booster) => booster switch
    {
        BoosterType.Lollipop => SinkResourceType.Lollipop,
        BoosterType.Bomb => SinkResourceType.Bomb,
        BoosterType.Switch => SinkResourceType.Switch,
        BoosterType.ColorBomb => SinkResourceType.ColorBomb,
        _ => throw new ArgumentOutOfRangeException(nameof(booster), booster, "Not a booster kind."),
    };

    /// <summary>Reward items 7 to 10 grant boosters 0 to 3 in the same order; other items grant none.</summary>
    public static BoosterType? ToBooster(this DailyBonusType item) =>
        item is >= DailyBonusType.Lollipop and <= DailyBonusType.ColorBomb
            ? (BoosterType)(item - DailyBonusType.Lollipop)
            : null;

    /// <summary>The reward item that grants the booster: boosters 0 to 3 are items 7 to 10 in the same order.</summary>
    public static DailyBonusType ToRewardItem(this BoosterType booster) =>
        booster is >= BoosterType.Lollipop and <= BoosterType.ColorBomb
            ? DailyBonusType.Lollipop + (int)booster
            : throw new ArgumentOutOfRangeException(nameof(booster), booster, "Not a booster kind.");

    /// <summary>True for the colourless colour bomb, which has no candy colour.</summary>
    public static bool IsColorBomb(this SpecialCandyType type) => (int)type >= 18;

    /// <summary>The colour of a striped or wrapped special candy type (value mod 6).</summary>
    public static CandyColor ColorOf(this SpecialCandyType type) => (CandyColor)((int)type % 6);
}
