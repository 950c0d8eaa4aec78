using Pralinor.Core.Platform;
using Pralinor.Game.Common;

namespace Assets.Sugarloom3Kit.Common.Mechanics;

/// <summary>
/// The search shared by everything that spreads into one neighbouring cell per turn (chocolate, poisoned ice): the
/// sources in a uniformly shuffled order, each looking left, right, below and above, and the first neighbour that
/// qualifies wins.
/// </summary>
public static class NeighbourSpread
{
    private static readonly (int dx, int dy)[] Neighbours = [(-1, 0), (1, 0), (0, 1), (0, -1)];

    /// <summary>
    /// Shuffles <paramref name="sources"/> in place with the board's generator and returns the first neighbour cell
    /// for which <paramref name="isTarget"/> holds (asked with the board, so a static lambda makes no closure), or
    /// null when no source has one.
    /// </summary>
    public static (int x, int y)? FindTarget(GameBoard gameBoard, List<Tile> sources, Func<GameBoard, int, int, bool> isTarget)
    {
        ArgumentNullException.ThrowIfNull(gameBoard);
        ArgumentNullException.ThrowIfNull(sources);
        ArgumentNullException.ThrowIfNull(isTarget);
        ListShuffle.Shuffle(sources, gameBoard.Runtime.Random);
        foreach (var source in sources)
        {
            foreach (var (dx, dy) in Neighbours)
            {
                if (isTarget(gameBoard, source.x + dx, source.y + dy))
                {
                    return (source.x + dx, source.y + dy);
                }
            }
        }

        return null;
    }

    /// <summary>True when the cell holds a piece that spreading may take over: neither a block nor a collectable.</summary>
    public static bool HoldsPlainPiece(GameBoard gameBoard, int x, int y) =>
        gameBoard.GetTile(x, y) is { } piece and not SpecialBlock and not Collectable;
}
