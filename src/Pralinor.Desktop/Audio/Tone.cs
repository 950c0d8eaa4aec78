namespace Pralinor.Desktop.Audio;

/// <summary>
/// One pitched sound event: an oscillator gliding from <see cref="Frequency"/> to <see cref="EndFrequency"/>
/// over its length, with a short attack, an exponential decay and a click-free end. Times are in seconds.
/// </summary>
public sealed record Tone(float Start, float Length, float Frequency, float Gain)
{
    public float EndFrequency { get; init; } = Frequency;

    public Waveform Wave { get; init; } = Waveform.Sine;

    public float Attack { get; init; } = 0.004f;

    /// <summary>Exponential decay rate per second after the attack; 0 holds the level to the end.</summary>
    public float Decay { get; init; } = 6f;

    /// <summary>Level of an inharmonic partial at 2.76× the pitch, decaying faster: a mallet or bell colour.</summary>
    public float Bell { get; init; }

    /// <summary>Pitch wobble depth as a fraction of the frequency, at <see cref="VibratoRate"/> Hz.</summary>
    public float Vibrato { get; init; }

    public float VibratoRate { get; init; } = 6f;
}
