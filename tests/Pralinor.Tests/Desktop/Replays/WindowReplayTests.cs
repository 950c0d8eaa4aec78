/*
 * Starts the desktop program as a separate process and judges it by its exit code, its output and
 * the files it leaves. The first test passes one recording through three steps: the window writes
 * it, the replay tool plays it, and a second window plays it back. The second test hands the
 * window a recording it must refuse. Both are skipped where there is no display.
 */
using Pralinor.Core.Replays;
using Pralinor.Tests.Tools.Simulate;
using Pralinor.Tools;

namespace Pralinor.Tests.Desktop.Replays;

/// <summary>
/// An attempt played in a real window under a virtual display and recorded with --record ends the same when the
/// replay tool plays it headless and when the window plays it back with --replay.
/// </summary>
[Collection(DesktopWindowCollection.Name)]
public sealed class WindowReplayTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    // With 20 moves the recording is written as the window closes; with 1 the swap ends play and writes it then.
    [SkippableTheory]
    [InlineData(20)]
    [InlineData(1)]
    public void A_recorded_swap_ends_the_same_replayed_headless_and_in_the_window(int moves)
    {
        var noDisplay = DesktopProcess.MissingDisplayReason();
        Skip.If(noDisplay is not null, noDisplay);
        var content = SwapLevelContent.Write(folder, moves: moves);
        var data = Path.Combine(folder.Path, "data");
        var recording = Path.Combine(folder.Path, "attempt.json");

        var recorded = DesktopProcess.Run(
            "--content", content, "--data-dir", data, "--seed", "9", "--play-swap", SwapLevelContent.MatchingSwap,
            "--record", recording, "--screenshot", Path.Combine(folder.Path, "recorded.png"), "--after", "1.5");

        Assert.True(recorded.ExitCode == 0, $"exit code {recorded.ExitCode}\n{recorded.Errors}");
        var expected = ReplayFile.Load(recording).Expected!;
        // One swap was made and one move used up: 20 moves leave 19, and 1 leaves 0.
        Assert.Equal((1, moves - 1), (expected.Moves, expected.CurrentLimit));
        // With a score of zero the comparisons below could agree without the swap having matched
        // anything.
        Assert.True(expected.Score > 0, "the recorded swap scored nothing");

        using var console = new CapturedConsole();
        Assert.True(ToolCommands.Run(["replay", recording, "--content", content], console.Console) == 0, console.Text);

        // No seed or swap is passed this time, so both have to come from the recording.
        var replayed = DesktopProcess.Run(
            "--content", content, "--data-dir", data, "--replay", recording,
            "--screenshot", Path.Combine(folder.Path, "replayed.png"), "--after", "0.2", "--frame-report");

        Assert.True(replayed.ExitCode == 0, $"exit code {replayed.ExitCode}\n{replayed.Errors}");
        // Here "moves" is the number left, not the number made. The space after the score keeps 60
        // from matching 600.
        Assert.Contains($"moves={moves - 1} score={expected.Score} ", replayed.Output, StringComparison.Ordinal);
        Assert.Contains("Replay finished: the same end as recorded", replayed.Errors, StringComparison.Ordinal);
    }

    [SkippableFact]
    public void A_recording_that_cannot_be_read_shows_an_error_screen_naming_the_file()
    {
        var noDisplay = DesktopProcess.MissingDisplayReason();
        Skip.If(noDisplay is not null, noDisplay);
        // The file is valid JSON with the right format name, so it is the version that gets it
        // refused.
        var recording = folder.Write("broken.json", """{"format": "Pralinor replay", "version": 99}""");

        var (exitCode, output, errors) = DesktopProcess.Run(
            "--data-dir", Path.Combine(folder.Path, "data"), "--replay", recording,
            "--screenshot", Path.Combine(folder.Path, "error.png"), "--frame-report");

        // An unreadable recording does not make the process fail: it shows the error screen, takes
        // its screenshot and exits with 0, so the output has to tell the two outcomes apart.
        Assert.True(exitCode == 0, $"exit code {exitCode}\n{errors}");
        Assert.Contains("screen=error", output, StringComparison.Ordinal);
        Assert.Contains($"{recording}: version 99 is not supported", errors, StringComparison.Ordinal);
    }
}
