using System.Numerics;
using Pralinor.Core.Platform;
using Pralinor.Core.Replays;

namespace Pralinor.Game.Common;

/// <summary>
/// Drives the board the way the window's frame loop does, one host frame at a time: the clock advances by the
/// frame's length, then the pointer is set, the recorder (if any) writes the frame down, and the board reads its
/// input. Tests, bots, the simulator and the replay player all go through <see cref="RunFrame(double, bool, bool, bool, Vector2, Vector2)"/>,
/// so a recorded attempt replays with exactly the calls it was played with.
/// </summary>
public sealed partial class HeadlessBoard
{
    /// <summary>How long <see cref="RunUntilSettled"/> waits by default, in seconds of game time.</summary>
    public const double DefaultSettleSeconds = 600;

    // Headless runs have no canvas nodes unless a caller adds some; the pointer's canvas point stays clear of them.
    private static readonly Vector2 OffCanvas = new(-1e6f, -1e6f);

    private readonly List<string> effects = [];

    // Made once: the settle loop runs after every move of every simulated attempt.
    private Func<bool>? isSettled;

    /// <summary>The end-of-game checks the board asked for.</summary>
    public RecordingBoardGameScene GameScene { get; private init; } = new();

    /// <summary>The names of the effects shown so far, in order.</summary>
    public IReadOnlyList<string> Effects => effects;

    /// <summary>The names of the sounds played so far, in order.</summary>
    public IReadOnlyList<string> Sounds => Presenter.Sounds;

    public GameState GameState => Board.gameState;

    /// <summary>The board's moves (or seconds) left.</summary>
    public int CurrentLimit => Board.currentLimit;

    /// <summary>Input is unlocked, no swap is animating and nothing but background waits (hint timer, effects) is pending.</summary>
    public bool IsSettled =>
        !Board.inputLocked && !Board.currentlySwapping && !Runtime.Scheduler.HasPendingWork;

    /// <summary>Host frames run so far; a fast-forward jump counts as one.</summary>
    public long Frames { get; private set; }

    /// <summary>Writes down every host frame from now on, if set (see <see cref="RecordInto"/>).</summary>
    public ReplayRecorder? Recorder { get; private set; }

    /// <summary>Forgets the effects, requests and sounds recorded so far, so a long run keeps its memory flat.</summary>
    public void ForgetRecorded()
    {
        effects.Clear();
        Presenter.Clear();
    }

    /// <summary>The grid drawn in <see cref="TextGrid"/> tokens, rows separated by new lines.</summary>
    public string Render() => TextGrid.Render(Board);

    /// <summary>The last animation trigger of the piece in the cell, or null for an empty cell.</summary>
    public string? TriggerAt(int x, int y) => Board.GetTile(x, y)?.view.LastTrigger;

    /// <summary>Hands every later host frame to <paramref name="recorder"/>; a board has at most one recorder.</summary>
    public void RecordInto(ReplayRecorder recorder)
    {
        ArgumentNullException.ThrowIfNull(recorder);
        if (Recorder is not null)
        {
            throw new InvalidOperationException("The board is already recorded.");
        }

        Recorder = recorder;
    }

    /// <summary>The pointer goes down on the cell: one frame of the default length read by the board.</summary>
    public void Press(int x, int y) => PointerFrame(x, y, isDown: true);

    /// <summary>The held pointer moves onto the cell, for one frame read by the board.</summary>
    public void DragTo(int x, int y) => PointerFrame(x, y, isDown: true);

    /// <summary>The pointer goes up over the cell, for one frame read by the board.</summary>
    public void Release(int x, int y) => PointerFrame(x, y, isDown: false);

    /// <summary>The player's move: press on one cell, drag onto another, release there; three frames.</summary>
    public void Swipe(int fromX, int fromY, int toX, int toY)
    {
        Press(fromX, fromY);
        DragTo(toX, toY);
        Release(toX, toY);
    }

    /// <summary>A frame of the default length with the pointer over the centre of cell (x, y), held or not.</summary>
    public void PointerFrame(int x, int y, bool isDown) => PointerFrame(CellPoint(x, y), isDown, button: null);

    /// <summary>
    /// One host frame of <paramref name="seconds"/> with the pointer as given (board and canvas units), read by
    /// <see cref="GameBoard.HandleInput"/>. Throws <see cref="FlowFaultedException"/> when a flow faulted in the frame.
    /// </summary>
    public void RunFrame(double seconds, bool isDown, bool pressed, bool released, Vector2 boardPosition, Vector2 canvasPosition) =>
        RunFrame(seconds, isDown, pressed, released, boardPosition, canvasPosition, button: null);

    /// <summary>One host frame of <paramref name="seconds"/> in which the pointer stays as it was, held or not.</summary>
    public void RunFrame(double seconds)
    {
        var pointer = Runtime.Pointer;
        RunFrame(seconds, pointer.IsDown, false, false, pointer.BoardPosition, pointer.CanvasPosition);
    }

