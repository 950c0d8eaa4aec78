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

    // The length of the queue, written under the gate and read without it: the game thread asks every frame, and an
    // empty queue, the usual answer, then costs no lock.
    private int pending;

    /// <summary>Queues <paramref name="action"/> for the start of the next frame; safe to call from any thread.</summary>
    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        Enqueue(new WorkItem(action));
    }

    /// <summary>Work waiting for the next frame.</summary>
    public int PendingCount => Volatile.Read(ref pending);

    internal void Enqueue(WorkItem item)
    {
        lock (gate)
        {
            queued.Add(item);
            Volatile.Write(ref pending, queued.Count);
        }
    }

    internal void Drain(Action<WorkItem> run)
    {
        if (Volatile.Read(ref pending) == 0)
        {
            return;
        }

        lock (gate)
        {
            (queued, draining) = (draining, queued);
            Volatile.Write(ref pending, 0);
        }

        foreach (var item in draining)
        {
            run(item);
        }

        draining.Clear();
    }
}
