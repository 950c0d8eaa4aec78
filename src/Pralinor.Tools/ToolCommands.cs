/*
 * Runs one command of the tool: Run looks up the first argument in the Commands table, hands the
 * remaining arguments to that entry and returns its exit code unchanged. The help text is built
 * from the same table, so an added entry can be both called and listed.
 */
using Pralinor.Tools.Fuzz;
using Pralinor.Tools.Replay;
using Pralinor.Tools.Simulate;
using Pralinor.Tools.Validate;
using Spectre.Console;

namespace Pralinor.Tools;

/// <summary>The commands of the level makers' tool, by name. Exit codes: 0 all well, 1 problems found, 2 bad usage.</summary>
internal static class ToolCommands
{
    public const int Usage = 2;

    private static readonly (string Name, string Summary, Func<string[], IAnsiConsole, int> Run)[] Commands =
    [
        ("validate", ValidateCommand.Summary, ValidateCommand.Run),
        ("simulate", SimulateCommand.Summary, SimulateCommand.Run),
        ("replay", ReplayCommand.Summary, ReplayCommand.Run),
        ("fuzz", FuzzCommand.Summary, FuzzCommand.Run),
    ];

    public static int Run(string[] args, IAnsiConsole console)
    {
        // Help that was asked for returns 0, while a call without arguments prints the same text
        // but counts as bad usage.
        if (args.Length == 0 || args[0] is "-h" or "--help" or "help")
        {
            ShowHelp(console);
            return args.Length == 0 ? Usage : 0;
        }

        foreach (var (name, _, run) in Commands)
        {
            // The comparison is case-sensitive, so "Validate" is an unknown command.
            if (args[0] == name)
            {
                return run(args[1..], console);
            }
        }

        console.MarkupLineInterpolated($"[red]Unknown command[/] {args[0]}.");
        ShowHelp(console);
        return Usage;
    }

    private static void ShowHelp(IAnsiConsole console)
    {
        console.WriteLine("Usage: Pralinor.Tools <command> [options]");
        foreach (var (name, summary, _) in Commands)
        {
            // Interpolated values are escaped, so brackets in a summary such as "[--content DIR]"
            // print as text instead of being parsed as markup.
            console.MarkupLineInterpolated($"  [bold]{name}[/]  {summary}");
        }
    }
}
