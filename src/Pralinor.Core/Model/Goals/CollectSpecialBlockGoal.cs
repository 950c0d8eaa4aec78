namespace Pralinor.Game.Common;

public class CollectSpecialBlockGoal : Goal
{
    public SpecialBlockType specialBlockType;
    public int amount;

    public override bool IsComplete(GameState state, Level level) =>
        state.collectedSpecialBlocks.GetValueOrDefault(specialBlockType) >= GetCount(level);

    public override int GetCount(Level level)
    {
        if (amount <= 0)
        {
            amount = CountTargets(level);
        }

        return amount;
    }

    private int CountTargets(Level level)
    {
        var matching = level.tiles.Count(tile =>
            tile is SpecialBlockTile block && GoalFamilies.BlockCountsFor(specialBlockType, block.type));
        if (GoalFamilies.IsHoneycomb(specialBlockType))
        {
            // Only the share of honeycombs that start filled is asked for; single precision keeps the
            // rounding of existing level data (10 cells at 55 % ask for 5).
            return (int)MathF.Floor(matching / 100f * level.honeycombFilledShare);
        }

        // A syrup generator covers four cells.
        return specialBlockType == SpecialBlockType.SyrupGenerator ? matching / 4 : matching;
    }

    public override string ToString() => "Collect " + amount + " " + specialBlockType;
}
