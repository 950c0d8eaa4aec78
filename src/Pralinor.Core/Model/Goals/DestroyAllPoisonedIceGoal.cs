namespace Pralinor.Game.Common;

/// <summary>Leave no poisoned ice under any piece; <see cref="completed"/> is set by the goal display update.</summary>
public class DestroyAllPoisonedIceGoal : Goal
{
    public bool completed;

    public override bool IsComplete(GameState state, Level level) => completed;

    public override int GetCount(Level level) => 0;

    public override string ToString() => "Destroy all poisoned ice";
}
