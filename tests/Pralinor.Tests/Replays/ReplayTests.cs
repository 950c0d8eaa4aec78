/*
 * Checks that a recorded attempt can be saved, loaded and played again to the same outcome, and
 * that altered or malformed recordings are noticed. RecordedAttempts lets a bot play and returns
 * the recording with its expected end; ReplayPlayer runs it again on a freshly built level, and
 * the two outcomes are compared. One test feeds the recorder a hand-written script instead, to pin
 * down how frames and inputs are condensed. The helpers at the end build altered copies and leave
 * the source recording as it was.
 */
using Pralinor.Core.Platform;
using Pralinor.Core.Replays;
using Pralinor.Game.Common;

namespace Pralinor.Tests.Replays;

public sealed class ReplayTests : IDisposable
{
    /// <summary>
    /// xUnit builds one instance per test row and disposes it afterwards, so each row has its own
    /// folder and attempt.json cannot clash.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("pralinor-replay-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The first two entries change what is played, so the replay itself should end differently.
    /// The last two leave the play alone and change the stated end, so the replay should contradict
    /// it.
    /// </summary>
    public static TheoryData<string, Func<ReplayRecording, ReplayRecording>> Tamperings => new()
    {
        { "seed", recording => With(recording, seed: recording.Seed + 1) },
        { "press moved three cells", recording => MovedFirstPress(recording, 3f) },
        { "expected score", recording => With(recording, expected: recording.Expected! with { Score = recording.Expected.Score + 10 }) },
        { "expected moves", recording => With(recording, expected: recording.Expected! with { Moves = recording.Expected.Moves - 1 }) },
    };

    [Theory]
    [InlineData(1, 11)]
    [InlineData(2, 12)]
    [InlineData(3, 13)]
    public void A_recorded_bot_attempt_replays_from_its_file_to_the_same_end(int level, int seed)
    {
        var recording = RecordedAttempts.Record(level, seed);
        var path = Path.Combine(folder, "attempt.json");
        ReplayFile.Save(recording, path);

        var loaded = ReplayFile.Load(path);
        var replayed = ReplayPlayer.Play(loaded, () => RecordedAttempts.ReadLevel(level), RecordedAttempts.ReadConfiguration);

        Assert.Equal(recording.Expected, replayed);
        // Six is the default number of turns in RecordedAttempts.Record, and each turn the bot
        // plays uses one move.
        Assert.Equal(6, replayed.Moves);
        Assert.Equal(recording.FrameCount, loaded.FrameCount);
        Assert.Equal(recording.Inputs, loaded.Inputs);
    }

    [Theory]
    [InlineData("""
        ?@Ice ? ? ?@Syrup2 ? ?@PoisonedIce
        ? ?@Ice2 ? ?@Honey ? ?
        ? ? ?@Syrup1 ? ?@RainbowTile2 ?
        ?@Honey ? ? ?@Ice ? ?
        ? ?@RainbowTile1 ? ? ?@Ice2 ?
        ?@Syrup2 ? ?@PoisonedIce ? ? ?@Honey
        """)]
    [InlineData("""
        ? ? ? ? ? ? ?
        ? [Marshmallow] ? ? [Chocolate] [Marshmallow3] ?
        ? ? ? ? ? ? ?
        ? [Honeycomb4] ? [MultilayerBlock7] ? [Chocolate] ?
        ? ? ? ? ? ? ?
        """)]
    public void Attempts_on_mechanics_boards_replay_to_the_same_end(string picture)
    {
        // Passed as a factory to both recording and replay, so each run gets its own Level from
        // the same picture and colours. A shared instance could carry changes from the first run
        // into the second.
        Level Draw()
        {
            var level = TextGrid.Parse(picture);
            level.availableColors = [CandyColor.Blue, CandyColor.Green, CandyColor.Orange, CandyColor.Purple, CandyColor.Red];
            return level;
        }

        var recording = RecordedAttempts.Record(1, Draw, seed: 3, turns: 12);

        Assert.Equal(recording.Expected, ReplayPlayer.Play(recording, Draw, RecordedAttempts.ReadConfiguration));
    }

    [Fact]
    public void The_recorder_writes_only_changes_and_the_frames_unfold_to_exactly_what_it_was_fed()
    {
        var pointer = new PointerInput();
        var recorder = new ReplayRecorder(level: 4, seed: 9);
        var fed = new List<ReplayFrame>();
        // Equal frames, a press, a held drag, a release, a click inside one frame, an idle pointer moving, odd lengths.
        (double seconds, bool isDown, bool pressed, bool released, float x)[] script =
        [
            (1.0 / 60, false, false, false, 0), (1.0 / 60, false, false, false, 0), (1.0 / 60, true, true, false, 2),
            (0.02, true, false, false, 2), (0.02, true, false, false, 3), (1.0 / 60, false, false, true, 3),
            (1.0 / 60, false, true, true, 3), (0.5, false, false, false, 3), (0.0171, false, false, false, 5),
        ];
        for (var frame = 0; frame < script.Length; frame++)
        {
            var (seconds, isDown, pressed, released, x) = script[frame];
            pointer.Update(isDown, pressed, released, new(x, -x), new(x * 10, 0));
            recorder.RecordFrame(seconds, pointer);
            // The recording keeps frame lengths in whole microseconds, so the expected length is
            // rounded the same way: 1/60 becomes 0.016667. Without this the comparison would fail
            // on the lost digits.
            fed.Add(new ReplayFrame(frame, Math.Round(seconds * 1e6) / 1e6, isDown, pressed, released, new(x, -x), new(x * 10, 0)));
        }

        var recording = ReplayFile.FromJson(ReplayFile.ToJson(recorder.Finish(new AttemptOutcome("R", 1, 2, 3))), "script");

        Assert.Equal(fed, ReplayFrames.Of(recording));
        // Neighbouring frames of equal length share one run: three of 1/60, two of 0.02, two of
        // 1/60, then 0.5 and 0.0171 alone. The second group of 1/60 does not join the first,
        // because order must be kept.
        Assert.Equal([3, 2, 2, 1, 1], recording.Frames.Select(run => (int)run.Count));
        // Frames 0 and 1 need no entry, as the pointer is up at the origin. Frame 3 has none
        // either, though its pressed flag differs from frame 2: a press or release lasts one frame
        // and ends without an entry. Frame 7 follows the click in the same way, while frames 4 and
        // 8 are written because the pointer moved.
        Assert.Equal([2L, 4, 5, 6, 8], recording.Inputs.Select(input => input.Frame));
    }

