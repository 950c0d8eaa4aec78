using Pralinor.Game.Common;

namespace Assets.Sugarloom3Kit.Common.Mechanics;

/// <summary>Final set-up once the board's pieces and elements exist, before the search for possible swaps.</summary>
public interface IAfterLevelReset
{
    void OnAfterLevelReset(GameBoard gameBoard);
}
