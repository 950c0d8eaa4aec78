using Pralinor.Game.Common;

namespace Pralinor.Desktop.Hud;

/// <summary>
/// One goal on the HUD: what is still to collect (or "All" for the destroy-all goals) and whether it is met.
/// Completing it plays "ReachedGoal" once.
/// </summary>
internal sealed class GoalItem(Goal goal, Level level, Action<string> playSound)
{
    public const string ReachedSound = "ReachedGoal";

    public Goal Goal => goal;

    public bool IsCompleted { get; private set; }

    /// <summary>What is left to collect; none for the goals that only ask for everything to go.</summary>
    public int? Remaining { get; private set; } = CountsDown(goal) ? goal.GetCount(level) : null;

    /// <summary>Reads the counters after the board changed them.</summary>
    public void Update(GameState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        if (CountsDown(goal))
        {
            Remaining = Math.Max(0, goal.GetCount(level) - Collected(goal, state));
        }

        if (!IsCompleted && goal.IsComplete(state, level))
        {
            IsCompleted = true;
            playSound(ReachedSound);
        }
    }

    private static bool CountsDown(Goal goal) => goal is not (DestroyAllChocolateGoal or DestroyAllPoisonedIceGoal);

    private static int Collected(Goal goal, GameState state) => goal switch
    {
        CollectCandyGoal candy => state.collectedCandies.GetValueOrDefault(candy.candyType),
        CollectElementGoal element => state.collectedElements.GetValueOrDefault(element.elementType),
        CollectSpecialBlockGoal block => state.collectedSpecialBlocks.GetValueOrDefault(block.specialBlockType),
        CollectCollectableGoal collectable => state.collectedCollectables.GetValueOrDefault(collectable.collectableType),
        CollectCandyFromLampGoal => state.collectedCandiesFromLamp,
        ReachScoreGoal => state.score,
        _ => 0,
    };
}
