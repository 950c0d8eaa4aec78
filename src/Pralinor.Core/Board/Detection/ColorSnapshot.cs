namespace Pralinor.Game.Common;

/// <summary>
/// The colour of every cell of the board at one moment: a candy's colour, or a negative value for an empty cell,
/// another piece, or the frame of <see cref="Frame"/> cells around the board, so the walks of the match and move
/// searches (which reach at most three cells past an anchor) need no bounds checks. Taken once per search; the
/// array is reused while the board keeps its size.
/// </summary>
public sealed class ColorSnapshot
{
    /// <summary>An empty cell, or a cell of the frame.</summary>
    public const int NoPiece = -2;

    /// <summary>A piece without a colour of its own: a block, a collectable, a colour bomb.</summary>
    public const int NotACandy = -1;

    /// <summary>The cells of frame on each side.</summary>
    public const int Frame = 3;

    private int[] colors = [];

    /// <summary>The colours, indexed by <see cref="IndexOf"/>.</summary>
    public int[] Colors => colors;

    /// <summary>The distance in the array from a cell to the one below it.</summary>
    public int Stride { get; private set; }

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>The index of board cell (x, y); x and y may lie up to <see cref="Frame"/> cells outside the board.</summary>
    public int IndexOf(int x, int y) => x + Frame + ((y + Frame) * Stride);

    /// <summary>Reads the colours of the board's grid as it is now.</summary>
    public void Take(GameBoard board)
    {
        ArgumentNullException.ThrowIfNull(board);
        Width = board.level.width;
        Height = board.level.height;
        var stride = Width + (2 * Frame);
        var size = stride * (Height + (2 * Frame));
        if (colors.Length != size || Stride != stride)
        {
            // The frame stays as it is made: every later snapshot of this size writes only the board's cells.
            colors = new int[size];
            Array.Fill(colors, NoPiece);
            Stride = stride;
        }

        var pieces = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(board.tiles);
        for (var y = 0; y < Height; y++)
        {
            var row = IndexOf(0, y);
            for (var x = 0; x < Width; x++)
            {
                var index = x + (y * Width);
                colors[row + x] = (index < pieces.Length ? pieces[index] : null) switch
                {
                    null => NoPiece,
                    Candy candy => (int)candy.color,
                    _ => NotACandy,
                };
            }
        }
    }
}
