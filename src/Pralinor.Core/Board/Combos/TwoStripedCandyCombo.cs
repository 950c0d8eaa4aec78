namespace Pralinor.Game.Common;

/// <summary>
/// Two striped candies swapped together: three rows (both horizontal), three columns (both vertical), or one row
/// and one column (crossed), all through the cell the dragged candy landed on.
/// </summary>
public sealed class TwoStripedCandyCombo : AreaCombo
{
    public TwoStripedCandyCombo(Tile tileA, Tile tileB)
        : base(tileA, tileB)
    {
    }

    protected override string Sound => LineSound;

    protected override void Collect(ComboReach reach, int cx, int cy)
    {
        ArgumentNullException.ThrowIfNull(reach);
        var a = ((StripedCandy)tileA).direction;
        var b = ((StripedCandy)tileB).direction;
        if (a == StripeDirection.Horizontal && b == StripeDirection.Horizontal)
        {
            reach.AddRows(cy - 1, cy + 1);
        }
        else if (a == StripeDirection.Vertical && b == StripeDirection.Vertical)
        {
            reach.AddColumns(cx - 1, cx + 1);
        }
        else
        {
            reach.AddRows(cy, cy);
            reach.AddColumns(cx, cx);
        }
    }
}
