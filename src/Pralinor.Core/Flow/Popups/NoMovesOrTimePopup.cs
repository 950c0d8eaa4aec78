using System.Globalization;
using System.Numerics;
using Pralinor.Core.Platform;
using Pralinor.Game.Common;
using Pralinor.Game.Scenes;
using Pralinor.Game.UI;

namespace Pralinor.Game.Popups;

/// <summary>
/// Out of moves: continue the same attempt for coins (any number of times while they last) or, once per attempt,
/// for a rewarded video; or give up, which loses the attempt and opens the lose popup.
/// </summary>
public sealed class NoMovesOrTimePopup : Popup
{
    public ViewNode title1Text = null!;
    public ViewNode numCoinsText = null!;
    public ViewNode costText = null!;
    public ViewNode coinParticles = null!;
    public AnimatedButton playButton = null!;

    /// <summary>The rewarded-video offer, shown or hidden as a whole.</summary>
    public AnimatedButton extraMovesForAds = null!;
    public AnimatedButton exitButton = null!;

    protected override AnimatedButton? BackButton => exitButton;

    public GameScene? gameScene;
    public GameConfiguration gameConfig = new();

    private IDisposable? coinsSubscription;
    private bool subscribed;

    /// <summary>
    /// Called by the game scene right after opening: a moves level shows "Out of moves!" and the price. Moves bought
    /// earlier in the attempt are played out by now, so their credit is settled.
    /// </summary>
    public void SetGameScene(GameScene scene)
    {
        gameConfig = Services.content.ReadConfiguration();
        gameScene = scene ?? throw new ArgumentNullException(nameof(scene));
        Services.session.ExtraMoves.Settle();
        if (scene.level.limitType == LimitType.Moves)
        {
            title1Text.Text = Services.Text(GameTexts.OutOfMoves);
            costText.Text = gameConfig.extraMovesCost.ToString(CultureInfo.InvariantCulture);
        }
    }

    public override void Start()
    {
        gameConfig = Services.content.ReadConfiguration();
        Services.advertising.EventRaised += OnAdvertisingEvent;
        coinsSubscription = Services.session.coinsSystem.CoinsChanged.Subscribe(OnCoinsChanged);
        subscribed = true;
        extraMovesForAds.node.Visible = gameScene is { adsExtraMovesUsed: false } && Services.advertising.IsRewardedVideoAvailable();
        ShowCoins(Services.session.PlayerData.Coins);
    }

    /// <summary>The new balance is shown with a burst of coins.</summary>
    public void OnCoinsChanged(int numCoins)
    {
        ShowCoins(numCoins);
        coinParticles.SetTrigger("Play");
        Services.sound.PlaySound(SoundNames.CoinsPopButton);
    }

    /// <summary>
    /// Continue for coins: without enough coins nothing is spent and the popup comes back; otherwise the price is
    /// paid and the attempt goes on with the configured extra moves. A time level ignores the button.
    /// </summary>
    public void OnPlayButtonPressed()
    {
        if (gameScene is not { } scene || scene.level.limitType != LimitType.Moves)
        {
            return;
        }

        if (Services.session.PlayerData.Coins < gameConfig.extraMovesCost)
        {
            Services.sound.PlaySound(SoundNames.Button);
            Close();
            scene.OpenNoMovesOrTimePopup();
            return;
        }

        Services.session.ExtraMoves.Buy(gameConfig.extraMovesCost);
        Services.sound.PlaySound(SoundNames.CoinsPopButton);
        Close();
        scene.Continue(gameConfig.numExtraMoves);
        Services.analytics.ItemSpent(SinkResourceType.ExtraMoves, gameConfig.extraMovesCost, AnalyticsContexts.OutOfMoves);
    }

    /// <summary>Continue for a video: the moves come when the video's reward arrives.</summary>
    public void OnPlayForAdButtonPressed() => Services.advertising.ShowRewardedVideo(GameScene.RewardedVideoPlacement);

