using Pralinor.Game.Common;

namespace Pralinor.Desktop.Hud;

/// <summary>What the HUD shows, as the board last reported it: level, limit, score, stars and goals.</summary>
internal sealed class HudState(Action<string> playSound)
{
    private readonly List<GoalItem> goals = [];

    public int LevelNumber { get; private set; }

    public LimitType LimitType { get; private set; }

    public int Limit { get; set; }

    public int Score { get; private set; }

    public StarProgress Stars { get; } = new(playSound);

    /// <summary>The goals other than the score goal, in the level's order.</summary>
    public IReadOnlyList<GoalItem> Goals => goals;

    /// <summary>The level's first score goal, shown on its own line; none when the level has none.</summary>
    public GoalItem? ScoreGoal { get; private set; }

    /// <summary>The notice shown over the board (a popup the board opened, or the end of play), or none.</summary>
    public HudNotice? Notice { get; private set; }

    /// <summary>Shows a notice; one that closes itself is taken away after its time.</summary>
    public void OpenNotice(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Notice = new HudNotice(name);
    }

    /// <summary>Lets a shown notice age by a frame's time.</summary>
    public void Advance(float seconds)
    {
        if (Notice is { } notice && !notice.Advance(seconds))
        {
            Notice = null;
        }
    }

    /// <summary>Rebuilds the HUD for a freshly reset level.</summary>
    public void ShowLevel(Level level)
    {
        ArgumentNullException.ThrowIfNull(level);
        LevelNumber = level.id;
        LimitType = level.limitType;
        goals.Clear();
        ScoreGoal = null;
        foreach (var goal in level.goals)
        {
            if (goal is ReachScoreGoal)
            {
                ScoreGoal ??= new GoalItem(goal, level, playSound);
            }
            else
            {
                goals.Add(new GoalItem(goal, level, playSound));
            }
        }

        Stars.Fill(level.score1, level.score2, level.score3);
    }

    public void ShowScore(int score)
    {
        Score = score;
        Stars.Update(score);
    }

    /// <summary>Reads the board's counters into the goal items; called once per frame.</summary>
    public void UpdateGoals(GameState state)
    {
        ScoreGoal?.Update(state);
        foreach (var goal in goals)
        {
            goal.Update(state);
        }
    }
}
