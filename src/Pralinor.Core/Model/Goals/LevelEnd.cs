namespace Pralinor.Game.Common;

/// <summary>
/// The game's one answer to "is the level won, lost, or does play go on?". The game scene asks it each time the
/// board reports a turn end, and the bots judge their attempts by the same answer at the same moments, so a
/// simulated win is a win the player would have been given.
/// </summary>
public static class LevelEnd
{
    /// <summary>
    /// Won when every goal of <paramref name="level"/> is complete in <paramref name="state"/>, even when the
    /// limit ran out in the same turn; lost when <paramref name="limitLeft"/> (moves, or seconds on a timed level)
    /// is 0 or less with a goal unmet; otherwise play goes on.
    /// </summary>
    public static LevelVerdict Decide(Level level, GameState state, int limitLeft)
    {
        ArgumentNullException.ThrowIfNull(level);
        ArgumentNullException.ThrowIfNull(state);
        foreach (var goal in level.goals)
        {
            if (!goal.IsComplete(state, level))
            {
                return limitLeft <= 0 ? LevelVerdict.Lost : LevelVerdict.GoesOn;
            }
        }

        return LevelVerdict.Won;
    }
}
