using Pralinor.Game.Common;

namespace Assets.Sugarloom3Kit.Common.Mechanics;

/// <summary>Acts once at the end of every settled turn; the board awaits it before calling the next mechanic.</summary>
public interface ITurnEndUpdate
{
    Task TurnEndUpdate(GameBoard gameBoard);
}
