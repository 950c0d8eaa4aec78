namespace Pralinor.Game.Common;

/// <summary>
/// The level's moves (or seconds, for a timed level) left, and the moves that were left when the level was won.
/// Only the board's turns, its continue, its end-of-level show and its level reset change them.
/// </summary>
internal sealed class MovesLeft
{
    /// <summary>Moves (or seconds) left.</summary>
    public int Left { get; private set; }

    /// <summary>Moves left when the end-of-level show began turning them into candies; 0 after a reset.</summary>
    public int LeftOnWin { get; private set; }

    /// <summary>A new attempt: the level's full limit, and no win yet.</summary>
    public void Reset(int limit)
    {
        LeftOnWin = 0;
        Left = limit;
    }

    /// <summary>Takes one move off; it may go below 0 until <see cref="ClampAtZero"/>.</summary>
    public void Spend() => Left--;

    /// <summary>Raises a negative count to 0.</summary>
    public void ClampAtZero()
    {
        if (Left < 0)
        {
            Left = 0;
        }
    }

    /// <summary>Sets the moves left, as a continue or a payout does.</summary>
    public void Set(int moves) => Left = moves;

    /// <summary>Remembers the moves left at the win.</summary>
    public void RememberOnWin() => LeftOnWin = Left;
}
