/*
 * Drives a headless game to the level map and checks what its buttons show and what a tap on one
 * leads to. Most tests begin in OnTheMap, which prepares the stored progress, launches and runs
 * until the cover is open; the theory on missing files builds its own games because its routes
 * bypass the buttons. Time moves only when a test steps it, so an outcome is checked after Step,
 * RunUntil or a wait for a popup. The button list counts from zero, so level n is buttons[n - 1].
 */
using Pralinor.Game.Common;
using Pralinor.Game.Popups;
using Pralinor.Game.Scenes;
using Pralinor.Game.UI;

namespace Pralinor.Tests.Flow;

public sealed class LevelMapTests
{
    /// <summary>
    /// Each row lists six levels: those below nextLevel are played, the one equal to it is current
    /// and the rest are locked. With nextLevel 9 all six are played and none is current.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "current locked locked locked locked locked", "")]
    [InlineData(2, 0, "played current locked locked locked locked", "")]
    [InlineData(5, 2, "played played played played current locked", "YYG")]
    [InlineData(9, 3, "played played played played played played", "YYY")]
    public void Buttons_show_played_current_and_locked_levels_with_stored_stars(int nextLevel, int level3Stars, string states, string level3StarColours)
    {
        // The stars go into the store before the launch, because OnTheMap runs configure first.
        var game = OnTheMap(nextLevel, configure: store => store.SetLevelStars(3, level3Stars));
        var buttons = game.Main.levelScene.levelList.buttons;

        // Level 3 is locked in the first two rows, so its first star is hidden and the colour
        // string is empty. Two stored stars give YYG.
        Assert.Equal(states, string.Join(" ", buttons.Select(StateOf)));
        Assert.Equal(level3StarColours, buttons[2].stars[0].Visible
            ? string.Concat(buttons[2].stars.Select(star => star.PictureName == LevelButton.YellowStarSprite ? 'Y' : 'G'))
            : string.Empty);
        // Checked both ways: the current button must shine and no other may, so with nextLevel 9
        // nothing shines.
        Assert.All(buttons, button => Assert.Equal(StateOf(button) == "current", button.shineAnimation.Visible));
    }

    /// <summary>
    /// The player stands at level 4, so levels 1 to 3 are passed: a reward on 3 is hidden, while
    /// one on 4 still shows.
    /// </summary>
    [Theory]
    [InlineData(6, true)]
    [InlineData(5, true)]
    [InlineData(4, true)]
    [InlineData(3, false)]
    public void A_reward_icon_shows_until_its_level_is_passed(int rewardLevel, bool shown)
    {
        var config = FlowFixtures.Configuration(levelsCount: 6);
        config.levelRewards = [new LevelReward { level = rewardLevel, reward = new SpinWheelItem(DailyBonusType.Coins1, 50) }];
        var game = OnTheMap(4, config);

        Assert.Equal(shown, game.Main.levelScene.levelList.buttons[rewardLevel - 1].RewardIcon.Visible);
        // Ties the list position to numLevel: exactly one button carries the rewarded number, in
        // the expected state.
        Assert.Single(game.Main.levelScene.levelList.buttons, button => button.RewardIcon.Visible == shown && button.numLevel == rewardLevel);
    }

    [Fact]
    public void A_locked_level_does_nothing_until_it_is_unlocked()
    {
        var game = OnTheMap(2);
        var locked = game.Main.levelScene.levelList.buttons[2];
        game.Tap(locked.buttonImage);
        game.Step(1);

        Assert.Equal(StateNames.Levels, game.Main.states.CurrentState);
        Assert.False(locked.actionStarted);

        // The same button object is tapped again, so the unlock must reach the existing button
        // through the refresh.
        game.PlayerData.NextLevel = 3;
        game.Main.levelScene.levelList.UpdateLevelButtons();
        game.Tap(locked.buttonImage);
        FlowFixtures.RunUntilPlaying(game);
        Assert.Equal(3, game.Board.level.id);
    }

    [Fact]
    public void Two_quick_taps_start_the_level_once()
    {
        var game = OnTheMap(2);
        var button = game.Main.levelScene.levelList.buttons[1];
        // Both presses come before any time is stepped, so the second meets a start that is still
        // under way.
        button.OnButtonPressed();
        button.OnButtonPressed();
        FlowFixtures.RunUntilPlaying(game);

        // A single LoadLevel line proves the single start. That one start accounts for two
        // LevelStart events.
        Assert.Single(game.Runtime.RecordedLog!.Lines, line => line == "LoadLevel");
        Assert.Equal(2, game.Analytics.Events.Count(e => e == "LevelStart"));
        Assert.False(button.actionStarted);
    }

