using Assets.Sugarloom3Kit.Common.Mechanics;

namespace Pralinor.Game.Common;

public sealed partial class GameBoard
{
    // Reused by every random piece: refills create many, and the board runs on one thread.
    private readonly List<CandyColor> colorCandidates = [];

    /// <summary>
    /// The piece a stored cell starts with, taken from its pool with <c>board</c>, <c>x</c> and <c>y</c> set, or
    /// null for a cell without a piece. The caller stores it in the grid.
    /// </summary>
    public Tile? CreateTileFromLevel(LevelTile? levelTile, int x, int y) => levelTile switch
    {
        CandyTile { type: CandyType.RandomCandy } => CreateTile(x, y, false, false),
        CandyTile candy => Prepare(tilePool.GetCandyPool((CandyColor)(int)candy.type).Get(), x, y),
        SpecialCandyTile special => Prepare(TakeSpecialCandy(special.type), x, y),
        SpecialBlockTile block => Prepare(ConnectedObsGameMechanic.ShowLinks(tilePool.GetSpecialBlockPool(block.type).Get(), level, x, y), x, y),
        CollectableTile collectable => Prepare(tilePool.GetCollectablePool(collectable.type).Get(), x, y),
        _ => null,
    };

    /// <summary>
    /// A random piece for the cell: a candy whose colour would not complete a line of three with the candies
    /// around the cell (while another colour is left), or, for a refill (<paramref name="runtime"/>), possibly one
    /// of the collectables still to be spawned. The caller stores it in the grid.
    /// </summary>
    public Tile CreateTile(int x, int y, bool runtime, bool cannotBeCollectable)
    {
        colorCandidates.Clear();
        colorCandidates.AddRange(level.availableColors);
        ExcludePairColor(x - 1, y, x - 2, y);
        ExcludePairColor(x + 1, y, x + 2, y);
        ExcludePairColor(x - 1, y, x + 1, y);
        ExcludePairColor(x, y - 1, x, y - 2);
        ExcludePairColor(x, y + 1, x, y + 2);
        ExcludePairColor(x, y - 1, x, y + 1);

        if (runtime && eligibleCollectables.Count > 0 && !cannotBeCollectable)
        {
            var draw = RandomRange(0, 100);
            if (level.collectableChance >= draw)
            {
                var index = RandomRange(0, eligibleCollectables.Count);
                var type = eligibleCollectables[index];
                // The drop-layer collectable named by the level flag may keep coming back.
                if (type != CollectableType.MultilayerCollectableWithDropLayer3)
                {
                    eligibleCollectables.RemoveAt(index);
                }

                return Prepare(tilePool.GetCollectablePool(type).Get(), x, y);
            }
        }

        if (colorCandidates.Count == 0)
        {
            colorCandidates.AddRange(RequireAvailableColors());
        }

        var color = colorCandidates[RandomRange(0, colorCandidates.Count)];
        return Prepare(tilePool.GetCandyPool(color).Get(), x, y);
    }

    /// <summary>A colour drawn uniformly from the level's available colours.</summary>
    public CandyColor GetRandomCandyColor()
    {
        var colors = RequireAvailableColors();
        return colors[RandomRange(0, colors.Count)];
    }

    private List<CandyColor> RequireAvailableColors() => level.availableColors.Count > 0
        ? level.availableColors
        : throw new InvalidOperationException("Level " + level.id + " has no available colours to draw a candy from.");

    // Removes one occurrence of the pair's colour when both cells hold candies of one colour.
    private void ExcludePairColor(int x1, int y1, int x2, int y2)
    {
        if (GetTile(x1, y1) is Candy first && GetTile(x2, y2) is Candy second && first.color == second.color)
        {
            colorCandidates.Remove(first.color);
        }
    }

    private Tile TakeSpecialCandy(SpecialCandyType type)
    {
        if (type.IsColorBomb())
        {
            return tilePool.colorBombPool.Get();
        }

        var color = type.ColorOf();
        return (int)type switch
        {
            < 6 => tilePool.GetStripedCandyPool(color, StripeDirection.Horizontal).Get(),
            < 12 => tilePool.GetStripedCandyPool(color, StripeDirection.Vertical).Get(),
            _ => tilePool.GetWrappedCandyPool(color).Get(),
        };
    }

    private T Prepare<T>(T tile, int x, int y)
        where T : Tile
    {
        tile.board = this;
        tile.x = x;
        tile.y = y;
        return tile;
    }

    internal int RandomRange(int min, int maxExclusive) =>
        services.randomRange?.Invoke(min, maxExclusive) ?? services.runtime.Random.Range(min, maxExclusive);
}
