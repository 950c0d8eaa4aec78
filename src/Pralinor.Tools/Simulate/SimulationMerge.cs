using Pralinor.Core;
using Pralinor.Game.Common;
using Spectre.Console;

namespace Pralinor.Tools.Simulate;

/// <summary>
/// simulate merge FILE… [--json FILE] [--content DIR]: adds up the tallies of simulate --json files, level by level and bot by bot,
/// into the report one run over all their seeds gives, judged against the content folder's difficulty curve. Files of other content or with overlapping seeds are refused.
/// </summary>
internal static class SimulationMerge
{
    public static int Run(string[] args, IAnsiConsole console)
    {
        var files = new List<string>();
        string? json = null;
        var contentRoot = FileUtils.ContentRoot;
        for (var index = 0; index < args.Length; index++)
        {
            if (args[index] is "--json" or "--content")
            {
                if (index + 1 == args.Length)
                {
                    console.MarkupLineInterpolated($"[red]{args[index]} needs a {(args[index] == "--json" ? "file" : "folder")}.[/]");
                    return ToolCommands.Usage;
                }

                if (args[index++] == "--json")
                {
                    json = args[index];
                }
                else
                {
                    contentRoot = args[index];
                }
            }
            else if (args[index].StartsWith('-'))
            {
                console.MarkupLineInterpolated($"[red]Unknown option[/] {args[index]}. {SimulateCommand.Summary}");
                return ToolCommands.Usage;
            }
            else
            {
                files.Add(args[index]);
            }
        }

        if (files.Count == 0)
        {
            console.MarkupLineInterpolated($"[red]simulate merge needs the --json files to add up.[/] {SimulateCommand.Summary}");
            return ToolCommands.Usage;
        }

        if (SimulateCommand.ReadCurve(contentRoot, console, out var curve) is { } failed)
        {
            return failed;
        }

        var merged = new List<PlayTally>();
        try
        {
            foreach (var tally in files.SelectMany(file => SimulationFile.Read(file).Tallies))
            {
                if (merged.Find(known => known.Level == tally.Level && known.Bot == tally.Bot) is { } known)
                {
                    known.Add(tally);
                }
                else
                {
                    merged.Add(tally);
                }
            }
        }
        catch (Exception refused) when (refused is InvalidDataException or InvalidOperationException)
        {
            console.MarkupLineInterpolated($"[red]Cannot merge:[/] {refused.Message}");
            return 1;
        }

        // In the order one run prints them: by level, then by bot as the runs were made.
        merged = [.. merged.OrderBy(tally => tally.Level)];
        SimulationReport.Write(console, merged, curve);
        if (json is not null)
        {
            SimulationFile.Write(json, merged);
        }

        return 0;
    }
}
