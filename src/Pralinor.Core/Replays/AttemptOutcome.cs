using Pralinor.Game.Common;

namespace Pralinor.Core.Replays;

/// <summary>Where an attempt stands: the grid in <see cref="TextGrid"/> tokens, the score, the limit left and the moves made.</summary>
public sealed record AttemptOutcome(string Board, int Score, int CurrentLimit, int Moves)
{
    /// <summary>The board's state now; <paramref name="moves"/> is the number of moves the host counted.</summary>
    public static AttemptOutcome Of(GameBoard board, int moves)
    {
        ArgumentNullException.ThrowIfNull(board);
        return new AttemptOutcome(TextGrid.Render(board), board.gameState.score, board.currentLimit, moves);
    }

    /// <summary>One line per value that differs from <paramref name="actual"/>; for the board, each row that differs.</summary>
    public IReadOnlyList<string> DifferencesFrom(AttemptOutcome actual)
    {
        ArgumentNullException.ThrowIfNull(actual);
        var differences = new List<string>();
        AddIfDifferent(differences, "score", Score, actual.Score);
        AddIfDifferent(differences, "currentLimit", CurrentLimit, actual.CurrentLimit);
        AddIfDifferent(differences, "moves", Moves, actual.Moves);
        BoardRows.AddDifferences(differences, Board, actual.Board);

        return differences;
    }

    private static void AddIfDifferent(List<string> differences, string name, int expected, int actual)
    {
        if (expected != actual)
        {
            differences.Add(name + ": expected " + expected + ", got " + actual);
        }
    }
}
