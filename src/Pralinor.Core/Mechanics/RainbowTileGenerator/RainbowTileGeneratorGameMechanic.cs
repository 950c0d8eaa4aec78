using Pralinor.Game.Common;

namespace Assets.Sugarloom3Kit.Common.Mechanics;

/// <summary>
/// The rainbow tile generator: charged in three hits; at the end of the turn each charged generator lays rainbow
/// tiles under three random candies on cells without a layer and starts again. Once the generators have requested
/// as many tiles as the level's rainbow-tile goal asks for, every generator on the board is disabled for good.
/// </summary>
public sealed class RainbowTileGeneratorGameMechanic : StagedGeneratorMechanic
{
    /// <summary>The rainbow tiles one charged generator requests.</summary>
    public const int TilesPerCharge = 3;

    public RainbowTileGeneratorGameMechanic()
        : base(SpecialBlockType.RainbowTileGenerator, EffectNames.RainbowTileGeneratorCharged)
    {
    }

#pragma warning disable IDE1006 // given names of the game
    /// <summary>The generators charged this turn, each once, in charging order.</summary>
    public IReadOnlyList<SpecialBlock> activatedRainbowTileGenerators => Charged;

    /// <summary>The glow shown on each charged generator, in the same order.</summary>
    public IReadOnlyList<HeldEffect> activatedRainbowTileGeneratorsEffects => ChargedEffects;

    /// <summary>The rainbow tiles to lay at this turn's end.</summary>
    public int createRainbowTileFromGenerator { get; private set; }

    /// <summary>The rainbow tiles requested since the level started, whether or not they found a candy.</summary>
    public int totalGeneratedCount { get; private set; }
#pragma warning restore IDE1006

    public override void Reset()
    {
        base.Reset();
        createRainbowTileFromGenerator = 0;
        totalGeneratedCount = 0;
    }

    /// <summary>
    /// Once per turn, when the board is stable: chooses up to the requested number of candies on cells without a
    /// layer (never more than the goal still needs), restarts every charged generator with sparks to its three
    /// candies, lays a rainbow tile under each chosen candy 0.6 s later, and disables every generator once the goal's
    /// amount has been requested. A turn that charged no generator ends at once while the goal still needs tiles.
    /// </summary>
    public override ValueTask TurnEndUpdate(GameBoard gameBoard)
    {
        ArgumentNullException.ThrowIfNull(gameBoard);
        var goal = GeneratedLayer.FirstGoalFor(gameBoard, ElementType.RainbowTile1);
        return Charged.Count == 0 && (goal is null || totalGeneratedCount < goal.amount)
            ? ValueTask.CompletedTask
            : LayChosenTilesAsync(gameBoard, goal);
    }

    [System.Runtime.CompilerServices.AsyncMethodBuilder(typeof(Pralinor.Core.Platform.FlowMethodBuilder))]
    private async ValueTask LayChosenTilesAsync(GameBoard gameBoard, CollectElementGoal? goal)
    {
        var candidates = CandyChoice.CandiesOnBoard(gameBoard, candy =>
            gameBoard.GetLevelTile(candy.x, candy.y) is { elementType: ElementType.None } and not HoleTile);
        var chosen = CandyChoice.Choose(gameBoard, candidates, createRainbowTileFromGenerator,
            count => goal is null || count + totalGeneratedCount < goal.amount);
        var cells = chosen.ConvertAll(gameBoard.IndexInGrid);
        gameBoard.Runtime.Log.Info("Start replacing candies");

        RestartAll(gameBoard, chosen, TilesPerCharge, EffectNames.FromRainbowTileGeneratorToCandy);

        if (chosen.Count > 0 && !await WaitForConversion(gameBoard).ConfigureAwait(false))
        {
            return;
        }

        foreach (var idx in cells)
        {
            GeneratedLayer.Put(gameBoard, idx, ElementType.RainbowTile1);
            gameBoard.fxPool.Show(EffectNames.RainbowTileGeneratorCreateRainbowUnderCandy, gameBoard.tilePositions[idx]);
        }

        if (chosen.Count > 0)
        {
            gameBoard.UpdatePossibleSwaps();
        }

        totalGeneratedCount += createRainbowTileFromGenerator;
        if (goal is not null && totalGeneratedCount >= goal.amount)
        {
            DisableAll(gameBoard);
        }

        ClearCharged();
        createRainbowTileFromGenerator = 0;
    }

    protected override bool Claims(SpecialBlockType type) =>
        type is >= SpecialBlockType.RainbowTileGenerator and <= SpecialBlockType.RainbowTileGeneratorDisable;

    protected override void OnCharged() => createRainbowTileFromGenerator += TilesPerCharge;

    private static void DisableAll(GameBoard gameBoard)
    {
        var width = gameBoard.level.width;
        for (var idx = 0; idx < gameBoard.tiles.Count; idx++)
        {
            if (gameBoard.tiles[idx] is not SpecialBlock
                {
                    type: SpecialBlockType.RainbowTileGenerator or SpecialBlockType.RainbowTileGeneratorActive
                        or SpecialBlockType.RainbowTileGeneratorActive2,
                } old)
            {
                continue;
            }

            var disabled = gameBoard.tilePool.GetSpecialBlockPool(SpecialBlockType.RainbowTileGeneratorDisable).Get();
            disabled.board = gameBoard;
            disabled.x = idx % width;
            disabled.y = idx / width;
            disabled.view.Position = gameBoard.tilePositions[idx];
            disabled.countedAsDestroyed = false;
            old.ReturnToPool();
            gameBoard.SetTileAt(idx, disabled);
        }
    }
}
