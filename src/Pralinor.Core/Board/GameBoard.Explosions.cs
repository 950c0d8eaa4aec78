namespace Pralinor.Game.Common;

public sealed partial class GameBoard
{
    public const string ExplosionSound = "Sugarloom";

    // What a piece that may not be destroyed reaches: nothing. Never written to.
    private static readonly List<Tile?> NothingReached = [];

    // Chain lists not in use. A mechanic hit inside a chain may start another chain, so each chain takes its own.
    private readonly Stack<List<Tile>> freeChains = new();

    /// <summary>
    /// Destroys a piece with its whole chain: the piece's explosion pattern, the patterns of the special candies
    /// it reaches, and so on, each piece once. Every destroyed piece shows its effect, is counted and scored, hits
    /// the layer under it, and (unless <paramref name="didAnySpecialCandyExplode"/>) the blocks and collectables
    /// next to it; pieces that a mechanic takes over (complex obstacles) are handed to it instead. Score and
    /// goal display are updated once at the end.
    /// </summary>
    public void ExplodeTile(Tile? tile, bool didAnySpecialCandyExplode) =>
        ExplodeChain(tile, didAnySpecialCandyExplode, viaBooster: false);

    // The chain explosion of both the ordinary and the booster kind; they differ in what one piece of the chain does.
    private void ExplodeChain(Tile? tile, bool didAnySpecialCandyExplode, bool viaBooster)
    {
        var chain = freeChains.Count > 0 ? freeChains.Pop() : new List<Tile>();
        try
        {
            ExplodeTileRecursive(tile, chain);
            var removesPieces = viaBooster && tile is not Collectable && !isComplexObstacle(tile);
            var score = 0;
            foreach (var piece in chain)
            {
                score += viaBooster
                    ? DestroyPieceViaBooster(piece, tile!, removesPieces)
                    : DestroyChainPiece(piece, didAnySpecialCandyExplode);
                PlaySound(ExplosionSound);
            }

            foreach (var piece in chain)
            {
                var index = IndexInGrid(piece);
                if (index < 0 || !isComplexObstacle(piece))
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

    /// <summary>
    /// Destroys one piece without following its neighbours' patterns; used by combos, boosters and mechanics.
    /// A striped, wrapped or colour-bomb piece not listed in <paramref name="explodeByTiles"/> still fires its own
    /// pattern; a listed one is removed without it. Blocks next to the piece are not hit; collectables next to it
    /// only when nothing caused the explosion. Collectables that leave only at the bottom, pieces that ignore
    /// explosions and pieces not on the grid are left alone.
    /// </summary>
    public void ExplodeTileNonRecursive(Tile? tile, Tile[]? explodeByTiles)
    {
        if (tile is null || IsCollectedByBottom(tile) || !tile.destructable || IndexInGrid(tile) < 0)
        {
            return;
        }

        var caused = explodeByTiles is { Length: > 0 };
        if (!isComplexObstacle(tile))
        {
            var destroyable = isDestroyableItem(tile);
            if (destroyable && tile.IsSpecialCandy() && (explodeByTiles is null || Array.IndexOf(explodeByTiles, tile) < 0))
            {
                var pattern = tile.Explode();
                foreach (var reached in pattern)
                {
                    // The pattern holds the piece itself, which is destroyed below and must not be counted twice.
                    if (reached is not null && !ReferenceEquals(reached, tile))
                    {
                        ExplodeTile(reached, true);
                    }
                }

                tile.GiveBackReach(pattern);
            }

            // A pattern fired above may have reached back to the piece and destroyed it already.
            var index = IndexInGrid(tile);
            if (index >= 0)
            {
                if (destroyable)
                {
                    tile.ShowExplosionFx(fxPool);
                    tile.UpdateGameState(gameState);
                    UpdateScore(gameConfig.GetTileScore(tile));
                }

                if (!isObstacle(tile))
                {
                    DestroyElements(index);
                }

                DestroyCollectables(tile, caused);
                if (destroyable)
                {
                    RemovePiece(tile);
                }
            }
        }
        else
        {
            if (tile is not SpecialBlock)
            {
                tile.UpdateGameState(gameState);
            }

            DestroySpecialBlocksInternal(tile, caused ? explodeByTiles![0] : null);
            DestroyCollectables(tile, caused);
        }

        UpdateGoalsAfterDestroy();
        PlaySound(ExplosionSound);
    }

#pragma warning disable IDE1006 // a given name of the game
    /// <summary>
    /// True when the board may remove the piece itself: it stands in its own cell, that cell is not poisoned ice
    /// (the ice takes the hit and shields it), and it is not a collectable (only their mechanics remove those).
    /// </summary>
    public bool isDestroyableItem(Tile? tile) =>
        tile is not null and not Collectable
        && !tile.IsInPool
        && ReferenceEquals(GetTile(tile.x, tile.y), tile)
        && GetLevelTile(tile.x, tile.y)?.elementType != ElementType.PoisonedIce;
#pragma warning restore IDE1006

    /// <summary>Hits the layer of the cell: the first element mechanic that claims the stored cell takes the hit.</summary>
    public void DestroyElements(int index)
    {
        if (index < 0 || index >= level.width * level.height || index >= level.tiles.Count)
        {
            return;
        }

        var mechanic = elementMechanics.FirstClaimant(level.tiles[index]);
        if (mechanic is null)
        {
            return;
        }

        // A type's name is cached weakly by the runtime and made again after a collection: asked only for a log line.
        var log = Runtime.Log;
        if (log.IsEnabled)
        {
            log.Info("DestroyElements {0}, {1}", index, mechanic.GetType().Name);
        }

        mechanic.DestroyElement(index, this);
    }

    /// <summary>
    /// Hits the blocks beside a destroyed piece (left, right, below, above) and the piece itself if it is a block,
    /// then updates the destroy-all goals. Nothing happens for pieces destroyed by a special candy's explosion
    /// (<paramref name="didAnySpecialCandyExplode"/>), so such a blast does not hit the blocks around each of them.
    /// </summary>
    public void DestroySpecialBlocks(Tile tile, bool didAnySpecialCandyExplode)
    {
        ArgumentNullException.ThrowIfNull(tile);
        if (didAnySpecialCandyExplode)
        {
            return;
        }

        var (x, y) = (tile.x, tile.y);
        DestroySpecialBlocksInternal(GetTile(x - 1, y), tile);
        DestroySpecialBlocksInternal(GetTile(x + 1, y), tile);
        DestroySpecialBlocksInternal(GetTile(x, y + 1), tile);
        DestroySpecialBlocksInternal(GetTile(x, y - 1), tile);
        DestroySpecialBlocksInternal(tile, null);
        UpdateGoalsAfterDestroy();
    }

    /// <summary>
    /// One hit on a block that can still take one (destructible, not yet counted, on the grid): its mechanic
    /// decides what the hit does; a block no mechanic claims goes at once, counted, scored and with its effect.
    /// <paramref name="explodedTile"/> is the piece whose destruction caused the hit, or null for the block itself.
    /// </summary>
    public void DestroySpecialBlocksInternal(Tile? tile, Tile? explodedTile)
    {
        if (tile is not SpecialBlock { destructable: true, countedAsDestroyed: false } block)
        {
            return;
        }

        var index = IndexInGrid(block);
        if (index < 0)
        {
            return;
        }

        var mechanic = blockMechanics.FirstClaimant(block);
        if (mechanic is not null)
        {
            mechanic.DestroyBlock(block, index, this, explodedTile);
            return;
        }

        gameState.AddSpecialBlock(block.type);
        UpdateScore(gameConfig.GetTileScore(block));
        block.ShowExplosionFx(fxPool);
        RemovePiece(block);
    }

    /// <summary>
    /// Hits the collectable that is the piece itself and, unless <paramref name="didAnySpecialCandyExplode"/>,
    /// the collectables beside it (left, right, below, above).
    /// </summary>
    public void DestroyCollectables(Tile tile, bool didAnySpecialCandyExplode)
    {
        ArgumentNullException.ThrowIfNull(tile);
        DestroyCollectablesInternal(tile);
        if (didAnySpecialCandyExplode)
        {
            return;
        }

        var (x, y) = (tile.x, tile.y);
        DestroyCollectablesInternal(GetTile(x - 1, y));
        DestroyCollectablesInternal(GetTile(x + 1, y));
        DestroyCollectablesInternal(GetTile(x, y + 1));
        DestroyCollectablesInternal(GetTile(x, y - 1));
    }

    /// <summary>
    /// One hit on a collectable on the grid, handed to the first collectable mechanic that claims it; collectables
    /// without a mechanic, and those that leave only at the bottom of the board, ignore hits.
    /// </summary>
    public void DestroyCollectablesInternal(Tile? tile)
    {
        if (tile is not Collectable)
        {
            return;
        }

        var mechanic = collectableMechanics.FirstClaimant(tile);
        if (mechanic is null || mechanic.isCollectableByBottom)
        {
            return;
        }

        var index = IndexInGrid(tile);
        if (index >= 0)
        {
            mechanic.DestroyCollectable(tile, index, this);
        }
    }

    /// <summary>
    /// Sets the destroy-all flags that now hold (no chocolate left; no piece on poisoned ice) and refreshes the goals.
    /// Called after every destruction step; the flags never go back to false within a level.
    /// </summary>
    public void UpdateGoalsAfterDestroy()
    {
        // A flag already set stays set, so the board is searched only while it is not.
        if (!gameState.destroyedAllChocolates && !AnyChocolate())
        {
            gameState.destroyedAllChocolates = true;
        }

        if (!gameState.destroyedAllPoisonedIce && !AnyPieceOnPoisonedIce())
        {
            gameState.destroyedAllPoisonedIce = true;
        }

        UpdateGoalDisplay();
    }

    private bool AnyChocolate()
    {
        foreach (var piece in tiles)
        {
            if (piece is Chocolate)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Marks the destroy-all goals whose flag is set as completed (here rather than in the display, so a run
    /// without one plays the same) and asks the display to refresh the goal items.
    /// </summary>
    public void UpdateGoalDisplay()
    {
        foreach (var goal in level.goals)
        {
            if (goal is DestroyAllChocolateGoal chocolate && gameState.destroyedAllChocolates)
            {
                chocolate.completed = true;
            }
            else if (goal is DestroyAllPoisonedIceGoal poisonedIce && gameState.destroyedAllPoisonedIce)
            {
                poisonedIce.completed = true;
            }
        }

        services.presenter.UpdateGoals(gameState);
    }

    private bool AnyPieceOnPoisonedIce()
    {
        var pieces = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(tiles);
        var cells = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(level.tiles);
        var count = Math.Min(pieces.Length, cells.Length);
        for (var index = 0; index < count; index++)
        {
            if (pieces[index] is not null && cells[index]?.elementType == ElementType.PoisonedIce)
            {
                return true;
            }
        }

        return false;
    }

    private void ExplodeTileRecursive(Tile? tile, List<Tile> chain)
    {
        if (tile is null)
        {
            return;
        }

        var destroyable = isDestroyableItem(tile);
        var reached = destroyable ? tile.Explode() : NothingReached;
        chain.Add(tile);
        foreach (var next in reached)
        {
            if (next is { destructable: true } && !chain.Contains(next))
            {
                ExplodeTileRecursive(next, chain);
            }
        }

        if (destroyable)
        {
            tile.GiveBackReach(reached);
        }
    }

    // The first pass of a chain for one piece; returns the score it earned.
    private int DestroyChainPiece(Tile piece, bool didAnySpecialCandyExplode)
    {
        var index = IndexInGrid(piece);
        if (index < 0 || isComplexObstacle(piece))
        {
            return 0;
        }

        var score = 0;
        var remove = isDestroyableItem(piece);
        if (remove)
        {
            piece.ShowExplosionFx(fxPool);
            piece.UpdateGameState(gameState);
            score = gameConfig.GetTileScore(piece);
        }

        if (!isObstacle(piece))
        {
            DestroyElements(index);
        }

        DestroySpecialBlocks(piece, didAnySpecialCandyExplode);
        DestroyCollectables(piece, didAnySpecialCandyExplode);
        if (remove)
        {
            RemovePiece(piece);
        }

        return score;
    }

    private bool IsCollectedByBottom(Tile tile) =>
        tile is Collectable && collectableMechanics.FirstClaimant(tile) is { isCollectableByBottom: true };

    /// <summary>Clears the piece's cell and returns it to its pool, unless a mechanic already took it away.</summary>
    private void RemovePiece(Tile piece)
    {
        var index = IndexInGrid(piece);
        if (index >= 0)
        {
            tiles[index] = null;
        }

        if (!piece.IsInPool)
        {
            piece.ReturnToPool();
        }
    }
}
