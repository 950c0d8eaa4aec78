using System.Globalization;
using System.Numerics;
using Pralinor.Core.Platform;
using Pralinor.Game.Common;
using Pralinor.Game.Scenes;

namespace Pralinor.Core.Scripts;

/// <summary>
/// Plays a script to the game flow in place of a hand: each frame, before the scheduler steps, it sets the runtime's
/// pointer as a player's mouse would be. A tap presses on one frame and releases on the next where the node is; a swap
/// waits until the board takes a move, then presses on the first cell, drags onto the second and releases, one frame
/// each. A window and a headless test give it the same steps and see the same game.
/// </summary>
public sealed class FlowScriptPlayer
{
    /// <summary>The game time a tap, see or swap may wait for its target before the script fails.</summary>
    public const double StepTimeLimitSeconds = 15;

    /// <summary>The name a shown advertisement's close button goes by in scripts and frame reports.</summary>
    public const string AdCloseTarget = "Ad/Close";

    /// <summary>Far off every node and cell: where the pointer is when it is over nothing.</summary>
    public static readonly Vector2 Nowhere = new(-1e6f, -1e6f);

    private readonly GameFlow flow;
    private readonly Queue<FlowScriptStep> steps;
    private readonly Func<Vector2, Vector2> boardToCanvas;
    private readonly HouseAdvertising? ads;
    private readonly Func<string> describeScreen;
    private readonly Queue<(Vector2 Board, bool Down)> swipe = new();
    private double stepSeconds;
    private int stepNumber = 1;
    private bool tapPressed;

    /// <param name="flow">The flow the steps are played to.</param>
    /// <param name="steps">The script.</param>
    /// <param name="boardToCanvas">Where a board point lies on the canvas, as the host shows the board now.</param>
    /// <param name="ads">The house advertisements, whose card takes the pointer while it is shown; none in a game without them.</param>
    /// <param name="describeScreen">What is on screen, for the error of a step that cannot be played.</param>
    public FlowScriptPlayer(GameFlow flow, IEnumerable<FlowScriptStep> steps, Func<Vector2, Vector2> boardToCanvas,
        HouseAdvertising? ads = null, Func<string>? describeScreen = null)
    {
        this.flow = flow ?? throw new ArgumentNullException(nameof(flow));
        this.steps = new Queue<FlowScriptStep>(steps ?? throw new ArgumentNullException(nameof(steps)));
        this.boardToCanvas = boardToCanvas ?? throw new ArgumentNullException(nameof(boardToCanvas));
        this.ads = ads;
        this.describeScreen = describeScreen ?? (() => "");
    }

    /// <summary>True while steps (or the frames of a swap they started) are left to play.</summary>
    public bool IsPlaying => steps.Count > 0 || swipe.Count > 0;

    /// <summary>
    /// Sets this frame's pointer (frame length <paramref name="seconds"/>). A tap, see or swap that cannot be played
    /// within <see cref="StepTimeLimitSeconds"/> of game time is a <see cref="FlowScriptException"/> naming it.
    /// </summary>
    public void Frame(double seconds)
    {
        var pointer = flow.Services.runtime.Pointer;
        if (swipe.Count > 0)
        {
            var (board, down) = swipe.Dequeue();
            pointer.Update(down, board, boardToCanvas(board));
            return;
        }

        if (steps.Count == 0)
        {
            pointer.Update(false, Nowhere, Nowhere);
            return;
        }

        var step = steps.Peek();
        var done = AdShown && step is not FlowScriptStep.Wait ? PressAdClose(step, pointer) : step switch
        {
            FlowScriptStep.Wait wait => Wait(wait, pointer, seconds),
            FlowScriptStep.Tap tap => Tap(tap, pointer),
            FlowScriptStep.See see => See(see, pointer),
            FlowScriptStep.Swap swap => Swap(swap, pointer),
            FlowScriptStep.Cell cell => TapCell(cell, pointer),
            FlowScriptStep.Wheel wheel => Wheel(wheel, pointer),
            _ => throw new InvalidOperationException($"The script step {step.Text} has no player."),
        };
        if (done)
        {
            steps.Dequeue();
            stepNumber++;
            stepSeconds = 0;
            return;
        }

        stepSeconds += seconds;
        if (step is not FlowScriptStep.Wait && stepSeconds >= StepTimeLimitSeconds)
        {
            throw new FlowScriptException(
                $"The script step {stepNumber} \"{step.Text}\" could not be played within {StepTimeLimitSeconds:0} s of game time: "
                + $"{(step is FlowScriptStep.Swap ? "the board never took the move" : "nothing tappable showed its picture")}.\n\n"
                + $"On screen: {describeScreen()}");
        }
    }

