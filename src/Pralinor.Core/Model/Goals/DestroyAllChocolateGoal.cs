namespace Pralinor.Game.Common;

/// <summary>Leave no chocolate on the board; <see cref="completed"/> is set by the goal display update.</summary>
public class DestroyAllChocolateGoal : Goal
{
    public bool completed;

    public override bool IsComplete(GameState state, Level level) => completed;

    public override int GetCount(Level level) => 0;

    public override string ToString() => "Destroy all chocolate";
}
