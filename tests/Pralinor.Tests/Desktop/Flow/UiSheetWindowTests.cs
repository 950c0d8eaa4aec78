using Pralinor.Desktop;
using Pralinor.Desktop.Art;
using Pralinor.Desktop.Flow;
using Raylib_cs;

namespace Pralinor.Tests.Desktop.Flow;

[Collection("Raylib window")]
public class UiSheetWindowTests
{
    [SkippableFact]
    public void The_ui_sheet_draws_the_screens_from_the_uploaded_atlas_with_nine_sliced_panels()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs a display (run under xvfb-run)");
        // UI_SHEET_OUT names where to keep the sheet (docs/screenshots/ui-sheet.png when redrawing it).
        var keep = Environment.GetEnvironmentVariable("UI_SHEET_OUT");
        var path = keep ?? Path.Combine(Path.GetTempPath(), $"ui-sheet-{Guid.NewGuid():N}.png");
        using var folder = new TemporaryFolder();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(320, 200, "ui sheet test");
        try
        {
            using (var log = DesktopLog.Open(folder.Path))
            using (var font = UiFont.Load(log))
            using (var atlas = PieceAtlas.Build())
            {
                UiSheet.Write(atlas, font, path);
            }

            var image = Raylib.LoadImage(path);
            try
            {
                Assert.Equal((UiSheet.Width, UiSheet.Height), (image.Width, image.Height));
                // The pause popup's 640 × 440 panel sits in the middle of the right screen of the second row, at half
                // size: its frosting runs along the top edge and its plum inside fills the middle.
                var frosting = Raylib.GetImageColor(image, 640 + 320, 360 + 180 - 110 + 9);
                Assert.True(frosting.R > 200 && frosting.G > 100 && frosting.B > 150, $"expected pink frosting, found {frosting.R},{frosting.G},{frosting.B}");
                var inside = Raylib.GetImageColor(image, 640 + 320 - 100, 360 + 180 + 40);
                Assert.True(inside.R < 140 && inside.B > inside.G + 30, $"expected the plum inside, found {inside.R},{inside.G},{inside.B}");
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
        finally
        {
            Raylib.CloseWindow();
            if (keep is null)
            {
                File.Delete(path);
            }
        }
    }
}
