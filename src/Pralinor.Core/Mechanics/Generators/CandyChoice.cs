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
        ArgumentNullException.ThrowIfNull(gameBoard);
        ArgumentNullException.ThrowIfNull(candidates);
        var chosen = new List<T>();
        while (chosen.Count < wanted && chosen.Count < candidates.Count && (mayChooseMore is null || mayChooseMore(chosen.Count)))
        {
            var pick = candidates[gameBoard.RandomRange(0, candidates.Count)];
            if (!chosen.Contains(pick))
            {
                chosen.Add(pick);
            }
        }

        return chosen;
    }

    /// <summary>Every piece of the grid that has a candy part (plain, striped or wrapped) and passes <paramref name="filter"/>.</summary>
    public static List<Candy> CandiesOnBoard(GameBoard gameBoard, Func<Candy, bool>? filter = null)
    {
        ArgumentNullException.ThrowIfNull(gameBoard);
        var candies = new List<Candy>(gameBoard.tiles.Count);
        foreach (var piece in gameBoard.tiles)
        {
            if (piece is Candy candy && (filter is null || filter(candy)))
            {
                candies.Add(candy);
            }
        }

        return candies;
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
