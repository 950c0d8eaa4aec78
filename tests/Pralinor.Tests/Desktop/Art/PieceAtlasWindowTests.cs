using Pralinor.Desktop.Art;
using Raylib_cs;

namespace Pralinor.Tests.Desktop.Art;

/// <summary>Raylib drives one window per process, so tests that open one never run beside other tests.</summary>
[CollectionDefinition("Raylib window", DisableParallelization = true)]
public sealed class RaylibWindowCollection;

[Collection("Raylib window")]
public class PieceAtlasWindowTests
{
    [SkippableFact]
    public void The_uploaded_atlas_draws_every_picture_onto_the_art_sheet()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs a display (run under xvfb-run)");
        // ART_SHEET_OUT names where to keep the sheet, painted at full size (docs/screenshots/art-sheet.png when redrawing it).
        var keep = Environment.GetEnvironmentVariable("ART_SHEET_OUT");
        var path = keep ?? Path.Combine(Path.GetTempPath(), $"art-sheet-{Guid.NewGuid():N}.png");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(320, 200, "atlas test");
        try
        {
            using (var atlas = PieceAtlas.Build(keep is null ? 64 : PieceAtlas.DefaultPictureSize))
            {
                Assert.Equal(PictureCatalog.All.Select(e => e.Name).Order(), atlas.Names.Order());
                Assert.True(atlas.Texture.Width > 0 && atlas.Texture.Mipmaps > 1);
                Assert.Throws<KeyNotFoundException>(() => atlas.Source("candy_pink"));
                ArtSheet.Write(atlas, path);
            }

            var image = Raylib.LoadImage(path);
            try
            {
                Assert.Equal(ArtSheet.Width, image.Width);
                Assert.Equal(ArtSheet.Height, image.Height);
                // The first board cell holds the blue candy: its centre is far from the sheet's background.
                var centre = Raylib.GetImageColor(image, 40 + 44 + 44, 60 + 44 + 44);
                Assert.True(centre.B > 150 && centre.R < 120, $"expected a blue candy, found {centre.R},{centre.G},{centre.B}");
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
