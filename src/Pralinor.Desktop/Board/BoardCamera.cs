using System.Numerics;
using Raylib_cs;

namespace Pralinor.Desktop.Board;

/// <summary>
/// Maps board space (one world unit per cell, x to the right, y down, origin at the top-left cell corner)
/// to window pixels, fitting the whole board into the area left for it and centring it there.
/// </summary>
internal readonly record struct BoardCamera(Vector2 Origin, float CellSize)
{
    /// <summary>
    /// The largest whole-pixel cell size at which the board fits the area, with the board centred on whole
    /// pixels so cell edges stay crisp.
    /// </summary>
    public static BoardCamera Fit(Rectangle area, int columns, int rows)
    {
        var cellSize = MathF.Max(1f, MathF.Floor(MathF.Min(area.Width / Math.Max(columns, 1), area.Height / Math.Max(rows, 1))));
        var boardSize = new Vector2(columns * cellSize, rows * cellSize);
        var origin = new Vector2(area.X + ((area.Width - boardSize.X) / 2), area.Y + ((area.Height - boardSize.Y) / 2));
        return new BoardCamera(new Vector2(MathF.Round(origin.X), MathF.Round(origin.Y)), cellSize);
    }

    public Vector2 ToWindow(Vector2 world) => Origin + (world * CellSize);

    public Rectangle CellRectangle(int x, int y) =>
        new(Origin.X + (x * CellSize), Origin.Y + (y * CellSize), CellSize, CellSize);

    public Vector2 CellCentre(int x, int y) => ToWindow(new Vector2(x + 0.5f, y + 0.5f));
}
