using Pralinor.Core;
using Spectre.Console;

namespace Pralinor.Tools;

/// <summary>
/// The arguments of a command that reads a content folder and names files: `--content DIR` anywhere, every other
/// argument a file. A usage error is written to the console, and the caller exits with <see cref="ToolCommands.Usage"/>.
/// </summary>
internal sealed record ContentArguments(string ContentRoot, IReadOnlyList<string> Files)
{
    public static ContentArguments? Read(string[] args, IAnsiConsole console, string summary)
    {
        var contentRoot = FileUtils.ContentRoot;
        var files = new List<string>();
        for (var index = 0; index < args.Length; index++)
        {
            if (args[index] is "--content")
            {
                if (++index == args.Length || string.IsNullOrWhiteSpace(args[index]))
                {
                    console.MarkupLine("[red]--content needs a folder.[/]");
                    return null;
                }

                try
                {
                    contentRoot = Path.GetFullPath(args[index]);
                }
                catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
                {
                    console.MarkupLineInterpolated($"[red]--content cannot use[/] \"{args[index]}\": {e.Message}");
                    return null;
                }
            }
            else if (args[index].StartsWith('-'))
            {
                console.MarkupLineInterpolated($"[red]Unknown option[/] {args[index]}. {summary}");
                return null;
            }
            else
            {
                files.Add(args[index]);
            }
        }

        return new ContentArguments(contentRoot, files);
    }
}
