namespace Pralinor.Core.Platform;

/// <summary>
/// The timed waits, ordered by deadline and, for equal deadlines, by the order they were made.
/// Cancelled waits are not searched for and removed: they stay in the heap, already completed, and are
/// dropped when they reach its top, which keeps cancellation from any thread free of locks.
/// </summary>
internal sealed class TimerQueue
{
    private readonly PriorityQueue<WaitCompletion, WaitOrder> waits = new();
    private long nextSequence;

    public Task Add(long deadline, CancellationToken token, WaitTag? tag)
    {
        var completion = WaitCompletion.Create(token, tag);
        waits.Enqueue(completion, new WaitOrder(deadline, nextSequence++));
        return completion.Task;
    }

    /// <summary>Resumes the earliest wait whose deadline has come; false when there is none.</summary>
    public bool TryResumeNextDue(long now)
    {
        while (waits.TryPeek(out var completion, out var order) && order.Deadline <= now)
        {
            waits.Dequeue();
            if (completion.TryResume())
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The deadline of the earliest live wait, or <see cref="long.MaxValue"/> when none is left.</summary>
    public long NextDeadline()
    {
        while (waits.TryPeek(out var completion, out var order))
        {
            if (completion.IsPending)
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
        foreach (var (completion, _) in waits.UnorderedItems)
        {
            if (completion.IsPending && completion.Tag is null)
            {
                return true;
            }
        }

        return false;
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
