namespace Pralinor.Game.Common;

/// <summary>A piece that is collected rather than matched; only its mechanic removes it.</summary>
public class Collectable : Tile
{
    public CollectableType type;

    public override List<Tile?> Explode() => OwnReach(reachesItself: false);

    public override void ShowExplosionFx(FxPool pool)
    {
        if (board?.effects.GetCollectableExplosion(type) is { } effect)
        {
            pool.Show(effect, CellPosition);
        }
    }
}
