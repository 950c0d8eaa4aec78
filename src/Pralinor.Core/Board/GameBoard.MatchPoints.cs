namespace Pralinor.Game.Common;

public sealed partial class GameBoard
{
    /// <summary>
    /// The same-colour test all matching rests on: the cell holds a candy (plain, striped or wrapped) of the colour.
    /// Empty cells, cells outside the board, colour bombs, blocks and collectables never pass; cell layers play no part.
    /// </summary>
    public bool IsSameColor(int x, int y, CandyColor color) => GetTile(x, y) is Candy candy && candy.color == color;

    /// <summary>True when the cell holds a candy that lies on a row of three or more candies of its colour.</summary>
    public bool HasHorizontalMatch(int x, int y) => HasLineMatch(x, y, 1, 0);

    /// <summary>True when the cell holds a candy that lies on a column of three or more candies of its colour.</summary>
    public bool HasVerticalMatch(int x, int y) => HasLineMatch(x, y, 0, 1);

    /// <summary>True when the cell's candy lies on a line of three or more, across or down.</summary>
    public bool HasMatch(int x, int y) => HasHorizontalMatch(x, y) || HasVerticalMatch(x, y);

    private bool HasLineMatch(int x, int y, int stepX, int stepY)
    {
        if (GetTile(x, y) is not Candy candy)
        {
            return false;
        }

        var count = 1;
        for (int cx = x - stepX, cy = y - stepY; IsSameColor(cx, cy, candy.color); cx -= stepX, cy -= stepY)
        {
            count++;
        }

        for (int cx = x + stepX, cy = y + stepY; IsSameColor(cx, cy, candy.color); cx += stepX, cy += stepY)
        {
            count++;
        }

        return count >= 3;
    }
}
