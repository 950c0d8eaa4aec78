namespace Pralinor.Game.Common;

/// <summary>A player for simulations: chooses the next move of an attempt whose board has settled.</summary>
public interface IBot
{
    /// <summary>
    /// The move to make on <paramref name="attempt"/>'s settled board, or null when no usable move exists. Must
    /// leave the attempt's board and its random draws as they were, so the attempt stays reproducible from its
    /// seed and its moves.
    /// </summary>
    BoardMove? Choose(BotAttempt attempt);
}
