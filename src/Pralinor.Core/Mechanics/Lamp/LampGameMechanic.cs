using Pralinor.Game.Common;

namespace Assets.Sugarloom3Kit.Common.Mechanics;

/// <summary>
/// The lamp: a single-cell obstacle lit in three hits (Lamp → LampActive → LampActive2, then charged by the next
/// hit). At the end of the turn every charged lamp turns three random candies into lamp candies, which count for
/// the lamp-candy goal, and goes dark again.
/// </summary>
public sealed class LampGameMechanic : IGameMechanic, ISpecialBlockGameMechanic, ITurnEndUpdate
{
    /// <summary>Candies each charged lamp converts.</summary>
    public const int CandiesPerLamp = 3;

    /// <summary>How long a spark flies from a lamp to its candy, and when the candies change after the lamps reset.</summary>
    public const double SparkFlightSeconds = 0.5;
    public const double ConversionDelaySeconds = 0.6;

    /// <summary>Lamp candies are drawn over the pieces around them while they appear.</summary>
    public const int LampCandySortingOrder = 1;

    private readonly List<Candy> candidates = [];
    private readonly List<Candy> chosen = [];

#pragma warning disable IDE1006 // given names of the game
    /// <summary>The lamps charged this turn, each once, in charging order.</summary>
    public readonly List<SpecialBlock> activatedLamps = [];

    /// <summary>The effect shown on each charged lamp, in the same order.</summary>
    public readonly List<HeldEffect> activatedLampEffects = [];

    /// <summary>Candies to convert at the end of this turn.</summary>
    public int createCandiesFromLamp { get; private set; }
#pragma warning restore IDE1006

    public bool IsIce => false;

    public bool IsObstacle => true;

    /// <summary>Every lamp is handed to this mechanic, never removed by the board.</summary>
    public bool IsComplexObstacle(Tile? tile) => tile is not null && IsCurrentMechanic(tile);

    public bool IsCurrentMechanic(LevelTile levelTile) => levelTile is SpecialBlockTile block && Claims(block.type);

    public bool IsCurrentMechanic(Tile tile) => tile is SpecialBlock block && Claims(block.type);

    /// <summary>Gives back the charged lamps' effects, lets the lamps go dark and forgets them.</summary>
    public void Reset()
    {
        foreach (var effect in activatedLampEffects)
        {
            effect.Return();
        }

        foreach (var lamp in activatedLamps)
        {
            LampActivated.Of(lamp).SetDefaultState();
        }

        activatedLamps.Clear();
        activatedLampEffects.Clear();
        createCandiesFromLamp = 0;
    }

    /// <summary>
    /// A hit on a dark or half-lit lamp lights it one stage further, counted and scored under the stage that was
    /// hit; a hit on a fully lit lamp charges it once per turn, with no count and no score.
    /// </summary>
    public void DestroyBlock(Tile tile, int blockIdx, GameBoard gameBoard, Tile? explodedTile)
    {
        ArgumentNullException.ThrowIfNull(gameBoard);
        if (tile is not SpecialBlock lamp)
        {
            return;
        }

        switch (lamp.type)
        {
            case SpecialBlockType.Lamp:
                BlockSteps.Downgrade(gameBoard, lamp, blockIdx, SpecialBlockType.LampActive);
                break;
            case SpecialBlockType.LampActive:
                if (BlockSteps.Downgrade(gameBoard, lamp, blockIdx, SpecialBlockType.LampActive2) is { } lit)
                {
                    LampActivated.Of(lit).SetDefaultState();
                }

                break;
            case SpecialBlockType.LampActive2 when !activatedLamps.Contains(lamp):
                var effect = gameBoard.fxPool.Show(EffectNames.LampCharged, gameBoard.GetCellPosition(lamp.x, lamp.y));
                activatedLampEffects.Add(new HeldEffect(effect));
                createCandiesFromLamp += CandiesPerLamp;
                LampActivated.Of(lamp).SetFilledState();
                activatedLamps.Add(lamp);
                break;
        }
    }

