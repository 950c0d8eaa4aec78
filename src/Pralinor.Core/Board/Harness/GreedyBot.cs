using Pralinor.Core.Platform;

namespace Pralinor.Game.Common;

/// <summary>
/// A simple player for simulations and soak runs: takes a combo when there is one, else a swap that makes a special
/// candy, else the swap that clears the most pieces; ties are broken by its own generator, never the board's, so
/// the bot's choices leave the board's random draws (and so a replay of its inputs) untouched.
/// </summary>
public sealed class GreedyBot
{
    private readonly GameRandom random;

    // Reused from turn to turn: the simulator and the soak runs choose thousands of moves.
    private readonly List<BoardMove> best = [];

    public GreedyBot(GameRandom random)
    {
        ArgumentNullException.ThrowIfNull(random);
        this.random = random;
    }

    /// <summary>The move to make on the settled board, or null when no usable move exists.</summary>
    public BoardMove? Choose(GameBoard board)
    {
        ArgumentNullException.ThrowIfNull(board);
        best.Clear();
        var bestValue = int.MinValue;
        foreach (var move in UsableMoves.Of(board))
        {
            var value = Value(board, move);
            if (value > bestValue)
            {
                best.Clear();
                bestValue = value;
            }

            if (value == bestValue)
            {
                best.Add(move);
            }
        }

        return best.Count == 0 ? null : random.Pick(best);
    }

    /// <summary>
    /// Plays one turn: chooses a move, drags it and runs until the board settles (a reroll for want of moves
    /// included). False when there was no move, or when the turn left the board stuck (<see cref="GameBoard.IsStuck"/>).
    /// </summary>
    public bool PlayTurn(HeadlessHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (Choose(host.Board) is not { } move)
        {
            return false;
        }

        host.Headless.Swipe(move.FromX, move.FromY, move.ToX, move.ToY);
        host.Headless.RunUntil(() => host.Headless.IsSettled || host.Board.IsStuck);
        return !host.Board.IsStuck;
    }

    // Combos rank above every special-making swap, and those above every plain one; within a rank, more pieces win.
    private static int Value(GameBoard board, BoardMove move)
    {
        if (move.IsCombo)
        {
            return 2_000_000;
        }

        var dragged = board.GetTile(move.FromX, move.FromY);
        var target = board.GetTile(move.ToX, move.ToY);
        board.SetTile(target, move.FromX, move.FromY);
        board.SetTile(dragged, move.ToX, move.ToY);
        var (draggedPieces, draggedSpecial) = LinesThrough(board, move.ToX, move.ToY);
        var (targetPieces, targetSpecial) = LinesThrough(board, move.FromX, move.FromY);
        board.SetTile(dragged, move.FromX, move.FromY);
        board.SetTile(target, move.ToX, move.ToY);
        return (draggedSpecial || targetSpecial ? 1_000_000 : 0) + draggedPieces + targetPieces;
    }

    // The pieces on the row and column of three or more through the cell, and whether they would earn a special candy.
    private static (int pieces, bool special) LinesThrough(GameBoard board, int x, int y)
    {
        if (board.GetTile(x, y) is not Candy candy)
        {
            return (0, false);
        }

        var across = RunLength(board, x, y, 1, 0, candy.color);
        var down = RunLength(board, x, y, 0, 1, candy.color);
        var pieces = (across >= 3 ? across : 0) + (down >= 3 ? down : 0) - (across >= 3 && down >= 3 ? 1 : 0);
        return (pieces, across >= 4 || down >= 4 || (across >= 3 && down >= 3));
    }

    private static int RunLength(GameBoard board, int x, int y, int stepX, int stepY, CandyColor color)
    {
        var count = 1;
        for (int cx = x - stepX, cy = y - stepY; board.IsSameColor(cx, cy, color); cx -= stepX, cy -= stepY)
        {
            count++;
        }

        for (int cx = x + stepX, cy = y + stepY; board.IsSameColor(cx, cy, color); cx += stepX, cy += stepY)
        {
            count++;
        }

        return count;
    }
}
