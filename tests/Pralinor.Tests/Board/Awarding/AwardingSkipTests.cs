/*
 * Interrupts the end-of-level show at different moments and checks what remains of it. Most tests
 * start it with AwardSpecialCandies, advance game time to a chosen point, call
 * EndAwardingSpecialCandies and then let time run on, so that a leftover timer would show itself.
 * The last two cover player input during the show and a level or board that goes away before the
 * first award. Boards, delays and the score per move come from AwardingFixtures.
 */
using Pralinor.Game.Common;
using static Pralinor.Tests.Board.Awarding.AwardingFixtures;
using static Pralinor.Tests.Board.Turn.TurnFixtures;

namespace Pralinor.Tests.Board.Awarding;

/// <summary>The skip: the rest of the show paid out at once, and nothing of the show going on after it.</summary>
public class AwardingSkipTests
{
    /// <summary>
    /// The fixture's board with a plain candy in the centre instead of the striped one, so the
    /// special candies on it are exactly those awarded.
    /// </summary>
    private const string NoSpecialCandy =
        """
        R G B Y P
        G B Y P R
        B Y P R G
        Y P R G B
        P R G B Y
        """;

    public enum Phase
    {
        /// <summary>
        /// Skipped after two awards, with moves still to be turned into candies.
        /// </summary>
        Creation,
        /// <summary>
        /// Skipped when all moves are spent and at least one special candy has exploded.
        /// </summary>
        Explosion,
    }

    [Theory]
    [InlineData(Phase.Creation, NoSpecialCandy)]
    [InlineData(Phase.Creation, AwardingFixtures.Board)]
    [InlineData(Phase.Explosion, AwardingFixtures.Board)]
    public void A_skip_pays_each_move_and_special_candy_left_and_the_score_stays_final(Phase phase, string text)
    {
        var headless = AwardingBoard(5, text: text);
        headless.Board.AwardSpecialCandies();
        if (phase == Phase.Creation)
        {
            RunUntil(headless, () => Awards(headless) == 2);
        }
        else
        {
            // Five awards and the striped candy make 6, so fewer means an explosion. The limit
            // must be 0 as well, because the count is also below 6 before the awards are complete.
            RunUntil(headless, () => headless.CurrentLimit == 0 && SpecialCandies(headless) < 6);
        }

        // Read before the skip, which sets the limit to 0 and changes the score the expected sum
        // starts from.
        var (score, movesLeft, specials) = (headless.GameState.score, headless.CurrentLimit, SpecialCandies(headless));
        Assert.True(headless.Board.CanSkipAwarding);
        headless.Board.EndAwardingSpecialCandies();

        // After two awards on the fixture's board, 3 moves and 3 special candies are left: 6 × 100
        // = 600 points on top.
        Assert.Equal(score + (MovesScore * (movesLeft + specials)), headless.GameState.score);
        Assert.Equal((0, 0), (headless.CurrentLimit, headless.Presenter.LastLimit));
        Assert.Equal(1, headless.GameScene.winPopups);
        Assert.False(headless.Board.CurrentlyAwarding || headless.Board.CanSkipAwarding || headless.Presenter.SkipHintVisible);

        // A gravity pass the show was waiting for falls and refills, but no turn goes on: no cascade, no turn end.
        var (finalScore, awards, checks) = (headless.GameState.score, Awards(headless), headless.GameScene.endGameChecks);
        // Far longer than the show's waits, so anything still scheduled would run and change the
        // counts below.
        headless.Step(30);
        // The special candies are paid for but stay on the board; a lower count would mean that
        // one still exploded.
        Assert.Equal((finalScore, awards, specials), (headless.GameState.score, Awards(headless), SpecialCandies(headless)));
        Assert.Equal((1, checks), (headless.GameScene.winPopups, headless.GameScene.endGameChecks));
        Assert.False(headless.Board.IsHintTimerRunning);
    }

