using System.Globalization;
using System.Numerics;
using Pralinor.Core.Platform;
using Pralinor.Game.Scenes;
using Pralinor.Game.UI;

namespace Pralinor.Game.Popups;

/// <summary>
/// The shared base of the win and lose popups: the level, the score, the goals with a tick or a cross, and the
/// replay, which restarts the level once.
/// </summary>
public abstract class EndGamePopup : Popup
{
    public const float GoalPitch = 110f;

    public ViewNode levelText = null!;
    public ViewNode scoreText = null!;

    /// <summary>Where the copies of the goal items are placed.</summary>
    public ViewNode goalGroup = null!;

    /// <summary>Shown instead of goal items when the level has only a score goal.</summary>
    public ViewNode scoreOnlyReachedText = null!;

    /// <summary>The copies of the goal items, each with its tick or cross as its only child after the amount.</summary>
    public readonly List<ViewNode> goalItems = [];

    /// <summary>A replay is under way.</summary>
    public bool actionStarted;

    protected override Vector2 PanelSize => new(720f, 600f);

    /// <summary>Shows "Level " and the number.</summary>
    public void SetLevel(int level) =>
        levelText.Text = Services.Text(GameTexts.LevelPrefix) + level.ToString(CultureInfo.InvariantCulture);

    public void SetScore(int score) => scoreText.Text = score.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Copies the goal items with their completion: a tick for a met goal, a cross for an unmet one. With no items
    /// (a score-only level) the score-reached text shows instead.
    /// </summary>
    public void SetGoals(IReadOnlyList<(GoalItem Item, bool Completed)> goals)
    {
        ArgumentNullException.ThrowIfNull(goals);
        scoreOnlyReachedText.Visible = goals.Count == 0;
        var left = -(goals.Count - 1) * GoalPitch / 2f;
        for (var index = 0; index < goals.Count; index++)
        {
            var (item, completed) = goals[index];
            var copy = Group.Add(item.PictureName, new Vector2(left + (index * GoalPitch), 0f), new Vector2(90f, 90f), goalGroup);
            Group.Add(completed ? GoalItem.TickPicture : GoalItem.CrossPicture, new Vector2(30f, 30f), new Vector2(40f, 40f), copy);
            goalItems.Add(copy);
        }
    }

    /// <summary>The replay button: once per popup, restarts the game scene's level and closes.</summary>
    public void OnReplayButtonPressed() => _ = Scheduler.RunFlow(ReplayGame);

    public Task ReplayGame()
    {
        if (actionStarted)
        {
            return Task.CompletedTask;
        }

        actionStarted = true;
        if (parentScene is GameScene scene)
        {
            _ = Scheduler.RunFlow(scene.RestartGame);
            Close();
        }

        return Task.CompletedTask;
    }

    /// <summary>The rows of the shared layout, down from the panel's centre; the win popup's stars sit on its top edge above them.</summary>
    public const float LevelRow = -205f;
    public const float TitleRow = -155f;
    public const float ScoreCaptionRow = -108f;
    public const float ScoreRow = -65f;
    public const float GoalsRow = 25f;

    protected override void Build()
    {
        levelText = AddText(string.Empty, new Vector2(0f, LevelRow), new Vector2(560f, 44f));
        AddText(GameTexts.Score, new Vector2(0f, ScoreCaptionRow), new Vector2(300f, 34f));
        scoreText = AddText(string.Empty, new Vector2(0f, ScoreRow), new Vector2(300f, 48f));
        goalGroup = Group.Add(null, new Vector2(0f, GoalsRow), Vector2.Zero, panel);
        scoreOnlyReachedText = AddText(ScoreOnlyText, new Vector2(0f, GoalsRow));
        scoreOnlyReachedText.Visible = false;
        BuildButtons();
    }

    /// <summary>What a level with only a score goal shows in place of goal items: reached on a win, not on a loss.</summary>
    protected abstract GameText ScoreOnlyText { get; }

    /// <summary>Adds the popup's own title and exits.</summary>
    protected abstract void BuildButtons();
}
