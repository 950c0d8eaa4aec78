using System.Collections.Concurrent;

namespace Pralinor.Desktop.Platform.Advertising;

/// <summary>
/// The house advertisements' own event thread: their events are raised here, one after another in the order they
/// were posted, so the game meets them off its own thread as it would a real advertising service's. Stopping it
/// raises what is still queued first, so no event of the run is lost on the way out.
/// </summary>
internal sealed class AdvertisingEventThread : IDisposable
{
    // Only a guard against a handler that never returns; raising an event takes microseconds.
    private static readonly TimeSpan HangLimit = TimeSpan.FromSeconds(30);

    private readonly BlockingCollection<Action> queue = [];
    private readonly Thread thread;
    private readonly Action<Exception> fault;
    private bool disposed;

    /// <param name="fault">Told of an event handler that threw, on the event thread; the next events are still raised.</param>
    public AdvertisingEventThread(Action<Exception> fault)
    {
        this.fault = fault ?? throw new ArgumentNullException(nameof(fault));
        thread = new Thread(Run) { IsBackground = true, Name = "House advertising events" };
        thread.Start();
    }

    public int ManagedThreadId => thread.ManagedThreadId;

    /// <summary>Queues <paramref name="raise"/> to run on the event thread after everything posted before it; safe from any thread.</summary>
    /// <exception cref="ObjectDisposedException">The thread has been stopped.</exception>
    public void Post(Action raise)
    {
        ArgumentNullException.ThrowIfNull(raise);
        ObjectDisposedException.ThrowIf(disposed, this);
        queue.Add(raise);
    }

    /// <summary>Returns once everything posted before the call has been raised.</summary>
    /// <exception cref="TimeoutException">A handler has been running for far too long.</exception>
    public void WaitUntilDelivered()
    {
        using var delivered = new ManualResetEventSlim();
        Post(delivered.Set);
        if (!delivered.Wait(HangLimit))
        {
            throw new TimeoutException($"The advertising events were not delivered within {HangLimit.TotalSeconds:0} s.");
        }
    }

    /// <summary>Raises what is still queued, then ends the thread. Called once the window has closed.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        queue.CompleteAdding();
        if (!thread.Join(HangLimit))
        {
            throw new TimeoutException($"The advertising event thread did not stop within {HangLimit.TotalSeconds:0} s.");
        }

        queue.Dispose();
    }

    private void Run()
    {
        foreach (var raise in queue.GetConsumingEnumerable())
        {
            try
            {
                raise();
            }
#pragma warning disable CA1031 // A faulty handler must not end the thread the other handlers' events come on.
            catch (Exception exception)
#pragma warning restore CA1031
            {
                fault(exception);
            }
        }
    }
}