    /// <summary>Give up: the attempt is lost and counted, and the lose popup opens.</summary>
    public void OnExitButtonPressed() => ExitFromNoMovesPopup();

    public void ExitFromNoMovesPopup()
    {
        Services.analytics.IncLevelAttempts();
        Services.analytics.LevelFailed(gameScene?.gameBoard.boosterUsing ?? []);
        Close();
        gameScene?.OpenLosePopup();
    }

    /// <summary>The video was watched to the end: the offer is used up for this attempt and the moves are given.</summary>
    public void RewardedVideoAdRewardedEvent(string placement)
    {
        if (gameScene is not { } scene)
        {
            return;
        }

        Services.analytics.AdComplete(true, Services.advertising.PlatformName, placement, AnalyticsContexts.OutOfMoves);
        scene.adsExtraMovesUsed = true;
        Services.analytics.ItemSpent(SinkResourceType.ExtraAdMoves, 0, AnalyticsContexts.OutOfMoves);
        if (scene.level.limitType == LimitType.Moves)
        {
            Close();
            scene.Continue(gameConfig.numExtraMovesAds);
        }
    }

    protected override Vector2 PanelSize => new(720f, 620f);

    protected override void Build()
    {
        title1Text = AddText(string.Empty, new Vector2(-30f, -232f), new Vector2(350f, 56f));
        // The balance in the top corner, beside its coin.
        Group.Add(FlowPictureNames.Coin, new Vector2(184f, -232f), new Vector2(44f, 44f), panel);
        numCoinsText = AddText(string.Empty, new Vector2(262f, -232f), new Vector2(96f, 40f));
        coinParticles = Group.Add(null, new Vector2(184f, -232f), Vector2.Zero, panel);
        // Each offer says what it gives, from the configuration: the coin continue with its price beside it, then the video.
        var config = Services.session.gameConfig;
        playButton = AddCaptionedButton(FlowPictureNames.ButtonGreen, Services.Count(GameTexts.ExtraMoves, config.numExtraMoves), new Vector2(-50f, -100f),
            OnPlayButtonPressed, new Vector2(280f, 80f));
        Group.Add(FlowPictureNames.Coin, new Vector2(150f, -100f), new Vector2(48f, 48f), panel);
        costText = AddText(string.Empty, new Vector2(222f, -100f), new Vector2(88f, 44f));
        var videoCaption = Services.Count(GameTexts.ExtraMoves, config.numExtraMovesAds);
        extraMovesForAds = AddCaptionedButton(FlowPictureNames.ButtonVideo, videoCaption, new Vector2(0f, 40f), OnPlayForAdButtonPressed,
            VideoPillSize(videoCaption));
        exitButton = AddButton(FlowPictureNames.ButtonRed, GameTexts.GiveUp, new Vector2(0f, 206f), OnExitButtonPressed);
    }

    public static Vector2 VideoPillSize(string caption)
    {
        const float height = 72f;
        return new Vector2(Math.Max(300f, CanvasText.EstimatedWidth(caption, height) + (2f * height)), height);
    }

    protected override void OnDestroy()
    {
        if (subscribed)
        {
            Services.advertising.EventRaised -= OnAdvertisingEvent;
            coinsSubscription?.Dispose();
        }
    }

    private void ShowCoins(int coins) => numCoinsText.Text = coins.ToString("n0", CultureInfo.CurrentCulture);

    private void OnAdvertisingEvent(AdvertisingEvent adEvent)
    {
        switch (adEvent.Kind)
        {
            case AdvertisingEventKind.RewardedVideoRewarded:
                RewardedVideoAdRewardedEvent(adEvent.Placement ?? GameScene.RewardedVideoPlacement);
                break;
            case AdvertisingEventKind.RewardedVideoAvailabilityChanged when gameScene is { adsExtraMovesUsed: false }:
                extraMovesForAds.node.Visible = adEvent.Available;
                break;
        }
    }
}
