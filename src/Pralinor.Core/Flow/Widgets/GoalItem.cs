using Pralinor.Core.Meta;
using System.Globalization;
using Pralinor.Game.Common;

namespace Pralinor.Game.UI;

/// <summary>
/// What a goal item shows: the goal's picture ("Game/" and the name of what is collected) and its amount text.
/// Score goals have no item; they are shown as a score.
/// </summary>
public sealed record GoalItem(Goal Goal, string PictureName, string AmountText)
{
    public const string TickPicture = "Game/GoalTick";
    public const string CrossPicture = "Game/GoalCross";
    public const string CandyFromLampPicture = "Game/CandyFromLamp";
    public const string ChocolatePicture = "Game/Chocolate";
    public const string PoisonedIcePicture = "Game/PoisonedIce";

    /// <summary>
    /// The item of a goal, or none for a score goal; <paramref name="texts"/> words the "all" amount, in the run's
    /// language when none is given.
    /// </summary>
    public static GoalItem? For(Goal goal, Level level, ITextLookup? texts = null)
    {
        ArgumentNullException.ThrowIfNull(goal);
        texts ??= new LocalisedTextLookup();
        var amount = goal.GetCount(level).ToString(CultureInfo.InvariantCulture);
        return goal switch
        {
            CollectCandyGoal candy => new GoalItem(goal, FlowPictureNames.GoalPrefix + candy.candyType, amount),
            CollectElementGoal element => new GoalItem(goal, FlowPictureNames.GoalPrefix + element.elementType, amount),
            CollectSpecialBlockGoal block => new GoalItem(goal, FlowPictureNames.GoalPrefix + block.specialBlockType, amount),
            CollectCollectableGoal collectable => new GoalItem(goal, FlowPictureNames.GoalPrefix + collectable.collectableType, amount),
            CollectCandyFromLampGoal => new GoalItem(goal, CandyFromLampPicture, amount),
            DestroyAllChocolateGoal => new GoalItem(goal, ChocolatePicture, texts.Translate(GameTexts.All)),
            DestroyAllPoisonedIceGoal => new GoalItem(goal, PoisonedIcePicture, texts.Translate(GameTexts.All)),
            _ => null,
        };
    }

    /// <summary>The goal's caption: what the player does with what its picture shows ("Collect", "Clear", "Points").</summary>
    public static GameText CaptionOf(Goal goal) => goal switch
    {
        ReachScoreGoal => GameTexts.GoalPoints,
        CollectElementGoal or DestroyAllChocolateGoal or DestroyAllPoisonedIceGoal => GameTexts.GoalClear,
        CollectSpecialBlockGoal => GameTexts.GoalBreak,
        CollectCollectableGoal => GameTexts.GoalBringDown,
        _ => GameTexts.GoalCollect,
    };

    /// <summary>The items of every goal that is not a score goal, in the level's order.</summary>
    public static List<GoalItem> AllFor(Level level, ITextLookup? texts = null)
    {
        ArgumentNullException.ThrowIfNull(level);
        var items = new List<GoalItem>();
        foreach (var goal in level.goals)
        {
            if (For(goal, level, texts) is { } item)
            {
                items.Add(item);
            }
        }

        return items;
    }
}
