using Pralinor.Core.Platform;

namespace Pralinor.Game.Common;

/// <summary>
/// The careless player, the floor of a level's difficulty: any usable move, chosen uniformly by its own generator
/// (never the board's).
/// </summary>
public sealed class RandomBot(GameRandom random) : IBot
{
    private readonly GameRandom random = random ?? throw new ArgumentNullException(nameof(random));

    public BoardMove? Choose(BotAttempt attempt)
    {
        ArgumentNullException.ThrowIfNull(attempt);
        var moves = UsableMoves.Of(attempt.Board);
        return moves.Count == 0 ? null : random.Pick(moves);
    }
}
