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
    public const int Width = 1280;

    private const int OthersPerRow = 4;
    private const float OthersCell = 96f;
    private const float OthersTop = 60f;

    /// <summary>Tall enough for the candy board and for every other picture of the catalog, four to a row.</summary>
    public static int Height
    {
        get
        {
            var rows = (OtherPictureNames().Count + OthersPerRow - 1) / OthersPerRow;
            return Math.Max(780, (int)(OthersTop + (rows * OthersPitch.Y) + 10f));
        }
    }

    private static Vector2 OthersPitch => new(OthersCell + 32, OthersCell + 34);

    private static readonly Color background = new(44, 30, 70, 255);
    private static readonly Color label = new(235, 225, 250, 255);

    /// <summary>
    /// Opens a hidden window, paints the atlas, writes the sheet and closes the window again: the whole of a
    /// command-line "--art-sheet FILE" run. Must be called when no window is open.
    /// </summary>
    public static void WriteWithOwnWindow(string path)
    {
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(320, 200, "Pralinor art sheet");
        try
        {
            using var atlas = PieceAtlas.Build();
            Write(atlas, path);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>Draws the sheet off screen with the given atlas and writes it as a PNG file.</summary>
    public static void Write(PieceAtlas atlas, string path)
    {
        var target = Raylib.LoadRenderTexture(Width, Height);
        try
        {
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(background);
            DrawBoard(atlas, new Vector2(40, 60), 88f);
            DrawSmallRow(atlas, new Vector2(40, 600), 64f);
            DrawSmallRow(atlas, new Vector2(40, 680), 48f);
            DrawOthers(atlas, new Vector2(720, OthersTop));
            Raylib.EndTextureMode();

            var image = Raylib.LoadImageFromTexture(target.Texture);
            Raylib.ImageFlipVertical(ref image);
            var directory = Path.GetDirectoryName(Path.GetFullPath(path));
            if (directory is not null)
            {
                Directory.CreateDirectory(directory);
            }

            var written = Raylib.ExportImage(image, path);
            Raylib.UnloadImage(image);
            if (!written)
            {
                throw new IOException($"The art sheet could not be written to \"{path}\".");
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
        var topLeft = origin + new Vector2(cell, cell) * 0.5f;
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < colors.Length; column++)
            {
                var cellOrigin = topLeft + new Vector2(column, row) * cell;
                var destination = new Rectangle(cellOrigin, cell, cell);
                atlas.Draw((row + column) % 2 == 0 ? PictureNames.LightCell : PictureNames.DarkCell, destination, Color.White);
                atlas.Draw(PictureCatalog.CandyPictureNames(colors[column]).ElementAt(row), destination, Color.White);
            }
        }

        DrawFrame(atlas, topLeft, colors.Length, rows, cell);
    }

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
        var candyNames = Enum.GetValues<CandyColor>().SelectMany(PictureCatalog.CandyPictureNames).ToHashSet();
        return PictureCatalog.All.Select(e => e.Name).Where(n => !candyNames.Contains(n)).ToList();
    }

    private static void DrawOthers(PieceAtlas atlas, Vector2 origin)
    {
        const float cell = OthersCell;
        var others = OtherPictureNames();
        for (var i = 0; i < others.Count; i++)
        {
            var position = origin + new Vector2(i % OthersPerRow, i / OthersPerRow) * OthersPitch;
            Raylib.DrawRectangleLinesEx(new Rectangle(position, cell, cell), 1f, new Color(90, 70, 120, 255));
            atlas.Draw(others[i], new Rectangle(position, cell, cell), Color.White);
            Raylib.DrawText(others[i], (int)position.X, (int)(position.Y + cell + 6), 12, label);
        }
    }
}
