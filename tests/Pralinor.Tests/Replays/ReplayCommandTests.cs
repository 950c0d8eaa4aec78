/*
 * Runs the replay command through ToolCommands.Run with an argument array and checks its exit code
 * and printed text. The codes expected here are 0 for the same end, 1 for a difference or an
 * unreadable file, and 2 for bad usage. Recordings come from RecordedAttempts, are written into a
 * temporary folder and reach the command by path. xUnit builds a new instance for each test case,
 * so the folder and the captured console belong to one case until Dispose.
 */
using Pralinor.Core.Replays;
using Pralinor.Tests.Tools.Simulate;
using Pralinor.Tools;

namespace Pralinor.Tests.Replays;

public sealed class ReplayCommandTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("pralinor-replay-tool-").FullName;
    private readonly CapturedConsole captured = new();

    public void Dispose()
    {
        captured.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_faithful_recording_checks_out_with_exit_code_0()
    {
        var path = Save(RecordedAttempts.Record(2, 5));

        Assert.Equal(0, ToolCommands.Run(["replay", path], captured.Console));
        Assert.Contains("Same end for level 2", captured.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_recording_whose_end_was_edited_fails_with_the_difference_and_exit_code_1()
    {
        var recording = RecordedAttempts.Record(2, 5);
        // The edit is made in the JSON text, so it depends on the exact spacing after the key; a
        // pattern that is not found leaves the file unedited and the run would not exit with 1.
        // With a recorded score of 500 the file says 560, and the report must read "expected 560,
        // got 500".
        var edited = ReplayFile.ToJson(recording).Replace(
            "\"score\": " + recording.Expected!.Score, "\"score\": " + (recording.Expected.Score + 60), StringComparison.Ordinal);
        var path = Path.Combine(folder, "edited.json");
        File.WriteAllText(path, edited);

        Assert.Equal(1, ToolCommands.Run(["replay", path], captured.Console));
        var text = captured.Text;
        Assert.Contains("score: expected " + (recording.Expected.Score + 60) + ", got " + recording.Expected.Score, text, StringComparison.Ordinal);
        Assert.Contains("ended differently", text, StringComparison.Ordinal);
    }

    [Fact]
    public void Other_content_is_named_before_the_check()
    {
        var path = Save(RecordedAttempts.Record(1, 5, turns: 1));
        var content = Path.Combine(folder, "content");
        Directory.CreateDirectory(Path.Combine(content, "Levels"));
        File.Copy(Path.Combine(RecordedAttempts.Content.Root, "game_configuration.json"), Path.Combine(content, "game_configuration.json"));
        // Only the limit differs from the recorded content. One turn takes 20 to 19 in the
        // recording but 30 to 29 in the replay, hence the two numbers asserted below.
        File.WriteAllText(Path.Combine(content, "Levels", "1.json"),
            File.ReadAllText(Path.Combine(RecordedAttempts.Content.Root, "Levels", "1.json")).Replace("\"limit\": 20", "\"limit\": 30", StringComparison.Ordinal));

        Assert.Equal(1, ToolCommands.Run(["replay", path, "--content", content], captured.Console));
        var text = captured.Text;
        Assert.Contains("differs from the recorded content", text, StringComparison.Ordinal);
        Assert.Contains("currentLimit: expected 19, got 29", text, StringComparison.Ordinal);
    }

    /// <summary>
    /// The first two texts fail as JSON; the third is valid JSON with the wrong root, so it gets a
    /// message of its own.
    /// </summary>
    [Theory]
    [InlineData("{ not json", "not a readable replay recording")]
    [InlineData("", "not a readable replay recording")]
    [InlineData("[1, 2]", "the file holds Array instead of a recording")]
    public void An_unreadable_file_is_named_with_exit_code_1(string text, string problem)
    {
        var path = Path.Combine(folder, "broken.json");
        File.WriteAllText(path, text);

        Assert.Equal(1, ToolCommands.Run(["replay", path], captured.Console));
        Assert.Contains("Cannot replay", captured.Text, StringComparison.Ordinal);
        Assert.Contains(problem, captured.Text, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("replay")]
    [InlineData("replay a.json b.json")]
    [InlineData("replay --content")]
    public void Bad_usage_exits_with_code_2(string commandLine)
    {
        // The cases are no file, two files, and an option without its value.
        Assert.Equal(2, ToolCommands.Run(commandLine.Split(' '), captured.Console));
    }

    private string Save(ReplayRecording recording)
    {
        var path = Path.Combine(folder, "attempt.json");
        ReplayFile.Save(recording, path);
        return path;
    }
}
