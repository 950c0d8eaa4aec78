namespace Pralinor.Game.Common;

/// <summary>
/// The sides of a linked obstacle that a chain link joins to another member of its group: those whose orthogonal
/// neighbour is a linked obstacle too, since a group is exactly the blocks that touch that way. A side towards a
/// candy, a hole, another block kind or the board's edge shows no link, so the player sees where a group ends.
/// </summary>
[Flags]
public enum LinkSides
{
    None = 0,
    Up = 1,
    Right = 2,
    Down = 4,
    Left = 8,
}

/// <summary>Which sides of a linked obstacle link, on a board in play or on a stored level.</summary>
public static class LinkedObstacleSides
{
    /// <summary>The linked sides of cell (<paramref name="x"/>, <paramref name="y"/>) of a board in play.</summary>
    public static LinkSides Of(GameBoard board, int x, int y)
    {
        ArgumentNullException.ThrowIfNull(board);
        return Of(board, x, y, static (b, cx, cy) => b.IsInside(cx, cy) && b.GetTile(cx, cy) is SpecialBlock block && IsLinked(block.type));
    }

    /// <summary>The linked sides of cell (<paramref name="x"/>, <paramref name="y"/>) of a stored level, as it starts.</summary>
    public static LinkSides Of(Level level, int x, int y)
    {
        ArgumentNullException.ThrowIfNull(level);
        return Of(level, x, y, static (l, cx, cy) => (uint)cx < (uint)l.width && (uint)cy < (uint)l.height
            && l.tiles[cx + (cy * l.width)] is SpecialBlockTile block && IsLinked(block.type));
    }

    /// <summary>True for the idle and the active linked obstacle.</summary>
    public static bool IsLinked(SpecialBlockType type) =>
        type is SpecialBlockType.ConnectedObs or SpecialBlockType.ConnectedObsActive;

    private static LinkSides Of<TGrid>(TGrid grid, int x, int y, Func<TGrid, int, int, bool> isLinked)
    {
        var sides = LinkSides.None;
        if (isLinked(grid, x, y - 1))
        {
            sides |= LinkSides.Up;
        }

        if (isLinked(grid, x + 1, y))
        {
            sides |= LinkSides.Right;
        }

        if (isLinked(grid, x, y + 1))
        {
            sides |= LinkSides.Down;
        }

        if (isLinked(grid, x - 1, y))
        {
            sides |= LinkSides.Left;
        }

        return sides;
    }
}
