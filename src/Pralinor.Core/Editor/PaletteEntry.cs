using Assets.Sugarloom3Kit.Common.Mechanics;
using Pralinor.Game.Common;

namespace Pralinor.Core.Editor;

/// <summary>
/// One thing a level maker can paint on a cell: a cell kind, a piece, or a layer under the piece. An entry makes
/// the stored cell it paints from the cell that was there, so a layer keeps the piece and a piece keeps the layer.
/// </summary>
public sealed class PaletteEntry
{
    private readonly Func<LevelTile?, LevelTile> paint;

    private PaletteEntry(string name, PaletteGroup group, Func<LevelTile?, LevelTile> paint, SpecialBlockType? block = null)
    {
        Name = name;
        Group = group;
        this.paint = paint;
        Block = block;
    }

    /// <summary>The name shown in the palette: the stored type's own name, as level files spell it.</summary>
    public string Name { get; }

    public PaletteGroup Group { get; }

    /// <summary>The block this entry places, when it places one.</summary>
    public SpecialBlockType? Block { get; }

    /// <summary>Whether the entry places a piece that covers a 2×2 square, painted and cleared whole.</summary>
    public bool CoversTwoByTwo => Block is { } type && TwoByTwoPlacement.IsMultiCellType(type);

    /// <summary>The stored cell this entry leaves where <paramref name="cell"/> was.</summary>
    public LevelTile Paint(LevelTile? cell) => paint(cell);

    public static PaletteEntry Hole { get; } = new("Hole", PaletteGroup.Cells, _ => new HoleTile());

    public static PaletteEntry EmptyCell { get; } = new("EmptyCell", PaletteGroup.Cells, cell => new EmptyTile { elementType = LayerOf(cell) });

    public static PaletteEntry Candy(CandyType type) =>
        new(type.ToString(), PaletteGroup.Candies, cell => new CandyTile { type = type, elementType = LayerOf(cell) });

    public static PaletteEntry SpecialCandy(SpecialCandyType type) =>
        new(type.ToString(), PaletteGroup.SpecialCandies, cell => new SpecialCandyTile { type = type, elementType = LayerOf(cell) });

    /// <summary>A layer under the piece; "None" takes the layer away. On a hole it makes a cell with a random candy.</summary>
    public static PaletteEntry Layer(ElementType type) =>
        new(type == ElementType.None ? "NoLayer" : type.ToString(), PaletteGroup.Layers, cell => WithLayer(cell, type));

    public static PaletteEntry SpecialBlock(SpecialBlockType type) =>
        new(type.ToString(), PaletteGroup.Blocks, cell => new SpecialBlockTile { type = type, elementType = LayerOf(cell) }, type);

    public static PaletteEntry Collectable(CollectableType type) =>
        new(type.ToString(), PaletteGroup.Collectables, cell => new CollectableTile { type = type, elementType = LayerOf(cell) });

    /// <summary>What a cleared cell holds: the cell of a new board, a random candy with no layer.</summary>
    public static LevelTile ClearedCell() => new CandyTile { type = CandyType.RandomCandy };

    public override string ToString() => Name;

    private static ElementType LayerOf(LevelTile? cell) => cell is null or HoleTile ? ElementType.None : cell.elementType;

    private static LevelTile WithLayer(LevelTile? cell, ElementType type)
    {
        var painted = cell switch
        {
            null or HoleTile => ClearedCell(),
            CandyTile candy => new CandyTile { type = candy.type },
            SpecialCandyTile special => new SpecialCandyTile { type = special.type },
            SpecialBlockTile block => new SpecialBlockTile { type = block.type },
            CollectableTile collectable => new CollectableTile { type = collectable.type },
            EmptyTile => new EmptyTile(),
            _ => new LevelTile(),
        };
        painted.elementType = type;
        return painted;
    }
}
