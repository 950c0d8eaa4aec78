using System.Text.Json;
using System.Text.Json.Nodes;
using Pralinor.Core;
using Pralinor.Core.Replays;
using Pralinor.Tests.Tools.Simulate;
using Pralinor.Tools;

namespace Pralinor.Tests.Desktop.Replays;

/// <summary>
/// Runs of the game played in a real window under a virtual display and recorded with --record end the same when the
/// replay tool plays them headless and when the window plays them back with --replay: a new player's first level, its
/// lesson, won after a continue bought with coins and a booster, and the same for a level without a lesson entered with
/// --level.
/// </summary>
public sealed class WindowReplayTests : IDisposable
{
    // Level 24 of the test content: the three reds of the prepared swap fall one short of the goal, the moves run out,
    // a continue is bought, bombs are bought and one is set off, and the reds left in row 2 finish the goal.
    internal const string BoosterContinueWin =
        "swap:0,0,0,1;wait:3;tap:Popup/ButtonGreen;wait:2;tap:Game/BoosterButton#2;wait:1;tap:Popup/ButtonGreen;wait:1;"
        + "tap:Game/BoosterButton#2;wait:1;cell:1,2;wait:3;swap:2,2,3,2;see:Popup/ButtonGreen";

    // A new player on level 1, its lesson: the terms, the lesson's swap (three purples of the five the goal asks for,
    // with the only move), a continue bought, the lesson's last words, bombs bought and one set off among the purples on
    // the left, the win.
    private const string LessonBoosterContinueWin =
        "wait:0.6;tap:Popup/CheckBoxOff;wait:0.3;tap:Popup/ButtonGreen;swap:5,4,5,3;wait:3;tap:Popup/ButtonGreen;wait:4;"
        + "tap:Game/BoosterButton#2;wait:1;tap:Popup/ButtonGreen;wait:1;tap:Game/BoosterButton#2;wait:1;cell:1,3;see:Popup/ButtonGreen";

    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    public static TheoryData<string, string[], int> Runs => new()
    {
        { "lesson", ["--script", LessonBoosterContinueWin], 1 },
        { "level", ["--level", "24", "--script", BoosterContinueWin], 24 },
    };

    [SkippableTheory]
    [MemberData(nameof(Runs))]
    public void A_recorded_run_ends_the_same_replayed_headless_and_in_the_window(string name, string[] play, int won) =>
        RecordAndReplay(folder, name, play, won, wallClock: false);

    /// <summary>
    /// Plays <paramref name="play"/> in a window recording it (in game time, or on the wall clock with the frames as
    /// long as they came), checks the recorded end, then replays it headless with the tool and in a window.
    /// </summary>
    internal static void RecordAndReplay(TemporaryFolder folder, string name, string[] play, int won, bool wallClock)
    {
        const string endPopup = "WinPopup";
        var noDisplay = DesktopProcess.MissingDisplayReason();
        Skip.If(noDisplay is not null, noDisplay);
        var content = WriteContent(folder);
        var recording = Path.Combine(folder.Path, name + ".json");
        string[] args =
        [
            "--content", content, "--data-dir", Path.Combine(folder.Path, name), "--seed", "5", "--record", recording,
            "--screenshot", Path.Combine(folder.Path, name + ".png"), "--after", "0.5", "--frame-report", .. play,
        ];

        var recorded = wallClock ? DesktopProcess.Run(_ => { }, args) : DesktopProcess.Run(args);

        Assert.True(recorded.ExitCode == 0, $"exit code {recorded.ExitCode}\n{recorded.Errors}");
        Assert.Contains($"state=gameplay popup={endPopup} ", recorded.Output, StringComparison.Ordinal);
        var expected = ReplayFile.LoadRun(recording).Expected!;
        Assert.Equal("gameplay", expected.State);
        // The won level's score is kept, and the next level is the one selected.
        Assert.Equal($"{expected.Score}", expected.Stored[$"level_score_{won}"]);
        Assert.Equal(won + 1, expected.Level);
        // 500 coins at the start, 150 for the continue, 150 for the bombs; two of the three bombs are left.
        Assert.Equal((200, 2), (expected.Coins, expected.Boosters["Bomb"]));

        using var console = new CapturedConsole();
        Assert.True(ToolCommands.Run(["replay", recording, "--content", content], console.Console) == 0, console.Text);
        Assert.Contains("Same end", console.Text, StringComparison.Ordinal);

        var replayed = DesktopProcess.Run(
            "--content", content, "--data-dir", Path.Combine(folder.Path, name + "-replay"), "--replay", recording,
            "--screenshot", Path.Combine(folder.Path, name + "-replayed.png"), "--after", "0.2", "--frame-report");

        Assert.True(replayed.ExitCode == 0, $"exit code {replayed.ExitCode}\n{replayed.Errors}");
        Assert.Contains($"state=gameplay popup={endPopup} moves={expected.CurrentLimit} score={expected.Score} ", replayed.Output, StringComparison.Ordinal);
        Assert.Contains("Replay finished: the same end as recorded", replayed.Errors, StringComparison.Ordinal);
    }

    // The shipped configuration and level 1 with one move, a goal of five purples (its lesson lines up three) and every
    // booster offered, and a 4 × 4 level 24 offering every booster: one move, four reds to collect, the prepared swap
    // gives three.
    internal static string WriteContent(TemporaryFolder folder)
    {
        var content = Path.Combine(folder.Path, "content");
        if (Directory.Exists(content))
        {
            return content;
        }

        folder.Write("content/game_configuration.json", File.ReadAllText(Path.Combine(FileUtils.ContentRoot, "game_configuration.json")));
        var first = JsonNode.Parse(File.ReadAllText(Path.Combine(FileUtils.ContentRoot, "Levels", "1.json")))!;
        first["limit"] = 1;
        first["goals"] = JsonNode.Parse("""[{"$type": "Pralinor.Game.Common.CollectCandyGoal", "candyType": "Purple", "amount": 5}]""");
        first["availableBoosters"] = JsonNode.Parse("""{"Lollipop": true, "Bomb": true, "Switch": true, "ColorBomb": true}""");
        folder.Write("content/Levels/1.json", first.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
        var level = JsonNode.Parse(File.ReadAllText(Path.Combine(SwapLevelContent.Write(folder, "swap", moves: 1, level: 24, score: 100), "Levels", "24.json")))!;
        level["goals"] = JsonNode.Parse("""[{"$type": "Pralinor.Game.Common.CollectCandyGoal", "candyType": "Red", "amount": 4}]""");
        level["availableBoosters"] = JsonNode.Parse("""{"Lollipop": true, "Bomb": true, "Switch": true, "ColorBomb": true}""");
        folder.Write("content/Levels/24.json", level.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
        return content;
    }
}
