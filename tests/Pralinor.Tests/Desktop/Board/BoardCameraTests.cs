using System.Numerics;
using Pralinor.Desktop.Board;
using Raylib_cs;

namespace Pralinor.Tests.Desktop.Board;

public class BoardCameraTests
{
    public static TheoryData<float, float, float, float, int, int, bool> Areas => new()
    {
        { 0, 0, 960, 720, 9, 9, false },
        { 20, 100, 300, 900, 7, 5, true },
        { 0, 0, 1920, 300, 9, 6, false },
        { 13.5f, 7.25f, 641, 479, 8, 8, true },
    };

    [Theory]
    [MemberData(nameof(Areas))]
    public void Fit_keeps_the_board_and_its_frame_inside_the_area_and_centred(
        float x, float y, float width, float height, int columns, int rows, bool yDown)
    {
        var area = new Rectangle(x, y, width, height);
        var bounds = Grid(columns, rows, yDown);

        var camera = BoardCamera.Fit(area, bounds, requestedHalfHeight: 0.5f, windowHeight: 720);

        var corners = new[] { camera.ToScreen(bounds.Min), camera.ToScreen(bounds.Max) };
        var left = MathF.Min(corners[0].X, corners[1].X) - (BoardCamera.FrameMargin * camera.PixelsPerUnit);
        var right = MathF.Max(corners[0].X, corners[1].X) + (BoardCamera.FrameMargin * camera.PixelsPerUnit);
        var top = MathF.Min(corners[0].Y, corners[1].Y) - (BoardCamera.FrameMargin * camera.PixelsPerUnit);
        var bottom = MathF.Max(corners[0].Y, corners[1].Y) + (BoardCamera.FrameMargin * camera.PixelsPerUnit);
        // Centring on a whole pixel may move the board by half a pixel.
        const float Snap = 0.5f;
        Assert.InRange(left, area.X - Snap, area.X + area.Width);
        Assert.InRange(right, area.X, area.X + area.Width + Snap);
        Assert.InRange(top, area.Y - Snap, area.Y + area.Height);
        Assert.InRange(bottom, area.Y, area.Y + area.Height + Snap);
        Assert.Equal(MathF.Floor(camera.PixelsPerUnit), camera.PixelsPerUnit);
        Assert.True(MathF.Abs((left - area.X) - (area.X + area.Width - right)) <= 1, "not centred across");
        Assert.True(MathF.Abs((top - area.Y) - (area.Y + area.Height - bottom)) <= 1, "not centred down");
        // The board uses the space: one more pixel per unit would overflow the tighter direction.
        var extent = bounds.Size + new Vector2(2 * BoardCamera.FrameMargin);
        Assert.True((camera.PixelsPerUnit + 1) * extent.X > width || (camera.PixelsPerUnit + 1) * extent.Y > height, "the board does not fill the area");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_top_row_is_drawn_at_the_top_whichever_way_the_board_counts_y(bool yDown)
    {
        var bounds = Grid(4, 3, yDown);
        var camera = BoardCamera.Fit(new Rectangle(0, 0, 800, 600), bounds, 0f, 600);

        var topRow = camera.ToScreen(bounds.CellCentre(1, 0));
        var bottomRow = camera.ToScreen(bounds.CellCentre(1, 2));
        var pointer = new Vector2(123.5f, 456.25f);

        Assert.True(topRow.Y < bottomRow.Y, $"row 0 at {topRow.Y}, row 2 at {bottomRow.Y}");
        Assert.Equal(topRow.X, bottomRow.X);
        Assert.True(Vector2.Distance(pointer, camera.ToScreen(camera.ToWorld(pointer))) < 1e-3f);
        Assert.True(bounds.TryCell(camera.ToWorld(topRow), out var column, out var row));
        Assert.Equal((1, 0), (column, row));
    }

    [Fact]
    public void The_board_view_fit_zooms_out_further_but_never_in()
    {
        var bounds = Grid(5, 5, yDown: false);
        var area = new Rectangle(0, 0, 1000, 1000);
        var fitted = BoardCamera.Fit(area, bounds, 0f, 1000);

        var wider = BoardCamera.Fit(area, bounds, requestedHalfHeight: 20f, windowHeight: 1000);
        var closer = BoardCamera.Fit(area, bounds, requestedHalfHeight: 1f, windowHeight: 1000);

        Assert.Equal(25f, wider.PixelsPerUnit);
        Assert.Equal(fitted.PixelsPerUnit, closer.PixelsPerUnit);
    }

    // A board laid out like the game's: cells one unit apart, centred on the origin.
    private static BoardBounds Grid(int columns, int rows, bool yDown)
    {
        var half = new Vector2(columns, rows) / 2;
        return new BoardBounds(-half, half, Vector2.One, columns, rows, yDown);
    }
}
