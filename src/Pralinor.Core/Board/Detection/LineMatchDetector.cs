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

    public override List<Match> DetectMatches(GameBoard board)
    {
        ArgumentNullException.ThrowIfNull(board);
        var result = new List<Match>();
        var lines = alongRows ? board.level.height : board.level.width;
        var length = alongRows ? board.level.width : board.level.height;
        var (stepX, stepY) = alongRows ? (1, 0) : (0, 1);
        for (var line = 0; line < lines; line++)
        {
            var position = 0;
            while (position < length - 2)
            {
                var (x, y) = alongRows ? (position, line) : (line, position);
                if (board.GetTile(x, y) is Candy candy
                    && board.IsSameColor(x + stepX, y + stepY, candy.color)
                    && board.IsSameColor(x + (2 * stepX), y + (2 * stepY), candy.color))
                {
                    var match = new Match(type);
                    ExtendWhileSameColor(board, match, x, y, stepX, stepY, candy.color);
                    result.Add(match);
                    position += match.tiles.Count;
                }
                else
                {
                    position++;
                }
            }
        }

        return result;
    }
}
