using System.Numerics;
using Pralinor.Desktop.Board;
using Pralinor.Desktop.Screens;
using Pralinor.Game.UI;

namespace Pralinor.Tests.Desktop.Screens;

public class FlowCanvasTests
{
    public static TheoryData<int, int, int, int> WindowsAndBoards
    {
        get
        {
            var data = new TheoryData<int, int, int, int>();
            foreach (var (width, height) in new[] { (1280, 720), (1024, 768), (1280, 800), (1280, 1024), (1680, 720), (2560, 1080), (720, 1280), (768, 1024), (1000, 1000) })
            {
                foreach (var (columns, rows) in new[] { (7, 7), (9, 9), (9, 5), (5, 9) })
                {
                    data.Add(width, height, columns, rows);
                }
            }

            return data;
        }
    }

    [Theory]
    [MemberData(nameof(WindowsAndBoards))]
    public void The_framed_board_stays_inside_the_board_area_of_the_canvas_in_every_window(int width, int height, int columns, int rows)
    {
        // The canvas the Core picks for the window's shape, and the board's room on it.
        var layout = CanvasLayout.Of(CanvasLayout.ShapeFor(width, height));
        var canvas = FlowCanvas.For(width, height, layout);
        var area = FlowCanvas.BoardArea(layout);
        var half = new Vector2(columns, rows) / 2;
        var bounds = new BoardBounds(-half, half, Vector2.One, columns, rows, YDown: false);

        var camera = BoardCamera.Fit(canvas.ToScreen(area), bounds, requestedHalfHeight: 0f, windowHeight: height);

        var frame = new Vector2(BoardCamera.FrameMargin);
        var topLeft = canvas.ToCanvas(camera.ToScreen(new Vector2(bounds.Min.X - frame.X, bounds.Max.Y + frame.Y)));
        var bottomRight = canvas.ToCanvas(camera.ToScreen(new Vector2(bounds.Max.X + frame.X, bounds.Min.Y - frame.Y)));
        // Whole pixels per unit and a centre on a whole pixel: half a pixel, in canvas units, is the play allowed.
        var snap = 0.5f / canvas.Scale;
        Assert.InRange(topLeft.X, area.X - snap, area.X + area.Width);
        Assert.InRange(topLeft.Y, area.Y - snap, area.Y + area.Height);
        Assert.InRange(bottomRight.X, area.X, area.X + area.Width + snap);
        Assert.InRange(bottomRight.Y, area.Y, area.Y + area.Height + snap);
        // The board takes the room the area gives, whatever the window: at least most of its tighter side.
        var used = MathF.Max((bottomRight.X - topLeft.X) / area.Width, (bottomRight.Y - topLeft.Y) / area.Height);
        Assert.True(used > 0.85f, $"the board uses {used:P0} of its area in {width}x{height}");
    }
}
