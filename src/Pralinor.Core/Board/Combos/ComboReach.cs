namespace Pralinor.Game.Common;

/// <summary>
/// The pieces a line or square combo reaches, each once, in the order they are collected, with the stripe effects
/// shown as the lines are collected. Rows and columns outside the board add nothing.
/// </summary>
public sealed class ComboReach
{
    private readonly GameBoard board;
    private readonly FxPool fxPool;
    private readonly List<Tile> pieces = [];

    public ComboReach(GameBoard board, FxPool fxPool)
    {
        ArgumentNullException.ThrowIfNull(board);
        ArgumentNullException.ThrowIfNull(fxPool);
        this.board = board;
        this.fxPool = fxPool;
    }

    /// <summary>True when the reach collects on <paramref name="board"/> and shows its stripes from <paramref name="fxPool"/>.</summary>
    public bool IsFor(GameBoard board, FxPool fxPool) => ReferenceEquals(this.board, board) && ReferenceEquals(this.fxPool, fxPool);

    /// <summary>Forgets the pieces reached so far, to collect again.</summary>
    public void Clear() => pieces.Clear();

    /// <summary>Every piece of the rows from <paramref name="first"/> to <paramref name="last"/>, each row left to right, each piece under a horizontal stripe.</summary>
    public void AddRows(int first, int last)
    {
        for (var y = Math.Max(first, 0); y <= Math.Min(last, board.level.height - 1); y++)
        {
            AddLine(0, y, 1, 0, board.level.width, EffectNames.HorizontalStripedCandyExplosion);
        }
    }

    /// <summary>
    /// Every piece of the columns from <paramref name="first"/> to <paramref name="last"/>, each column top to bottom,
    /// that is not already reached; the vertical stripe shows on every piece of the columns, reached before or not.
    /// </summary>
    public void AddColumns(int first, int last)
    {
        for (var x = Math.Max(first, 0); x <= Math.Min(last, board.level.width - 1); x++)
        {
            AddLine(x, 0, 0, 1, board.level.height, EffectNames.VerticalStripedCandyExplosion);
        }
    }

    /// <summary>Every piece of the square of cells from (left, top) to (right, bottom), row by row.</summary>
    public void AddSquare(int left, int top, int right, int bottom)
    {
        for (var y = top; y <= bottom; y++)
        {
            for (var x = left; x <= right; x++)
            {
                if (board.GetTile(x, y) is { } piece)
                {
                    Add(piece);
                }
            }
        }
    }

    /// <summary>Destroys every reached piece in order; the two swapped pieces do not fire their own patterns.</summary>
    public void ExplodeAll(Tile[] swapped)
    {
        foreach (var piece in pieces)
        {
            board.ExplodeTileNonRecursive(piece, swapped);
        }
    }

    private void AddLine(int x, int y, int stepX, int stepY, int length, string stripe)
    {
        for (var step = 0; step < length; step++, x += stepX, y += stepY)
        {
            if (board.GetTile(x, y) is { } piece)
            {
                fxPool.Show(stripe, board.GetCellPosition(x, y));
                Add(piece);
            }
        }
    }

    private void Add(Tile piece)
    {
        if (!pieces.Contains(piece))
        {
            pieces.Add(piece);
        }
    }
}
