/*
 * Covers winning a level: what the win popup shows, what is stored for the player, and where the
 * popup's buttons lead. Most tests start level 1 from FlowFixtures with a level built for the
 * case, make one winning move with PlayRedRow, and then compare the popup with the board, the
 * player data and the session. Tests about earlier progress write it to the player data before
 * Launch, so that the game starts with it. StarsByScore sets the score thresholds that decide how
 * many stars that one move earns.
 */
using Pralinor.Game.Common;
using Pralinor.Game.Popups;
using Pralinor.Game.Scenes;
using Pralinor.Game.UI;

namespace Pralinor.Tests.Flow;

public sealed class WinTests
{
    [Fact]
    public void Meeting_the_goals_opens_the_win_popup_stores_the_result_and_unlocks_the_next_level()
    {
        var game = FlowFixtures.PlayingLevel1();
        FlowFixtures.PlayRedRow(game);

        var win = FlowFixtures.Popup<WinPopup>(game);
        var score = game.Board.gameState.score;
        Assert.True(score >= 10 && score < 1000, "one move scores one star here, not " + score);
        Assert.Equal(2, game.PlayerData.NextLevel);
        Assert.Equal(1, game.PlayerData.GetLevelStars(1));
        Assert.Equal(score, game.PlayerData.GetLevelScore(1));
        Assert.Equal("Level 1", win.levelText.Text);
        Assert.Equal(score.ToString(System.Globalization.CultureInfo.InvariantCulture), win.scoreText.Text);
        // The row's score lies from 10 up to below 1000, which earns the first star only; the
        // other two are drawn with the disabled picture.
        Assert.Equal([WinPopup.StarPicture, WinPopup.DisabledStarSprite, WinPopup.DisabledStarSprite], win.stars.Select(star => star.PictureName));
        // The tick is found as the child of the goal's copy. Single fails both when the tick is
        // missing and when it was added twice.
        Assert.Equal(GoalItem.TickPicture, game.TopPopup!.Group.Nodes.Single(node => node.Parent == win.goalItems.Single()).PictureName);
        Assert.Equal(2, game.Services.session.lastSelectedLevel);
        Assert.Contains(game.Analytics.Events, e => e.StartsWith("LevelPassed", StringComparison.Ordinal) && e.EndsWith(" 1", StringComparison.Ordinal));
    }

    [Fact]
    public void The_next_level_is_unlocked_in_the_same_store_write_as_the_wins_stars()
    {
        var game = FlowFixtures.PlayingLevel1();
        FlowFixtures.PlayRedRow(game);
        FlowFixtures.Popup<WinPopup>(game);

        // A kill lands between two writes, never inside one: the write that unlocks level 2 must hold level 1's stars.
        var store = game.Store;
        // Single also demands that next_level is set to 2 just once in the whole run. The batch
        // number of that access then identifies the write that the stars and the score must share.
        var unlocking = store.Accesses.Single(access => access.Kind == Pralinor.Core.Platform.StoreAccessKind.Set && access.Key == "next_level" && access.Value?.Integer == 2);
        Assert.Contains(store.Accesses, access => access.Batch == unlocking.Batch && access.Key == "level_stars_1" && access.Value?.Integer == 1);
        Assert.Contains(store.Accesses, access => access.Batch == unlocking.Batch && access.Key == "level_score_1");
    }

    [Fact]
    public void A_score_goal_beside_other_goals_is_copied_to_the_win_popup_last_with_its_tick()
    {
        // The added goal asks for 10 points, which the red row reaches together with the candy
        // goal, so a single move meets both.
        var game = FlowFixtures.PlayingLevel1(id =>
        {
            var level = FlowFixtures.RedLevel(id);
            level.goals.Add(new ReachScoreGoal { score = 10 });
            return level;
        });
        FlowFixtures.PlayRedRow(game);

        var win = FlowFixtures.Popup<WinPopup>(game);
        Assert.Equal(["Game/Red", GameUi.ScoreGoalPicture], win.goalItems.Select(item => item.PictureName));
        Assert.All(win.goalItems, copy => Assert.Equal(GoalItem.TickPicture, win.Group.Nodes.Single(node => node.Parent == copy).PictureName));
        Assert.True(game.GameScene.gameUi.scoreGoalItemTick.IsShown);
        // The text about the score is kept for levels whose only goal is a score; here the ticked
        // goal item says it already.
        Assert.False(win.scoreOnlyReachedText.IsShown);
    }

