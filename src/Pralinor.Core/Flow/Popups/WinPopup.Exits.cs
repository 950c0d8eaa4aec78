using Pralinor.Game.Common;
using Pralinor.Game.Scenes;
using Pralinor.Game.UI;

namespace Pralinor.Game.Popups;

public sealed partial class WinPopup
{
    /// <summary>The time the popup waits for an interstitial to load before going on without it.</summary>
    public const double AdLoadTimeoutSeconds = 5;

    /// <summary>
    /// Grants the won level's reward on its first win: coins through the coin account, boosters onto their stored
    /// counts; lives grant nothing. A replayed level grants nothing again.
    /// </summary>
    public Task CheckLevelReward()
    {
        var session = Services.session;
        var next = session.PlayerData.NextLevel;
        var reward = gameConfig.levelRewards.Find(entry => entry.level + 1 == next);
        if (reward?.reward is not { } item || next != session.lastSelectedLevel || parentScene is not GameScene)
        {
            return Task.CompletedTask;
        }

        Services.analytics.ItemAcquired(item.type, item.amount, AnalyticsContexts.LevelChest);
        if (RewardBooster(item.type) is { } booster)
        {
            IncreaseBoosters((int)booster, item.amount);
        }
        else if (item.type <= DailyBonusType.Coins6)
        {
            Services.coins.BuyCoins(item.amount);
        }

        return Task.CompletedTask;
    }

    /// <summary>Adds <paramref name="amount"/> to the stored count of the booster numbered <paramref name="type"/>.</summary>
    public void IncreaseBoosters(int type, int amount)
    {
        var playerData = Services.session.PlayerData;
        var booster = (BoosterType)type;
        playerData.SetBoosters(booster, playerData.GetBoosters(booster) + amount);
    }

    /// <summary>
    /// The interstitial rules before the next level: none when disabled; past <c>interstitialEveryLevel</c> on every
    /// level that is not a multiple of 3; past the start level every time the skip counter starts over; then the
    /// level after.
    /// </summary>
    public async Task LoadNextLevel(bool disableAds)
    {
        var level = Services.session.lastSelectedLevel;
        var playerData = Services.session.PlayerData;
        var showAd = false;
        if (!disableAds)
        {
            if (level > gameConfig.interstitialEveryLevel)
            {
                showAd = level % 3 != 0;
            }
            else if (level > gameConfig.interstitialAdStartLevelAndroid)
            {
                var skipped = playerData.InterstitialSkipedLevels;
                showAd = skipped == 0 || skipped > gameConfig.interstitialAdGap;
                playerData.InterstitialSkipedLevels = showAd ? 1 : skipped + 1;
            }
            else
            {
                playerData.InterstitialSkipedLevels++;
            }
        }

        if (showAd)
        {
            await RunAds();
        }

        await OnLevelCompleted();
    }

    /// <summary>Shows an interstitial: loads one first if none is ready (waiting at most 5 s), then waits for it to end.</summary>
    public async Task RunAds()
    {
        var advertising = Services.advertising;
        runAds = true;
        advertising.EventRaised += OnAdvertisingEvent;
        if (!advertising.IsInterstitialReady())
        {
            isAdLoading = true;
            advertising.PreloadInterstitial();
            var loadStarted = Scheduler.Time;
            await Scheduler.WaitUntil(() => !isAdLoading || Scheduler.Time - loadStarted >= AdLoadTimeoutSeconds, DestroyedToken);
            isAdLoading = false;
        }

        isAdShowing = true;
        advertising.ShowInterstitial();
        await Scheduler.WaitUntil(() => !isAdShowing, DestroyedToken);
    }

    /// <summary>After the last level: "Good job!" and the map; otherwise the highest unlocked level starts.</summary>
    public async Task OnLevelCompleted()
    {
        var next = Services.session.PlayerData.NextLevel;
        var count = gameConfig.levelsCount;
        Services.runtime.Log.Info("next_level:{0}, levelsCount: {1}", next, count);
        var scene = parentScene;
        if (count < next)
        {
            if (scene is not null)
            {
                var alert = await scene.OpenPopupAsync<AlertPopup>(PopupNames.AlertPopup);
                alert.SetTitle(Services.Text(GameTexts.GoodJob));
                alert.SetText(Services.Text(GameTexts.OutOfLevels));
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

    protected override void OnDestroy()
    {
        if (runAds)
        {
            Services.advertising.EventRaised -= OnAdvertisingEvent;
        }
    }

    private static Task ChangeState(BaseScene? scene, string state) =>
        scene is GameScene gameScene ? gameScene.StateManager.ChangeState(state) : Task.CompletedTask;

    private static BoosterType? RewardBooster(DailyBonusType type) => type switch
    {
        DailyBonusType.Lollipop => BoosterType.Lollipop,
        DailyBonusType.Bomb => BoosterType.Bomb,
        DailyBonusType.Switch => BoosterType.Switch,
        DailyBonusType.ColorBomb => BoosterType.ColorBomb,
        _ => null,
    };

    private void OnAdvertisingEvent(FlowAdEvent adEvent)
    {
        switch (adEvent.Kind)
        {
            case FlowAdEventKind.InterstitialLoaded or FlowAdEventKind.InterstitialLoadFailed:
                isAdLoading = false;
                break;
            case FlowAdEventKind.InterstitialShown or FlowAdEventKind.InterstitialShowFailed
                or FlowAdEventKind.InterstitialClosed:
                isAdShowing = false;
                break;
        }
    }
}
