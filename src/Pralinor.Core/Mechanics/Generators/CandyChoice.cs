using Pralinor.Game.Common;

namespace Assets.Sugarloom3Kit.Common.Mechanics;

/// <summary>The generators' way of choosing pieces to convert: distinct candidates drawn uniformly at random.</summary>
public static class CandyChoice
{
    /// <summary>
    /// Draws uniformly random candidates and keeps each new one, until <paramref name="wanted"/> are chosen, every
    /// candidate is, or <paramref name="mayChooseMore"/> (asked with the number chosen so far) says no. The order is
    /// the order of choosing.
    /// </summary>
    public static List<T> Choose<T>(GameBoard gameBoard, IReadOnlyList<T> candidates, int wanted, Func<int, bool>? mayChooseMore = null)
        where T : class
    {
        var chosen = new List<T>();
        Choose(gameBoard, candidates, wanted, chosen, mayChooseMore);
        return chosen;
    }

    /// <summary><see cref="Choose{T}(GameBoard, IReadOnlyList{T}, int, Func{int, bool}?)"/> into <paramref name="chosen"/>, emptied first.</summary>
    public static void Choose<T>(GameBoard gameBoard, IReadOnlyList<T> candidates, int wanted, List<T> chosen, Func<int, bool>? mayChooseMore = null)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(gameBoard);
        ArgumentNullException.ThrowIfNull(candidates);
        ArgumentNullException.ThrowIfNull(chosen);
        chosen.Clear();
        while (chosen.Count < wanted && chosen.Count < candidates.Count && (mayChooseMore is null || mayChooseMore(chosen.Count)))
        {
            var pick = candidates[gameBoard.RandomRange(0, candidates.Count)];
            if (!chosen.Contains(pick))
            {
                chosen.Add(pick);
            }
        }
    }

    /// <summary>Every piece of the grid that has a candy part (plain, striped or wrapped) and passes <paramref name="filter"/>.</summary>
    public static List<Candy> CandiesOnBoard(GameBoard gameBoard, Func<Candy, bool>? filter = null)
    {
        ArgumentNullException.ThrowIfNull(gameBoard);
        var candies = new List<Candy>(gameBoard.tiles.Count);
        CandiesOnBoard(gameBoard, candies, filter);
        return candies;
    }

    /// <summary><see cref="CandiesOnBoard(GameBoard, Func{Candy, bool}?)"/> into <paramref name="candies"/>, emptied first.</summary>
    public static void CandiesOnBoard(GameBoard gameBoard, List<Candy> candies, Func<Candy, bool>? filter = null)
    {
        ArgumentNullException.ThrowIfNull(gameBoard);
        ArgumentNullException.ThrowIfNull(candies);
        candies.Clear();
        foreach (var piece in gameBoard.tiles)
        {
            if (piece is Candy candy && (filter is null || filter(candy)))
            {
                candies.Add(candy);
            }
        }

    }

    /// <summary>
    /// True while the chosen candy still stands in its cell of the same level: a cascade between choosing and
    /// converting may have destroyed it, and its pool may have handed it out again.
    /// </summary>
    public static bool StillInItsCell(GameBoard gameBoard, Tile candy)
    {
        ArgumentNullException.ThrowIfNull(gameBoard);
        ArgumentNullException.ThrowIfNull(candy);
        return !candy.IsInPool && ReferenceEquals(gameBoard.GetTile(candy.x, candy.y), candy);
    }
}