    [Fact]
    public void The_next_level_button_starts_level_2_once_however_often_it_is_tapped()
    {
        var game = FlowFixtures.PlayingLevel1();
        FlowFixtures.PlayRedRow(game);
        var win = FlowFixtures.Popup<WinPopup>(game);

        game.Tap(win.nextLevelButton.node);
        // Waits until the button's input block is over, so that it cannot be what swallows the
        // second tap. The popup itself has to ignore it.
        game.Step(AnimatedButton.BlockInputSeconds + 0.05);
        game.Tap(win.nextLevelButton.node);
        game.RunUntil(() => game.GameScene.gameStarted && game.Board.level.id == 2, what: "level 2 starts");

        Assert.True(win.IsDestroyed);
        Assert.Equal(2, game.Services.session.lastSelectedLevel);
        // The log is counted because a second start of level 2 would leave the same board and
        // session behind and could not be told from them.
        Assert.Equal(1, game.Runtime.RecordedLog!.Entries.Count(entry => entry.Text.StartsWith("next_level:", StringComparison.Ordinal)));
    }

    [Fact]
    public void Back_to_the_map_shows_the_won_level_with_its_star_and_the_next_one_current()
    {
        var game = FlowFixtures.PlayingLevel1();
        FlowFixtures.PlayRedRow(game);
        game.Tap(FlowFixtures.Popup<WinPopup>(game).mapButton.node);
        game.RunUntil(() => game.Main.states.CurrentState == StateNames.Levels && game.Main.loader.IsOpen, what: "the map shows");

        // The list is indexed from 0, so buttons 0, 1 and 2 are levels 1 (won), 2 (just unlocked)
        // and 3 (still locked).
        var buttons = game.Main.levelScene.levelList.buttons;
        Assert.Equal(LevelButton.PlayedButtonSprite, buttons[0].buttonImage.PictureName);
        Assert.Equal([LevelButton.YellowStarSprite, LevelButton.GreyStarSprite, LevelButton.GreyStarSprite], buttons[0].stars.Select(star => star.PictureName));
        Assert.Equal(LevelButton.CurrentButtonSprite, buttons[1].buttonImage.PictureName);
        Assert.Equal(LevelButton.LockedButtonSprite, buttons[2].buttonImage.PictureName);
        Assert.Equal(2, game.Services.session.lastSelectedLevel);
        Assert.Contains("SendBackToMenu LevelChest", game.Analytics.Events);
    }

    /// <summary>
    /// The popup shows the stars of this win, while the store keeps the best. In the third row 3
    /// are stored and 1 is earned, so the popup shows 1 and the store stays at 3.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0)] // below every threshold: no stars stored
    [InlineData(0, 2, 2, 2)] // exactly the second threshold gives 2
    [InlineData(3, 1, 1, 3)] // a later one-star win keeps the stored 3
    [InlineData(1, 3, 3, 3)]
    public void Stars_are_stored_but_never_lowered(int storedStars, int starsScored, int shownStars, int expectedStored)
    {
        var game = FlowFixtures.Game(FlowFixtures.ReturningPlayer(1), id => StarsByScore(id, starsScored));
        // Written before Launch, so that the win finds an earlier result to compare with.
        game.PlayerData.SetLevelStars(1, storedStars);
        game.Launch();
        FlowFixtures.RunUntilPlaying(game);
        FlowFixtures.PlayRedRow(game);

        var win = FlowFixtures.Popup<WinPopup>(game);
        Assert.Equal(shownStars, win.stars.Count(star => star.PictureName == WinPopup.StarPicture));
        Assert.Equal(expectedStored, game.PlayerData.GetLevelStars(1));
        Assert.Equal(game.Board.gameState.score, game.PlayerData.GetLevelScore(1));
    }

    [Fact]
    public void Winning_an_older_level_leaves_next_level_and_a_better_stored_score_alone()
    {
        // The player has already unlocked level 3 and goes back to level 1 through the map, so the
        // win has nothing new to unlock.
        var game = FlowFixtures.Game(FlowFixtures.ReturningPlayer(3));
        game.PlayerData.SetLevelScore(1, 100_000);
        game.Launch();
        game.RunUntil(() => game.Flow.Main is { loader.IsOpen: true });
        game.Tap(game.Main.levelScene.levelList.buttons[0].buttonImage);
        FlowFixtures.RunUntilPlaying(game);
        FlowFixtures.PlayRedRow(game);

        Assert.IsType<WinPopup>(game.TopPopup);
        Assert.Equal(3, game.PlayerData.NextLevel);
        Assert.Equal(100_000, game.PlayerData.GetLevelScore(1));
        // The selection follows the level just won, 1 + 1 = 2, and not the furthest unlocked
        // level, which is 3.
        Assert.Equal(2, game.Services.session.lastSelectedLevel);
    }

