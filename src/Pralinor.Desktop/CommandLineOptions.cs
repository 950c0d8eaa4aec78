using System.Globalization;

namespace Pralinor.Desktop;

/// <summary>What the player or a test asked for on the command line.</summary>
internal sealed record CommandLineOptions
{
    public const string Usage =
        "Usage: Pralinor.Desktop [--level N] [--seed N] [--data-dir DIR] [--content DIR] [--screenshot FILE [--after SECONDS]] [--frame-report]";

    /// <summary>How long a screenshot run shows the window before it captures, so the first frames have settled.</summary>
    public const double DefaultScreenshotDelaySeconds = 0.5;

    public int LevelNumber { get; init; } = 1;

    /// <summary>Seeds the random picks of this run; without it the run is unseeded and logs the seed it drew.</summary>
    public int? Seed { get; init; }

    public string? DataDirectory { get; init; }

    /// <summary>A folder of game data to show instead of the content/ shipped beside the program.</summary>
    public string? ContentDirectory { get; init; }

    /// <summary>Absolute path of the PNG to write; the window then closes on its own.</summary>
    public string? ScreenshotPath { get; init; }

    public double ScreenshotDelaySeconds { get; init; } = DefaultScreenshotDelaySeconds;

    /// <summary>Print a one-line summary of the captured frame, for the window tests.</summary>
    public bool FrameReport { get; init; }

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
                    options = options with { LevelNumber = ReadPositiveInt(args, ref i, flag) };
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
                default:
                    throw new CommandLineException($"Unknown argument \"{flag}\".");
            }
        }

        if (options.ScreenshotPath is null && (delayGiven || options.FrameReport))
        {
            throw new CommandLineException("--after and --frame-report need --screenshot FILE.");
        }

        return options;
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

    private static double ReadSeconds(IReadOnlyList<string> args, ref int index, string flag)
    {
        var text = ReadValue(args, ref index, flag);
        return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && value >= 0
            ? value
            : throw new CommandLineException($"{flag} expects a number of seconds (0 or more), not \"{text}\".");
    }
}
