/*
 * Reads name and value pairs into a run count, a first seed and a content folder, runs
 * FuzzRun.Over on them behind a progress bar, and prints the counts and the first findings. Run
 * checks the arguments before any case is played and passes the finished FuzzRun to Report. An I/O
 * or access failure on the way skips the report and gives exit code 1.
 */
using System.Globalization;
using Pralinor.Core;
using Spectre.Console;

namespace Pralinor.Tools.Fuzz;

/// <summary>
/// fuzz [--runs N] [--seed S] [--content DIR]: damages the content files N times (seeds S, S+1, …), feeds each copy to
/// the reader, the content checks and the board, and prints how many were refused, played, crashed or hung, with
/// the seed and detail of every crash and hang. Exit code 1 when any case crashed or hung.
/// </summary>
internal static class FuzzCommand
{
    public const string Summary = "damage the content files and feed them to the game: fuzz [--runs N] [--seed S] [--content DIR]";

    private const int DefaultRuns = 1000;
    private const int ShownFindings = 20;

    public static int Run(string[] args, IAnsiConsole console)
    {
        var (runs, seed, contentRoot) = (DefaultRuns, 1, FileUtils.ContentRoot);
        // Steps by two, so a name at the end gets a null value and is refused; a repeated option
        // keeps its last value.
        for (var index = 0; index < args.Length; index += 2)
        {
            var name = args[index];
            var value = index + 1 < args.Length ? args[index + 1] : null;
            var number = 0;
            // --content takes any text. The others must parse as an integer, and only --seed may
            // go below 1: --seed -5 passes, --runs 0 does not. An unknown name with a positive
            // number passes too, so the next condition checks the names.
            var fine = value is not null && (name == "--content"
                || (int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out number) && (name == "--seed" || number > 0)));
            if (!fine || name is not ("--runs" or "--seed" or "--content"))
            {
                // Interpolated values are escaped, so the square brackets in Summary print as text
                // instead of being read as markup.
                console.MarkupLineInterpolated($"[red]Cannot use[/] {name} {value}. {Summary}");
                return ToolCommands.Usage;
            }

            (runs, seed, contentRoot) = name switch
            {
                "--runs" => (number, seed, contentRoot),
                "--seed" => (runs, number, contentRoot),
                _ => (runs, seed, value!),
            };
        }

        FuzzRun run;
        try
        {
            run = Fuzz(console, contentRoot, seed, runs);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            console.MarkupLineInterpolated($"[red]Cannot fuzz the content in {contentRoot}:[/] {e.Message}");
            return 1;
        }

        Report(console, run, seed);
        return run.Findings.Count == 0 ? 0 : 1;
    }

    private static FuzzRun Fuzz(IAnsiConsole console, string contentRoot, int seed, int runs)
    {
        FuzzRun? run = null;
        // Start returns only after this callback has ended, so run is set by the time it is
        // returned as non-null.
        console.Progress().Start(progress =>
        {
            var task = progress.AddTask("Fuzzing", maxValue: runs);
            run = FuzzRun.Over(contentRoot, seed, runs, _ => task.Increment(1));
        });
        return run!;
    }

    private static void Report(IAnsiConsole console, FuzzRun run, int seed)
    {
        var table = new Table().AddColumn("Fuzz (" + run.FileCount + " files, seeds " + seed + " onwards)").AddColumn(new TableColumn("Cases").RightAligned());
        table.AddRow("Damaged files fed to the game", Number(run.Cases));
        table.AddRow("Refused by the reader", Number(run.Counts[FuzzVerdict.RefusedByReader]));
        table.AddRow("Refused by the content checks", Number(run.Counts[FuzzVerdict.RefusedByChecks]));
        table.AddRow("Built and played", Number(run.Counts[FuzzVerdict.Played]));
        table.AddRow("Crashes", Number(run.Counts[FuzzVerdict.Crash]));
        table.AddRow("Hangs", Number(run.Counts[FuzzVerdict.Hang]));
        console.Write(table);
        // The table counts every case, but the list stops early: of 25 findings, the first 20 in
        // seed order get a line.
        foreach (var finding in run.Findings.Take(ShownFindings))
        {
            console.MarkupLineInterpolated($"[red]{finding.Verdict}[/] seed {finding.Seed} ({finding.Resource}; again with fuzz --seed {finding.Seed} --runs 1): {finding.Detail}");
        }
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
