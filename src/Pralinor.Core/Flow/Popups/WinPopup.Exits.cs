using Pralinor.Core.Meta;
using Pralinor.Game.Scenes;
using Pralinor.Game.UI;

namespace Pralinor.Game.Popups;

public sealed partial class WinPopup
{
    /// <summary>
    /// Grants the won level's reward on its first win: coins through the coin account, boosters onto their stored
    /// counts; lives grant nothing. A replayed level grants nothing again — also the level just below the frontier,
    /// whose replay would otherwise look like a first win by the selected level alone.
    /// </summary>
    public async Task CheckLevelReward()
    {
        var session = Services.session;
        var next = session.PlayerData.NextLevel;
        var reward = gameConfig.levelRewards.Find(entry => entry.level + 1 == next);
        if (reward?.reward is not { } item || next != session.lastSelectedLevel
            || parentScene is not GameScene { winUnlockedLevel: true } scene)
        {
            return;
        }

        var prize = await scene.OpenPopupAsync<SpinWheelPrizePopup>(PopupNames.SpinWheelPrizePopup);
        prize.SetReward(item.type, item.amount, AnalyticsContexts.LevelChest);
        RewardGranting.Grant(item.type, item.amount, session.coinsSystem, session.PlayerData);
        await prize.ExecuteDialog();
    }

    /// <summary>
    /// Opens the rate prompt once for the level just won, when it is one of the configured levels and the game is not
    /// rated yet; true when it was shown.
    /// </summary>
    public async Task<bool> CheckRateUs()
    {
        var prompt = new RatePrompt(Services.session.PlayerData, Services.rateHelper, gameConfig.LevelsToShowReviewDialog);
        if (parentScene is not { } scene || !prompt.TryOffer())
        {
            return false;
        }

        var popup = await scene.OpenPopupAsync<RateUsPopup>(PopupNames.RateUsPopup);
        await popup.ExecuteDialog();
        return true;
    }

    /// <summary>
    /// The interstitial rules before the next level: none when disabled or when the level starts with a tutorial; past <c>interstitialEveryLevel</c> on every
    /// level that is not a multiple of 3; past the start level every time the skip counter starts over; then the
    /// level after.
    /// </summary>
    public async Task LoadNextLevel(bool disableAds)
    {
        var level = Services.session.lastSelectedLevel;
        var policy = new InterstitialPolicy(Services.session.PlayerData, gameConfig);
        if (policy.ShowAfterWin(level, disableAds, Services.levelStartsWithTutorial(level)))
        {
            await RunAds();
        }

        await OnLevelCompleted();
    }

    /// <summary>Shows an interstitial: loads one first if none is ready (waiting at most 5 s), then waits for it to end.</summary>
    public Task RunAds() => InterstitialShow.RunAsync(Services.advertising, Scheduler, DestroyedToken);

    /// <summary>
    /// After the last level: "Good job!" and the map; a next level whose file is missing: its alert and the map;
    /// otherwise the highest unlocked level starts.
    /// </summary>
    public async Task OnLevelCompleted()
    {
        var next = Services.session.PlayerData.NextLevel;
        var count = gameConfig.levelsCount;
        Services.runtime.Log.Info("next_level:{0}, levelsCount: {1}", next, count);
        var scene = parentScene;
        var outOfLevels = count < next;
        if (outOfLevels || !Services.content.LevelExists(next))
        {
            if (scene is not null)
            {
                var alert = await scene.OpenPopupAsync<AlertPopup>(PopupNames.AlertPopup);
                if (outOfLevels)
                {
                    alert.SetTitle(Services.Text(GameTexts.GoodJob));
                    alert.SetText(Services.Text(GameTexts.OutOfLevels));
                }
                else
                {
                    alert.SetText(Services.Text(GameTexts.LevelDoesNotExist));
                }

                await alert.ExecuteDialog();
            }

            Close();
            await ChangeState(scene, StateNames.Levels);
            return;
        }

        Services.session.lastSelectedLevel = next;
        Close();
        await ChangeState(scene, StateNames.Gameplay);
    }

    private static Task ChangeState(BaseScene? scene, string state) =>
        scene is GameScene gameScene ? gameScene.StateManager.ChangeState(state) : Task.CompletedTask;
}
