using System.Globalization;
using System.Numerics;
using Pralinor.Core.Platform;
using Pralinor.Game.Common;
using Pralinor.Game.Scenes;

namespace Pralinor.Game.UI;

/// <summary>
/// The in-game HUD: the level number, the moves (or seconds) left, the score with its three-star bar, and the goal
/// panel with one item per goal counting down what is left. On the landscape canvas its cards stand in a column left
/// of the board; on the portrait one in a band over it (the level on top, moves and score on the left, the goals on the
/// right), at the same size. The board drives it through the game scene; it changes nothing in the game.
/// </summary>
public sealed class GameUi
{
    public const string CardPicture = "Game/HudCard";

    /// <summary>The goal panel's card: twice as tall as the others, with the same corners.</summary>
    public const string TallCardPicture = "Game/HudTallCard";
    public const string ScoreGoalPicture = "Game/ScoreGoal";

    /// <summary>Goal items made up front, enough for every shipped level, so they draw under covers made after the HUD.</summary>
    public const int PreparedGoalItems = 4;

    /// <summary>Goal items are drawn at this size when a level has three goals or more besides its score.</summary>
    public const float CrowdedGoalScale = 0.8f;

    public const float CardWidth = 300f;

    private const float ColumnPitch = 140f;
    private const float GoalsTop = -84f;
    private const float GoalsBottom = 124f;
    private const float GoalsBottomBesideScore = 72f;
    private const float RowGap = 14f;

    // Captions in the frosting's pink, so the white figures under them stand out.
    private static readonly ViewColor TitleTint = new(255, 200, 234);

    // Where the cards' centres stand on each canvas: the level, the moves, the score and the goal panel.
    private static readonly Vector2[] LandscapeCards = [new(292f, 62f), new(292f, 184f), new(292f, 332f), new(292f, 550f)];
    private static readonly Vector2[] PortraitCards = [new(360f, 62f), new(190f, 184f), new(190f, 332f), new(530f, 266f)];

    private static readonly Vector2 MovesLimitSize = new(280f, 76f);
    private static readonly Vector2 TimeLimitSize = new(280f, 60f);

    private readonly CanvasGroup canvas;
    private readonly ISoundPlayer sound;
    private readonly ITextLookup texts;
    private readonly List<GoalUiElement> itemPool = [];
    private readonly ViewNode levelCard;
    private readonly ViewNode movesCard;
    private readonly ViewNode scoreCard;
    private bool portrait;

