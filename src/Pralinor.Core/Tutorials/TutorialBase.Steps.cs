using System.Numerics;

public abstract partial class TutorialBase
{
    public const double HandMoveSeconds = 0.7;
    public const double HandPauseSeconds = 1;
    public const double CoverFlashSeconds = 0.2;

    /// <summary>The world position of a cell's centre, where the hand's fingertip touches the piece there.</summary>
    protected static Vector3 CellPoint(TutorialManager manager, int x, int y)
    {
        ArgumentNullException.ThrowIfNull(manager);
        return manager.Board.GetCellPosition(x, y);
    }

    /// <summary>
    /// The hand loop: while <paramref name="done"/> is false at the top of the loop, the hand's fingertip appears at
    /// <paramref name="from"/>, moves to <paramref name="to"/> in 0.7 s and rests 1 s.
    /// </summary>
    protected static async Task PointUntil(TutorialManager manager, Vector3 from, Vector3 to, Func<bool> done)
    {
        ArgumentNullException.ThrowIfNull(manager);
        ArgumentNullException.ThrowIfNull(done);
        var hand = manager.Handle;
        var token = manager.Token;
        manager.HandPath = (from, to);
        while (!done())
        {
            hand.Position = manager.HandPositionFor(from);
            hand.Visible = true;
            await manager.Runtime.Tweens.MoveTo(hand, manager.HandPositionFor(to), HandMoveSeconds).SetTag(TutorialTag)
                .WithCancellation(token);
            await Wait(manager, HandPauseSeconds);
        }

    }

    /// <summary>Waits <paramref name="seconds"/> of game time, ending quietly with a stopped tutorial.</summary>
    protected static ValueTask Wait(TutorialManager manager, double seconds)
    {
        ArgumentNullException.ThrowIfNull(manager);
        return manager.Runtime.Scheduler.Delay(seconds, manager.Token, TutorialTag);
    }

    /// <summary>A timed explanation: <paramref name="lift"/> raises what is explained, the text shows for <paramref name="seconds"/>, then all comes down.</summary>
    protected async Task Explain(TutorialManager manager, Action<TutorialManager> lift, TextPosition position,
        string[] text, double seconds)
    {
        ArgumentNullException.ThrowIfNull(lift);
        lift(manager);
        Say(manager, position, text);
        await Wait(manager, seconds);
        SpotlightOff(manager);
    }

    /// <summary>The cell whose centre is <paramref name="point"/>, if any.</summary>
    protected static (int x, int y)? CellAt(TutorialManager manager, Vector3 point)
    {
        ArgumentNullException.ThrowIfNull(manager);
        var board = manager.Board;
        for (var y = 0; y < board.level.height; y++)
        {
            for (var x = 0; x < board.level.width; x++)
            {
                if (Vector3.DistanceSquared(board.GetCellPosition(x, y), point) < 1e-4f)
                {
                    return (x, y);
                }
            }
        }

        return null;
    }

    /// <summary>The two cells of the swap a hand from <paramref name="from"/> to <paramref name="to"/> shows.</summary>
    protected static (int x, int y)[] SwapCells(TutorialManager manager, Vector3 from, Vector3 to) =>
        [.. new[] { CellAt(manager, from), CellAt(manager, to) }.OfType<(int x, int y)>()];

    /// <summary>
    /// A demanded move: only the pieces of <paramref name="cells"/> stand over the cover and pulse, and of them only the
    /// two the hand swaps take the pointer; the text shows and the hand points from one cell to the other until
    /// <paramref name="done"/>, which <paramref name="onTurn"/> (called at every accepted move) is meant to make true.
    /// </summary>
    protected async Task DemandMove(TutorialManager manager, IEnumerable<(int x, int y)> cells, TextPosition position,
        string[] text, Vector3 handFrom, Vector3 handTo, Action onTurn, Func<bool> done)
    {
        LiftPieces(manager, cells, suggest: true, SwapCells(manager, handFrom, handTo));
        manager.HandPath = (handFrom, handTo);
        Say(manager, position, text);
        ListenForMoves(manager, onTurn);
        await PointUntil(manager, handFrom, handTo, done);
        SpotlightOff(manager);
    }

    /// <summary>The cover flashes for a moment between two parts of a lesson while the board plays the move out.</summary>
    protected static async Task FlashCover(TutorialManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        manager.Handle.Visible = false;
        ShowCover(manager);
        await Wait(manager, CoverFlashSeconds);
        manager.GameFieldCover.Visible = false;
    }
}
