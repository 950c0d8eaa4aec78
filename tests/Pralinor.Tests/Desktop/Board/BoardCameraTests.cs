/*
 * Checks how the camera places a board inside a window area, going only by its mapping from cell
 * units to window pixels. The first test fits boards into areas of different proportions and
 * offsets, then reads back two opposite corners of the board. The second asks a fitted camera for
 * neighbouring cells and compares their shared corner and centre.
 */
using System.Numerics;
using Pralinor.Desktop.Board;
using Raylib_cs;

namespace Pralinor.Tests.Desktop.Board;

public class BoardCameraTests
{
    [Theory]
    [InlineData(0, 0, 960, 720, 9, 9)]
    [InlineData(20, 100, 300, 900, 7, 5)]
    [InlineData(0, 0, 1920, 300, 9, 6)]
    [InlineData(13.5f, 7.25f, 641, 479, 8, 8)]
    public void Fit_keeps_the_whole_board_inside_the_area_and_centred(float x, float y, float width, float height, int columns, int rows)
    {
        var area = new Rectangle(x, y, width, height);

        var camera = BoardCamera.Fit(area, columns, rows);

        var topLeft = camera.ToWindow(Vector2.Zero);
        var bottomRight = camera.ToWindow(new Vector2(columns, rows));
        // Snapping to whole pixels, which keeps cell edges crisp, may move the board by half a pixel.
        const float Snap = 0.5f;
        Assert.InRange(topLeft.X, area.X - Snap, area.X + area.Width);
        Assert.InRange(topLeft.Y, area.Y - Snap, area.Y + area.Height);
        Assert.InRange(bottomRight.X, area.X, area.X + area.Width + Snap);
        Assert.InRange(bottomRight.Y, area.Y, area.Y + area.Height + Snap);
        Assert.Equal(MathF.Floor(camera.CellSize), camera.CellSize);
        Assert.Equal(MathF.Floor(topLeft.X), topLeft.X);
        Assert.Equal(MathF.Floor(topLeft.Y), topLeft.Y);
        var leftGap = topLeft.X - area.X;
        var rightGap = area.X + area.Width - bottomRight.X;
        var topGap = topLeft.Y - area.Y;
        var bottomGap = area.Y + area.Height - bottomRight.Y;
        // Shifting the board by some amount changes the difference between opposite gaps by twice
        // that, so half a pixel of snapping allows a difference of 1. In the 641 by 479 case a
        // cell is 59 pixels and the ideal top is 7.25 + 3.5 = 10.75: snapping to 11 leaves gaps of
        // 3.75 and 3.25, while 10 would leave 2.75 and 4.25 and fail.
        Assert.True(MathF.Abs(leftGap - rightGap) <= 1 && MathF.Abs(topGap - bottomGap) <= 1, $"gaps {leftGap}/{rightGap}, {topGap}/{bottomGap}");
        // The board uses the space: in the tighter direction, less than one pixel per cell is left unused.
        Assert.True(MathF.Min((leftGap + rightGap) / columns, (topGap + bottomGap) / rows) < 1f, "the board does not fill the area");
    }

    [Fact]
    public void Cells_tile_the_board_without_gaps()
    {
        var camera = BoardCamera.Fit(new Rectangle(0, 0, 500, 400), 5, 4);

        var first = camera.CellRectangle(0, 0);
        // The diagonal neighbour touches the first cell at one corner, so a single cell checks
        // both axes.
        var next = camera.CellRectangle(1, 1);

        Assert.Equal(first.X + first.Width, next.X);
        Assert.Equal(first.Y + first.Height, next.Y);
        Assert.Equal(new Vector2(first.X + (first.Width / 2), first.Y + (first.Height / 2)), camera.CellCentre(0, 0));
    }
}
