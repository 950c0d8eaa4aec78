namespace Pralinor.Game.Common;

/// <summary>
/// What the board asks of its display and sound: the game scene plugs in the HUD, a headless run records the
/// requests. None of the calls change the game.
/// </summary>
public interface IBoardPresenter
{
    /// <summary>The screen's size in pixels, which the camera fit depends on.</summary>
    int ScreenWidth { get; }

    int ScreenHeight { get; }

    /// <summary>A new level was read: the booster bar learns which boosters it offers.</summary>
    void ShowBoosters(Level level);

    /// <summary>Shows the limit kind, level number, goals and star thresholds of a freshly reset level.</summary>
    void ShowLevel(Level level);

    /// <summary>Shows the moves (or seconds) left.</summary>
    void ShowLimit(int currentLimit);

    /// <summary>Shows the score and moves the progress bar against the level's star thresholds.</summary>
    void ShowScore(int score);

    /// <summary>The counters changed: the goal items show what is left to collect.</summary>
    void UpdateGoals(GameState state);

    /// <summary>Where a collected piece flies to on the board's plane: the goal panel of the display.</summary>
    System.Numerics.Vector3 GoalAreaPosition { get; }

    /// <summary>Sets the board camera's half-height in world units.</summary>
    void FitCamera(float halfHeight);

    /// <summary>Opens the popup of that name over the board.</summary>
    void OpenPopup(string name);

    /// <summary>Opens the popup of that name over the board; the task completes when it is on screen.</summary>
    Task OpenPopupAsync(string name);

    /// <summary>Shows or hides the hint that a tap skips the bonus-candy show.</summary>
    void ShowAwardingSkipHint(bool visible);

    void PlaySound(string name);

    /// <summary>A cascade has reached <paramref name="passes"/> passes of matches (three or more): a word of praise.</summary>
    void ShowPraise(int passes);
}
