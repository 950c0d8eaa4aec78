using System.Numerics;
using Pralinor.Core.Editor;
using Raylib_cs;

namespace Pralinor.Desktop.Editor;

/// <summary>
/// Where the editor's parts sit in the window: the board on the left with the bots' figures beside it, the palette
/// on the right, the settings under the board, and the status line along the bottom. Worked out again each frame
/// from the window's size, so drawing and the mouse always agree.
/// </summary>
internal sealed class EditorLayout
{
    public const float Margin = 14f;
    public const float RowHeight = 22f;
    public const float GroupTitleHeight = 20f;
    private const float PaletteGap = 4f;
    private const int SettingColumns = 3;

    private readonly List<(int Entry, Rectangle Bounds)> paletteCells = [];
    private readonly List<(int Row, Rectangle Bounds)> settingCells = [];

    public EditorLayout(Rectangle window, int boardWidth, int boardHeight, int settingRows)
    {
        var paletteWidth = Math.Clamp(window.Width * 0.3f, 280f, 440f);
        Status = new Rectangle(window.X + Margin, window.Y + window.Height - Margin - RowHeight, window.Width - (2 * Margin), RowHeight);
        Palette = new Rectangle(window.X + window.Width - Margin - paletteWidth, window.Y + Margin, paletteWidth, Status.Y - (2 * Margin) - window.Y);
        var left = new Rectangle(window.X + Margin, window.Y + Margin, Palette.X - (2 * Margin) - window.X, Palette.Height);
        var settingsRowsPerColumn = (int)Math.Ceiling(settingRows / (double)SettingColumns);
        var settingsHeight = (settingsRowsPerColumn * RowHeight) + RowHeight;
        var boardArea = new Rectangle(left.X, left.Y, left.Width, MathF.Max(RowHeight * 4, left.Height - settingsHeight - (3 * RowHeight)));
        CellSize = MathF.Floor(MathF.Min(boardArea.Width * 0.6f / boardWidth, boardArea.Height / boardHeight));
        Board = new Rectangle(boardArea.X, boardArea.Y, CellSize * boardWidth, CellSize * boardHeight);
        Difficulty = new Rectangle(Board.X + Board.Width + (2 * Margin), boardArea.Y, boardArea.X + boardArea.Width - (Board.X + Board.Width + (2 * Margin)), boardArea.Height);
        Problems = new Rectangle(left.X, boardArea.Y + boardArea.Height + (RowHeight / 2), left.Width, 2 * RowHeight);
        Settings = new Rectangle(left.X, Problems.Y + Problems.Height + (RowHeight / 2), left.Width, settingsHeight);
        var columnWidth = Settings.Width / SettingColumns;
        for (var row = 0; row < settingRows; row++)
        {
            var column = row / Math.Max(1, settingsRowsPerColumn);
            var line = row % Math.Max(1, settingsRowsPerColumn);
            settingCells.Add((row, new Rectangle(Settings.X + (column * columnWidth), Settings.Y + RowHeight + (line * RowHeight), columnWidth - Margin, RowHeight)));
        }

        LayOutPalette();
    }

    public Rectangle Board { get; }

    public float CellSize { get; }

    public Rectangle Palette { get; }

    /// <summary>Beside the board: what the bots make of the level.</summary>
    public Rectangle Difficulty { get; }

    public Rectangle Problems { get; }

    public Rectangle Settings { get; }

    public Rectangle Status { get; }

    /// <summary>The palette's icon size, the largest that lets every entry show at once.</summary>
    public float IconSize { get; private set; }

    public IReadOnlyList<(int Entry, Rectangle Bounds)> PaletteCells => paletteCells;

    /// <summary>Where each palette group's title is written.</summary>
    public List<(PaletteGroup Group, Vector2 At)> GroupTitles { get; } = [];

    public IReadOnlyList<(int Row, Rectangle Bounds)> SettingCells => settingCells;

    public Rectangle Cell(int x, int y) => new(Board.X + (x * CellSize), Board.Y + (y * CellSize), CellSize, CellSize);

    /// <summary>The cell under a point of the window, or null outside the board.</summary>
    public (int X, int Y)? CellAt(Vector2 point, int boardWidth, int boardHeight)
    {
        if (!Raylib.CheckCollisionPointRec(point, Board))
        {
            return null;
        }

        var x = (int)((point.X - Board.X) / CellSize);
        var y = (int)((point.Y - Board.Y) / CellSize);
        return x < boardWidth && y < boardHeight ? (x, y) : null;
    }

    public int? EntryAt(Vector2 point)
    {
        foreach (var (entry, bounds) in paletteCells)
        {
            if (Raylib.CheckCollisionPointRec(point, bounds))
            {
                return entry;
            }
        }

        return null;
    }

    /// <summary>The setting row under a point, and whether the point is on its step-down half.</summary>
    public (int Row, bool Down)? SettingAt(Vector2 point)
    {
        foreach (var (row, bounds) in settingCells)
        {
            if (Raylib.CheckCollisionPointRec(point, bounds))
            {
                return (row, point.X < bounds.X + (bounds.Width * 0.75f));
            }
        }

        return null;
    }

    // Every entry shows at once: the icons shrink until the groups, each under its title, fit the column.
    private void LayOutPalette()
    {
        var top = Palette.Y + (2 * RowHeight);
        var groups = Core.Editor.Palette.Entries.Select((entry, index) => (entry.Group, index)).GroupBy(pair => pair.Group).ToList();
        for (var size = 44f; size >= 14f; size -= 2f)
        {
            var perRow = Math.Max(1, (int)((Palette.Width + PaletteGap) / (size + PaletteGap)));
            var height = groups.Sum(group => GroupTitleHeight + (Math.Ceiling(group.Count() / (double)perRow) * (size + PaletteGap)));
            if (top + height <= Palette.Y + Palette.Height || size <= 14f)
            {
                IconSize = size;
                var y = top;
                foreach (var group in groups)
                {
                    GroupTitles.Add((group.Key, new Vector2(Palette.X, y)));
                    y += GroupTitleHeight;
                    var column = 0;
                    foreach (var (_, index) in group)
                    {
                        paletteCells.Add((index, new Rectangle(Palette.X + (column * (size + PaletteGap)), y, size, size)));
                        column++;
                        if (column == perRow)
                        {
                            column = 0;
                            y += size + PaletteGap;
                        }
                    }

                    y += column == 0 ? 0 : size + PaletteGap;
                }

                return;
            }
        }
    }
}
