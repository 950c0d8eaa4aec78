namespace Pralinor.Core.Meta;

/// <summary>
/// One pooled player of sound effects. A play holds the player for the clip's length and 0.1 s more, looping or
/// not, then gives it back to the pool; <see cref="SoundManager.StopSound"/> gives it back at once.
/// </summary>
public sealed class SoundFx
{
    /// <summary>How long a player stays held after its clip's length has elapsed.</summary>
    public const double ReleaseMargin = 0.1;

    private CancellationTokenSource? holding;

    /// <summary>The clip of the current play, or null while the player is in the pool.</summary>
    public AudioClip? Clip { get; private set; }

    public bool Loop { get; private set; }

    public bool IsPlaying => Clip is not null;

    /// <summary>Takes the clip and the loop flag; the token ends when the play is cut short, so its timed release must not fire.</summary>
    internal CancellationToken Play(AudioClip playing, bool looping)
    {
        Clip = playing;
        Loop = looping;
        holding = new CancellationTokenSource();
        return holding.Token;
    }

    /// <summary>Stops the play and empties the player for the pool; a pending timed release of this play is cancelled.</summary>
    internal void DisableSoundFx()
    {
        Clip = null;
        Loop = false;
        if (holding is { } pending)
        {
            holding = null;
            pending.Cancel();
            pending.Dispose();
        }
    }
}
