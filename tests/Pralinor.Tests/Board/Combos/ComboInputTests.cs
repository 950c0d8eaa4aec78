/*
 * Drives a combo through press and drag instead of resolving it directly, and follows it from the
 * swap to the refilled board.
 */
using Pralinor.Tests.Board.Turn;

namespace Pralinor.Tests.Board.Combos;

public class ComboInputTests
{
    [Fact]
    public void Two_striped_candies_dragged_together_swap_count_a_move_and_resolve_when_the_swap_animation_ends()
    {
        // The swap of the two stripes would make no line: a combo needs none.
        var headless = TurnFixtures.TurnBoard(
            """
            B Rh Gh P Y
            O P Y B G
            Y B G O P
            G O P Y B
            """);
        Assert.Empty(headless.Board.possibleSwaps);

        headless.Press(1, 0);
        headless.DragTo(2, 0);

        // The move is charged and the grid already holds the swapped pieces while the animation is
        // still running; nothing is cleared until swapSpeed has passed.
        Assert.Equal(19, headless.CurrentLimit);
        TurnFixtures.AssertPicture(
            """
            B Gh Rh P Y
            O P Y B G
            Y B G O P
            G O P Y B
            """, headless);
        headless.Step(headless.Board.gameConfig.swapSpeed);
        TurnFixtures.AssertPicture(
            """
            . . . . .
            . . . . .
            Y B G O P
            G O P Y B
            """, headless);

        headless.RunUntilSettled();
        Assert.DoesNotContain(null, headless.Board.tiles);
        // Two rows of five make ten. The total is read after the refill, so a line formed by the
        // new candies would raise it.
        Assert.Equal(10, headless.GameState.collectedCandies.Values.Sum());
    }
}
