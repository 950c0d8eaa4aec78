using System.Globalization;

namespace Pralinor.Core.Scripts;

/// <summary>A board cell a script names: column from the left, row from the top.</summary>
public readonly record struct ScriptCell(int Column, int Row);

/// <summary>
/// One scripted action: a tap on the first shown tappable node with a picture, a wait for such a node, a board
/// swap, a wheel turn, or a pause.
/// </summary>
public abstract record FlowScriptStep
{
    /// <summary>The step as it is written in a script, to name it in an error.</summary>
    public abstract string Text { get; }

    /// <summary>
    /// Taps the <paramref name="Nth"/> shown tappable canvas node (in drawing order, from 1) showing
    /// <paramref name="Picture"/>, once there is one; <see cref="FlowScriptPlayer.AdCloseTarget"/> presses the shown
    /// advertisement's close button, once it can be pressed.
    /// </summary>
    public sealed record Tap(string Picture, int Nth = 1) : FlowScriptStep
    {
        public override string Text => "tap:" + Picture + (Nth == 1 ? "" : string.Create(CultureInfo.InvariantCulture, $"#{Nth}"));
    }

    /// <summary>Taps a board cell (a press and a release on it), once a level is in play and no popup is open: a booster's target.</summary>
    public sealed record Cell(ScriptCell At) : FlowScriptStep
    {
        public override string Text => string.Create(CultureInfo.InvariantCulture, $"cell:{At.Column},{At.Row}");
    }

    /// <summary>Waits, without input, until a shown tappable canvas node shows <paramref name="Picture"/>.</summary>
    public sealed record See(string Picture) : FlowScriptStep
    {
        public override string Text => "see:" + Picture;
    }

    /// <summary>Plays a swap to the board, once a level is in play and the board takes input.</summary>
    public sealed record Swap(ScriptCell From, ScriptCell To) : FlowScriptStep
    {
        public override string Text => string.Create(CultureInfo.InvariantCulture, $"swap:{From.Column},{From.Row},{To.Column},{To.Row}");
    }

    /// <summary>Lets the game run without input for <paramref name="Seconds"/> of game time.</summary>
    public sealed record Wait(double Seconds) : FlowScriptStep
    {
        public override string Text => string.Create(CultureInfo.InvariantCulture, $"wait:{Seconds}");
    }

    /// <summary>Turns the mouse wheel by <paramref name="Notches"/> over the middle of the canvas, for one frame.</summary>
    public sealed record Wheel(float Notches) : FlowScriptStep
    {
        public override string Text => string.Create(CultureInfo.InvariantCulture, $"wheel:{Notches}");
    }
}