    /// <summary>Builds the HUD under <paramref name="parent"/>, empty until the first level is shown, laid out for the landscape canvas.</summary>
    public GameUi(CanvasGroup canvas, ViewNode parent, ISoundPlayer sound, ITextLookup texts)
    {
        this.canvas = canvas ?? throw new ArgumentNullException(nameof(canvas));
        this.sound = sound ?? throw new ArgumentNullException(nameof(sound));
        this.texts = texts ?? throw new ArgumentNullException(nameof(texts));

        levelCard = Card(parent, 84f);
        levelTitleText = canvas.Add(null, new Vector2(-34f, 2f), new Vector2(130f, 44f), levelCard);
        levelText = canvas.Add(null, new Vector2(52f, 0f), new Vector2(90f, 64f), levelCard);

        movesCard = Card(parent, 136f);
        limitTitleText = canvas.Add(null, new Vector2(0f, -40f), new Vector2(280f, 38f), movesCard);
        limitText = canvas.Add(null, new Vector2(0f, 18f), MovesLimitSize, movesCard);

        scoreCard = Card(parent, 136f);
        scoreTitleText = canvas.Add(null, new Vector2(0f, -46f), new Vector2(280f, 34f), scoreCard);
        scoreText = canvas.Add(null, new Vector2(0f, -6f), new Vector2(280f, 58f), scoreCard);
        progressBar = new ProgressBar(canvas, scoreCard, new Vector2(0f, 42f), new Vector2(236f, 20f), 38f, sound);

        // The panel itself draws nothing: a tutorial that lifts it over its cover must not lay the card over the items.
        goalPanel = canvas.Add(null, Vector2.Zero, new Vector2(CardWidth, 268f), parent);
        goalCard = canvas.Add(TallCardPicture, Vector2.Zero, goalPanel.Size, goalPanel);
        goalsTitleText = canvas.Add(null, new Vector2(0f, -108f), new Vector2(280f, 36f), goalPanel);
        goalGroup = canvas.Add(null, Vector2.Zero, Vector2.Zero, goalPanel);
        scoreGoalItem = canvas.Add(ScoreGoalPicture, new Vector2(-64f, 100f), new Vector2(44f, 44f), goalPanel);
        scoreGoalItemText = canvas.Add(null, new Vector2(90f, 0f), new Vector2(150f, 44f), scoreGoalItem);
        scoreGoalOnlyItem = canvas.Add(ScoreGoalPicture, new Vector2(0f, -16f), new Vector2(104f, 104f), goalPanel);
        scoreGoalOnlyItemText = canvas.Add(null, new Vector2(0f, 82f), new Vector2(260f, 56f), scoreGoalOnlyItem);
        // The target stays readable once reached: the tick goes beside it (on the big star's corner when alone).
        scoreGoalItemTick = canvas.Add(GoalItem.TickPicture, new Vector2(168f, 0f), new Vector2(40f, 40f), scoreGoalItem);
        scoreGoalOnlyItemTick = canvas.Add(GoalItem.TickPicture, new Vector2(38f, 38f), new Vector2(48f, 48f), scoreGoalOnlyItem);
        scoreGoalItem.Visible = false;
        scoreGoalOnlyItem.Visible = false;
        scoreGoalItemTick.Visible = false;
        scoreGoalOnlyItemTick.Visible = false;
        foreach (var title in (ViewNode[])[levelTitleText, limitTitleText, scoreTitleText, goalsTitleText])
        {
            title.Tint = TitleTint;
        }

        for (var index = 0; index < PreparedGoalItems; index++)
        {
            itemPool.Add(new GoalUiElement(canvas, goalGroup, sound, texts));
        }

        // Beside the panel and never in the way of a press.
        goalTooltip = canvas.Add(CardPicture, Vector2.Zero, new Vector2(220f, 56f), goalPanel);
        goalTooltip.HitTestable = false;
        goalTooltip.Visible = false;
        LayOut(CanvasLayout.Landscape);
    }

    /// <summary>Stands the cards where <paramref name="canvas"/>'s shape puts them; their contents go with them.</summary>
    public void LayOut(CanvasLayout canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        portrait = canvas.IsPortrait;
        var places = portrait ? PortraitCards : LandscapeCards;
        ViewNode[] cards = [levelCard, movesCard, scoreCard, goalPanel];
        for (var index = 0; index < cards.Length; index++)
        {
            cards[index].Position = new Vector3(places[index], 0f);
        }

        goalTooltip.Visible = false;
    }

    /// <summary>The caption of the goal item under the pointer (what to do with it), shown beside the goal panel.</summary>
    public readonly ViewNode goalTooltip;

    /// <summary>
    /// Shows the caption of the goal item at <paramref name="pointer"/> (canvas units) beside it, or hides it when no
    /// item is there or the pointer is taken elsewhere (null). Called every frame by the game scene.
    /// </summary>
    public void ShowGoalTooltip(Vector2? pointer)
    {
        ViewNode? over = null;
        GameText? caption = null;
        if (pointer is { } point)
        {
            foreach (var item in goalItems)
            {
                if (item.node.IsShown && item.currentGoal is { } goal && item.node.Contains(point))
                {
                    (over, caption) = (item.node, GoalItem.CaptionOf(goal));
                }
            }

            foreach (var score in (ViewNode[])[scoreGoalItem, scoreGoalOnlyItem])
            {
                if (score.IsShown && score.Contains(point))
                {
                    (over, caption) = (score, GameTexts.GoalPoints);
                }
            }
        }

        goalTooltip.Visible = over is not null;
        if (over is not null && caption is { } shown)
        {
            goalTooltip.Text = texts.Translate(shown);
            var offset = over.WorldPosition - goalPanel.WorldPosition;
            // Beside the item's row: right of the panel, over the board's edge; in portrait the goals stand at the
            // canvas's right edge, so left of it, over the moves and score for as long as the pointer rests there
            // (under the panel a lesson's words over the board's top would hide it).
            var side = (CardWidth / 2f) + (goalTooltip.Size.X / 2f) + 8f;
            goalTooltip.Position = new Vector3(portrait ? -side : side, offset.Y, 0f);
        }
    }

