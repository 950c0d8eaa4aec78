namespace Pralinor.Core.Platform;

/// <summary>
/// The task behind one scheduler wait, tied to its cancellation token. Continuations never run inline
/// in the code that completes the wait: they are posted to the game's context, so the scheduler decides
/// when each resumed flow runs.
/// </summary>
internal readonly struct WaitCompletion
{
    private readonly TaskCompletionSource source;
    private readonly CancellationTokenRegistration registration;

    private WaitCompletion(TaskCompletionSource source, CancellationTokenRegistration registration, WaitTag? tag)
    {
        this.source = source;
        this.registration = registration;
        Tag = tag;
    }

    public WaitTag? Tag { get; }

    public Task Task => source.Task;

    /// <summary>False once the wait has resumed, been cancelled or failed.</summary>
    public bool IsPending => !source.Task.IsCompleted;

    public static WaitCompletion Create(CancellationToken token, WaitTag? tag)
    {
        var source = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var registration = token.CanBeCanceled
            ? token.UnsafeRegister(static (state, cancelled) => ((TaskCompletionSource)state!).TrySetCanceled(cancelled), source)
            : default;
        return new WaitCompletion(source, registration, tag);
    }

    /// <summary>Resumes the waiting flow; false when it was cancelled first.</summary>
    public bool TryResume()
    {
        registration.Unregister();
        return source.TrySetResult();
    }

    public bool TryFail(Exception exception)
    {
        registration.Unregister();
        return source.TrySetException(exception);
    }
}
