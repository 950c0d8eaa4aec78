namespace Pralinor.Game.Common;

/// <summary>A candy that clears its row (horizontal stripes) or its column (vertical stripes).</summary>
public sealed class StripedCandy : Candy
{
    private readonly List<Tile> cachedTiles = [];

    public StripeDirection direction;

    /// <summary>The real pieces the last <see cref="Explode"/> reached; its effects appear on them only.</summary>
    public IReadOnlyList<Tile> CachedTiles => cachedTiles;

    public override List<Tile?> Explode()
    {
        var owner = board ?? throw new InvalidOperationException("A striped candy explodes only on a board.");
        var line = RentReach(direction == StripeDirection.Horizontal ? owner.level.width : owner.level.height);
        if (direction == StripeDirection.Horizontal)
        {
            for (var column = 0; column < owner.level.width; column++)
            {
                line.Add(owner.GetTile(column, y));
            }
        }
        else
        {
            for (var row = 0; row < owner.level.height; row++)
            {
                line.Add(owner.GetTile(x, row));
            }
        }

        cachedTiles.Clear();
        foreach (var tile in line)
        {
            if (tile is not null)
            {
                cachedTiles.Add(tile);
            }
        }

        return line;
    }

    // A candy taken again from its pool shows its stripes only where its new life's explosion reaches.
    protected internal override void OnTakenFromPool()
    {
        base.OnTakenFromPool();
        cachedTiles.Clear();
    }

    public override void ShowExplosionFx(FxPool pool)
    {
        base.ShowExplosionFx(pool);
        var stripe = direction == StripeDirection.Horizontal
            ? EffectNames.HorizontalStripedCandyExplosion
            : EffectNames.VerticalStripedCandyExplosion;
        foreach (var tile in cachedTiles)
        {
            pool.Show(stripe, tile.board?.GetCellPosition(tile.x, tile.y) ?? CellPosition);
        }

        board?.PlaySound("LineVerticalHorizontal");
    }
}
