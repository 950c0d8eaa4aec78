namespace Pralinor.Core.Meta;

/// <summary>The headless music speakers: remember whether the tune was started, how often and whether it is muted.</summary>
public sealed class RecordingMusicOutput : IMusicOutput
{
    public bool Muted { get; set; }

    public int Plays { get; private set; }

    public void Play() => Plays++;
}
