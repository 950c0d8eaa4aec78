/*
 * Reaches the nine cells centred on the candy when it explodes, and adds its own effect and sound
 * to the colour effect.
 */
namespace Pralinor.Game.Common;

/// <summary>A candy that clears the 3 × 3 square around it.</summary>
public sealed class WrappedCandy : Candy
{
    public override List<Tile?> Explode()
    {
        var owner = board ?? throw new InvalidOperationException("A wrapped candy explodes only on a board.");
        var square = RentReach(9);
        for (var row = y - 1; row <= y + 1; row++)
        {
            for (var column = x - 1; column <= x + 1; column++)
            {
                // The candy itself is included; bounds are left to GetTile, which at x = 0 is
                // asked for column -1.
                square.Add(owner.GetTile(column, row));
            }
        }

        return square;
    }

    public override void ShowExplosionFx(FxPool pool)
    {
        base.ShowExplosionFx(pool);
        pool.Show(EffectNames.WrappedCandyExplosion, CellPosition);
        board?.PlaySound("CandyWrap");
    }
}
