/*
 * Checks how CommandLineOptions.Parse turns an argument list into options, and how it refuses a
 * bad one. Parse works on the arguments alone, so no window is opened here. Accepted lines are
 * compared option by option, with relative paths expected as absolute ones. Refused lines must
 * throw CommandLineException with a message that contains a given fragment, so the rest of the
 * wording can change without breaking a test.
 */
using Pralinor.Desktop;
using Pralinor.Core.Scripts;

namespace Pralinor.Tests.Desktop;

public class CommandLineOptionsTests
{
    /// <summary>
    /// The columns are the arguments, then level, seed, screenshot path, delay in seconds and frame
    /// report. The empty line pins the defaults: level 1, no seed, no screenshot. "-7" shows that a
    /// value may start with a dash without being taken for a flag. The last line gives --after
    /// before --screenshot, so whether the two belong together can only be judged once the whole
    /// line is read.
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
        // Parse and this check resolve the path against the same current directory, so the result
        // does not depend on where the tests run.
        Assert.Equal(screenshot is null ? null : Path.GetFullPath(screenshot), options.ScreenshotPath);
        Assert.Equal(delay, options.ScreenshotDelaySeconds);
        Assert.Equal(report, options.FrameReport);
    }

    [Fact]
    public void Parse_reads_the_played_swap_the_window_size_and_the_frame_stats()
    {
        var options = CommandLineOptions.Parse(["--play-swap", "3,0,3,1", "--size", "720x1280", "--frame-stats"]);

        Assert.Equal((new ScriptCell(3, 0), new ScriptCell(3, 1)), options.PlaySwap);
        // The swap also appears as the one played step, in the text form "swap:3,0,3,1" that a
        // script would use.
        Assert.Equal("swap:3,0,3,1", Assert.Single(options.PlayedSteps).Text);
        Assert.Equal((720, 1280), options.WindowSize);
        Assert.True(options.FrameStats);
    }

    [Fact]
    public void Parse_makes_folders_and_files_absolute()
    {
        var options = CommandLineOptions.Parse(["--data-dir", "save", "--content", "levels-in-progress", "--record", "attempt.json"]);

        Assert.Equal(Path.GetFullPath("save"), options.DataDirectory);
        Assert.Equal(Path.GetFullPath("levels-in-progress"), options.ContentDirectory);
        Assert.Equal(Path.GetFullPath("attempt.json"), options.RecordPath);
        Assert.Null(options.ReplayPath);
    }

    /// <summary>
    /// These flags say where and how a replay is shown, so they may stand beside it. Those that
    /// would decide what is played, such as --level, --seed and --play-swap, are refused in the
    /// cases further down.
    /// </summary>
    [Fact]
    public void Parse_reads_a_replay_with_a_screenshot_and_the_window_flags()
    {
        var options = CommandLineOptions.Parse(["--replay", "bug.json", "--screenshot", "end.png", "--size", "800x600", "--data-dir", "d"]);

        Assert.Equal(Path.GetFullPath("bug.json"), options.ReplayPath);
        Assert.Null(options.RecordPath);
        Assert.Equal(Path.GetFullPath("end.png"), options.ScreenshotPath);
    }

    /// <summary>
    /// Where a rule needs a second flag, the case supplies it: --after -1 comes with --screenshot,
    /// so the refusal is about the number and not about the missing flag. Infinity and NaN are
    /// readable as doubles, so reading alone does not stop them. NaN is neither below 0 nor above
    /// 3600, so a check written as "below or above" would let it through. 1e308 is an ordinary
    /// finite number and is refused by the range alone, while 10x10 has the right form but lies
    /// under the 64 pixel limit.
    /// </summary>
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
    [InlineData(new[] { "--play-swap", "1,2,3" }, "--play-swap expects four cell numbers")]
    [InlineData(new[] { "--play-swap", "1,2,-3,4" }, "\"1,2,-3,4\"")]
    [InlineData(new[] { "--size", "1280" }, "--size expects a window size")]
    [InlineData(new[] { "--size", "10x10" }, "64 to 8192 pixels each way")]
    [InlineData(new[] { "--size", "100000x100000" }, "64 to 8192 pixels each way")]
    [InlineData(new[] { "--data-dir", "" }, "--data-dir needs a path, not an empty one")]
    [InlineData(new[] { "--content", " " }, "--content needs a path, not an empty one")]
    [InlineData(new[] { "--screenshot", "a.png", "--after", "Infinity" }, "--after expects a number of seconds from 0 to 3600")]
    [InlineData(new[] { "--screenshot", "a.png", "--after", "NaN" }, "--after expects a number of seconds from 0 to 3600")]
    [InlineData(new[] { "--script", "wait:1e308" }, "--script: script step \"wait:1e308\" waits a number of seconds from 0 to 3600")]
    [InlineData(new[] { "--script", "wheel:Infinity" }, "\"wheel:Infinity\"")]
    [InlineData(new[] { "--record" }, "--record needs a value")]
    [InlineData(new[] { "--replay" }, "--replay needs a value")]
    [InlineData(new[] { "--record", "a.json", "--replay", "b.json" }, "--record and --replay cannot be used together")]
    [InlineData(new[] { "--replay", "b.json", "--level", "2" }, "leave out --level")]
    [InlineData(new[] { "--seed", "5", "--replay", "b.json" }, "leave out --seed")]
    [InlineData(new[] { "--replay", "b.json", "--play-swap", "0,0,0,1" }, "leave out --play-swap")]
    public void Parse_names_the_faulty_argument(string[] args, string expected)
    {
        // Assert.Throws accepts this exact type only, so a FormatException or OverflowException
        // escaping from number parsing fails the case.
        var error = Assert.Throws<CommandLineException>(() => CommandLineOptions.Parse(args));

        Assert.Contains(expected, error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--screenshot")]
    [InlineData("--record")]
    public void A_file_flag_given_a_folder_is_refused_before_the_window_opens(string flag)
    {
        // The temporary folder is sure to exist, so the path is refused for being a folder and not
        // for being missing.
        var folder = Path.GetTempPath();

        var error = Assert.Throws<CommandLineException>(() => CommandLineOptions.Parse([flag, folder]));

        Assert.Contains($"{flag} names the folder", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Help comes after a valid flag with its value, so it has to be recognised anywhere on the
    /// line and not only as the first argument.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void Help_is_asked_for_not_an_unknown_argument(string flag) =>
        Assert.True(CommandLineOptions.Parse(["--level", "2", flag]).HelpAsked);

    [Fact]
    public void Fixed_step_is_read()
    {
        Assert.True(CommandLineOptions.Parse(["--fixed-step"]).FixedStep);
        // Without the flag the option is off, so normal runs keep their usual timing unless asked
        // otherwise.
        Assert.False(CommandLineOptions.Parse([]).FixedStep);
    }
}
