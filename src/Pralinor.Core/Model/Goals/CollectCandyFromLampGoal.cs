/*
 * Met once the lamp counter reaches the stored amount; the level is ignored, so a zero target is
 * already complete.
 */
namespace Pralinor.Game.Common;

public class CollectCandyFromLampGoal : Goal
{
    public int amount;

    public override bool IsComplete(GameState state, Level level) => state.collectedCandiesFromLamp >= amount;

    public override int GetCount(Level level) => amount;

    public override string ToString() => "Collect " + amount + " from lamp";
}
