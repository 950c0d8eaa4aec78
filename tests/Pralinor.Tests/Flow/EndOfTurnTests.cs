/*
 * Checks what follows once a turn settles: nothing, a popup, or the show that awards bonus
 * candies. Each test plays the same red row on a differently configured level; the shared helper
 * also waits past the usual popup delay, so an absent popup is not merely late.
 */
using Pralinor.Game.Common;
using Pralinor.Game.Popups;

namespace Pralinor.Tests.Flow;

public sealed class EndOfTurnTests
{
    [Fact]
    public void A_time_level_never_opens_the_out_of_moves_popup()
    {
        var game = FlowFixtures.PlayingLevel1(id =>
        {
            // The limit of 1 would end a level counted in moves after this turn.
            var level = FlowFixtures.OneMoveLevel(id);
            level.limitType = LimitType.Time;
            return level;
        });
        FlowFixtures.PlayRedRow(game);
        game.Step(1);

        // On a time level the swap takes nothing from the limit, so it stays at 1.
        Assert.Equal(1, game.Board.currentLimit);
        Assert.False(game.GameScene.gameFinished);
        Assert.Null(game.TopPopup);
    }

    /// <summary>
    /// The winning move leaves 4 of 5 or 0 of 1, and the show needs both the level's setting and a
    /// move left.
    /// </summary>
    [Theory]
    [InlineData(true, 5, true)] // moves left: the board's show runs and opens the popup itself
    [InlineData(true, 1, false)] // no moves left: the popup follows after the usual delay
    [InlineData(false, 5, false)]
    public void A_won_level_with_bonus_candies_hands_over_to_the_awarding_show(bool awardSpecialCandies, int limit, bool handedOver)
    {
        var game = FlowFixtures.PlayingLevel1(id =>
        {
            var level = FlowFixtures.RedLevel(id, limit: limit);
            level.awardSpecialCandies = awardSpecialCandies;
            return level;
        });
        FlowFixtures.PlayRedRow(game);

        Assert.Equal(handedOver, game.Board.CurrentlyAwarding);
        Assert.Equal(!handedOver, game.GameScene.FindPopup<WinPopup>() is not null);
        if (handedOver)
        {
            // A tap before this point could come too early to skip anything.
            game.RunUntil(() => game.Board.CanSkipAwarding, what: "the show may be skipped");
            game.TapAt(new System.Numerics.Vector2(640f, 360f));
            game.WaitForPopup<WinPopup>();
            Assert.False(game.Board.CurrentlyAwarding);
            Assert.Equal(0, game.Board.currentLimit);
            Assert.Equal(4, game.Board.remainedMoves);
        }
    }

    [Fact]
    public void A_turn_that_settles_after_the_end_opens_no_second_popup()
    {
        var game = FlowFixtures.PlayingLevel1(FlowFixtures.OneMoveLevel);
        FlowFixtures.PlayRedRow(game);
        // The turn has already ended the game, so this repeated check must find it finished and
        // add nothing.
        game.GameScene.CheckEndGame();
        game.Step(1);

        Assert.Single(game.GameScene.currentPopups);
    }
}
