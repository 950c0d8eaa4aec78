namespace Pralinor.Game.Popups;

/// <summary>
/// The pictures of the map's daily rewards and rewarded videos beyond the shared popup buttons, the coin and the
/// "Prize/" pictures of the reward kinds.
/// </summary>
public static class RewardPictureNames
{
    public static readonly IReadOnlyList<string> All =
    [
        LevelMapRewards.SpinWheelButtonPicture, RewardedAdWidget.ButtonPicture, RewardedAdTutorial.PanelPicture,
        DailyBonusWidget.ActiveBgSprite, DailyBonusWidget.InactiveBgSprite, DailyBonusWidget.TickSprite,
        SpinWheelPopup.WheelPicture, SpinWheelPopup.WheelShadowPicture, SpinWheelPopup.PointerPicture,
        RewardedAdsPopup.SliderTrackPicture, RewardedAdsPopup.SliderPicture,
    ];
}
