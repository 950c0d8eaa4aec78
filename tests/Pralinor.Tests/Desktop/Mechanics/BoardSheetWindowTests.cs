/*
 * Writes the board sheet to a temporary PNG through a hidden Raylib window, then reads the file
 * back and checks its size and one telling pixel. The window must be open before the atlas is
 * built, and the atlas is disposed before the window closes. The picture and the file are released
 * even when a check fails.
 */
using Pralinor.Desktop.Art;
using Pralinor.Desktop.Mechanics;
using Raylib_cs;

namespace Pralinor.Tests.Desktop.Mechanics;

/// <summary>
/// Raylib has one window per process, and xUnit does not run the tests of one collection in
/// parallel, so these tests cannot open it at the same time.
/// </summary>
[Collection("Raylib window")]
public class BoardSheetWindowTests
{
    [SkippableFact]
    public void The_board_sheet_draws_every_coloured_block_and_collectable_with_the_collection_box_overlays()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs a display (run under xvfb-run)");
        var path = Path.Combine(Path.GetTempPath(), $"board-sheet-{Guid.NewGuid():N}.png");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Raylib reads the flags when it opens the window, so this has to come before InitWindow.
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(320, 200, "board sheet test");
        try
        {
            using (var atlas = PieceAtlas.Build(64))
            {
                ColouredBlockAndCollectableBoardSheet.Write(atlas, path);
            }

            var image = Raylib.LoadImage(path);
            try
            {
                Assert.Equal((ColouredBlockAndCollectableBoardSheet.Width, ColouredBlockAndCollectableBoardSheet.Height), (image.Width, image.Height));
                // The red collection box covers cells (0, 2) to (1, 3) of 92-pixel cells from (40, 60); its overlay's
                // white counter badge sits just below the middle of the four cells, beside the written number.
                var badge = Raylib.GetImageColor(image, 40 + 92 - 20, 60 + (2 * 92) + 92 + 36);
                // The point read is (112, 372), 20 pixels left of and 36 below the middle of the
                // four cells at (132, 336). All three channels must be high, so the red of the box
                // does not pass for white.
                Assert.True(badge.R > 200 && badge.G > 200 && badge.B > 200, $"expected the white badge, found {badge.R},{badge.G},{badge.B}");
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
        finally
        {
            Raylib.CloseWindow();
            File.Delete(path);
        }
    }
}
