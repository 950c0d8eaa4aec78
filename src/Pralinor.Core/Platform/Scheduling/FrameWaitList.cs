namespace Pralinor.Core.Platform;

/// <summary>
/// Waits that resume at a fixed point of the next frame (its start, or its end). A wait made while the
/// list is resuming belongs to the following frame, so a flow that waits a frame in a loop runs once per frame.
/// </summary>
internal sealed class FrameWaitList
{
    private readonly WaitPool pool;
    private List<WaitCompletion> waiting = [];
    private List<WaitCompletion> resuming = [];

    public FrameWaitList(WaitPool pool) => this.pool = pool;

    public bool HasAny => waiting.Count > 0;

    public ValueTask Add(CancellationToken token)
    {
        var completion = WaitCompletion.Create(pool, token, null);
        waiting.Add(completion);
        return completion.Task;
    }

    /// <summary>Resumes every wait made before this call, in the order made, running <paramref name="afterEach"/> after each.</summary>
    public void ResumeAll(Action afterEach)
    {
        (waiting, resuming) = (resuming, waiting);
        foreach (var completion in resuming)
        {
            if (completion.TryResume())
            {
                afterEach();
            }
        }

        resuming.Clear();
    }

    public bool HasPending()
    {
        foreach (var completion in waiting)
        {
            if (completion.IsPending)
            {
                return true;
            }
        }

        return false;
    }
}
