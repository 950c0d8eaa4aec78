namespace Pralinor.Game.Common;

/// <summary>
/// Whether the board ignores the player: a turn locks it when its first gravity pass starts and unlocks it once
/// the turn has settled, and every level reset unlocks it. Only the board and its turn pipeline change it.
/// </summary>
internal sealed class BoardInputLock
{
    /// <summary>True from <see cref="Lock"/> until the next <see cref="Unlock"/>.</summary>
    public bool IsLocked { get; private set; }

    /// <summary>Makes the board ignore input; locking a locked board changes nothing.</summary>
    public void Lock() => IsLocked = true;

    /// <summary>Lets input reach the board again; unlocking an unlocked board changes nothing.</summary>
    public void Unlock() => IsLocked = false;
}
