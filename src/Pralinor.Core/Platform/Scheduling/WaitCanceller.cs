namespace Pralinor.Core.Platform;

/// <summary>
/// Cancels the one wait it was made for (see <see cref="GameScheduler.DelayQuietly(double, out WaitCanceller, WaitTag?)"/>)
/// without a <see cref="CancellationTokenSource"/>, which a wait restarted at every turn would otherwise need anew
/// each time. Harmless once that wait has ended: it never touches a later wait. The default value cancels nothing.
/// </summary>
public readonly struct WaitCanceller
{
    private readonly PooledWait? wait;
    private readonly short version;

    internal WaitCanceller(PooledWait wait, short version)
    {
        this.wait = wait;
        this.version = version;
    }

    /// <summary>Ends the wait as cancelled (its flow resumes with false); false when it had already ended.</summary>
    public bool Cancel() => wait is not null && wait.TryCancel(version);
}
