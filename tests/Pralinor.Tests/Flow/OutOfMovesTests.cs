/*
 * Plays levels whose moves run out and checks each way on from there: paying coins, watching a
 * video, retrying or returning to the map. The usual path is a level with one move, PlayRedRow to
 * use it up, and then the out-of-moves popup. A paid continue is also followed in the store, where
 * extra_moves_paid holds the price until the moves are used up or the level is won. A second
 * PuzzleMatchManager on the same store plays the part of the next start of the game.
 */
using Pralinor.Game.Common;
using Pralinor.Core.Platform;
using System.Globalization;
using Pralinor.Game.Popups;
using Pralinor.Game.Scenes;
using Pralinor.Game.UI;

namespace Pralinor.Tests.Flow;

public sealed class OutOfMovesTests
{
    [Fact]
    public void Continuing_for_coins_spends_them_and_replaces_the_moves()
    {
        // The expected "1,000" depends on the culture's group separator, so the culture is fixed
        // here and put back in the finally block, even when an assertion fails.
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        try
        {
            var game = FlowFixtures.PlayingLevel1(FlowFixtures.OneMoveLevel);
            FlowFixtures.PlayRedRow(game);
            var popup = game.WaitForPopup<NoMovesOrTimePopup>();

            Assert.Equal("Out of moves!", popup.title1Text.Text);
            Assert.Equal("900", popup.costText.Text);
            Assert.Equal("1,000", popup.numCoinsText.Text);
            // No rewarded video has been made available in this test, so the offer stays hidden.
            Assert.False(popup.extraMovesForAds.node.Visible);

            game.Tap(popup.playButton.node);
            // The new balance, 1000 - 900, shows right after the tap, while the popup has yet to
            // close.
            Assert.Equal("100", popup.numCoinsText.Text);
            game.Step(Popup.CloseAnimationSeconds + 0.1);

            Assert.Equal(100, game.PlayerData.Coins);
            // The single move was used up, so the limit is the five bought moves alone.
            Assert.Equal(5, game.Board.currentLimit);
            Assert.False(game.GameScene.gameFinished);
            Assert.Null(game.TopPopup);
            Assert.Contains("ItemSpent ExtraMoves 900 OutOfMoves", game.Analytics.Events);
            Assert.Contains("Start " + SoundNames.CoinsPopButton, game.SoundOutput.Requests);
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void Coins_paid_for_extra_moves_come_back_when_the_game_stops_before_the_moves_are_played()
    {
        var game = FlowFixtures.PlayingLevel1(FlowFixtures.OneMoveLevel);
        FlowFixtures.PlayRedRow(game);
        // No time is stepped after this tap, so the payment must already be stored when the tap
        // returns.
        game.Tap(game.WaitForPopup<NoMovesOrTimePopup>().playButton.node);

        // The price and the credit for the moves are one write, so a kill keeps both or neither.
        var payment = game.Store.Accesses.Single(access => access.Kind == StoreAccessKind.Set && access.Key == "num_coins" && access.Value?.Integer == 100);
        // The credit must carry the same batch number as the write that lowers the coins to 100.
        // In separate batches, a kill between them could lose the coins or give the moves away.
        Assert.Contains(game.Store.Accesses, access => access.Batch == payment.Batch && access.Key == "extra_moves_paid" && access.Value?.Integer == 900);

        // The game is killed with the five moves unplayed: the next start gives the coins back, in one write.
        game.Store.ClearAccesses();
        // Creating the manager is what performs the refund: it finds the 900 still stored and
        // brings the coins from 100 back to 1000. No other call is made before the checks.
        var nextRun = new Pralinor.Core.Meta.PuzzleMatchManager(game.Store, new ManualClock(new DateTime(2027, 1, 2)), [], () => game.Services.session.gameConfig);
        // The key must be gone too, or the following start would pay the same coins back again.
        Assert.Equal((900, 1000, false), (nextRun.ExtraMovesRefunded, nextRun.PlayerData.Coins, game.Store.HasKey("extra_moves_paid")));
        // The sets and deletes share one batch, so a kill during the refund cannot return the
        // coins and keep the key.
        Assert.Single(game.Store.Accesses.Where(access => access.Kind is StoreAccessKind.Set or StoreAccessKind.Delete).Select(access => access.Batch).Distinct());
    }

    [Fact]
    public void Extra_moves_played_out_leave_nothing_to_give_back()
    {
        var game = FlowFixtures.PlayingLevel1(FlowFixtures.OneMoveLevel);
        FlowFixtures.PlayRedRow(game);
        game.Tap(game.WaitForPopup<NoMovesOrTimePopup>().playButton.node);
        game.Step(Popup.CloseAnimationSeconds + 0.1);
        // Continue(0) leaves the level without moves, which saves playing five swaps. Once the
        // popup is open again, the paid moves count as used and the key is gone.
        game.GameScene.Continue(0);
        game.GameScene.EndGame();
        game.GameScene.OpenNoMovesOrTimePopup();
        game.WaitForPopup<NoMovesOrTimePopup>();

        Assert.False(game.Store.HasKey("extra_moves_paid"));
        // A new start finds nothing to refund, and the 900 coins stay spent.
        Assert.Equal(0, new Pralinor.Core.Meta.PuzzleMatchManager(game.Store, new ManualClock(new DateTime(2027, 1, 2)), [], () => game.Services.session.gameConfig).ExtraMovesRefunded);
        Assert.Equal(100, game.PlayerData.Coins);
    }

    [Fact]
    public void A_level_continued_for_coins_can_still_be_won()
    {
        // The level has one move and asks for a score of 100, which the red row alone must not
        // reach; otherwise the win popup would come in place of the out-of-moves one.
        var game = FlowFixtures.PlayingLevel1(id =>
        {
            var level = FlowFixtures.RedLevel(id, limit: 1);
            level.goals = [new ReachScoreGoal { score = 100 }];
            return level;
        });
        FlowFixtures.PlayRedRow(game);
        Assert.True(game.Board.gameState.score < 100, "the first move alone must not win");
        game.Tap(game.WaitForPopup<NoMovesOrTimePopup>().playButton.node);
        // The board left by the first move may be reshuffled first; its notice closes by itself.
        game.Step(RegenLevelPopup.AutoCloseSeconds + Popup.CloseAnimationSeconds + GameBoard.RegenerationWaitSeconds + 0.2);
        // A notice still open here would take the swipe meant for the board.
        Assert.Null(game.TopPopup);

        // The tiles may have been reshuffled, so the move is taken from the swaps the board itself
        // lists and not from fixed cells.
        var swap = game.Board.possibleSwaps[0];
        var (from, to) = (game.Board.IndexInGrid(swap.tileA), game.Board.IndexInGrid(swap.tileB));
        // Turns a grid index into a column and a row: on a board 5 wide, index 7 is column 2 in
        // row 1.
        var width = game.Board.level.width;
        game.Swipe(from % width, from / width, to % width, to / width);
        game.RunUntil(() => game.TopPopup is WinPopup, what: "the win popup");

        // One of the five bought moves won the level, so four are left. The win also clears the
        // stored credit, which keeps the next start from refunding moves that were used.
        Assert.Equal(4, game.Board.currentLimit);
        Assert.Equal(2, game.PlayerData.NextLevel);
        Assert.Equal(100, game.PlayerData.Coins);
        Assert.False(game.Store.HasKey("extra_moves_paid"));
    }

    [Fact]
    public void Without_enough_coins_nothing_is_spent_and_the_popup_comes_back()
    {
        var game = FlowFixtures.PlayingLevel1(FlowFixtures.OneMoveLevel);
        // One coin short of the price of 900.
        game.PlayerData.Coins = 899;
        FlowFixtures.PlayRedRow(game);
        var first = game.WaitForPopup<NoMovesOrTimePopup>();

        game.Tap(first.playButton.node);
        // The first popup may still be on top for a while, so the wait asks for a different
        // instance.
        game.RunUntil(() => game.TopPopup is NoMovesOrTimePopup again && again != first, what: "a new out-of-moves popup");

        Assert.Equal(899, game.PlayerData.Coins);
        Assert.Equal(0, game.Board.currentLimit);
        Assert.True(game.GameScene.gameFinished);
        // Only the plain button sound is requested, without the coin sound of a paid continue.
        Assert.Equal(["Start " + SoundNames.Button], game.SoundOutput.Requests);
    }

    [Fact]
    public void Giving_up_opens_the_lose_popup_and_retry_starts_a_fresh_attempt()
    {
        var game = FlowFixtures.PlayingLevel1(FlowFixtures.OneMoveLevel);
        FlowFixtures.PlayRedRow(game);
        game.Tap(game.WaitForPopup<NoMovesOrTimePopup>().exitButton.node);
        var lose = game.WaitForPopup<LosePopup>();

        Assert.Equal("Level 1", lose.levelText.Text);
        // The cross is a separate node whose parent is the lose popup's only goal item, so it is
        // looked up through that parent.
        Assert.Equal(GoalItem.CrossPicture, lose.Group.Nodes.Single(node => node.Parent == lose.goalItems.Single()).PictureName);
        // Skipping everything before the first of these events makes the comparison also prove
        // that nothing follows the second.
        Assert.Equal(["IncLevelAttempts", "LevelFailed"], game.Analytics.Events.SkipWhile(e => e != "IncLevelAttempts"));

        game.Tap(lose.repeatButton.node);
        game.WaitForPopup<LevelGoalsPopup>();
        // The retry goes through the goals preview again, and the attempt has not started while
        // that is open.
        Assert.False(game.GameScene.gameStarted);
        FlowFixtures.RunUntilPlaying(game);

        // The limit and the score are both back at their starting values, so nothing carries over
        // from the lost attempt.
        Assert.Equal(1, game.Board.currentLimit);
        Assert.Equal(0, game.Board.gameState.score);
        Assert.Null(game.TopPopup);
        Assert.Empty(game.GameScene.currentPanels);
        Assert.True(lose.IsDestroyed);
    }

    [Fact]
    public void The_video_continue_is_offered_once_per_attempt()
    {
        // One red row cannot meet a goal of 100, so the level is sure to run out of moves.
        var game = FlowFixtures.PlayingLevel1(id => FlowFixtures.RedLevel(id, limit: 1, redToCollect: 100));
        game.Advertising.RewardedVideoAvailable = true;
        FlowFixtures.PlayRedRow(game);
        var popup = game.WaitForPopup<NoMovesOrTimePopup>();
        Assert.True(popup.extraMovesForAds.node.Visible);

        game.Tap(popup.extraMovesForAds.node);
        Assert.Equal(["ShowRewardedVideo rewardedVideo"], game.Advertising.Calls.Where(r => r.StartsWith("Show", StringComparison.Ordinal)));
        // The moves come with the reward event, not with the tap that opens the video.
        game.Advertising.Raise(AdvertisingEvent.Rewarded(GameScene.RewardedVideoPlacement));
        game.Step(Popup.CloseAnimationSeconds + 0.1);

        // A video gives three moves, where coins give five.
        Assert.Equal(3, game.Board.currentLimit);
        Assert.True(game.GameScene.adsExtraMovesUsed);
        Assert.Contains("ItemSpent ExtraAdMoves 0 OutOfMoves", game.Analytics.Events);

        // Brings the same attempt to its end once more, without playing the three moves.
        game.Board.Continue(0);
        game.GameScene.EndGame();
        game.GameScene.OpenNoMovesOrTimePopup();
        // A video is still available, so it is adsExtraMovesUsed that hides the offer now.
        Assert.False(game.WaitForPopup<NoMovesOrTimePopup>().extraMovesForAds.node.Visible);

        game.Tap(FlowFixtures.Popup<NoMovesOrTimePopup>(game).exitButton.node);
        game.Tap(game.WaitForPopup<LosePopup>().repeatButton.node);
        FlowFixtures.RunUntilPlaying(game);
        // The flag belongs to the attempt, so a retry clears it and the video can be offered
        // again.
        Assert.False(game.GameScene.adsExtraMovesUsed);
    }

    [Theory]
    [InlineData(21, new[] { true, false })] // odd, past the configured level: once per level
    [InlineData(22, new[] { false, false })] // even levels never show one
    [InlineData(19, new[] { false })] // not past the configured level
    public void Retrying_shows_an_interstitial_at_most_once_per_level(int levelNumber, bool[] interstitialOnRetry)
    {
        var config = FlowFixtures.Configuration(levelsCount: 22);
        // With 20 configured, level 21 is past it and odd, 22 is past it but even, and 19 is not
        // past it.
        config.interstitialEveryLevel = 20;
        var game = FlowFixtures.PlayingFromMap(levelNumber, FlowFixtures.OneMoveLevel, config);
        game.Advertising.InterstitialIsReady = true;
        // Each entry is one retry of the same level, so { true, false } means an ad on the first
        // retry and none on the second.
        foreach (var expected in interstitialOnRetry)
        {
            FlowFixtures.PlayRedRow(game);
            game.Tap(game.WaitForPopup<NoMovesOrTimePopup>().exitButton.node);
            var lose = game.WaitForPopup<LosePopup>();
            // Calls keeps growing from round to round, so only the difference across this tap
            // tells whether an ad was shown.
            var shownBefore = game.Advertising.Calls.Count(r => r == "ShowInterstitial");
            game.Tap(lose.repeatButton.node);

            Assert.Equal(expected, game.Advertising.Calls.Count(r => r == "ShowInterstitial") > shownBefore);
            // When an ad is shown the retry waits for it and actionStarted is still false. Without
            // one the tap starts the retry at once.
            Assert.Equal(!expected, lose.actionStarted);
            if (expected)
            {
                // A success and a failure are both reported for the same ad, and the retry must
                // still reach play on the same level.
                game.Advertising.Raise(AdvertisingEvent.InterstitialShowSucceeded());
                game.Advertising.Raise(AdvertisingEvent.InterstitialShowFailed("no fill"));
            }

            FlowFixtures.RunUntilPlaying(game);
            Assert.Equal(levelNumber, game.Board.level.id);
        }
    }

    [Fact]
    public void The_lose_popup_leads_back_to_the_map()
    {
        var game = FlowFixtures.PlayingLevel1(FlowFixtures.OneMoveLevel);
        FlowFixtures.PlayRedRow(game);
        game.Tap(game.WaitForPopup<NoMovesOrTimePopup>().exitButton.node);
        game.Tap(game.WaitForPopup<LosePopup>().closeButton.node);
        game.RunUntil(() => game.Main.states.CurrentState == StateNames.Levels && game.Main.loader.IsOpen, what: "the map shows");

        // A lost level does not move the player on, so level 1 stays the next one.
        Assert.Equal(1, game.PlayerData.NextLevel);
        Assert.Contains("SendBackToMenu OutOfMoves", game.Analytics.Events);
        Assert.Empty(game.GameScene.currentPanels);
    }
}
