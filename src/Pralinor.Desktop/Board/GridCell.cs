namespace Pralinor.Desktop.Board;

/// <summary>A cell on or around the board grid: column from the left, row from the top; frame pieces lie outside the grid.</summary>
internal readonly record struct GridCell(int Column, int Row)
{
    /// <summary>Shares a side with the other cell; which neighbours may really swap is the board's to say.</summary>
    public bool Touches(GridCell other) => Math.Abs(Column - other.Column) + Math.Abs(Row - other.Row) == 1;
}
