namespace Pralinor.Game.Common;

public sealed partial class GameBoard
{
    /// <summary>
    /// Searches the grid again and refills <see cref="possibleSwaps"/> in place with the result (see
    /// <see cref="DetectPossibleSwaps"/>); called whenever the grid has changed in a way a player could see, so every
    /// reader shares the one list and no search makes a copy.
    /// </summary>
    public void UpdatePossibleSwaps() => FindPossibleSwaps(possibleSwaps);

    /// <summary>
    /// Every pair of neighbouring pieces whose exchange would put one of the two cells on a line of three or
    /// more, in row-major order, the right neighbour before the lower one, in a new list the caller keeps (for
    /// checks that compare it with <see cref="possibleSwaps"/>). Only the same-colour test decides a line, so the
    /// exchange is tried on a snapshot of the cells' colours (the one the match search uses): the grid, the pieces and
    /// their views are never touched.
    /// </summary>
    public List<Swap> DetectPossibleSwaps()
    {
        var swaps = new List<Swap>();
        FindPossibleSwaps(swaps);
        return swaps;
    }

    private void FindPossibleSwaps(List<Swap> swaps)
    {
        swaps.Clear();
        var width = level.width;
        var height = level.height;
        colorSnapshot.Take(this);
        var colors = colorSnapshot.Colors;
        var stride = colorSnapshot.Stride;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var cell = colorSnapshot.IndexOf(x, y);
                if (colors[cell] == ColorSnapshot.NoPiece)
                {
                    continue;
                }

                if (x < width - 1 && colors[cell + 1] != ColorSnapshot.NoPiece && MatchesAfterExchange(colors, cell, cell + 1, stride))
                {
                    swaps.Add(new Swap(tiles[x + (y * width)]!, tiles[x + 1 + (y * width)]!));
                }

                if (y < height - 1 && colors[cell + stride] != ColorSnapshot.NoPiece && MatchesAfterExchange(colors, cell, cell + stride, stride))
                {
                    swaps.Add(new Swap(tiles[x + (y * width)]!, tiles[x + ((y + 1) * width)]!));
                }
            }
        }
    }

    private static bool MatchesAfterExchange(int[] colors, int first, int second, int stride)
    {
        (colors[first], colors[second]) = (colors[second], colors[first]);
        var matches = IsOnLine(colors, first, stride) || IsOnLine(colors, second, stride);
        (colors[first], colors[second]) = (colors[second], colors[first]);
        return matches;
    }

    private static bool IsOnLine(int[] colors, int cell, int stride)
    {
        var color = colors[cell];
        return color >= 0 && (RunLength(colors, cell, color, 1) >= 3 || RunLength(colors, cell, color, stride) >= 3);
    }

    private static int RunLength(int[] colors, int cell, int color, int step)
    {
        var count = 1;
        for (var other = cell - step; colors[other] == color; other -= step)
        {
            count++;
        }

        for (var other = cell + step; colors[other] == color; other += step)
        {
            count++;
        }

        return count;
    }
}
