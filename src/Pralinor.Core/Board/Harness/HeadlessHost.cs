using System.Numerics;
using Pralinor.Core.Platform;
using Pralinor.Core.Replays;

namespace Pralinor.Game.Common;

/// <summary>
/// Plays a headless board the way the window's frame loop does, one host frame at a time: the clock advances by
/// the frame's length, then the pointer is set, the recorder (if any) writes the frame down, and the board reads
/// its input. Bots, the simulator and the replay player all go through here, so a recorded attempt replays with
/// exactly the calls it was played with. Counts the moves the board makes.
/// </summary>
public sealed class HeadlessHost
{
    // No canvas nodes exist headless unless a caller adds some; the pointer's canvas point stays clear of them.
    private static readonly Vector2 OffCanvas = new(-1e6f, -1e6f);

    public HeadlessHost(HeadlessBoard headless, ReplayRecorder? recorder = null)
    {
        ArgumentNullException.ThrowIfNull(headless);
        Headless = headless;
        Recorder = recorder;
        headless.Board.OnTurn += () => Moves++;
    }

    public HeadlessBoard Headless { get; }

    /// <summary>
    /// An attempt as play begins: the level built on a runtime seeded with <paramref name="seed"/>, then
    /// <see cref="GameBoard.StartGame"/>. Frame 0 of a recording is the first frame after this.
    /// </summary>
    public static HeadlessHost StartAttempt(Func<Level> levelFactory, int seed,
        Func<GameConfiguration>? configurationFactory = null, ReplayRecorder? recorder = null)
    {
        var headless = HeadlessBoard.Load(levelFactory, seed, configurationFactory);
        var host = new HeadlessHost(headless, recorder);
        headless.Board.StartGame();
        return host;
    }

    public GameBoard Board => Headless.Board;

    public ReplayRecorder? Recorder { get; }

    /// <summary>Moves made since the host was made (each <c>OnTurn</c> of the board).</summary>
    public int Moves { get; private set; }

    /// <summary>Host frames run so far; a fast-forward jump counts as one.</summary>
    public long Frames { get; private set; }

    /// <summary>The attempt's state now.</summary>
    public AttemptOutcome Outcome => AttemptOutcome.Of(Board, Moves);

    /// <summary>
    /// One frame of <paramref name="seconds"/> with the pointer as given (board and canvas units). Throws
    /// <see cref="FlowFaultedException"/> when a flow faulted in the frame.
    /// </summary>
    public void RunFrame(double seconds, bool isDown, bool pressed, bool released, Vector2 boardPosition, Vector2 canvasPosition)
    {
        var scheduler = Headless.Runtime.Scheduler;
        var faultsBefore = scheduler.Faults.Count;
        scheduler.Step(seconds);
        ThrowIfFaulted(faultsBefore);
        ReadPointer(seconds, isDown, pressed, released, boardPosition, canvasPosition);
    }

    /// <summary>One frame of <paramref name="seconds"/> in which the pointer stays as it was, held or not.</summary>
    public void RunFrame(double seconds)
    {
        var pointer = Headless.Runtime.Pointer;
        RunFrame(seconds, pointer.IsDown, false, false, pointer.BoardPosition, pointer.CanvasPosition);
    }

    /// <summary>A frame of the default length with the pointer over the centre of cell (x, y), held or not.</summary>
    public void PointerFrame(int x, int y, bool isDown)
    {
        if (!Board.IsInside(x, y))
        {
            throw new ArgumentOutOfRangeException(nameof(x), "(" + x + ", " + y + ") is not a cell of the board.");
        }

        var cell = Board.GetCellPosition(x, y);
        var wasDown = Headless.Runtime.Pointer.IsDown;
        RunFrame(GameScheduler.DefaultFrameSeconds, isDown, isDown && !wasDown, !isDown && wasDown, new Vector2(cell.X, cell.Y), OffCanvas);
    }

    /// <summary>The player's drag: press on one cell, move onto the other, release there; three frames.</summary>
    public void Swipe(int fromX, int fromY, int toX, int toY)
    {
        PointerFrame(fromX, fromY, isDown: true);
        PointerFrame(toX, toY, isDown: true);
        PointerFrame(toX, toY, isDown: false);
    }

    /// <summary>
    /// Fast-forwards, one event per host frame, until the board is settled (<see cref="HeadlessBoard.IsSettled"/>).
    /// Throws when it does not settle within <paramref name="maxSeconds"/> of game time, when nothing is left to wait
    /// for while the board is still locked, or when a flow faulted.
    /// </summary>
    public void RunUntilSettled(double maxSeconds = HeadlessBoard.DefaultSettleSeconds) => RunUntil(() => Headless.IsSettled, maxSeconds);

    /// <summary>
    /// Fast-forwards, one event per host frame, until <paramref name="condition"/> holds (checked before each
    /// frame). Throws like <see cref="RunUntilSettled"/> when it does not hold in time or nothing is left to run.
    /// </summary>
    public void RunUntil(Func<bool> condition, double maxSeconds = HeadlessBoard.DefaultSettleSeconds)
    {
        ArgumentNullException.ThrowIfNull(condition);
        var scheduler = Headless.Runtime.Scheduler;
        var limit = scheduler.Time + maxSeconds;
        while (!condition())
        {
            var before = scheduler.Time;
            if (before > limit || !scheduler.FastForwardToNextEvent())
            {
                throw new InvalidOperationException(
                    "The board did not get there (at " + scheduler.Time + " s: inputLocked " + Board.inputLocked
                    + ", currentlySwapping " + Board.currentlySwapping + ", pending work " + scheduler.HasPendingWork
                    + "). The grid:\n" + Headless.Render());
            }

            var pointer = Headless.Runtime.Pointer;
            ReadPointer(scheduler.Time - before, pointer.IsDown, false, false, pointer.BoardPosition, pointer.CanvasPosition);
        }
    }

    private void ReadPointer(double seconds, bool isDown, bool pressed, bool released, Vector2 boardPosition, Vector2 canvasPosition)
    {
        var pointer = Headless.Runtime.Pointer;
        pointer.Update(isDown, pressed, released, boardPosition, canvasPosition);
        Recorder?.RecordFrame(seconds, pointer);
        Frames++;
        Board.HandleInput();
    }

    private void ThrowIfFaulted(int faultsBefore)
    {
        var faults = Headless.Runtime.Scheduler.Faults;
        if (faults.Count > faultsBefore)
        {
            var fault = faults[faultsBefore];
            throw new FlowFaultedException(
                "A game flow faulted at frame " + fault.Frame + " (" + fault.Time + " s): " + fault.Exception.Message, fault.Exception);
        }
    }
}
