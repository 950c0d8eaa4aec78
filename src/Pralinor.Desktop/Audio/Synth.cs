namespace Pralinor.Desktop.Audio;

/// <summary>
/// The synthesiser: oscillators, noise, envelopes and one-pole filters writing into mono float buffers.
/// Everything is deterministic (noise comes from a seeded generator), so clips are the same on every run.
/// </summary>
public static class Synth
{
    public const int SampleRate = 44100;

    /// <summary>Samples at the end of every note and clip faded out, so nothing clicks when it stops.</summary>
    private const float EdgeFade = 0.006f;

    public static int SampleCount(float seconds) => (int)MathF.Round(seconds * SampleRate);

    public static float[] Silence(float seconds) => new float[SampleCount(seconds)];

    /// <summary>Frequency of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static float Midi(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    /// <summary>
    /// Adds a tone into the buffer. With <paramref name="wrap"/> a tail that runs past the end continues at the
    /// start, which makes a looping tune seamless.
    /// </summary>
    public static void Add(float[] into, Tone tone, bool wrap = false)
    {
        var start = SampleCount(tone.Start);
        var length = SampleCount(tone.Length);
        // The glide is exponential, so each sample multiplies the pitch by the same step.
        var glideStep = MathF.Pow(tone.EndFrequency / tone.Frequency, 1f / Math.Max(length, 1));
        var glide = tone.Frequency;
        var phase = 0.0;
        var bellPhase = 0.0;
        for (var i = 0; i < length; i++)
        {
            var index = start + i;
            if (index >= into.Length)
            {
                if (!wrap)
                {
                    break;
                }

                index %= into.Length;
            }

            var t = i / (float)SampleRate;
            var frequency = glide;
            glide *= glideStep;
            if (tone.Vibrato > 0f)
            {
                frequency *= 1f + tone.Vibrato * MathF.Sin(MathF.Tau * tone.VibratoRate * t);
            }

            phase += frequency / SampleRate;
            bellPhase += frequency * 2.76 / SampleRate;
            var value = Oscillator(tone.Wave, (float)(phase - Math.Floor(phase)));
            if (tone.Bell > 0f)
            {
                value += tone.Bell * MathF.Sin(MathF.Tau * (float)(bellPhase - Math.Floor(bellPhase))) * MathF.Exp(-t * tone.Decay * 3f);
            }

            into[index] += value * tone.Gain * Envelope(t, tone.Length, tone.Attack, tone.Decay);
        }
    }

    /// <summary>Adds a band of filtered noise: a hiss, a crack, a swoosh.</summary>
    public static void AddNoise(float[] into, float start, float length, float gain, float decay, float lowPassHz, float highPassHz, uint seed)
    {
        var first = SampleCount(start);
        var count = Math.Min(SampleCount(length), into.Length - first);
        var state = seed == 0 ? 0x9E3779B9u : seed;
        var low = 0f;
        var lowForHigh = 0f;
        var lowCoefficient = OnePole(lowPassHz);
        var highCoefficient = OnePole(highPassHz);
        for (var i = 0; i < count; i++)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            var white = state / (float)uint.MaxValue * 2f - 1f;
            low += lowCoefficient * (white - low);
            lowForHigh += highCoefficient * (low - lowForHigh);
            var band = low - lowForHigh;
            into[first + i] += band * gain * Envelope(i / (float)SampleRate, length, 0.002f, decay);
        }
    }

    /// <summary>Softens the buffer above a cutoff, in place.</summary>
    public static void LowPass(float[] samples, float cutoffHz)
    {
        var coefficient = OnePole(cutoffHz);
        var state = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            state += coefficient * (samples[i] - state);
            samples[i] = state;
        }
    }

    /// <summary>
    /// Makes a clip ready to play: scales it so its loudest sample reaches <paramref name="peak"/>, fades its two
    /// ends and returns it. A silent buffer is a fault of the recipe and is refused.
    /// </summary>
    public static float[] Finish(float[] samples, float peak)
    {
        var loudest = samples.Length == 0 ? 0f : samples.Max(MathF.Abs);
        if (loudest < 1e-4f)
        {
            throw new InvalidOperationException("The synthesised clip is silent.");
        }

        var scale = peak / loudest;
        var fade = Math.Min(SampleCount(EdgeFade), samples.Length / 2);
        for (var i = 0; i < samples.Length; i++)
        {
            var edge = Math.Min(i, samples.Length - 1 - i);
            var gain = edge < fade ? edge / (float)fade : 1f;
            samples[i] *= scale * gain;
        }

        return samples;
    }

    private static float Oscillator(Waveform wave, float phase) => wave switch
    {
        Waveform.Sine => MathF.Sin(MathF.Tau * phase),
        Waveform.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
        // Softened edges keep the square and the saw from buzzing harshly at high pitches.
        Waveform.Square => MathF.Tanh(4f * MathF.Sin(MathF.Tau * phase)) * 0.8f,
        Waveform.Saw => (2f * phase - 1f) * (1f - MathF.Pow(phase, 24f)),
        _ => throw new ArgumentOutOfRangeException(nameof(wave), wave, null),
    };

    private static float Envelope(float t, float length, float attack, float decay)
    {
        var rise = attack > 0f ? Math.Min(t / attack, 1f) : 1f;
        var fall = decay > 0f ? MathF.Exp(-decay * Math.Max(t - attack, 0f)) : 1f;
        var end = Math.Clamp((length - t) / EdgeFade, 0f, 1f);
        return rise * fall * end;
    }

    private static float OnePole(float cutoffHz) => 1f - MathF.Exp(-MathF.Tau * Math.Min(cutoffHz, SampleRate * 0.45f) / SampleRate);
}
