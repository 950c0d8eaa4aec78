using Pralinor.Game.Common;

namespace Pralinor.Core.Editor;

/// <summary>
/// The game's pictures for one stored cell, as the editor draws it: the layer under the piece (syrup, rainbow
/// tiles, conveyor track), the piece, and the layer over it (ice, poisoned ice, honey). A random candy has no
/// picture of its own, since its colour is drawn only when the level starts.
/// </summary>
public readonly record struct CellPictures(bool IsHole, string? Under, string? Piece, string? Over, bool IsRandomCandy)
{
    public static CellPictures Of(LevelTile? cell)
    {
        if (cell is null or HoleTile)
        {
            return new(IsHole: true, null, null, null, IsRandomCandy: false);
        }

        var layer = cell.elementType == ElementType.None ? null : PictureNames.Element(cell.elementType);
        var over = cell.elementType is ElementType.Ice or ElementType.Ice2 or ElementType.PoisonedIce or ElementType.Honey;
        var piece = cell switch
        {
            CandyTile { type: CandyType.RandomCandy } => null,
            CandyTile candy => PictureNames.Candy((CandyColor)(int)candy.type),
            SpecialCandyTile special => SpecialCandyPicture(special.type),
            SpecialBlockTile block => PictureNames.Block(block.type),
            CollectableTile collectable => PictureNames.Collectable(collectable.type),
            _ => null,
        };
        return new(IsHole: false, over ? null : layer, piece, over ? layer : null, cell is CandyTile { type: CandyType.RandomCandy });
    }

    /// <summary>The pictures of cell (x, y) of <paramref name="level"/>: a linked obstacle shows its links to its group.</summary>
    public static CellPictures Of(Level level, int x, int y)
    {
        ArgumentNullException.ThrowIfNull(level);
        var cell = level.tiles[x + (y * level.width)];
        var pictures = Of(cell);
        return cell is SpecialBlockTile block && LinkedObstacleSides.IsLinked(block.type)
            ? pictures with { Piece = PictureNames.LinkedBlock(block.type, LinkedObstacleSides.Of(level, x, y)) }
            : pictures;
    }

    /// <summary>The picture the palette shows for an entry: what it paints on a plain cell.</summary>
    public static CellPictures OfEntry(PaletteEntry entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        return Of(entry.Paint(new LevelTile()));
    }

    private static string SpecialCandyPicture(SpecialCandyType type) => type switch
    {
        _ when type.IsColorBomb() => PictureNames.ColorBomb,
        <= SpecialCandyType.YellowCandyHorizontalStriped => PictureNames.StripedCandy(type.ColorOf(), StripeDirection.Horizontal),
        <= SpecialCandyType.YellowCandyVerticalStriped => PictureNames.StripedCandy(type.ColorOf(), StripeDirection.Vertical),
        _ => PictureNames.WrappedCandy(type.ColorOf()),
    };
}
