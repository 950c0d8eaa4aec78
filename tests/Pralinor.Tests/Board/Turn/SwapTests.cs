/*
 * Follows a swap from the press to the settled board: accepted, refused, ignored and combo swaps,
 * and what each does to the selection, sounds, move limit and score. Swipe starts a swap,
 * FinishSwap runs to the end of its animation and resolves the matches, and RunUntilSettled plays
 * out the falls and refills, so the tests can look at the board at each stage. The boards start
 * with 20 moves, which is why 19 means a counted move and 20 a free one.
 */
using System.Numerics;
using Pralinor.Game.Common;
using static Pralinor.Tests.Board.Turn.TurnFixtures;

namespace Pralinor.Tests.Board.Turn;

public class SwapTests
{
    // Dragging the R at (2,0) down completes row 1; the P column at the right keeps a move for after the turn.
    private const string ThreeAfterSwap =
        """
        B G R G P
        R R B Y P
        Y P Y P G
        """;

    [Fact]
    public void An_accepted_swap_exchanges_at_once_counts_a_move_and_resolves_when_the_animation_ends()
    {
        var headless = TurnBoard(ThreeAfterSwap);
        var board = headless.Board;
        // Both pieces are kept from before the swap, so the checks below prove that the objects
        // themselves changed places, not just their colours.
        var dragged = board.GetTile(2, 0)!;
        var other = board.GetTile(2, 1)!;

        headless.Swipe(2, 0, 2, 1);

        // The grid, the move limit and the sound are already updated while the pieces are still
        // moving; the score is still 0 because the match is not resolved until the animation ends.
        Assert.True(board.currentlySwapping);
        Assert.Equal(19, headless.CurrentLimit);
        Assert.Same(dragged, board.GetTile(2, 1));
        Assert.Same(other, board.GetTile(2, 0));
        // The remembered cells are those after the exchange: the dragged red now counts as (2, 1)
        // and the blue it displaced as (2, 0).
        Assert.Equal((2, 1, CandyColor.Red), (board.lastSelectedTileX, board.lastSelectedTileY, board.lastSelectedCandyColor));
        Assert.Equal((2, 0, CandyColor.Blue), (board.lastOtherSelectedTileX, board.lastOtherSelectedTileY, board.lastOtherSelectedCandyColor));
        Assert.Equal(GameBoard.SwapDirection.Vertical, board.swapDirection);
        Assert.Null(board.selectedTile);
        Assert.Equal(0, headless.GameState.score);
        Assert.Equal([GameBoard.SwapSound], headless.Sounds);

        headless.FinishSwap();
        AssertPicture(
            """
            B G B G P
            . . . Y P
            Y P Y P G
            """,
            headless);

        // The three pieces of row 0 fall into the gap in row 1, and "?" stands for new candies
        // whose colour is left open.
        headless.RunUntilSettled();
        AssertPicture(
            """
            ? ? ? G P
            B G B Y P
            Y P Y P G
            """,
            headless);
        Assert.Equal(3, headless.GameState.collectedCandies[CandyColor.Red]);
        // Thirty points for three reds, so the refills added no further scoring match.
        Assert.Equal(30, headless.GameState.score);
        Assert.Equal(1, headless.GameScene.endGameChecks);
        Assert.DoesNotContain("Error", headless.Sounds);
    }

    [Fact]
    public void A_refused_swap_goes_there_and_back_plays_Error_and_counts_nothing()
    {
        var headless = TurnBoard(ThreeAfterSwap);
        var board = headless.Board;
        var selected = board.GetTile(0, 0)!;
        var hit = board.GetTile(1, 0)!;
        var selectedHome = board.GetCellPosition(0, 0);
        var hitHome = board.GetCellPosition(1, 0);

        headless.Swipe(0, 0, 1, 0);
        Assert.True(board.currentlySwapping);
        Assert.Equal(GameBoard.SwappingSortingOrder, selected.view.SortingOrder);
        // Records the position after each frame of 1/60 second until the swap is over, because the
        // end state alone would look the same had the piece not moved.
        var path = new List<Vector3>();
        while (board.currentlySwapping)
        {
            headless.Step(1.0 / 60);
            path.Add(selected.view.Position);
        }

        // Needs a frame in which the piece stands exactly on the other cell, so it must really
        // arrive there before it turns back.
        Assert.Contains(hitHome, path);
        Assert.Equal(selectedHome, selected.view.Position);
        Assert.Equal(hitHome, hit.view.Position);
        // The dragged piece was raised above the others for the animation and must drop back to
        // the normal order.
        Assert.Equal(GameBoard.PieceSortingOrder, selected.view.SortingOrder);
        Assert.Equal(["Error"], headless.Sounds);
        Assert.Equal(20, headless.CurrentLimit);
        Assert.Null(board.selectedTile);
        Assert.Equal(ThreeAfterSwap.ReplaceLineEndings("\n"), headless.Render());
        Assert.True(headless.IsSettled);
    }

