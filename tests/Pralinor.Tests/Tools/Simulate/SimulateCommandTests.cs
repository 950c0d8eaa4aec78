using System.Text.RegularExpressions;
using Pralinor.Tools;

namespace Pralinor.Tests.Tools.Simulate;

public sealed partial class SimulateCommandTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("pralinor-simulate-").FullName;
    private readonly CapturedConsole captured = new();

    public void Dispose()
    {
        captured.Dispose();
        Directory.Delete(root, recursive: true);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Each_shipped_level_prints_its_table_with_exit_code_0(int level)
    {
        Assert.Equal(0, ToolCommands.Run(["simulate", "--level", level.ToString(), "--plays", "8", "--seed", "3"], captured.Console));

        var text = captured.Text;
        Assert.Contains("Plays (seeds 3–10)", text, StringComparison.Ordinal);
        var wins = int.Parse(WinsPattern().Match(text).Groups[1].Value);
        var stars = Enumerable.Range(0, 4).Sum(count => int.Parse(Row(text, count + (count == 1 ? " star" : " stars"))));
        Assert.Equal(8, stars);
        Assert.InRange(wins, 0, 8);
        Assert.Contains("Average moves left on wins", text, StringComparison.Ordinal);
        Assert.Contains("Average score", text, StringComparison.Ordinal);
    }

    [Fact]
    public void The_same_seeds_give_the_same_table()
    {
        string[] args = ["simulate", "--level", "3", "--plays", "5", "--seed", "40"];
        ToolCommands.Run(args, captured.Console);
        var first = captured.Text;
        captured.Clear();

        ToolCommands.Run(args, captured.Console);

        Assert.Equal(first, captured.Text);
    }

    [Fact]
    public void A_level_whose_goals_are_met_from_the_start_is_refused_as_the_game_refuses_it()
    {
        WriteContent("""{ "$type": "Pralinor.Game.Common.ReachScoreGoal", "score": 0 }""");

        Assert.Equal(1, ToolCommands.Run(["simulate", "--level", "1", "--plays", "3", "--content", root], captured.Console));

        var text = captured.Text;
        Assert.Contains("Levels/1: the game cannot play this file: goal 1 (Reach 0 points) asks for no score", text, StringComparison.Ordinal);
        Assert.DoesNotContain("won", text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_level_that_cannot_be_won_loses_every_play_with_its_moves_used()
    {
        WriteContent("""{ "$type": "Pralinor.Game.Common.ReachScoreGoal", "score": 1000000 }""");

        Assert.Equal(0, ToolCommands.Run(["simulate", "--level", "1", "--plays", "3", "--content", root], captured.Console));

        var text = captured.Text;
        Assert.Contains("0.0 % (0 won)", text, StringComparison.Ordinal);
        Assert.Equal("3", Row(text, "0 stars"));
        Assert.Equal("7.0", Row(text, "Average turns"));
    }

    [Fact]
    public void A_timed_level_is_lost_when_its_seconds_of_game_time_are_gone()
    {
        WriteContent("""{ "$type": "Pralinor.Game.Common.ReachScoreGoal", "score": 1000000 }""", limit: 4, limitType: "Time");

        Assert.Equal(0, ToolCommands.Run(["simulate", "--level", "1", "--plays", "2", "--content", root], captured.Console));

        Assert.Equal("2", Row(captured.Text, "0 stars"));
        Assert.Equal("0.0 of 4", Row(captured.Text, "Average seconds left on wins"));
        Assert.InRange(double.Parse(Row(captured.Text, "Average turns"), System.Globalization.CultureInfo.InvariantCulture), 1, 40);
    }

    [Fact]
    public void A_board_walled_off_by_chocolate_ends_the_play_as_a_loss_without_a_usable_move()
    {
        // Nothing refills below a row of blocks: the board runs dry, and no reroll can give it a move again.
        WriteContent("""{ "$type": "Pralinor.Game.Common.ReachScoreGoal", "score": 1000000 }""", limit: 40,
            topRow: """{ "$type": "Pralinor.Game.Common.SpecialBlockTile", "type": "Chocolate" }""");

        Assert.Equal(0, ToolCommands.Run(["simulate", "--level", "1", "--plays", "2", "--content", root], captured.Console));

        // Without the stuck rule the run would reroll for ever and end as a failure (exit code 1).
        Assert.InRange(int.Parse(Row(captured.Text, "Lost without a usable move")), 1, 2);
    }

    [Theory]
    [InlineData("2", "the resource does not exist")]
    [InlineData("1", "the level has 1 tiles")]
    public void A_missing_or_broken_level_is_a_clear_error_with_exit_code_1(string level, string problem)
    {
        Directory.CreateDirectory(Path.Combine(root, "Levels"));
        File.WriteAllText(Path.Combine(root, "game_configuration.json"), "{}");
        File.WriteAllText(Path.Combine(root, "Levels", "1.json"), """{ "id": 1, "width": 3, "height": 3, "tiles": [ null ] }""");

        Assert.Equal(1, ToolCommands.Run(["simulate", "--level", level, "--content", root], captured.Console));

        var text = captured.Text;
        Assert.Contains("Cannot simulate level " + level, text, StringComparison.Ordinal);
        Assert.Contains(problem, text, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("simulate")]
    [InlineData("simulate --plays 3")]
    [InlineData("simulate --level")]
    [InlineData("simulate --level x")]
    [InlineData("simulate --level 1 --plays 0")]
    [InlineData("simulate --level 1 --fast")]
    public void Bad_usage_exits_with_code_2(string commandLine)
    {
        Assert.Equal(2, ToolCommands.Run(commandLine.Split(' '), captured.Console));
    }

    // The value cell of the table row that starts with the label.
    private static string Row(string text, string label)
    {
        var line = text.Split('\n').First(row => row.Contains("│ " + label + " ", StringComparison.Ordinal));
        return line.Split('│', StringSplitOptions.RemoveEmptyEntries)[1].Trim();
    }

    // A 4 × 4 level of random candies (the top row may be other cells), 7 moves unless told otherwise, and the given goal.
    private void WriteContent(string goal, int limit = 7, string? topRow = null, string limitType = "Moves")
    {
        Directory.CreateDirectory(Path.Combine(root, "Levels"));
        File.WriteAllText(Path.Combine(root, "game_configuration.json"),
            File.ReadAllText(Path.Combine(Pralinor.Core.FileUtils.ContentRoot, "game_configuration.json")));
        const string Random = """{ "$type": "Pralinor.Game.Common.CandyTile", "type": "RandomCandy" }""";
        var cells = string.Join(", ", Enumerable.Repeat(topRow ?? Random, 4).Concat(Enumerable.Repeat(Random, 12)));
        File.WriteAllText(Path.Combine(root, "Levels", "1.json"), $$"""
            { "id": 1, "width": 4, "height": 4, "tiles": [ {{cells}} ], "limitType": "{{limitType}}", "limit": {{limit}},
              "goals": [ {{goal}} ], "availableColors": ["Blue", "Green", "Orange", "Purple", "Red"],
              "score1": 100, "score2": 200, "score3": 300 }
            """);
    }

    [GeneratedRegex(@"\((\d+) won\)")]
    private static partial Regex WinsPattern();
}
