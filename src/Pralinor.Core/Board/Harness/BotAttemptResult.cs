namespace Pralinor.Game.Common;

/// <summary>
/// How one bot attempt at a level ended, as the game judged it (<see cref="LevelEnd"/>): won, with the stars of the
/// score after the end-of-level bonus candies were played, or lost; or stopped early when the bot was
/// <see cref="Stuck"/> (a loss). <see cref="MovesLeft"/> is the limit left when the game decided (seconds on a timed
/// level); <see cref="GoalsComplete"/> says, goal by goal in the level's order, which were complete at the end.
/// </summary>
public sealed record BotAttemptResult(bool Won, int Stars, int MovesLeft, int Score, int Turns, BotStuck Stuck,
    IReadOnlyList<bool> GoalsComplete);
