/*
 * Records short scripted runs and checks what a replay or a load makes of them. Record prepares a
 * run with RunReplayer.Prepare, hangs a recorder on it and steps script and run together until the
 * script ends; the recording it returns carries the final outcome as Expected. The replay tests
 * play that recording again and compare the new outcome with Expected, with With swapping a single
 * part where a difference is wanted. The file test saves a recording, edits its JSON text and
 * expects RunReplayer's input never to come about, because LoadRun refuses it.
 */
using Pralinor.Core;
using Pralinor.Core.Replays;
using Pralinor.Core.Scripts;
using Pralinor.Game.Scenes;

namespace Pralinor.Tests.Replays;

/// <summary>
/// Whole runs of the game recorded frame by frame through <see cref="GameRun"/>, as the window records them, and
/// replayed headless by <see cref="RunReplayer"/>; and the checks that keep a broken or absurd recording from playing.
/// </summary>
public sealed class RunRecordingTests
{
    // A new player on the shipped content: the terms, level 1's lesson swap, a wait past the turn.
    private const string LessonScript = "wait:0.6;tap:Popup/CheckBoxOff;wait:0.3;tap:Popup/ButtonGreen;swap:5,4,5,3;wait:3";

    /// <summary>
    /// Recording and replaying must read the same folder, as the content fingerprint taken in
    /// Record is that of this one.
    /// </summary>
    private static readonly ContentFolder Shipped = new(FileUtils.ContentRoot);

    /// <summary>
    /// Each entry changes one thing the replay starts from or is fed and leaves Expected as it was
    /// recorded, so the replay has to end differently. The seed goes from 7 to 8, for example. The
    /// stored numbers are copied before num_coins is set, which keeps the source recording
    /// unchanged.
    /// </summary>
    public static TheoryData<string, Func<RunRecording, RunRecording>> Tamperings => new()
    {
        { "seed", recording => With(recording, seed: recording.Seed + 1) },
        { "no command", recording => With(recording, commands: []) },
        { "stored coins", recording => With(recording, numbers: new(recording.StoredNumbers) { ["num_coins"] = 7 }) },
    };

    [Fact]
    public void A_recorded_run_replays_headless_to_the_same_board_score_coins_and_store()
    {
        // The command is given before the first frame; its trace is the "0" that music_enabled
        // holds in the store at the end.
        var recording = Record(LessonScript, [RunCommand.ToggleMusic]);

        var json = System.Text.Json.JsonSerializer.Serialize(recording);
        var outcome = RunReplayer.Play(recording, Shipped);

        Assert.Equal("gameplay", outcome.State);
        // A score other than 0 proves that the swap was made. Without this, a script stuck in a
        // popup could replay to an equal but empty outcome.
        Assert.NotEqual(0, outcome.Score);
        Assert.Equal("0", outcome.Stored["music_enabled"]);
        Assert.Empty(recording.Expected!.DifferencesFrom(outcome));
        // Commands are written by name, not by number. The "Cheat" case of the file test relies on
        // this too.
        Assert.Contains("\"ToggleMusic\"", json, StringComparison.Ordinal);
    }

    [Fact]
    public void A_run_played_on_the_portrait_canvas_replays_with_its_turn_and_goes_astray_without_it()
    {
        var recording = Record(LessonScript, [RunCommand.PortraitCanvas]);

        var outcome = RunReplayer.Play(recording, Shipped);
        // The same inputs are played without the PortraitCanvas command, so the canvas is the one
        // thing that differs.
        var unturned = RunReplayer.Play(With(recording, commands: []), Shipped);

        Assert.Equal("gameplay", outcome.State);
        Assert.NotEqual(0, outcome.Score);
        Assert.Empty(recording.Expected!.DifferencesFrom(outcome));
        // The clicks were made where the portrait canvas put the buttons; on the landscape one they miss.
        Assert.NotEmpty(recording.Expected!.DifferencesFrom(unturned));
    }

    [Theory]
    [MemberData(nameof(Tamperings))]
    public void A_tampered_run_ends_elsewhere_than_it_says(string tampered, Func<RunRecording, RunRecording> tamper)
    {
        // The tampering comes after the recording is finished, so Expected still tells how the
        // untampered run ended.
        var recording = tamper(Record(LessonScript, [RunCommand.ToggleMusic]));

        var outcome = RunReplayer.Play(recording, Shipped);

        Assert.True(recording.Expected!.DifferencesFrom(outcome).Count > 0, tampered + " went unnoticed");
    }

