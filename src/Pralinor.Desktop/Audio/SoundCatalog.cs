using static Pralinor.Desktop.Audio.Synth;

namespace Pralinor.Desktop.Audio;

/// <summary>
/// Every sound effect the game plays by name, each composed from oscillators and noise. The board and the
/// mechanics ask for these names; a mechanic's new sound is added to this list.
/// </summary>
public static class SoundCatalog
{
    private static readonly SoundClip[] clips =
    [
        // A candy popping out of a match: a bright, short bubble with a falling pitch.
        new("Sugarloom", 0.16f, s =>
        {
            Add(s, new Tone(0f, 0.16f, 1250f, 0.8f) { EndFrequency = 620f, Decay = 22f, Bell = 0.25f });
            Add(s, new Tone(0.006f, 0.08f, 2600f, 0.15f) { EndFrequency = 1900f, Decay = 40f });
        }, 0.5f),
        // Two candies trading places: a quick, soft swish that rises and falls.
        new("Swap", 0.18f, s =>
        {
            AddNoise(s, 0f, 0.16f, 0.45f, 14f, 5000f, 900f, 5);
            Add(s, new Tone(0f, 0.12f, 520f, 0.25f) { EndFrequency = 780f, Decay = 18f });
            LowPass(s, 5200f);
        }, 0.4f),
        // A refused swap: a dull two-step "uh-uh".
        new("Error", 0.34f, s =>
        {
            Add(s, new Tone(0f, 0.14f, 233f, 0.6f) { Wave = Waveform.Square, EndFrequency = 220f, Decay = 4f });
            Add(s, new Tone(0.16f, 0.18f, 175f, 0.6f) { Wave = Waveform.Square, EndFrequency = 165f, Decay = 4f });
            LowPass(s, 1400f);
        }),
        // Candies landing: a soft wooden tock.
        new("CandyFalling", 0.14f, s =>
        {
            Add(s, new Tone(0f, 0.14f, 340f, 0.8f) { EndFrequency = 170f, Decay = 30f });
            AddNoise(s, 0f, 0.03f, 0.35f, 90f, 4000f, 800f, 11);
        }, 0.45f),
        // A striped candy firing its line: a laser sweep over a swoosh.
        new("LineVerticalHorizontal", 0.5f, s =>
        {
            Add(s, new Tone(0f, 0.42f, 2400f, 0.45f) { Wave = Waveform.Saw, EndFrequency = 160f, Decay = 5f });
            Add(s, new Tone(0f, 0.3f, 1800f, 0.3f) { EndFrequency = 300f, Decay = 7f, Vibrato = 0.03f, VibratoRate = 30f });
            AddNoise(s, 0f, 0.5f, 0.6f, 6f, 6000f, 1500f, 23);
            LowPass(s, 7000f);
        }),
        // A wrapped candy going off: a round thump, a burst and a sparkle on top.
        new("CandyWrap", 0.6f, s =>
        {
            Add(s, new Tone(0f, 0.35f, 150f, 1f) { EndFrequency = 45f, Decay = 9f });
            AddNoise(s, 0f, 0.4f, 0.7f, 10f, 2500f, 120f, 37);
            Add(s, new Tone(0.05f, 0.5f, Midi(88), 0.18f) { Decay = 7f, Bell = 0.4f });
            Add(s, new Tone(0.1f, 0.45f, Midi(95), 0.12f) { Decay = 8f, Bell = 0.4f });
        }),
        // The colour bomb: a deep boom under a rising magical run.
        new("ColorBomb", 1.0f, s =>
        {
            Add(s, new Tone(0f, 0.6f, 110f, 1f) { EndFrequency = 38f, Decay = 5f });
            AddNoise(s, 0f, 0.7f, 0.6f, 5f, 1800f, 60f, 41);
            int[] run = [72, 76, 79, 84, 88, 91, 96];
            for (var i = 0; i < run.Length; i++)
            {
                Add(s, new Tone(0.04f + i * 0.06f, 0.5f, Midi(run[i]), 0.22f) { Decay = 6f, Bell = 0.35f });
            }
        }),
        // Something collected at the bottom or by a hit: a bright rising two-note chime.
        new("Collectable", 0.45f, s =>
        {
            Add(s, new Tone(0f, 0.25f, Midi(88), 0.5f) { Decay = 10f, Bell = 0.3f });
            Add(s, new Tone(0.08f, 0.37f, Midi(93), 0.6f) { Decay = 7f, Bell = 0.3f });
        }),
        // An end-of-level award: a quick ascending fanfare.
        new("BoosterAward", 0.6f, s =>
        {
            int[] notes = [67, 72, 76, 79];
            for (var i = 0; i < notes.Length; i++)
            {
                Add(s, new Tone(i * 0.07f, 0.6f - i * 0.07f, Midi(notes[i]), 0.4f) { Wave = Waveform.Triangle, Decay = 5f, Bell = 0.2f });
            }

            AddNoise(s, 0.2f, 0.35f, 0.12f, 8f, 12000f, 6000f, 53);
        }),
        // A goal met: a major arpeggio ringing out.
        new("ReachedGoal", 0.9f, s =>
        {
            int[] notes = [72, 76, 79, 84];
            for (var i = 0; i < notes.Length; i++)
            {
                Add(s, new Tone(i * 0.09f, 0.9f - i * 0.09f, Midi(notes[i]), 0.4f) { Decay = 3.5f, Bell = 0.3f });
            }
        }),
        // A star lighting up on the score bar: a clear ding with a shimmer.
        new("StarProgressBar", 0.6f, s =>
        {
            Add(s, new Tone(0f, 0.6f, Midi(91), 0.6f) { Decay = 5f, Bell = 0.5f });
            Add(s, new Tone(0.02f, 0.5f, Midi(98), 0.2f) { Decay = 7f, Vibrato = 0.004f, VibratoRate = 9f });
        }),
        // Coins paid or received: a two-step metallic clink.
        new("CoinsPopButton", 0.35f, s =>
        {
            Add(s, new Tone(0f, 0.1f, Midi(83), 0.45f) { Wave = Waveform.Square, Decay = 18f });
            Add(s, new Tone(0.07f, 0.28f, Midi(88), 0.45f) { Wave = Waveform.Square, Decay = 9f, Bell = 0.5f });
            LowPass(s, 6000f);
        }),
        // A button press: a tiny soft pop.
        new("Button", 0.09f, s =>
        {
            Add(s, new Tone(0f, 0.09f, 900f, 0.8f) { EndFrequency = 520f, Decay = 45f });
            AddNoise(s, 0f, 0.015f, 0.2f, 150f, 8000f, 2000f, 61);
        }, 0.5f),
        // A marshmallow layer squashed: a soft, wobbly boing.
        new("Marshmallow", 0.32f, s =>
        {
            Add(s, new Tone(0f, 0.32f, 260f, 0.8f) { EndFrequency = 180f, Decay = 9f, Vibrato = 0.08f, VibratoRate = 14f });
            LowPass(s, 1200f);
        }),
        // A honeycomb cracking: a woody snap.
        new("Honeycomb", 0.28f, s =>
        {
            AddNoise(s, 0f, 0.05f, 0.9f, 60f, 5000f, 700f, 71);
            AddNoise(s, 0.06f, 0.05f, 0.6f, 70f, 4200f, 600f, 73);
            Add(s, new Tone(0f, 0.25f, 520f, 0.5f) { EndFrequency = 430f, Decay = 18f, Bell = 0.4f });
        }),
        // Chocolate breaking: a crunchy crackle.
        new("Chocolate", 0.36f, s =>
        {
            for (var i = 0; i < 5; i++)
            {
                AddNoise(s, i * 0.05f, 0.08f, 0.8f - i * 0.12f, 45f, 3500f, 300f, (uint)(81 + i));
            }

            Add(s, new Tone(0f, 0.2f, 140f, 0.4f) { EndFrequency = 90f, Decay = 15f });
        }),
        // Chocolate or poisoned ice spreading: a gloopy rising bloop.
        new("ChocolateExpand", 0.36f, s =>
        {
            Add(s, new Tone(0f, 0.36f, 170f, 0.9f) { EndFrequency = 420f, Decay = 5f, Vibrato = 0.05f, VibratoRate = 18f });
            LowPass(s, 1600f);
        }),
        // Ice breaking off a piece: a glassy crack over a high ringing chip.
        new("Ice", 0.4f, s =>
        {
            AddNoise(s, 0f, 0.06f, 0.8f, 50f, 9000f, 3000f, 91);
            Add(s, new Tone(0f, 0.35f, Midi(96), 0.35f) { Decay = 9f, Bell = 0.6f });
            Add(s, new Tone(0.02f, 0.3f, Midi(101), 0.2f) { Decay = 11f, Bell = 0.6f });
        }),
        // Honey coming off: a slow, sticky slurp.
        new("Honey", 0.4f, s =>
        {
            Add(s, new Tone(0f, 0.38f, 210f, 0.9f) { EndFrequency = 330f, Decay = 6f, Vibrato = 0.1f, VibratoRate = 9f });
            LowPass(s, 900f);
        }),
        // Syrup lifting: a wet little splash with a falling drip.
        new("Syrup", 0.35f, s =>
        {
            AddNoise(s, 0f, 0.12f, 0.6f, 25f, 2400f, 500f, 97);
            Add(s, new Tone(0.04f, 0.28f, 700f, 0.5f) { EndFrequency = 350f, Decay = 12f });
            LowPass(s, 2600f);
        }),
        // A collectable taking a hit (a ball, a layer of a layered collectable, a water lily): a rubbery double bounce.
        new("Ball", 0.3f, s =>
        {
            Add(s, new Tone(0f, 0.13f, 430f, 0.8f) { EndFrequency = 250f, Decay = 16f, Bell = 0.2f });
            Add(s, new Tone(0.14f, 0.14f, 380f, 0.5f) { EndFrequency = 230f, Decay = 18f, Bell = 0.2f });
            LowPass(s, 2400f);
        }),
    ];

    public static IReadOnlyList<SoundClip> All => clips;
}
