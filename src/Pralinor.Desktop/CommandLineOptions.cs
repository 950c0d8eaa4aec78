using System.Globalization;
using Pralinor.Core.Meta;
using Pralinor.Core.Scripts;

namespace Pralinor.Desktop;

/// <summary>What the player or a test asked for on the command line.</summary>
internal sealed record CommandLineOptions
{
    public const string Usage =
        "Usage: Pralinor.Desktop [--level N] [--seed N] [--data-dir DIR] [--content DIR] [--screenshot FILE [--after SECONDS]] [--frame-report] [--play-swap X1,Y1,X2,Y2] [--script STEPS] [--frame-stats] [--fixed-step] [--size WIDTHxHEIGHT] [--language en|fr|de|ru|es] [--record FILE | --replay FILE] [--edit N|new]";

    /// <summary>How long a screenshot run shows the window before it captures, so the first frames have settled.</summary>
    public const double DefaultScreenshotDelaySeconds = 0.5;

    public int LevelNumber { get; init; } = 1;

    /// <summary>The longest --after a screenshot may wait, in seconds of game time.</summary>
    public const double LongestScreenshotDelaySeconds = 3600;

    /// <summary>The largest window --size opens, each way.</summary>
    public const int LargestWindowSide = 8192;

    /// <summary>--level was given: the game enters that level through the flow as a returning player would.</summary>
    public bool LevelChosen { get; init; }

    /// <summary>--help: print the usage and exit.</summary>
    public bool HelpAsked { get; init; }

    /// <summary>Seeds the random picks of this run; without it the run is unseeded and logs the seed it drew.</summary>
    public int? Seed { get; init; }

    public string? DataDirectory { get; init; }

    /// <summary>A folder of game data to show instead of the content/ shipped beside the program.</summary>
    public string? ContentDirectory { get; init; }

    /// <summary>Absolute path of the PNG to write; the window then closes on its own.</summary>
    public string? ScreenshotPath { get; init; }

    public double ScreenshotDelaySeconds { get; init; } = DefaultScreenshotDelaySeconds;

    /// <summary>Print a one-line summary of the captured frame and a line per notice on it, for the window tests.</summary>
    public bool FrameReport { get; init; }

    /// <summary>
    /// A swap played to the board as soon as it takes input, as a press on the first cell and a drag onto the
    /// second (columns from the left, rows from the top); a screenshot's delay then counts from the swap.
    /// </summary>
    public (ScriptCell From, ScriptCell To)? PlaySwap { get; init; }

    /// <summary>Flow actions played from the start, in place of the mouse (see <see cref="FlowScript"/>).</summary>
    public IReadOnlyList<FlowScriptStep> Script { get; init; } = [];

    /// <summary>The steps the window plays: the --script, then the --play-swap as one more swap step.</summary>
    public IReadOnlyList<FlowScriptStep> PlayedSteps =>
        PlaySwap is var (from, to) ? [.. Script, new FlowScriptStep.Swap(from, to)] : Script;

    /// <summary>
    /// --fixed-step: each frame advances the game by exactly 1/60 s whatever the wall clock, and frames are drawn as
    /// fast as the machine allows, so a run is the same every time and quicker than real time.
    /// </summary>
    public bool FixedStep { get; init; }

    /// <summary>The window's size in pixels when it opens; the player may resize it later.</summary>
    public (int Width, int Height)? WindowSize { get; init; }

    /// <summary>Runs without the frame cap and prints frame-time percentiles when the window closes.</summary>
    public bool FrameStats { get; init; }

    /// <summary>The language of this run's texts, in place of the stored choice and the system's language.</summary>
    public GameLanguage? Language { get; init; }

    /// <summary>Where the attempt's recording (seed, level, every pointer input with its frame time) is written.</summary>
    public string? RecordPath { get; init; }

    /// <summary>A recording to play back in the window in place of the mouse; it names the level and the seed.</summary>
    public string? ReplayPath { get; init; }

    /// <summary>--edit: the level editor on that level, or on a new one after the last (0 stands for "new").</summary>
    public int? EditLevel { get; init; }

    /// <summary>Reads the arguments; a malformed command line is a <see cref="CommandLineException"/> naming the fault.</summary>
    public static CommandLineOptions Parse(IReadOnlyList<string> args)
    {
        var options = new CommandLineOptions();
        var delayGiven = false;
        for (var i = 0; i < args.Count; i++)
        {
            var flag = args[i];
            switch (flag)
            {
                case "--level":
                    options = options with { LevelNumber = ReadPositiveInt(args, ref i, flag), LevelChosen = true };
                    break;
                case "--help" or "-h":
                    return new CommandLineOptions { HelpAsked = true };
                case "--seed":
                    options = options with { Seed = ReadInt(args, ref i, flag) };
                    break;
                case "--data-dir":
                    options = options with { DataDirectory = ReadPath(args, ref i, flag) };
                    break;
                case "--content":
                    options = options with { ContentDirectory = ReadPath(args, ref i, flag) };
                    break;
                case "--screenshot":
                    options = options with { ScreenshotPath = ReadPath(args, ref i, flag) };
                    break;
                case "--after":
                    options = options with { ScreenshotDelaySeconds = ReadSeconds(args, ref i, flag) };
                    delayGiven = true;
                    break;
                case "--frame-report":
                    options = options with { FrameReport = true };
                    break;
                case "--play-swap":
                    options = options with { PlaySwap = ReadSwap(args, ref i, flag) };
                    break;
                case "--script":
                    options = options with { Script = ReadScript(args, ref i, flag) };
                    break;
                case "--size":
                    options = options with { WindowSize = ReadSize(args, ref i, flag) };
                    break;
                case "--fixed-step":
                    options = options with { FixedStep = true };
                    break;
                case "--frame-stats":
                    options = options with { FrameStats = true };
                    break;
                case "--language":
                    options = options with { Language = ReadLanguage(args, ref i, flag) };
                    break;
                case "--record":
                    options = options with { RecordPath = ReadPath(args, ref i, flag) };
                    break;
                case "--replay":
                    options = options with { ReplayPath = ReadPath(args, ref i, flag) };
                    break;
                case "--edit":
                    options = options with { EditLevel = ReadEditTarget(args, ref i, flag) };
                    break;
                default:
                    throw new CommandLineException($"Unknown argument \"{flag}\".");
            }
        }

        if (options.ScreenshotPath is null && (delayGiven || options.FrameReport))
        {
            throw new CommandLineException("--after and --frame-report need --screenshot FILE.");
        }

        if (options.ReplayPath is not null)
        {
            CheckReplay(args, options);
        }

        foreach (var (flag, path) in new[] { ("--screenshot", options.ScreenshotPath), ("--record", options.RecordPath) })
        {
            if (path is not null && Directory.Exists(path))
            {
                throw new CommandLineException($"{flag} names the folder {path}; give it the path of a file to write instead.");
            }
        }

        return options;
    }

