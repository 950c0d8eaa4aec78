/*
 * Checks how pieces fall, how columns refill and when that happens in a turn. Cells are updated at
 * once by a gravity pass and the views catch up as the clock is stepped, so the tests look at
 * both. A pass can be put off by a delay, by a mechanic or by special candies waiting to explode,
 * and these tests stop the clock on either side of that wait. In the pictures # is a hole, a dot
 * is a gap and ? is a new piece whose colour is not checked.
 */
using Pralinor.Game.Common;
using static Pralinor.Tests.Board.Turn.TurnFixtures;

namespace Pralinor.Tests.Board.Turn;

public class GravityTests
{
    [Fact]
    public void Pieces_fall_past_holes_stop_at_blocks_and_columns_refill_from_above_down_to_their_first_block()
    {
        // In column 0 the red passes the hole and lands on Y. In column 1 the chocolate holds G up
        // and also stops the refill, so the gap below it stays open. In column 2 B drops two cells
        // and two new pieces follow.
        var headless = TurnBoard(
            """
            R G B
            # [Chocolate] .
            . . .
            Y P O
            """);
        var board = headless.Board;
        var red = board.GetTile(0, 0)!;

        board.ApplyGravityInternal();

        AssertPicture(
            """
            ? G ?
            # [Chocolate] ?
            R . B
            Y P O
            """,
            headless);
        Assert.Equal((0, 2), (red.x, red.y));
        // New pieces start above the top row, the one for the highest empty cell highest.
        var top = board.GetCellPosition(2, 0);
        // Taking the upper cell less the lower gives a step that points up the board, whichever
        // way the coordinates run.
        var pitch = top - board.GetCellPosition(2, 1);
        // The piece for row 0 starts two cells above the top and the one for row 1 starts one
        // above, so both fall the same two cells.
        Assert.Equal(top + (2 * pitch), board.GetTile(2, 0)!.view.Position);
        Assert.Equal(top + pitch, board.GetTile(2, 1)!.view.Position);

        headless.Step(0.25);
        Assert.Equal(board.GetCellPosition(0, 2), red.view.Position);
        Assert.Equal(board.GetCellPosition(2, 1), board.GetTile(2, 1)!.view.Position);
        Assert.Equal(GameBoard.FallingTrigger, red.view.LastTrigger);
        Assert.Equal(GameBoard.FallingTrigger, headless.TriggerAt(2, 0));
        // One sound for the whole pass, however many pieces fell.
        Assert.Equal([GameBoard.FallingSound], headless.Sounds);
    }

    [Fact]
    public void A_cascade_from_falling_pieces_is_resolved_before_the_turn_ends_with_input_locked_throughout()
    {
        // Dragging the R at (1,3) left completes column 0; the G above then lands beside two Gs.
        var headless = TurnBoard(
            """
            G P Y O
            R B O Y
            R Y B O
            G R G P
            """);
        var board = headless.Board;

        headless.Swipe(1, 3, 0, 3);
        headless.FinishSwap();
        var unlockedBeforeTheEnd = false;
        while (!headless.IsSettled)
        {
            headless.Step(1.0 / 60);
            // Input may open only once the end-of-game check has run; steps of a sixtieth of a
            // second would catch a gap between two cascades.
            unlockedBeforeTheEnd |= !board.inputLocked && headless.GameScene.endGameChecks == 0;
        }

        Assert.False(unlockedBeforeTheEnd);
        // At least three, because the random refill may complete further green matches.
        Assert.True(headless.GameState.collectedCandies[CandyColor.Green] >= 3);
        Assert.Equal(1, headless.GameScene.endGameChecks);
        Assert.Empty(board.DetectCombinedMatches());
    }

    [Fact]
    public void A_destroyed_board_is_left_alone_by_the_gravity_pass_that_was_waiting()
    {
        var headless = TurnBoard(
            """
            R G B P
            . Y O Y
            """);
        var before = headless.Render();

        // The pass waits 0.5, and the board is destroyed at 0.2. Stepping on by 2 goes well past
        // the moment it would have run.
        headless.Board.ApplyGravity(0.5f);
        headless.Step(0.2);
        headless.Board.Destroy();
        headless.Step(2);

        Assert.Equal(before, headless.Render());
        Assert.Empty(headless.Sounds);
        Assert.Equal(0, headless.GameScene.endGameChecks);
        Assert.False(headless.Runtime.Scheduler.HasPendingWork);
    }

    [Fact]
    public void A_mechanics_delay_after_destroy_holds_the_fall_back()
    {
        var slow = new DelayingMechanic { DelayAfterDestroy = 1f };
        var headless = TurnBoard(
            """
            B G P Y
            R R R O
            """,
            slow);

        headless.Board.HandleMatches(false);
        // The wait is 1: at 0.9 the gaps are still open, and at 1.1 the row above has fallen into
        // them.
        headless.Step(0.9);
        AssertPicture(
            """
            B G P Y
            . . . O
            """,
            headless);
        headless.Step(0.2);

        AssertPicture(
            """
            ? ? ? Y
            B G P O
            """,
            headless);
    }

    [Fact]
    public void Generated_special_candies_explode_in_order_after_their_delay_and_a_gravity_pass_follows()
    {
        var headless = TurnBoard(
            """
            G R B P Y
            Y P O G B
            B Y G R O
            """);
        var board = headless.Board;
        // Each new candy replaces the piece in its cell; together their stripes clear columns 0
        // and 4.
        List<Tile> generated = [board.CreateVerticalStripedTile(0, 0, CandyColor.Green), board.CreateVerticalStripedTile(4, 2, CandyColor.Orange)];

        var run = headless.Runtime.Scheduler.RunFlow(() => board.ExplodeGeneratedTilesAsync(generated));
        // The candies are still whole at 0.25 and both columns are empty by 0.35, before any piece
        // has fallen.
        headless.Step(0.25);
        Assert.Equal("Gv", TextGrid.PieceToken(board.GetTile(0, 0)));
        headless.Step(0.1);
        AssertPicture(
            """
            . R B P .
            . P O G .
            . Y G R .
            """,
            headless);
        headless.RunUntilSettled();

        Assert.True(run.IsCompleted);
        AssertPicture(
            """
            ? R B P ?
            ? P O G ?
            ? Y G R ?
            """,
            headless);
        Assert.Equal(1, headless.GameScene.endGameChecks);
    }
}
