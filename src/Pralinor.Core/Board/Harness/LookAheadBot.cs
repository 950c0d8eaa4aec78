using Pralinor.Core.Platform;

namespace Pralinor.Game.Common;

/// <summary>
/// The careful player, the ceiling of a level's difficulty: plays every usable move on an exact copy of the attempt
/// (<see cref="BotAttempt.Copies"/>) to the end of its turn and makes the one whose result is best: a win first (the
/// most moves left), then the most progress towards the goals, then the highest score. Ties are broken by its own
/// generator. A choice copies the whole attempt once per candidate, so it is far slower than the other bots.
/// </summary>
public sealed class LookAheadBot(GameRandom random) : IBot
{
    private readonly GameRandom random = random ?? throw new ArgumentNullException(nameof(random));
    private readonly BestMoves best = new();

    // The copies of the attempt this bot plays, kept from turn to turn so their tables keep their room.
    private ObjectGraphCopies? copies;
    private BotAttempt? copied;

    public BoardMove? Choose(BotAttempt attempt)
    {
        ArgumentNullException.ThrowIfNull(attempt);
        if (!ReferenceEquals(copied, attempt))
        {
            copies = attempt.Copies();
            copied = attempt;
        }

        best.Clear();
        var first = true;
        foreach (var move in UsableMoves.Of(attempt.Board))
        {
            // The attempt has moved on since the last turn's copies: the first copy of a turn walks it afresh, the
            // others repeat that walk's record.
            var copy = (BotAttempt)(first ? copies!.Walk() : copies!.Make());
            first = false;
            best.Offer(move, copy.PlayMove(move) ? Value(copy) : double.MinValue);
        }

        return best.Pick(random);
    }

    // A win outranks any progress; progress (each goal's share done, at most 1) outranks any score.
    private static double Value(BotAttempt copy)
    {
        var board = copy.Board;
        if (copy.Verdict == LevelVerdict.Won)
        {
            return 1e9 + copy.LimitLeft;
        }

        var progress = 0.0;
        foreach (var goal in board.level.goals)
        {
            progress += GoalProgress.Of(goal, board.gameState, board.level);
        }

        return (progress * 1e6) + Math.Min(board.gameState.score, 999_999);
    }
}
