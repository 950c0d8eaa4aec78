using System.Globalization;
using Pralinor.Desktop.Board;

namespace Pralinor.Desktop.Screens;

/// <summary>
/// One scripted action: a tap on the first shown tappable node with a picture, a wait for such a node, a board
/// swap, a wheel turn, or a pause.
/// </summary>
internal abstract record FlowScriptStep
{
    /// <summary>The step as it is written on the command line, to name it in an error.</summary>
    public abstract string Text { get; }

    /// <summary>
    /// Taps the first shown tappable canvas node showing <paramref name="Picture"/>, once there is one; "Ad/Close"
    /// presses the shown advertisement's close button, once it can be pressed.
    /// </summary>
    public sealed record Tap(string Picture) : FlowScriptStep
    {
        public override string Text => "tap:" + Picture;
    }

    /// <summary>Waits, without input, until a shown tappable canvas node shows <paramref name="Picture"/>.</summary>
    public sealed record See(string Picture) : FlowScriptStep
    {
        public override string Text => "see:" + Picture;
    }

    /// <summary>Plays a swap to the board, once a level is in play and the board takes input.</summary>
    public sealed record Swap(GridCell From, GridCell To) : FlowScriptStep
    {
        public override string Text => string.Create(CultureInfo.InvariantCulture, $"swap:{From.Column},{From.Row},{To.Column},{To.Row}");
    }

    /// <summary>Lets the game run without input for <paramref name="Seconds"/>.</summary>
    public sealed record Wait(double Seconds) : FlowScriptStep
    {
        public override string Text => string.Create(CultureInfo.InvariantCulture, $"wait:{Seconds}");
    }

    /// <summary>Turns the mouse wheel by <paramref name="Notches"/> over the middle of the window, for one frame.</summary>
    public sealed record Wheel(float Notches) : FlowScriptStep
    {
        public override string Text => string.Create(CultureInfo.InvariantCulture, $"wheel:{Notches}");
    }
}

/// <summary>
/// A played sequence of flow actions ("tap:Popup/ButtonGreen;wait:1;swap:0,0,0,1"), read from the command line so
/// a screenshot can show any screen of the flow the way a player gets there.
/// </summary>
internal static class FlowScript
{
    /// <summary>Reads the steps; a malformed one is a <see cref="CommandLineException"/> naming it.</summary>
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
                "tap" when value.Length > 0 => new FlowScriptStep.Tap(value),
                "see" when value.Length > 0 => new FlowScriptStep.See(value),
                "swap" when ReadCells(value) is { } cells => new FlowScriptStep.Swap(cells.From, cells.To),
                "wait" when double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && seconds >= 0
                    => new FlowScriptStep.Wait(seconds),
                "wheel" when float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var notches)
                    => new FlowScriptStep.Wheel(notches),
                _ => throw new CommandLineException(
                    $"--script step \"{part}\" is not one of tap:PICTURE, see:PICTURE, swap:X1,Y1,X2,Y2, wait:SECONDS or wheel:NOTCHES."),
            });
        }

        return steps;
    }

    /// <summary>Reads "X1,Y1,X2,Y2" (columns from the left, rows from the top, 0 or more); null when it is not that.</summary>
    public static (GridCell From, GridCell To)? ReadCells(string text)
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

        return (new GridCell(numbers[0], numbers[1]), new GridCell(numbers[2], numbers[3]));
    }
}
