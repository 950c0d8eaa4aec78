using Pralinor.Game.Common;

namespace Assets.Sugarloom3Kit.Common.Mechanics;

/// <summary>
/// The bonus generators: charged in three hits; at the end of the turn each charged generator turns two random
/// candies into special candies of the same colour and starts again. Each kind handles only its own three types.
/// </summary>
public abstract class BaseBonusGeneratorGameMechanic : StagedGeneratorMechanic
{
    /// <summary>The candies one charged generator converts.</summary>
    public const int CandiesPerCharge = 2;

    /// <summary>A converted candy is drawn over its neighbours while it changes.</summary>
    public const int ConvertedSortingOrder = 1;

    protected BaseBonusGeneratorGameMechanic(SpecialBlockType baseType)
        : base(baseType, EffectNames.BonusGeneratorCharged)
    {
    }

#pragma warning disable IDE1006 // given names of the game
    /// <summary>The generators of this kind charged this turn, each once, in charging order.</summary>
    public IReadOnlyList<SpecialBlock> activatedBonusGenerator => Charged;

    /// <summary>The glow shown on each charged generator, in the same order.</summary>
    public IReadOnlyList<HeldEffect> activatedBonusGeneratorEffects => ChargedEffects;
#pragma warning restore IDE1006

    /// <summary>The first stage of the kind a generator type belongs to: 28–30 bomb, 31–33 double, anything else plain.</summary>
    public static SpecialBlockType GetBonusGeneratorOriginType(SpecialBlockType type) => type switch
    {
        >= SpecialBlockType.BonusBombGenerator and <= SpecialBlockType.BonusBombGeneratorActivated2 => SpecialBlockType.BonusBombGenerator,
        >= SpecialBlockType.BonusDoubleGenerator and <= SpecialBlockType.BonusDoubleGeneratorActivated2 => SpecialBlockType.BonusDoubleGenerator,
        _ => SpecialBlockType.BonusGenerator,
    };

    /// <summary>
    /// Once per turn, when the board is stable: chooses two candies per charged generator, restarts each charged
    /// generator with sparks to its two candies, and 0.6 s later turns each chosen candy still in its cell into the
    /// kind's special candy of its colour; then recomputes the possible swaps. A turn that charged no generator of
    /// the kind ends at once.
    /// </summary>
    public override ValueTask TurnEndUpdate(GameBoard gameBoard)
    {
        ArgumentNullException.ThrowIfNull(gameBoard);
        return Charged.Count == 0 ? ValueTask.CompletedTask : ConvertChosenCandiesAsync(gameBoard);
    }

    [System.Runtime.CompilerServices.AsyncMethodBuilder(typeof(Pralinor.Core.Platform.FlowMethodBuilder))]
    private async ValueTask ConvertChosenCandiesAsync(GameBoard gameBoard)
    {
        var chosen = ChooseCandies(gameBoard, CandiesPerCharge * Charged.Count);
        gameBoard.Runtime.Log.Info("Start replacing candies");
        RestartAll(gameBoard, chosen, CandiesPerCharge, EffectNames.FromBonusGeneratorToCandy);
        ClearCharged();
        if (chosen.Count == 0 || !await WaitForConversion(gameBoard).ConfigureAwait(false))
        {
            return;
        }

        for (var n = 0; n < chosen.Count; n++)
        {
            var candy = chosen[n];
            if (!CandyChoice.StillInItsCell(gameBoard, candy))
            {
                continue;
            }

            var special = CreateSpecialCandy(gameBoard, candy.x, candy.y, candy.color, n);
            special.view.SortingOrder = ConvertedSortingOrder;
            gameBoard.fxPool.Show(EffectNames.CandyChangesToCandyFromLamp, special.view.Position);
        }

        gameBoard.UpdatePossibleSwaps();
    }

    /// <summary>
    /// Puts the kind's special candy of <paramref name="color"/> into the cell, in place of the chosen candy there;
    /// <paramref name="n"/> counts the candies converted by this kind this turn, from 0.
    /// </summary>
    protected abstract Candy CreateSpecialCandy(GameBoard gameBoard, int x, int y, CandyColor color, int n);

    /// <summary>A striped candy, its stripes horizontal or vertical with equal chance.</summary>
    protected static Candy CreateStripedCandy(GameBoard gameBoard, int x, int y, CandyColor color)
    {
        ArgumentNullException.ThrowIfNull(gameBoard);
        return gameBoard.RandomRange(0, 2) == 0
            ? gameBoard.CreateVerticalStripedTile(x, y, color)
            : gameBoard.CreateHorizontalStripedTile(x, y, color);
    }
}
