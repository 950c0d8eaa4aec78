using Pralinor.Game.Common;

namespace Pralinor.Core.Meta;

/// <summary>
/// One spin of the wheel: the segment it landed on and its prize. The prize is in the store from the spin on (with
/// its payment); it is handed to the player, once, when the wheel stops.
/// </summary>
public sealed class SpinWheelSpin
{
    internal SpinWheelSpin(int selectedItem, SpinWheelItem item)
    {
        this.selectedItem = selectedItem;
        this.item = item;
    }

    /// <summary>The segment the wheel stops on, 0–7.</summary>
    public readonly int selectedItem;

    /// <summary>The prize on that segment.</summary>
    public readonly SpinWheelItem item;

    /// <summary>True once the prize has been granted.</summary>
    public bool Granted { get; private set; }

    /// <summary>The wheel animation's trigger for the chosen segment.</summary>
    public string Trigger => SpinWheelSegments.Triggers[selectedItem];

    /// <summary>
    /// Hands the prize over the first time it is called, when the wheel has stopped; it was stored with the spin, so
    /// this writes nothing, and later calls hand over nothing. False when this call handed over no prize (a repeated
    /// call, or a kind that grants nothing).
    /// </summary>
    public bool Grant()
    {
        if (Granted)
        {
            return false;
        }

        Granted = true;
        return item.type is >= DailyBonusType.Coins1 and <= DailyBonusType.Coins6 || RewardGranting.BoosterOf(item.type) is not null;
    }
}
