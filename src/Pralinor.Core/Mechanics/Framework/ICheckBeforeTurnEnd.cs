using Pralinor.Game.Common;

namespace Assets.Sugarloom3Kit.Common.Mechanics;

/// <summary>Checked after each settled cascade; answering true asks the board for one more gravity pass.</summary>
public interface ICheckBeforeTurnEnd
{
    Task<bool> CheckBeforeTurnEnd(GameBoard gameBoard);
}
