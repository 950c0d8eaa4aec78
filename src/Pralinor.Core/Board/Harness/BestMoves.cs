using Pralinor.Core.Platform;

namespace Pralinor.Game.Common;

/// <summary>
/// The moves of the highest value offered since the last <see cref="Clear"/>, in the order offered, so a bot picks
/// fairly among ties. Reused from turn to turn: the simulator chooses thousands of moves.
/// </summary>
public sealed class BestMoves
{
    private readonly List<BoardMove> moves = [];
    private double bestValue = double.NegativeInfinity;

    public void Clear()
    {
        moves.Clear();
        bestValue = double.NegativeInfinity;
    }

    /// <summary>Keeps <paramref name="move"/> when its value ties the best so far; a higher value drops the others.</summary>
    public void Offer(BoardMove move, double value)
    {
        if (value > bestValue)
        {
            moves.Clear();
            bestValue = value;
        }

        if (value == bestValue)
        {
            moves.Add(move);
        }
    }

    /// <summary>One of the best moves, drawn from <paramref name="random"/>; null when none was offered.</summary>
    public BoardMove? Pick(GameRandom random)
    {
        ArgumentNullException.ThrowIfNull(random);
        return moves.Count == 0 ? null : random.Pick(moves);
    }
}
