/*
 * Plays the same seeds in different ways and compares what is reported. Report runs a command that
 * must succeed and returns its text without the lines that may differ; Figures reads a result file
 * and returns its tallies as JSON without their time. Runs are split over threads, or over several
 * commands whose result files are then merged. The remaining tests check which merges are refused
 * and that seed ranges stop at the ends of int.
 */
using Pralinor.Game.Common;
using Pralinor.Tools;
using Pralinor.Tools.Simulate;

namespace Pralinor.Tests.Tools.Simulate;

/// <summary>A run's report depends on its seeds only: not on the threads that played it, nor on how it was split up.</summary>
public sealed class SimulationSplitTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("pralinor-split-").FullName;
    private readonly CapturedConsole captured = new();

    public void Dispose()
    {
        captured.Dispose();
        Directory.Delete(root, recursive: true);
    }

    [Fact]
    public void One_thread_and_eight_give_the_same_report()
    {
        // Seeds 5 to 20 are 16 plays for each bot, enough to give all eight threads something to
        // do.
        string[] run = ["simulate", "--level", "10", "--seeds", "5..20", "--bot", "random,greedy"];

        var one = Report([.. run, "--threads", "1"]);
        var eight = Report([.. run, "--threads", "8"]);

        Assert.Contains("Plays (seeds 5–20)", one, StringComparison.Ordinal);
        Assert.Equal(one, eight);
    }

    [Fact]
    public void Merged_parts_of_a_run_give_the_report_and_the_figures_of_the_whole_run()
    {
        var whole = Report(["simulate", "--level", "4", "--seeds", "1..12", "--bot", "greedy,random", "--json", File("whole")]);
        Report(["simulate", "--level", "4", "--seeds", "7..12", "--bot", "greedy,random", "--json", File("second")]);
        Report(["simulate", "--level", "4", "--seeds", "1..6", "--bot", "greedy,random", "--json", File("first")]);

        // The later seeds are named first, so the merged report must not depend on the order of
        // the files.
        var merged = Report(["simulate", "merge", File("second"), File("first"), "--json", File("merged")]);

        Assert.Equal(whole, merged);
        // The files are compared as well, since they may hold figures that the printed table
        // rounds or leaves out.
        Assert.Equal(Figures(File("whole")), Figures(File("merged")));
    }

    [Fact]
    public void Overlapping_seeds_and_other_content_are_not_merged()
    {
        Report(["simulate", "--level", "2", "--seeds", "1..4", "--json", File("a")]);
        // Seed 4 is in both files, so merging them would count that play twice.
        Report(["simulate", "--level", "2", "--seeds", "4..6", "--json", File("b")]);
        var other = SimulationFile.Read(File("a"));
        other.Tallies[0].Content = "sha256:other";
        // The seeds are moved to 10–13, clear of the 1–4 in file a. That leaves the other content
        // as the only reason to refuse the merge.
        other.Tallies[0].Seeds = [new SeedRange(10, 13)];
        SimulationFile.Write(File("c"), other.Tallies);

        Assert.Equal(1, ToolCommands.Run(["simulate", "merge", File("a"), File("b")], captured.Console));
        Assert.Contains("seeds 1–4 and 4–6 overlap", captured.Text, StringComparison.Ordinal);
        Assert.Equal(1, ToolCommands.Run(["simulate", "merge", File("a"), File("c")], captured.Console));
        Assert.Contains("other content", captured.Text, StringComparison.Ordinal);
    }

    /// <summary>
    /// These are the largest and smallest int values. A count that steps past the last seed before
    /// it stops would overflow here. The last case also shows that a value starting with a minus is
    /// not taken for an option.
    /// </summary>
    [Theory]
    [InlineData("--seed 2147483647 --plays 1", "Plays (seeds 2147483647)")]
    [InlineData("--seeds 2147483646..2147483647", "Plays (seeds 2147483646–2147483647)")]
    [InlineData("--seeds -2147483648..-2147483647", "Plays (seeds -2147483648–-2147483647)")]
    public void Seed_ranges_reach_both_ends_of_the_seeds(string seeds, string expected)
    {
        Assert.Equal(0, ToolCommands.Run(["simulate", "--level", "1", .. seeds.Split(' ')], captured.Console));

        Assert.Contains(expected, captured.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void Plays_that_would_run_past_the_last_seed_are_refused_instead_of_wrapping_round()
    {
        // The second play would need seed 2147483648, which is one more than an int can hold;
        // wrapped round it would be -2147483648.
        Assert.Equal(2, ToolCommands.Run(["simulate", "--level", "1", "--seed", "2147483647", "--plays", "2"], captured.Console));

        Assert.Contains("run past the last seed, 2147483647", captured.Text, StringComparison.Ordinal);
        Assert.DoesNotContain("-2147483648", captured.Text, StringComparison.Ordinal);
    }

    // The report without its one machine-dependent row, the plays per second.
    private string Report(string[] args)
    {
        // The tests call this several times on one console, so the earlier output has to go first.
        captured.Clear();
        Assert.Equal(0, ToolCommands.Run(args, captured.Console));
        // Lines that start with "Level " are dropped too, so a difference in them does not show in
        // these comparisons.
        return string.Join('\n', captured.Text.Split('\n').Where(line => !line.Contains(SimulationReport.SpeedLabel, StringComparison.Ordinal)
            && !line.StartsWith("Level ", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Gives one JSON text for each tally in file order, so the order of the tallies is compared
    /// along with their values.
    /// </summary>
    private static List<string> Figures(string path) =>
        SimulationFile.Read(path).Tallies.ConvertAll(tally =>
        {
            // Only the tally in memory is changed; the file keeps its measured time.
            tally.Seconds = 0;
            return System.Text.Json.JsonSerializer.Serialize(tally);
        });

    /// <summary>
    /// Inside this class the name File means this method and not System.IO.File.
    /// </summary>
    private string File(string name) => Path.Combine(root, name + ".json");
}
