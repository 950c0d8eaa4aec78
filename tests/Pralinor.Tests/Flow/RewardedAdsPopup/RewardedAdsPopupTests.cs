/*
 * Checks the map's offer of rewarded videos: when the button and the popup's play button show,
 * which advertising events pay, how the progress moves and how the hint behaves around the popup.
 * OpenPopup, at the end, prepares a map with a chosen number of videos already watched and taps
 * the button. The day's count and its time are kept in the store as strings, so tests seed and
 * read them there. Advertising events are raised by the test itself, which thus decides when a
 * video closes or pays.
 */
using Pralinor.Core.Platform;
using Pralinor.Game.Popups;
using Pralinor.Game.Scenes;
using static Pralinor.Tests.Flow.MapRewardsFixtures;

namespace Pralinor.Tests.Flow;

public sealed class RewardedAdsPopupTests
{
    /// <summary>
    /// Handed to OnTheMap so that the daily bonus popup does not open over the map.
    /// </summary>
    private const string ClaimedToday = "12/23/2026 00:00:00";
    /// <summary>
    /// The popup asks for a video under this name, and only a reward event with the same name pays.
    /// </summary>
    private const string Placement = "LevelMapRewardedVideo";

    [Theory]
    [InlineData(null, true)]
    [InlineData("2", true)]
    [InlineData("3", false)]
    public void The_map_offers_videos_only_while_one_is_left_today(string? watchedToday, bool offered)
    {
        var game = OnTheMap(ClaimedToday, before: g =>
        {
            // Null leaves both keys unwritten, as for a player who has not watched any video.
            // Three videos are allowed a day, so "2" still leaves one and "3" none.
            if (watchedToday is not null)
            {
                g.Store.SetString("RewardedAdsCountKey", watchedToday);
                g.Store.SetString("RewardedAdsTimeKey", g.Clock.Now.Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture));
            }
        });

