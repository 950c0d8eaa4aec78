using Pralinor.Game.Common;

namespace Pralinor.Core.Editor;

/// <summary>
/// The goal kinds a level maker can choose, each with the target it counts (a colour, a layer, a block or a
/// collectable) and its amount. An amount of 0 on a counting goal means "every such cell on the board".
/// </summary>
public static class GoalEditing
{
    private static readonly Func<Goal, Goal>[] Kinds =
    [
        old => new CollectCandyGoal { candyType = CandyColor.Red, amount = AmountOf(old) },
        old => new CollectElementGoal { elementType = ElementType.Ice, amount = AmountOf(old) },
        old => new CollectSpecialBlockGoal { specialBlockType = SpecialBlockType.Marshmallow, amount = AmountOf(old) },
        old => new CollectCollectableGoal { collectableType = CollectableType.Cherry, amount = AmountOf(old) },
        old => new CollectCandyFromLampGoal { amount = AmountOf(old) },
        _ => new ReachScoreGoal { score = 5000 },
        _ => new DestroyAllChocolateGoal(),
        _ => new DestroyAllPoisonedIceGoal(),
    ];

    /// <summary>The goal a new goal row starts as.</summary>
    public static Goal NewGoal() => Kinds[0](new ReachScoreGoal());

    /// <summary>The same goal turned into the kind <paramref name="steps"/> along the list of kinds, keeping its amount.</summary>
    public static Goal NextKind(Goal goal, int steps)
    {
        var index = Array.FindIndex(Kinds, make => make(goal).GetType() == goal.GetType());
        return Kinds[Wrap(index + steps, Kinds.Length)](goal);
    }

    /// <summary>The goal's class as level files tag it, without its "Goal" ending, so the settings row stays short.</summary>
    public static string KindName(Goal goal)
    {
        ArgumentNullException.ThrowIfNull(goal);
        var name = goal.GetType().Name;
        return name.EndsWith("Goal", StringComparison.Ordinal) ? name[..^4] : name;
    }

    /// <summary>What the goal counts, or null for the kinds that count one fixed thing.</summary>
    public static string? TargetName(Goal goal) => goal switch
    {
        CollectCandyGoal candies => candies.candyType.ToString(),
        CollectElementGoal elements => elements.elementType.ToString(),
        CollectSpecialBlockGoal blocks => blocks.specialBlockType.ToString(),
        CollectCollectableGoal collectables => collectables.collectableType.ToString(),
        _ => null,
    };

    /// <summary>Moves the goal's target <paramref name="steps"/> along its enum; false for kinds without a target.</summary>
    public static bool StepTarget(Goal goal, int steps)
    {
        switch (goal)
        {
            case CollectCandyGoal candies:
                candies.candyType = Step(candies.candyType, steps);
                return true;
            case CollectElementGoal elements:
                elements.elementType = Step(elements.elementType, steps);
                return true;
            case CollectSpecialBlockGoal blocks:
                blocks.specialBlockType = Step(blocks.specialBlockType, steps);
                return true;
            case CollectCollectableGoal collectables:
                collectables.collectableType = Step(collectables.collectableType, steps);
                return true;
            default:
                return false;
        }
    }

    /// <summary>The amount as the panel shows it: "all" for a counting goal's 0, the score for a score goal.</summary>
    public static string? AmountText(Goal goal) => goal switch
    {
        ReachScoreGoal score => score.score.ToString(System.Globalization.CultureInfo.InvariantCulture),
        DestroyAllChocolateGoal or DestroyAllPoisonedIceGoal => null,
        _ => AmountOf(goal) == 0 ? "all" : AmountOf(goal).ToString(System.Globalization.CultureInfo.InvariantCulture),
    };

    /// <summary>Changes the amount by <paramref name="steps"/> (a score goal by 100 a step), never below 0.</summary>
    public static bool StepAmount(Goal goal, int steps)
    {
        if (goal is ReachScoreGoal score)
        {
            score.score = Math.Max(0, score.score + (steps * 100));
            return true;
        }

        if (!CountsAmount(goal))
        {
            return false;
        }

        ref var amount = ref Amount(goal);
        amount = Math.Max(0, amount + steps);
        return true;
    }

    // A goal made from one without an amount starts at ten.
    private static int AmountOf(Goal goal) => CountsAmount(goal) ? Amount(goal) : 10;

    private static bool CountsAmount(Goal goal) =>
        goal is CollectCandyGoal or CollectElementGoal or CollectSpecialBlockGoal or CollectCollectableGoal or CollectCandyFromLampGoal;

    // The counting goals keep their amount in a field of their own class each.
    private static ref int Amount(Goal goal)
    {
        switch (goal)
        {
            case CollectCandyGoal candies:
                return ref candies.amount;
            case CollectElementGoal elements:
                return ref elements.amount;
            case CollectSpecialBlockGoal blocks:
                return ref blocks.amount;
            case CollectCollectableGoal collectables:
                return ref collectables.amount;
            case CollectCandyFromLampGoal lamps:
                return ref lamps.amount;
            default:
                throw new ArgumentException(goal.GetType().Name + " has no amount.", nameof(goal));
        }
    }

    private static T Step<T>(T value, int steps)
        where T : struct, Enum
    {
        var values = Enum.GetValues<T>();
        return values[Wrap(Array.IndexOf(values, value) + steps, values.Length)];
    }

    private static int Wrap(int index, int count) => ((index % count) + count) % count;
}
