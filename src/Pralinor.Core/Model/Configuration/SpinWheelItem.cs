namespace Pralinor.Game.Common;

/// <summary>A reward item: a segment of the spin wheel, a level reward or a rewarded-video reward.</summary>
public class SpinWheelItem
{
    public DailyBonusType type;
    public int amount;

    public SpinWheelItem()
    {
    }

    public SpinWheelItem(DailyBonusType type, int amount)
    {
        this.type = type;
        this.amount = amount;
    }
}
