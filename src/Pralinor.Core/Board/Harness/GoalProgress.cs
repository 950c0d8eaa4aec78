namespace Pralinor.Game.Common;

/// <summary>How far a goal is on its way, for a bot weighing its moves.</summary>
public static class GoalProgress
{
    /// <summary>
    /// 1 for a complete goal; for a counting goal the share of its target counted so far; 0 for an unmet goal
    /// without a count (clear all of the chocolate or the poisoned ice).
    /// </summary>
    public static double Of(Goal goal, GameState state, Level level)
    {
        ArgumentNullException.ThrowIfNull(goal);
        ArgumentNullException.ThrowIfNull(state);
        if (goal.IsComplete(state, level))
        {
            return 1;
        }

        var counted = goal switch
        {
            ReachScoreGoal => state.score,
            CollectCandyGoal candy => state.collectedCandies.GetValueOrDefault(candy.candyType),
            CollectElementGoal element => state.collectedElements.GetValueOrDefault(element.elementType),
            CollectSpecialBlockGoal block => state.collectedSpecialBlocks.GetValueOrDefault(block.specialBlockType),
            CollectCollectableGoal collectable => state.collectedCollectables.GetValueOrDefault(collectable.collectableType),
            CollectCandyFromLampGoal => state.collectedCandiesFromLamp,
            _ => 0,
        };
        var target = goal.GetCount(level);
        return target <= 0 ? 0 : Math.Min(1, counted / (double)target);
    }
}
