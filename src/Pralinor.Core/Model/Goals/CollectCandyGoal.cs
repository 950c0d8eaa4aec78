namespace Pralinor.Game.Common;

public class CollectCandyGoal : Goal
{
    public CandyColor candyType;
    public int amount;

    public override bool IsComplete(GameState state, Level level) =>
        state.collectedCandies.GetValueOrDefault(candyType) >= GetCount(level);

    /// <summary>Without a stored target, the level's fixed candies of the colour are the target.</summary>
    public override int GetCount(Level level)
    {
        if (amount <= 0)
        {
            var wanted = candyType.ToCandyType();
            amount = level.tiles.Count(tile => tile is CandyTile candy && candy.type == wanted);
        }

        return amount;
    }

    public override string ToString() => "Collect " + amount + " " + candyType;
}
