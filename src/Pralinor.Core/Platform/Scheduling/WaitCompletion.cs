namespace Pralinor.Core.Platform;

/// <summary>
/// One scheduler wait as its list holds it: the pooled completion object and the version it was handed out with,
/// so an entry left behind by a cancelled wait never acts on the object's next use.
/// </summary>
internal readonly struct WaitCompletion
{
    private readonly PooledWait wait;
    private readonly short version;

    private WaitCompletion(PooledWait wait)
    {
        this.wait = wait;
        version = wait.Version;
        Tag = wait.Tag;
    }

    public WaitTag? Tag { get; }

    /// <summary>The completion object, and the version this wait has of it.</summary>
    public PooledWait Wait => wait;

    public short Version => version;

    /// <summary>The wait as awaited by a flow that ends with an exception when it is cancelled.</summary>
    public ValueTask Task => new(wait, version);

    /// <summary>The wait as awaited by a flow that reads cancellation as false.</summary>
    public ValueTask<bool> QuietTask => new(wait, version);

    /// <summary>Cancels this wait, and no later use of its completion object.</summary>
    public WaitCanceller Canceller => new(wait, version);

    /// <summary>False once the wait has resumed, been cancelled or failed.</summary>
    public bool IsPending => wait.IsPending(version);

    public static WaitCompletion Create(WaitPool pool, CancellationToken token, WaitTag? tag) => new(pool.Rent(token, tag));

    /// <summary>Resumes the waiting flow; false when it was cancelled first.</summary>
    public bool TryResume() => wait.TryResume(version);

    public bool TryFail(Exception exception) => wait.TryFail(version, exception);
}
