using System.Globalization;
using System.Numerics;
using Pralinor.Core.Platform;
using Pralinor.Game.Common;
using Pralinor.Game.Scenes;

namespace Pralinor.Game.UI;

/// <summary>
/// One goal on the HUD: the goal's picture and what is left to collect, replaced by a tick once it is met (a
/// cross marks an unmet goal where a copy of the item needs one). Completing it plays "ReachedGoal" once.
/// </summary>
public class GoalUiElement
{
    public const string ReachedGoalSound = "ReachedGoal";
    public const string GoalAchievedTrigger = "GoalAchieved";

    /// <summary>The room one item takes at scale 1: the picture on the left, the count or badge on the right.</summary>
    public static readonly Vector2 ItemSize = new(132f, 80f);

    private static readonly Vector2 ImageOffset = new(-26f, 0f);
    private static readonly Vector2 ImageSize = new(72f, 72f);
    private static readonly Vector2 AmountOffset = new(42f, 0f);
    private static readonly Vector2 AmountSize = new(72f, 56f);
    private static readonly Vector2 BadgeSize = new(44f, 44f);

    private readonly ISoundPlayer sound;
    private readonly ITextLookup texts;
    private Level level = new();
    private float scale = 1f;

    /// <summary>Makes an empty, hidden item under <paramref name="parent"/>.</summary>
    public GoalUiElement(CanvasGroup canvas, ViewNode parent, ISoundPlayer sound, ITextLookup texts)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        this.sound = sound ?? throw new ArgumentNullException(nameof(sound));
        this.texts = texts ?? throw new ArgumentNullException(nameof(texts));
        node = canvas.Add(null, Vector2.Zero, ItemSize, parent);
        image = canvas.Add(null, ImageOffset, ImageSize, node);
        amountText = canvas.Add(null, AmountOffset, AmountSize, node);
        tickImage = canvas.Add(GoalItem.TickPicture, AmountOffset, BadgeSize, node);
        crossImage = canvas.Add(GoalItem.CrossPicture, AmountOffset, BadgeSize, node);
        node.Visible = false;
    }

    /// <summary>The item's place on the goal panel; its parts hang under it.</summary>
    public readonly ViewNode node;

    public readonly ViewNode image;
    public readonly ViewNode amountText;
    public readonly ViewNode tickImage;
    public readonly ViewNode crossImage;

    public bool isCompleted;
    public Goal? currentGoal;
    public int targetAmount;

    /// <summary>The count last shown, never above <see cref="targetAmount"/>.</summary>
    public int currentAmount;

    /// <summary>The size the item is drawn at, 1 as laid out; its parts and their places follow it.</summary>
    public float Scale
    {
        get => scale;
        set
        {
            scale = value;
            foreach (var (part, offset) in Parts())
            {
                part.Position = new Vector3(offset * value, 0f);
                part.Scale = new Vector2(value);
            }

            node.Scale = new Vector2(value);
        }
    }

    /// <summary>
    /// Shows <paramref name="goal"/> of <paramref name="level"/> from scratch: its picture ("Game/" and what is
    /// collected), and its target, or "All" for the goals that ask for everything to go. Called when the item is
    /// placed for a freshly reset level.
    /// </summary>
    public virtual void Fill(Goal goal, Level level)
    {
        ArgumentNullException.ThrowIfNull(goal);
        this.level = level ?? throw new ArgumentNullException(nameof(level));
        currentGoal = goal;
        isCompleted = false;
        currentAmount = 0;
        targetAmount = IsDestroyAll(goal) ? 0 : goal.GetCount(level);
        if (GoalItem.For(goal, level, texts) is { } item)
        {
            image.PictureName = item.PictureName;
            amountText.Text = item.AmountText;
        }

        amountText.Visible = true;
        tickImage.Visible = false;
        crossImage.Visible = false;
        node.Visible = true;
    }

    /// <summary>
    /// Shows the counters of <paramref name="state"/>: what is left to collect, pulsing as it drops, or the tick
    /// with "ReachedGoal" once the goal is met. A met counting goal no longer changes; <paramref name="forced"/>
    /// redraws the count (and takes a tick back) even when the counter stayed, for a target that has moved. Called
    /// whenever the board has updated the counters.
    /// </summary>
    public virtual void UpdateGoal(GameState state, bool forced)
    {
        ArgumentNullException.ThrowIfNull(state);
        if (currentGoal is null)
        {
            return;
        }

        if (IsDestroyAll(currentGoal))
        {
            if (!isCompleted && DestroyedAll(currentGoal, state))
            {
                SetCompletedTick(true);
                sound.PlaySound(ReachedGoalSound);
            }

            return;
        }

        if (currentAmount == targetAmount)
        {
            return;
        }

        var count = Collected(currentGoal, state);
        if (count == currentAmount && !forced)
        {
            return;
        }

        if (forced)
        {
            isCompleted = false;
            amountText.Visible = true;
            tickImage.Visible = false;
            crossImage.Visible = false;
        }

        currentAmount = count;
        if (count >= targetAmount)
        {
            currentAmount = targetAmount;
            SetCompletedTick(true);
            sound.PlaySound(ReachedGoalSound);
        }

        amountText.Text = (targetAmount - currentAmount).ToString(CultureInfo.InvariantCulture);
        if (amountText.Visible)
        {
            amountText.SetTrigger(GoalAchievedTrigger);
        }
    }

    /// <summary>
    /// Takes a target that grew in play (the syrup generator lays more syrup for its goal) and redraws the item for
    /// it with the forced flag. Does nothing while the target is unchanged.
    /// </summary>
    public void FollowTarget(GameState state)
    {
        if (currentGoal is null || IsDestroyAll(currentGoal) || currentGoal.GetCount(level) == targetAmount)
        {
            return;
        }

        targetAmount = currentGoal.GetCount(level);
        UpdateGoal(state, forced: true);
    }

    /// <summary>The special blocks of <paramref name="type"/> counted so far.</summary>
    public static int GetGoalAmount(GameState state, SpecialBlockType type)
    {
        ArgumentNullException.ThrowIfNull(state);
        return state.collectedSpecialBlocks.GetValueOrDefault(type);
    }

    /// <summary>
    /// Replaces the count with the goal's badge: the tick, pulsing with the item, for a met goal; the cross for an
    /// unmet one.
    /// </summary>
    public void SetCompletedTick(bool completed)
    {
        isCompleted = completed;
        amountText.Visible = false;
        tickImage.Visible = completed;
        crossImage.Visible = !completed;
        if (completed)
        {
            image.SetTrigger(GoalAchievedTrigger);
            tickImage.SetTrigger(GoalAchievedTrigger);
        }
    }

    /// <summary>Hides the item and forgets its goal, as a level reset takes the items away.</summary>
    public void Clear()
    {
        currentGoal = null;
        node.Visible = false;
    }

    private IEnumerable<(ViewNode Part, Vector2 Offset)> Parts()
    {
        yield return (image, ImageOffset);
        yield return (amountText, AmountOffset);
        yield return (tickImage, AmountOffset);
        yield return (crossImage, AmountOffset);
    }

    private static bool IsDestroyAll(Goal goal) => goal is DestroyAllChocolateGoal or DestroyAllPoisonedIceGoal;

    private static bool DestroyedAll(Goal goal, GameState state) =>
        goal is DestroyAllChocolateGoal ? state.destroyedAllChocolates : state.destroyedAllPoisonedIce;

    private static int Collected(Goal goal, GameState state) => goal switch
    {
        CollectCandyGoal candy => state.collectedCandies.GetValueOrDefault(candy.candyType),
        CollectElementGoal element => state.collectedElements.GetValueOrDefault(element.elementType),
        CollectSpecialBlockGoal block => GetGoalAmount(state, block.specialBlockType),
        CollectCollectableGoal collectable => state.collectedCollectables.GetValueOrDefault(collectable.collectableType),
        CollectCandyFromLampGoal => state.collectedCandiesFromLamp,
        _ => 0,
    };
}
