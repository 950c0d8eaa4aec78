namespace Pralinor.Game.Common;

/// <summary>Scans the whole board for one kind of match. Stateless: one instance per board is reused.</summary>
public abstract class MatchDetector
{
    /// <summary>A new list of the matches on the board as it is now (possibly empty, never null).</summary>
    public abstract List<Match> DetectMatches(GameBoard board);

    /// <summary>Adds cells from (x, y) outward by the step while they pass the same-colour test.</summary>
    protected static void ExtendWhileSameColor(GameBoard board, Match match, int x, int y, int stepX, int stepY, CandyColor color)
    {
        while (board.IsSameColor(x, y, color))
        {
            match.AddTile(board.GetTile(x, y)!);
            x += stepX;
            y += stepY;
        }
    }
}
