using Pralinor.Desktop.Rendering;

namespace Pralinor.Tests.Desktop.Rendering;

public class CanvasScalerTests
{
    [Theory]
    [InlineData(1280, 720, null, 1f, 1280, 720)]
    [InlineData(1920, 1080, null, 1.5f, 1280, 720)]
    [InlineData(960, 720, null, 1f, 960, 720)]
    [InlineData(720, 1280, null, 1f, 720, 1280)]
    [InlineData(1080, 2400, null, 1.5f, 720, 1600)]
    [InlineData(1280, 1440, 1f, 1.125f, 1137.78f, 1280)]
    [InlineData(2560, 720, 0f, 2f, 1280, 360)]
    [InlineData(2560, 720, 0.5f, 1.41421f, 1810.19f, 509.12f)]
    public void The_canvas_keeps_its_reference_size_along_the_matched_side(
        float width, float height, float? match, float scale, float canvasWidth, float canvasHeight)
    {
        var canvas = CanvasScaler.Fit(width, height, match);

        Assert.Equal(scale, canvas.Scale, 3);
        Assert.Equal(canvasWidth, canvas.Size.X, 1);
        Assert.Equal(canvasHeight, canvas.Size.Y, 1);
        Assert.Equal(width, canvas.ToScreen(canvas.Size).X, 2);
    }
}
