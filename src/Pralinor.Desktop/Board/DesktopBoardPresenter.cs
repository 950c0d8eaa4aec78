using System.Numerics;
using Pralinor.Desktop.Hud;
using Pralinor.Game.Common;

namespace Pralinor.Desktop.Board;

/// <summary>
/// The board's display and sound in the window: HUD values go to <see cref="Hud"/>, the camera fit is kept for
/// the board camera, sounds go to the sound bank. Effects reach the window through their view nodes.
/// </summary>
internal sealed class DesktopBoardPresenter(Func<(int Width, int Height)> screenSize, Action<string> playSound) : IBoardPresenter
{
    public HudState Hud { get; } = new(playSound);

    /// <summary>The board's own view fit: world units from the screen's middle to its top.</summary>
    public float RequestedHalfHeight { get; private set; }

    public int ScreenWidth => screenSize().Width;

    public int ScreenHeight => screenSize().Height;

    /// <summary>The booster bar comes with the game flow; until then the window offers no boosters.</summary>
    public void ShowBoosters(Level level) => ArgumentNullException.ThrowIfNull(level);

    public void ShowLevel(Level level) => Hud.ShowLevel(level);

    public void ShowLimit(int currentLimit) => Hud.Limit = currentLimit;

    public void ShowScore(int score) => Hud.ShowScore(score);

    public void UpdateGoals(GameState state) => Hud.UpdateGoals(state);

    /// <summary>The middle of the goals card in board units; the board screen moves it with the layout.</summary>
    public Vector3 GoalAreaPosition { get; set; }

    public void FitCamera(float halfHeight) => RequestedHalfHeight = halfHeight;

    /// <summary>The regeneration notice shows on the HUD; the other popups come with the game flow.</summary>
    public void OpenPopup(string name) => Hud.OpenNotice(name);

    /// <summary>Shown at once, like <see cref="OpenPopup"/>.</summary>
    public Task OpenPopupAsync(string name)
    {
        OpenPopup(name);
        return Task.CompletedTask;
    }

    /// <summary>The bonus-candy show comes with the game flow; until then nothing asks for its skip hint.</summary>
    public bool AwardingSkipHintVisible { get; private set; }

    public void ShowAwardingSkipHint(bool visible) => AwardingSkipHintVisible = visible;

    public void PlaySound(string name) => playSound(name);
}
