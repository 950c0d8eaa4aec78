using System.Numerics;
using Pralinor.Core.Analytics;
using Pralinor.Core.Meta;
using Pralinor.Core.Platform;
using Pralinor.Game.Scenes;
using Pralinor.Game.UI;

namespace Pralinor.Game.Popups;

/// <summary>
/// The level map's rewarded videos: today's progress through the day's rewards, and a play button while the service
/// has a video (a loading label otherwise). Only a video this popup's placement watched to its end pays, with the
/// next of the configured rewards.
/// </summary>
public sealed class RewardedAdsPopup : Popup
{
    /// <summary>The placement the map's videos are shown and reported for.</summary>
    public readonly string adsPlacementId = "LevelMapRewardedVideo";

    public const double SliderSeconds = 1.0;
    public const string SliderPicture = "RewardedAds/SliderFill";
    public const string SliderTrackPicture = "RewardedAds/SliderTrack";

    public ViewNode progressSlider = null!;
    public AnimatedButton playAdsButton = null!;
    public ViewNode loadingLabel = null!;
    public ViewNode progressText = null!;
    public AnimatedButton closeButton = null!;

    protected override AnimatedButton? BackButton => closeButton;

    /// <summary>One marker per reward of the day, showing its picture; marker i stays while reward i is still to come.</summary>
    public readonly List<ViewNode> rewards = [];

    /// <summary>The map's button, refreshed when the day's last video has paid.</summary>
    public RewardedAdWidget? widget;

    private bool subscribed;
    private bool paying;

    /// <summary>The slider's value, 0 … the day's videos: how many were watched today.</summary>
    public float SliderValue => progressSlider.Scale.X * RewardedAdsSystem.countPerDay;

    private RewardedAdsSystem RewardedAds => Services.session.RewardedAds;

    public override void Start()
    {
        SetSlider(RewardedAds.RewardedAdsCount);
        Services.advertising.EventRaised += OnAdvertisingEvent;
        subscribed = true;
        ShowAvailability(Services.advertising.IsRewardedVideoAvailable());
        UpdateProgress();
    }

    /// <summary>Asks the service for a video while one of the day's rewards is left; nothing is paid until it is watched.</summary>
    public void ShowAd()
    {
        if (RewardedAds.RewardedAdsCount < Services.session.gameConfig.rewardedAds.Count && RewardedAds.IsAvailable)
        {
            Services.advertising.ShowRewardedVideo(adsPlacementId);
        }
    }

    /// <summary>
    /// A video of this placement was watched to its end: it is reported, and while the map is shown and a reward is
    /// left, the next reward is counted, granted and shown; then the slider moves on over 1 s and, with no video left
    /// today, the map's button goes and this popup closes.
    /// </summary>
    public async Task RewardedVideoAdRewardedEvent()
    {
        Services.analytics.AdComplete(true, Services.advertising.PlatformName, adsPlacementId, TesselAnalytics.TCMenuAdButton);
        if (paying || parentScene is not LevelScene levelScene || !RewardedAds.IsAvailable)
        {
            return;
        }

        if (RewardedAds.PayNextReward(Services.session.gameConfig.rewardedAds, Services.session.coinsSystem) is not { } reward)
        {
            return;
        }

        paying = true;
        var prize = await levelScene.OpenPopupAsync<SpinWheelPrizePopup>(PopupNames.SpinWheelPrizePopup);
        prize.SetInfo(reward, AnalyticsContexts.LevelChest);
        await prize.ExecuteDialog();
        // Both in step, so the fill grows from the track's left end (a node scales about its centre).
        var watched = RewardedAds.RewardedAdsCount;
        _ = Services.runtime.Tweens.MoveTo(progressSlider, SliderPosition(watched), SliderSeconds);
        await Services.runtime.Tweens.ScaleTo(progressSlider, SliderScale(watched), SliderSeconds);
        paying = false;
        UpdateProgress();
        if (!RewardedAds.IsAvailable)
        {
            widget?.UpdateButtonState();
            Close();
        }
    }

    protected override Vector2 PanelSize => new(720f, 520f);

    protected override void Build()
    {
        AddTitle(RewardTexts.RewardedAdsTitle, new Vector2(0f, -196f));
        var track = Group.Add(SliderTrackPicture, new Vector2(0f, -100f), new Vector2(540f, 36f), panel);
        progressSlider = Group.Add(SliderPicture, Vector2.Zero, new Vector2(540f, 36f), track);
        var rewardItems = Services.session.gameConfig.rewardedAds;
        for (var i = 0; i < RewardedAdsSystem.countPerDay; i++)
        {
            var marker = Group.Add(null, new Vector2(-180f + (i * 180f), -20f), new Vector2(90f, 90f), panel);
            marker.PictureName = i < rewardItems.Count ? SpinWheelPrizePopup.PictureOf(rewardItems[i].type) : null;
            rewards.Add(marker);
        }

        progressText = AddText(string.Empty, new Vector2(0f, 70f));
        playAdsButton = AddButton(FlowPictureNames.ButtonVideo, GameTexts.WatchVideo, new Vector2(0f, 160f), ShowAd,
            NoMovesOrTimePopup.VideoPillSize(Services.Text(GameTexts.WatchVideo)));
        loadingLabel = AddText(RewardTexts.Loading, new Vector2(0f, 160f));
        closeButton = AddButton("Popup/ButtonClose", null, new Vector2(320f, -220f), Close, new Vector2(64f, 64f));
    }

    protected override void OnDestroy()
    {
        if (subscribed)
        {
            Services.advertising.EventRaised -= OnAdvertisingEvent;
        }
    }

    private static Vector2 SliderScale(int count) => new(Math.Clamp(count, 0, RewardedAdsSystem.countPerDay) / (float)RewardedAdsSystem.countPerDay, 1f);

    private Vector3 SliderPosition(int count) =>
        new((progressSlider.Size.X / 2f) * (SliderScale(count).X - 1f), 0f, 0f);

    private void SetSlider(int count)
    {
        progressSlider.Scale = SliderScale(count);
        progressSlider.Position = SliderPosition(count);
    }

    private void ShowAvailability(bool available)
    {
        playAdsButton.node.Visible = available;
        loadingLabel.Visible = !available;
    }

    private void UpdateProgress()
    {
        var count = RewardedAds.RewardedAdsCount;
        progressText.Text = Services.Count(GameTexts.VideosLeftToday, RewardedAdsSystem.countPerDay - count);
        progressText.Visible = count < RewardedAdsSystem.countPerDay;
        for (var i = 0; i < rewards.Count; i++)
        {
            rewards[i].Visible = i >= count;
        }
    }

    private void OnAdvertisingEvent(AdvertisingEvent adEvent)
    {
        switch (adEvent.Kind)
        {
            case AdvertisingEventKind.RewardedVideoRewarded when adEvent.Placement == adsPlacementId:
                _ = Scheduler.RunFlow(RewardedVideoAdRewardedEvent);
                break;
            case AdvertisingEventKind.RewardedVideoAvailabilityChanged:
                ShowAvailability(adEvent.Available);
                break;
        }
    }
}
