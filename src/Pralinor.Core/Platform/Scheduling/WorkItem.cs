namespace Pralinor.Core.Platform;

/// <summary>One piece of queued main-thread work: a posted action or an await continuation.</summary>
internal readonly struct WorkItem
{
    private readonly SendOrPostCallback? callback;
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

    public void Invoke()
    {
        if (callback is not null)
        {
            callback(state);
        }
        else
        {
            ((Action)state!).Invoke();
        }
    }
}
