using Pralinor.Core;
using Spectre.Console;

namespace Pralinor.Tools.Validate;

/// <summary>
/// validate [--content DIR] [FILES…]: checks the given level and configuration files, or the whole content
/// folder (the configuration, every level, and one level per number up to levelsCount).
/// </summary>
internal static class ValidateCommand
{
    public const string Summary = "check level files and the configuration: validate [--content DIR] [FILES...]";

    public static int Run(string[] args, IAnsiConsole console)
    {
        if (ContentArguments.Read(args, console, Summary) is not { } arguments)
        {
            return ToolCommands.Usage;
        }

        var (contentRoot, files) = arguments;
        var content = new ContentFolder(contentRoot);
        var problems = files.Count > 0
            ? LevelValidator.CheckFiles(files, PlayingConfiguration(content))
            : LevelValidator.CheckContent(content);
        Report(console, problems, files.Count > 0 ? files.Count + " file(s)" : Path.GetFullPath(contentRoot));
        return problems.Count == 0 ? 0 : 1;
    }

    // Single files are checked against the configuration the game would play them with, when it reads.
    private static Game.Common.GameConfiguration? PlayingConfiguration(ContentFolder content)
    {
        try
        {
            return content.LoadJsonFile<Game.Common.GameConfiguration>(LevelValidator.ConfigurationResource);
        }
        catch (GameDataException)
        {
            return null;
        }
    }

    private static void Report(IAnsiConsole console, IReadOnlyList<ContentProblem> problems, string checkedWhat)
    {
        if (problems.Count == 0)
        {
            console.MarkupLineInterpolated($"[green]No problems[/] in {checkedWhat}.");
            return;
        }

        var table = new Table().AddColumn("File").AddColumn("Problem");
        foreach (var problem in problems)
        {
            table.AddRow(new Text(Shown(problem.File)), new Text(problem.Problem));
        }

        console.Write(table);
        var fileCount = problems.Select(problem => problem.File).Distinct().Count();
        console.MarkupLineInterpolated($"[red]{problems.Count} problem(s)[/] in {fileCount} file(s) of {checkedWhat}.");
    }

    // Paths below the working folder are shown relative to it, others in full.
    private static string Shown(string file)
    {
        var relative = Path.GetRelativePath(Environment.CurrentDirectory, file);
        return relative.StartsWith("..", StringComparison.Ordinal) ? Path.GetFullPath(file) : relative;
    }
}
