/*
 * Covers what follows a won level: the level's one-time reward, the rate prompt, the reward bar on
 * the win popup and the interstitial ads. A test sets up a configuration, starts a level, wins it
 * with FlowFixtures.PlayRedRow and leaves through a button of the win popup. It then reads the
 * outcome from the player data, the analytics events or the recorded advertising calls. The
 * configuration has to be filled in before the game is created from it, and ad events are raised
 * by the tests themselves.
 */
using Pralinor.Core.Meta;
using Pralinor.Core.Platform;
using Pralinor.Game.Common;
using Pralinor.Game.Popups;
using Pralinor.Game.Scenes;

namespace Pralinor.Tests.Flow;

public sealed class WinRewardsTests
{
    /// <summary>
    /// The player starts with 1000 coins, as the Bomb and Lives rows show. 50 coins therefore give
    /// 1050, two bombs change only the booster count, and lives change neither number.
    /// </summary>
    [Theory]
    [InlineData(DailyBonusType.Coins3, 50, 1050, 0)]
    [InlineData(DailyBonusType.Bomb, 2, 1000, 2)]
    [InlineData(DailyBonusType.Lives, 4, 1000, 0)]
    public void The_level_reward_is_granted_on_the_first_win_only(DailyBonusType type, int amount, int coinsAfter, int bombsAfter)
    {
        var config = FlowFixtures.Configuration();
        config.levelRewards = [new LevelReward { level = 1, reward = new SpinWheelItem(type, amount) }];
        var game = FlowFixtures.PlayingLevel1(configuration: config);
        FlowFixtures.PlayRedRow(game);
        game.Tap(FlowFixtures.Popup<WinPopup>(game).mapButton.node);
        var prize = game.WaitForPopup<SpinWheelPrizePopup>();
        Assert.Equal(SpinWheelPrizePopup.PictureOf(type), prize.image.PictureName);
        // The prize popup comes up before the level is left: the map is only entered once its OK
        // button has been tapped.
        Assert.Equal(StateNames.Gameplay, game.Main.states.CurrentState);
        game.Tap(prize.okButton.node);
        game.RunUntil(() => game.Main.states.CurrentState == StateNames.Levels && game.Main.loader.IsOpen, what: "the map shows");

        Assert.Equal(coinsAfter, game.PlayerData.Coins);
        Assert.Equal(bombsAfter, game.PlayerData.GetBoosters(BoosterType.Bomb));
        Assert.Contains($"ItemAcquired {type} {amount} LevelChest", game.Analytics.Events);

        // Button 0 is level 1, now already won, so this second round is a replay of a level that
        // has a reward configured.
        game.Tap(game.Main.levelScene.levelList.buttons[0].buttonImage);
        FlowFixtures.RunUntilPlaying(game);
        FlowFixtures.PlayRedRow(game);
        game.Tap(FlowFixtures.Popup<WinPopup>(game).mapButton.node);
        // No prize is dismissed here. Reaching the map without a tap on an OK button is part of
        // the proof that none was offered.
        game.RunUntil(() => game.Main.states.CurrentState == StateNames.Levels && game.Main.loader.IsOpen, what: "the map shows again");

        Assert.Equal(coinsAfter, game.PlayerData.Coins);
        Assert.Equal(bombsAfter, game.PlayerData.GetBoosters(BoosterType.Bomb));
        // Looks over the events of both wins, so a second grant would fail here even if the
        // balances happened to match.
        Assert.Single(game.Analytics.Events, e => e.EndsWith("LevelChest", StringComparison.Ordinal) && e.StartsWith("ItemAcquired", StringComparison.Ordinal));
    }

    /// <summary>
    /// With one level in the configuration, the won level is also the last and the unlocked next
    /// level does not exist. Replay must therefore go by the level just won and not by the player's
    /// next level.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(1)]
    public void Replay_after_a_first_win_grants_the_reward_once_and_plays_the_won_level_again(int levelsCount)
    {
        var config = FlowFixtures.Configuration(levelsCount);
        config.levelRewards = [new LevelReward { level = 1, reward = new SpinWheelItem(DailyBonusType.Coins3, 50) }];
        var game = FlowFixtures.PlayingLevel1(configuration: config);
        FlowFixtures.PlayRedRow(game);
        game.Tap(FlowFixtures.Popup<WinPopup>(game).replayButton.node);
        game.Tap(game.WaitForPopup<SpinWheelPrizePopup>().okButton.node);
        FlowFixtures.RunUntilPlaying(game);

        Assert.Equal(1, game.Board.level.id);
        Assert.Equal(1050, game.PlayerData.Coins);

        // Winning it again is a replay: no reward, and the replay button still plays level 1 (never a level past the last).
        FlowFixtures.PlayRedRow(game);
        game.Tap(FlowFixtures.Popup<WinPopup>(game).replayButton.node);
        FlowFixtures.RunUntilPlaying(game);

        Assert.Equal(1, game.Board.level.id);
        Assert.Equal(1050, game.PlayerData.Coins);
        Assert.Empty(game.Runtime.Scheduler.Faults);
    }

