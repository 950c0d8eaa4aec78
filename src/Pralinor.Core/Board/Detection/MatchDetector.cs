namespace Pralinor.Game.Common;

/// <summary>Scans the whole board for one kind of match. Stateless: one instance per board is reused.</summary>
public abstract class MatchDetector
{
    /// <summary>A new list of the matches on the board as it is now (possibly empty, never null), in new records.</summary>
    public List<Match> DetectMatches(GameBoard board)
    {
        ArgumentNullException.ThrowIfNull(board);
        var snapshot = new ColorSnapshot();
        snapshot.Take(board);
        var result = new List<Match>();
        Collect(board, snapshot, new MatchPool(), result);
        return result;
    }

    /// <summary>
    /// Appends the matches of the colours in <paramref name="snapshot"/> (taken from <paramref name="board"/>'s
    /// grid) to <paramref name="result"/>, in records taken from <paramref name="pool"/>.
    /// </summary>
    public abstract void Collect(GameBoard board, ColorSnapshot snapshot, MatchPool pool, List<Match> result);

    /// <summary>Adds cells from (x, y) outward by the step while they hold a candy of <paramref name="color"/>.</summary>
    protected static void ExtendWhileSameColor(GameBoard board, ColorSnapshot snapshot, Match match, int x, int y, int stepX, int stepY, int color)
    {
        ArgumentNullException.ThrowIfNull(board);
        ArgumentNullException.ThrowIfNull(snapshot);
        ArgumentNullException.ThrowIfNull(match);
        var colors = snapshot.Colors;
        var step = stepX + (stepY * snapshot.Stride);
        for (var cell = snapshot.IndexOf(x, y); colors[cell] == color; cell += step, x += stepX, y += stepY)
        {
            match.AddTile(board.GetTile(x, y)!);
        }
    }
}
