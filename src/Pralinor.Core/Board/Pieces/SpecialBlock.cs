namespace Pralinor.Game.Common;

/// <summary>A block or other non-candy piece that sits in a cell and never matches.</summary>
public class SpecialBlock : Tile
{
    public SpecialBlockType type;

    public SpecialBlock() => IsBlock = true;

    /// <summary>Set once the block was counted, so one block counts once per life.</summary>
    public bool countedAsDestroyed;

    public override List<Tile?> Explode() => OwnReach(reachesItself: false);

    public override void ShowExplosionFx(FxPool pool)
    {
        if (board?.effects.GetSpecialBlockExplosion(type) is { } effect)
        {
            pool.Show(effect, CellPosition);
        }
    }

    public override void UpdateGameState(GameState state)
    {
        if (countedAsDestroyed)
        {
            return;
        }

        state.AddSpecialBlock(type);
        countedAsDestroyed = true;
    }

    protected internal override void OnTakenFromPool()
    {
        base.OnTakenFromPool();
        countedAsDestroyed = false;
    }
}
