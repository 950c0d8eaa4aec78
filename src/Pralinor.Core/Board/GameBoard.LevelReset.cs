using System.Numerics;
using Assets.Sugarloom3Kit.Common.Mechanics;

namespace Pralinor.Game.Common;

public sealed partial class GameBoard
{
    /// <summary>Reads the configuration and builds the selected level; called when the game scene starts play.</summary>
    public void LoadLevel()
    {
        // Must come before the reset, which passes the configuration to the camera fit.
        gameConfig = services.content.ReadConfiguration();
        ResetLevelData();
    }

    /// <summary>
    /// Builds the board for the selected level from a fresh copy of its file: mechanics and counters reset, fixed
    /// pieces placed before random ones (so random colours avoid them), positions and backgrounds laid out, layers
    /// created, the view fitted, and the board rerolled until it offers a move; then its conveyors are built and
    /// drawn. Called by <see cref="LoadLevel"/> and by the game scene's restart.
    /// </summary>
    public void ResetLevelData()
    {
        services.advertising.PreloadInterstitial();
        // A show still running belongs to the level being left.
        awarding.Release();
        awarding.ForbidSkip();

        level = services.content.ReadSelectedLevel();
        services.presenter.ShowBoosters(level);

        CancelHintTimer();
        ClearSuggestedMatch();

        var cellCount = level.width * level.height;
        tiles.Clear();
        tiles.Capacity = Math.Max(tiles.Capacity, cellCount);
        tileElements.Clear();
        tileElements.Capacity = Math.Max(tileElements.Capacity, cellCount);
        foreach (var mechanic in GameMechanics)
        {
            mechanic?.Reset();
        }

        BuildEligibleCollectables();

        movesLeft.Reset(level.limit);
        awarding.Finish();
        IsStuck = false;
        UnlockInput();
        ResetInput();
        gameState.Reset();
        // Every goal's target is worked out now, from the level as stored, whoever asks first: worked out after the
        // first move it would count only the layers left, and a generator's raise would start from nothing.
        foreach (var goal in level.goals)
        {
            goal.GetCount(level);
        }

        services.presenter.ShowLevel(level);
        services.presenter.ShowLimit(currentLimit);
        UpdateScore(0);

        tilePool.Reset();
        fxPool.Reset();
        tilePositions.Clear();
        ForgetPossibleSwaps();

        for (var index = 0; index < cellCount; index++)
        {
            tiles.Add(null);
        }

        PlaceStoredPieces(randomCandies: false);
        PlaceStoredPieces(randomCandies: true);
        LayOutCells();
        CreateElements();
        foreach (var mechanic in GameMechanics.EachWith<IAfterLevelReset>())
        {
            mechanic.OnAfterLevelReset(this);
        }

        services.presenter.FitCamera(ViewFit.CameraHalfHeight(
            gameConfig, tileW, tileH, services.presenter.ScreenWidth, services.presenter.ScreenHeight));
        EnsurePossibleSwaps();
        transporterController = new Transporter(level);
        transporterController.UpdateTransporterSprites(this);

        for (var index = 0; index < level.tiles.Count; index++)
        {
            level.tiles[index] ??= new EmptyTile { elementType = ElementType.None };
        }
    }

    /// <summary>Cancels and drops the pending hint task.</summary>
    public void CancelHintTimer() => hintTimer.Cancel();

    private void BuildEligibleCollectables()
    {
        // The list holds one entry per piece, not per type: a goal of 3 cherries adds three Cherry
        // entries.
        eligibleCollectables.Clear();
        foreach (var goal in level.goals)
        {
            if (goal is not CollectCollectableGoal collect)
            {
                continue;
            }

            // The first layer of the new layered collectable is spawned fully layered.
            var type = collect.collectableType == CollectableType.NewMultilayerCollectableLayer1
                ? CollectableType.NewMultilayerCollectableLayer3
                : collect.collectableType;
            for (var count = 0; count < collect.amount; count++)
            {
                eligibleCollectables.Add(type);
            }
        }

        eligibleCollectables.RemoveAll(type => type == CollectableType.MovableWaterlilly);
        if (level.dropMultilayerCollectable)
        {
            // One entry is added even when no goal asks for it, and placed collectables do not use
            // it up.
            eligibleCollectables.Add(CollectableType.MultilayerCollectableWithDropLayer3);
        }

        if (!level.dropNewMultilayerCollectable)
        {
            // This also drops the entries that came from Layer1 goals, since those were added as
            // Layer3 above.
            eligibleCollectables.RemoveAll(type => type == CollectableType.NewMultilayerCollectableLayer3);
        }

        if (level.stopDropCherryCollectable)
        {
            eligibleCollectables.RemoveAll(type => type == CollectableType.Cherry);
        }
    }

