/*
 * Plays whole turns, from swipe to settled board, to see when the conveyor shifts within them.
 * Each logged move is one piece moved by one cell, so a belt of four full cells adds four per
 * shift.
 */
using Pralinor.Game.Common;
using Pralinor.Tests.Board.Soak;

namespace Pralinor.Tests.Board.Transporter;

/// <summary>The conveyor inside the board's turn: once per turn after the cascade, only while moves remain.</summary>
public class TransporterTurnTests
{
    // The swap of (2,0) and (3,0) clears the yellow row; the conveyor's shift then lines up the three reds below.
    private const string Picture =
        """
        Y Y P Y G
        B G O B P
        P O G P O
        R> R> B> R> G
        """;

    /// <summary>
    /// After the yellow row goes, the belt R R B R becomes R R R B and its reds match. With a limit
    /// of 1 the swap spends the last move, so nothing shifts and the reds stay.
    /// </summary>
    [Theory]
    [InlineData(20, 4, true)]
    [InlineData(1, 0, false)]
    public void The_conveyor_shifts_once_in_a_turn_with_moves_left_and_a_line_it_makes_is_resolved_in_that_turn(
        int limit, int loggedMoves, bool redsGone)
    {
        var headless = ConveyorBoards.Draw(Picture, level => level.limit = limit);
        var board = headless.Board;
        var reds = new[] { board.GetTile(0, 3)!, board.GetTile(1, 3)!, board.GetTile(3, 3)! };

        headless.Swipe(2, 0, 3, 0);
        headless.RunUntilSettled();

        // Four moves, not eight: the cascade started by the shifted reds does not shift the belt
        // again.
        Assert.Equal(loggedMoves, headless.LoggedMoves().Count);
        Assert.All(reds, red => Assert.Equal(redsGone, red.IsInPool));
        // The flag must be down again when the turn ends, or the next turn would find the conveyor
        // already handled.
        Assert.False(board.isTransporterProcessed);
        Assert.Empty(SettledBoardChecks.Problems(headless));
    }

    [Fact]
    public void Every_turn_shifts_the_conveyor_again()
    {
        var headless = ConveyorBoards.Draw(
            """
            Y Y P Y G
            B G O B P
            P O B> G> R
            G P O> Y> B
            """);

        headless.Swipe(2, 0, 3, 0);
        headless.RunUntilSettled();
        var afterFirst = headless.LoggedMoves().Count;
        var move = UsableMoves.Of(headless.Board)[0];
        headless.Swipe(move.FromX, move.FromY, move.ToX, move.ToY);
        headless.RunUntilSettled();

        Assert.Equal((4, 8), (afterFirst, headless.LoggedMoves().Count));
        Assert.Empty(SettledBoardChecks.Problems(headless));
    }
}
