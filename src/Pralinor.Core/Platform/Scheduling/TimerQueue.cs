namespace Pralinor.Core.Platform;

/// <summary>
/// The timed waits and timed work, ordered by deadline and, for equal deadlines, by the order they were made.
/// Cancelled waits are not searched for and removed: they stay in the heap, already completed, and are
/// dropped when they reach its top, which keeps cancellation from any thread free of locks.
/// </summary>
internal sealed class TimerQueue
{
    private readonly PriorityQueue<TimerEntry, WaitOrder> waits = new();
    private readonly WaitPool pool;
    private long nextSequence;

    public TimerQueue(WaitPool pool) => this.pool = pool;

    public WaitCompletion Add(long deadline, CancellationToken token, WaitTag? tag)
    {
        var completion = WaitCompletion.Create(pool, token, tag);
        waits.Enqueue(new TimerEntry(completion.Wait, null, completion.Version, tag), new WaitOrder(deadline, nextSequence++));
        return completion;
    }

    /// <summary>
    /// Queues <paramref name="callback"/> with <paramref name="state"/> for the deadline, in the place a wait made now
    /// would take; it cannot be cancelled.
    /// </summary>
    public void Add(long deadline, SendOrPostCallback callback, object? state, WaitTag? tag) =>
        waits.Enqueue(new TimerEntry(callback, state, 0, tag), new WaitOrder(deadline, nextSequence++));

    /// <summary>
    /// Resumes the earliest wait whose deadline has come, or hands its timed work to <paramref name="ready"/>, where a
    /// resumed wait's continuation goes too; false when there is none.
    /// </summary>
    public bool TryResumeNextDue(long now, Queue<WorkItem> ready)
    {
        while (waits.TryPeek(out var entry, out var order) && order.Deadline <= now)
        {
            waits.Dequeue();
            if (entry.TryResume(ready))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The deadline of the earliest live wait, or <see cref="long.MaxValue"/> when none is left.</summary>
    public long NextDeadline()
    {
        while (waits.TryPeek(out var entry, out var order))
        {
            if (entry.IsPending)
            {
                return order.Deadline;
            }

            waits.Dequeue();
        }

        return long.MaxValue;
    }

    /// <summary>True when a live wait carries no tag, that is, when it is not background activity.</summary>
    public bool HasUntagged()
    {
        foreach (var (entry, _) in waits.UnorderedItems)
        {
            if (entry.IsPending && entry.Tag is null)
            {
                return true;
            }
        }

        return false;
    }

    // A timed wait's completion object with the version it was made with, or the callback of timed work that runs
    // in its place with no task and no flow behind it. Kept small: the heap moves entries at every wait made.
    private readonly struct TimerEntry
    {
        private readonly object target;
        private readonly object? state;
        private readonly short version;

        public TimerEntry(object target, object? state, short version, WaitTag? tag)
        {
            this.target = target;
            this.state = state;
            this.version = version;
            Tag = tag;
        }

        public WaitTag? Tag { get; }

        // Timed work cannot be cancelled: it is pending until it runs.
        public bool IsPending => target is not PooledWait wait || wait.IsPending(version);

        public bool TryResume(Queue<WorkItem> ready)
        {
            if (target is PooledWait wait)
            {
                return wait.TryResume(version);
            }

            ready.Enqueue(new WorkItem((SendOrPostCallback)target, state));
            return true;
        }
    }

    private readonly record struct WaitOrder(long Deadline, long Sequence) : IComparable<WaitOrder>
    {
        public int CompareTo(WaitOrder other)
        {
            var byDeadline = Deadline.CompareTo(other.Deadline);
            return byDeadline != 0 ? byDeadline : Sequence.CompareTo(other.Sequence);
        }
    }
}
