using System.Numerics;
using Pralinor.Core.Platform;
using Pralinor.Game.Common;
using Pralinor.Game.UI;

/// <summary>A rectangle on the UI canvas, in canvas units (y down).</summary>
public readonly record struct CanvasRect(Vector2 Min, Vector2 Max)
{
    public static CanvasRect Around(Vector2 centre, Vector2 size) => new(centre - (size / 2), centre + (size / 2));

    /// <summary>True when the two share more than an edge.</summary>
    public bool Overlaps(CanvasRect other) =>
        Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

    public override string ToString() => FormattableString.Invariant($"({Min.X:0},{Min.Y:0})-({Max.X:0},{Max.Y:0})");
}

/// <summary>
/// Where the board's cells and the lesson's hand fall on the UI canvas, so a lesson can keep its words off what it
/// shows. The window fits the board and its frame into the run's canvas's <see cref="CanvasLayout.BoardAreaSize"/> around
/// its <see cref="CanvasLayout.BoardAreaCentre"/> as large as they go, keeping their shape; the window rounds that scale
/// down to whole pixels, so a cell is never larger on screen than here.
/// </summary>
public static class LessonCanvas
{
    /// <summary>Canvas units per world unit for <paramref name="board"/>'s level.</summary>
    public static float Scale(GameBoard board)
    {
        ArgumentNullException.ThrowIfNull(board);
        var extent = new Vector2(
            (board.level.width + (2 * CanvasLayout.BoardFrameMargin)) * board.tileW,
            (board.level.height + (2 * CanvasLayout.BoardFrameMargin)) * board.tileH);
        var room = board.Runtime.Canvas.BoardAreaSize;
        return MathF.Min(room.X / extent.X, room.Y / extent.Y);
    }

    /// <summary>True when the board's rows run down the world's y, like the canvas; false when row 0 is at the largest y.</summary>
    public static bool RowsRunDown(GameBoard board)
    {
        ArgumentNullException.ThrowIfNull(board);
        return board.GetCellPosition(0, board.level.height - 1).Y > board.GetCellPosition(0, 0).Y;
    }

    /// <summary>The canvas point of a world point of <paramref name="board"/>.</summary>
    public static Vector2 ToCanvas(GameBoard board, Vector3 world)
    {
        ArgumentNullException.ThrowIfNull(board);
        var first = board.GetCellPosition(0, 0);
        var last = board.GetCellPosition(board.level.width - 1, board.level.height - 1);
        var centre = (first + last) / 2;
        var offset = (world - centre) * Scale(board);
        // Rows count from the top of the canvas; a board whose rows run up the world is mirrored on it.
        return board.Runtime.Canvas.BoardAreaCentre + new Vector2(offset.X, RowsRunDown(board) ? offset.Y : -offset.Y);
    }

    /// <summary>The canvas rectangle cell (<paramref name="x"/>, <paramref name="y"/>) covers.</summary>
    public static CanvasRect Cell(GameBoard board, int x, int y)
    {
        ArgumentNullException.ThrowIfNull(board);
        var scale = Scale(board);
        return CanvasRect.Around(ToCanvas(board, board.GetCellPosition(x, y)), new Vector2(board.tileW, board.tileH) * scale);
    }

    /// <summary>The canvas rectangle a node of the board or of the canvas covers (its rotation aside).</summary>
    public static CanvasRect Of(GameBoard board, ViewNode node)
    {
        ArgumentNullException.ThrowIfNull(board);
        ArgumentNullException.ThrowIfNull(node);
        var size = node.Size * node.Scale;
        return node.Space == ViewSpace.Canvas
            ? CanvasRect.Around(new Vector2(node.WorldPosition.X, node.WorldPosition.Y), size)
            : CanvasRect.Around(ToCanvas(board, node.WorldPosition), size * Scale(board));
    }
}
