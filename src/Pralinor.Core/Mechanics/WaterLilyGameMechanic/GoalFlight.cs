using System.Numerics;
using Pralinor.Game.Common;

namespace Assets.Sugarloom3Kit.Common.Mechanics;

/// <summary>Sends a collected thing's picture from the board to the goal panel above it.</summary>
public static class GoalFlight
{
    /// <summary>Flights are drawn over every piece of the board, like collectables taken at the bottom.</summary>
    public const int SortingOrder = GameBoard.CollectedSortingOrder;

    /// <summary>Takes an effect of the named pool at <paramref name="from"/>, flies it to the goal panel in <paramref name="seconds"/> and returns it to its pool on arrival.</summary>
    public static Fx Launch(GameBoard gameBoard, string effectName, Vector3 from, double seconds)
    {
        ArgumentNullException.ThrowIfNull(gameBoard);
        var flying = gameBoard.fxPool.GetPool(effectName).Get();
        flying.view.Position = from;
        flying.view.SortingOrder = SortingOrder;
        gameBoard.Runtime.Tweens.MoveTo(flying.view, gameBoard.GoalAreaPosition, seconds)
            .OnComplete(() =>
            {
                if (!flying.IsInPool)
                {
                    flying.ReturnToPool();
                }
            });
        return flying;
    }
}
