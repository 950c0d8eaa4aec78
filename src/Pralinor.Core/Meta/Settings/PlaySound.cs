namespace Pralinor.Core.Meta;

/// <summary>The sound hook of a button or popup: forwards its three calls to the run's sound manager.</summary>
public sealed class PlaySound(SoundManager soundManager)
{
    private readonly SoundManager soundManager = soundManager ?? throw new ArgumentNullException(nameof(soundManager));

    public void Play(string soundName) => soundManager.PlaySound(soundName, loop: false);

    public void PlayLooped(string soundName) => soundManager.PlaySound(soundName, loop: true);

    public void Stop(string soundName) => soundManager.StopSound(soundName);
}
