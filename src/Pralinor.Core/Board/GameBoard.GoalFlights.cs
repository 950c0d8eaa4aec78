using Pralinor.Core.Platform;

namespace Pralinor.Game.Common;

public sealed partial class GameBoard
{
    /// <summary>
    /// Flies a pooled object from where it is drawn to the game screen's goal panel in <paramref name="seconds"/> on
    /// the game clock and returns it to its pool on arrival. The object must already be out of the grid; a level
    /// reset during the flight takes it back with its pool and the flight ends there. While it flies it is drawn at
    /// <see cref="CollectedSortingOrder"/>, over the board and the HUD it lands on, and rests at its own order again
    /// once back in its pool.
    /// </summary>
    public void FlyToGoalPanel(PooledObject item, double seconds)
    {
        ArgumentNullException.ThrowIfNull(item);
        item.LiftUntilReturned(CollectedSortingOrder);
        Runtime.Tweens.MoveThen(item.view, services.presenter.GoalAreaPosition, seconds, Ease.Linear, item.ReturnUnlessBack);
    }
}