    // Fixed pieces first, random candies in a second pass, both in row-major order.
    private void PlaceStoredPieces(bool randomCandies)
    {
        for (var y = 0; y < level.height; y++)
        {
            for (var x = 0; x < level.width; x++)
            {
                var stored = GetLevelTile(x, y);
                var isRandomCandy = stored is CandyTile { type: CandyType.RandomCandy };
                // Each cell is handled in exactly one of the two passes; a stored null is not a
                // random candy and falls into the first.
                if (isRandomCandy != randomCandies)
                {
                    continue;
                }

                var piece = CreateTileFromLevel(stored, x, y);
                if (piece is not null)
                {
                    MeasureCellPitch(piece);
                    if (piece is Collectable collectable)
                    {
                        UsePlacedCollectable(collectable.type);
                    }
                }

                SetTile(piece, x, y);
            }
        }
    }

    // A collectable the level already places counts against the ones refills would spawn.
    private void UsePlacedCollectable(CollectableType placed)
    {
        // Only the first matching entry is considered, so one placed piece removes at most one. If
        // that entry is the drop collectable, nothing is removed, even when a later entry would
        // match.
        var index = eligibleCollectables.FindIndex(entry => GoalFamilies.CollectableCountsFor(placed, entry));
        if (index >= 0 && eligibleCollectables[index] != CollectableType.MultilayerCollectableWithDropLayer3)
        {
            eligibleCollectables.RemoveAt(index);
        }
    }

    private void MeasureCellPitch(Tile piece)
    {
        // Each piece that passes overwrites the pitch, so the last one placed decides it; if none
        // passes, the previous values stay.
        if (!IsMoreThanOneSizeTile(piece))
        {
            tileW = piece.view.Size.X;
            tileH = piece.view.Size.Y;
        }
    }

    private void LayOutCells()
    {
        for (var y = 0; y < level.height; y++)
        {
            for (var x = 0; x < level.width; x++)
            {
                // Columns are centred on x = 0 and row 0 is the top. With a pitch of 1 and a width
                // of 9, x = 0, 4 and 8 give -4, 0 and 4; with a height of 3, the rows lie at +1, 0
                // and -1 from the board centre.
                var position = new Vector3(
                    (tileW * x) - (tileW * (level.width - 1) / 2f),
                    services.boardCenter.Y + (tileH * (level.height - 1) / 2f) - (tileH * y),
                    0f);
                // Holes get a position too, which keeps the list index equal to the cell index.
                tilePositions.Add(position);
                if (GetTile(x, y) is { } piece)
                {
                    piece.view.Position = position;
                }

                if (GetLevelTile(x, y) is HoleTile)
                {
                    continue;
                }

                // Checkerboard: (0,0) and (1,1) are dark, (1,0) and (0,1) light.
                var pool = (x + y) % 2 == 0 ? tilePool.darkBackgroundPool : tilePool.lightBackgroundPool;
                var background = pool.Get();
                background.x = x;
                background.y = y;
                background.view.Position = position;
            }
        }
    }

    private void CreateElements()
    {
        for (var index = 0; index < level.width * level.height; index++)
        {
            var stored = GetLevelTile(index % level.width, index / level.width);
            var mechanic = elementMechanics.FirstClaimant(stored);
            if (mechanic is not null)
            {
                var before = tileElements.Count;
                mechanic.CreateElement(this, stored!, index);
                if (tileElements.Count != before + 1)
                {
                    throw new InvalidOperationException(
                        mechanic.GetType().Name + " must add exactly one element for cell " + index + ".");
                }

                continue;
            }

            if (stored?.elementType is ElementType.TransporterClockwise or ElementType.TransporterAnticlockwise)
            {
                var conveyor = tilePool.GetElementPool(stored.elementType).Get();
                conveyor.view.Position = tilePositions[index];
                conveyor.view.SortingOrder = TilePool.ConveyorSortingOrder;
                tileElements.Add(conveyor);
                continue;
            }

            tileElements.Add(null);
        }
    }
}
