using System.Numerics;
using Pralinor.Core.Platform;

namespace Pralinor.Game.Common;

public sealed partial class HeadlessBoard
{
    /// <summary>How long <see cref="RunUntilSettled"/> waits by default, in seconds of game time.</summary>
    public const double DefaultSettleSeconds = 600;

    // Headless runs have no canvas nodes unless a caller adds some; the pointer's canvas point stays clear of them.
    private static readonly Vector2 OffCanvas = new(-1e6f, -1e6f);

    private readonly List<string> effects = [];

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

    /// <summary>The grid drawn in <see cref="TextGrid"/> tokens, rows separated by new lines.</summary>
    public string Render() => TextGrid.Render(Board);

    /// <summary>The last animation trigger of the piece in the cell, or null for an empty cell.</summary>
    public string? TriggerAt(int x, int y) => Board.GetTile(x, y)?.view.LastTrigger;

    /// <summary>The pointer goes down on the cell: set the pointer there, run one frame, let the board read it.</summary>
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

    /// <summary>
    /// Runs frames until the running swap animation has ended, which is the frame in which its matches are resolved
    /// (before anything falls). Throws when no swap ends within <paramref name="maxSeconds"/>.
    /// </summary>
    public void FinishSwap(double maxSeconds = 5)
    {
        if (!Runtime.Scheduler.RunUntil(() => !Board.currentlySwapping, maxSeconds))
        {
            throw new InvalidOperationException("The swap did not end within " + maxSeconds + " s of game time.");
        }
    }

    /// <summary>Runs <paramref name="seconds"/> of game time in fixed frames; throws when a flow faulted.</summary>
    public void Step(double seconds) => Runtime.Scheduler.AdvanceTime(seconds);

    /// <summary>
    /// Fast-forwards until the turn has settled (<see cref="IsSettled"/>). Throws with the board's state when it
    /// does not settle within <paramref name="maxSeconds"/> of game time or when a flow faulted.
    /// </summary>
    public void RunUntilSettled(double maxSeconds = DefaultSettleSeconds)
    {
        if (Runtime.Scheduler.RunUntil(() => IsSettled, maxSeconds, SchedulerRunMode.FastForward))
        {
            return;
        }

        throw new InvalidOperationException(
            "The board did not settle within " + maxSeconds + " s of game time (at " + Runtime.Scheduler.Time
            + " s: inputLocked " + Board.inputLocked + ", currentlySwapping " + Board.currentlySwapping
            + ", pending work " + Runtime.Scheduler.HasPendingWork + "). The grid:\n" + Render());
    }

    private void PointerFrame(int x, int y, bool isDown)
    {
        Runtime.Pointer.Update(isDown, CellPoint(x, y), OffCanvas);
        Step(GameScheduler.DefaultFrameSeconds);
        Board.HandleInput();
    }

    private void RecordEffect(string name, Vector3 position) => effects.Add(name);
}
