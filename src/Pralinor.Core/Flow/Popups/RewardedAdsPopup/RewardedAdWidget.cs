using System.Numerics;
using Pralinor.Game.Scenes;
using Pralinor.Game.UI;

namespace Pralinor.Game.Popups;

/// <summary>
/// The level map's rewarded-video button: shown while a video is left today; it opens the rewarded ads popup. The map
/// stands it (<see cref="LevelMapRewards.LayOut"/>).
/// </summary>
public sealed class RewardedAdWidget
{
    public const string ButtonPicture = "Map/ButtonVideo";

    public readonly LevelScene levelScene;
    public readonly AnimatedButton button;
    public readonly RewardedAdTutorial rewardedAdTutorial;

    public RewardedAdWidget(LevelScene levelScene)
    {
        this.levelScene = levelScene ?? throw new ArgumentNullException(nameof(levelScene));
        var services = levelScene.Services;
        button = new AnimatedButton(levelScene.canvas, services.runtime.Scheduler, ButtonPicture,
            Vector2.Zero, new Vector2(LevelMapRewards.ButtonSize), levelScene.root)
            .OnClicked(() => _ = services.runtime.Scheduler.RunFlow(ShowRewardedAd));
        rewardedAdTutorial = new RewardedAdTutorial(levelScene, button);
        UpdateButtonState();
    }

    /// <summary>Shows the button exactly while the day's allowance has a video left.</summary>
    public void UpdateButtonState() => button.node.Visible = levelScene.Services.session.RewardedAds.IsAvailable;

    /// <summary>Ends the hint if it runs, opens the rewarded ads popup and completes when it has closed.</summary>
    public async Task ShowRewardedAd()
    {
        rewardedAdTutorial.EndTutorial();
        var popup = await levelScene.OpenPopupAsync<RewardedAdsPopup>(PopupNames.RewardedAdsPopup);
        popup.widget = this;
        await popup.ExecuteDialog();
        rewardedAdTutorial.isTutorialActive = false;
    }
}
