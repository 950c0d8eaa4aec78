using System.Globalization;
using System.Numerics;
using Pralinor.Core.Platform;
using Pralinor.Game.Common;
using Pralinor.Game.UI;

namespace Pralinor.Game.Popups;

/// <summary>The goals preview at the start of every attempt: one item per goal, then the score to reach.</summary>
public sealed class LevelGoalsPopup : Popup
{
    public const float ItemPitch = 120f;

    public readonly List<ViewNode> goalItems = [];

    /// <summary>The score beside other goals, and the score alone when it is the level's only goal.</summary>
    public ViewNode scoreGoalAmountText = null!;
    public ViewNode scoreGoalOnlyItemText = null!;

    /// <summary>Lists the level's goals: each non-score goal as an item, then its score goal as the layout has room.</summary>
    public void SetGoals(Level level)
    {
        ArgumentNullException.ThrowIfNull(level);
        var items = GoalItem.AllFor(level, Services.texts);
        var left = -(items.Count - 1) * ItemPitch / 2f;
        for (var index = 0; index < items.Count; index++)
        {
            var item = Group.Add(items[index].PictureName, new Vector2(left + (index * ItemPitch), -10f), new Vector2(96f, 96f), panel);
            Group.Add(null, new Vector2(0f, 64f), new Vector2(96f, 32f), item, items[index].AmountText);
            goalItems.Add(item);
        }

        var scoreGoal = level.goals.OfType<ReachScoreGoal>().FirstOrDefault();
        var score = scoreGoal?.score.ToString(CultureInfo.InvariantCulture);
        var alone = scoreGoal is not null && level.goals.Count == 1;
        scoreGoalOnlyItemText.Visible = alone;
        scoreGoalOnlyItemText.Text = alone ? score : null;
        scoreGoalAmountText.Visible = scoreGoal is not null && !alone;
        scoreGoalAmountText.Text = scoreGoalAmountText.Visible ? score : null;
    }

    protected override void Build()
    {
        // Play starts the moment the preview closes, and with it the level's tutorial: the preview leaves at once
        // rather than lingering half a second over the tutorial's first words.
        hasAnimator = false;
        AddText(GameTexts.Goals, new Vector2(0f, -160f));
        scoreGoalAmountText = AddText(string.Empty, new Vector2(0f, 140f));
        scoreGoalOnlyItemText = AddText(string.Empty, new Vector2(0f, 0f), new Vector2(400f, 96f));
    }
}
