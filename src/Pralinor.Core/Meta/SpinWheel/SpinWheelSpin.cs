using Pralinor.Game.Common;

namespace Pralinor.Core.Meta;

/// <summary>One spin of the wheel: the segment it landed on and its prize, which can be granted only once.</summary>
public sealed class SpinWheelSpin
{
    private readonly CoinsSystem coins;
    private readonly PlayerData playerData;

    internal SpinWheelSpin(int selectedItem, SpinWheelItem item, CoinsSystem coins, PlayerData playerData)
    {
        this.selectedItem = selectedItem;
        this.item = item;
        this.coins = coins;
        this.playerData = playerData;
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
    /// Grants the prize the first time it is called, when the wheel has stopped; later calls grant nothing, so a
    /// repeated end of the animation cannot pay twice. False when nothing was granted by this call.
    /// </summary>
    public bool Grant()
    {
        if (Granted)
        {
            return false;
        }

        Granted = true;
        return RewardGranting.Grant(item.type, item.amount, coins, playerData);
    }
}
