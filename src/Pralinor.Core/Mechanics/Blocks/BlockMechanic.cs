using Pralinor.Game.Common;

namespace Assets.Sugarloom3Kit.Common.Mechanics;

/// <summary>
/// The common rules of the mechanics that wear blocks down: claims by block type, the complex-obstacle answer for
/// the types that lose a layer instead of going at once, and the common steps of a hit (count the hit type, score
/// the block, show its effect, return it and put its replacement, if any, into its cell).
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

    /// <summary>
    /// The common steps of a hit: counts <paramref name="counted"/>, adds the block's score, shows the block's
    /// explosion effect and returns it to its pool; cell <paramref name="blockIdx"/> then holds a new block of
    /// <paramref name="replacement"/> (drawn where the old one was, at the pieces' drawing order, with a fresh
    /// count flag), or nothing. Returns the new block.
    /// </summary>
    protected static SpecialBlock? Wear(
        GameBoard gameBoard, SpecialBlock block, int blockIdx, SpecialBlockType counted, SpecialBlockType? replacement)
    {
        ArgumentNullException.ThrowIfNull(gameBoard);
        ArgumentNullException.ThrowIfNull(block);
        gameBoard.gameState.AddSpecialBlock(counted);
        gameBoard.UpdateScore(gameBoard.gameConfig.GetTileScore(block));
        block.ShowExplosionFx(gameBoard.fxPool);
        // One life is hit once: a stale reference to the old block must not count it again.
        block.countedAsDestroyed = true;

        SpecialBlock? next = null;
        if (replacement is { } type)
        {
            next = gameBoard.tilePool.GetSpecialBlockPool(type).Get();
            next.board = gameBoard;
            next.x = block.x;
            next.y = block.y;
            next.view.Position = block.view.Position;
            next.view.SortingOrder = 0;
            next.countedAsDestroyed = false;
        }

        block.ReturnToPool();
        var width = gameBoard.level.width;
        gameBoard.SetTile(next, blockIdx % width, blockIdx / width);
        return next;
    }
}
