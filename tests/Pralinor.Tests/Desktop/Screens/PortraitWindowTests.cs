using System.Globalization;
using System.Text.RegularExpressions;

namespace Pralinor.Tests.Desktop.Screens;

/// <summary>
/// A tall window played with real clicks: the portrait HUD's buttons answer where they are drawn, the window turned
/// wide and back while a popup is open keeps every click landing, and the game leaves through the quit prompt.
/// </summary>
public sealed partial class PortraitWindowTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    private enum Canvas
    {
        Any,
        Portrait,
        Landscape,
    }

    /// <summary>
    /// Each step: the screen it waits for (state, topmost popup, and the canvas the booster buttons say is shown), then
    /// a click on the node showing that picture, nothing, the Esc key, or a new window size.
    /// </summary>
    private static readonly (string State, string Popup, Canvas Canvas, string Action)[] Steps =
    [
        ("gameplay", "LevelGoalsPopup", Canvas.Portrait, ""),
        ("gameplay", "none", Canvas.Portrait, "Game/PauseButton"),
        ("gameplay", "InGameSettingsPopup", Canvas.Portrait, "size 1280 720"),
        ("gameplay", "InGameSettingsPopup", Canvas.Landscape, "Popup/ButtonGreen"),
        ("gameplay", "none", Canvas.Landscape, "size 720 1280"),
        ("gameplay", "none", Canvas.Portrait, "Game/PauseButton"),
        ("gameplay", "InGameSettingsPopup", Canvas.Portrait, "Popup/ButtonRed"),
        ("gameplay", "ExitGamePopup", Canvas.Portrait, "Popup/ButtonRed"),
        ("levels", "DailyBonusPopup", Canvas.Any, "Escape"),
        ("levels", "none", Canvas.Any, "Escape"),
        ("levels", "QuitGamePopup", Canvas.Any, "Popup/ButtonRed"),
    ];

    [SkippableFact]
    public void The_portrait_hud_takes_real_clicks_and_the_window_turns_wide_and_back_with_a_popup_open()
    {
        var noDisplay = DesktopProcess.MissingDisplayReason();
        Skip.If(noDisplay is not null, noDisplay);
        Skip.If(!Xdotool.IsInstalled(), Xdotool.MissingReason);
        var done = 0;
        var seen = new List<string>();

        // A screen the tall window fits on, so the pointer reaches its foot.
        var (exitCode, output, errors) = DesktopProcess.RunOnScreen(1280, 1280,
            line =>
            {
                if (!line.StartsWith("flow ", StringComparison.Ordinal) || done == Steps.Length)
                {
                    return;
                }

                var (state, popup, canvas, action) = Steps[done];
                if (!line.Contains($"state={state} popup={popup} ", StringComparison.Ordinal) || !Shows(line, canvas))
                {
                    return;
                }

                if (action.StartsWith("size ", StringComparison.Ordinal))
                {
                    done++;
                    seen.Add(line);
                    Xdotool.Run(["sleep", "0.6", "windowsize", Xdotool.GameWindow(), .. action.Split(' ')[1..]]);
                }
                else if (action is "" or "Escape")
                {
                    done++;
                    seen.Add(line);
                    if (action is "Escape")
                    {
                        Xdotool.Run("sleep", "0.6");
                        Xdotool.Tap(Xdotool.GameWindow(), "Escape");
                    }
                }
                else if (Positions(line, action).LastOrDefault() is { } at && at != default)
                {
                    done++;
                    seen.Add(line);
                    Click(at);
                }
            },
            "--data-dir", Path.Combine(folder.Path, "data"), "--seed", "5", "--level", "2", "--size", "720x1280",
            "--screenshot", Path.Combine(folder.Path, "never.png"), "--after", "120", "--frame-report");

        Assert.True(exitCode == 0, $"exit code {exitCode}\n{errors}");
        Assert.True(done == Steps.Length, $"stopped before step {done} {Steps[Math.Min(done, Steps.Length - 1)]}\n{output}");
        Assert.False(File.Exists(Path.Combine(folder.Path, "never.png")), "the window closed on its screenshot, not on Quit");

        // In the tall window the pause button keeps the top left corner, at the canvas's own size (no shrinking), and
        // the boosters stand under the board's last row.
        var portraitPlay = seen[1];
        Assert.Equal((60f, 60f), Positions(portraitPlay, "Game/PauseButton").Single());
        var cells = CellsPattern().Match(portraitPlay);
        Assert.True(cells.Success, portraitPlay);
        var boardTop = Number(cells.Groups[2].Value) - (Number(cells.Groups[3].Value) / 2);
        Assert.All(Positions(portraitPlay, "Game/BoosterButton"), at => Assert.True(at.Y > boardTop + 600f, $"a booster button at {at} is not under the board"));
    }

    // The booster buttons share one height in the portrait row and one column in the landscape one.
    private static bool Shows(string line, Canvas canvas)
    {
        if (canvas == Canvas.Any)
        {
            return true;
        }

        var boosters = Positions(line, "Game/BoosterButton");
        return boosters.Count >= 2 && (canvas == Canvas.Portrait
            ? boosters.All(at => at.Y == boosters[0].Y)
            : boosters.All(at => at.X == boosters[0].X));
    }

    private static List<(float X, float Y)> Positions(string line, string node) =>
        [.. Regex.Matches(line, Regex.Escape(node) + "@(-?\\d+),(-?\\d+)")
            .Select(match => (Number(match.Groups[1].Value), Number(match.Groups[2].Value)))];

    private static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    // A hand's click once the popup has finished opening: move there, press for a few frames, release.
    private static void Click((float X, float Y) at)
    {
        var window = Xdotool.GameWindow();
        var position = string.Create(CultureInfo.InvariantCulture, $"{at.X:F0} {at.Y:F0}");
        Xdotool.Run($"sleep 0.6 mousemove --window {window} {position} sleep 0.2 mousedown 1 sleep 0.15 mouseup 1 sleep 0.1".Split(' '));
    }

    [GeneratedRegex(@"cell00=(-?\d+),(-?\d+) pitch=(\d+)")]
    private static partial Regex CellsPattern();

    public void Dispose() => folder.Dispose();
}
