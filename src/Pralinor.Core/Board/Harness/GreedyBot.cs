using Pralinor.Core.Platform;

namespace Pralinor.Game.Common;

/// <summary>
/// A simple player for simulations and soak runs: takes a combo when there is one, else a swap that makes a special
/// candy, else the swap that clears the most pieces; ties are broken by its own generator, never the board's, so
/// the bot's choices leave the board's random draws (and so a replay of its inputs) untouched.
/// </summary>
public sealed class GreedyBot : IBot
{
    private readonly GameRandom random;

    private readonly BestMoves best = new();

    public GreedyBot(GameRandom random)
    {
        ArgumentNullException.ThrowIfNull(random);
        this.random = random;
    }

    public BoardMove? Choose(BotAttempt attempt)
    {
        ArgumentNullException.ThrowIfNull(attempt);
        return Choose(attempt.Board);
    }

    /// <summary>The move to make on the settled board, or null when no usable move exists.</summary>
    public BoardMove? Choose(GameBoard board)
    {
        ArgumentNullException.ThrowIfNull(board);
        best.Clear();
        foreach (var move in UsableMoves.Of(board))
        {
            best.Offer(move, Value(board, move));
        }

        return best.Pick(random);
    }

    /// <summary>
    /// Plays one turn: chooses a move and plays it to the end of its turn (<see cref="BotTurn.Play"/>). False when there
    /// was no move, or when the turn left the board stuck.
    /// </summary>
    public bool PlayTurn(HeadlessHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return Choose(host.Board) is { } move && BotTurn.Play(host, move);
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
