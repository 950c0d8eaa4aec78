/*
 * Draws the sheet of layers and blocks to a temporary PNG through a hidden Raylib window, then
 * samples the file to check the drawing order. Two points are read in each of two cells: the
 * middle, where candy and layer meet, and a corner, where the layer shows alone. Cells are found
 * by name in LayerAndBlockSheet.CellNames, and Pixel turns a cell's index into a point on the
 * sheet.
 */
using System.Numerics;
using Pralinor.Desktop.Art;
using Pralinor.Desktop.Mechanics.ElementLayers;
using Raylib_cs;

namespace Pralinor.Tests.Desktop.Mechanics;

[Collection("Raylib window")]
public class LayerAndBlockSheetTests
{
    [SkippableFact]
    public void Syrup_is_drawn_under_its_candy_and_ice_over_it()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs a display (run under xvfb-run)");
        var path = Path.Combine(Path.GetTempPath(), $"layer-sheet-{Guid.NewGuid():N}.png");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(320, 200, "layer sheet test");
        try
        {
            // The inner block disposes the atlas while the window is still open, since Raylib
            // textures can only be freed while its graphics context exists.
            using (var atlas = PieceAtlas.Build(64))
            {
                LayerAndBlockSheet.Write(atlas, path);
            }

            var image = Raylib.LoadImage(path);
            try
            {
                var names = LayerAndBlockSheet.CellNames.ToList();
                // Syrup1 holds the blue drop: blue in the middle, pink syrup out in the corner.
                var syrup = names.IndexOf("Syrup1");
                var syrupCentre = Pixel(image, syrup, new Vector2(0.5f, 0.55f));
                var syrupCorner = Pixel(image, syrup, new Vector2(0.12f, 0.85f));
                // Syrup drawn over the candy would push red up in the middle, so red must stay
                // below 120 there while blue is high.
                Assert.True(syrupCentre.B > 150 && syrupCentre.R < 120, $"expected the blue candy over the syrup, found {syrupCentre}");
                Assert.True(syrupCorner.R > 180 && syrupCorner.G < 170, $"expected pink syrup, found {syrupCorner}");

                // Ice lies over a yellow star: the star's middle turns bluish, and the ice covers the whole cell.
                var ice = names.IndexOf("Ice");
                var iceCentre = Pixel(image, ice, new Vector2(0.5f, 0.5f));
                var iceCorner = Pixel(image, ice, new Vector2(0.1f, 0.9f));
                // High red and green show that the yellow star is still visible; the blue above 70
                // is the tint of the ice over it.
                Assert.True(iceCentre.R > 150 && iceCentre.G > 150 && iceCentre.B > 70, $"expected a star seen through ice, found {iceCentre}");
                Assert.True(iceCorner.B > 170, $"expected ice at the cell's edge, found {iceCorner}");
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

    /// <summary>
    /// Reads the pixel at a fraction of a cell, from (0, 0) at its top left to (1, 1) at its bottom
    /// right. Cells fill the sheet row by row, so index Columns + 1 is column 1 of row 1. Rows are
    /// further apart than columns because a label's height is added to each. The index must come
    /// from CellNames: a name not found gives -1, which points left of the grid.
    /// </summary>
    private static Color Pixel(Image image, int cell, Vector2 within)
    {
        var column = cell % LayerAndBlockSheet.Columns;
        var row = cell / LayerAndBlockSheet.Columns;
        var x = LayerAndBlockSheet.FirstCell.X + ((column + within.X) * LayerAndBlockSheet.Cell);
        var y = LayerAndBlockSheet.FirstCell.Y + (row * (LayerAndBlockSheet.Cell + LayerAndBlockSheet.LabelHeight)) + (within.Y * LayerAndBlockSheet.Cell);
        return Raylib.GetImageColor(image, (int)x, (int)y);
    }
}
