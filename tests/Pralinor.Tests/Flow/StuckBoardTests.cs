/*
 * Shows what happens when a board has no possible move and rerolling cannot help: the attempt ends
 * in a StuckBoardPopup without counting as a failure. FourCandies stands in for the level, and the
 * test then answers the popup either way, by retry or by going to the map.
 */
using Pralinor.Game.Common;
using Pralinor.Game.Popups;
using Pralinor.Game.Scenes;
using Pralinor.Game.UI;

namespace Pralinor.Tests.Flow;

public sealed class StuckBoardTests
{
    // Four candies can never line up three, whatever the rerolls give them.
    private static Level FourCandies(int id)
    {
        // Two by two cells hold no line of three, so the board is stuck from the start.
        var level = TextGrid.Parse("R G\nB Y");
        level.id = id;
        level.limit = 5;
        level.goals = [new CollectCandyGoal { candyType = CandyColor.Red, amount = 3 }];
        return level;
    }

    [Theory]
    [InlineData("retry")]
    [InlineData("map")]
    public void A_stuck_board_ends_the_attempt_without_losing_it_and_offers_it_again(string choice)
    {
        var game = FlowFixtures.Game(FlowFixtures.ReturningPlayer(1), FourCandies);
        game.Launch();
        var popup = game.WaitForPopup<StuckBoardPopup>();

        Assert.Equal(GameTexts.BoardStuckTitle.English, popup.titleText.Text);
        Assert.Equal(GameTexts.BoardStuckBody.English, popup.bodyText.Text);
        Assert.True(game.GameScene.gameFinished);
        // The limit is still the full 5, so being stuck has cost no move.
        Assert.Equal(5, game.Board.currentLimit);
        Assert.DoesNotContain("LevelFailed", game.Analytics.Events);
        Assert.DoesNotContain("IncLevelAttempts", game.Analytics.Events);
        // Nothing rerolls behind the popup any more.
        game.Step(10);
        Assert.Same(popup, game.TopPopup);

        // Counted before the choice, because entering the level has logged starts already; a retry
        // adds exactly one.
        var starts = game.Analytics.Events.Count(e => e == "LevelStart");
        if (choice == "retry")
        {
            game.Tap(popup.retryButton.node);
            // The retry loads the same hopeless board, so a second popup is proof that a new
            // attempt really ran.
            var again = game.WaitForPopup<StuckBoardPopup>();
            Assert.NotSame(popup, again);
            Assert.Equal(starts + 1, game.Analytics.Events.Count(e => e == "LevelStart"));
        }
        else
        {
            game.Tap(popup.mapButton.node);
            game.RunUntil(() => game.Main.states.CurrentState == StateNames.Levels && game.Main.loader.IsOpen, what: "the map shows");
            Assert.Equal(1, game.PlayerData.NextLevel);
        }
    }
}
