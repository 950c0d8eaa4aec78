using Pralinor.Core.Scripts;

namespace Pralinor.Tests.Flow.Scripts;

/// <summary>The window's --script language played to the headless flow: the same steps, the same game.</summary>
public class FlowScriptPlayerTests
{
    [Fact]
    public void A_script_waits_for_the_board_then_plays_its_swap_as_a_hand_would()
    {
        var game = FlowFixtures.Game(FlowFixtures.ReturningPlayer(1));
        game.Launch();

        // The swap is asked for while the goals preview still covers the board: it waits for the board to take it.
        game.Play("wait:0.2;swap:1,1,1,0;wait:3");

        Assert.Equal(4, game.Board.currentLimit);
        Assert.True(game.Board.gameState.score > 0, "the red row scored nothing");
    }

    [Theory]
    [InlineData("swap:4,0,3,0", "the cell 4,0, outside the 4 × 4 board")]
    [InlineData("swap:0,0,0,9", "the cell 0,9, outside the 4 × 4 board")]
    [InlineData("tap:Popup/NoSuchButton", "\"tap:Popup/NoSuchButton\" could not be played within 15 s of game time")]
    public void A_step_that_cannot_be_played_is_an_error_naming_it(string step, string expected)
    {
        var game = FlowFixtures.PlayingLevel1();

        var error = Assert.Throws<FlowScriptException>(() => game.Play("wait:0.1;" + step));

        Assert.Contains("The script step 2 ", error.Message, StringComparison.Ordinal);
        Assert.Contains(expected, error.Message, StringComparison.Ordinal);
    }
}
