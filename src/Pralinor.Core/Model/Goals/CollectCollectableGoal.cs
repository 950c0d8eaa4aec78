/*
 * Compares the tally of one collectable kind with a target that is stored or counted from the
 * level's tiles.
 */
namespace Pralinor.Game.Common;

public class CollectCollectableGoal : Goal
{
    public CollectableType collectableType;
    public int amount;

    public override bool IsComplete(GameState state, Level level) =>
        state.collectedCollectables.GetValueOrDefault(collectableType) >= GetCount(level);

    public override int GetCount(Level level)
    {
        // The count is cached in amount, so later tile changes don't move a positive target; a
        // count of 0 is redone each call.
        if (amount <= 0)
        {
            amount = level.tiles.Count(tile =>
                tile is CollectableTile collectable && GoalFamilies.CollectableCountsFor(collectableType, collectable.type));
        }

        return amount;
    }

    public override string ToString() => "Collect " + amount + " " + collectableType;
}
