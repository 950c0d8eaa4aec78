using Pralinor.Core.Meta;
using Pralinor.Desktop.Audio;

namespace Pralinor.Desktop.Platform.Audio;

/// <summary>
/// The sound manager's effects played on the window's sound bank. The manager has already decided that the sound
/// is on and the name registered, so the bank stays enabled and plays whatever it is asked.
/// </summary>
internal sealed class DesktopSoundOutput(SoundBank bank) : ISoundOutput
{
    private readonly SoundBank bank = bank ?? throw new ArgumentNullException(nameof(bank));

    // A loop is played once: the manager frees every player 0.1 s after one length, so a loop would only ever
    // repeat its first tenth of a second before it is cut.
    public void StartSound(string clipName, bool loop) => bank.Play(clipName);

    public void StopSound(string clipName) => bank.Stop(clipName);

    /// <summary>Every effect of the sound catalogue with its length, for the manager to register.</summary>
    public static IReadOnlyList<AudioClip> Clips { get; } =
        [.. SoundCatalog.All.Select(clip => new AudioClip(clip.Name, clip.Seconds))];
}
