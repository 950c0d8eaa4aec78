using System.Numerics;
using Pralinor.Game.Common;
using Pralinor.Game.Popups;

namespace Pralinor.Game.Scenes;

/// <summary>The board's display requests: the HUD draws them, except popups, which open over the game scene.</summary>
internal sealed class GameScenePresenter(GameScene scene, IBoardPresenter display) : IBoardPresenter
{
    public int ScreenWidth => display.ScreenWidth;

    public int ScreenHeight => display.ScreenHeight;

    public Vector3 GoalAreaPosition => display.GoalAreaPosition;

    public void ShowBoosters(Level level)
    {
        scene.boosterBar.SetData(level);
        display.ShowBoosters(level);
    }

    public void ShowLevel(Level level) => display.ShowLevel(level);

    public void ShowLimit(int currentLimit) => display.ShowLimit(currentLimit);

    public void ShowScore(int score) => display.ShowScore(score);

    public void UpdateGoals(GameState state) => display.UpdateGoals(state);

    public void FitCamera(float halfHeight) => display.FitCamera(halfHeight);

    public void OpenPopup(string name) =>
        _ = scene.Services.runtime.Scheduler.RunFlow(() => scene.OpenPopupAsync<Popup>(name));

    public Task OpenPopupAsync(string name) => scene.OpenPopupAsync<Popup>(name);

    public void ShowAwardingSkipHint(bool visible) => display.ShowAwardingSkipHint(visible);

    public void PlaySound(string name) => display.PlaySound(name);
}
