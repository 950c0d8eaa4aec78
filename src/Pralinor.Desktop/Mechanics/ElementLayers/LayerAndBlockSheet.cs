using System.Numerics;
using Pralinor.Desktop.Art;
using Pralinor.Game.Common;
using Raylib_cs;

namespace Pralinor.Desktop.Mechanics.ElementLayers;

/// <summary>
/// A review picture of every cell layer and worn-down block on a checker board at playing size, each layer drawn
/// in its order against a candy (syrup and rainbow tiles under it, honey at its level, ice over it), with each
/// cell named underneath. Needs an open window.
/// </summary>
public static class LayerAndBlockSheet
{
    /// <summary>Cells per row; cell i is drawn at column i mod 7, row i div 7.</summary>
    public const int Columns = 7;

    /// <summary>The drawn size of a cell in pixels.</summary>
    public const float Cell = 112f;

    /// <summary>Where the first cell's top-left corner is drawn.</summary>
    public static readonly Vector2 FirstCell = new(40f, 64f);

    /// <summary>The room under each row for the cells' names.</summary>
    public const float LabelHeight = 26f;

    private static readonly Color label = new(235, 225, 250, 255);

    private static readonly (string name, string? under, string piece, string? over)[] cells = BuildCells();

    /// <summary>The names of the cells, in drawing order: under-piece layers, then over-piece layers, then blocks.</summary>
    public static IEnumerable<string> CellNames => cells.Select(c => c.name);

    /// <summary>Draws the sheet off screen with the given atlas and writes it as a PNG file.</summary>
    public static void Write(PieceAtlas atlas, string path)
    {
        ArgumentNullException.ThrowIfNull(atlas);
        var rows = (cells.Length + Columns - 1) / Columns;
        var width = (int)((Columns * Cell) + (2 * FirstCell.X));
        var height = (int)((rows * (Cell + LabelHeight)) + FirstCell.Y + 26);
        ArtSheet.WriteImage(width, height, path, () =>
        {
            Raylib.DrawText("cell layers and blocks, in their drawing order", 40, 24, 20, label);
            for (var i = 0; i < cells.Length; i++)
            {
                var (name, under, piece, over) = cells[i];
                var column = i % Columns;
                var row = i / Columns;
                var destination = new Rectangle(FirstCell.X + (column * Cell), FirstCell.Y + (row * (Cell + LabelHeight)), Cell, Cell);
                atlas.Draw((column + row) % 2 == 0 ? PictureNames.LightCell : PictureNames.DarkCell, destination, Color.White);
                foreach (var picture in new[] { under, piece, over })
                {
                    if (picture is not null)
                    {
                        atlas.Draw(picture, destination, Color.White);
                    }
                }

                Raylib.DrawText(name, (int)destination.X + 2, (int)(destination.Y + Cell + 6), 12, label);
            }
        });
    }

    private static (string, string?, string, string?)[] BuildCells()
    {
        var list = new List<(string, string?, string, string?)>();
        var candies = Enum.GetValues<CandyColor>();
        var under = new[] { ElementType.Syrup1, ElementType.Syrup2, ElementType.RainbowTile1, ElementType.RainbowTile2 };
        var over = new[] { ElementType.Honey, ElementType.Ice, ElementType.Ice2, ElementType.PoisonedIce };
        var n = 0;
        foreach (var type in under)
        {
            list.Add((type.ToString(), PictureNames.Element(type), PictureNames.Candy(candies[n++ % candies.Length]), null));
        }

        foreach (var type in over)
        {
            list.Add((type.ToString(), null, PictureNames.Candy(candies[n++ % candies.Length]), PictureNames.Element(type)));
        }

        foreach (var entry in LayerAndBlockPictures.All().Where(e => e.Name.StartsWith("block_", StringComparison.Ordinal)))
        {
            list.Add((entry.Name["block_".Length..], null, entry.Name, null));
        }

        list.Add(("marshmallow2 on ice", null, PictureNames.Block(SpecialBlockType.Marshmallow2), PictureNames.Element(ElementType.Ice)));
        list.Add(("striped on syrup2", PictureNames.Element(ElementType.Syrup2), PictureNames.StripedCandy(CandyColor.Green, StripeDirection.Horizontal), null));
        return [.. list];
    }
}
