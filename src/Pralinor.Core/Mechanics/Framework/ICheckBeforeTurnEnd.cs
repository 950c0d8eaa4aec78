using Pralinor.Game.Common;

namespace Assets.Sugarloom3Kit.Common.Mechanics;

/// <summary>Checked after each settled cascade; answering true asks the board for one more gravity pass.</summary>
public interface ICheckBeforeTurnEnd
{
    /// <summary>The answer of a check with nothing to do, made once so such a check allocates nothing.</summary>
    static readonly Task<bool> NothingChanged = Task.FromResult(false);

    Task<bool> CheckBeforeTurnEnd(GameBoard gameBoard);
}
