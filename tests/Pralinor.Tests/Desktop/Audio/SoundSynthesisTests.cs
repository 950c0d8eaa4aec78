/*
 * Checks the synthesised audio as plain numbers, so no sound device is needed. Clips from
 * SoundCatalog and the background tune are rendered to float samples and measured for length,
 * peak, loudness and clean ends. WaveFile is checked by reading its header and samples back from
 * the bytes. The SoundBank tests use a silent device and watch the log, both with finished sounds
 * and with a synthesis task that is still pending and then fails.
 */
using System.Buffers.Binary;
using Pralinor.Desktop.Audio;

namespace Pralinor.Tests.Desktop.Audio;

public class SoundSynthesisTests
{
    // The names the board, the mechanics, the scenes and the popups play.
    public static TheoryData<string> RequestedSoundNames() =>
    [
        "Sugarloom", "Error", "CandyFalling", "LineVerticalHorizontal", "CandyWrap", "ColorBomb", "Collectable",
        "BoosterAward", "ReachedGoal", "StarProgressBar", "CoinsPopButton", "Button", "Marshmallow", "Honeycomb",
        "Chocolate", "ChocolateExpand", "Ice", "Honey", "Syrup", "Ball",
    ];

    [Theory]
    [MemberData(nameof(RequestedSoundNames))]
    public void Every_requested_sound_is_an_audible_click_free_clip_of_its_length(string name)
    {
        // Requires exactly one clip of this name, so both a missing sound and a duplicate fail
        // here.
        var clip = Assert.Single(SoundCatalog.All, c => c.Name == name);

        var samples = clip.Render();

        Assert.Equal(Synth.SampleCount(clip.Seconds), samples.Length);
        Assert.InRange(clip.Seconds, 0.05f, 1.5f);
        Assert.All(samples, s => Assert.True(float.IsFinite(s)));
        // The peak must be loud enough to hear yet stay below full scale, where samples would be
        // clipped.
        Assert.InRange(samples.Max(MathF.Abs), 0.3f, 0.99f);
        // Peak alone could come from one spike: a single 0.3 among 1000 silent samples has an Rms
        // of only about 0.009 and fails here.
        Assert.True(Rms(samples) > 0.03f, $"{name} is nearly silent");
        Assert.True(MathF.Abs(samples[0]) < 1e-3f && MathF.Abs(samples[^1]) < 1e-3f, $"{name} starts or stops with a click");
        // Counts neighbouring samples of opposite sign. A steady tone crosses zero twice per
        // cycle, so a slow swell or a constant offset does not reach the limit.
        var crossings = samples.Zip(samples.Skip(1)).Count(p => p.First < 0f != p.Second < 0f);
        Assert.True(crossings > 10, $"{name} has no tone in it");
    }

    [Fact]
    public void Sound_names_are_unique()
    {
        Assert.Equal(SoundCatalog.All.Count, SoundCatalog.All.Select(c => c.Name).Distinct(StringComparer.Ordinal).Count());
    }

    [Fact]
    public void The_background_tune_fills_its_bars_and_loops_without_a_gap_or_a_jump()
    {
        var samples = BackgroundTune.Render();

        // Four beats to a bar and 60 seconds divided by the tempo for each beat; 8 bars at 120
        // beats per minute, for instance, would last 16 seconds. One sample either way is allowed
        // for rounding.
        var expected = Synth.SampleCount(BackgroundTune.Bars * 4 * 60f / BackgroundTune.BeatsPerMinute);
        Assert.InRange(samples.Length, expected - 1, expected + 1);
        Assert.InRange(samples.Max(MathF.Abs), 0.5f, BackgroundTune.Peak + 1e-4f);
        var quarterSecond = Synth.SampleCount(0.25f);
        // Playback joins the end to the start, so both quarter seconds must carry sound, and the
        // first and last samples must lie close together to avoid a click.
        Assert.True(Rms(samples[..quarterSecond]) > 0.03f && Rms(samples[^quarterSecond..]) > 0.03f, "the loop has a silent seam");
        Assert.True(MathF.Abs(samples[0] - samples[^1]) < 0.1f, "the loop jumps where it wraps");
        // Each bar has sound across it: no part of the tune drops out.
        var bar = samples.Length / BackgroundTune.Bars;
        Assert.All(Enumerable.Range(0, BackgroundTune.Bars), b => Assert.True(Rms(samples[(b * bar)..((b + 1) * bar)]) > 0.04f));
    }

    [Fact]
    public void Wave_files_carry_a_pcm_header_and_clamp_samples_beyond_full_scale()
    {
        // Silence, half scale in both directions, and two values out of range that must stop at
        // the 16-bit limits instead of wrapping round to the opposite sign.
        float[] samples = [0f, 0.5f, -0.5f, 1.7f, -2f];

        var bytes = WaveFile.Encode(samples, 22050);

        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(bytes, 8, 4));
        // The size in the RIFF header leaves out its own first eight bytes. The sample rate is at
        // offset 24, the data size at 40 and the samples start at 44, two bytes each.
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)));
        Assert.Equal(samples.Length * 2, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));
        short[] decoded = [.. Enumerable.Range(0, samples.Length).Select(i => BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44 + i * 2)))];
        Assert.Equal([0, 16384, -16384, short.MaxValue, short.MinValue], decoded);
    }

    [Fact]
    public void Without_an_audio_device_every_sound_still_answers_and_unknown_names_are_logged_once()
    {
        var log = new List<string>();
        using var bank = SoundBank.Load(AudioDevice.Silent(), log.Add);

        Assert.Equal(SoundCatalog.All.Select(c => c.Name).Order(), bank.Names.Order());
        bank.Play("Sugarloom");
        // Asked for twice so that the single log line proves the repeat is suppressed. The known
        // name before it must log nothing.
        bank.Play("NoSuchSound");
        bank.Play("NoSuchSound");

        var line = Assert.Single(log);
        Assert.Contains("NoSuchSound", line, StringComparison.Ordinal);
    }

    [Fact]
    public void A_bank_waiting_for_its_synthesis_knows_every_name_and_a_failed_synthesis_is_logged_once()
    {
        var log = new List<string>();
        // Completed by hand, which lets the test hold the bank in its waiting state for as long as
        // it needs.
        var synthesis = new TaskCompletionSource<float[][]>();
        using var bank = SoundBank.Load(AudioDevice.Silent(), synthesis.Task, log.Add);

        // With the task still pending, Update must return without blocking and Play must not
        // complain. The names are already complete, so they cannot depend on the synthesis result.
        bank.Update();
        bank.Play("Sugarloom");
        Assert.Equal(SoundCatalog.All.Select(c => c.Name).Order(), bank.Names.Order());
        Assert.Empty(log);

        synthesis.SetException(new InvalidOperationException("no samples"));
        bank.Update();
        // The second Update sees the same failed task and must not report it again.
        bank.Update();
        var line = Assert.Single(log);
        Assert.Contains("no samples", line, StringComparison.Ordinal);
    }

    /// <summary>
    /// Root mean square, a measure of average loudness: a sine with a peak of 0.3 gives about 0.21.
    /// An empty array gives NaN, which fails every greater-than check here.
    /// </summary>
    private static float Rms(float[] samples) => MathF.Sqrt(samples.Sum(s => s * s) / samples.Length);
}
