namespace Pralinor.Core.Platform;

/// <summary>One piece of queued main-thread work: a posted action, a posted callback or an await continuation.</summary>
internal readonly struct WorkItem
{
    private readonly SendOrPostCallback? callback;
    private readonly Action<object?>? continuation;
    private readonly object? state;

    public WorkItem(Action action)
    {
        state = action;
    }

    public WorkItem(SendOrPostCallback callback, object? state)
    {
        this.callback = callback;
        this.state = state;
    }

    /// <summary>The continuation of a flow awaiting a scheduler wait, queued without a wrapper around it.</summary>
    public WorkItem(Action<object?> continuation, object? state)
    {
        this.continuation = continuation;
        this.state = state;
    }

    public void Invoke()
    {
        if (callback is not null)
        {
            callback(state);
        }
        else if (continuation is not null)
        {
            continuation(state);
        }
        else
        {
            ((Action)state!).Invoke();
        }
    }
}
