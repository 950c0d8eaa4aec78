using System.Text.Json;
using System.Text.Json.Nodes;
using Pralinor.Core;

namespace Pralinor.Tests.Desktop.Flow;

/// <summary>
/// A new player's level 1 played to its end in a real window by --script: consent, the goals preview, the lesson's
/// swap (the candy at (5,4) with the one above it lines up three purples), the end popups, and the analytics file
/// the run leaves in the data folder.
/// </summary>
public sealed class FlowScriptWindowTests : IDisposable
{
    internal const string Consent = "wait:0.6;tap:Popup/CheckBoxOff;wait:0.3;tap:Popup/ButtonGreen";
    private const string LessonSwap = "swap:5,4,5,3";
    internal const string Purples = """{"$type": "Pralinor.Game.Common.CollectCandyGoal", "candyType": "Purple", "amount": 3}""";
    private const string Reds = """{"$type": "Pralinor.Game.Common.CollectCandyGoal", "candyType": "Red", "amount": 20}""";

    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    public static TheoryData<int, string, string, string, string[]> Ends => new()
    {
        // The one move collects the purples: a win, its level reported complete.
        { 1, Purples, LessonSwap, "WinPopup", ["game_start", "level_start", "level_complete"] },
        // The same win with 3 moves to spare: the bonus-candy show runs, then the win popup opens on its own.
        { 4, Purples, LessonSwap + ";see:Popup/ButtonGreen", "WinPopup", ["game_start", "level_start", "level_complete"] },
        // The reds are far off: out of moves, given up, the lose popup, the level reported failed.
        { 1, $"{Purples}, {Reds}", LessonSwap + ";tap:Popup/ButtonRed", "LosePopup", ["game_start", "level_start", "level_fail"] },
    };

    [SkippableTheory]
    [MemberData(nameof(Ends))]
    public void A_scripted_level_1_reaches_its_end_popup_and_the_data_folder_holds_its_events(
        int moves, string goals, string play, string popup, string[] events)
    {
        SkipWithoutDisplay();
        var data = Path.Combine(folder.Path, "data");

        var (exitCode, output, errors) = Run(folder, data, Consent + ";" + play, goals, moves);

        Assert.True(exitCode == 0, $"exit code {exitCode}\n{errors}");
        var last = output.Split('\n').Last(line => line.StartsWith("frame-report", StringComparison.Ordinal));
        Assert.Contains($"screen=flow state=gameplay popup={popup} moves=0 ", last, StringComparison.Ordinal);
        var written = File.ReadAllLines(Path.Combine(data, "events.jsonl")).Select(line => JsonNode.Parse(line)!).ToList();
        var names = written.Where(e => (string?)e["service"] == "game_events").Select(e => (string)e["name"]!).Distinct().ToList();
        Assert.Equal(events, names.Where(events.Contains));
        var end = written.Last(e => (string?)e["name"] == events[^1]);
        Assert.Equal(1, (int)end["parameters"]!["level_index"]!);
        if (popup == "WinPopup")
        {
            // The moves left when the show began, which the show has turned into bonus candies.
            Assert.Equal(moves - 1, (int)end["parameters"]!["moves"]!);
        }
    }

    private static void SkipWithoutDisplay()
    {
        var noDisplay = DesktopProcess.MissingDisplayReason();
        Skip.If(noDisplay is not null, noDisplay);
    }

    // The shipped level 1, its lesson included, with the given moves and goals.
    internal static (int ExitCode, string Output, string Errors) Run(TemporaryFolder folder, string data, string script, string goals, int moves = 1)
    {
        var content = Path.Combine(folder.Path, "content");
        folder.Write("content/game_configuration.json", File.ReadAllText(Path.Combine(FileUtils.ContentRoot, "game_configuration.json")));
        var level = JsonNode.Parse(File.ReadAllText(Path.Combine(FileUtils.ContentRoot, "Levels", "1.json")))!;
        level["limit"] = moves;
        level["goals"] = JsonNode.Parse($"[{goals}]");
        folder.Write("content/Levels/1.json", level.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
        return DesktopProcess.Run(
            "--content", content, "--data-dir", data, "--seed", "7", "--script", script,
            "--screenshot", Path.Combine(folder.Path, "shot.png"), "--after", "1.5", "--frame-report");
    }
}
