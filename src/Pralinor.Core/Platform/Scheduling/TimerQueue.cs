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
        waits.Enqueue(new TimerEntry(completion, default, tag), new WaitOrder(deadline, nextSequence++));
        return completion;
    }

    /// <summary>Queues <paramref name="work"/> for the deadline, in the place a wait made now would take; it cannot be cancelled.</summary>
    public void Add(long deadline, WorkItem work, WaitTag? tag) =>
        waits.Enqueue(new TimerEntry(null, work, tag), new WaitOrder(deadline, nextSequence++));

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

    // A timed wait's completion, or timed work that runs in its place with no task and no flow behind it.
    private readonly struct TimerEntry
    {
        private readonly WaitCompletion? wait;
        private readonly WorkItem work;

        public TimerEntry(WaitCompletion? wait, WorkItem work, WaitTag? tag)
        {
            this.wait = wait;
            this.work = work;
            Tag = tag;
        }

        public WaitTag? Tag { get; }

        // Timed work cannot be cancelled: it is pending until it runs.
        public bool IsPending => wait is not { } completion || completion.IsPending;

        public bool TryResume(Queue<WorkItem> ready)
        {
            if (wait is { } completion)
            {
                return completion.TryResume();
            }

            ready.Enqueue(work);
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
