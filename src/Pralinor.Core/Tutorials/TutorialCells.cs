/// <summary>The cell groups the catalogue lifts, in board coordinates (x = column, y = row from the top).</summary>
public static class TutorialCells
{
    /// <summary>The cells of row <paramref name="y"/> from column <paramref name="fromX"/> to <paramref name="toX"/>, both included.</summary>
    public static IEnumerable<(int x, int y)> Row(int y, int fromX, int toX) => Block(fromX, toX, y, y);

    /// <summary>Every cell of the rectangle, both ends included, row by row.</summary>
    public static IEnumerable<(int x, int y)> Block(int fromX, int toX, int fromY, int toY)
    {
        for (var y = fromY; y <= toY; y++)
        {
            for (var x = fromX; x <= toX; x++)
            {
                yield return (x, y);
            }
        }
    }

    /// <summary>The cells of the given columns from row <paramref name="fromY"/> to <paramref name="toY"/>, both included.</summary>
    public static IEnumerable<(int x, int y)> Columns(int[] columns, int fromY, int toY)
    {
        ArgumentNullException.ThrowIfNull(columns);
        foreach (var x in columns)
        {
            for (var y = fromY; y <= toY; y++)
            {
                yield return (x, y);
            }
        }
    }
}
