namespace Pralinor.Game.Common;

/// <summary>
/// Collects runs of three or more candies of one colour along every row or every column. A run gives one match
/// of all its pieces, and two runs of one line never share a piece.
/// </summary>
public abstract class LineMatchDetector : MatchDetector
{
    private readonly MatchType type;
    private readonly bool alongRows;

    protected LineMatchDetector(MatchType type, bool alongRows)
    {
        this.type = type;
        this.alongRows = alongRows;
    }

    public override void Collect(GameBoard board, ColorSnapshot snapshot, MatchPool pool, List<Match> result)
    {
        ArgumentNullException.ThrowIfNull(snapshot);
        ArgumentNullException.ThrowIfNull(pool);
        ArgumentNullException.ThrowIfNull(result);
        var colors = snapshot.Colors;
        var lines = alongRows ? snapshot.Height : snapshot.Width;
        var length = alongRows ? snapshot.Width : snapshot.Height;
        var (stepX, stepY) = alongRows ? (1, 0) : (0, 1);
        var step = alongRows ? 1 : snapshot.Stride;
        for (var line = 0; line < lines; line++)
        {
            // Each cell is read once: a run shorter than three is passed over whole (no line can start inside it),
            // and the frame past the line's end holds no colour, so a run stops there.
            var position = 0;
            while (position < length - 2)
            {
                var (x, y) = alongRows ? (position, line) : (line, position);
                var cell = snapshot.IndexOf(x, y);
                var color = colors[cell];
                var run = 1;
                if (color >= 0)
                {
                    while (colors[cell + (run * step)] == color)
                    {
                        run++;
                    }
                }

                if (run >= 3)
                {
                    var match = pool.Take(type);
                    ExtendWhileSameColor(board, snapshot, match, x, y, stepX, stepY, color);
                    result.Add(match);
                    position += match.tiles.Count;
                }
                else
                {
                    position += run;
                }
            }
        }
    }
}
