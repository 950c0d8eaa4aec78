namespace Pralinor.Game.Common;

/// <summary>Two wrapped candies swapped together: the 5 × 5 square around the cell the dragged candy landed on.</summary>
public sealed class TwoWrappedCandyCombo : AreaCombo
{
    /// <summary>How far the square reaches from its centre.</summary>
    private const int Reach = 2;

    public TwoWrappedCandyCombo(Tile tileA, Tile tileB)
        : base(tileA, tileB)
    {
    }

    protected override string Sound => WrappedSound;

    protected override void Collect(ComboReach reach, int cx, int cy)
    {
        ArgumentNullException.ThrowIfNull(reach);
        reach.AddSquare(cx - Reach, cy - Reach, cx + Reach, cy + Reach);
    }

    protected override void ShowAreaFx(FxPool fxPool, System.Numerics.Vector3 landing)
    {
        ArgumentNullException.ThrowIfNull(fxPool);
        fxPool.Show(EffectNames.WrappedCandyExplosion, landing);
    }
}
