namespace Pralinor.Desktop.Audio;

/// <summary>A named sound effect: its length and the recipe that synthesises it.</summary>
public sealed record SoundClip(string Name, float Seconds, Action<float[]> Compose, float Peak = 0.7f)
{
    /// <summary>Synthesises the clip: mono samples at <see cref="Synth.SampleRate"/>, peak-normalised, ends faded.</summary>
    public float[] Render()
    {
        var samples = Synth.Silence(Seconds);
        Compose(samples);
        return Synth.Finish(samples, Peak);
    }
}
