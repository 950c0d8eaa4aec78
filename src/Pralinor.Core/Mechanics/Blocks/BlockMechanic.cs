using Pralinor.Game.Common;

namespace Assets.Sugarloom3Kit.Common.Mechanics;

/// <summary>
/// The common rules of the mechanics that wear blocks down: claims by block type, the complex-obstacle answer for
/// the types that lose a layer instead of going at once. The common steps of a hit are <see cref="BlockSteps"/>.
/// </summary>
public abstract class BlockMechanic : IGameMechanic, ISpecialBlockGameMechanic
{
    /// <summary>Blocks freeze nothing: the layer under them is never ice of theirs.</summary>
    public bool IsIce => false;

    public abstract bool IsObstacle { get; }

    /// <summary>True for one of this mechanic's blocks of a type that a hit only wears down.</summary>
    public bool IsComplexObstacle(Tile? tile) => tile is SpecialBlock block && Claims(block.type) && IsLayered(block.type);

    public bool IsCurrentMechanic(LevelTile levelTile) => levelTile is SpecialBlockTile block && Claims(block.type);

    public bool IsCurrentMechanic(Tile tile) => tile is SpecialBlock block && Claims(block.type);

    public virtual void Reset()
    {
    }

    /// <summary>
    /// A hit on one of this mechanic's blocks, through the board's block hit for a destructable block not yet
    /// counted: from a match next to it, or from an explosion when the block only loses a layer.
    /// </summary>
    public abstract void DestroyBlock(Tile tile, int blockIdx, GameBoard gameBoard, Tile? explodedTile);

    /// <summary>The block types this mechanic is responsible for.</summary>
    protected abstract bool Claims(SpecialBlockType type);

    /// <summary>The claimed types that an explosion hands to the mechanic instead of the board removing them.</summary>
    protected abstract bool IsLayered(SpecialBlockType type);
}
