/*
 * Runs the end of a turn on headless boards and checks what it collects, fills, logs and repeats.
 * A text picture becomes a board, a swipe or a direct ApplyGravity call starts the turn, and
 * stepping the simulated clock carries it on before the asserts read the board. The boards from
 * TurnBoard hold only the mechanics passed in, so a scripted TurnTestMechanic decides whether a
 * turn end asks for another pass. GameScene.endGameChecks serves as the pass counter: 1 means the
 * turn ended at once, 2 means one extra pass.
 */
using Pralinor.Game.Common;
using static Pralinor.Tests.Board.Turn.TurnFixtures;

namespace Pralinor.Tests.Board.Turn;

public class TurnEndTests
{
    [Fact]
    public void Mechanics_with_nothing_on_the_board_end_the_turn_at_once_and_log_nothing()
    {
        // The shipped registry: every mechanic is asked at the turn end, none has a piece here. The bottom row keeps
        // a move whatever falls, so no reroll follows.
        var headless = HeadlessBoard.FromText(
            """
            G P Y G P Y
            P Y G P Y G
            B B O B O P
            O O P O P O
            """);
        // Drops whatever was logged during setup, so the empty log asserted below speaks for the
        // turn alone.
        headless.Runtime.RecordedLog!.Clear();

        // Row 2 reads B B O B O P; moving the B from x 3 to x 2 makes B B B at x 0 to 2.
        headless.Swipe(3, 2, 2, 2);
        headless.RunUntilSettled();

        Assert.Empty(headless.Runtime.RecordedLog.Lines);
    }

    [Fact]
    public void A_collectable_at_the_bottom_of_its_column_is_taken_counted_scored_and_flown_to_the_goals()
    {
        var cherries = new TurnTestMechanic { collectables = [CollectableType.Cherry], collectsAtBottom = true };
        var headless = TurnBoard(
            """
            (Cherry) G B
            R . Y
            . (Cherry) P
            """,
            cherries);
        var board = headless.Board;
        // The cherry at (0,0) still has an R and an empty cell below it, so it must stay; the one
        // at (1,2) is in the last row.
        var falling = board.GetTile(0, 0)!;
        var taken = board.GetTile(1, 2)!;

        // Called directly rather than through a turn, so no gravity closes the gaps: in the
        // picture below only (1,2) has changed.
        Assert.True(board.CheckCollectables());

        AssertPicture(
            """
            (Cherry) G B
            R . Y
            . . P
            """,
            headless);
        Assert.Equal(1, headless.GameState.collectedCollectables[CollectableType.Cherry]);
        Assert.Equal(10, headless.GameState.score);
        Assert.Equal(["Collectable"], headless.Sounds);
        Assert.Equal([EffectNames.CollectableExplosion], headless.Effects);
        // The taken piece is drawn in its own sorting order while it flies. After 1.05 s it must
        // be back in the pool with the ordinary order restored, or its next use would be drawn
        // wrongly.
        Assert.Equal(GameBoard.CollectedSortingOrder, taken.view.SortingOrder);
        headless.Step(1.05);
        Assert.True(taken.IsInPool);
        Assert.Equal(GameBoard.PieceSortingOrder, taken.view.SortingOrder);
        Assert.False(falling.IsInPool);
        Assert.False(board.CheckCollectables());
    }

    [Fact]
    public void A_cherry_brought_down_by_a_match_is_collected_at_the_turn_end_and_another_pass_follows()
    {
        var cherries = new TurnTestMechanic { collectables = [CollectableType.Cherry], collectsAtBottom = true };
        // Dragging the R at (3,2) left completes the bottom row under the cherry.
        var headless = TurnBoard(
            """
            G B Y P G
            (Cherry) G B Y O
            R R P R G
            """,
            cherries);

        headless.Swipe(3, 2, 2, 2);
        headless.RunUntilSettled();

        Assert.Equal(1, headless.GameState.collectedCollectables[CollectableType.Cherry]);
        Assert.DoesNotContain("(Cherry)", headless.Render(), StringComparison.Ordinal);
        // The first pass takes the cherry and so asks for a second, which finds nothing more to
        // do.
        Assert.Equal(2, headless.GameScene.endGameChecks);
    }

    [Fact]
    public void A_gem_generator_fills_the_cells_no_refill_reaches_and_the_turn_takes_another_pass()
    {
        var headless = TurnBoard(
            """
            [GemGenerator] [Chocolate] G B
            R . P P
            Y G Y R
            """);

        headless.Board.ApplyGravity(0);
        headless.RunUntilSettled();

        // The chocolate at (1,0) keeps refills from (1,1), so only the generator can fill it. The
        // "?" accepts any of the six candy letters there; the other cells must match exactly.
        AssertPicture(
            """
            [GemGenerator] [Chocolate] G B
            R ? P P
            Y G Y R
            """,
            headless);
        Assert.Equal([EffectNames.GemGeneratorParticles, EffectNames.GemCreatedParticles], headless.Effects);
        Assert.Equal(2, headless.GameScene.endGameChecks);
    }