    /// <summary>
    /// With a limit of 1 the same move empties the moves and meets the goal. Goals must take
    /// precedence, or the out-of-moves popup would open on a won level.
    /// </summary>
    [Fact]
    public void The_move_that_uses_the_last_move_and_meets_the_goals_wins()
    {
        var game = FlowFixtures.PlayingLevel1(id => FlowFixtures.RedLevel(id, limit: 1));
        FlowFixtures.PlayRedRow(game);

        Assert.Equal(0, game.Board.currentLimit);
        Assert.IsType<WinPopup>(game.TopPopup);
    }

    [Fact]
    public void Winning_the_last_level_says_good_job_and_returns_to_the_map()
    {
        var game = FlowFixtures.PlayingLevel1(configuration: FlowFixtures.Configuration(levelsCount: 1));
        FlowFixtures.PlayRedRow(game);
        game.Tap(FlowFixtures.Popup<WinPopup>(game).nextLevelButton.node);
        var alert = game.WaitForPopup<AlertPopup>();

        Assert.Equal("Good job!", alert.titleText.Text);
        Assert.Equal(GameTexts.OutOfLevels.English, alert.bodyText.Text);
        game.Tap(alert.okButton.node);
        game.RunUntil(() => game.Main.states.CurrentState == StateNames.Levels && game.Main.loader.IsOpen, what: "the map shows");
        // The next level is stored as 2 although only one level exists. Code that reads NextLevel
        // must cope with a number past the last level; the map does so by showing its single
        // button as played.
        Assert.Equal(2, game.PlayerData.NextLevel);
        Assert.Equal(LevelButton.PlayedButtonSprite, game.Main.levelScene.levelList.buttons.Single().buttonImage.PictureName);
    }

    // Thresholds placed so that the red row's score gives the asked number of stars.
    [Theory]
    [InlineData(10, "Score reached!")]
    [InlineData(100_000, "Score not reached")]
    public void A_score_only_level_says_on_its_end_popup_whether_the_score_was_reached(int scoreGoal, string shown)
    {
        // A limit of 1 ends the level after the one move in both cases: a goal of 10 is met and
        // wins, a goal of 100,000 is out of reach for a single row.
        var game = FlowFixtures.PlayingLevel1(id =>
        {
            var level = FlowFixtures.RedLevel(id, limit: 1);
            level.goals = [new ReachScoreGoal { score = scoreGoal }];
            return level;
        });
        FlowFixtures.PlayRedRow(game);
        // Only the lost case passes through this popup, which offers a way to go on. The end popup
        // appears once the player declines by its exit button.
        if (game.TopPopup is NoMovesOrTimePopup outOfMoves)
        {
            game.Tap(outOfMoves.exitButton.node);
        }

        // Asks for EndGamePopup and not WinPopup because the two cases end on different popups
        // that share the score text.
        var popup = game.WaitForPopup<EndGamePopup>();

        Assert.True(popup.scoreOnlyReachedText.Visible);
        Assert.Equal(shown, popup.scoreOnlyReachedText.Text);
    }

    /// <summary>
    /// Picks thresholds around the score of one red row. For no stars, even the first lies out of
    /// reach at 100,000; for two, the second is 60, which the row must reach, so a change in
    /// scoring has to be followed here. Any number other than 0, 1 or 2 gives thresholds for three
    /// stars.
    /// </summary>
    private static Level StarsByScore(int id, int stars) => stars switch
    {
        0 => FlowFixtures.RedLevel(id, score1: 100_000, score2: 200_000, score3: 300_000),
        1 => FlowFixtures.RedLevel(id, score1: 1, score2: 100_000, score3: 200_000),
        2 => FlowFixtures.RedLevel(id, score1: 1, score2: 60, score3: 100_000),
        _ => FlowFixtures.RedLevel(id, score1: 1, score2: 2, score3: 3),
    };
}
