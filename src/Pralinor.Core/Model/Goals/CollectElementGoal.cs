/*
 * Holds a level goal met when the tally for elementType reaches the stored or counted target.
 */
namespace Pralinor.Game.Common;

public class CollectElementGoal : Goal
{
    public ElementType elementType;
    public int amount;

    public override bool IsComplete(GameState state, Level level) =>
        state.collectedElements.GetValueOrDefault(elementType) >= GetCount(level);

    public override int GetCount(Level level)
    {
        if (amount <= 0)
        {
            // The null test must precede the elementType read; for Syrup1, three Syrup1 and two
            // Syrup2 tiles give 5.
            amount = level.tiles.Count(tile => tile is not null && GoalFamilies.ElementCountsFor(elementType, tile.elementType));
        }

        return amount;
    }

    public override string ToString() => "Collect " + amount + " " + elementType;
}