    [Fact]
    public void A_level_without_its_file_shows_the_missing_level_alert_and_stays_on_the_map()
    {
        var game = OnTheMap(2);
        // The file goes after the map is up, so button 2 is already unlocked and only the load can
        // find the level missing.
        game.Content.Levels.Remove(2);
        game.Tap(game.Main.levelScene.levelList.buttons[1].buttonImage);
        var alert = game.WaitForPopup<AlertPopup>();

        Assert.Equal("This level does not exist.", alert.bodyText.Text);
        game.Tap(alert.okButton.node);
        game.Step(1);
        Assert.Equal(StateNames.Levels, game.Main.states.CurrentState);
        Assert.Null(game.Main.GameScene);
        // A flag left set would keep the button from starting a level again after the alert.
        Assert.False(game.Main.levelScene.levelList.buttons[1].actionStarted);
    }

    // Both ways into a level that do not pass through a map button: the alert must show over an open map, where
    // its button can be reached, and leave the player on a map that works.
    [Theory]
    [InlineData("the first start goes straight into level 1", 1)]
    [InlineData("the win popup's next level", 2)]
    public void A_missing_level_file_on_the_way_into_play_alerts_over_an_open_map(string route, int missingLevel)
    {
        HeadlessGame game;
        // A player whose next level is 1 enters it during Launch, so that file must be removed
        // beforehand. On the other route level 1 is won first and the popup's button asks for
        // level 2.
        if (missingLevel == 1)
        {
            game = FlowFixtures.Game(FlowFixtures.ReturningPlayer(1));
            game.Content.Levels.Remove(1);
            game.Launch();
        }
        else
        {
            game = FlowFixtures.PlayingLevel1();
            game.Content.Levels.Remove(2);
            FlowFixtures.PlayRedRow(game);
            game.Tap(FlowFixtures.Popup<WinPopup>(game).nextLevelButton.node);
        }

        var alert = game.WaitForPopup<AlertPopup>();
        game.RunUntil(() => game.Main.loader.IsOpen, what: "the cover opens over the alert (" + route + ")");
        Assert.Equal("This level does not exist.", alert.bodyText.Text);
        game.Tap(alert.okButton.node);
        // All three conditions are needed: the state can change while the cover is still closed or
        // the alert is still fading.
        game.RunUntil(() => game.Main.states.CurrentState == StateNames.Levels && game.Main.loader.IsOpen && game.TopPopup is null,
            what: "the map shows without a popup");
        Assert.Equal(missingLevel, game.Services.session.lastSelectedLevel);
    }

    [Theory]
    [InlineData(2, 2)]
    [InlineData(40, 6)] // past the last level the scroll falls back to the last button
    public void The_map_scrolls_the_current_level_450_units_below_its_top(int nextLevel, int scrolledTo)
    {
        var game = OnTheMap(nextLevel);
        var button = game.Main.levelScene.levelList.buttons[scrolledTo - 1];

        Assert.Equal(LevelScene.LandscapeCurrentLevelOffset, button.buttonImage.WorldPosition.Y, 3);
        Assert.False(game.Main.levelScene.scrollInProgress);
    }

    /// <summary>
    /// Starts a returning player on a map of six levels unless a configuration is given. configure
    /// runs between creation and launch, so the first drawing of the map already sees its values.
    /// The pattern on Flow.Main also waits out the time when Main is still null.
    /// </summary>
    private static HeadlessGame OnTheMap(int nextLevel, GameConfiguration? configuration = null, Action<Core.Meta.PlayerData>? configure = null)
    {
        var game = FlowFixtures.Game(FlowFixtures.ReturningPlayer(nextLevel), configuration: configuration ?? FlowFixtures.Configuration(levelsCount: 6));
        configure?.Invoke(game.PlayerData);
        game.Launch();
        game.RunUntil(() => game.Flow.Main is { loader.IsOpen: true }, what: "the map shows");
        return game;
    }

    /// <summary>
    /// Any picture other than the two named ones counts as locked.
    /// </summary>
    private static string StateOf(LevelButton button) => button.buttonImage.PictureName switch
    {
        LevelButton.CurrentButtonSprite => "current",
        LevelButton.PlayedButtonSprite => "played",
        _ => "locked",
    };
}
