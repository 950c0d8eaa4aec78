/*
 * Passes command lines with missing or blank values to ToolCommands.Run and checks the exit code
 * and the printed reason. The console is 400 characters wide, so the expected text is not broken
 * across lines.
 */
using Pralinor.Tests.Tools.Simulate;
using Pralinor.Tools;

namespace Pralinor.Tests.Tools;

/// <summary>Odd command lines of the tools give one clear line and the usage exit code, never a stack trace.</summary>
public class ToolCommandLineTests
{
    [Theory]
    [InlineData(new[] { "validate", "--content", "" }, "--content needs a folder")]
    [InlineData(new[] { "validate", "--content", "  " }, "--content needs a folder")]
    [InlineData(new[] { "replay", "run.json", "--content", "" }, "--content needs a folder")]
    [InlineData(new[] { "replay", "--content" }, "--content needs a folder")]
    [InlineData(new[] { "replay" }, "Which recording?")]
    public void A_command_line_the_tool_cannot_follow_is_said_in_one_line(string[] args, string expected)
    {
        using var captured = new CapturedConsole();

        var exitCode = ToolCommands.Run(args, captured.Console);

        Assert.Equal(ToolCommands.Usage, exitCode);
        Assert.Contains(expected, captured.Text, StringComparison.Ordinal);
        // Lines of a .NET stack trace begin with "   at ", so this text would give away an
        // exception that was printed whole.
        Assert.DoesNotContain("   at ", captured.Text, StringComparison.Ordinal);
    }
}