    [Fact]
    public void Three_moves_and_two_special_candies_left_are_worth_five_times_the_moves_score()
    {
        // Five moves less two awards leave 3, and the two awarded candies are the only special
        // ones: (3 + 2) × 100. The fixed sum checks the payout without reading the board's own
        // counts.
        var headless = AwardingBoard(5, text: NoSpecialCandy);
        headless.Board.AwardSpecialCandies();
        RunUntil(headless, () => Awards(headless) == 2);

        headless.Board.EndAwardingSpecialCandies();

        Assert.Equal(5 * MovesScore, headless.GameState.score);
    }

    [Fact]
    public void A_skip_before_skipping_is_allowed_is_ignored_and_the_show_plays_on()
    {
        var headless = AwardingBoard(3);
        headless.Board.AwardSpecialCandies();
        // At 0.25 s the first wait of 0.5 s is still running, and skipping is not allowed yet.
        headless.Step(BeforeDelay / 2);

        headless.Board.EndAwardingSpecialCandies();

        Assert.True(headless.Board.CurrentlyAwarding);
        // The early skip paid nothing and opened no popup; the three awards below prove that the
        // show was not cut short either.
        Assert.Equal((0, 3), (headless.GameScene.winPopups, headless.CurrentLimit));
        RunUntil(headless, () => headless.GameScene.winPopups == 1);
        Assert.Equal(3, Awards(headless));
    }

    [Fact]
    public void Player_input_and_hints_are_held_back_for_the_whole_show()
    {
        // Swapping the third and fourth pieces of the top row would line up R R R, so the swipe
        // below fails only because input is held back.
        const string Picture = "R R G R\nB O Y P\nG B P O";
        var headless = AwardingBoard(3, text: Picture, configuration: () =>
        {
            // Two waits of 5 s keep the board unchanged for a long stretch in which a running hint
            // timer would have time to act.
            var configuration = Configuration();
            configuration.beforeSpecialCandiesDelay = 5;
            configuration.afterSpecialCandiesDelay = 5;
            return configuration;
        });
        // The winning turn ended by starting the hint timer.
        headless.Board.StartHintTimer();
        var button = new RecordingBoosterButton(BoosterType.Lollipop);

        headless.Board.AwardSpecialCandies();
        headless.Swipe(2, 0, 3, 0);
        // Armed without telling the board, which would stop the hint timer itself.
        headless.GameScene.BoosterMode = true;
        headless.BoosterPress(button, 0, 1);
        headless.BoosterRelease(button, 0, 1);

        // Neither the swipe nor the booster changed a piece, and the asserts below show that no
        // move or booster was spent.
        AssertPicture(Picture, headless);
        Assert.Equal((3, false), (headless.CurrentLimit, headless.Board.currentlySwapping));
        Assert.Equal(0, headless.Board.boosterUsing[BoosterType.Lollipop]);
        // Checked after each frame, since a hint that appeared and was cleared again would be
        // missed at the end.
        while (headless.GameScene.winPopups == 0)
        {
            headless.Step(1.0 / 60);
            Assert.Empty(headless.Board.suggestedMatch);
            Assert.True(headless.Runtime.Scheduler.Time < 60, "The show did not end within 60 s of game time.");
        }

        Assert.DoesNotContain("OpenPopup " + GameBoard.RegenLevelPopup, headless.Presenter.Requests);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_show_ends_with_its_level_or_its_board(bool destroy)
    {
        var headless = AwardingBoard(5);
        headless.Board.AwardSpecialCandies();
        // Stops within the first wait, so the show has begun but its popup and awards are still to
        // come.
        headless.Step(BeforeDelay / 2);

        if (destroy)
        {
            headless.Board.Destroy();
        }
        else
        {
            headless.Board.ResetLevelData();
        }

        // Runs well past both waits; a step of the show that outlived the reset or the destroyed
        // board would leave an award or a popup.
        headless.Step(30);
        Assert.Equal(0, Awards(headless));
        Assert.Equal(0, headless.GameScene.winPopups);
        Assert.DoesNotContain("OpenPopup " + GameBoard.SpecialCandiesAwardPopup, headless.Presenter.Requests);
        Assert.False(headless.Board.CanSkipAwarding || headless.Presenter.SkipHintVisible);
        // A destroyed board is left as it was; a fresh level starts without the show.
        Assert.Equal(destroy, headless.Board.CurrentlyAwarding);
    }
}
