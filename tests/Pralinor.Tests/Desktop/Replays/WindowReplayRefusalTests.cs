/*
 * Runs the desktop program as a separate process on recordings it must refuse, and reads the
 * refusal from its output and error text. One test hands it prepared JSON; the other records a
 * real run, changes a level and replays it, also through the replay tool. Both are skipped without
 * a display.
 */
using Pralinor.Tests.Tools.Simulate;
using Pralinor.Tools;

namespace Pralinor.Tests.Desktop.Replays;

/// <summary>Recordings the window must not replay (another format, another version, other content) are refused, naming the file and why.</summary>
public sealed class WindowReplayRefusalTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [SkippableTheory]
    [InlineData("""{"format": "Pralinor replay", "version": 99}""", "version 99 is not supported")]
    [InlineData("""{"format": "Pralinor replay", "version": 1, "level": 1, "seed": 1, "frames": [], "inputs": [], "expected": {"board": "", "score": 0, "currentLimit": 0, "moves": 0}}""",
        "this is a version 1 recording, one board's attempt")]
    public void A_recording_the_window_cannot_replay_shows_an_error_screen_naming_the_file(string json, string problem)
    {
        var noDisplay = DesktopProcess.MissingDisplayReason();
        Skip.If(noDisplay is not null, noDisplay);
        var recording = folder.Write("broken.json", json);

        var (exitCode, output, errors) = DesktopProcess.Run(
            "--data-dir", Path.Combine(folder.Path, "data"), "--replay", recording,
            "--screenshot", Path.Combine(folder.Path, "error.png"), "--frame-report");

        // A refusal still exits with 0, so the error screen in the frame report is what tells it
        // from a normal replay.
        Assert.True(exitCode == 0, $"exit code {exitCode}\n{errors}");
        Assert.Contains("screen=error", output, StringComparison.Ordinal);
        Assert.Contains($"{recording}: {problem}", errors, StringComparison.Ordinal);
    }

    [SkippableFact]
    public void A_recording_made_on_other_content_is_refused_by_the_window_and_the_tool()
    {
        var noDisplay = DesktopProcess.MissingDisplayReason();
        Skip.If(noDisplay is not null, noDisplay);
        // The content goes into the test's own folder, so the level can be changed after
        // recording.
        var content = WindowReplayTests.WriteContent(folder);
        var recording = Path.Combine(folder.Path, "run.json");
        var recorded = DesktopProcess.Run(
            "--content", content, "--data-dir", Path.Combine(folder.Path, "data"), "--seed", "5", "--level", "24", "--record", recording,
            "--screenshot", Path.Combine(folder.Path, "shot.png"), "--after", "1");
        Assert.True(recorded.ExitCode == 0, $"exit code {recorded.ExitCode}\n{recorded.Errors}");
        // The path stays the same and only the move limit differs. The text must match the
        // indented JSON exactly, space included; without a match the content would stay as
        // recorded and nothing would be refused.
        folder.Write("content/Levels/24.json", File.ReadAllText(Path.Combine(content, "Levels", "24.json")).Replace("\"limit\": 1", "\"limit\": 2", StringComparison.Ordinal));

        var replayed = DesktopProcess.Run(
            "--content", content, "--data-dir", Path.Combine(folder.Path, "data"), "--replay", recording,
            "--screenshot", Path.Combine(folder.Path, "error.png"), "--frame-report");
        using var console = new CapturedConsole();
        // The tool runs inside the test process, so its text is taken from the captured console.
        var toolExit = ToolCommands.Run(["replay", recording, "--content", content], console.Console);

        Assert.Contains("screen=error", replayed.Output, StringComparison.Ordinal);
        Assert.Contains("it was recorded on other content", replayed.Errors, StringComparison.Ordinal);
        // Unlike the window, the tool reports the refusal through its exit code.
        Assert.Equal(1, toolExit);
        // Line breaks are removed first, as one inside the phrase would hide it from the search.
        Assert.Contains("it was recorded on other content", console.Text.Replace("\n", "", StringComparison.Ordinal), StringComparison.Ordinal);
    }
}