    [Theory]
    [InlineData("\"count\": 1,", "\"count\": 9223372036854775807,", "more than 10368000 frames")]
    [InlineData("\"count\": 1,", "\"count\": 1000000000,", "more than 10368000 frames")]
    [InlineData("\"microseconds\": 16667", "\"microseconds\": 99999999999", "a length of 0 to 1000000 microseconds")]
    [InlineData("\"frame\": 0,", "\"frame\": 9223372036854775807,", "beyond the last frame")]
    [InlineData("\"startTime\": \"", "\"startTime\": \"soon", "\"startTime\" is not a time")]
    [InlineData("\"version\": 2", "\"version\": 1", "this is a version 1 recording, one board's attempt")]
    [InlineData("\"version\": 2", "\"version\": 3", "version 3 is not supported")]
    [InlineData("\"command\": \"ToggleMusic\"", "\"command\": \"Cheat\"", "not a readable replay recording")]
    public void A_broken_or_absurd_run_file_is_refused_with_what_is_wrong(string find, string replacement, string problem)
    {
        var path = Path.Combine(Path.GetTempPath(), $"pralinor-run-{Guid.NewGuid():N}.json");
        try
        {
            // The empty script still gives one frame of 1/60 s, written as 16667 microseconds, and
            // the command sits at frame 0. The texts that the cases look for depend on exactly
            // this.
            var recording = Record("", [RunCommand.ToggleMusic]);
            ReplayFile.Save(recording, path);
            var json = File.ReadAllText(path);
            // Fails clearly when the file format has changed; otherwise IndexOf would give -1 and
            // the slice below would throw instead.
            Assert.Contains(find, json, StringComparison.Ordinal);
            var index = json.IndexOf(find, StringComparison.Ordinal);
            // Only the first occurrence is replaced. In the start time case the text is put in
            // front of the date, giving "soon2027-01-02T…".
            File.WriteAllText(path, json[..index] + replacement + json[(index + find.Length)..]);

            var failure = Assert.Throws<ReplayFileException>(() => ReplayFile.LoadRun(path));

            Assert.Contains(problem, failure.Message, StringComparison.Ordinal);
            Assert.StartsWith(path + ": ", failure.Message, StringComparison.Ordinal);
        }
        finally
        {
            File.Delete(path);
        }
    }

    // Plays the script to a fresh run on the shipped content, the commands given in the first frame, and records it.
    private static RunRecording Record(string script, RunCommand[] commands)
    {
        var start = new RunRecording
        {
            ContentFingerprint = ContentFingerprint.OfAll(Shipped),
            Seed = 7,
            StartTime = "2027-01-02T10:00:00.0000000",
            Language = "en",
            Expected = null,
        };
        // The run is prepared from the same start values that the recorder is given below, so a
        // replay begins where this run began.
        var run = RunReplayer.Prepare(start, Shipped);
        var calendar = RunReplayer.StartCalendar(start);
        var recorder = new RunRecorder(start.ContentFingerprint, start.Seed, calendar.Now, calendar.UtcOffset, "en", null, run.Store);
        // The recorder has to be in place before the commands and frames, or they would be missing
        // from the recording.
        run.Recorder = recorder;
        foreach (var command in commands)
        {
            run.Command(command);
        }

        var player = new FlowScriptPlayer(run.Flow, FlowScript.Parse(script), board => board * 60f);
        // The body runs at least once, so even an empty script records a frame. The script player
        // goes first, so what it does falls into the frame that the run then steps.
        do
        {
            player.Frame(1.0 / 60);
            run.Frame(1.0 / 60);
        }
        while (player.IsPlaying);

        return recorder.Finish(run.Outcome);
    }

    /// <summary>
    /// A null argument keeps the recording's own value, while an empty list replaces it: commands:
    /// [] removes the commands. Parts that are not replaced are passed on as the same objects, so
    /// change a copy and not the part itself.
    /// </summary>
    private static RunRecording With(RunRecording recording, int? seed = null, List<RecordedCommand>? commands = null,
        Dictionary<string, int>? numbers = null) => new()
    {
        ContentFingerprint = recording.ContentFingerprint,
        Seed = seed ?? recording.Seed,
        StartTime = recording.StartTime,
        Language = recording.Language,
        StoredNumbers = numbers ?? recording.StoredNumbers,
        StoredTexts = recording.StoredTexts,
        Frames = recording.Frames,
        Inputs = recording.Inputs,
        Commands = commands ?? recording.Commands,
        Expected = recording.Expected,
    };
}
