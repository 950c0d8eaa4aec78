namespace Pralinor.Core.Platform;

/// <summary>
/// Hands work from any thread (advertising callbacks, file or network completions) to the game thread.
/// Everything posted is run at the start of the next frame, in the order posted; work posted while the
/// queue is being drained waits for the frame after.
/// </summary>
public sealed class Dispatcher
{
    private readonly Lock gate = new();
    private List<WorkItem> queued = [];
    private List<WorkItem> draining = [];

    /// <summary>Queues <paramref name="action"/> for the start of the next frame; safe to call from any thread.</summary>
    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        Enqueue(new WorkItem(action));
    }

    /// <summary>Work waiting for the next frame.</summary>
    public int PendingCount
    {
        get
        {
            lock (gate)
            {
                return queued.Count;
            }
        }
    }

    internal void Enqueue(WorkItem item)
    {
        lock (gate)
        {
            queued.Add(item);
        }
    }

    internal void Drain(Action<WorkItem> run)
    {
        lock (gate)
        {
            (queued, draining) = (draining, queued);
        }

        foreach (var item in draining)
        {
            run(item);
        }

        draining.Clear();
    }
}
