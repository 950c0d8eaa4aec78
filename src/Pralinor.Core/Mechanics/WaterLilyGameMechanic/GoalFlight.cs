using System.Numerics;
using Pralinor.Game.Common;

namespace Assets.Sugarloom3Kit.Common.Mechanics;

/// <summary>Sends a collected thing's picture from the board to the goal panel above it.</summary>
public static class GoalFlight
{
    /// <summary>Flights are drawn over every piece of the board.</summary>
    public const int SortingOrder = 100;

    /// <summary>
    /// Where the goal panel sits in board units: centred over the board, two cells above its top row (rows are
    /// laid out downwards as y decreases).
    /// </summary>
    public static Vector3 Target(GameBoard gameBoard)
    {
        ArgumentNullException.ThrowIfNull(gameBoard);
        var top = gameBoard.GetCellPosition(0, 0);
        return new Vector3(0, top.Y + (gameBoard.tileH * 2), 0);
    }

    /// <summary>Takes an effect of the named pool at <paramref name="from"/>, flies it to the goal panel in <paramref name="seconds"/> and returns it to its pool on arrival.</summary>
    public static Fx Launch(GameBoard gameBoard, string effectName, Vector3 from, double seconds)
    {
        ArgumentNullException.ThrowIfNull(gameBoard);
        var flying = gameBoard.fxPool.GetPool(effectName).Get();
        flying.view.Position = from;
        flying.view.SortingOrder = SortingOrder;
        gameBoard.Runtime.Tweens.MoveTo(flying.view, Target(gameBoard), seconds)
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
