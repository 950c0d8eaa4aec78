/*
 * Checks a single shift of the conveyors, apart from the rest of a turn. The table of pictures
 * covers the result: rings, rows, gaps, blocked belts and skipped branches, each compared with the
 * board after the shift. A second test steps the clock by hand to look inside the animation, where
 * the cells change at once and the views follow. The last two cover a belt that is freed later and
 * a level with no belt.
 */
using Pralinor.Tests.Mechanics;

namespace Pralinor.Tests.Board.Transporter;

/// <summary>One turn's shift of the conveyors: every piece and gap one cell along its loop, all at once.</summary>
public class TransporterShiftTests
{
    /// <summary>
    /// Each case holds a name, the board before, the board after and whether Shift reports a move.
    /// In the clockwise ring the top row R G B becomes P R G: P comes up from (0,1) and B goes down
    /// to (2,1). The report covers the whole board, so one blocked conveyor beside a moving one
    /// still gives true, and so does a lone cell that keeps its piece.
    /// </summary>
    public static TheoryData<string, string, string, bool> Shifts() => new()
    {
        {
            "a clockwise ring of eight turns once clockwise",
            """
            R> G> B>
            P> Y O>
            B> R> G>
            """,
            """
            P> R> G>
            B> Y B>
            R> G> O>
            """,
            true
        },
        {
            "an anticlockwise ring of eight turns once anticlockwise",
            """
            R< G< B<
            P< Y O<
            B< R< G<
            """,
            """
            G< B< O<
            R< Y G<
            P< B< R<
            """,
            true
        },
        {
            "a straight row moves right and its last piece jumps to the first cell",
            """
            R> G> B> Y>
            P O P O
            """,
            """
            Y> R> G> B>
            P O P O
            """,
            true
        },
        {
            "a single cell keeps its piece",
            """
            R> G
            B Y
            """,
            """
            R> G
            B Y
            """,
            true
        },
        {
            "a gap travels like a piece",
            """
            R> .> B> Y>
            P O P O
            """,
            """
            Y> R> .> B>
            P O P O
            """,
            true
        },
        {
            "chocolate anywhere on the conveyor holds all of it",
            """
            R> G> [Chocolate]> Y>
            P O P O
            """,
            """
            R> G> [Chocolate]> Y>
            P O P O
            """,
            false
        },
        {
            "unbreakable blocks, lamps and key paths ride the belt",
            """
            [Unbreakable]> [Lamp]> [KeyPath]> Y>
            P O P O
            """,
            """
            Y> [Unbreakable]> [Lamp]> [KeyPath]>
            P O P O
            """,
            true
        },
        {
            "a blocked conveyor stays while the other one moves",
            """
            R> G> [Marshmallow2]>
            B Y P
            O< G< R<
            """,
            """
            R> G> [Marshmallow2]>
            B Y P
            G< R< O<
            """,
            true
        },
        {
            "a branch the walk skips keeps its piece",
            """
            R> G> B>
            Y P> O
            """,
            """
            B> R> G>
            Y P> O
            """,
            true
        },
    };

    [Theory]
    [MemberData(nameof(Shifts))]
    public void One_shift_moves_every_piece_one_cell_along_its_conveyor(string name, string before, string after, bool moved)
    {
        var board = ConveyorBoards.Draw(before).Board;

        Assert.True(moved == board.Shift(), name);

        // Three things must agree after a shift: the picture, the coordinates held by each piece,
        // and below them the place and size at which it is drawn.
        Assert.Equal(MechanicBoards.Picture(after), board.Shorten());
        Assert.Empty(board.MisplacedPieces());
        for (var index = 0; index < board.tiles.Count; index++)
        {
            // A null here is a gap that travelled with the belt and has no view to check.
            var piece = board.tiles[index];
            Assert.True(piece is null || piece.view.Position == board.tilePositions[index], name + ": cell " + index + " is drawn elsewhere");
            Assert.True(piece is null || piece.view.Scale == System.Numerics.Vector2.One, name + ": cell " + index + " is not at full size");
        }
    }

    [Fact]
    public void Neighbouring_cells_slide_and_the_last_cell_jumps_by_shrinking_and_growing()
    {
        var headless = ConveyorBoards.Draw(
            """
            R> G> B>
            P O Y
            """);
        var board = headless.Board;
        // Kept by reference before the shift, because afterwards the same cells hold other pieces.
        var (red, blue) = (board.GetTile(0, 0)!, board.GetTile(2, 0)!);
        var done = false;
        // Started but not awaited: the flow advances only when the test steps the clock, so
        // awaiting it here would never let it finish.
        _ = board.Runtime.Scheduler.RunFlow(async () =>
        {
            await board.transporterController.UpdateTransporter(board);
            done = true;
        });

        // The coordinates are already the new ones before any time has passed; only the views are
        // still on their way.
        Assert.Equal((1, 0, 0, 0), (red.x, red.y, blue.x, blue.y));
        headless.Step(0.03);
        // At 0.03 red is under way, past its old cell and at least half a unit short of the new
        // one.
        Assert.InRange(red.view.Position.X, board.tilePositions[0].X + 0.001f, board.tilePositions[1].X - 0.5f);
        Assert.True(blue.view.Scale.X < 1f && blue.view.Position == board.tilePositions[2], "the jumping piece shrinks where it was");
        headless.Step(0.06);
        // At 0.09 in all, blue has been put at the first cell while still below full size, so it
        // jumps when small and grows there. By 0.14 the shift is done.
        Assert.Equal(board.tilePositions[0], blue.view.Position);
        Assert.True(blue.view.Scale.X < 1f);
        Assert.False(done);
        headless.Step(0.05);
        Assert.True(done);
        Assert.Equal((board.tilePositions[1], board.tilePositions[0]), (red.view.Position, blue.view.Position));
        // Moves are logged from the end of the walk back to its start, one for each piece.
        Assert.Equal(["Move 2,0 to 0,0", "Move 1,0 to 2,0", "Move 0,0 to 1,0"], headless.LoggedMoves());
    }

    [Fact]
    public void A_conveyor_held_by_chocolate_moves_again_once_the_chocolate_is_gone()
    {
        var board = ConveyorBoards.Draw("R> [Chocolate]> B>\nY P O").Board;

        Assert.False(board.Shift());
        // Removes the block without running gravity, so (1,0) stays a gap. The next shift carries
        // that gap to (2,0) and brings B round to the first cell.
        board.DestroySpecialBlocksInternal(board.GetTile(1, 0), null);

        Assert.True(board.Shift());
        Assert.Equal(MechanicBoards.Picture("B> R> .>\nY P O"), board.Shorten());
    }

    [Fact]
    public void A_level_without_conveyors_reports_no_move()
    {
        var board = ConveyorBoards.Draw("R G\nB Y").Board;

        Assert.False(board.transporterController.HasTransporters);
        Assert.False(board.Shift());
    }
}