    [Fact]
    public void The_rate_prompt_opens_once_for_its_level_and_no_interstitial_follows_it()
    {
        var config = FlowFixtures.Configuration();
        config.LevelsToShowReviewDialog = [1];
        config.interstitialEveryLevel = 0;
        var game = FlowFixtures.PlayingLevel1(configuration: config);
        // An ad is made ready and, with interstitialEveryLevel at 0, is due after level 1, as the
        // test of the ad that never loads shows. Its absence below is thus owed to the prompt.
        game.Advertising.InterstitialIsReady = true;
        FlowFixtures.PlayRedRow(game);
        game.Tap(FlowFixtures.Popup<WinPopup>(game).nextLevelButton.node);
        var prompt = game.WaitForPopup<RateUsPopup>();

        // The offer is stored under 2, the level unlocked by the win, although the configuration
        // names level 1, the one just won.
        Assert.True(game.PlayerData.WasRateDialogOffered(2));
        game.Tap(prompt.closeButton.node);
        FlowFixtures.RunUntilPlaying(game);

        Assert.Equal(2, game.Board.level.id);
        Assert.DoesNotContain("ShowInterstitial", game.Advertising.Calls);
        Assert.False(game.PlayerData.AppAlreadyRated);
    }

    [Fact]
    public void The_reward_bar_runs_between_the_rewards_around_the_won_level()
    {
        var config = FlowFixtures.Configuration(levelsCount: 12);
        // Listed from high to low on purpose of the check: the bar must find the neighbours of
        // level 6 by their level numbers, not by their order in the list.
        config.levelRewards =
        [
            new LevelReward { level = 10, reward = new SpinWheelItem(DailyBonusType.Coins1, 10) },
            new LevelReward { level = 5, reward = new SpinWheelItem(DailyBonusType.Coins1, 10) },
        ];
        var game = FlowFixtures.PlayingFromMap(6, configuration: config);
        FlowFixtures.PlayRedRow(game);
        var win = FlowFixtures.Popup<WinPopup>(game);

        Assert.Equal((5, 10), (win.prevReward, win.nextReward));
        Assert.Equal(5f, win.rewardSliderValue);
        Assert.Equal("0 / 5", win.rewardSliderText.Text);
        // Steps through the delay and the fill, plus 0.1 seconds so that the end value is surely
        // reached. The bar moves from 5 to the won level 6, and its fill is (6 - 5) / (10 - 5) =
        // 0.2.
        game.Step(WinPopup.RewardBarDelaySeconds + WinPopup.RewardBarSeconds + 0.1);
        Assert.Equal(6f, win.rewardSliderValue);
        // The label counts as the fill shows: one of the five levels between the two rewards.
        Assert.Equal("1 / 5", win.rewardSliderText.Text);
        Assert.Equal(1f / 5f, win.rewardSliderFill.Scale.X, 0.001f);
    }

    /// <summary>
    /// Traced for wins of levels 3 to 7: level 3 is the start level and shows an ad, which leaves
    /// the counter at 1. Levels 4 and 5 show none and raise it to 2 and 3. Level 6 finds it above
    /// the gap of 2, shows an ad and brings it back to 1, and level 7 raises it to 2.
    /// </summary>
    [Fact]
    public void The_interstitial_skip_counter_shows_one_every_third_level_past_the_start_level()
    {
        var config = FlowFixtures.Configuration(levelsCount: 9);
        config.interstitialAdStartLevelAndroid = 3;
        config.interstitialAdGap = 2;
        var game = FlowFixtures.PlayingFromMap(3, configuration: config);
        game.Advertising.InterstitialIsReady = true;
        var counters = new List<int>();
        var shown = new List<bool>();
        for (var won = 3; won <= 7; won++)
        {
            FlowFixtures.PlayRedRow(game);
            // The list of calls keeps growing over the loop, so only a rise in the count tells
            // whether this win showed an ad.
            var before = game.Advertising.Calls.Count(r => r == "ShowInterstitial");
            game.Tap(FlowFixtures.Popup<WinPopup>(game).nextLevelButton.node);
            game.Step(0.1);
            var showing = game.Advertising.Calls.Count(r => r == "ShowInterstitial") > before;
            shown.Add(showing);
            if (showing)
            {
                // The test has to report the closing itself. It comes before the wait for the next
                // level, which is meant to start after the ad.
                game.Advertising.Raise(AdvertisingEvent.InterstitialClosed());
            }

            counters.Add(game.PlayerData.InterstitialSkipedLevels);
            FlowFixtures.RunUntilPlaying(game);
            Assert.Equal(won + 1, game.Board.level.id);
        }

        Assert.Equal([1, 2, 3, 1, 2], counters);
        Assert.Equal([true, false, false, true, false], shown);
    }

    [Fact]
    public void An_interstitial_that_never_loads_is_given_up_after_5_seconds()
    {
        var config = FlowFixtures.Configuration();
        config.interstitialEveryLevel = 0;
        var game = FlowFixtures.PlayingLevel1(configuration: config);
        FlowFixtures.PlayRedRow(game);
        var win = FlowFixtures.Popup<WinPopup>(game);
        game.Tap(win.nextLevelButton.node);

        // Half a second before the wait runs out, only preloading may have been asked for.
        // Distinct lets that request be repeated.
        game.Step(InterstitialShow.LoadWaitSeconds - 0.5);
        Assert.Equal(["PreloadInterstitial"], game.Advertising.Calls.Where(call => call.Contains("Interstitial", StringComparison.Ordinal)).Distinct());
        // Now half a second past the wait. Giving up means no longer waiting for the load: the
        // show is still attempted, and after its failure is reported level 2 must start all the
        // same.
        game.Step(1);
        Assert.Contains("ShowInterstitial", game.Advertising.Calls);
        game.Advertising.Raise(AdvertisingEvent.InterstitialShowFailed("no fill"));
        FlowFixtures.RunUntilPlaying(game);
        Assert.Equal(2, game.Board.level.id);
    }
}
