using System.Globalization;
using System.Text.RegularExpressions;

namespace Pralinor.Tests.Desktop.Flow;

/// <summary>
/// The game flow in a real window, driven with real mouse clicks: consent on a fresh data folder, level 1 with its
/// HUD, the window's close button asking first (Stay plays on), the pause popup, leaving the level for the map, and a
/// clean exit through the quit prompt Esc opens.
/// </summary>
public sealed partial class FlowWindowTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    private const string Seen = "";
    private const string Escape = "Escape";

    // Esc pressed and let go within one frame: it must still reach the game.
    private const string QuickEscape = "quick Escape";

    // The title bar's cross, as a window manager reports it.
    private const string CloseButton = "close button";

    /// <summary>
    /// Each step: the screen it waits for (state and topmost popup), then a click on the node showing that picture,
    /// nothing (the screen only has to appear, in this order), the Esc key (held as a hand holds it, or tapped quickly)
    /// or the window's close button.
    /// </summary>
    private static readonly (string State, string Popup, string Action)[] Steps =
    [
        ("start", "ConsentPopup", "Popup/CheckBoxOff"),
        ("start", "ConsentPopup", "Popup/ButtonGreen"),
        ("gameplay", "LevelGoalsPopup", Seen),
        ("gameplay", "none", CloseButton),
        ("gameplay", "QuitGamePopup", "Popup/ButtonGreen"),
        ("gameplay", "none", "Game/PauseButton"),
        ("gameplay", "InGameSettingsPopup", "Popup/ButtonRed"),
        ("gameplay", "ExitGamePopup", "Popup/ButtonRed"),
        ("levels", "DailyBonusPopup", Escape),
        ("levels", "none", QuickEscape),
        ("levels", "QuitGamePopup", "Popup/ButtonRed"),
    ];

    [SkippableFact]
    public void Consent_then_level_one_then_pause_and_exit_lead_to_the_map_and_the_game_quits_cleanly_when_asked()
    {
        var noDisplay = DesktopProcess.MissingDisplayReason();
        Skip.If(noDisplay is not null, noDisplay);
        Skip.If(!Xdotool.IsInstalled(), Xdotool.MissingReason);
        var data = Path.Combine(folder.Path, "data");
        var done = 0;
        var seen = new List<string>();

        var (exitCode, output, errors) = DesktopProcess.Run(
            line =>
            {
                if (!line.StartsWith("flow ", StringComparison.Ordinal) || done == Steps.Length)
                {
                    return;
                }

                var (state, popup, action) = Steps[done];
                if (!line.Contains($"state={state} popup={popup} ", StringComparison.Ordinal))
                {
                    return;
                }

                seen.Add(line);
                if (action is CloseButton)
                {
                    done++;
                    Xdotool.Run("sleep", "0.6");
                    WindowCloseRequest.Send(Xdotool.GameWindow());
                }
                else if (action is Seen or Escape or QuickEscape)
                {
                    done++;
                    if (action is not Seen)
                    {
                        Xdotool.Run("sleep", "0.6");
                        (action is Escape ? (Action<string, string>)Xdotool.Tap : Xdotool.QuickTap)(Xdotool.GameWindow(), "Escape");
                    }
                }
                else if (NodePosition(line, action) is { } at)
                {
                    done++;
                    Click(at);
                }
            },
            "--data-dir", data, "--seed", "5", "--screenshot", Path.Combine(folder.Path, "never.png"), "--after", "90", "--frame-report");

        Assert.True(exitCode == 0, $"exit code {exitCode}\n{errors}");
        Assert.True(done == Steps.Length, $"stopped before step {done} {Steps[Math.Min(done, Steps.Length - 1)]}\n{output}");
        Assert.False(File.Exists(Path.Combine(folder.Path, "never.png")), "the window closed on its screenshot, not on Quit");
        // In play the HUD reports the board under the pause button: level 1's twenty moves, nothing played.
        Assert.Contains(seen, line => line.Contains("state=gameplay popup=none moves=20 score=0 cell00=", StringComparison.Ordinal));
    }

    private static (float X, float Y)? NodePosition(string line, string node)
    {
        // The report lists nodes in drawing order: the last one showing the picture is the topmost, the newest popup's.
        var match = Regex.Matches(line, Regex.Escape(node) + "@(-?\\d+),(-?\\d+)").LastOrDefault();
        return match is not null
            ? (float.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture), float.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture))
            : null;
    }

    // A hand's click once the popup has finished opening: move there, press for a few frames, release.
    private static void Click((float X, float Y) at)
    {
        var window = Xdotool.GameWindow();
        var position = string.Create(CultureInfo.InvariantCulture, $"{at.X:F0} {at.Y:F0}");
        Xdotool.Run($"sleep 0.6 mousemove --window {window} {position} sleep 0.2 mousedown 1 sleep 0.15 mouseup 1 sleep 0.1".Split(' '));
    }

    public void Dispose() => folder.Dispose();
}
