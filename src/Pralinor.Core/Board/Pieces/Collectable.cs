namespace Pralinor.Game.Common;

/// <summary>A piece that is collected rather than matched; only its mechanic removes it.</summary>
public class Collectable : Tile
{
    public CollectableType type;

    // Made once per piece: every collection at the bottom ends with it.
    private Action? explodeAndReturn;

    /// <summary>Ends a collection at the bottom on the goal panel: the piece explodes and goes back to its pool.</summary>
    internal Action ExplodeAndReturn => explodeAndReturn ??= () =>
    {
        Explode();
        ReturnToPool();
    };

    public override List<Tile?> Explode() => OwnReach(reachesItself: false);

    public override void ShowExplosionFx(FxPool pool)
    {
        if (board?.effects.GetCollectableExplosion(type) is { } effect)
        {
            pool.Show(effect, CellPosition);
        }
    }
}
