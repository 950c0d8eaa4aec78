using System.Globalization;
using System.Numerics;
using Pralinor.Core.Platform;
using Pralinor.Game.Common;
using Pralinor.Game.UI;

namespace Pralinor.Game.Popups;

/// <summary>
/// The goals preview at the start of every attempt: one picture per goal with its amount and its caption ("Collect",
/// "Points") below it, the score goal as a cup with the score to reach; a level whose only goal is its score shows
/// that cup large.
/// </summary>
public sealed class LevelGoalsPopup : Popup
{
    public const float ItemPitch = 130f;
    public const string ScoreGoalPicture = GameUi.ScoreGoalPicture;

    private static readonly Vector2 ItemSize = new(96f, 96f);
    private static readonly Vector2 AmountSize = new(128f, 48f);
    private static readonly Vector2 CaptionSize = new(128f, 34f);
    private const float RowY = -10f;

    public readonly List<ViewNode> goalItems = [];

    /// <summary>The score goal's star in the row of goals, with its score below it.</summary>
    public ViewNode scoreGoalGroup = null!;
    public ViewNode scoreGoalAmountText = null!;

    /// <summary>The large star of a level whose only goal is its score, with the score below it.</summary>
    public ViewNode scoreGoalOnlyItem = null!;
    public ViewNode scoreGoalOnlyItemText = null!;

    /// <summary>Lists the level's goals: each non-score goal as an item, then its score goal as the layout has room.</summary>
    public void SetGoals(Level level)
    {
        ArgumentNullException.ThrowIfNull(level);
        var items = GoalItem.AllFor(level, Services.texts);
        var scoreGoal = level.goals.OfType<ReachScoreGoal>().FirstOrDefault();
        var score = scoreGoal?.score.ToString(CultureInfo.InvariantCulture);
        var alone = scoreGoal is not null && level.goals.Count == 1;
        var besideItems = scoreGoal is not null && !alone;

        // The score's star closes the row, so the row is centred with it.
        var count = items.Count + (besideItems ? 1 : 0);
        var left = -(count - 1) * ItemPitch / 2f;
        for (var index = 0; index < items.Count; index++)
        {
            var item = Group.Add(items[index].PictureName, new Vector2(left + (index * ItemPitch), RowY), ItemSize, panel);
            var amount = Group.Add(null, AmountOffset(ItemSize, AmountSize), AmountSize, item, items[index].AmountText);
            Group.Add(null, AmountOffset(AmountSize, CaptionSize), CaptionSize, amount, Services.Text(GoalItem.CaptionOf(items[index].Goal)));
            goalItems.Add(item);
        }

        scoreGoalGroup.Visible = besideItems;
        scoreGoalGroup.Position = new Vector3(left + (items.Count * ItemPitch), RowY, 0f);
        scoreGoalAmountText.Text = besideItems ? score : null;
        scoreGoalOnlyItem.Visible = alone;
        scoreGoalOnlyItemText.Text = alone ? score : null;
    }

    protected override void Build()
    {
        // Play starts the moment the preview closes, and with it the level's tutorial: the preview leaves at once
        // rather than lingering half a second over the tutorial's first words.
        hasAnimator = false;
        AddTitle(GameTexts.Goals, new Vector2(0f, -160f));
        scoreGoalGroup = Group.Add(ScoreGoalPicture, new Vector2(0f, RowY), ItemSize, panel);
        scoreGoalAmountText = Group.Add(null, AmountOffset(ItemSize, AmountSize), AmountSize, scoreGoalGroup);
        Group.Add(null, AmountOffset(AmountSize, CaptionSize), CaptionSize, scoreGoalAmountText, Services.Text(GameTexts.GoalPoints));
        var onlySize = new Vector2(140f, 140f);
        scoreGoalOnlyItem = Group.Add(ScoreGoalPicture, new Vector2(0f, -30f), onlySize, panel);
        var onlyTextSize = new Vector2(320f, 56f);
        scoreGoalOnlyItemText = Group.Add(null, AmountOffset(onlySize, onlyTextSize), onlyTextSize, scoreGoalOnlyItem);
        Group.Add(null, AmountOffset(onlyTextSize, CaptionSize), CaptionSize, scoreGoalOnlyItemText, Services.Text(GameTexts.GoalPoints));
        scoreGoalGroup.Visible = false;
        scoreGoalOnlyItem.Visible = false;
    }

    // Amounts sit just below their picture.
    private static Vector2 AmountOffset(Vector2 pictureSize, Vector2 amountSize) => new(0f, ((pictureSize.Y + amountSize.Y) / 2f) + 4f);
}
