using System.Runtime.ExceptionServices;
using System.Threading.Tasks.Sources;

namespace Pralinor.Core.Platform;

/// <summary>
/// The completion object behind one scheduler wait, taken from the scheduler's pool and given back when the
/// waiting flow has read its result, so a wait allocates nothing once the pool has grown. Its continuation is
/// never run inline where the wait completes: it is queued on the scheduler, which decides when each resumed flow
/// runs, exactly where a continuation posted to the game's context would go. A wait resumes once, is cancelled
/// once, or fails once; cancellation may come from any thread.
/// </summary>
internal sealed class PooledWait : IValueTaskSource, IValueTaskSource<bool>
{
    private const int Pending = 0;
    private const int Resumed = 1;
    private const int Cancelled = 2;
    private const int Failed = 3;

    // Stands in the continuation slot once the wait has completed, so a late OnCompleted queues at once.
    private static readonly Action<object?> CompletedMark = static _ => { };

    private readonly GameScheduler scheduler;
    private readonly Stack<PooledWait> pool;
    private Action<object?>? continuation;
    private object? continuationState;
    private CancellationToken token;
    private CancellationTokenRegistration registration;
    private ExceptionDispatchInfo? failure;
    private int state;

    public PooledWait(GameScheduler scheduler, Stack<PooledWait> pool)
    {
        this.scheduler = scheduler;
        this.pool = pool;
    }

    /// <summary>Changes each time the object is handed out again: a stale holder's version no longer matches.</summary>
    public short Version { get; private set; }

    public WaitTag? Tag { get; private set; }

    /// <summary>A wait from the pool (or a new one), tied to <paramref name="token"/>.</summary>
    public static PooledWait Rent(GameScheduler scheduler, Stack<PooledWait> pool, CancellationToken token, WaitTag? tag)
    {
        var wait = pool.TryPop(out var reused) ? reused : new PooledWait(scheduler, pool);
        wait.Tag = tag;
        wait.token = token;
        if (token.CanBeCanceled)
        {
            wait.registration = token.UnsafeRegister(static (state, _) => ((PooledWait)state!).TryComplete(Cancelled, null), wait);
        }

        return wait;
    }

    public bool IsPending(short version) => version == Version && Volatile.Read(ref state) == Pending;

    public bool TryResume(short version) => version == Version && TryComplete(Resumed, null);

    public bool TryCancel(short version) => version == Version && TryComplete(Cancelled, null);

    public bool TryFail(short version, Exception exception) =>
        version == Version && TryComplete(Failed, ExceptionDispatchInfo.Capture(exception));

    public ValueTaskSourceStatus GetStatus(short token) => Volatile.Read(ref state) switch
    {
        Pending => ValueTaskSourceStatus.Pending,
        Resumed => ValueTaskSourceStatus.Succeeded,
        Cancelled => ValueTaskSourceStatus.Canceled,
        _ => ValueTaskSourceStatus.Faulted,
    };

    public void OnCompleted(Action<object?> continuation, object? state, short token, ValueTaskSourceOnCompletedFlags flags)
    {
        continuationState = state;
        if (Interlocked.CompareExchange(ref this.continuation, continuation, null) is not null)
        {
            scheduler.Schedule(new WorkItem(continuation, state));
        }
    }

    /// <summary>The awaited result of a wait that throws when cancelled.</summary>
    void IValueTaskSource.GetResult(short token)
    {
        var outcome = TakeOutcome(token, out var failed);
        failed?.Throw();
        if (outcome == Cancelled)
        {
            throw new TaskCanceledException();
        }
    }

    /// <summary>
    /// The awaited result of a quiet wait: true when it resumed, false when its token was cancelled first or by the
    /// time the flow reads it.
    /// </summary>
    bool IValueTaskSource<bool>.GetResult(short token)
    {
        var cancelled = this.token.IsCancellationRequested;
        var outcome = TakeOutcome(token, out var failed);
        failed?.Throw();
        return outcome == Resumed && !cancelled;
    }

    // Reads the outcome once and hands the object back to the pool for the next wait.
    private int TakeOutcome(short token, out ExceptionDispatchInfo? failed)
    {
        if (token != Version)
        {
            throw new InvalidOperationException("A scheduler wait was awaited twice.");
        }

        var outcome = Volatile.Read(ref state);
        if (outcome == Pending)
        {
            throw new InvalidOperationException("A scheduler wait was read before it ended.");
        }

        failed = failure;
        failure = null;
        continuation = null;
        continuationState = null;
        registration = default;
        token = default;
        Tag = null;
        Version++;
        Volatile.Write(ref state, Pending);
        pool.Push(this);
        return outcome;
    }

    private bool TryComplete(int outcome, ExceptionDispatchInfo? failed)
    {
        if (Interlocked.CompareExchange(ref state, outcome, Pending) != Pending)
        {
            return false;
        }

        failure = failed;
        // Waits for a cancellation callback running on another thread, so the object is never reused under it.
        registration.Dispose();
        var waiting = Interlocked.Exchange(ref continuation, CompletedMark);
        if (waiting is not null)
        {
            scheduler.Schedule(new WorkItem(waiting, continuationState));
        }

        return true;
    }
}
