namespace Pralinor.Core.Meta;

/// <summary>What one opening of the wheel charges for its spin: nothing for the day's first, coins after it.</summary>
public readonly struct SpinPrice(bool isFreeSpin, int spinCost)
{
    /// <summary>The day's first spin.</summary>
    public readonly bool isFreeSpin = isFreeSpin;

    /// <summary>The coins a paid spin takes; 0 for a free one.</summary>
    public readonly int spinCost = spinCost;
}
