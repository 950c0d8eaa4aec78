using System.Globalization;
using Pralinor.Game.Common;

namespace Pralinor.Game.UI;

/// <summary>
/// What a goal item shows: the goal's picture ("Game/" and the name of what is collected) and its amount text.
/// Score goals have no item; they are shown as a score.
/// </summary>
public sealed record GoalItem(Goal Goal, string PictureName, string AmountText)
{
    public const string AllText = "All";
    public const string TickPicture = "Game/GoalTick";
    public const string CrossPicture = "Game/GoalCross";

    /// <summary>The item of a goal, or none for a score goal.</summary>
    public static GoalItem? For(Goal goal, Level level)
    {
        ArgumentNullException.ThrowIfNull(goal);
        var amount = goal.GetCount(level).ToString(CultureInfo.InvariantCulture);
        return goal switch
        {
            CollectCandyGoal candy => new GoalItem(goal, "Game/" + candy.candyType, amount),
            CollectElementGoal element => new GoalItem(goal, "Game/" + element.elementType, amount),
            CollectSpecialBlockGoal block => new GoalItem(goal, "Game/" + block.specialBlockType, amount),
            CollectCollectableGoal collectable => new GoalItem(goal, "Game/" + collectable.collectableType, amount),
            CollectCandyFromLampGoal => new GoalItem(goal, "Game/CandyFromLamp", amount),
            DestroyAllChocolateGoal => new GoalItem(goal, "Game/Chocolate", AllText),
            DestroyAllPoisonedIceGoal => new GoalItem(goal, "Game/PoisonedIce", AllText),
            _ => null,
        };
    }

    /// <summary>The items of every goal that is not a score goal, in the level's order.</summary>
    public static List<GoalItem> AllFor(Level level)
    {
        ArgumentNullException.ThrowIfNull(level);
        var items = new List<GoalItem>();
        foreach (var goal in level.goals)
        {
            if (For(goal, level) is { } item)
            {
                items.Add(item);
            }
        }

        return items;
    }
}
