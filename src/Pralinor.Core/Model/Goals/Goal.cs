namespace Pralinor.Game.Common;

/// <summary>One condition of a level; all goals of a level must be complete to win.</summary>
public abstract class Goal
{
    /// <summary>Whether the counters of the level in play meet this goal. Looks up the goal's own kind only.</summary>
    public abstract bool IsComplete(GameState state, Level level);

    /// <summary>The goal's target. Counting goals with no stored target work it out from the level once and cache it.</summary>
    public abstract int GetCount(Level level);
}
