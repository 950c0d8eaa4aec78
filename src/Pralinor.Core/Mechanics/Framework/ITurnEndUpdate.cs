using Pralinor.Game.Common;

namespace Assets.Sugarloom3Kit.Common.Mechanics;

/// <summary>
/// Acts once at the end of every settled turn; the board awaits it before calling the next mechanic. A
/// <see cref="ValueTask"/>, so the many turn ends with nothing to do, and the waits of those with something, cost
/// no task each.
/// </summary>
public interface ITurnEndUpdate
{
    ValueTask TurnEndUpdate(GameBoard gameBoard);
}
