/*
 * Renders the picture atlas to an image file for checking the art by eye. Write sizes the sheet
 * from Width and Height, then hands WriteImage a callback that draws the candy board, two rows of
 * small candies and the remaining pictures. WriteImage owns the off-screen target and the saving,
 * so it can serve other drawings too. Height and DrawOthers both count through OtherPictureNames
 * and share the grid constants; they must stay in step, or the last rows would fall outside the
 * image.
 */
using System.Numerics;
using Pralinor.Game.Common;
using Raylib_cs;

namespace Pralinor.Desktop.Art;

/// <summary>
/// A contact sheet of the atlas for reviewing the art: every candy variant on a framed checker board at
/// playing size, the same candies small, and every other picture with its name. Needs an open window.
/// </summary>
public static class ArtSheet
{
    /// <summary>
    /// Fixed, so the grids must fit in it: the right-hand panel ends at 720 + 3 * 128 + 96 = 1200,
    /// a full-width row at 40 + 5 * 200 + 96 = 1136.
    /// </summary>
    public const int Width = 1280;

    // The candy board and the first pictures fill this much; further pictures continue in full-width rows below.
    private const int TopHeight = 780;
    private const int OthersCell = 96;
    private const int RightPanelPerRow = 4;
    private const int RightPanelRows = 5;
    private const int FullRowPerRow = 6;
    /// <summary>
    /// The extra 34 pixels of height hold the name drawn 6 pixels below each picture.
    /// </summary>
    private static readonly Vector2 othersPitch = new(OthersCell + 32, OthersCell + 34);

    // Rows below the board leave room for long names.
    private static readonly Vector2 fullRowPitch = new(200, OthersCell + 34);

    /// <summary>The sheet grows downwards when the atlas holds more pictures than the right-hand panel shows.</summary>
    public static int Height
    {
        get
        {
            var below = Math.Max(0, OtherPictureNames().Count - (RightPanelPerRow * RightPanelRows));
            // Rounds up, so a partly filled row still gets its full height. With 27 other
            // pictures, 7 go below the panel: (7 + 5) / 6 = 2 rows, and the sheet is 780 + 2 * 130
            // = 1040 high.
            var rows = (below + FullRowPerRow - 1) / FullRowPerRow;
            return TopHeight + (int)(rows * fullRowPitch.Y);
        }
    }

    private static readonly Color background = new(44, 30, 70, 255);
    private static readonly Color label = new(235, 225, 250, 255);

    /// <summary>Draws the sheet off screen with the given atlas and writes it as a PNG file.</summary>
    public static void Write(PieceAtlas atlas, string path) => WriteImage(Width, Height, path, () =>
    {
        DrawBoard(atlas, new Vector2(40, 60), 88f);
        // The two small rows end at 600 + 64 = 664 and 680 + 48 = 728, above TopHeight, where the
        // full-width rows begin.
        DrawSmallRow(atlas, new Vector2(40, 600), 64f);
        DrawSmallRow(atlas, new Vector2(40, 680), 48f);
        DrawOthers(atlas);
    });

    /// <summary>Runs <paramref name="draw"/> into an off-screen picture of the sheet's background and writes it as a PNG file.</summary>
    public static void WriteImage(int width, int height, string path, Action draw)
    {
        ArgumentNullException.ThrowIfNull(draw);
        var target = Raylib.LoadRenderTexture(width, height);
        try
        {
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(background);
            draw();
            // Drawing must be ended before the texture is read back, so that everything batched
            // has reached it.
            Raylib.EndTextureMode();

            var image = Raylib.LoadImageFromTexture(target.Texture);
            // Render textures are stored bottom row first, so without the flip the picture would
            // be saved upside down.
            Raylib.ImageFlipVertical(ref image);
            var directory = Path.GetDirectoryName(Path.GetFullPath(path));
            // The directory is null when the path is a root, which leaves nothing to create.
            if (directory is not null)
            {
                Directory.CreateDirectory(directory);
            }

            // Raylib picks the format from the file extension, so the path has to end in .png.
            // Failure comes back as false, and the image is freed before that is turned into an
            // exception.
            var written = Raylib.ExportImage(image, path);
            Raylib.UnloadImage(image);
            if (!written)
            {
                throw new IOException($"The sheet could not be written to \"{path}\".");
            }
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }

    private static void DrawBoard(PieceAtlas atlas, Vector2 origin, float cell)
    {
        Raylib.DrawText("candies: plain, striped h, striped v, wrapped, lamp-charged", (int)origin.X, (int)origin.Y - 40, 20, label);
        var colors = Enum.GetValues<CandyColor>();
        const int rows = 5;
        // The grid starts half a cell in from the origin, and the frame pieces are centred half a
        // cell outside the grid, so the top-left corner piece is centred on the origin itself.
        var topLeft = origin + new Vector2(cell, cell) * 0.5f;
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < colors.Length; column++)
            {
                var cellOrigin = topLeft + new Vector2(column, row) * cell;
                var destination = new Rectangle(cellOrigin, cell, cell);
                atlas.Draw((row + column) % 2 == 0 ? PictureNames.LightCell : PictureNames.DarkCell, destination, Color.White);
                // The row number picks the variant by its place in CandyPictureNames, so that
                // sequence needs at least five names, in the order the heading lists them.
                atlas.Draw(PictureCatalog.CandyPictureNames(colors[column]).ElementAt(row), destination, Color.White);
            }
        }

