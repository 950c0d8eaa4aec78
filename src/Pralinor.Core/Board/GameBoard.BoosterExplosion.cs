namespace Pralinor.Game.Common;

public sealed partial class GameBoard
{
    /// <summary>
    /// The explosion of the lollipop and the bomb: the piece and everything its pattern reaches, recursively, each
    /// piece once. Every piece of the chain hits the layer of its cell (also under an obstacle) and is handed to
    /// the block and collectable mechanics; the destroyable ones show their effect, count (candies) and score and
    /// leave the board, unless the tapped piece is a collectable or a complex obstacle. Complex obstacles of the
    /// chain are handed to their mechanic instead. Unlike an ordinary explosion no neighbour of the chain is hit.
    /// Score and goal display are updated once at the end; "Sugarloom" plays once per piece of the chain.
    /// </summary>
    public void ExplodeTileViaBooster(Tile tile)
    {
        ArgumentNullException.ThrowIfNull(tile);
        ExplodeChain(tile, didAnySpecialCandyExplode: false, viaBooster: true);
    }

    // One piece of a booster's chain; returns the score it earned. Complex obstacles are left to the chain's end.
    private int DestroyPieceViaBooster(Tile piece, Tile tapped, bool removesPieces)
    {
        var index = IndexInGrid(piece);
        if (index < 0 || isComplexObstacle(piece))
        {
            return 0;
        }

        var destroyable = isDestroyableItem(piece);
        var score = 0;
        if (destroyable)
        {
            piece.ShowExplosionFx(fxPool);
            if (piece is Candy)
            {
                Runtime.Log.Info("check collect");
                piece.UpdateGameState(gameState);
            }

            score = gameConfig.GetTileScore(piece);
        }

        DestroyElements(index);
        DestroySpecialBlocksInternal(piece, tapped);
        DestroyCollectablesInternal(piece);
        if (destroyable && removesPieces)
        {
            RemovePiece(piece);
        }

        return score;
    }
}
