using Pralinor.Game.Common;

namespace Assets.Sugarloom3Kit.Common.Mechanics;

/// <summary>
/// The placement rule of the stored 2×2 blocks: each is a square of four cells of one type whose top-left cell has
/// no multi-cell stored cell of any kind directly above it or to its left, for that free corner is how a block is
/// found when the level is built. A cell outside such a square would be a block that can never be hit.
/// </summary>
public static class TwoByTwoPlacement
{
    /// <summary>The stored types that cover several cells: the 2×2 blocks and the colour collection boxes.</summary>
    public static bool IsMultiCellType(SpecialBlockType type) =>
        TwoByTwoKinds.IsTwoByTwo(type) || type is >= SpecialBlockType.UnbreakableCollectionRed and <= SpecialBlockType.UnbreakableCollectionPurple;

    /// <summary>One line per 2×2 cell of the level that belongs to no square, naming its type and cell.</summary>
    public static List<string> Problems(Level level)
    {
        var problems = new List<string>();
        Walk(level, TwoByTwoKinds.IsTwoByTwo, onSquare: null, onStray: (type, x, y) => problems.Add(Describe(type, x, y)));
        return problems;
    }

    /// <summary>
    /// The top-left cells of the level's whole squares of every multi-cell type (the 2×2 blocks and the collection
    /// boxes), found the way the board finds them when it is built.
    /// </summary>
    public static List<(int X, int Y)> Squares(Level level)
    {
        var squares = new List<(int X, int Y)>();
        Walk(level, IsMultiCellType, onSquare: (x, y) => squares.Add((x, y)), onStray: null);
        return squares;
    }

    private static void Walk(Level level, Func<SpecialBlockType, bool> isSquareType, Action<int, int>? onSquare, Action<SpecialBlockType, int, int>? onStray)
    {
        ArgumentNullException.ThrowIfNull(level);
        var covered = new bool[level.tiles.Count];
        for (var y = 0; y < level.height; y++)
        {
            for (var x = 0; x < level.width; x++)
            {
                var index = x + (y * level.width);
                if (index >= level.tiles.Count || covered[index] || TypeAt(level, x, y) is not { } type || !isSquareType(type))
                {
                    continue;
                }

                var freeCorner = !IsMultiCell(level, x, y - 1) && !IsMultiCell(level, x - 1, y);
                (int dx, int dy)[] square = [(0, 0), (1, 0), (0, 1), (1, 1)];
                if (freeCorner && Array.TrueForAll(square, d => TypeAt(level, x + d.dx, y + d.dy) == type && !covered[x + d.dx + ((y + d.dy) * level.width)]))
                {
                    foreach (var (dx, dy) in square)
                    {
                        covered[x + dx + ((y + dy) * level.width)] = true;
                    }

                    onSquare?.Invoke(x, y);
                    continue;
                }

                onStray?.Invoke(type, x, y);
            }
        }
    }

    /// <summary>The problem text for a 2×2 cell of <paramref name="type"/> at (x, y) that belongs to no square.</summary>
    public static string Describe(SpecialBlockType type, int x, int y) =>
        "the " + type + " cell (" + x + ", " + y + ") belongs to no 2×2 square with a free top-left corner"
        + " (no multi-cell block directly above it or to its left)";

    private static SpecialBlockType? TypeAt(Level level, int x, int y) =>
        x >= 0 && y >= 0 && x < level.width && y < level.height && x + (y * level.width) < level.tiles.Count
            && level.tiles[x + (y * level.width)] is SpecialBlockTile block
            ? block.type
            : null;

    private static bool IsMultiCell(Level level, int x, int y) => TypeAt(level, x, y) is { } type && IsMultiCellType(type);
}
