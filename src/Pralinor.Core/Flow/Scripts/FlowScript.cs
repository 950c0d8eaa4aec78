using System.Globalization;

namespace Pralinor.Core.Scripts;

/// <summary>
/// The script language of the game flow ("tap:Popup/ButtonGreen;wait:1;swap:0,0,0,1"): steps separated by ";", read
/// the same way by the window's --script and by headless flow tests, so both play a screen the way a player gets there.
/// </summary>
public static class FlowScript
{
    /// <summary>The longest wait a step may ask for: an hour of game time is more than any screen needs.</summary>
    public const double LongestWaitSeconds = 3600;

    /// <summary>The most notches one wheel step may turn.</summary>
    public const float MostWheelNotches = 1000;

    /// <summary>Reads the steps; a malformed one is a <see cref="FormatException"/> naming it.</summary>
    public static IReadOnlyList<FlowScriptStep> Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var steps = new List<FlowScriptStep>();
        foreach (var part in text.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var colon = part.IndexOf(':', StringComparison.Ordinal);
            var (verb, value) = colon < 0 ? (part, "") : (part[..colon], part[(colon + 1)..]);
            steps.Add(verb switch
            {
                "tap" when ReadTap(value) is { } tap => tap,
                "cell" when ReadCell(value) is { } cell => new FlowScriptStep.Cell(cell),
                "see" when value.Length > 0 => new FlowScriptStep.See(value),
                "swap" when ReadCells(value) is { } cells => new FlowScriptStep.Swap(cells.From, cells.To),
                "wait" => new FlowScriptStep.Wait(ReadWait(part, value)),
                "wheel" when float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var notches)
                    && float.IsFinite(notches) && Math.Abs(notches) <= MostWheelNotches => new FlowScriptStep.Wheel(notches),
                _ => throw new FormatException(
                    $"script step \"{Bounded(part)}\" is not one of tap:PICTURE[#N], see:PICTURE, swap:X1,Y1,X2,Y2, cell:X,Y, wait:SECONDS or wheel:NOTCHES."),
            });
        }

        return steps;
    }

    /// <summary>Reads "X1,Y1,X2,Y2" (columns from the left, rows from the top, 0 or more); null when it is not that.</summary>
    public static (ScriptCell From, ScriptCell To)? ReadCells(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var parts = text.Split(',');
        var numbers = new int[4];
        if (parts.Length != 4)
        {
            return null;
        }

        for (var i = 0; i < 4; i++)
        {
            if (!int.TryParse(parts[i], NumberStyles.None, CultureInfo.InvariantCulture, out numbers[i]))
            {
                return null;
            }
        }

        return (new ScriptCell(numbers[0], numbers[1]), new ScriptCell(numbers[2], numbers[3]));
    }

    // "PICTURE" or "PICTURE#N": the Nth such node, from 1.
    private static FlowScriptStep.Tap? ReadTap(string value)
    {
        var hash = value.LastIndexOf('#');
        if (hash < 0)
        {
            return value.Length > 0 ? new FlowScriptStep.Tap(value) : null;
        }

        return hash > 0 && int.TryParse(value[(hash + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out var nth) && nth >= 1
            ? new FlowScriptStep.Tap(value[..hash], nth)
            : null;
    }

    private static ScriptCell? ReadCell(string value)
    {
        var parts = value.Split(',');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var column)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var row)
            ? new ScriptCell(column, row)
            : null;
    }

    private static double ReadWait(string part, string value) =>
        double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && seconds >= 0 && seconds <= LongestWaitSeconds
            ? seconds
            : throw new FormatException(
                $"script step \"{Bounded(part)}\" waits a number of seconds from 0 to {LongestWaitSeconds:0}, not \"{Bounded(value)}\".");

    // A step is quoted back to whoever wrote it; a pasted essay is cut to a readable length.
    private static string Bounded(string text) => text.Length <= 80 ? text : text[..80] + "…";
}
