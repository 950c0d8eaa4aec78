/*
 * Starts the game as a separate process and judges it by the lines it prints and the PNG it
 * writes. Output lines reach a callback while the game still runs, so a test can wait for
 * board-ready before it sends a drag or a new window size through Xdotool. The swap check takes
 * two runs of the same level and seed, one left untouched and one played, and compares their
 * reports and the same cells of their pictures. The internal helpers also serve the test that
 * plays the swap by flag.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Pralinor.Tests.Desktop.Screens;

/// <summary>
/// A level's board in the game flow in a real window under a virtual display: a swap changes what is on screen, and the
/// game closes cleanly.
/// </summary>
public sealed partial class LevelBoardWindowTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    [SkippableFact]
    public void A_swap_dragged_with_the_real_mouse_moves_the_candies_on_screen_and_the_game_exits_cleanly()
    {
        SkipWithoutDisplay();
        Skip.If(!Xdotool.IsInstalled(), Xdotool.MissingReason);
        // The untouched run finishes before the played one starts; its report also gives the cell
        // positions used to compare the pictures.
        var rest = ShotAtRest(folder);
        var played = Path.Combine(folder.Path, "dragged.png");
        var dragged = false;

        var (exitCode, output, errors) = DesktopProcess.Run(
            line =>
            {
                // The flag lets only one drag through, even if board-ready is printed again, and
                // tells the check after the run whether the drag was sent at all.
                if (!dragged && line.StartsWith("board-ready", StringComparison.Ordinal))
                {
                    dragged = true;
                    DragFirstCandyDown(ReadCells(line));
                }
            },
            Arguments(folder, played, "--after", "8"));

        Assert.True(exitCode == 0, $"exit code {exitCode}\n{errors}");
        Assert.True(dragged, $"the window never said it was ready\n{output}");
        AssertTheSwapWasPlayed(rest, played, output);
    }

    [SkippableFact]
    public void Resizing_the_window_to_portrait_fits_the_board_inside_the_canvas_in_the_new_size()
    {
        SkipWithoutDisplay();
        Skip.If(!Xdotool.IsInstalled(), Xdotool.MissingReason);
        var shot = Path.Combine(folder.Path, "resized.png");
        var resized = false;

        var (exitCode, output, errors) = DesktopProcess.Run(
            line =>
            {
                if (!resized && line.StartsWith("board-ready", StringComparison.Ordinal))
                {
                    resized = true;
                    var window = Xdotool.GameWindow();
                    Xdotool.Run("windowsize", window, "600", "700");
                }
            },
            Arguments(folder, shot, "--after", "6"));

        Assert.True(exitCode == 0, $"exit code {exitCode}\n{errors}");
        var report = output.Split('\n').Last(line => line.StartsWith("frame-report", StringComparison.Ordinal));
        Assert.Contains("width=600 height=700", report, StringComparison.Ordinal);
        var picture = PngPixels.Read(shot);
        Assert.Equal((600, 700), (picture.Width, picture.Height));
        // Read from the last frame-report, because the board-ready positions were printed before
        // the resize.
        var (x, y, pitch) = ReadCells(report);
        Assert.InRange(x - (pitch / 2), 0, 600);
        // From the first cell's centre, 3.5 pitches reach the far edge of the fourth cell: with
        // x=100 and pitch=40 the four cells span 80 to 240.
        Assert.InRange(x + (3.5f * pitch), 0, 600);
        Assert.InRange(y + (3.5f * pitch), 0, 700);
        // In a portrait window the whole canvas shows centred with bands above and below; the board lies inside it.
        var canvasTop = (700 - (720 * 600 / 1280f)) / 2;
        // The 720-high canvas shrinks to 337.5 at this width, so it covers 181.25 to 518.75 of the
        // window's 700 pixels.
        Assert.True(y - (pitch / 2) > canvasTop, $"the board starts at {y - (pitch / 2)}, above the canvas at {canvasTop}");
        Assert.True(y + (3.5f * pitch) < 700 - canvasTop, $"the board ends at {y + (3.5f * pitch)}, below the canvas");
    }

    public void Dispose() => folder.Dispose();

    internal static void SkipWithoutDisplay()
    {
        var noDisplay = DesktopProcess.MissingDisplayReason();
        Skip.If(noDisplay is not null, noDisplay);
    }

    internal static void AssertTheSwapWasPlayed((string Path, string Report) rest, string played, string output)
    {
        var report = output.Split('\n').Last(line => line.StartsWith("frame-report", StringComparison.Ordinal));
        // One move fewer than at rest and a score other than zero show that the game took the swap
        // as a valid move.
        Assert.Contains("moves=20", rest.Report, StringComparison.Ordinal);
        Assert.Contains("moves=19", report, StringComparison.Ordinal);
        Assert.DoesNotContain("score=0 ", report, StringComparison.Ordinal);

        // The three reds left rows 0 and 1 and others fell into their place: the top-left 3 × 2 cells look different.
        var (x, y, pitch) = ReadCells(rest.Report);
        var left = (int)(x - (pitch / 2));
        var top = (int)(y - (pitch / 2));
        var changed = PngPixels.Read(rest.Path).CountChangedPixels(PngPixels.Read(played), left, top, (int)(3 * pitch), (int)(2 * pitch));
        // More than a fifth of the six cells' area must change: at a pitch of 50 that is over 3000
        // of 15000 pixels, so parts that look alike in both pictures do not fail the test.
        Assert.True(changed > 6 * pitch * pitch / 5, $"only {changed} pixels of the swapped cells changed");
    }

    internal static (string Path, string Report) ShotAtRest(TemporaryFolder folder)
    {
        var shot = Path.Combine(folder.Path, "rest.png");
        // At rest: the goals preview has come and gone, and nothing was played.
        var (exitCode, output, errors) = DesktopProcess.Run(Arguments(folder, shot, "--script", "wait:4", "--after", "0.1"));
        Assert.True(exitCode == 0, $"exit code {exitCode}\n{errors}");
        return (shot, output.Split('\n').Last(line => line.StartsWith("frame-report", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Runs that are compared must share level, content and seed, or their pictures would differ
    /// for reasons other than the swap.
    /// </summary>
    internal static string[] Arguments(TemporaryFolder folder, string shot, params string[] more) =>
    [
        "--level", "24", "--content", SwapLevelContent.Write(folder, level: 24), "--data-dir", Path.Combine(folder.Path, "data"), "--seed", "4",
        "--screenshot", shot, "--frame-report", .. more,
    ];

    private static (float X, float Y, float Pitch) ReadCells(string report)
    {
        var match = CellsPattern().Match(report);
        Assert.True(match.Success, $"no cell position in \"{report}\"");
        float Number(int group) => float.Parse(match.Groups[group].Value, CultureInfo.InvariantCulture);
        return (Number(1), Number(2), Number(3));
    }

    // Press on cell (0, 0), drag down onto cell (0, 1) in steps, release: each step lasts several frames.
    private static void DragFirstCandyDown((float X, float Y, float Pitch) cells)
    {
        var window = Xdotool.GameWindow();
        // The argument counts pitches below the first cell's centre: for cells (100, 80, 40),
        // At(0) gives "100 80", At(0.5f) "100 100" and At(1) "100 120".
        string At(float dy) => string.Create(CultureInfo.InvariantCulture, $"{cells.X:F0} {cells.Y + (dy * cells.Pitch):F0}");
        var steps = $"mousemove --window {window} {At(0)} sleep 0.2 mousedown 1 sleep 0.2 "
            + $"mousemove --window {window} {At(0.5f)} sleep 0.1 mousemove --window {window} {At(1)} sleep 0.2 mouseup 1";
        // Each word becomes an argument of its own, so the text must keep single spaces between
        // words.
        Xdotool.Run(steps.Split(' '));
    }

    [GeneratedRegex(@"cell00=(-?\d+),(-?\d+) pitch=(\d+)")]
    private static partial Regex CellsPattern();
}
