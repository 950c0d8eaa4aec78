using Pralinor.Game.Common;

namespace Assets.Sugarloom3Kit.Common.Mechanics;

/// <summary>
/// The lamp: a single-cell obstacle lit in three hits (Lamp → LampActive → LampActive2, then charged by the next
/// hit). At the end of the turn every charged lamp turns three random candies into lamp candies, which count for
/// the lamp-candy goal, and goes dark again.
/// </summary>
public sealed class LampGameMechanic : StagedGeneratorMechanic
{
    /// <summary>Candies each charged lamp converts.</summary>
    public const int CandiesPerLamp = 3;

    /// <summary>Lamp candies are drawn over the pieces around them while they appear.</summary>
    public const int LampCandySortingOrder = 1;

    public LampGameMechanic()
        : base(SpecialBlockType.Lamp, EffectNames.LampCharged)
    {
    }

#pragma warning disable IDE1006 // given names of the game
    /// <summary>The lamps charged this turn, each once, in charging order.</summary>
    public IReadOnlyList<SpecialBlock> activatedLamps => Charged;

    /// <summary>The effect shown on each charged lamp, in the same order.</summary>
    public IReadOnlyList<HeldEffect> activatedLampEffects => ChargedEffects;

    /// <summary>Candies to convert at the end of this turn: three per charged lamp.</summary>
    public int createCandiesFromLamp => CandiesPerLamp * Charged.Count;
#pragma warning restore IDE1006

    /// <summary>
    /// Once the turn has settled: up to three random candies per charged lamp (plain, striped or wrapped, each
    /// chosen once) are picked; every charged lamp goes dark, counted and scored as a fully lit lamp, sending a
    /// spark to each of its candies; 0.6 s later each chosen candy still in its cell becomes a plain lamp candy of
    /// its colour and the possible swaps are recomputed. A turn that charged no lamp ends at once.
    /// </summary>
    public override ValueTask TurnEndUpdate(GameBoard gameBoard)
    {
        ArgumentNullException.ThrowIfNull(gameBoard);
        return Charged.Count == 0 ? ValueTask.CompletedTask : ConvertChosenCandiesAsync(gameBoard);
    }

    [System.Runtime.CompilerServices.AsyncMethodBuilder(typeof(Pralinor.Core.Platform.FlowMethodBuilder))]
    private async ValueTask ConvertChosenCandiesAsync(GameBoard gameBoard)
    {
        var chosen = ChooseCandies(gameBoard, createCandiesFromLamp);
        gameBoard.Runtime.Log.Info("Start replacing candies");
        RestartAll(gameBoard, chosen, CandiesPerLamp, EffectNames.FromLampToCandy);
        ClearCharged();
        if (chosen.Count == 0 || !await WaitForConversion(gameBoard).ConfigureAwait(false))
        {
            return;
        }

        foreach (var candy in chosen)
        {
            if (CandyChoice.StillInItsCell(gameBoard, candy))
            {
                Convert(gameBoard, candy);
            }
        }

        gameBoard.UpdatePossibleSwaps();
    }

    private static void Convert(GameBoard gameBoard, Candy candy)
    {
        var (x, y) = (candy.x, candy.y);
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
}
