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
        var chain = freeChains.Count > 0 ? freeChains.Pop() : new List<Tile>();
        try
        {
            ExplodeTileRecursive(tile, chain);
            var removesPieces = tile is not Collectable && !isComplexObstacle(tile);
            var score = 0;
            foreach (var piece in chain)
            {
                var index = IndexInGrid(piece);
                if (index >= 0 && !isComplexObstacle(piece))
                {
                    score += DestroyPieceViaBooster(piece, index, tile, removesPieces);
                }

                PlaySound(ExplosionSound);
            }

            foreach (var piece in chain)
            {
                if (IndexInGrid(piece) < 0 || !isComplexObstacle(piece))
                {
                    continue;
                }

                if (piece is not SpecialBlock)
                {
                    piece.UpdateGameState(gameState);
                }

                DestroySpecialBlocksInternal(piece, tile);
                DestroyCollectablesInternal(piece);
            }

            UpdateScore(score);
            UpdateGoalDisplay();
        }
        finally
        {
            chain.Clear();
            freeChains.Push(chain);
        }
    }

    // One piece of a booster's chain; returns the score it earned.
    private int DestroyPieceViaBooster(Tile piece, int index, Tile tapped, bool removesPieces)
    {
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
