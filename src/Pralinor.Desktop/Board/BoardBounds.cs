using System.Numerics;
using Pralinor.Game.Common;

namespace Pralinor.Desktop.Board;

/// <summary>
/// Where a board's cells lie in world units, read from the board's own cell positions: the rectangle they
/// cover, the cell pitch, the grid size, and whether rows count downwards in world y.
/// </summary>
internal readonly record struct BoardBounds(Vector2 Min, Vector2 Max, Vector2 Pitch, int Columns, int Rows, bool YDown)
{
    public Vector2 Size => Max - Min;

    public Vector2 Centre => (Min + Max) / 2;

    public static BoardBounds Of(GameBoard board)
    {
        ArgumentNullException.ThrowIfNull(board);
        var columns = board.level.width;
        var rows = board.level.height;
        var pitch = new Vector2(board.tileW, board.tileH);
        if (columns * rows == 0 || board.tilePositions.Count < columns * rows)
        {
            return new BoardBounds(-pitch / 2, pitch / 2, pitch, 0, 0, YDown: false);
        }

        var first = Flat(board.tilePositions[0]);
        var last = Flat(board.tilePositions[(columns * rows) - 1]);
        var yDown = rows > 1 && last.Y > first.Y;
        return new BoardBounds(Vector2.Min(first, last) - (pitch / 2), Vector2.Max(first, last) + (pitch / 2), pitch, columns, rows, yDown);
    }

    /// <summary>The grid cell (column, row from the top) under a world point, if the point is on the board.</summary>
    public bool TryCell(Vector2 world, out int column, out int row)
    {
        column = (int)MathF.Floor((world.X - Min.X) / Pitch.X);
        row = (int)MathF.Floor((YDown ? world.Y - Min.Y : Max.Y - world.Y) / Pitch.Y);
        return column >= 0 && column < Columns && row >= 0 && row < Rows;
    }

    /// <summary>The world centre of a grid cell; cells outside the grid continue its pitch.</summary>
    public Vector2 CellCentre(int column, int row) => new(
        Min.X + ((column + 0.5f) * Pitch.X),
        YDown ? Min.Y + ((row + 0.5f) * Pitch.Y) : Max.Y - ((row + 0.5f) * Pitch.Y));

    private static Vector2 Flat(Vector3 position) => new(position.X, position.Y);
}
