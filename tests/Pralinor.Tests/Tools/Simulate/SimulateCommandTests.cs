/*
 * Runs the simulate command through ToolCommands.Run on a captured console and reads exit codes
 * and table cells back from the printed text. Some tests use the shipped levels; the others write
 * small levels, and where needed a difficulty curve, into a temporary folder passed with
 * --content. The expected exit codes are 0 for a finished simulation, 1 for content that is
 * refused and 2 for a command line that cannot be followed. Row and Cells take the printed table
 * apart, so a changed label or column order shows up here.
 */
using Pralinor.Tools;

namespace Pralinor.Tests.Tools.Simulate;

public sealed class SimulateCommandTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no case sees the levels or the output of
    /// another.
    /// </summary>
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
        // Eight plays from seed 3 use the seeds 3 to 10, both ends included, as the table's first
        // label says.
        Assert.Equal(0, ToolCommands.Run(["simulate", "--level", level.ToString(), "--plays", "8", "--seed", "3"], captured.Console));

        var text = captured.Text;
        Assert.Contains("Plays (seeds 3–10)", text, StringComparison.Ordinal);
        var wins = int.Parse(Row(text, "Wins"));
        // The label is "1 star" for one and "stars" for 0, 2 and 3. Each play falls into exactly
        // one of the four rows, so they add up to the 8 plays.
        var stars = Enumerable.Range(0, 4).Sum(count => int.Parse(Row(text, count + (count == 1 ? " star" : " stars"))));
        Assert.Equal(8, stars);
        Assert.InRange(wins, 0, 8);
        Assert.Contains("Median moves left on wins (p10–p90)", text, StringComparison.Ordinal);
        Assert.Contains("Average score", text, StringComparison.Ordinal);
        Assert.Contains("Win rate (95 % interval)", text, StringComparison.Ordinal);
    }

    [Fact]
    public void The_same_seeds_give_the_same_table()
    {
        string[] args = ["simulate", "--level", "3", "--plays", "5", "--seed", "40"];
        ToolCommands.Run(args, captured.Console);
        // The speed row depends on the machine and the moment, so it is left out of both texts.
        var first = WithoutSpeed(captured.Text);
        // The console gathers all output; without clearing, the second text would hold both
        // tables.
        captured.Clear();

        ToolCommands.Run(args, captured.Console);

        Assert.Equal(first, WithoutSpeed(captured.Text));
    }

    [Fact]
    public void A_level_whose_goals_are_met_from_the_start_is_refused_as_the_game_refuses_it()
    {
        // A goal of 0 points is met before the first move, so there would be nothing to play.
        WriteContent("""{ "$type": "Pralinor.Game.Common.ReachScoreGoal", "score": 0 }""");

        Assert.Equal(1, ToolCommands.Run(["simulate", "--level", "1", "--plays", "3", "--content", root], captured.Console));

        var text = captured.Text;
        Assert.Contains("Levels/1: the game cannot play this file: goal 1 (Reach 0 points) asks for no score", text, StringComparison.Ordinal);
        Assert.DoesNotContain("won", text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_level_that_cannot_be_won_loses_every_play_with_its_moves_used()
    {
        // A million points are out of reach in the 7 moves that WriteContent gives by default.
        WriteContent("""{ "$type": "Pralinor.Game.Common.ReachScoreGoal", "score": 1000000 }""");

        Assert.Equal(0, ToolCommands.Run(["simulate", "--level", "1", "--plays", "3", "--content", root], captured.Console));

        var text = captured.Text;
        // The bounds agree with the Wilson score interval. For 0 wins in 3 plays the upper end is
        // z² / (n + z²) = 3.84 / 6.84, or 56.1 %.
        Assert.Equal("0.0 % (0.0–56.1)", Row(text, "Win rate (95 % interval)"));
        Assert.Equal("3", Row(text, "0 stars"));
        // Every play is lost only when its moves are gone, so the average is the full limit of 7.
        Assert.Equal("7.0", Row(text, "Turns per play"));
        Assert.Equal("0.0 % of 3", Row(text, "Lost plays with \"Reach 1000000 points\" complete"));
    }

    [Fact]
    public void A_timed_level_is_lost_when_its_seconds_of_game_time_are_gone()
    {
        WriteContent("""{ "$type": "Pralinor.Game.Common.ReachScoreGoal", "score": 1000000 }""", limit: 4, limitType: "Time");

        Assert.Equal(0, ToolCommands.Run(["simulate", "--level", "1", "--plays", "2", "--content", root], captured.Console));

        Assert.Equal("2", Row(captured.Text, "0 stars"));
        // Without a win there is no median, so a dash takes its place; the limit of 4 seconds is
        // still shown.
        Assert.Equal("– of 4", Row(captured.Text, "Median seconds left on wins (p10–p90)"));
        // Moves are not limited in a timed level, so the number of turns is only held to a
        // plausible range.
        Assert.InRange(double.Parse(Row(captured.Text, "Turns per play"), System.Globalization.CultureInfo.InvariantCulture), 1, 40);
    }

    [Fact]
    public void A_board_walled_off_by_chocolate_ends_the_play_as_a_loss_without_a_usable_move()
    {
        // Nothing refills below a row of blocks: the board runs dry, and no reroll can give it a move again.
        WriteContent("""{ "$type": "Pralinor.Game.Common.ReachScoreGoal", "score": 1000000 }""", limit: 40,
            topRow: """{ "$type": "Pralinor.Game.Common.SpecialBlockTile", "type": "Chocolate" }""");

        Assert.Equal(0, ToolCommands.Run(["simulate", "--level", "1", "--plays", "2", "--content", root], captured.Console));

        // Without the stuck rule the run would reroll for ever and end as a failure (exit code 1).
        var stuck = int.Parse(Row(captured.Text, "Stuck: no usable move")) + int.Parse(Row(captured.Text, "Stuck: board cannot go on"));
        // A play may end stuck in either of two ways, so both rows are added. One stuck play of
        // the two is enough, as the other may use up its 40 moves first.
        Assert.InRange(stuck, 1, 2);
    }

    [Fact]
    public void All_runs_every_level_of_the_folder_one_row_a_level_and_bot()
    {
        // One point: the first match wins (a goal of none is a level the game refuses).
        WriteContent("""{ "$type": "Pralinor.Game.Common.ReachScoreGoal", "score": 1 }""");
        // The second call adds level 2 beside level 1, so --all finds two levels in the folder.
        WriteContent("""{ "$type": "Pralinor.Game.Common.ReachScoreGoal", "score": 1000000 }""", number: 2);

        Assert.Equal(0, ToolCommands.Run(["simulate", "--all", "--plays", "2", "--bot", "random,greedy", "--content", root], captured.Console));

        // Border lines start with other characters, so this keeps the header, as rows[0], and the
        // rows of figures.
        var rows = captured.Text.Split('\n').Where(line => line.StartsWith('│')).Select(Cells).ToList();
        // The level number stands only in the first row of its level and is blank for the second
        // bot. The intervals are wide because there are two plays: 2 wins of 2 give 34.2 to 100 %,
        // none of 2 gives 0 to 65.8 %.
        Assert.Equal(
            [["1", "random", "2", "100.0 % (34.2–100.0)"], ["", "greedy", "2", "100.0 % (34.2–100.0)"],
             ["2", "random", "2", "0.0 % (0.0–65.8)"], ["", "greedy", "2", "0.0 % (0.0–65.8)"]],
            rows.Skip(1).Select(cells => cells[..4]));
        // Behind the header and the two rows of level 1, rows[3] is level 2 with the random bot.
        Assert.Equal("Reach 1000000 points (met in 0.0 %)", rows[3][9]);
    }

    [Fact]
    public void Each_bot_is_judged_against_its_band_and_the_levels_outside_or_on_an_edge_are_listed()
    {
        WriteContent("""{ "$type": "Pralinor.Game.Common.ReachScoreGoal", "score": 1 }""");
        WriteContent("""{ "$type": "Pralinor.Game.Common.ReachScoreGoal", "score": 1000000 }""", number: 2);
        // The greedy bands are given level by level; those of the look-ahead bot come from the
        // tier, as written by WriteCurve.
        WriteCurve("""{"level": 1, "tier": "easy", "greedy": {"min": 0.5, "max": 1.0}}, {"level": 2, "tier": "hard", "greedy": {"min": 0.2, "max": 0.6}}""");

        Assert.Equal(0, ToolCommands.Run(["simulate", "--all", "--plays", "4", "--bot", "greedy,lookahead", "--content", root], captured.Console));

        var text = captured.Text;
        var rows = text.Split('\n').Where(line => line.StartsWith('│')).Select(Cells).Skip(1).ToList();
        // Four wins of 4 give an interval of 51.0 to 100 %. It fits into 50–100, hence "in", but
        // reaches below 90, hence "EDGE". No win of 4 gives 0 to 49.0 %, which fits into 0–50,
        // while the rate of 0 itself lies below 20, hence "OUTSIDE".
        Assert.Equal(
            [["1", "greedy", "50.0–100.0 in"], ["", "lookahead", "90.0–100.0 EDGE"], ["2", "greedy", "20.0–60.0 OUTSIDE"], ["", "lookahead", "0.0–50.0 in"]],
            rows.Select(cells => new[] { cells[0], cells[1], cells[4] }));
        // The line break at the end makes sure that no further level follows in the list.
        Assert.Contains("Outside their band: level 2 (greedy)\n", text, StringComparison.Ordinal);
        Assert.Contains("On the edge of their band (more plays or a small change): level 1 (lookahead)\n", text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_tier_without_a_look_ahead_band_is_a_clear_error_with_exit_code_1()
    {
        WriteContent("""{ "$type": "Pralinor.Game.Common.ReachScoreGoal", "score": 1 }""");
        // WriteCurve gives look-ahead bands to the tiers easy and hard only, so veryHard has none.
        // The level itself can be played, which leaves the curve as the reason for the refusal.
        WriteCurve("""{"level": 1, "tier": "veryHard", "greedy": {"min": 0.1, "max": 0.4}}""");

        Assert.Equal(1, ToolCommands.Run(["simulate", "--level", "1", "--plays", "2", "--content", root], captured.Console));

        Assert.Contains("gives the tier \"veryHard\" no look-ahead band", captured.Text, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("2", "the resource does not exist")]
    [InlineData("1", "the level has 1 tiles")]
    public void A_missing_or_broken_level_is_a_clear_error_with_exit_code_1(string level, string problem)
    {
        Directory.CreateDirectory(Path.Combine(root, "Levels"));
        File.WriteAllText(Path.Combine(root, "game_configuration.json"), "{}");
        // Level 1 claims 3 × 3 cells but lists a single tile, and level 2 has no file at all;
        // these are the two cases above.
        File.WriteAllText(Path.Combine(root, "Levels", "1.json"), """{ "id": 1, "width": 3, "height": 3, "tiles": [ null ] }""");

        Assert.Equal(1, ToolCommands.Run(["simulate", "--level", level, "--content", root], captured.Console));

        var text = captured.Text;
        Assert.Contains("Cannot simulate level " + level, text, StringComparison.Ordinal);
        Assert.Contains(problem, text, StringComparison.Ordinal);
    }

    /// <summary>
    /// The cases cover a missing level, values that are missing, unreadable or out of range, an
    /// unknown option or bot, options that exclude each other (--level with --all, --seeds with
    /// --plays), a range that runs backwards and a merge without files.
    /// </summary>
    [Theory]
    [InlineData("simulate")]
    [InlineData("simulate --plays 3")]
    [InlineData("simulate --level")]
    [InlineData("simulate --level x")]
    [InlineData("simulate --level 1 --plays 0")]
    [InlineData("simulate --level 1 --fast")]
    [InlineData("simulate --level 1 --all")]
    [InlineData("simulate --level 1 --seeds 5..3")]
    [InlineData("simulate --level 1 --seeds 1..4 --plays 4")]
    [InlineData("simulate --level 1 --bot clever")]
    [InlineData("simulate --level 1 --threads 0")]
    [InlineData("simulate merge")]
    public void Bad_usage_exits_with_code_2(string commandLine)
    {
        // The line is split at single spaces, so an argument in these cases cannot contain a space
        // or be empty.
        Assert.Equal(2, ToolCommands.Run(commandLine.Split(' '), captured.Console));
    }

    private static string WithoutSpeed(string text) =>
        string.Join('\n', text.Split('\n').Where(line => !line.Contains(Pralinor.Tools.Simulate.SimulationReport.SpeedLabel, StringComparison.Ordinal)));

    /// <summary>
    /// The line begins and ends with a bar, so the first and last pieces lie outside the table and
    /// are cut off. Empty cells stay: "│ │ greedy │" gives "" and "greedy", which keeps the column
    /// numbers right.
    /// </summary>
    private static string[] Cells(string line) => [.. line.Split('│')[1..^1].Select(cell => cell.Trim())];

    // The value cell of the table row that starts with the label.
    private static string Row(string text, string label)
    {
        // The bar before the label and the space after it make the match exact at both ends, so "1
        // star" does not find "1 stars". A label that is not in the table makes First throw.
        var line = text.Split('\n').First(row => row.Contains("│ " + label + " ", StringComparison.Ordinal));
        // Dropping the empty piece before the first bar puts the label at 0 and its value at 1.
        return line.Split('│', StringSplitOptions.RemoveEmptyEntries)[1].Trim();
    }

    // A curve of the listed levels whose look-ahead bands are 90-100 % for easy and 0-50 % for hard levels.
    private void WriteCurve(string levels) => File.WriteAllText(Path.Combine(root, "difficulty.json"), $$"""
        { "plays": 4, "firstSeed": 1, "lookahead": { "plays": 4, "tiers": { "easy": {"min": 0.9, "max": 1.0}, "hard": {"min": 0.0, "max": 0.5} } },
          "levels": [ {{levels}} ] }
        """);

    // A 4 × 4 level of random candies (the top row may be other cells), 7 moves unless told otherwise, and the given goal.
    private void WriteContent(string goal, int limit = 7, string? topRow = null, string limitType = "Moves", int number = 1)
    {
        // Does nothing when the folder is already there, so a test can call this once for each
        // level.
        Directory.CreateDirectory(Path.Combine(root, "Levels"));
        // The small levels are played under the shipped game configuration; only the level files
        // are the test's own.
        File.WriteAllText(Path.Combine(root, "game_configuration.json"),
            File.ReadAllText(Path.Combine(Pralinor.Core.FileUtils.ContentRoot, "game_configuration.json")));
        const string Random = """{ "$type": "Pralinor.Game.Common.CandyTile", "type": "RandomCandy" }""";
        // The first 4 cells are the top row and the other 12 fill the three rows below it.
        var cells = string.Join(", ", Enumerable.Repeat(topRow ?? Random, 4).Concat(Enumerable.Repeat(Random, 12)));
        File.WriteAllText(Path.Combine(root, "Levels", number + ".json"), $$"""
            { "id": {{number}}, "width": 4, "height": 4, "tiles": [ {{cells}} ], "limitType": "{{limitType}}", "limit": {{limit}},
              "goals": [ {{goal}} ], "availableColors": ["Blue", "Green", "Orange", "Purple", "Red"],
              "score1": 100, "score2": 200, "score3": 300 }
            """);
    }
}
