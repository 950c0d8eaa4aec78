namespace Pralinor.Game.Common;

/// <summary>
/// How one bot attempt at a level ended: won (every goal complete) with its stars, or lost when the limit ran out
/// (or, <see cref="Stuck"/>, when the board offered no usable move at all). <see cref="MovesLeft"/> counts seconds on a
/// timed level.
/// </summary>
public sealed record BotAttemptResult(bool Won, int Stars, int MovesLeft, int Score, int Turns, bool Stuck);
