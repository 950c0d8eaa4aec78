using Pralinor.Game.Common;

namespace Assets.Sugarloom3Kit.Common.Mechanics;

/// <summary>Checked after each settled cascade; answering true asks the board for one more gravity pass.</summary>
public interface ICheckBeforeTurnEnd
{
    /// <summary>The answer of a check with nothing to do.</summary>
    static ValueTask<bool> NothingChanged => new(false);

    /// <summary>Awaited once, on the game's context; a check that waits is a pooled flow, so it allocates nothing.</summary>
    ValueTask<bool> CheckBeforeTurnEnd(GameBoard gameBoard);
}
