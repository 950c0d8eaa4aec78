using Pralinor.Game.Common;

/// <summary>
/// A kind of piece a lesson introduces, named as a level file names it: a block, a collectable or a cell's layer.
/// The catalogue's lessons say which kinds they teach, so the shipped levels can be checked against them: every kind a
/// level holds is taught on the first level that holds it.
/// </summary>
public readonly record struct LessonPiece
{
    private LessonPiece(SpecialBlockType? block, CollectableType? collectable, ElementType? layer)
    {
        Block = block;
        Collectable = collectable;
        Layer = layer;
    }

    public SpecialBlockType? Block { get; }

    public CollectableType? Collectable { get; }

    public ElementType? Layer { get; }

    public static LessonPiece Of(SpecialBlockType block) => new(block, null, null);

    public static LessonPiece Of(CollectableType collectable) => new(null, collectable, null);

    public static LessonPiece Of(ElementType layer) => new(null, null, layer);

    /// <summary>The kinds of piece a stored cell holds: its block or collectable, and its layer; plain candies and holes are none.</summary>
    public static IEnumerable<LessonPiece> In(LevelTile tile)
    {
        ArgumentNullException.ThrowIfNull(tile);
        switch (tile)
        {
            case SpecialBlockTile block:
                yield return Of(block.type);
                break;
            case CollectableTile collectable:
                yield return Of(collectable.type);
                break;
        }

        if (tile.elementType != ElementType.None)
        {
            yield return Of(tile.elementType);
        }
    }

    /// <summary>True when <paramref name="tile"/> holds this kind.</summary>
    public bool IsIn(LevelTile tile)
    {
        var self = this;
        return In(tile).Any(piece => piece == self);
    }

    public override string ToString() =>
        Block?.ToString() ?? Collectable?.ToString() ?? Layer?.ToString() ?? "nothing";
}
