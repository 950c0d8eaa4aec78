/*
 * Met as soon as the running score equals or passes the stored target, whatever the level holds.
 */
namespace Pralinor.Game.Common;

public class ReachScoreGoal : Goal
{
    public int score;

    public override bool IsComplete(GameState state, Level level) => state.score >= score;

    public override int GetCount(Level level) => score;

    public override string ToString() => "Reach " + score + " points";
}