    /// <summary>
    /// Once the turn has settled: up to three random candies per charged lamp (plain, striped or wrapped, each
    /// chosen once) are picked; every charged lamp goes dark, counted and scored as a fully lit lamp, sending a
    /// spark to each of its candies; 0.6 s later each chosen candy becomes a plain lamp candy of its colour and the
    /// possible swaps are recomputed.
    /// </summary>
    public async Task TurnEndUpdate(GameBoard gameBoard)
    {
        ArgumentNullException.ThrowIfNull(gameBoard);
        if (activatedLamps.Count == 0)
        {
            return;
        }

        ChooseCandies(gameBoard);
        gameBoard.Runtime.Log.Info("Start replacing candies");
        var next = 0;
        for (var j = 0; j < activatedLamps.Count; j++)
        {
            var lamp = activatedLamps[j];
            var from = gameBoard.GetCellPosition(lamp.x, lamp.y);
            for (var spark = 0; spark < CandiesPerLamp; spark++, next++)
            {
                if (next < chosen.Count)
                {
                    var fx = gameBoard.fxPool.Show(EffectNames.FromLampToCandy, from);
                    var to = gameBoard.GetCellPosition(chosen[next].x, chosen[next].y);
                    _ = gameBoard.Runtime.Tweens.MoveTo(fx.view, to, SparkFlightSeconds);
                }
            }

            activatedLampEffects[j].Return();
            GoDark(gameBoard, lamp);
        }

        activatedLamps.Clear();
        activatedLampEffects.Clear();
        createCandiesFromLamp = 0;
        if (chosen.Count == 0)
        {
            return;
        }

        await gameBoard.Runtime.Scheduler.Delay(ConversionDelaySeconds);
        if (gameBoard.IsDestroyed)
        {
            return;
        }

        foreach (var candy in chosen)
        {
            Convert(gameBoard, candy);
        }

        chosen.Clear();
        gameBoard.possibleSwaps = gameBoard.DetectPossibleSwaps();
    }

    private static bool Claims(SpecialBlockType type) => type is SpecialBlockType.Lamp
        or SpecialBlockType.LampActive or SpecialBlockType.LampActive2;

    // The charged lamp leaves; a dark lamp takes its cell, and the charge is counted as a lit lamp destroyed.
    private static void GoDark(GameBoard gameBoard, SpecialBlock lamp)
    {
        var index = gameBoard.IndexInGrid(lamp);
        LampActivated.Of(lamp).SetDefaultState();
        if (index < 0)
        {
            // Nothing on the board holds it any more; only its charge is forgotten.
            return;
        }

        BlockSteps.CountAndScore(gameBoard, lamp);
        BlockSteps.Replace(gameBoard, lamp, index, SpecialBlockType.Lamp);
    }

    private static void Convert(GameBoard gameBoard, Candy candy)
    {
        var (x, y) = (candy.x, candy.y);
        // A candy that left its cell meanwhile is not there to be changed.
        if (!ReferenceEquals(gameBoard.GetTile(x, y), candy))
        {
            return;
        }

        var position = gameBoard.GetCellPosition(x, y);
        var lampCandy = gameBoard.tilePool.GetCandyFromLampPool(candy.color).Get();
        lampCandy.board = gameBoard;
        lampCandy.x = x;
        lampCandy.y = y;
        lampCandy.view.Position = position;
        lampCandy.view.SortingOrder = LampCandySortingOrder;
        candy.ReturnToPool();
        gameBoard.SetTile(lampCandy, x, y);
        gameBoard.fxPool.Show(EffectNames.CandyChangesToCandyFromLamp, position);
    }

    private void ChooseCandies(GameBoard gameBoard)
    {
        candidates.Clear();
        chosen.Clear();
        foreach (var piece in gameBoard.tiles)
        {
            if (piece is Candy candy)
            {
                candidates.Add(candy);
            }
        }

        while (chosen.Count < createCandiesFromLamp && chosen.Count < candidates.Count)
        {
            var pick = candidates[gameBoard.RandomRange(0, candidates.Count)];
            if (!chosen.Contains(pick))
            {
                chosen.Add(pick);
            }
        }
    }
}
