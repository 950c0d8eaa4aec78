using System.Numerics;
using Pralinor.Core.Meta;
using Pralinor.Core.Platform;
using Pralinor.Game.Scenes;
using Pralinor.Game.UI;

namespace Pralinor.Game.Popups;

/// <summary>
/// The lost attempt: retry (after an interstitial at most once per level, on odd levels past the configured one) or
/// back to the map. Losing costs nothing.
/// </summary>
public sealed class LosePopup : EndGamePopup
{
    public AnimatedButton repeatButton = null!;
    public AnimatedButton closeButton = null!;

    protected override AnimatedButton? BackButton => closeButton;

    /// <summary>The interstitial events are subscribed.</summary>
    public bool showAds;

    /// <summary>The way back to the map has been chosen.</summary>
    public bool mapChosen;

    /// <summary>
    /// Retry: at once, unless ads can show, the level is past the configured one, odd, and not the one last retried
    /// with an advertisement; then an interstitial first, and the replay when it has shown or failed.
    /// </summary>
    public void OnRepeatButtonPressed()
    {
        var session = Services.session;
        var policy = new InterstitialPolicy(session.PlayerData, session.gameConfig);
        if (!policy.ShowBeforeRetry(session.lastSelectedLevel, Services.adsLifecycle.CanShowAd))
        {
            OnReplayButtonPressed();
            return;
        }

        var advertising = Services.advertising;
        showAds = true;
        advertising.EventRaised += OnAdvertisingEvent;
        if (advertising.IsInterstitialReady())
        {
            advertising.ShowInterstitial();
        }
        else
        {
            advertising.PreloadInterstitial();
        }
    }

    /// <summary>Back to the map, once.</summary>
    public void CloseButtonPressed()
    {
        if (mapChosen)
        {
            return;
        }

        mapChosen = true;
        if (parentScene is GameScene scene)
        {
            _ = Scheduler.RunFlow(() => scene.StateManager.ChangeState(StateNames.Levels));
        }

        Close();
        Services.analytics.SendBackToMenu(AnalyticsContexts.OutOfMoves);
    }

    protected override GameText ScoreOnlyText => GameTexts.ScoreNotReached;

    protected override void BuildButtons()
    {
        AddText(GameTexts.LevelFailed, new Vector2(0f, TitleRow), new Vector2(560f, 56f));
        repeatButton = AddButton(FlowPictureNames.ButtonGreen, GameTexts.Retry, new Vector2(130f, 200f), OnRepeatButtonPressed);
        closeButton = AddButton(FlowPictureNames.ButtonBlue, GameTexts.Map, new Vector2(-130f, 200f), CloseButtonPressed);
    }

    protected override void OnDestroy()
    {
        if (showAds)
        {
            Services.advertising.EventRaised -= OnAdvertisingEvent;
        }
    }

    private void OnAdvertisingEvent(AdvertisingEvent adEvent)
    {
        switch (adEvent.Kind)
        {
            case AdvertisingEventKind.InterstitialReady:
                Services.advertising.ShowInterstitial();
                break;
            case AdvertisingEventKind.InterstitialLoadFailed or AdvertisingEventKind.InterstitialShowSucceeded
                or AdvertisingEventKind.InterstitialShowFailed:
                OnReplayButtonPressed();
                break;
        }
    }
}
