using Pralinor.Game.Common;
using System.Globalization;
using Pralinor.Core;
using Spectre.Console;

namespace Pralinor.Tools.Simulate;

/// <summary>
/// simulate (--level N | --all) [--plays K] [--seed S | --seeds FROM..TO] [--bot NAMES] [--threads T] [--json FILE]
/// [--content DIR]: plays levels with bots, headless in fast-forward on every core, and prints the difficulty report;
/// simulate merge FILE… adds up --json files into the report of one run over all their seeds. Levels are judged
/// against the content folder's difficulty curve.
/// </summary>
internal static class SimulateCommand
{
    public const string Summary = "play levels with bots: simulate (--level N | --all) [--plays K] [--seed S | --seeds FROM..TO] "
        + "[--bot random,greedy,lookahead] [--threads T] [--json FILE] [--content DIR]; simulate merge FILE… [--json FILE] [--content DIR]";

    public static int Run(string[] args, IAnsiConsole console)
    {
        if (args.Length > 0 && args[0] == "merge")
        {
            return SimulationMerge.Run(args[1..], console);
        }

        if (SimulateOptions.Parse(args, console) is not { } options)
        {
            return ToolCommands.Usage;
        }

        if (ReadCurve(options.ContentRoot, console, out var curve) is { } failed)
        {
            return failed;
        }

        var content = new ContentFolder(options.ContentRoot);
        var levels = new List<SimulatedLevel>();
        foreach (var number in options.All ? LevelNumbers(content) : [options.Level])
        {
            try
            {
                levels.Add(SimulatedLevel.Read(content, number));
            }
            catch (GameDataException broken)
            {
                console.MarkupLineInterpolated($"[red]Cannot simulate level {number}:[/] {broken.Message}");
                return 1;
            }
        }

        var runs = levels.SelectMany(level => options.Bots.Select(bot => new SimulationRun(level, bot, options.Seeds, options.Threads))).ToList();
        var tallies = new List<PlayTally>();
        foreach (var (run, (tally, failure)) in runs.Zip(PlayAll(console, runs)))
        {
            if (failure is not null)
            {
                console.MarkupLineInterpolated($"[red]The game failed on level {run.Level.Number} with the {run.Bot} bot:[/] {failure}");
                return 1;
            }

            tallies.Add(tally!);
        }

        SimulationReport.Write(console, tallies, curve);
        if (options.JsonFile is { } json)
        {
            SimulationFile.Write(json, tallies);
        }

        return 0;
    }

    /// <summary>The content folder's difficulty curve, if any, into <paramref name="curve"/>; an exit code when it is broken.</summary>
    public static int? ReadCurve(string contentRoot, IAnsiConsole console, out DifficultyCurve? curve)
    {
        try
        {
            curve = DifficultyCurve.Read(contentRoot);
            return null;
        }
        catch (Exception broken) when (broken is InvalidDataException or System.Text.Json.JsonException)
        {
            console.MarkupLineInterpolated($"[red]Cannot read the difficulty curve:[/] {broken.Message}");
            curve = null;
            return 1;
        }
    }

    // A progress bar per run on a terminal; one plain line per finished run when the output goes elsewhere.
    private static List<(PlayTally? Tally, string? Failure)> PlayAll(IAnsiConsole console, List<SimulationRun> runs)
    {
        var outcomes = new List<(PlayTally?, string?)>();
        if (!console.Profile.Capabilities.Interactive)
        {
            foreach (var run in runs)
            {
                outcomes.Add(run.Play());
                console.WriteLine("Level " + run.Level.Number + ", " + run.Bot + ": " + run.Seeds.Count + " plays");
            }

            return outcomes;
        }

        console.Progress().Columns(new TaskDescriptionColumn(), new ProgressBarColumn(), new PercentageColumn(),
            new ElapsedTimeColumn(), new RemainingTimeColumn()).Start(progress =>
        {
            foreach (var run in runs)
            {
                var task = progress.AddTask("Level " + run.Level.Number + ", " + run.Bot, maxValue: run.Seeds.Count);
                var playing = Task.Run(run.Play);
                while (!playing.Wait(100))
                {
                    task.Value = run.Finished;
                }

                task.Value = run.Finished;
                outcomes.Add(playing.Result);
            }
        });
        return outcomes;
    }

    // Every level file named by a number, in order.
    private static IEnumerable<int> LevelNumbers(ContentFolder content)
    {
        var folder = Path.Combine(content.Root, "Levels");
        return Directory.Exists(folder)
            ? Directory.EnumerateFiles(folder, "*.json")
                .Select(path => int.TryParse(Path.GetFileNameWithoutExtension(path), NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : 0)
                .Where(number => number > 0)
                .Order()
            : [];
    }
}
