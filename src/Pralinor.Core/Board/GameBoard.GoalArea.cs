using System.Numerics;

namespace Pralinor.Game.Common;

public sealed partial class GameBoard
{
    /// <summary>Where collected things fly to on the board's plane: the goal panel of the display.</summary>
    public Vector3 GoalAreaPosition => services.presenter.GoalAreaPosition;
}
