namespace Pralinor.Core.Platform;

/// <summary>The scheduler's spare wait objects; used on the game thread only, where waits are made and read.</summary>
internal sealed class WaitPool
{
    private readonly GameScheduler scheduler;
    private readonly Stack<PooledWait> free = new();

    public WaitPool(GameScheduler scheduler) => this.scheduler = scheduler;

    public PooledWait Rent(CancellationToken token, WaitTag? tag) => PooledWait.Rent(scheduler, free, token, tag);
}
