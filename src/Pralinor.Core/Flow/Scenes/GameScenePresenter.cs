using System.Numerics;
using Pralinor.Game.Common;
using Pralinor.Game.Popups;

namespace Pralinor.Game.Scenes;

/// <summary>
/// The board's display requests: level, limit, score and goals go to the game scene's HUD, popups open over the
/// scene, and the rest (camera, sounds, where collected pieces fly) to the window's display.
/// </summary>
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

    public void ShowLevel(Level level)
    {
        var hud = scene.gameUi;
        hud.SetLimitType(level.limitType);
        hud.SetLevel(level.id);
        hud.SetGoals(level, scaleImages: true);
        hud.InitializeProgressBar(level.score1, level.score2, level.score3);
    }

    public void ShowLimit(int currentLimit) => scene.gameUi.SetLimit(currentLimit);

    public void ShowScore(int score)
    {
        scene.gameUi.SetScore(score);
        scene.gameUi.SetProgressBar(score);
    }

    public void UpdateGoals(GameState state) => scene.gameUi.UpdateGoals(state);

    public void FitCamera(float halfHeight) => display.FitCamera(halfHeight);

    public void OpenPopup(string name) =>
        _ = scene.Services.runtime.Scheduler.RunFlow(() => scene.OpenPopupAsync<Popup>(name));

    public Task OpenPopupAsync(string name) => scene.OpenPopupAsync<Popup>(name);

    public void ShowAwardingSkipHint(bool visible)
    {
        scene.awardingSkipHint.Visible = visible;
        display.ShowAwardingSkipHint(visible);
    }

    public void PlaySound(string name) => display.PlaySound(name);

    public void ShowPraise(int passes) => scene.ShowPraise(passes);
}
