using Pralinor.Core.Platform;

namespace Pralinor.Game.Common;

/// <summary>
/// The hint timer: whether it runs, which start of it is the newest, and the wait of its task. Cancelling cuts the
/// pending wait short and moves to a new generation, so a superseded task that resumes anyway can tell it is stale;
/// nothing here needs a token source, so restarting the timer at every turn end allocates nothing.
/// </summary>
internal sealed class HintTimer
{
    private WaitCanceller wait;

    /// <summary>True from <see cref="Start"/> until <see cref="Cancel"/>, even once the hint has shown.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>The generation of the newest start; it changes at every cancel.</summary>
    public int Generation { get; private set; }

    /// <summary>Marks the timer as running; the task started with it carries <see cref="Generation"/>.</summary>
    public void Start() => IsRunning = true;

    /// <summary>The running task's wait, which <see cref="Cancel"/> ends early with false.</summary>
    public ValueTask<bool> Wait(GameScheduler scheduler, double seconds, WaitTag tag) =>
        scheduler.DelayQuietly(seconds, out wait, tag);

    /// <summary>True when no cancel came since the start that handed out <paramref name="generation"/>.</summary>
    public bool IsCurrent(int generation) => generation == Generation;

    /// <summary>Stops a running timer: its wait ends and its generation is over. Does nothing when not running.</summary>
    public void Cancel()
    {
        if (!IsRunning)
        {
            return;
        }

        IsRunning = false;
        Generation++;
        wait.Cancel();
        wait = default;
    }
}
