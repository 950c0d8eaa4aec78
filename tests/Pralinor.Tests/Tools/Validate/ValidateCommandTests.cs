/*
 * Runs the validate command through ToolCommands.Run and checks its exit code and report. Content
 * without problems gives 0, content with problems 1, and bad usage 2. The console writes into a
 * StringWriter that the tests read after the run, and broken levels are written to a temporary
 * folder that Dispose deletes.
 */
using Pralinor.Tests.Model;
using Pralinor.Tools;
using Spectre.Console;

namespace Pralinor.Tests.Tools.Validate;

public sealed class ValidateCommandTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("pralinor-tools-").FullName;
    private readonly StringWriter output = new();
    private readonly IAnsiConsole console;

    public ValidateCommandTests()
    {
        console = AnsiConsole.Create(new AnsiConsoleSettings
        {
            Ansi = AnsiSupport.No,
            ColorSystem = ColorSystemSupport.NoColors,
            Out = new AnsiConsoleOutput(output),
        });
        // The width keeps long messages on one line; wrapped text would break the searches for
        // whole sentences.
        console.Profile.Width = 400;
    }

    public void Dispose()
    {
        output.Dispose();
        Directory.Delete(root, recursive: true);
    }

    [Fact]
    public void The_shipped_content_validates_with_exit_code_0()
    {
        Assert.Equal(0, ToolCommands.Run(["validate", "--content", ShippedContent.Root], console));
        Assert.Contains("No problems", output.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void Problems_are_listed_by_file_with_exit_code_1()
    {
        var broken = Path.Combine(root, "5.json");
        File.WriteAllText(broken, """{ "id": 5, "width": 3, "height": 3, "tiles": [ null ] }""");

        // Two files are passed but only the broken one has a problem, so the summary must count
        // one file, not two.
        Assert.Equal(1, ToolCommands.Run(["validate", broken, Path.Combine(ShippedContent.Root, "Levels", "1.json")], console));
        var text = output.ToString();
        Assert.Contains("5.json", text, StringComparison.Ordinal);
        Assert.Contains("the level has 1 tiles, fewer than width × height = 9", text, StringComparison.Ordinal);
        Assert.Contains("1 problem(s) in 1 file(s)", text, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("")]
    [InlineData("simulate")]
    [InlineData("validate --strict")]
    [InlineData("validate --content")]
    public void Bad_usage_exits_with_code_2(string commandLine)
    {
        // Dropping empty entries turns the empty string into no arguments at all, instead of one
        // empty argument.
        Assert.Equal(2, ToolCommands.Run(commandLine.Split(' ', StringSplitOptions.RemoveEmptyEntries), console));
    }
}
