using Pralinor.Game.Common;

namespace Assets.Sugarloom3Kit.Common.Mechanics;

/// <summary>
/// The steps every block mechanic takes when a hit wears a block down: count the type that was hit, score it,
/// show its explosion, give it back to its pool and leave the next layer (or nothing) in its cell.
/// </summary>
public static class BlockSteps
{
    /// <summary>Counts the hit block under its own type and adds its tile score.</summary>
    public static void CountAndScore(GameBoard gameBoard, SpecialBlock block)
    {
        ArgumentNullException.ThrowIfNull(gameBoard);
        ArgumentNullException.ThrowIfNull(block);
        gameBoard.gameState.AddSpecialBlock(block.type);
        gameBoard.UpdateScore(gameBoard.gameConfig.GetTileScore(block));
    }

    /// <summary>
    /// Shows the block's explosion, returns it to its pool and stores a fresh block of <paramref name="next"/> in
    /// cell <paramref name="blockIdx"/> (or empties the cell when there is none). The new block stands where the
    /// old one was, drawn at order 0, with the old cell coordinates and not yet counted.
    /// </summary>
    public static SpecialBlock? Replace(GameBoard gameBoard, SpecialBlock block, int blockIdx, SpecialBlockType? next)
    {
        ArgumentNullException.ThrowIfNull(gameBoard);
        ArgumentNullException.ThrowIfNull(block);
        block.ShowExplosionFx(gameBoard.fxPool);
        SpecialBlock? replacement = null;
        if (next is { } type)
        {
            replacement = gameBoard.tilePool.GetSpecialBlockPool(type).Get();
            replacement.board = gameBoard;
            replacement.x = block.x;
            replacement.y = block.y;
            replacement.view.Position = block.view.Position;
            replacement.view.SortingOrder = 0;
        }

        block.ReturnToPool();
        gameBoard.SetTileAt(blockIdx, replacement);
        return replacement;
    }

    /// <summary>The common steps in one: count and score the hit block, then replace it by <paramref name="next"/>.</summary>
    public static SpecialBlock? Downgrade(GameBoard gameBoard, SpecialBlock block, int blockIdx, SpecialBlockType? next)
    {
        CountAndScore(gameBoard, block);
        return Replace(gameBoard, block, blockIdx, next);
    }
}