    // A replay is the recorded attempt and nothing else: its level, its seed, its inputs.
    private static void CheckReplay(IReadOnlyList<string> args, CommandLineOptions options)
    {
        if (options.RecordPath is not null)
        {
            throw new CommandLineException("--record and --replay cannot be used together.");
        }

        var clash = args.FirstOrDefault(arg => arg is "--level" or "--seed" or "--play-swap");
        if (clash is not null)
        {
            throw new CommandLineException($"--replay takes the level, the seed and the inputs from the recording; leave out {clash}.");
        }
    }

    private static string ReadValue(IReadOnlyList<string> args, ref int index, string flag)
    {
        if (index + 1 >= args.Count)
        {
            throw new CommandLineException($"{flag} needs a value.");
        }

        index++;
        return args[index];
    }

    // A path the run cannot use is refused here, in one line, rather than when the window is already open.
    private static string ReadPath(IReadOnlyList<string> args, ref int index, string flag)
    {
        var text = ReadValue(args, ref index, flag);
        if (string.IsNullOrWhiteSpace(text))
        {
            throw new CommandLineException($"{flag} needs a path, not an empty one.");
        }

        try
        {
            return Path.GetFullPath(text);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new CommandLineException($"{flag} cannot use \"{text}\": {e.Message}");
        }
    }

    private static IReadOnlyList<FlowScriptStep> ReadScript(IReadOnlyList<string> args, ref int index, string flag)
    {
        try
        {
            return FlowScript.Parse(ReadValue(args, ref index, flag));
        }
        catch (FormatException e)
        {
            throw new CommandLineException($"{flag}: {e.Message}");
        }
    }

    private static int ReadInt(IReadOnlyList<string> args, ref int index, string flag)
    {
        var text = ReadValue(args, ref index, flag);
        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new CommandLineException($"{flag} expects a whole number, not \"{text}\".");
    }

    private static int ReadPositiveInt(IReadOnlyList<string> args, ref int index, string flag)
    {
        var value = ReadInt(args, ref index, flag);
        return value >= 1 ? value : throw new CommandLineException($"{flag} expects a number from 1 up, not {value}.");
    }

    private static int ReadEditTarget(IReadOnlyList<string> args, ref int index, string flag)
    {
        if (index + 1 < args.Count && args[index + 1] == "new")
        {
            index++;
            return 0;
        }

        var value = ReadInt(args, ref index, flag);
        return value >= 1 ? value : throw new CommandLineException($"{flag} expects a level number from 1 up or \"new\", not {value}.");
    }

    private static (ScriptCell From, ScriptCell To) ReadSwap(IReadOnlyList<string> args, ref int index, string flag)
    {
        var text = ReadValue(args, ref index, flag);
        return FlowScript.ReadCells(text)
            ?? throw new CommandLineException($"{flag} expects four cell numbers X1,Y1,X2,Y2 (0 or more), not \"{text}\".");
    }

    private static (int Width, int Height) ReadSize(IReadOnlyList<string> args, ref int index, string flag)
    {
        var text = ReadValue(args, ref index, flag);
        var parts = text.Split('x');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            && width is >= 64 and <= LargestWindowSide && height is >= 64 and <= LargestWindowSide
            ? (width, height)
            : throw new CommandLineException(
                $"{flag} expects a window size such as 1280x720 (64 to {LargestWindowSide} pixels each way), not \"{text}\".");
    }

    private static GameLanguage ReadLanguage(IReadOnlyList<string> args, ref int index, string flag)
    {
        var text = ReadValue(args, ref index, flag);
        return LanguageNames.TryFromCode(text, out var language)
            ? language
            : throw new CommandLineException($"{flag} expects one of {string.Join(", ", LanguageNames.Codes)}, not \"{text}\".");
    }

    private static double ReadSeconds(IReadOnlyList<string> args, ref int index, string flag)
    {
        var text = ReadValue(args, ref index, flag);
        return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && value >= 0
            && value <= LongestScreenshotDelaySeconds
            ? value
            : throw new CommandLineException($"{flag} expects a number of seconds from 0 to {LongestScreenshotDelaySeconds:0}, not \"{text}\".");
    }
}
