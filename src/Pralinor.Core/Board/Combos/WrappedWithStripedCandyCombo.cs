namespace Pralinor.Game.Common;

/// <summary>A wrapped and a striped candy swapped together: a cross three rows and three columns wide.</summary>
public sealed class WrappedWithStripedCandyCombo : AreaCombo
{
    public WrappedWithStripedCandyCombo(Tile tileA, Tile tileB)
        : base(tileA, tileB)
    {
    }

    protected override string Sound => LineSound;

    protected override void Collect(ComboReach reach, int cx, int cy)
    {
        ArgumentNullException.ThrowIfNull(reach);
        reach.AddRows(cy - 1, cy + 1);
        reach.AddColumns(cx - 1, cx + 1);
    }
}
