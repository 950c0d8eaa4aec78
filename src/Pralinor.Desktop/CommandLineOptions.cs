using System.Globalization;
using Pralinor.Core.Meta;
using Pralinor.Desktop.Board;
using Pralinor.Desktop.Screens;

namespace Pralinor.Desktop;

/// <summary>What the player or a test asked for on the command line.</summary>
internal sealed record CommandLineOptions
{
    public const string Usage =
        "Usage: Pralinor.Desktop [--level N] [--board] [--seed N] [--data-dir DIR] [--content DIR] [--screenshot FILE [--after SECONDS]] [--frame-report] [--play-swap X1,Y1,X2,Y2] [--script STEPS] [--frame-stats] [--size WIDTHxHEIGHT] [--language en|fr|de|ru|es] [--record FILE | --replay FILE] [--edit N|new]";

    /// <summary>How long a screenshot run shows the window before it captures, so the first frames have settled.</summary>
    public const double DefaultScreenshotDelaySeconds = 0.5;

    public int LevelNumber { get; init; } = 1;

    /// <summary>--level was given: the game opens that level straight after start-up, for level makers.</summary>
    public bool LevelChosen { get; init; }

    /// <summary>
    /// --board: the window shows one level's board and HUD without the game flow (no consent, map or popups), as
    /// recordings, replays and scripted swaps need it.
    /// </summary>
    public bool SingleBoard { get; init; }

    /// <summary>The run shows the single board: asked for, or needed by a recording, a replay or a scripted swap.</summary>
    public bool ShowsSingleBoard => SingleBoard || PlaySwap is not null || RecordPath is not null || ReplayPath is not null;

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
    public (GridCell From, GridCell To)? PlaySwap { get; init; }

    /// <summary>Flow actions played from the start, in place of the mouse (see <see cref="FlowScript"/>).</summary>
    public IReadOnlyList<FlowScriptStep> Script { get; init; } = [];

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
                case "--board":
                    options = options with { SingleBoard = true };
                    break;
                case "--seed":
                    options = options with { Seed = ReadInt(args, ref i, flag) };
                    break;
                case "--data-dir":
                    options = options with { DataDirectory = Path.GetFullPath(ReadValue(args, ref i, flag)) };
                    break;
                case "--content":
                    options = options with { ContentDirectory = Path.GetFullPath(ReadValue(args, ref i, flag)) };
                    break;
                case "--screenshot":
                    options = options with { ScreenshotPath = Path.GetFullPath(ReadValue(args, ref i, flag)) };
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
                    options = options with { Script = FlowScript.Parse(ReadValue(args, ref i, flag)) };
                    break;
                case "--size":
                    options = options with { WindowSize = ReadSize(args, ref i, flag) };
                    break;
                case "--frame-stats":
                    options = options with { FrameStats = true };
                    break;
                case "--language":
                    options = options with { Language = ReadLanguage(args, ref i, flag) };
                    break;
                case "--record":
                    options = options with { RecordPath = Path.GetFullPath(ReadValue(args, ref i, flag)) };
                    break;
                case "--replay":
                    options = options with { ReplayPath = Path.GetFullPath(ReadValue(args, ref i, flag)) };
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

    private static (GridCell From, GridCell To) ReadSwap(IReadOnlyList<string> args, ref int index, string flag)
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
            && width >= 64 && height >= 64
            ? (width, height)
            : throw new CommandLineException($"{flag} expects a window size such as 1280x720 (64 pixels or more each way), not \"{text}\".");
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
            ? value
            : throw new CommandLineException($"{flag} expects a number of seconds (0 or more), not \"{text}\".");
    }
}
