namespace Pralinor.Game.Common;

/// <summary>Which piece class stands for each stored kind, and the per-kind defaults of a new piece.</summary>
public static class PieceKinds
{
    /// <summary>A new block object of the class that serves the block type.</summary>
    public static SpecialBlock CreateBlock(SpecialBlockType type)
    {
        SpecialBlock block = type switch
        {
            SpecialBlockType.Chocolate => new Chocolate(),
            _ when GoalFamilies.IsMarshmallow(type) => new Marshmallow(),
            // Neither kind takes damage from explosions; the gem generator is an unbreakable block that refills.
            SpecialBlockType.Unbreakable or SpecialBlockType.GemGenerator => new Unbreakable { destructable = false },
            >= SpecialBlockType.UnbreakableCollectionRed and <= SpecialBlockType.UnbreakableCollectionPurple =>
                new UnbreakableCollection(),
            _ when GoalFamilies.IsHoneycomb(type) => new Honeycomb(),
            SpecialBlockType.WaterLily or SpecialBlockType.WaterLilyActive => new WaterLily(),
            SpecialBlockType.KeyPath or SpecialBlockType.KeyPathKey => new KeyPathBlock(),
            _ when TwoByTwoKinds.IsTwoByTwo(type) => new Linker4x4(),
            SpecialBlockType.LampActive2 or SpecialBlockType.BonusGeneratorActivated2 or SpecialBlockType.BonusBombGeneratorActivated2
                or SpecialBlockType.BonusDoubleGeneratorActivated2 or SpecialBlockType.RainbowTileGeneratorActive2 => new LitBlock(),
            _ => new SpecialBlock(),
        };
        block.type = type;
        return block;
    }

    /// <summary>A new parent piece for a 2×2 block of the type, with the type's number of charge points.</summary>
    public static BigBomb CreateBigBomb(SpecialBlockType type) => new(TwoByTwoKinds.ActivationPointCount(type)) { type = type };

    /// <summary>A new collectable object of the class that serves the collectable type.</summary>
    public static Collectable CreateCollectable(CollectableType type)
    {
        Collectable collectable = type is CollectableType.MovableWaterlilly or CollectableType.MovableWaterlillyActive
            ? new MovableWaterlilly()
            : new Collectable();
        collectable.type = type;
        return collectable;
    }
}
