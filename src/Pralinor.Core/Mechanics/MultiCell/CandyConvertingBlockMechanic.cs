using Pralinor.Game.Common;

namespace Assets.Sugarloom3Kit.Common.Mechanics;

/// <summary>
/// A 2×2 generator that, when it fires, turns random candies into collectables: a spark flies from the hit cell to
/// each chosen candy, and a moment later the candy, wherever it has fallen to, is replaced.
/// </summary>
public abstract class CandyConvertingBlockMechanic : TwoByTwoBlockMechanic
{
    /// <summary>How long the spark flies to a chosen candy.</summary>
    public const double FlightSeconds = 0.5;

    /// <summary>How long after firing the chosen candies are replaced.</summary>
    public const double ConversionSeconds = 0.6;

    protected CandyConvertingBlockMechanic(SpecialBlockType blockType)
        : base(blockType)
    {
    }

    /// <summary>The most candies one firing converts.</summary>
    protected abstract int MaxConverted { get; }

    /// <summary>True when the candy may be chosen.</summary>
    protected abstract bool IsCandidate(GameBoard gameBoard, Candy candy);

    /// <summary>True when chosen candies are marked, so that another generator does not choose them as well.</summary>
    protected abstract bool MarksChosen { get; }

    /// <summary>The collectable a chosen candy becomes.</summary>
    protected abstract CollectableType Replacement { get; }

    /// <summary>The effect shown where a candy was replaced.</summary>
    protected abstract string ConversionEffect { get; }

    protected override void Release(GameBoard gameBoard, in Firing firing)
    {
        var candidates = CandyChoice.CandiesOnBoard(gameBoard, candy => IsCandidate(gameBoard, candy));
        var chosen = CandyChoice.Choose(gameBoard, candidates, MaxConverted);
        foreach (var candy in chosen)
        {
            if (MarksChosen)
            {
                candy.isInDescruction = true;
            }

            LaterOnBoard.Fly(gameBoard, EffectNames.FromBonusGeneratorToCandy, firing.HitPosition, candy.view.Position, FlightSeconds);
        }

        LaterOnBoard.Run(gameBoard, ConversionSeconds, () => Convert(gameBoard, chosen));
    }

    // A candy destroyed by the cascade in the meantime is gone: there is nothing left to convert.
    private void Convert(GameBoard gameBoard, List<Candy> chosen)
    {
        foreach (var candy in chosen)
        {
            if (MarksChosen)
            {
                candy.isInDescruction = false;
            }

            if (!CandyChoice.StillInItsCell(gameBoard, candy))
            {
                continue;
            }

            var (x, y) = (candy.x, candy.y);
            var collectable = gameBoard.tilePool.GetCollectablePool(Replacement).Get();
            collectable.board = gameBoard;
            collectable.x = x;
            collectable.y = y;
            collectable.view.Position = gameBoard.GetCellPosition(x, y);
            collectable.view.SortingOrder = 0;
            candy.ReturnToPool();
            gameBoard.SetTile(collectable, x, y);
            gameBoard.fxPool.Show(ConversionEffect, collectable.view.Position);
        }

        gameBoard.UpdatePossibleSwaps();
    }
}
