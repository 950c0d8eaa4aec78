/*
 * Checks the words of praise from both ends. The first test plays random turns on a board and
 * reads the ShowPraise requests the board sends to its presenter. The other two run the full game:
 * one plays a turn too short for praise, the other calls ShowPraise on the scene and follows the
 * word from showing to hiding.
 */
using Pralinor.Core.Platform;
using Pralinor.Game.Common;
using Pralinor.Game.Scenes;
using Pralinor.Game.UI;
using Pralinor.Tests.Flow;

namespace Pralinor.Tests.Board.Turn;

/// <summary>Long cascades earn a word of praise; a turn of one or two passes earns none.</summary>
public sealed class PraiseTests
{
    [Fact]
    public void Only_turns_of_three_passes_or_more_are_praised_each_step_once()
    {
        // Three colours cascade often: some turns run long, most do not.
        var picture = string.Join('\n', Enumerable.Repeat(string.Join(' ', Enumerable.Repeat("?", 7)), 7));
        var headless = HeadlessBoard.Load(() =>
        {
            var level = TextGrid.Parse(picture);
            level.availableColors = [CandyColor.Red, CandyColor.Green, CandyColor.Blue];
            // More moves than the 60 turns can use, so the limit does not end the game early.
            level.limit = 1000;
            return level;
        }, seed: 3);
        headless.Arrange(picture);
        headless.Board.StartGame();
        headless.RunUntilSettled();
        var chooser = new GameRandom(3);
        var praisedTurns = 0;
        for (var turn = 0; turn < 60; turn++)
        {
            // Requests pile up over the whole game, so the count taken before the swipe marks
            // where this turn's own begin.
            var before = headless.Presenter.Requests.Count;
            var move = chooser.Pick(UsableMoves.Of(headless.Board));
            headless.Swipe(move.FromX, move.FromY, move.ToX, move.ToY);
            headless.RunUntilSettled();

            // A turn's words climb from the third pass on, one per pass, three at most.
            var praised = headless.Presenter.Requests.Skip(before).Where(request => request.StartsWith("ShowPraise", StringComparison.Ordinal)).ToList();
            // Expects an unbroken climb from the first praised pass: two words must be "ShowPraise
            // 3" and "ShowPraise 4", in that order. A turn without praise gives two empty
            // sequences and passes.
            Assert.Equal(Enumerable.Range(GameBoard.PraisedPasses, praised.Count).Select(count => "ShowPraise " + count), praised);
            Assert.True(praised.Count <= 3, string.Join(", ", praised));
            praisedTurns += praised.Count > 0 ? 1 : 0;
        }

        // Without one long turn the loop above would have compared nothing but empty lists.
        Assert.True(praisedTurns > 0, "no turn ran three passes; the case shows nothing");
    }

    [Fact]
    public void A_turn_of_one_pass_is_not_praised()
    {
        // A goal of 100 reds cannot be met by a single row, so the level is not won while the
        // praise is being checked.
        var game = FlowFixtures.PlayingLevel1(id => FlowFixtures.RedLevel(id, redToCollect: 100));
        FlowFixtures.PlayRedRow(game);

        Assert.DoesNotContain(game.GameScene.praiseText.Text ?? "", new[] { "Sweet!", "Delicious!", "Divine!" });
        Assert.False(game.GameScene.praiseText.IsShown);
    }

    [Theory]
    [InlineData(3, "Sweet!")]
    [InlineData(4, "Delicious!")]
    [InlineData(7, "Divine!")]
    public void The_word_shows_over_the_board_top_without_taking_a_press_and_goes(int passes, string word)
    {
        var game = FlowFixtures.PlayingLevel1();
        var praise = game.GameScene.praiseText;

        // Called directly with the number of passes, so no cascade has to be staged to reach
        // seven.
        game.GameScene.ShowPraise(passes);
        game.Step(0.2);
        Assert.True(praise.IsShown);
        Assert.Equal(word, praise.Text);
        Assert.False(praise.HitTestable);
        // The centre minus half the width is the left edge of the board area, and the word must
        // lie to the right of it.
        Assert.True(praise.WorldPosition.X > CanvasLayout.Landscape.BoardAreaCentre.X - (CanvasLayout.Landscape.BoardAreaSize.X / 2f));

        // Together with the 0.2 seconds already stepped this goes past the word's full time, so it
        // must be hidden by now.
        game.Step(GameScene.PraiseSeconds);
        Assert.False(praise.IsShown);
    }
}
