namespace Pralinor.Game.Common;

public sealed partial class GameBoard
{
    // The list every reader shares, and the grid as it stood at the last update, searched only when the list is
    // next read: a turn updates the list after the swap and after every gravity pass, but only the last update
    // before a read counts, and the search costs several times the copy.
    private readonly List<Swap> possibleSwapList = [];
    private readonly ColorSnapshot swapSearchColors = new();
    private Tile?[] swapSearchTiles = [];
    private bool swapSearchPending;

#pragma warning disable IDE1006 // given name of the game
    /// <summary>
    /// The swaps that would make a match on the grid as it stood at the last <see cref="UpdatePossibleSwaps"/>; the
    /// one list, refilled in place.
    /// </summary>
    public List<Swap> possibleSwaps
    {
        get
        {
            if (swapSearchPending)
            {
                swapSearchPending = false;
                FindPossibleSwaps(possibleSwapList, swapSearchColors, swapSearchTiles);
            }

            return possibleSwapList;
        }
    }
#pragma warning restore IDE1006

    /// <summary>
    /// Records the grid as it is now as the one <see cref="possibleSwaps"/> describes (see
    /// <see cref="DetectPossibleSwaps"/>); called whenever the grid has changed in a way a player could see. The
    /// search itself waits for the next read, so updates nobody reads cost only the copy of the grid.
    /// </summary>
    public void UpdatePossibleSwaps()
    {
        swapSearchColors.Take(this);
        var count = level.width * level.height;
        if (swapSearchTiles.Length != count)
        {
            swapSearchTiles = new Tile?[count];
        }

        // One block copy: the search array is of the grid's own element type, so no store is checked one by one.
        var cells = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(tiles);
        var copied = Math.Min(count, cells.Length);
        cells[..copied].CopyTo(swapSearchTiles);
        Array.Clear(swapSearchTiles, copied, count - copied);

        swapSearchPending = true;
    }

    private void ForgetPossibleSwaps()
    {
        swapSearchPending = false;
        possibleSwapList.Clear();
    }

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
        colorSnapshot.Take(this);
        FindPossibleSwaps(swaps, colorSnapshot, [.. tiles]);
        return swaps;
    }

    private static void FindPossibleSwaps(List<Swap> swaps, ColorSnapshot colorSnapshot, Tile?[] tiles)
    {
        swaps.Clear();
        var width = colorSnapshot.Width;
        var height = colorSnapshot.Height;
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

                if (x < width - 1 && colors[cell + 1] != ColorSnapshot.NoPiece && MatchesAfterExchange(colors, cell, 1, stride))
                {
                    swaps.Add(new Swap(tiles[x + (y * width)]!, tiles[x + 1 + (y * width)]!));
                }

                if (y < height - 1 && colors[cell + stride] != ColorSnapshot.NoPiece && MatchesAfterExchange(colors, cell, stride, stride))
                {
                    swaps.Add(new Swap(tiles[x + (y * width)]!, tiles[x + ((y + 1) * width)]!));
                }
            }
        }
    }

    // The cells around the pair are read as they stand, without making the exchange: the colour that moves into a
    // cell makes a line there with two more of its colour beyond it, or on either side across, and the cell it left
    // holds the other colour, so no line runs back through it. The test has no branches: the colours are random,
    // and so would be the branches. The step leads from the first cell to the second: 1 across, the stride down.
    private static bool MatchesAfterExchange(int[] colors, int first, int step, int stride)
    {
        var second = first + step;
        var (moved, back) = (colors[first], colors[second]);
        if (moved == back)
        {
            // Nothing changes: a line is there already or not at all.
            return IsOnLine(colors, first, stride) || IsOnLine(colors, second, stride);
        }

        var across = step == 1 ? stride : 1;
        return LineAfterMove(colors, second, moved, step, across) | LineAfterMove(colors, first, back, -step, across);
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    private static bool LineAfterMove(int[] colors, int cell, int color, int onward, int across) =>
        (color >= 0)
        & (((colors[cell + onward] == color) & (colors[cell + (2 * onward)] == color))
            | ((colors[cell - across] == color) & (colors[cell + across] == color))
            | ((colors[cell + across] == color) & (colors[cell + (2 * across)] == color))
            | ((colors[cell - across] == color) & (colors[cell - (2 * across)] == color)));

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
