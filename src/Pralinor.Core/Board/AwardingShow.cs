namespace Pralinor.Game.Common;

/// <summary>
/// The state of the end-of-level show: whether it runs, whether a tap may skip it, and the cancellation its waits
/// listen to. The cancellation is linked to the board's lifetime, so the board's end stops the show too; a released
/// cancellation is cancelled and disposed exactly once.
/// </summary>
internal sealed class AwardingShow
{
    private CancellationTokenSource? cancellation;

    /// <summary>True from <see cref="MarkRunning"/> until <see cref="Finish"/>.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>True from <see cref="AllowSkip"/> until <see cref="Finish"/> or <see cref="ForbidSkip"/>.</summary>
    public bool CanSkip { get; private set; }

    /// <summary>The token of the armed show, or null when none is armed.</summary>
    public CancellationToken? Token => cancellation?.Token;

    /// <summary>Releases any earlier cancellation and arms a new one that also ends with <paramref name="lifetime"/>.</summary>
    public void Arm(CancellationToken lifetime)
    {
        Release();
        cancellation = CancellationTokenSource.CreateLinkedTokenSource(lifetime);
    }

    /// <summary>The show has started: player input is ignored and gravity passes resolve no match.</summary>
    public void MarkRunning() => IsRunning = true;

    /// <summary>From now on a tap may end the show.</summary>
    public void AllowSkip() => CanSkip = true;

    /// <summary>A tap may no longer end the show.</summary>
    public void ForbidSkip() => CanSkip = false;

    /// <summary>The show is over: it no longer runs and cannot be skipped.</summary>
    public void Finish()
    {
        IsRunning = false;
        CanSkip = false;
    }

    /// <summary>Cancels the armed show's waits and forgets its cancellation; does nothing when none is armed.</summary>
    public void Release()
    {
        cancellation?.Cancel();
        cancellation?.Dispose();
        cancellation = null;
    }
}
