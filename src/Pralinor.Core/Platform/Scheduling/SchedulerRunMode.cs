namespace Pralinor.Core.Platform;

/// <summary>How a headless run moves the clock.</summary>
public enum SchedulerRunMode
{
    /// <summary>Every frame is run, each of the given frame length.</summary>
    FixedSteps,

    /// <summary>
    /// Frames in which nothing can happen are skipped: the clock jumps to the frame in which the next wait
    /// or tween is due. Events land in the same frames, in the same order, as with fixed steps.
    /// </summary>
    FastForward,
}