    [Theory]
    [InlineData(5, 1)]
    [InlineData(0, 0)]
    public void The_conveyor_moves_once_per_turn_and_only_while_moves_remain(int limit, int moves)
    {
        // This conveyor answers true on each call, so only the board's own once-per-turn rule can
        // hold the count at 1.
        var conveyor = new CountingConveyor { moves = true };
        var headless = HeadlessBoard.FromText(
            """
            R G B P
            Y P O Y
            """,
            configurationFactory: Timings, createMechanics: () => Registry(), conveyor: conveyor);
        headless.Board.SetMovesLeft(limit);

        headless.Board.ApplyGravity(0);
        headless.RunUntilSettled();

        // With 5 moves left: one call, whose true answer brings a second pass, so 2 checks. With 0
        // left: no call and 1 check. The processed flag must be down again afterwards, ready for
        // the next turn.
        Assert.Equal(moves, conveyor.calls);
        Assert.False(headless.Board.isTransporterProcessed);
        Assert.Equal(moves + 1, headless.GameScene.endGameChecks);
    }

    [Fact]
    public void The_mechanics_hooks_run_in_their_order_and_a_turn_end_check_that_changed_the_board_asks_for_a_pass()
    {
        var first = new TurnTestMechanic();
        var second = new TurnTestMechanic();
        // One true answer is queued; later checks find the queue empty and answer false, so
        // exactly one extra pass follows.
        first.checkAnswers.Enqueue(true);
        var headless = TurnBoard(
            """
            R G B P
            Y P O Y
            """,
            first, second);

        headless.Board.ApplyGravity(0);
        headless.RunUntilSettled();

        // A pass whose check reports a change stops short of TurnEndUpdate. The second mechanic
        // logs the same calls, which shows that it is still asked after the first has answered
        // true.
        string[] unsettledPass = ["onBeforeHandleMatch", "CheckBeforeTurnEnd"];
        string[] settledPass = ["onBeforeHandleMatch", "CheckBeforeTurnEnd", "TurnEndUpdate"];
        Assert.Equal([.. unsettledPass, .. settledPass], first.log);
        Assert.Equal([.. unsettledPass, .. settledPass], second.log);
        Assert.False(headless.Board.inputLocked);
    }

    [Fact]
    public void While_awarding_a_pass_only_asks_for_the_end_of_game_check_and_leaves_matches_and_hooks_alone()
    {
        var hooks = new TurnTestMechanic();
        var headless = TurnBoard(
            """
            R R R B
            Y P O Y
            """,
            hooks);
        // The top row already holds R R R, so the red count staying at 0 proves that matching was
        // skipped.
        headless.Board.MarkAwardingRunning();

        headless.Board.ApplyGravity(0);
        headless.Step(1);

        Assert.Equal(1, headless.GameScene.endGameChecks);
        Assert.Empty(hooks.log);
        Assert.Equal(0, headless.GameState.collectedCandies[CandyColor.Red]);
        Assert.False(headless.Runtime.Scheduler.HasPendingWork);
    }

    [Fact]
    public void A_turn_that_never_settles_is_reported_with_the_board_state()
    {
        var restless = new TurnTestMechanic();
        // Enough true answers to outlast the 5 simulated seconds allowed below, so the run hits
        // its limit before the queue is empty.
        for (var pass = 0; pass < 1000; pass++)
        {
            restless.checkAnswers.Enqueue(true);
        }

        var headless = TurnBoard(
            """
            R G B P
            Y P O Y
            """,
            restless);
        headless.Board.ApplyGravity(0);

        var failure = Assert.Throws<InvalidOperationException>(() => headless.RunUntilSettled(maxSeconds: 5));

        Assert.Contains("did not settle within 5 s", failure.Message, StringComparison.Ordinal);
        Assert.Contains("inputLocked True", failure.Message, StringComparison.Ordinal);
        Assert.EndsWith("The grid:\n" + headless.Render(), failure.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Counts its calls and answers with an already completed task, leaving the board untouched.
    /// </summary>
    private sealed class CountingConveyor : IBoardConveyor
    {
        public bool moves;
        public int calls;

        public Task<bool> UpdateTransporter(GameBoard board)
        {
            calls++;
            return Task.FromResult(moves);
        }
    }
}