    public readonly ViewNode levelTitleText;
    public readonly ViewNode levelText;
    public readonly ViewNode limitTitleText;
    public readonly ViewNode limitText;
    public readonly ViewNode scoreTitleText;
    public readonly ViewNode scoreText;
    public readonly ProgressBar progressBar;

    /// <summary>The card of the goals: where collected pieces fly to, and what a tutorial lifts to show the goals.</summary>
    public readonly ViewNode goalPanel;

    /// <summary>The picture of the goal panel's card, drawn under everything on the panel.</summary>
    public readonly ViewNode goalCard;

    public readonly ViewNode goalsTitleText;

    /// <summary>The parent of the goal items.</summary>
    public readonly ViewNode goalGroup;

    /// <summary>The score to reach, shown under the other goals.</summary>
    public readonly ViewNode scoreGoalItem;
    public readonly ViewNode scoreGoalItemText;

    /// <summary>The score to reach, shown large when it is the level's only goal.</summary>
    public readonly ViewNode scoreGoalOnlyItem;
    public readonly ViewNode scoreGoalOnlyItemText;

    /// <summary>The ticks shown on the score goal's items once the score has reached it.</summary>
    public readonly ViewNode scoreGoalItemTick;
    public readonly ViewNode scoreGoalOnlyItemTick;

    /// <summary>The level's first score goal, or none.</summary>
    public ReachScoreGoal? scoreGoal;

    /// <summary>The score has reached <see cref="scoreGoal"/> in this attempt.</summary>
    public bool scoreGoalReached;

    /// <summary>The items of the level's goals other than its score, in the level's order.</summary>
    public readonly List<GoalUiElement> goalItems = [];

    /// <summary>A timed level shows its seconds in smaller figures under "Seconds"; a moves level its moves under "Moves".</summary>
    public void SetLimitType(LimitType limitType)
    {
        var timed = limitType == LimitType.Time;
        limitText.Size = timed ? TimeLimitSize : MovesLimitSize;
        limitTitleText.Text = texts.Translate(timed ? GameTexts.Seconds : GameTexts.Moves);
    }

    public void SetLimit(int limit) => limitText.Text = limit.ToString(CultureInfo.InvariantCulture);

    public void SetLimit(string limit) => limitText.Text = limit;

    /// <summary>
    /// Shows the level number, and words the captions afresh: the HUD lives for the whole run, and the player may
    /// have switched the language on the map since the last level.
    /// </summary>
    public void SetLevel(int level)
    {
        levelText.Text = string.Format(CultureInfo.InvariantCulture, "{0}", level);
        levelTitleText.Text = texts.Translate(GameTexts.LevelPrefix).Trim();
        scoreTitleText.Text = texts.Translate(GameTexts.Score);
        goalsTitleText.Text = texts.Translate(GameTexts.Goals);
    }

    /// <summary>
    /// Shows the score; the first time it reaches the level's score goal, the goal's item gets its tick and
    /// "ReachedGoal" plays, as the other goal items do. Called after every score change.
    /// </summary>
    public void SetScore(int score)
    {
        scoreText.Text = score.ToString(CultureInfo.InvariantCulture);
        if (scoreGoal is null || scoreGoalReached || score < scoreGoal.score)
        {
            return;
        }

        scoreGoalReached = true;
        var item = scoreGoalOnlyItem.Visible ? scoreGoalOnlyItem : scoreGoalItem;
        var tick = scoreGoalOnlyItem.Visible ? scoreGoalOnlyItemTick : scoreGoalItemTick;
        tick.Visible = true;
        item.SetTrigger(GoalUiElement.GoalAchievedTrigger);
        tick.SetTrigger(GoalUiElement.GoalAchievedTrigger);
        sound.PlaySound(GoalUiElement.ReachedGoalSound);
    }

