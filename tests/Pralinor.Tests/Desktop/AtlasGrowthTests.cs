using Pralinor.Desktop;
using Pralinor.Desktop.Art;

namespace Pralinor.Tests.Desktop;

public class AtlasGrowthTests
{
    // Window size, the picture size the window is painted for, and what an atlas painted at 64 and one painted at 128
    // are painted again at when the window takes that size (0: not at all).
    public static TheoryData<int, int, int, int, int> Windows => new()
    {
        { 1280, 720, 64, 0, 0 },
        { 720, 1280, 64, 0, 0 },
        { 1024, 600, 64, 0, 0 },
        { 1366, 768, 96, 96, 0 },
        { 1920, 1080, 96, 96, 0 },
        { 2560, 1440, 128, 128, 0 },
        { 3840, 2160, 192, 192, 192 },
        { 7680, 4320, 256, 256, 256 },
        { 0, 0, 64, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Pictures_are_painted_for_the_window_and_again_only_when_it_outgrows_them(int width, int height, int size, int from64, int from128)
    {
        Assert.Equal(size, PieceAtlas.PictureSizeFor(width, height));
        Assert.Equal(from64, AtlasGrowth.SizeToPaint(64, width, height) ?? 0);
        Assert.Equal(from128, AtlasGrowth.SizeToPaint(128, width, height) ?? 0);
    }
}