        Assert.Equal(offered, Rewards(game).rewardedAdButton.button.node.Visible);
    }

    [Fact]
    public void The_play_button_follows_the_services_availability()
    {
        var game = OpenPopup(available: false);
        var popup = (RewardedAdsPopup)game.TopPopup!;
        Assert.False(popup.playAdsButton.node.Visible);
        Assert.True(popup.loadingLabel.Visible);
        Assert.Equal("3 videos left today", popup.progressText.Text);
        // The pill already has its size while hidden, so it does not depend on a video being
        // available.
        Assert.Equal(NoMovesOrTimePopup.VideoPillSize(popup.playAdsButton.node.Text!), popup.playAdsButton.node.Size);

        game.Advertising.SetRewardedVideoAvailable(true);
        // One frame is enough for the open popup to swap the loading label for the play button.
        game.Frame();
        Assert.True(popup.playAdsButton.node.Visible);
        Assert.False(popup.loadingLabel.Visible);
    }

    [Fact]
    public void Only_a_video_of_the_maps_placement_watched_to_its_end_pays_the_next_reward()
    {
        var game = OpenPopup(available: true);
        var popup = (RewardedAdsPopup)game.TopPopup!;
        var coinsBefore = game.PlayerData.Coins;
        game.Tap(popup.playAdsButton.node);
        Assert.Contains("ShowRewardedVideo " + Placement, game.Advertising.Calls);

        // Closed before the end, or rewarded for another placement: nothing.
        game.Advertising.Raise(AdvertisingEvent.RewardedVideoClosed(Placement));
        game.Advertising.Raise(AdvertisingEvent.Rewarded("ExtraMoves"));
        game.Step(1);
        // The popup stays on top, the coins are unchanged and no video is counted, even after a
        // second in which a late payment could have come.
        Assert.Same(popup, game.TopPopup);
        Assert.Equal(coinsBefore, game.PlayerData.Coins);
        Assert.Equal(string.Empty, game.Store.GetString("RewardedAdsCountKey"));

        // The first event with the right placement pays the first reward, 25 coins, and counts one
        // video.
        game.Advertising.Raise(AdvertisingEvent.Rewarded(Placement));
        var prize = game.WaitForPopup<SpinWheelPrizePopup>();
        Assert.Equal("Prize/Coins1", prize.image.PictureName);
        Assert.Equal(coinsBefore + 25, game.PlayerData.Coins);
        Assert.Equal("1", game.Store.GetString("RewardedAdsCountKey"));
        // Exactly these two events, in this order; the filter leaves out other analytics, so
        // unrelated events do not break the test.
        Assert.Equal(["AdComplete True " + Placement + " MenuAdButton", "ItemAcquired Coins1 25 LevelChest"],
            game.Analytics.Events.Where(e => e.StartsWith("AdComplete", StringComparison.Ordinal) || e.StartsWith("ItemAcquired", StringComparison.Ordinal)));

        game.Tap(prize.okButton.node);
        game.Step(Popup.CloseAnimationSeconds + 0.1);
        // Just after the prize popup has closed the slider must be under way, neither at its start
        // nor at its end; one second later it has arrived at 1.
        Assert.InRange(popup.SliderValue, 0.01f, 0.99f);
        game.Step(1);
        Assert.Equal(1f, popup.SliderValue, 3);
        Assert.Equal("2 videos left today", popup.progressText.Text);
        // The marker of the reward just paid is gone, and the two still to be earned remain.
        Assert.Equal([false, true, true], popup.rewards.Select(marker => marker.Visible));
        Assert.Same(popup, game.TopPopup);
    }

    [Fact]
    public void The_days_last_video_pays_its_reward_then_closes_the_popup_and_takes_the_button_away()
    {
        // With two videos watched the next one is the last of the day and pays the third reward.
        var game = OpenPopup(available: true, watchedToday: 2);
        var popup = (RewardedAdsPopup)game.TopPopup!;
        game.Tap(popup.playAdsButton.node);
        game.Advertising.Raise(AdvertisingEvent.Rewarded(Placement));
        var prize = game.WaitForPopup<SpinWheelPrizePopup>();
        Assert.Equal("Prize/Coins3", prize.image.PictureName);

        game.Tap(prize.okButton.node);
        // Two seconds cover both the closing of the prize popup and the closing of the video popup
        // that follows it.
        game.Step(2);
        Assert.True(popup.IsDestroyed);
        Assert.Null(game.TopPopup);
        Assert.False(Rewards(game).rewardedAdButton.button.node.Visible);

        // A late event once the day's videos are used pays nothing.
        var coins = game.PlayerData.Coins;
        game.Advertising.Raise(AdvertisingEvent.Rewarded(Placement));
        game.Step(1);
        Assert.Equal(coins, game.PlayerData.Coins);
    }

    [Fact]
    public void The_hint_dims_the_map_around_the_video_button_once_until_its_popup_has_closed()
    {
        var game = OnTheMap(ClaimedToday, nextLevel: 5, before: g =>
        {
            g.Services.session.gameConfig.rewardedAdsTutorialStartLevel = 3;
            g.Services.session.gameConfig.rewardedAdsTutorialEndLevel = 20;
        });
        game.Step(1);
        var tutorial = Rewards(game).rewardedAdTutorial;
        Assert.True(tutorial.isTutorialActive);
        Assert.True(tutorial.panel.Visible);

        // The dimmed map takes no level taps; the button still works.
        game.Tap(game.Main.levelScene.levelList.buttons[4].buttonImage);
        Assert.False(game.Main.levelScene.levelList.buttons[4].actionStarted);
        game.Tap(Rewards(game).rewardedAdButton.button.node);
        var popup = game.WaitForPopup<RewardedAdsPopup>();
        // The dimming ends as soon as the popup opens, but the hint stays active until the popup
        // closes, and only then is its key checked.
        Assert.False(tutorial.panel.Visible);
        Assert.True(tutorial.isTutorialActive);

        game.Tap(popup.closeButton.node);
        game.Step(1);
        Assert.False(tutorial.isTutorialActive);
        Assert.Equal(1, game.Store.GetInt("RewardedAdTutorial_on_start_after"));
        Assert.False(game.Store.HasKey("RewardedAdTutorial_has_not_booster"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_days_progress_fills_the_track_from_its_left_end(int watchedToday)
    {
        var game = OpenPopup(available: true, watchedToday: watchedToday);
        var popup = (RewardedAdsPopup)game.TopPopup!;
        var fill = popup.progressSlider;
        var track = fill.Parent!;

        // The fill is scaled around its centre, so its left edge depends on its scale: 300 wide at
        // scale 1/3 with its centre at 50 starts at 50 - 50 = 0. With no video watched the scale
        // is 0 and the centre itself must lie on the track's left edge.
        var fillLeft = fill.WorldPosition.X - (fill.Size.X * fill.Scale.X / 2f);
        var trackLeft = track.WorldPosition.X - (track.Size.X / 2f);
        Assert.Equal(trackLeft, fillLeft, 0.01f);
        // The cast matters: one of three videos gives 0.333, where integer division would give 0.
        Assert.Equal(watchedToday / (float)Pralinor.Core.Meta.RewardedAdsSystem.countPerDay, fill.Scale.X, 0.001f);
    }

    /// <summary>
    /// Returns the game with the video popup on top, which callers read from TopPopup. The popup is
    /// reached through the map's button, so watchedToday has to stay below the daily limit or there
    /// is no button to tap.
    /// </summary>
    private static HeadlessGame OpenPopup(bool available, int watchedToday = 0)
    {
        var game = OnTheMap(ClaimedToday, before: g =>
        {
            g.Advertising.RewardedVideoAvailable = available;
            g.Store.SetString("RewardedAdsTimeKey", g.Clock.Now.Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture));
            // Zero leaves the count unwritten, as before the first video of the day, instead of
            // storing "0".
            if (watchedToday > 0)
            {
                g.Store.SetString("RewardedAdsCountKey", watchedToday.ToString(System.Globalization.CultureInfo.InvariantCulture));
            }
        });
        game.Tap(Rewards(game).rewardedAdButton.button.node);
        game.WaitForPopup<RewardedAdsPopup>();
        return game;
    }
}
