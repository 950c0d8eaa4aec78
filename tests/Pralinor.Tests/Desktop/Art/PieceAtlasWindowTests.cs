/*
 * Uploads painted atlases to the graphics card through a hidden Raylib window and checks what can
 * be drawn from them. One test writes the art sheet to a picture file and reads it back; the other
 * swaps an atlas's pages for pages of another size. Both skip without a display, open their own
 * window and close it in a finally block. The atlas is disposed before the window closes, because
 * its textures belong to the window's graphics context.
 */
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
        // Checked before Raylib is touched, since opening a window without a display would fail
        // the test instead of skipping it.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs a display (run under xvfb-run)");
        // ART_SHEET_OUT names where to keep the sheet, painted at the size of a large window (docs/screenshots/art-sheet.png
        // when redrawing it).
        var keep = Environment.GetEnvironmentVariable("ART_SHEET_OUT");
        var path = keep ?? Path.Combine(Path.GetTempPath(), $"art-sheet-{Guid.NewGuid():N}.png");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Raylib reads these flags when it opens the window, so they have to be set before
        // InitWindow.
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(320, 200, "atlas test");
        try
        {
            using (var atlas = PieceAtlas.Build(keep is null ? 64 : 128))
            {
                // Sorted on both sides: the atlas may hold its pages in any order, but no name may
                // be missing or added.
                Assert.Equal(PictureCatalog.All.Select(e => e.Name).Order(), atlas.Names.Order());
                Assert.True(atlas.Texture.Width > 0 && atlas.Texture.Mipmaps > 1);
                Assert.Throws<KeyNotFoundException>(() => atlas.Source("candy_pink"));
                ArtSheet.Write(atlas, path);
            }

            // Loaded from disk, so the checks below judge the file as written and not the texture
            // in memory.
            var image = Raylib.LoadImage(path);
            try
            {
                Assert.Equal(ArtSheet.Width, image.Width);
                Assert.Equal(ArtSheet.Height, image.Height);
                // The first board cell holds the blue candy: its centre is far from the sheet's background.
                var centre = Raylib.GetImageColor(image, 40 + 44 + 44, 60 + 44 + 44);
                // Wide limits rather than an exact colour, so shading on the candy does not
                // matter.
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
            // A sheet asked for by ART_SHEET_OUT stays. Deleting a file that was never written
            // does not throw, so a failure before the sheet is saved is still the one reported.
            if (keep is null)
            {
                File.Delete(path);
            }
        }
    }

    [SkippableFact]
    public void Pages_painted_at_another_size_replace_the_pages_whole_or_not_at_all()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs a display (run under xvfb-run)");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(320, 200, "atlas test");
        try
        {
            // Scale 1 and no SameAs: a picture with a square of its own whose region is exactly
            // the picture size. The cover below takes Scale times as much.
            var piece = PictureCatalog.FirstScreen.First(e => e.Scale == 1 && e.SameAs is null).Name;
            var cover = PictureCatalog.FirstScreen.First(e => e.Scale > 1 && e.SameAs is null);
            // Uploaded without mipmaps, so finding them after ReplacePages shows that the
            // replacement made them. As a using declaration inside the try, the atlas is disposed
            // before the finally closes the window.
            using var atlas = PieceAtlas.Upload(AtlasImage.Build(PictureCatalog.FirstScreen, 16), mipmaps: false);

            // The atlas is painted at 16 and this page at 24: a page may only be added at the size
            // the atlas already has.
            Assert.Throws<ArgumentException>(() => atlas.AddPage(AtlasImage.Build(PictureCatalog.Rest, 24)));
            atlas.ReplacePages([AtlasImage.Build(PictureCatalog.FirstScreen, 24)]);

            Assert.Equal(24, atlas.PictureSize);
            Assert.Equal((24f, 24f), (atlas.Source(piece).Width, atlas.Source(piece).Height));
            Assert.Equal(24f * cover.Scale, atlas.Source(cover.Name).Width);
            Assert.True(atlas.HasMipmaps);
            // The refused page left none of its names behind, and the replacement brought none in.
            Assert.False(atlas.Contains(PictureCatalog.Rest[0].Name));

            // Pages that leave out pictures the atlas holds, or add others, are refused and the atlas stays as it was.
            Assert.Throws<ArgumentException>(() => atlas.ReplacePages([AtlasImage.Build(PictureCatalog.Rest, 32)]));
            // The first page here matches on its own; the second one's extra names must sink the
            // whole call, before the first has been taken over.
            Assert.Throws<ArgumentException>(() => atlas.ReplacePages([AtlasImage.Build(PictureCatalog.FirstScreen, 32), AtlasImage.Build(PictureCatalog.Rest, 32)]));
            // Still 24 and not 32, and the texture below is still a live one: the refused calls
            // neither resized nor released anything.
            Assert.Equal(24f, atlas.Source(piece).Width);
            Assert.True(atlas.Texture.Id != 0 && atlas.TextureOf(piece).Id == atlas.Texture.Id);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
