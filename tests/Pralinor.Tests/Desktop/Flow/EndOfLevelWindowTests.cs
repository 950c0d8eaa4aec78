using System.Globalization;
using System.Text.RegularExpressions;

namespace Pralinor.Tests.Desktop.Flow;

/// <summary>
/// The end of a level in a real window, played with real clicks: the winning move and a click-then-click on the board
/// while the bonus candies are handed out, then the win popup's replay, then the level played again and won again.
/// Every screen must take its clicks, also one shorter than a frame; the game must go on, not stop on an error or wait
/// for ever.
/// </summary>
public sealed partial class EndOfLevelWindowTests : IDisposable
{
    // The last level without a lesson, so nothing but the game stands between the clicks and the board.
    private static readonly int Level = Enumerable.Range(1, 30).Last(
        level => !TutorialCatalogue.CreateAll().Any(lesson => lesson.TutorialLevel == level));

    private readonly TemporaryFolder folder = new();

    private enum Act
    {
        Seen,
        Tap,
        QuickTap,
        WinningClicks,
        ClicksDuringBonus,
        Escape,
    }

    // In play with nothing over the board: the pause button is all there is to tap.
    private const string Playing = "state=gameplay popup=none moves=20 score=0 .* nodes=Game/PauseButton@60,60$";

    /// <summary>Each step: the report line it waits for (a pattern), then what the hand does.</summary>
    private static readonly (string Screen, Act Act, string Node)[] Steps =
    [
        // --level enters the level straight from the start; play starts once the goals preview has come and gone.
        ("state=gameplay popup=LevelGoalsPopup ", Act.Seen, ""),
        (Playing, Act.WinningClicks, ""),
        // The won level's bonus candies: their notice's backdrop is over the board.
        ("state=gameplay popup=none moves=19 .*Popup/Backdrop", Act.ClicksDuringBonus, ""),
        // A tap whose press and release come between two frames, as touchpads send them.
        ("state=gameplay popup=WinPopup ", Act.QuickTap, "Popup/ButtonReplay"),
        ("state=gameplay popup=LevelGoalsPopup ", Act.Seen, ""),
        (Playing, Act.WinningClicks, ""),
        // Esc takes every popup its gentlest way: the win popup to the map, the map's daily bonus away.
        ("state=gameplay popup=WinPopup .*Popup/ButtonReplay", Act.Escape, ""),
        ("state=levels popup=DailyBonusPopup ", Act.Escape, ""),
        ("state=levels popup=none ", Act.Escape, ""),
        ("state=levels popup=QuitGamePopup ", Act.Tap, "Popup/ButtonRed"),
    ];

    [SkippableFact]
    public void Clicks_on_the_board_during_the_bonus_candies_leave_the_win_popup_working_and_replay_plays_the_level_again()
    {
        var noDisplay = DesktopProcess.MissingDisplayReason();
        Skip.If(noDisplay is not null, noDisplay);
        Skip.If(!Xdotool.IsInstalled(), Xdotool.MissingReason);
        var content = SwapLevelContent.Write(folder, level: Level, score: 10);
        // A first start reads level 1 as well: the same board under that number.
        var levels = Path.Combine(content, "Levels");
        File.WriteAllText(Path.Combine(levels, "1.json"),
            File.ReadAllText(Path.Combine(levels, $"{Level}.json")).Replace($"\"id\": {Level},", "\"id\": 1,", StringComparison.Ordinal));
        var done = 0;
        var seen = new List<string>();

        var (exitCode, output, errors) = DesktopProcess.Run(
            line =>
            {
                if (!line.StartsWith("flow ", StringComparison.Ordinal) || done == Steps.Length
                    || !Regex.IsMatch(line, Steps[done].Screen, RegexOptions.None, TimeSpan.FromSeconds(1)))
                {
                    return;
                }

                var (_, act, node) = Steps[done];
                if (act is Act.Tap or Act.QuickTap && NodePosition(line, node) is null)
                {
                    return;
                }

                done++;
                seen.Add(line);
                switch (act)
                {
                    case Act.Seen:
                        break;
                    case Act.Tap:
                        Click(NodePosition(line, node)!.Value, settle: 0.6);
                        break;
                    case Act.QuickTap:
                        var (x, y) = NodePosition(line, node)!.Value;
                        Xdotool.Run("sleep", "0.6", "mousemove", "--window", Xdotool.GameWindow(), Number(x), Number(y), "sleep", "0.1", "click", "1");
                        break;
                    case Act.WinningClicks:
                        // The level's prepared match, as click on a candy then on the one below it.
                        Click(Cell(line, 0, 0), settle: 0.2);
                        Click(Cell(line, 0, 1), settle: 0);
                        break;
                    case Act.ClicksDuringBonus:
                        // The turn has counted its move; the bonus candies are about to be handed out.
                        Click(Cell(line, 1, 0), settle: 0);
                        Click(Cell(line, 1, 1), settle: 0);
                        break;
                    default:
                        Xdotool.Run("sleep", "0.6");
                        Xdotool.Tap(Xdotool.GameWindow(), "Escape");
                        break;
                }
            },
            "--content", content, "--level", Level.ToString(CultureInfo.InvariantCulture), "--data-dir", Path.Combine(folder.Path, "data"),
            "--seed", "5", "--screenshot", Path.Combine(folder.Path, "never.png"), "--after", "60", "--frame-report");

        var acted = string.Join("\n", seen);
        Assert.True(done == Steps.Length, $"stopped before step {done} {Steps[Math.Min(done, Steps.Length - 1)]}\n{acted}\n{output}\n{errors}");
        Assert.True(exitCode == 0, $"exit code {exitCode}\n{errors}");
        Assert.False(File.Exists(Path.Combine(folder.Path, "never.png")), "the window closed on its screenshot, not on Quit:\n" + acted);
    }

    private static (float X, float Y)? NodePosition(string line, string node)
    {
        // Nodes come in drawing order: the last one showing the picture is the topmost, the newest popup's.
        var match = Regex.Matches(line, Regex.Escape(node) + "@(-?\\d+),(-?\\d+)").LastOrDefault();
        return match is not null ? (Number(match.Groups[1]), Number(match.Groups[2])) : null;
    }

    private static (float X, float Y) Cell(string line, int column, int row)
    {
        var match = CellReport().Match(line);
        Assert.True(match.Success, "no cell report in " + line);
        var pitch = Number(match.Groups[3]);
        return (Number(match.Groups[1]) + (column * pitch), Number(match.Groups[2]) + (row * pitch));
    }

    private static float Number(Group group) => float.Parse(group.Value, CultureInfo.InvariantCulture);

    private static string Number(float value) => value.ToString("F0", CultureInfo.InvariantCulture);

    // A hand's click: move there (after the screen has settled), press briefly, release.
    private static void Click((float X, float Y) at, double settle)
    {
        var window = Xdotool.GameWindow();
        var position = string.Create(CultureInfo.InvariantCulture, $"{at.X:F0} {at.Y:F0}");
        var wait = settle.ToString("0.0#", CultureInfo.InvariantCulture);
        Xdotool.Run($"sleep {wait} mousemove --window {window} {position} sleep 0.05 mousedown 1 sleep 0.08 mouseup 1 sleep 0.08".Split(' '));
    }

    [GeneratedRegex("cell00=(-?\\d+),(-?\\d+) pitch=(\\d+)")]
    private static partial Regex CellReport();

    public void Dispose() => folder.Dispose();
}
