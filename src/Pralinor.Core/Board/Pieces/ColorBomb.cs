namespace Pralinor.Game.Common;

/// <summary>A colourless special candy. Reached by another explosion it removes only itself.</summary>
public sealed class ColorBomb : Tile
{
    public override List<Tile?> Explode() => OwnReach(reachesItself: true);

    public override void ShowExplosionFx(FxPool pool)
    {
        pool.Show(EffectNames.ColorBombExplosion, CellPosition);
        board?.PlaySound("ColorBomb");
    }
}
