/*
 * Checks how CanvasScaler.Letterbox places a 1280 × 720 canvas in windows of the same, a narrower
 * and a wider shape, and that ToScreen and ToCanvas undo each other.
 */
using System.Numerics;
using Pralinor.Desktop.Rendering;

namespace Pralinor.Tests.Desktop.Rendering;

public class CanvasScalerTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1280, 800)]
    [InlineData(1440, 900)]
    [InlineData(1280, 1024)]
    [InlineData(1680, 720)]
    [InlineData(2560, 1080)]
    [InlineData(720, 1280)]
    [InlineData(1919, 1081)]
    public void The_letterboxed_canvas_shows_whole_and_centred_and_maps_points_both_ways(float width, float height)
    {
        var canvas = CanvasScaler.Letterbox(width, height, new Vector2(1280, 720));

        var topLeft = canvas.ToScreen(Vector2.Zero);
        // A 1024 × 768 window gives a scale of 0.8, so the canvas spans (0, 96) to (1024, 672).
        var bottomRight = canvas.ToScreen(new Vector2(1280, 720));
        Assert.InRange(topLeft.X, -0.01f, width);
        Assert.InRange(topLeft.Y, -0.01f, height);
        Assert.InRange(bottomRight.X, 0f, width + 0.01f);
        Assert.InRange(bottomRight.Y, 0f, height + 0.01f);
        // As large as fits: one side of the canvas meets the window's edges.
        Assert.True(MathF.Abs(topLeft.X) < 0.01f || MathF.Abs(topLeft.Y) < 0.01f, $"the canvas starts at {topLeft} in {width}x{height}");
        // Equal margins on opposite sides mean centred: there, 768 - 672 = 96 matches the top.
        Assert.Equal(width - bottomRight.X, topLeft.X, 2);
        Assert.Equal(height - bottomRight.Y, topLeft.Y, 2);
        Assert.Equal(new Vector2(width, height), canvas.Window.Size);
        foreach (var screen in (Vector2[])[new(0, 0), new(width / 3, height * 0.7f), new(width, height)])
        {
            // Window corners can lie in the bars, so ToCanvas must not clamp: (0, 0) there is (0,
            // -120) on the canvas.
            Assert.True(Vector2.Distance(screen, canvas.ToScreen(canvas.ToCanvas(screen))) < 1e-2f, $"{screen} does not come back");
        }

        Assert.True(Vector2.Distance(new Vector2(640, 360), canvas.ToCanvas(new Vector2(width / 2, height / 2))) < 1e-2f);
    }
}
