namespace Pralinor.Core.Platform;

/// <summary>Waits that poll a condition once per frame and resume the first frame it holds.</summary>
internal sealed class ConditionWaitList
{
    private readonly List<ConditionWait> waits = [];
    private readonly WaitPool pool;

    public ConditionWaitList(WaitPool pool) => this.pool = pool;

    public bool HasAny => waits.Count > 0;

    public ValueTask Add(Func<bool> condition, CancellationToken token, WaitTag? tag)
    {
        var completion = WaitCompletion.Create(pool, token, tag);
        waits.Add(new ConditionWait(condition, completion));
        return completion.Task;
    }

    /// <summary>
    /// Polls each wait made before this call, in the order made; a condition that throws fails its wait,
    /// so the exception reaches the flow that waited.
    /// </summary>
    public void PollAll(Action afterEach)
    {
        var count = waits.Count;
        for (var i = 0; i < count; i++)
        {
            var (condition, completion) = waits[i];
            if (!completion.IsPending)
            {
                continue;
            }

            bool met;
            try
            {
                met = condition();
            }
#pragma warning disable CA1031 // Any failure of the condition belongs to the flow that waits on it.
            catch (Exception exception)
#pragma warning restore CA1031
            {
                completion.TryFail(exception);
                afterEach();
                continue;
            }

            if (met && completion.TryResume())
            {
                afterEach();
            }
        }

        waits.RemoveAll(static wait => !wait.Completion.IsPending);
    }

    /// <summary>True when a live wait carries no tag, that is, when it is not background activity.</summary>
    public bool HasUntagged()
    {
        foreach (var wait in waits)
        {
            if (wait.Completion.IsPending && wait.Completion.Tag is null)
            {
                return true;
            }
        }

        return false;
    }

    private readonly record struct ConditionWait(Func<bool> Condition, WaitCompletion Completion);
}
