namespace Pralinor.Core.Platform;

/// <summary>
/// Watches one flow started by <see cref="GameScheduler.StartFlow{TState}"/> to its end and hands the ended flow
/// to the scheduler to be reported; taken from the scheduler's pool and given back as the flow ends, so flows
/// started at every turn allocate no watcher. Used on the game thread only.
/// </summary>
internal sealed class FlowWatch
{
    private readonly GameScheduler scheduler;
    private readonly Stack<FlowWatch> pool;
    private readonly Action onEnded;
    private ValueTask flow;

    private FlowWatch(GameScheduler scheduler, Stack<FlowWatch> pool)
    {
        this.scheduler = scheduler;
        this.pool = pool;
        onEnded = OnEnded;
    }

    public static void Watch(GameScheduler scheduler, Stack<FlowWatch> pool, ValueTask flow)
    {
        var watch = pool.TryPop(out var reused) ? reused : new FlowWatch(scheduler, pool);
        watch.flow = flow;
        // Without the game's context the end is seen at once, where the flow finishes, with no work queued for it.
        flow.ConfigureAwait(false).GetAwaiter().UnsafeOnCompleted(watch.onEnded);
    }

    private void OnEnded()
    {
        var ended = flow;
        flow = default;
        pool.Push(this);
        scheduler.ObserveEnded(ended);
    }
}
