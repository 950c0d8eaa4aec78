using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;

namespace Pralinor.Tests.Desktop.Screens;

/// <summary>
/// A level with its HUD, boosters and tutorial in real windows of every common shape, opened at that size or resized
/// to it: the whole canvas the window's shape picks shows centred, and the board keeps to the room between the HUD and
/// the boosters (beside them on the landscape canvas, between them on the portrait one).
/// </summary>
public sealed partial class FlowWindowShapesTests : IDisposable
{
    // Level 5: an 8 × 8 board, every booster offered, and a tutorial whose label lies over the board.
    private const int LevelColumns = 8;

    private readonly TemporaryFolder folder = new();

    [SkippableTheory]
    [InlineData(1024, 768, false)]
    [InlineData(1280, 800, false)]
    [InlineData(1680, 720, false)]
    [InlineData(720, 1280, false)]
    [InlineData(1024, 768, true)]
    [InlineData(720, 1280, true)]
    public void Every_widget_and_the_board_stay_on_screen_and_apart(int width, int height, bool resized)
    {
        var noDisplay = DesktopProcess.MissingDisplayReason();
        Skip.If(noDisplay is not null, noDisplay);
        Skip.If(resized && !Xdotool.IsInstalled(), Xdotool.MissingReason);
        var size = string.Create(CultureInfo.InvariantCulture, $"{width}x{height}");
        var done = false;

        string[] args =
        [
            "--data-dir", Path.Combine(folder.Path, "data"), "--seed", "7", "--level", "5", "--size", resized ? "1280x720" : size,
            "--script", "wait:4", "--screenshot", Path.Combine(folder.Path, "shot.png"), "--after", "0.5", "--frame-report",
        ];

        // Opened at its size, the window runs in game time; resized from outside, on the wall clock with real events.
        var (exitCode, output, errors) = !resized ? DesktopProcess.Run(args) : DesktopProcess.Run(
            line =>
            {
                if (!done && line.StartsWith("window-ready", StringComparison.Ordinal))
                {
                    done = true;
                    Xdotool.Run("windowsize", Xdotool.GameWindow(), width.ToString(CultureInfo.InvariantCulture), height.ToString(CultureInfo.InvariantCulture));
                }
            },
            args);

        Assert.True(exitCode == 0, $"exit code {exitCode}\n{errors}");
        var report = output.Split('\n').Last(line => line.StartsWith("frame-report", StringComparison.Ordinal));
        Assert.Contains($"width={width} height={height} ", report, StringComparison.Ordinal);
        Assert.Contains("state=gameplay popup=none", report, StringComparison.Ordinal);

        // Where the whole canvas lies in this window: 1280 × 720, or 720 × 1280 in a window clearly taller than wide.
        var portrait = height >= width * 1.2f;
        var canvas = portrait ? new Vector2(720, 1280) : new Vector2(1280, 720);
        var scale = MathF.Min(width / canvas.X, height / canvas.Y);
        var offset = (new Vector2(width, height) - (canvas * scale)) / 2;
        Vector2 OnScreen(float x, float y) => offset + (new Vector2(x, y) * scale);

        var nodes = Nodes(report);
        var boosters = nodes.Where(node => node.Picture == "Game/BoosterButton").ToList();
        Assert.Equal(4, boosters.Count);
        foreach (var (picture, at) in nodes)
        {
            Assert.True(at.X >= offset.X && at.X <= width - offset.X && at.Y >= offset.Y && at.Y <= height - offset.Y,
                $"{picture} at {at} is off the canvas in {size}");
        }

        var pause = nodes.Single(node => node.Picture == "Game/PauseButton").At;
        Assert.True(Vector2.Distance(OnScreen(60, 60), pause) <= 1.5f, $"the pause button is at {pause} in {size}");

        var cells = CellsPattern().Match(report);
        Assert.True(cells.Success, report);
        var first = new Vector2(Number(cells.Groups[1].Value), Number(cells.Groups[2].Value));
        var pitch = Number(cells.Groups[3].Value);
        var boardLeft = first.X - (pitch / 2);
        var boardRight = boardLeft + (LevelColumns * pitch);
        var boardTop = first.Y - (pitch / 2);
        var boardBottom = boardTop + (LevelColumns * pitch);
        if (portrait)
        {
            // Under the HUD's band (its cards end at 400) and over the row of booster buttons (100 across).
            Assert.True(boardTop > OnScreen(0, 400).Y, $"the board's top edge {boardTop} reaches the HUD in {size}");
            Assert.True(boardBottom < boosters.Min(button => button.At.Y) - (50 * scale), $"the board's bottom edge {boardBottom} reaches the boosters in {size}");
            Assert.True(boardLeft >= offset.X && boardRight <= width - offset.X, $"the board leaves the canvas in {size}");
        }
        else
        {
            // Clear of the HUD's column (right edge at 442) and of the booster buttons (100 across).
            Assert.True(boardLeft > OnScreen(442, 0).X, $"the board's left edge {boardLeft} reaches the HUD in {size}");
            Assert.True(boardRight < boosters.Min(button => button.At.X) - (50 * scale), $"the board's right edge {boardRight} reaches the boosters in {size}");
            Assert.True(boardTop >= offset.Y && boardBottom <= height - offset.Y, $"the board leaves the canvas in {size}");
        }
    }

    /// <summary>
    /// Only the text from " nodes=" on is searched. An entry such as "Game/PauseButton@48,144"
    /// becomes the picture name and the point (48, 144).
    /// </summary>
    private static List<(string Picture, Vector2 At)> Nodes(string report) =>
        [.. NodePattern().Matches(report[report.IndexOf(" nodes=", StringComparison.Ordinal)..])
            .Select(match => (match.Groups[1].Value, new Vector2(Number(match.Groups[2].Value), Number(match.Groups[3].Value))))];

    private static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"cell00=(-?\d+),(-?\d+) pitch=(\d+)")]
    private static partial Regex CellsPattern();

    /// <summary>
    /// The name may not contain "=", ";" or white space, so the "nodes=" prefix and the separators
    /// stay out of it.
    /// </summary>
    [GeneratedRegex(@"([^=;\s]+)@(-?\d+),(-?\d+)")]
    private static partial Regex NodePattern();

    public void Dispose() => folder.Dispose();
}
