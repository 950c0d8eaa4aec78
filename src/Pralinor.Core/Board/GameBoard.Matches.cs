namespace Pralinor.Game.Common;

public sealed partial class GameBoard
{
    // One pass's colours, records and lists, reused pass after pass.
    private readonly ColorSnapshot colorSnapshot = new();
    private readonly MatchPool matchPool = new();
    private readonly List<Match> tShapedFound = [];
    private readonly List<Match> lShapedFound = [];
    private readonly List<Match> horizontalFound = [];
    private readonly List<Match> verticalFound = [];
    private readonly List<Match> combinedFound = [];

    /// <summary>
    /// The matches that one resolution pass acts on: the four detectors run on one colour snapshot of the grid (the
    /// lines, then the T and L shapes only when there are rows and columns to make them), and when any T shape exists the T shapes lead and L shapes are ignored; else L
    /// shapes lead; lines that share a piece with a leading shape are dropped. Without shapes all rows are kept,
    /// then the columns that share no piece with a kept row. Lines kept beside shapes are not tested against each
    /// other. The list and its records are the board's own and are reused by the next call.
    /// </summary>
    public List<Match> DetectCombinedMatches()
    {
        colorSnapshot.Take(this);
        matchPool.StartPass();
        Detect(horizontalMatchDetector, horizontalFound);
        Detect(verticalMatchDetector, verticalFound);
        // Every T and L holds a row of three and a column of three of its colour, so without both there is none,
        // and most passes (the last of every turn, a plain cascade) skip the pattern search.
        tShapedFound.Clear();
        lShapedFound.Clear();
        if (horizontalFound.Count > 0 && verticalFound.Count > 0)
        {
            Detect(tShapedMatchDetector, tShapedFound);
            Detect(lShapedMatchDetector, lShapedFound);
        }

        combinedFound.Clear();
        var leading = tShapedFound.Count > 0 ? tShapedFound : lShapedFound;
        if (leading.Count > 0)
        {
            combinedFound.AddRange(leading);
            AddDisjoint(combinedFound, horizontalFound, leading);
            AddDisjoint(combinedFound, verticalFound, leading);
            return combinedFound;
        }

        combinedFound.AddRange(horizontalFound);
        AddDisjoint(combinedFound, verticalFound, horizontalFound);
        return combinedFound;
    }

    private void Detect(MatchDetector detector, List<Match> found)
    {
        found.Clear();
        detector.Collect(this, colorSnapshot, matchPool, found);
    }

    private static void AddDisjoint(List<Match> result, List<Match> candidates, List<Match> against)
    {
        foreach (var candidate in candidates)
        {
            if (!SharesTileWithAny(candidate, against))
            {
                result.Add(candidate);
            }
        }
    }

    private static bool SharesTileWithAny(Match candidate, List<Match> against)
    {
        foreach (var other in against)
        {
            if (candidate.SharesTileWith(other))
            {
                return true;
            }
        }

        return false;
    }
}
