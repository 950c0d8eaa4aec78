/*
 * Passes the arguments and the real console to ToolCommands.Run, whose result becomes the exit
 * code.
 */
using Spectre.Console;

namespace Pralinor.Tools;

internal static class Program
{
    private static int Main(string[] args) => ToolCommands.Run(args, AnsiConsole.Console);
}