    [Theory]
    [MemberData(nameof(Tamperings))]
    public void A_tampered_recording_ends_elsewhere_than_it_says(string tampered, Func<ReplayRecording, ReplayRecording> tamper)
    {
        var recording = tamper(RecordedAttempts.Record(1, 21));

        var replayed = ReplayPlayer.Play(recording, () => RecordedAttempts.ReadLevel(1), RecordedAttempts.ReadConfiguration);

        Assert.True(recording.Expected!.DifferencesFrom(replayed).Count > 0, tampered + " went unnoticed");
    }

    /// <summary>
    /// The version must be judged before the rest is read strictly: the version 3 row also has an
    /// unknown member, yet must fail on its version, while an unknown member in a version 1 file
    /// makes it unreadable.
    /// </summary>
    [Theory]
    [InlineData("\"version\": 1", "\"version\": 3, \"laterMember\": true", "version 3 is not supported")]
    [InlineData("\"version\": 1", "\"version\": 2", "this is a recording of a whole run of the game (version 2)")]
    [InlineData("\"count\": ", "\"count\": 9223372036854775807", "more than 10368000 frames")]
    [InlineData("\"count\": ", "\"count\": 1000000000", "more than 10368000 frames")]
    [InlineData("\"microseconds\": ", "\"microseconds\": 9223372036854775807", "a length of 0 to 3600000000 microseconds")]
    [InlineData("\"version\": 1", "\"version\": \"one\"", "\"version\" is missing or not a whole number")]
    [InlineData("\"format\": \"Pralinor replay\"", "\"format\": \"something else\"", "\"format\" is \"something else\"")]
    [InlineData("\"level\": 1", "\"level\": 0", "\"level\" must be 1 or more")]
    [InlineData("\"seed\": 21", "\"seed\": \"x\"", "not a readable replay recording")]
    [InlineData("\"seed\": 21", "\"seed\": 21, \"cheat\": true", "not a readable replay recording")]
    [InlineData("\"time\": ", "\"time\": 1000", "but the frames before it add up to")]
    public void A_broken_file_is_refused_with_what_is_wrong(string find, string replacement, string problem)
    {
        var json = ReplayFile.ToJson(RecordedAttempts.Record(1, 21, turns: 1));
        // Guards the row itself: if the text were absent, IndexOf would give -1 and the slice
        // below would throw an unrelated exception.
        Assert.Contains(find, json, StringComparison.Ordinal);
        var index = json.IndexOf(find, StringComparison.Ordinal);
        var broken = json[..index] + replacement + json[(index + find.Length)..];
        if (find is "\"time\": " or "\"count\": " or "\"microseconds\": ")
        {
            // The number that followed the replaced key now trails the new one (or a stand-in key); cut it off.
            var end = broken.IndexOfAny([',', '\n'], index + replacement.Length);
            // If the old count was 12, the text reads 100000000012 at this point and becomes
            // 1000000000 again, with the following comma or line break kept.
            broken = broken[..(index + replacement.Length)] + broken[end..];
        }

        var failure = Assert.Throws<ReplayFileException>(() => ReplayFile.FromJson(broken, "attempt.json"));

        Assert.Contains(problem, failure.Message, StringComparison.Ordinal);
        Assert.StartsWith("attempt.json: ", failure.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Shifts only the entry that holds the first press; later entries keep their positions. The
    /// list is copied and the entry replaced through with, so the source stays unchanged. A
    /// recording without a press would throw at the index of -1.
    /// </summary>
    private static ReplayRecording MovedFirstPress(ReplayRecording recording, float cells)
    {
        var inputs = recording.Inputs.ToList();
        var press = inputs.FindIndex(input => input.Pressed);
        inputs[press] = inputs[press] with { BoardX = inputs[press].BoardX + cells };
        return With(recording, inputs: inputs);
    }

    /// <summary>
    /// An argument left null keeps the recording's own value, so this cannot clear Expected. Lists
    /// that are not replaced are shared with the source, so callers must not edit them in place.
    /// </summary>
    private static ReplayRecording With(ReplayRecording recording, int? seed = null, AttemptOutcome? expected = null,
        List<RecordedPointer>? inputs = null) => new()
    {
        Level = recording.Level,
        Seed = seed ?? recording.Seed,
        ContentFingerprint = recording.ContentFingerprint,
        Frames = recording.Frames,
        Inputs = inputs ?? recording.Inputs,
        Expected = expected ?? recording.Expected,
    };
}