    /// <summary>
    /// The drag starts from the red at (2, 1), and each target fails for a reason of its own, given
    /// beside it.
    /// </summary>
    [Theory]
    [InlineData(1, 0)] // diagonal neighbour
    [InlineData(0, 1)] // two cells away
    [InlineData(3, 1)] // a block
    [InlineData(2, 2)] // a piece in ice
    public void A_drag_onto_a_piece_that_is_no_swap_partner_changes_nothing_and_keeps_the_selection(int x, int y)
    {
        // The mechanic tells the board that the ice layer holds its piece; it is what makes the
        // piece at (2, 2) no swap partner.
        var ice = new TurnTestMechanic { elements = [ElementType.Ice], isIce = true };
        const string picture =
            """
            R G B Y O
            P O R [Chocolate] G
            G Y B@Ice P R
            """;
        var headless = TurnBoard(picture, ice);
        var selected = headless.Board.GetTile(2, 1);

        headless.Swipe(2, 1, x, y);

        // The piece stays selected after the release, since a drag onto a wrong target is neither
        // a swap nor an Error.
        Assert.Same(selected, headless.Board.selectedTile);
        Assert.False(headless.Board.currentlySwapping);
        Assert.Empty(headless.Sounds);
        Assert.Equal(20, headless.CurrentLimit);
        Assert.Equal(picture.ReplaceLineEndings("\n"), headless.Render());
    }

    [Fact]
    public void A_piece_in_ice_and_a_block_cannot_be_picked_up_and_refuse_with_a_shake_and_a_miss_keeps_the_selection()
    {
        var ice = new TurnTestMechanic { elements = [ElementType.Ice], isIce = true };
        var headless = TurnBoard(
            """
            R G B Y O
            P O R [Chocolate] G
            G Y B@Ice P R
            """,
            ice);
        var board = headless.Board;

        // Picking up is refused at the press itself: nothing is selected, the cell shakes and
        // Error sounds, once for the ice and once for the block.
        headless.Press(2, 2);
        headless.Release(2, 2);
        Assert.Null(board.selectedTile);
        Assert.Equal(GameBoard.RefusedTrigger, headless.TriggerAt(2, 2));
        headless.Press(3, 1);
        headless.Release(3, 1);
        Assert.Null(board.selectedTile);
        Assert.Equal(GameBoard.RefusedTrigger, headless.TriggerAt(3, 1));
        Assert.Equal(["Error", "Error"], headless.Sounds);

        headless.Press(0, 0);
        Assert.Equal(GameBoard.PressedTrigger, headless.TriggerAt(0, 0));
        // The release ends the pressed look but does not clear the selection, which the last check
        // relies on.
        headless.Release(0, 0);
        Assert.Equal(GameBoard.UnpressedTrigger, headless.TriggerAt(0, 0));
        // A refused press while another piece is selected must leave that selection alone.
        headless.Press(2, 2);
        Assert.Same(board.GetTile(0, 0), board.selectedTile);
    }

    [Fact]
    public void Input_is_ignored_while_a_swap_animates_and_while_the_turn_runs()
    {
        var headless = TurnBoard(ThreeAfterSwap);
        var board = headless.Board;

        headless.Swipe(2, 0, 2, 1);
        // This drag would be a good move: it brings a P to (4, 2) below two others and completes
        // column 4. If it were not ignored, the limit would fall to 18.
        headless.Swipe(4, 2, 3, 2);
        Assert.Equal(19, headless.CurrentLimit);
        headless.FinishSwap();
        // Steps a little into the turn, where the swap flag is no longer what blocks input but
        // inputLocked, so the same drag tests the second guard.
        headless.Step(0.05);
        Assert.True(board.inputLocked);
        headless.Swipe(4, 2, 3, 2);
        Assert.Null(board.selectedTile);

        headless.RunUntilSettled();
        Assert.Equal(19, headless.CurrentLimit);
        // Column 4 still reads P, P, G, which shows that neither of the two ignored drags was
        // carried out later.
        AssertPicture(
            """
            ? ? ? G P
            B G B Y P
            Y P Y P G
            """,
            headless);
    }

    [Fact]
    public void The_last_move_brings_the_limit_to_zero_and_never_below()
    {
        var headless = TurnBoard(ThreeAfterSwap);
        headless.Board.SetMovesLeft(1);

        headless.Swipe(2, 0, 2, 1);
        Assert.Equal(0, headless.CurrentLimit);
        headless.RunUntilSettled();
        // Counts a further move directly at a limit of 0, which no swipe has to be accepted for;
        // both the limit and the value last shown must stay at 0.
        headless.Board.PerformMove();

        Assert.Equal(0, headless.CurrentLimit);
        Assert.Equal(0, headless.Presenter.LastLimit);
    }

    [Fact]
    public void Two_special_candies_make_their_combo_even_without_a_match_and_the_move_counts()
    {
        var headless = TurnBoard(
            """
            Rh Gv B Y
            P O Y B
            B Y O P
            """);
        var board = headless.Board;
        var dragged = board.GetTile(0, 0);
        // Sets a vertical axis before a horizontal drag, so the later check can tell that a combo
        // leaves the recorded axis as it was.
        board.RecordSwapAxis(GameBoard.SwapDirection.Vertical);

        headless.Swipe(0, 0, 1, 0);

        Assert.Equal(19, headless.CurrentLimit);
        Assert.Same(dragged, board.GetTile(1, 0));
        Assert.Equal((1, 0), (board.lastSelectedTileX, board.lastSelectedTileY));
        Assert.Equal(GameBoard.SwapDirection.Vertical, board.swapDirection);
        headless.FinishSwap();
        // The combo goes off around (1, 0), where the dragged candy now lies: row 0 and column 1
        // are emptied, six cells in all since they share one.
        AssertPicture(
            """
            . . . .
            P . Y B
            B . O P
            """,
            headless);
        headless.RunUntilSettled();
        // A combo's turn must end like any other, with one check for the end of the game.
        Assert.Equal(1, headless.GameScene.endGameChecks);
    }
}
