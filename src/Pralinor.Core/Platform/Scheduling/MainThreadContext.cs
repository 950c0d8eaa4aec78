namespace Pralinor.Core.Platform;

/// <summary>
/// The synchronization context of the game thread. Await continuations posted during a step join the
/// step's ready queue and run before the step ends; posted at any other time or from any other thread,
/// they wait in the dispatcher for the start of the next frame. Nothing ever resumes on the thread pool.
/// </summary>
public sealed class MainThreadContext : SynchronizationContext
{
    private readonly GameScheduler scheduler;

    internal MainThreadContext(GameScheduler scheduler)
    {
        this.scheduler = scheduler;
    }

    public override void Post(SendOrPostCallback d, object? state) => scheduler.Schedule(new WorkItem(d, state));

    /// <summary>Queues an await continuation as <see cref="Post"/> queues a callback, without wrapping it.</summary>
    internal void Resume(Action<object?> continuation, object? state) => scheduler.Schedule(new WorkItem(continuation, state));

    /// <summary>Runs inline on the game thread during a step; blocking another thread on the game loop is not supported.</summary>
    public override void Send(SendOrPostCallback d, object? state)
    {
        if (!scheduler.IsOnSteppingThread)
        {
            throw new NotSupportedException("The game thread cannot be entered synchronously from outside a step; use Post.");
        }

        d(state);
    }

    public override SynchronizationContext CreateCopy() => this;
}
