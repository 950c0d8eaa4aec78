using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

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
    private int[] swapSearchScratch = [];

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
                FindPossibleSwaps(possibleSwapList, swapSearchColors, swapSearchTiles, ref swapSearchScratch);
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
        var cells = CollectionsMarshal.AsSpan(tiles);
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
        var scratch = Array.Empty<int>();
        FindPossibleSwaps(swaps, colorSnapshot, [.. tiles], ref scratch);
        return swaps;
    }

    // The search works on colour bits (one bit per candy colour, none for anything else) read without bounds
    // checks: every cell it reads lies at most three cells past a board cell, inside the snapshot's frame. It first
    // notes, for each cell and each side a piece could come in from, the colours that would complete a line there;
    // each pair then costs two tests of those notes, which the pairs of a cell share.
    private static void FindPossibleSwaps(List<Swap> swaps, ColorSnapshot colorSnapshot, Tile?[] tiles, ref int[] scratch)
    {
        swaps.Clear();
        var width = colorSnapshot.Width;
        var height = colorSnapshot.Height;
        var stride = colorSnapshot.Stride;
        var size = colorSnapshot.Colors.Length;
        if (scratch.Length != 5 * size)
        {
            scratch = new int[5 * size];
        }

        ref var colors = ref MemoryMarshal.GetArrayDataReference(colorSnapshot.Colors);
        ref var bits = ref MemoryMarshal.GetArrayDataReference(scratch);
        ref var fromLeft = ref Unsafe.Add(ref bits, size);
        ref var fromRight = ref Unsafe.Add(ref bits, 2 * size);
        ref var fromAbove = ref Unsafe.Add(ref bits, 3 * size);
        ref var fromBelow = ref Unsafe.Add(ref bits, 4 * size);
        for (var cell = 0; cell < size; cell++)
        {
            // The colours are the six candy colours, so each has a bit of its own.
            var color = At(ref colors, cell);
            At(ref bits, cell) = color >= 0 ? 1 << color : 0;
        }

        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var cell = colorSnapshot.IndexOf(x, y);
                var (left, right) = (At(ref bits, cell - 1), At(ref bits, cell + 1));
                var (up, down) = (At(ref bits, cell - stride), At(ref bits, cell + stride));
                var column = (up & down) | (down & At(ref bits, cell + (2 * stride))) | (up & At(ref bits, cell - (2 * stride)));
                var row = (left & right) | (right & At(ref bits, cell + 2)) | (left & At(ref bits, cell - 2));
                At(ref fromLeft, cell) = column | (right & At(ref bits, cell + 2));
                At(ref fromRight, cell) = column | (left & At(ref bits, cell - 2));
                At(ref fromAbove, cell) = row | (down & At(ref bits, cell + (2 * stride)));
                At(ref fromBelow, cell) = row | (up & At(ref bits, cell - (2 * stride)));
            }
        }

        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var cell = colorSnapshot.IndexOf(x, y);
                if (At(ref colors, cell) == ColorSnapshot.NoPiece)
                {
                    continue;
                }

                // The piece here moves right or down into the partner's cell and the partner comes in from that side.
                if (x < width - 1 && At(ref colors, cell + 1) != ColorSnapshot.NoPiece
                    && MatchesAfterExchange(ref colors, ref bits, cell, 1, stride, At(ref fromLeft, cell + 1), At(ref fromRight, cell)))
                {
                    swaps.Add(new Swap(tiles[x + (y * width)]!, tiles[x + 1 + (y * width)]!));
                }

                if (y < height - 1 && At(ref colors, cell + stride) != ColorSnapshot.NoPiece
                    && MatchesAfterExchange(ref colors, ref bits, cell, stride, stride, At(ref fromAbove, cell + stride), At(ref fromBelow, cell)))
                {
                    swaps.Add(new Swap(tiles[x + (y * width)]!, tiles[x + ((y + 1) * width)]!));
                }
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static ref int At(ref int cells, int cell) => ref Unsafe.Add(ref cells, cell);

    // A colour that moves into a cell makes a line there with two more of its colour beyond it, or on either side
    // across; the cell it left holds the other colour, so no line runs back through it. intoSecond holds the colours
    // that complete a line in the second cell when a piece comes in from the first, intoFirst the other way round.
    // The step leads from the first cell to the second: 1 across, the stride down.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool MatchesAfterExchange(ref int colors, ref int bits, int first, int step, int stride, int intoSecond, int intoFirst)
    {
        var second = first + step;
        if (At(ref colors, first) == At(ref colors, second))
        {
            // Nothing changes: a line is there already or not at all.
            return IsOnLine(ref colors, first, stride) || IsOnLine(ref colors, second, stride);
        }

        return ((At(ref bits, first) & intoSecond) | (At(ref bits, second) & intoFirst)) != 0;
    }

    private static bool IsOnLine(ref int colors, int cell, int stride)
    {
        var color = At(ref colors, cell);
        return color >= 0 && (RunLength(ref colors, cell, color, 1) >= 3 || RunLength(ref colors, cell, color, stride) >= 3);
    }

    // The frame holds no colour, so a run stops at the board's edge.
    private static int RunLength(ref int colors, int cell, int color, int step)
    {
        var count = 1;
        for (var other = cell - step; At(ref colors, other) == color; other -= step)
        {
            count++;
        }

        for (var other = cell + step; At(ref colors, other) == color; other += step)
        {
            count++;
        }

        return count;
    }
}
