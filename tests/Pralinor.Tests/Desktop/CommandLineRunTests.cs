using Pralinor.Desktop;

namespace Pralinor.Tests.Desktop;

/// <summary>
/// Odd command lines given to the real program: each is refused before any window opens, in one clear line (and the
/// usage), with the documented exit code, never with a stack trace.
/// </summary>
public sealed class CommandLineRunTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    public static TheoryData<string[], int, string> Lines => new()
    {
        { ["--data-dir", ""], 2, "--data-dir needs a path, not an empty one." },
        { ["--level", "999"], 2, "--level 999: there is no level 999 in " },
        { ["--screenshot", "{folder}"], 2, "--screenshot names the folder " },
        { ["--screenshot", "{file}/shot.png"], 2, "--screenshot cannot write {file}/shot.png: " },
        { ["--record", "{file}/run.json"], 2, "--record cannot write {file}/run.json: " },
        { ["--size", "100000x100000"], 2, "--size expects a window size such as 1280x720 (64 to 8192 pixels each way)" },
        { ["--screenshot", "{folder}/a.png", "--after", "Infinity"], 2, "--after expects a number of seconds from 0 to 3600" },
        { ["--script", "wait:1e308"], 2, "waits a number of seconds from 0 to 3600" },
        { ["--help"], 0, CommandLineOptions.Usage },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void An_odd_command_line_gets_one_clear_line_and_its_exit_code(string[] args, int exitCode, string expected)
    {
        var file = folder.Write("a-file", "not a folder");
        string Fill(string text) => text.Replace("{folder}", folder.Path, StringComparison.Ordinal).Replace("{file}", file, StringComparison.Ordinal);

        // No display is needed: nothing here may get as far as opening a window.
        var (code, output, errors) = DesktopProcess.Run(
            new Dictionary<string, string?> { ["DISPLAY"] = null }, ["--data-dir", Path.Combine(folder.Path, "data"), .. args.Select(Fill)]);

        Assert.True(code == exitCode, $"exit code {code}\n{output}\n{errors}");
        Assert.Contains(Fill(expected), output + errors, StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", output + errors, StringComparison.Ordinal);
        Assert.DoesNotContain(GameWindow.NoDisplayMessage, errors, StringComparison.Ordinal);
    }
}
