/*
 * Pins down what the command line parser accepts, which defaults it fills in and how it reports
 * mistakes. Accepted lines are compared property by property, file and folder arguments must come
 * out as absolute paths, and rejected lines must throw an exception whose message points at the
 * culprit. No window is opened, as the tests only call the parser.
 */
using Pralinor.Desktop;

namespace Pralinor.Tests.Desktop;

public class CommandLineOptionsTests
{
    /// <summary>
    /// A row holds the arguments, then the expected level, seed, screenshot, delay and report flag.
    /// The seed -7 shows that a value may start with a dash. The last row puts --after before
    /// --screenshot, so the rule that one needs the other can only be judged once the whole line is
    /// read.
    /// </summary>
    public static TheoryData<string[], int, int?, string?, double, bool> ValidLines => new()
    {
        { [], 1, null, null, CommandLineOptions.DefaultScreenshotDelaySeconds, false },
        { ["--level", "3", "--seed", "-7"], 3, -7, null, CommandLineOptions.DefaultScreenshotDelaySeconds, false },
        { ["--screenshot", "shot.png"], 1, null, "shot.png", CommandLineOptions.DefaultScreenshotDelaySeconds, false },
        { ["--screenshot", "shot.png", "--after", "2.5", "--frame-report"], 1, null, "shot.png", 2.5, true },
        { ["--after", "0", "--screenshot", "a/b.png", "--level", "12"], 12, null, "a/b.png", 0, false },
    };

    [Theory]
    [MemberData(nameof(ValidLines))]
    public void Parse_reads_every_flag_in_any_order(string[] args, int level, int? seed, string? screenshot, double delay, bool report)
    {
        var options = CommandLineOptions.Parse(args);

        Assert.Equal(level, options.LevelNumber);
        Assert.Equal(seed, options.Seed);
        // Relative paths resolve against the current directory, so the expected path is computed
        // here instead of being written into the rows; null has to stay null.
        Assert.Equal(screenshot is null ? null : Path.GetFullPath(screenshot), options.ScreenshotPath);
        Assert.Equal(delay, options.ScreenshotDelaySeconds);
        Assert.Equal(report, options.FrameReport);
    }

    [Fact]
    public void Parse_makes_folders_absolute()
    {
        var options = CommandLineOptions.Parse(["--data-dir", "save", "--content", "levels-in-progress"]);

        Assert.Equal(Path.GetFullPath("save"), options.DataDirectory);
        Assert.Equal(Path.GetFullPath("levels-in-progress"), options.ContentDirectory);
    }

    [Theory]
    [InlineData(new[] { "--fullscreen" }, "--fullscreen")]
    [InlineData(new[] { "--level" }, "--level needs a value")]
    [InlineData(new[] { "--level", "0" }, "--level expects a number from 1 up")]
    [InlineData(new[] { "--level", "two" }, "\"two\"")]
    [InlineData(new[] { "--seed", "1.5" }, "--seed expects a whole number")]
    [InlineData(new[] { "--screenshot", "a.png", "--after", "-1" }, "--after expects a number of seconds")]
    [InlineData(new[] { "--after", "1" }, "need --screenshot")]
    [InlineData(new[] { "--frame-report" }, "need --screenshot")]
    [InlineData(new[] { "--screenshot" }, "--screenshot needs a value")]
    public void Parse_names_the_faulty_argument(string[] args, string expected)
    {
        var error = Assert.Throws<CommandLineException>(() => CommandLineOptions.Parse(args));

        // Only a fragment is compared, so the rest of the message can be reworded without breaking
        // the rows.
        Assert.Contains(expected, error.Message, StringComparison.Ordinal);
    }
}