    /// <summary>
    /// Rebuilds the goal panel for a freshly reset level: one item per goal that is not a score goal, in the
    /// level's order, drawn at 0.8 size when <paramref name="scaleImages"/> is set and there are three or more; the
    /// level's first score goal shown large when it is the only goal, and under the items otherwise.
    /// </summary>
    public void SetGoals(Level level, bool scaleImages)
    {
        ArgumentNullException.ThrowIfNull(level);
        foreach (var item in goalItems)
        {
            item.Clear();
        }

        goalItems.Clear();
        scoreGoal = level.goals.OfType<ReachScoreGoal>().FirstOrDefault();
        scoreGoalReached = false;
        scoreGoalItemTick.Visible = false;
        scoreGoalOnlyItemTick.Visible = false;
        var alone = scoreGoal is not null && level.goals.Count == 1;
        var score = scoreGoal?.score.ToString(CultureInfo.InvariantCulture);
        scoreGoalOnlyItem.Visible = alone;
        scoreGoalOnlyItemText.Text = alone ? score : null;
        scoreGoalItem.Visible = scoreGoal is not null && !alone;
        scoreGoalItemText.Text = scoreGoalItem.Visible ? score : null;

        foreach (var goal in level.goals)
        {
            if (goal is not ReachScoreGoal)
            {
                var item = TakeItem(goalItems.Count);
                item.Fill(goal, level);
                goalItems.Add(item);
            }
        }

        var itemScale = scaleImages && goalItems.Count >= 3 ? CrowdedGoalScale : 1f;
        foreach (var item in goalItems)
        {
            item.Scale = itemScale;
        }

        LayOutGoals(itemScale);
    }

    /// <summary>Sets the star bar up for a freshly reset level's three thresholds.</summary>
    public void InitializeProgressBar(int score1, int score2, int score3) => progressBar.Fill(score1, score2, score3);

    /// <summary>Moves the star bar to <paramref name="score"/>; called after every score change.</summary>
    public void SetProgressBar(int score) => progressBar.UpdateProgressBar(score);

    /// <summary>Shows the board's counters on every goal item; called whenever the board has updated them.</summary>
    public void UpdateGoals(GameState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        foreach (var item in goalItems)
        {
            item.FollowTarget(state);
            item.UpdateGoal(state, forced: false);
        }
    }

    private ViewNode Card(ViewNode parent, float height) =>
        canvas.Add(CardPicture, Vector2.Zero, new Vector2(CardWidth, height), parent);

    private GoalUiElement TakeItem(int index)
    {
        if (index == itemPool.Count)
        {
            itemPool.Add(new GoalUiElement(canvas, goalGroup, sound, texts));
        }

        return itemPool[index];
    }

    // One column for one or two goals, two columns beyond; the rows share the panel's height, the last odd item centred.
    private void LayOutGoals(float itemScale)
    {
        var count = goalItems.Count;
        if (count == 0)
        {
            return;
        }

        var columns = count <= 2 ? 1 : 2;
        var rows = (count + columns - 1) / columns;
        var bottom = scoreGoalItem.Visible ? GoalsBottomBesideScore : GoalsBottom;
        var pitch = MathF.Min((GoalUiElement.ItemSize.Y * itemScale) + RowGap, (bottom - GoalsTop) / rows);
        var middle = (GoalsTop + bottom) / 2f;
        for (var index = 0; index < count; index++)
        {
            var row = index / columns;
            var inRow = Math.Min(columns, count - (row * columns));
            var column = index % columns;
            var x = (column - ((inRow - 1) / 2f)) * ColumnPitch;
            var y = middle + ((row - ((rows - 1) / 2f)) * pitch);
            goalItems[index].node.Position = new Vector3(x, y, 0f);
        }
    }
}
