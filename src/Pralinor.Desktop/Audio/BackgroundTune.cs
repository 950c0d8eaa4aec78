using static Pralinor.Desktop.Audio.Synth;

namespace Pralinor.Desktop.Audio;

/// <summary>
/// The background music: eight light bars in C major (C, Am, F, G twice) with a mallet melody, a plucked
/// arpeggio, a round bass and soft percussion. Note tails wrap around, so the clip loops without a seam.
/// </summary>
public static class BackgroundTune
{
    public const float BeatsPerMinute = 112f;
    public const int Bars = 8;
    public const float Peak = 0.6f;

    private const int EighthsPerBar = 8;

    private static float Eighth => 30f / BeatsPerMinute;

    public static float Seconds => Bars * EighthsPerBar * Eighth;

    // Chord tones per bar, low to high, as MIDI notes; the first is the bass root.
    private static readonly int[][] chords =
    [
        [48, 60, 64, 67, 72], [45, 57, 60, 64, 69], [41, 53, 57, 60, 65], [43, 55, 59, 62, 67],
    ];

    // (start, MIDI note, length) in eighths from the start of the loop.
    private static readonly (int Start, int Note, int Length)[] melody =
    [
        (0, 76, 2), (2, 79, 2), (4, 84, 3), (7, 83, 1),
        (8, 81, 2), (10, 76, 2), (12, 72, 2), (14, 76, 2),
        (16, 77, 2), (18, 81, 2), (20, 84, 2), (22, 81, 1), (23, 79, 1),
        (24, 79, 3), (27, 74, 1), (28, 71, 2), (30, 74, 2),
        (32, 76, 2), (34, 79, 2), (36, 84, 2), (38, 88, 2),
        (40, 86, 2), (42, 84, 2), (44, 81, 3), (47, 79, 1),
        (48, 77, 2), (50, 81, 2), (52, 79, 2), (54, 77, 2),
        (56, 74, 2), (58, 76, 1), (59, 77, 1), (60, 79, 4),
    ];

    private static readonly int[] arpeggio = [1, 2, 3, 4, 3, 2, 3, 4];

    /// <summary>Synthesises the whole loop: mono samples at <see cref="Synth.SampleRate"/>.</summary>
    public static float[] Render()
    {
        var samples = Silence(Seconds);
        var eighth = Eighth;
        foreach (var (start, note, length) in melody)
        {
            Add(samples, new Tone(start * eighth, length * eighth + 0.35f, Midi(note), 0.34f) { Decay = 3.2f, Bell = 0.35f, Attack = 0.006f }, wrap: true);
        }

        for (var bar = 0; bar < Bars; bar++)
        {
            var chord = chords[bar % chords.Length];
            var barStart = bar * EighthsPerBar * eighth;
            for (var step = 0; step < EighthsPerBar; step++)
            {
                var at = barStart + step * eighth;
                Add(samples, new Tone(at, 0.45f, Midi(chord[arpeggio[step]]), 0.11f) { Wave = Waveform.Triangle, Decay = 7f }, wrap: true);
                // Shaker on the off-beats, a soft kick on one and three, a light clap on two and four.
                if (step % 2 == 1)
                {
                    AddNoise(samples, at, 0.05f, 0.05f, 60f, 14000f, 7000f, (uint)(bar * 16 + step + 1));
                }
                else if (step % 4 == 0)
                {
                    Add(samples, new Tone(at, 0.18f, 120f, 0.32f) { EndFrequency = 48f, Decay = 16f }, wrap: true);
                }
                else
                {
                    AddNoise(samples, at, 0.12f, 0.09f, 28f, 5000f, 1200f, (uint)(bar * 16 + step + 101));
                }
            }

            Add(samples, new Tone(barStart, 3 * eighth, Midi(chord[0]), 0.3f) { Wave = Waveform.Triangle, Decay = 1.5f, Attack = 0.01f }, wrap: true);
            Add(samples, new Tone(barStart + 4 * eighth, 2 * eighth, Midi(chord[0]), 0.26f) { Wave = Waveform.Triangle, Decay = 2f, Attack = 0.01f }, wrap: true);
            Add(samples, new Tone(barStart + 6 * eighth, 2 * eighth, Midi(chord[0] + 7), 0.22f) { Wave = Waveform.Triangle, Decay = 2f, Attack = 0.01f }, wrap: true);
        }

        var loudest = samples.Max(MathF.Abs);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= Peak / loudest;
        }

        return samples;
    }
}
