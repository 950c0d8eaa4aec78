namespace Pralinor.Game.Common;

/// <summary>
/// Tests every anchor candy against a table of five-cell patterns, each independently, so one anchor may give
/// several matches and one board shape may be found by several anchors. Duplicates and overlaps are kept.
/// </summary>
public abstract class ShapeMatchDetector : MatchDetector
{
    private readonly MatchType type;
    private readonly IReadOnlyList<ShapePattern> patterns;

    protected ShapeMatchDetector(MatchType type, IReadOnlyList<ShapePattern> patterns)
    {
        this.type = type;
        this.patterns = patterns;
    }

    /// <summary>The anchors of a row run from column 0 while the column is below this limit.</summary>
    protected abstract int AnchorColumnLimit(int width);

    public override List<Match> DetectMatches(GameBoard board)
    {
        ArgumentNullException.ThrowIfNull(board);
        var result = new List<Match>();
        var columnLimit = AnchorColumnLimit(board.level.width);
        for (var y = 0; y < board.level.height; y++)
        {
            for (var x = 0; x < columnLimit; x++)
            {
                if (board.GetTile(x, y) is not Candy anchor)
                {
                    continue;
                }

                // An index loop: enumerating the pattern list through its interface would allocate per anchor.
                for (var index = 0; index < patterns.Count; index++)
                {
                    var pattern = patterns[index];
                    if (Fits(board, pattern, x, y, anchor.color))
                    {
                        result.Add(Build(board, pattern, anchor, x, y));
                    }
                }
            }
        }

        return result;
    }

    private static bool Fits(GameBoard board, ShapePattern pattern, int x, int y, CandyColor color)
    {
        foreach (var (dx, dy) in pattern.Cells)
        {
            if (!board.IsSameColor(x + dx, y + dy, color))
            {
                return false;
            }
        }

        return true;
    }

    private Match Build(GameBoard board, ShapePattern pattern, Candy anchor, int x, int y)
    {
        var match = new Match(type);
        match.AddTile(anchor);
        foreach (var (dx, dy) in pattern.Cells)
        {
            match.AddTile(board.GetTile(x + dx, y + dy)!);
        }

        foreach (var (dx, dy, stepX, stepY) in pattern.Extensions)
        {
            ExtendWhileSameColor(board, match, x + dx, y + dy, stepX, stepY, anchor.color);
        }

        return match;
    }
}