    private bool AdShown => ads?.Current is not null;

    // Over an advertisement only waits run and only its close button is pressed; the other steps wait for it to close.
    private bool PressAdClose(FlowScriptStep step, PointerInput pointer)
    {
        pointer.Update(false, Nowhere, Nowhere);
        return step is FlowScriptStep.Tap { Picture: AdCloseTarget } && ads!.Close();
    }

    private bool Wait(FlowScriptStep.Wait wait, PointerInput pointer, double seconds)
    {
        pointer.Update(false, Nowhere, Nowhere);
        return stepSeconds + seconds >= wait.Seconds;
    }

    private bool See(FlowScriptStep.See see, PointerInput pointer)
    {
        pointer.Update(false, Nowhere, Nowhere);
        return FindTappable(see.Picture) is not null;
    }

    // One frame of wheel turning over the middle of the canvas.
    private bool Wheel(FlowScriptStep.Wheel wheel, PointerInput pointer)
    {
        var centre = flow.Services.runtime.Canvas.Centre;
        pointer.Update(false, false, false, Nowhere, new Vector2(centre.X, centre.Y), wheel.Notches);
        return true;
    }

    private bool Tap(FlowScriptStep.Tap tap, PointerInput pointer)
    {
        if (FindTappable(tap.Picture, tap.Nth) is not { } target)
        {
            pointer.Update(false, Nowhere, Nowhere);
            return false;
        }

        var at = new Vector2(target.WorldPosition.X, target.WorldPosition.Y);
        pointer.Update(!tapPressed, !tapPressed, tapPressed, Nowhere, at);
        tapPressed = !tapPressed;
        return !tapPressed;
    }

    // The board takes moves once the goals preview is over, no popup is open and nothing on the canvas (a popup
    // still fading out, a tutorial's cover) lies over the cell a hand would press.
    private bool Swap(FlowScriptStep.Swap swap, PointerInput pointer)
    {
        pointer.Update(false, Nowhere, Nowhere);
        if (flow.BoardTakingMoves is not { } board)
        {
            return false;
        }

        CheckInside(board, swap.From, swap);
        CheckInside(board, swap.To, swap);

        var from = CellPoint(board, swap.From);
        var to = CellPoint(board, swap.To);
        if (flow.Services.runtime.View.HitTest(boardToCanvas(from), ViewSpace.Canvas) is not null)
        {
            return false;
        }

        pointer.Update(true, from, boardToCanvas(from));
        swipe.Enqueue((to, true));
        swipe.Enqueue((to, false));
        return true;
    }

    // A press on the cell and the release on the next frame, once the level is in play with no popup over it; a
    // booster's dimming cover may lie over the board, so nothing on the canvas stops it.
    private bool TapCell(FlowScriptStep.Cell cell, PointerInput pointer)
    {
        if (flow.Main is not { states.CurrentState: StateNames.Gameplay, GameScene: { gameStarted: true, gameFinished: false } scene }
            || flow.TopPopup is not null || (!tapPressed && scene.gameBoard.currentlySwapping))
        {
            pointer.Update(false, Nowhere, Nowhere);
            return false;
        }

        var board = scene.gameBoard;
        CheckInside(board, cell.At, cell);
        var at = CellPoint(board, cell.At);
        pointer.Update(!tapPressed, !tapPressed, tapPressed, at, boardToCanvas(at));
        tapPressed = !tapPressed;
        return !tapPressed;
    }

    private void CheckInside(GameBoard board, ScriptCell cell, FlowScriptStep step)
    {
        if (!board.IsInside(cell.Column, cell.Row))
        {
            throw new FlowScriptException(string.Create(CultureInfo.InvariantCulture,
                $"The script step {stepNumber} \"{step.Text}\" names the cell {cell.Column},{cell.Row}, outside the {board.level.width} × {board.level.height} board of level {board.level.id}."));
        }
    }

    private static Vector2 CellPoint(GameBoard board, ScriptCell cell)
    {
        var position = board.GetCellPosition(cell.Column, cell.Row);
        return new Vector2(position.X, position.Y);
    }

    private ViewNode? FindTappable(string picture, int nth = 1)
    {
        foreach (var node in flow.Services.runtime.View.InDrawingOrder())
        {
            if (node.Space == ViewSpace.Canvas && node.HitTestable && node.IsShown && node.PictureName == picture && --nth == 0)
            {
                return node;
            }
        }

        return null;
    }
}