    /// <summary>
    /// Runs frames until the running swap animation has ended, which is the frame in which its matches are resolved
    /// (before anything falls). The board reads no input meanwhile. Throws when no swap ends within
    /// <paramref name="maxSeconds"/>.
    /// </summary>
    public void FinishSwap(double maxSeconds = 5)
    {
        if (!Runtime.Scheduler.RunUntil(() => !Board.currentlySwapping, maxSeconds))
        {
            throw new InvalidOperationException("The swap did not end within " + maxSeconds + " s of game time.");
        }
    }

    /// <summary>
    /// Runs <paramref name="seconds"/> of game time in fixed frames, the board reading no input; throws when a flow
    /// faulted.
    /// </summary>
    public void Step(double seconds) => Runtime.Scheduler.AdvanceTime(seconds);

    /// <summary>
    /// Fast-forwards, one event per host frame, until the turn has settled (<see cref="IsSettled"/>). Throws with the
    /// board's state when it does not settle within <paramref name="maxSeconds"/> of game time, when nothing is left
    /// to wait for while the board is still busy, or when a flow faulted.
    /// </summary>
    public void RunUntilSettled(double maxSeconds = DefaultSettleSeconds)
    {
        if (!TryRunUntil(isSettled ??= () => IsSettled, maxSeconds))
        {
            throw NotThere("did not settle within " + maxSeconds + " s of game time");
        }
    }

    /// <summary>
    /// Fast-forwards, one event per host frame, until <paramref name="condition"/> holds (checked before each
    /// frame). Throws like <see cref="RunUntilSettled"/> when it does not hold in time or nothing is left to run.
    /// </summary>
    public void RunUntil(Func<bool> condition, double maxSeconds = DefaultSettleSeconds)
    {
        ArgumentNullException.ThrowIfNull(condition);
        if (!TryRunUntil(condition, maxSeconds))
        {
            throw NotThere("did not get there within " + maxSeconds + " s of game time");
        }
    }

    // The one settle loop: each fast-forward jump is a host frame in which the board reads the unchanged pointer,
    // as the window would, and which the recorder writes down.
    private bool TryRunUntil(Func<bool> condition, double maxSeconds)
    {
        var scheduler = Runtime.Scheduler;
        var limit = scheduler.Time + maxSeconds;
        while (!condition())
        {
            var before = scheduler.Time;
            if (!scheduler.FastForwardToNextEventWithin(limit - before))
            {
                return false;
            }

            var pointer = Runtime.Pointer;
            ReadPointer(scheduler.Time - before, pointer.IsDown, false, false, pointer.BoardPosition, pointer.CanvasPosition, button: null);
        }

        return true;
    }

    private InvalidOperationException NotThere(string what) => new(
        "The board " + what + " (at " + Runtime.Scheduler.Time + " s: inputLocked " + Board.inputLocked
        + ", currentlySwapping " + Board.currentlySwapping + ", pending work " + Runtime.Scheduler.HasPendingWork
        + "). The grid:\n" + Render());

    // A default-length frame at a board point; a press or release is a change of the held state since the last frame.
    private void PointerFrame(Vector2 boardPoint, bool isDown, IBoosterButton? button)
    {
        var wasDown = Runtime.Pointer.IsDown;
        RunFrame(GameScheduler.DefaultFrameSeconds, isDown, isDown && !wasDown, !isDown && wasDown, boardPoint, OffCanvas, button);
    }

    private void RunFrame(double seconds, bool isDown, bool pressed, bool released, Vector2 boardPosition,
        Vector2 canvasPosition, IBoosterButton? button)
    {
        var scheduler = Runtime.Scheduler;
        var faultsBefore = scheduler.Faults.Count;
        scheduler.Step(seconds);
        if (scheduler.Faults.Count > faultsBefore)
        {
            var fault = scheduler.Faults[faultsBefore];
            throw new FlowFaultedException(
                "A game flow faulted at frame " + fault.Frame + " (" + fault.Time + " s): " + fault.Exception.Message, fault.Exception);
        }

        ReadPointer(seconds, isDown, pressed, released, boardPosition, canvasPosition, button);
    }

    // The pointer is set, written down and read: with a booster button in booster mode by the booster input the
    // game scene routes it to, otherwise by the swipe input.
    private void ReadPointer(double seconds, bool isDown, bool pressed, bool released, Vector2 boardPosition,
        Vector2 canvasPosition, IBoosterButton? button)
    {
        var pointer = Runtime.Pointer;
        pointer.Update(isDown, pressed, released, boardPosition, canvasPosition);
        Recorder?.RecordFrame(seconds, pointer);
        Frames++;
        if (button is null || !GameScene.BoosterMode)
        {
            Board.HandleInput();
        }
        else if (button.BoosterType == BoosterType.Switch)
        {
            Board.HandleSwitchBoosterInput(button);
        }
        else
        {
            Board.HandleBoosterInput(button);
        }
    }

    private void RecordEffect(string name, Vector3 position) => effects.Add(name);
}
