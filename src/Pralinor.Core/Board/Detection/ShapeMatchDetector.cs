namespace Pralinor.Game.Common;

/// <summary>
/// Tests every anchor candy against a table of five-cell patterns, each independently, so one anchor may give
/// several matches and one board shape may be found by several anchors. Duplicates and overlaps are kept.
/// </summary>
public abstract class ShapeMatchDetector : MatchDetector
{
    private readonly MatchType type;
    private readonly ShapePattern[] patterns;

    protected ShapeMatchDetector(MatchType type, ShapePattern[] patterns)
    {
        this.type = type;
        this.patterns = patterns;
    }

    /// <summary>The anchors of a row run from column 0 while the column is below this limit.</summary>
    protected abstract int AnchorColumnLimit(int width);

    public override void Collect(GameBoard board, ColorSnapshot snapshot, MatchPool pool, List<Match> result)
    {
        ArgumentNullException.ThrowIfNull(board);
        ArgumentNullException.ThrowIfNull(snapshot);
        ArgumentNullException.ThrowIfNull(pool);
        ArgumentNullException.ThrowIfNull(result);
        var colors = snapshot.Colors;
        var columnLimit = AnchorColumnLimit(snapshot.Width);
        for (var y = 0; y < snapshot.Height; y++)
        {
            for (var x = 0; x < columnLimit; x++)
            {
                var color = colors[snapshot.IndexOf(x, y)];
                if (color < 0)
                {
                    continue;
                }

                foreach (var pattern in patterns)
                {
                    if (Fits(snapshot, pattern, x, y, color))
                    {
                        result.Add(Build(board, snapshot, pool, pattern, x, y, color));
                    }
                }
            }
        }
    }

    private static bool Fits(ColorSnapshot snapshot, ShapePattern pattern, int x, int y, int color)
    {
        foreach (var (dx, dy) in pattern.Cells)
        {
            if (snapshot.Colors[snapshot.IndexOf(x + dx, y + dy)] != color)
            {
                return false;
            }
        }

        return true;
    }

    private Match Build(GameBoard board, ColorSnapshot snapshot, MatchPool pool, ShapePattern pattern, int x, int y, int color)
    {
        var match = pool.Take(type);
        match.AddTile(board.GetTile(x, y)!);
        foreach (var (dx, dy) in pattern.Cells)
        {
            match.AddTile(board.GetTile(x + dx, y + dy)!);
        }

        foreach (var (dx, dy, stepX, stepY) in pattern.Extensions)
        {
            ExtendWhileSameColor(board, snapshot, match, x + dx, y + dy, stepX, stepY, color);
        }

        return match;
    }
}