        DrawFrame(atlas, topLeft, colors.Length, rows, cell);
    }

    /// <summary>
    /// Surrounds the grid with a ring of cell-sized pieces, placed by their centres. One edge and
    /// one corner picture serve all sides: unrotated they are the top edge and the top-left corner,
    /// and each further quarter turn moves clockwise to the next side.
    /// </summary>
    private static void DrawFrame(PieceAtlas atlas, Vector2 topLeft, int columns, int rows, float cell)
    {
        var size = new Vector2(cell, cell);
        for (var column = 0; column < columns; column++)
        {
            var x = topLeft.X + (column + 0.5f) * cell;
            atlas.Draw(DesktopPictureNames.FrameEdge, new Vector2(x, topLeft.Y - cell * 0.5f), size, 0f, Color.White);
            atlas.Draw(DesktopPictureNames.FrameEdge, new Vector2(x, topLeft.Y + (rows + 0.5f) * cell), size, 180f, Color.White);
        }

        for (var row = 0; row < rows; row++)
        {
            var y = topLeft.Y + (row + 0.5f) * cell;
            atlas.Draw(DesktopPictureNames.FrameEdge, new Vector2(topLeft.X + (columns + 0.5f) * cell, y), size, 90f, Color.White);
            atlas.Draw(DesktopPictureNames.FrameEdge, new Vector2(topLeft.X - cell * 0.5f, y), size, 270f, Color.White);
        }

        var left = topLeft.X - cell * 0.5f;
        var right = topLeft.X + (columns + 0.5f) * cell;
        var top = topLeft.Y - cell * 0.5f;
        var bottom = topLeft.Y + (rows + 0.5f) * cell;
        atlas.Draw(DesktopPictureNames.FrameCorner, new Vector2(left, top), size, 0f, Color.White);
        atlas.Draw(DesktopPictureNames.FrameCorner, new Vector2(right, top), size, 90f, Color.White);
        atlas.Draw(DesktopPictureNames.FrameCorner, new Vector2(right, bottom), size, 180f, Color.White);
        atlas.Draw(DesktopPictureNames.FrameCorner, new Vector2(left, bottom), size, 270f, Color.White);
    }

    private static void DrawSmallRow(PieceAtlas atlas, Vector2 origin, float cell)
    {
        Raylib.DrawText($"{cell:0} px", (int)origin.X, (int)(origin.Y + cell * 0.4f), 18, label);
        // Leaves 60 pixels for the size caption to the left of the candies.
        var x = origin.X + 60;
        foreach (var color in Enum.GetValues<CandyColor>())
        {
            atlas.Draw(PictureNames.Candy(color), new Rectangle(x, origin.Y, cell, cell), Color.White);
            x += cell;
        }

        atlas.Draw(PictureNames.ColorBomb, new Rectangle(x, origin.Y, cell, cell), Color.White);
        x += cell;
        atlas.Draw(PictureNames.StripedCandy(CandyColor.Yellow, StripeDirection.Horizontal), new Rectangle(x, origin.Y, cell, cell), Color.White);
        x += cell;
        atlas.Draw(PictureNames.WrappedCandy(CandyColor.Blue), new Rectangle(x, origin.Y, cell, cell), Color.White);
    }

    private static List<string> OtherPictureNames()
    {
        // Removes what the candy board already shows; the rest keeps the catalog's order, which
        // decides each picture's place on the sheet.
        var candyNames = Enum.GetValues<CandyColor>().SelectMany(PictureCatalog.CandyPictureNames).ToHashSet();
        return PictureCatalog.All.Select(e => e.Name).Where(n => !candyNames.Contains(n)).ToList();
    }

    private static void DrawOthers(PieceAtlas atlas)
    {
        var others = OtherPictureNames();
        const int inPanel = RightPanelPerRow * RightPanelRows;
        for (var i = 0; i < others.Count; i++)
        {
            // Integer division gives the row and the remainder the column. Picture 5 lands in the
            // panel at (720 + 128, 60 + 130) = (848, 190); picture 27 is the eighth below it, at
            // (40 + 200, 780 + 130) = (240, 910).
            var position = i < inPanel
                ? new Vector2(720, 60) + new Vector2(i % RightPanelPerRow, i / RightPanelPerRow) * othersPitch
                : new Vector2(40, TopHeight) + new Vector2((i - inPanel) % FullRowPerRow, (i - inPanel) / FullRowPerRow) * fullRowPitch;
            Raylib.DrawRectangleLinesEx(new Rectangle(position, OthersCell, OthersCell), 1f, new Color(90, 70, 120, 255));
            atlas.Draw(others[i], new Rectangle(position, OthersCell, OthersCell), Color.White);
            Raylib.DrawText(others[i], (int)position.X, (int)(position.Y + OthersCell + 6), 12, label);
        }
    }
}
