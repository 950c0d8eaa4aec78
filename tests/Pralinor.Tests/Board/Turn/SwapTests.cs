using Pralinor.Game.Common;
using static Pralinor.Tests.Board.Turn.TurnFixtures;

namespace Pralinor.Tests.Board.Turn;

public class SwapTests
{
    private const string ThreeAfterSwap =
        """
        B G R G P
        R R B Y P
        Y P Y P G
        """;

    [Fact]
    public void An_accepted_swap_counts_a_move_resolves_the_line_and_refills_before_input_returns()
    {
        var headless = TurnBoard(ThreeAfterSwap);

        headless.Swipe(2, 0, 2, 1);
        Assert.True(headless.Board.currentlySwapping);
        Assert.Equal(19, headless.CurrentLimit);
        headless.RunUntilSettled();

        AssertPicture(
            """
            ? ? ? G P
            B G B Y P
            Y P Y P G
            """,
            headless);
        Assert.Equal(3, headless.GameState.collectedCandies[CandyColor.Red]);
        Assert.Equal(30, headless.GameState.score);
        Assert.Equal(1, headless.GameScene.endGameChecks);
    }
}
