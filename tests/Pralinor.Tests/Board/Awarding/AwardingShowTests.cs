/*
 * Plays the end-of-level show on a headless board in game time and checks its timing, the requests
 * it sends to the presenter and the state it leaves. The main test steps frame by frame and
 * derives the moments of awards and explosions from changes in two counts. The others check when a
 * level gets the show and what happens to moves that find no plain candy. Each test builds its own
 * board through AwardingFixtures, whose delays and scores the expected values rely on.
 */
using Pralinor.Game.Common;
using static Pralinor.Tests.Board.Awarding.AwardingFixtures;

namespace Pralinor.Tests.Board.Awarding;

/// <summary>The end-of-level show played to its end: the waits, the awarded candies, the explosions, the win popup.</summary>
public class AwardingShowTests
{
    /// <summary>
    /// Both the step and the unit of tolerance: an event is noticed only after the step in which it
    /// happened.
    /// </summary>
    private const double Frame = 1.0 / 60;

    [Theory]
    [InlineData(AwardedSpecialCandyType.Wrapped)]
    [InlineData(AwardedSpecialCandyType.Striped)]
    public void Each_move_left_becomes_a_special_candy_two_tenths_apart_and_all_explode_before_the_win_popup(
        AwardedSpecialCandyType type)
    {
        var headless = AwardingBoard(5, type);
        var scheduler = headless.Runtime.Scheduler;
        var awardTimes = new List<double>();
        var explosionTimes = new List<double>();
        double? popupTime = null;
        int? specialsAtWin = null;
        // Counts at the moment the popup opens; a count taken after the loop could not prove that
        // the explosions came first.
        headless.GameScene.onWinPopup = () => specialsAtWin = SpecialCandies(headless);

        headless.Board.AwardSpecialCandies();
        Assert.True(headless.Board.CurrentlyAwarding);
        while (headless.GameScene.winPopups == 0)
        {
            // Both counts are taken before the step, so any difference belongs to this one frame.
            var awards = Awards(headless);
            var specials = SpecialCandies(headless);
            headless.Step(Frame);
            Assert.True(scheduler.Time < 60, "The show did not end within 60 s of game time.");
            // Stays null until the request appears, then keeps the time of that first sighting.
            popupTime ??= headless.Presenter.Requests.Contains("OpenPopup " + GameBoard.SpecialCandiesAwardPopup) ? scheduler.Time : null;
            if (Awards(headless) > awards)
            {
                awardTimes.Add(scheduler.Time);
                // The fifth award is the moment when all awarded candies are on the board and none
                // has exploded yet.
                if (awardTimes.Count == 5)
                {
                    AssertAwardedCandies(headless, type);
                }
            }
            else if (SpecialCandies(headless) < specials)
            {
                explosionTimes.Add(scheduler.Time);
            }
        }

        // The popup is due at 0.5 s and the first award at 0.5 + 0.3 = 0.8 s. The second tolerance
        // is wider because two waits have passed by then.
        Assert.Equal(BeforeDelay, popupTime!.Value, Frame * 1.5);
        Assert.Equal(BeforeDelay + AfterDelay, awardTimes[0], Frame * 2.5);
        // Pairs each award with the next one, so five awards give four gaps to check.
        Assert.All(awardTimes.Zip(awardTimes.Skip(1)), pair =>
            Assert.Equal(GameplayConstants.TimeBetweenRewardedCandiesCreation, pair.Second - pair.First, Frame * 1.5));
        // One special candy goes at a time, each after the gravity pass of the one before.
        Assert.True(explosionTimes[0] >= awardTimes[^1] + GameplayConstants.TimeBetweenRewardedCandiesCreation - Frame);
        var pass = Configuration().applyGravityDelay;
        // The gap may not be shorter than the gravity delay, but may run up to three frames over
        // it.
        Assert.All(explosionTimes.Zip(explosionTimes.Skip(1)), pair =>
            Assert.InRange(pair.Second - pair.First, pass, pass + (Frame * 3)));
        Assert.Equal(0, specialsAtWin);
        // The limit has been counted down to 0, while remainedMoves still holds the 5 moves the
        // level was won with.
        Assert.Equal((0, 5), (headless.CurrentLimit, headless.Board.remainedMoves));
        Assert.False(headless.Board.CurrentlyAwarding || headless.Board.CanSkipAwarding || headless.Presenter.SkipHintVisible);
        // The order matters: the skip hint comes up before the first move is spent and goes after
        // the last. Skip(1) drops one earlier request that matches the filter.
        Assert.Equal(
            ["ShowAwardingSkipHint True", "ShowLimit 4", "ShowLimit 3", "ShowLimit 2", "ShowLimit 1", "ShowLimit 0", "ShowAwardingSkipHint False"],
            headless.Presenter.Requests.Where(request => request.StartsWith("ShowLimit", StringComparison.Ordinal)
                || request.StartsWith("ShowAwardingSkipHint", StringComparison.Ordinal)).Skip(1));

        // Ten more seconds show that the popup does not open a second time.
        headless.Step(10);
        Assert.Equal(1, headless.GameScene.winPopups);
    }

    /// <summary>
    /// Each row expecting false changes one condition of the first row, so every condition is shown
    /// to be needed on its own.
    /// </summary>
    [Theory]
    [InlineData(true, LimitType.Moves, 3, true)]
    [InlineData(false, LimitType.Moves, 3, false)]
    [InlineData(true, LimitType.Time, 3, false)]
    [InlineData(true, LimitType.Moves, 0, false)]
    public void Only_a_move_level_that_awards_candies_and_has_moves_left_gets_the_show(
        bool awardSpecialCandies, LimitType limitType, int movesLeft, bool expected)
    {
        var headless = AwardingBoard(movesLeft);
        headless.Board.level.awardSpecialCandies = awardSpecialCandies;
        headless.Board.level.limitType = limitType;

        Assert.Equal(expected, headless.Board.ShouldAwardSpecialCandies);
    }

    [Fact]
    public void Moves_that_find_no_plain_candy_are_paid_out_as_points()
    {
        // All four pieces are special, so neither move finds a plain candy to turn.
        var headless = AwardingBoard(2, text: "Rh Gv\nBw CB");

        headless.Board.AwardSpecialCandies();
        RunUntil(headless, () => headless.GameScene.winPopups == 1);

        Assert.Equal(0, Awards(headless));
        // Two moves at 100 points make 200. The exploding candies add nothing, because the fixture
        // sets the tile score to 0.
        Assert.Equal((0, 2 * MovesScore), (headless.CurrentLimit, headless.GameState.score));
        Assert.Equal(0, SpecialCandies(headless));
    }

    /// <summary>
    /// The counts include the striped candy drawn on the board: five wrapped awards leave 5 and 1,
    /// five striped ones 0 and 5 + 1 = 6.
    /// </summary>
    private static void AssertAwardedCandies(HeadlessBoard headless, AwardedSpecialCandyType type)
    {
        var tiles = headless.Board.tiles;
        if (type == AwardedSpecialCandyType.Wrapped)
        {
            Assert.Equal((5, 1), (tiles.Count(piece => piece is WrappedCandy), tiles.Count(piece => piece is StripedCandy)));
        }
        else
        {
            Assert.Equal((0, 6), (tiles.Count(piece => piece is WrappedCandy), tiles.Count(piece => piece is StripedCandy)));
        }
    }
}
