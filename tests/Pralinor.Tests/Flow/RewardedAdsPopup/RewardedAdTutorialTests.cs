/*
 * Checks when the hint for the map's video button appears, what it stores and how it ends. Each
 * test gets its map from OnTheMap, whose callback sets the level range and the player's state
 * beforehand, and then reads the tutorial through Rewards. A hint that ends writes the key of the
 * reason it was shown for, and those keys are what the tests look up in the store.
 */
using Pralinor.Core.Meta;
using Pralinor.Game.Common;
using Pralinor.Game.Popups;
using static Pralinor.Tests.Flow.MapRewardsFixtures;

namespace Pralinor.Tests.Flow;

public sealed class RewardedAdTutorialTests
{
    // The hint is for next levels strictly between 3 and 20 − 1.
    [Theory]
    [InlineData(5, false, true, 0, "RewardedAdTutorial_on_start_after")]
    [InlineData(18, false, true, 0, "RewardedAdTutorial_on_start_after")]
    [InlineData(3, false, true, 0, null)]
    [InlineData(19, false, true, 0, null)]
    [InlineData(5, false, false, 0, null)] // no video left today
    [InlineData(5, true, true, 0, "RewardedAdTutorial_has_not_booster")] // shown for the range: now for a missing booster
    [InlineData(5, true, true, 2, null)] // shown for the range, and every booster in stock
    public void The_hint_runs_once_per_reason_when_its_level_range_and_a_video_allow(
        int nextLevel, bool shownForRange, bool videoLeft, int boostersOwned, string? storedAfter)
    {
        // The day's bonus counts as claimed, so no bonus popup comes before the hint; the other
        // test passes null to get that popup.
        var game = OnTheMap("12/23/2026 00:00:00", nextLevel: nextLevel, before: g =>
        {
            g.Services.session.gameConfig.rewardedAdsTutorialStartLevel = 3;
            g.Services.session.gameConfig.rewardedAdsTutorialEndLevel = 20;
            if (shownForRange)
            {
                g.PlayerData.MarkRewardedAdTutorialOnStartAfterShown();
            }

            if (!videoLeft)
            {
                // Uses up the day's whole allowance, stamped with the current time so that it
                // counts for today.
                g.PlayerData.SetRewardedAds(RewardedAdsSystem.countPerDay, g.Clock.Now);
            }

            // All three get the same number: 0 leaves every booster missing, 2 leaves none. The
            // rows with 0 and an unseen range hint also show that the range reason goes first.
            foreach (var booster in new[] { BoosterType.Lollipop, BoosterType.Bomb, BoosterType.ColorBomb })
            {
                g.PlayerData.SetBoosters(booster, boostersOwned);
            }
        });
        game.Step(1);
        var tutorial = Rewards(game).rewardedAdTutorial;

        // The expected key doubles as the expected outcome: null means that no hint may run.
        Assert.Equal(storedAfter is not null, tutorial.isTutorialActive);
        Assert.Equal(storedAfter is not null, tutorial.ShownInCurrentSession);
        if (storedAfter is not null)
        {
            // Ends the hint directly instead of through the popup; the key is looked up only after
            // another step.
            tutorial.isTutorialActive = false;
            game.Step(0.1);
            Assert.Equal(1, game.Store.GetInt(storedAfter));
        }
    }

    [Fact]
    public void After_the_daily_bonus_the_hint_runs_and_once_it_ran_no_other_reason_shows_it_again_in_the_run()
    {
        var game = OnTheMap(null, nextLevel: 5, before: g =>
        {
            g.Services.session.gameConfig.rewardedAdsTutorialStartLevel = 3;
            g.Services.session.gameConfig.rewardedAdsTutorialEndLevel = 20;
        });
        var rewards = Rewards(game);
        var bonus = game.WaitForPopup<DailyBonusPopup>();
        // While the bonus popup is open the hint has to wait.
        Assert.False(rewards.rewardedAdTutorial.isTutorialActive);

        game.Tap(bonus.closeButton.node);
        game.Step(1);
        Assert.True(rewards.rewardedAdTutorial.isTutorialActive);
        // The hint says what the button gives, left of it and level with it, clear of the button itself.
        var hint = rewards.rewardedAdTutorial.hintText;
        var button = rewards.rewardedAdButton.button.node;
        Assert.True(hint.IsShown);
        Assert.Equal(RewardTexts.VideoHint.English, hint.Text);
        Assert.Equal(button.WorldPosition.Y, hint.WorldPosition.Y);
        // Compares the hint's right edge with the button's left edge; the next check keeps the
        // hint's left edge from going below x = 0.
        Assert.True(hint.WorldPosition.X + (hint.Size.X / 2f) < button.WorldPosition.X - (button.Size.X / 2f));
        Assert.True(hint.WorldPosition.X - (hint.Size.X / 2f) >= 0f);
        // Using the button and closing its popup is what ends the hint in play.
        game.Tap(rewards.rewardedAdButton.button.node);
        game.Tap(game.WaitForPopup<RewardedAdsPopup>().closeButton.node);
        game.Step(1);
        Assert.False(rewards.rewardedAdTutorial.isTutorialActive);
        Assert.Equal(1, game.Store.GetInt("RewardedAdTutorial_on_start_after"));

        // With no boosters owned the second reason holds too, but the run has had its hint.
        _ = game.Runtime.Scheduler.RunFlow(game.Main.levelScene.UpdateState);
        // Two seconds give a second hint time to appear, so its absence means something.
        game.Step(2);
        Assert.False(rewards.rewardedAdTutorial.isTutorialActive);
        Assert.False(game.Store.HasKey("RewardedAdTutorial_has_not_booster"));
    }
}
