using System.Numerics;
using Pralinor.Desktop.Hud;
using Pralinor.Game.Common;

namespace Pralinor.Desktop.Board;

/// <summary>
/// The board's display and sound in the window: the camera fit is kept for the board camera, sounds go to the sound
/// bank. On the single-board screen the HUD values and notices go to <see cref="Hud"/>; under the game flow the game
/// scene keeps its own HUD, booster bar, popups and skip hint, and passes on only what the window does. Effects reach
/// the window through their view nodes.
/// </summary>
internal sealed class DesktopBoardPresenter(Func<(int Width, int Height)> screenSize, Action<string> playSound) : IBoardPresenter
{
    public HudState Hud { get; } = new(playSound);

    /// <summary>The board's own view fit: world units from the screen's middle to its top.</summary>
    public float RequestedHalfHeight { get; private set; }

    public int ScreenWidth => screenSize().Width;

    public int ScreenHeight => screenSize().Height;

    /// <summary>The single-board screen offers no boosters; the game flow's scene has the booster bar.</summary>
    public void ShowBoosters(Level level) => ArgumentNullException.ThrowIfNull(level);

    public void ShowLevel(Level level) => Hud.ShowLevel(level);

    public void ShowLimit(int currentLimit) => Hud.Limit = currentLimit;

    public void ShowScore(int score) => Hud.ShowScore(score);

    public void UpdateGoals(GameState state) => Hud.UpdateGoals(state);

    /// <summary>The middle of the goals card in board units; the board screen moves it with the layout.</summary>
    public Vector3 GoalAreaPosition { get; set; }

    public void FitCamera(float halfHeight) => RequestedHalfHeight = halfHeight;

    /// <summary>The single-board screen shows a popup the board opens (the regeneration notice) as a notice on its HUD.</summary>
    public void OpenPopup(string name) => Hud.OpenNotice(name);

    /// <summary>Shown at once, like <see cref="OpenPopup"/>.</summary>
    public Task OpenPopupAsync(string name)
    {
        OpenPopup(name);
        return Task.CompletedTask;
    }

    /// <summary>The skip hint is the game flow's scene's; the single-board screen shows none.</summary>
    public void ShowAwardingSkipHint(bool visible)
    {
    }

    // The level makers' board screen has no word of praise; the game scene shows it.
    public void ShowPraise(int passes)
    {
    }

    public void PlaySound(string name) => playSound(name);
}
