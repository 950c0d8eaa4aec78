namespace Pralinor.Game.Common;

public sealed partial class GameBoard
{
    /// <summary>
    /// The matches that one resolution pass acts on: the four detectors run on the same grid (T, L, horizontal,
    /// vertical), and when any T shape exists the T shapes lead and L shapes are ignored; else L shapes lead; lines
    /// that share a piece with a leading shape are dropped. Without shapes all rows are kept, then the columns
    /// that share no piece with a kept row. Lines kept beside shapes are not tested against each other.
    /// </summary>
    public List<Match> DetectCombinedMatches()
    {
        var tShaped = tShapedMatchDetector.DetectMatches(this);
        var lShaped = lShapedMatchDetector.DetectMatches(this);
        var horizontal = horizontalMatchDetector.DetectMatches(this);
        var vertical = verticalMatchDetector.DetectMatches(this);

        var leading = tShaped.Count > 0 ? tShaped : lShaped;
        if (leading.Count > 0)
        {
            var combined = new List<Match>(leading);
            AddDisjoint(combined, horizontal, leading);
            AddDisjoint(combined, vertical, leading);
            return combined;
        }

        var lines = new List<Match>(horizontal);
        AddDisjoint(lines, vertical, horizontal);
        return lines;
    }

    private static void AddDisjoint(List<Match> result, List<Match> candidates, List<Match> against)
    {
        foreach (var candidate in candidates)
        {
            if (!against.Exists(candidate.SharesTileWith))
            {
                result.Add(candidate);
            }
        }
    }
}
