namespace Pralinor.Game.Common;

public sealed partial class GameBoard
{
    /// <summary>
    /// Every pair of neighbouring pieces whose exchange would put one of the two cells on a line of three or
    /// more, in row-major order, the right neighbour before the lower one. The exchange is tried in the grid only
    /// (the pieces' own fields and views are not touched) and the grid is exactly as before when this returns.
    /// </summary>
    public List<Swap> DetectPossibleSwaps()
    {
        var swaps = new List<Swap>();
        var width = level.width;
        var height = level.height;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                if (GetTile(x, y) is not { } piece)
                {
                    continue;
                }

                if (x < width - 1)
                {
                    TrySwap(piece, x, y, x + 1, y, swaps);
                }

                if (y < height - 1)
                {
                    TrySwap(piece, x, y, x, y + 1, swaps);
                }
            }
        }

        return swaps;
    }

    private void TrySwap(Tile piece, int x, int y, int otherX, int otherY, List<Swap> swaps)
    {
        if (GetTile(otherX, otherY) is not { } other)
        {
            return;
        }

        SetTile(other, x, y);
        SetTile(piece, otherX, otherY);
        if (HasMatch(x, y) || HasMatch(otherX, otherY))
        {
            swaps.Add(new Swap(piece, other));
        }

        SetTile(piece, x, y);
        SetTile(other, otherX, otherY);
    }
}
