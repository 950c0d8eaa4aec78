namespace Pralinor.Game.Common;

// The turn state lives in parts the board owns. The game's given names read them; only the board's turn, its
// reset and its named operations below change them, so no caller writes the board's state directly.
public sealed partial class GameBoard
{
    private readonly BoardInputLock inputLock = new();
    private readonly SwapInProgress swapInProgress = new();
    private readonly AwardingShow awarding = new();
    private readonly MovesLeft movesLeft = new();

#pragma warning disable IDE1006 // given names of the game
    /// <summary>Input is ignored while set; the turn pipeline sets and clears it (<see cref="LockInput"/>).</summary>
    public bool inputLocked => inputLock.IsLocked;

    /// <summary>True from the start of a swap animation until it ends.</summary>
    public bool currentlySwapping => swapInProgress.IsAnimating;

    /// <summary>The axis of the player's last swap; decides the stripes of a four-match.</summary>
    public SwapDirection swapDirection => swapInProgress.Axis;

    /// <summary>The end-of-level show runs (<see cref="CurrentlyAwarding"/>).</summary>
    public bool currentlyAwarding => awarding.IsRunning;

    /// <summary>A tap may end the show (<see cref="CanSkipAwarding"/>).</summary>
    public bool canSkipAwarding => awarding.CanSkip;

    /// <summary>Moves (or seconds, for a timed level) left.</summary>
    public int currentLimit => movesLeft.Left;

    /// <summary>Moves left when the level was won; 0 after a reset.</summary>
    public int remainedMoves => movesLeft.LeftOnWin;
#pragma warning restore IDE1006

    /// <summary>Makes the board ignore the player until <see cref="UnlockInput"/>; a turn's first gravity pass calls it.</summary>
    internal void LockInput() => inputLock.Lock();

    /// <summary>Lets the player's input reach the board again; called when a turn has settled and by every level reset.</summary>
    internal void UnlockInput() => inputLock.Unlock();

    /// <summary>Records the axis of a swap, as every player's swap does; the next four-match's stripes follow it.</summary>
    internal void RecordSwapAxis(SwapDirection axis) => swapInProgress.RecordAxis(axis);

    /// <summary>Marks the end-of-level show as running, as its start does: input is ignored and passes resolve nothing.</summary>
    internal void MarkAwardingRunning() => awarding.MarkRunning();

    /// <summary>Lets a tap end the running show, as the show does once its notice has closed.</summary>
    internal void AllowAwardingSkip() => awarding.AllowSkip();

    /// <summary>Sets the moves (or seconds) left without showing them.</summary>
    internal void SetMovesLeft(int moves) => movesLeft.Set(moves);

    /// <summary>Remembers the moves left as those of the win (<see cref="remainedMoves"/>), as the end-of-level show does.</summary>
    internal void RememberMovesLeftOnWin() => movesLeft.RememberOnWin();
}
