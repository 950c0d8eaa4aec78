using System.Runtime.CompilerServices;
using Pralinor.Core.Platform;

namespace Pralinor.Game.Common;

public sealed partial class GameBoard
{
    public const string CollectableSound = "Collectable";

    /// <summary>
    /// The drawing order of a piece on its way to the goal panel, and the mark the Desktop knows it by. Board nodes
    /// from this order on (the flights, and a lesson's hand over them) are drawn over the board and over the scene's
    /// canvas widgets below <see cref="Scenes.BaseScene.GoalFlightsUnderOrder"/> (the HUD card a piece lands on), so a
    /// piece visibly arrives on its goal item.
    /// </summary>
    public const int CollectedSortingOrder = 100;

    private const double TurnEndStepSeconds = 0.05;
    private const double GemGeneratorFlightSeconds = 0.25;
    private const double CollectedFlightSeconds = 1.0;

    // Reused at every turn end: the cells the gem generator is about to fill, and the collectables taken.
    private readonly List<int> cellsToFill = [];
    private readonly List<Collectable> takenCollectables = [];

    /// <summary>
    /// The gem generator's refill at the end of a turn: when a gem generator stands on the board, every empty cell
    /// that is not a hole gets a new random candy (never a collectable) after the generator's sparks have flown
    /// to it. True when it filled cells; the turn then needs another gravity pass.
    /// </summary>
    [AsyncMethodBuilder(typeof(FlowMethodBuilder<>))]
    public async ValueTask<bool> FillEmptyTiles()
    {
        var generator = FindGemGenerator();
        if (generator is null)
        {
            await WaitAlive(TurnEndStepSeconds);
            return false;
        }

        cellsToFill.Clear();
        var from = GetCellPosition(generator.x, generator.y);
        for (var index = 0; index < tiles.Count && index < level.tiles.Count; index++)
        {
            if (tiles[index] is null && level.tiles[index] is not HoleTile)
            {
                var spark = fxPool.Show(EffectNames.GemGeneratorParticles, from);
                _ = Runtime.Tweens.MoveTo(spark.view, tilePositions[index], GemGeneratorFlightSeconds);
                cellsToFill.Add(index);
            }
        }

        if (cellsToFill.Count == 0)
        {
            await WaitAlive(TurnEndStepSeconds);
            return false;
        }

        if (!await WaitAlive(GemGeneratorFlightSeconds))
        {
            return false;
        }

        foreach (var index in cellsToFill)
        {
            var (x, y) = (index % level.width, index / level.width);
            var piece = CreateTile(x, y, true, true);
            piece.view.Position = tilePositions[index];
            SetTile(piece, x, y);
            fxPool.Show(EffectNames.GemCreatedParticles, tilePositions[index]);
        }

        UpdatePossibleSwaps();
        await WaitAlive(TurnEndStepSeconds);
        return true;
    }

    /// <summary>
    /// Takes every collectable that is the lowest piece of its column and whose mechanic collects it at the bottom:
    /// it leaves its cell at once, is counted and scored, and flies to the goal panel before going back to its
    /// pool. True when it took any.
    /// </summary>
    public bool CheckCollectables()
    {
        takenCollectables.Clear();
        for (var x = 0; x < level.width; x++)
        {
            for (var y = level.height - 1; y >= 0; y--)
            {
                var piece = GetTile(x, y);
                if (piece is null)
                {
                    continue;
                }

                if (piece is Collectable collectable && IsCollectedByBottom(collectable))
                {
                    SetTile(null, x, y);
                    takenCollectables.Add(collectable);
                }

                break;
            }
        }

        if (takenCollectables.Count == 0)
        {
            return false;
        }

        foreach (var collectable in takenCollectables)
        {
            CollectAtBottom(collectable);
        }

        UpdateGoalDisplay();
        return true;
    }

    /// <summary>
    /// The end of a turn once nothing matches (the cascade is over): gem generator, conveyor, bottom collectables
    /// and the mechanics' turn-end checks; when none of them changed the board the turn settles (turn-end updates,
    /// fresh possible swaps, input unlocked). Then the hint timer restarts and the game scene checks for the end
    /// of the game. True when another gravity pass is needed; null when the board was destroyed meanwhile.
    /// </summary>
    [AsyncMethodBuilder(typeof(FlowMethodBuilder<>))]
    private async ValueTask<bool?> EndTurnAsync()
    {
        CancelHintTimer();
        var hasFilledTiles = await FillEmptyTiles().ConfigureAwait(false);
        if (IsDestroyed)
        {
            return null;
        }

        if (!isTransporterProcessed && currentLimit > 0 && Conveyor is var conveyor)
        {
            // The conveyor moves even when the generator filled cells: it moves once in every turn that has moves left.
            hasFilledTiles |= await conveyor.UpdateTransporter(this);
            isTransporterProcessed = true;
        }

        var checkCollectables = CheckCollectables();
        var needToUpdateGems = false;
        foreach (var check in turnEndCheckMechanics)
        {
            needToUpdateGems |= await check.CheckBeforeTurnEnd(this);
            if (IsDestroyed)
            {
                return null;
            }
        }

        if (!hasFilledTiles && !checkCollectables && !needToUpdateGems)
        {
            foreach (var update in turnEndUpdateMechanics)
            {
                await update.TurnEndUpdate(this).ConfigureAwait(false);
                if (IsDestroyed)
                {
                    return null;
                }
            }

            UpdatePossibleSwaps();
            if (!await WaitAlive(TurnEndStepSeconds))
            {
                return null;
            }

            UnlockInput();
            isTransporterProcessed = false;
        }

        StartHintTimer();
        checkCollectables |= CheckCollectables();
        services.gameScene.CheckEndGame();
        return hasFilledTiles || checkCollectables || needToUpdateGems;
    }

    private Unbreakable? FindGemGenerator()
    {
        foreach (var piece in tiles)
        {
            if (piece is Unbreakable { type: SpecialBlockType.GemGenerator } generator)
            {
                return generator;
            }
        }

        return null;
    }

    private void CollectAtBottom(Collectable collectable)
    {
        gameState.AddCollectable(collectable.type);
        UpdateScore(gameConfig.GetTileScore(collectable));
        var position = GetCellPosition(collectable.x, collectable.y);
        fxPool.Show(EffectNames.CollectableExplosion, position);
        PlaySound(CollectableSound);
        collectable.LiftUntilReturned(CollectedSortingOrder);
        Runtime.Tweens.MoveThen(collectable.view, services.presenter.GoalAreaPosition, CollectedFlightSeconds, Ease.Linear, collectable.ExplodeAndReturn);
    }
}
