using System.Numerics;
using Pralinor.Game.Common;

namespace Pralinor.Desktop.Board;

/// <summary>
/// The board's display and sound in the window: the camera fit is kept for the board camera, sounds go to the sound
/// bank. The game scene keeps its own HUD, booster bar, popups and skip hint and passes on only what the window does,
/// so the level, limit, score, goals and popups never reach this display. Effects reach the window through their view
/// nodes.
/// </summary>
internal sealed class DesktopBoardPresenter(Func<(int Width, int Height)> screenSize, Action<string> playSound) : IBoardPresenter
{
    /// <summary>The board's own view fit: world units from the screen's middle to its top.</summary>
    public float RequestedHalfHeight { get; private set; }

    public int ScreenWidth => screenSize().Width;

    public int ScreenHeight => screenSize().Height;

    /// <summary>The booster bar is the game scene's.</summary>
    public void ShowBoosters(Level level) => ArgumentNullException.ThrowIfNull(level);

    public void ShowLevel(Level level) => ArgumentNullException.ThrowIfNull(level);

    public void ShowLimit(int currentLimit)
    {
    }

    public void ShowScore(int score)
    {
    }

    public void UpdateGoals(GameState state) => ArgumentNullException.ThrowIfNull(state);

    /// <summary>The middle of the game scene's goal panel in board units, as the window lays it out.</summary>
    public Vector3 GoalAreaPosition { get; set; }

    public void FitCamera(float halfHeight) => RequestedHalfHeight = halfHeight;

    public void OpenPopup(string name) => ArgumentNullException.ThrowIfNull(name);

    public Task OpenPopupAsync(string name)
    {
        OpenPopup(name);
        return Task.CompletedTask;
    }

    /// <summary>The skip hint is the game scene's.</summary>
    public void ShowAwardingSkipHint(bool visible)
    {
    }

    // The level makers' board screen has no word of praise; the game scene shows it.
    public void ShowPraise(int passes)
    {
    }

    public void PlaySound(string name) => playSound(name);
}
