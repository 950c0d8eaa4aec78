/*
 * Follows the hint timer on small drawn boards, from its start to a highlighted move, a
 * cancellation or a reroll. The tests move the scheduler's clock by hand, then read suggestedMatch
 * and the last trigger on each tile's view. Which moves qualify is settled by GetSuggestedSwaps,
 * which is narrower than possibleSwaps, and a board with possible swaps can therefore still be
 * rerolled.
 */
using Pralinor.Game.Common;
using Pralinor.Tests.Mechanics;

namespace Pralinor.Tests.Board;

public class HintTests
{
    // One usable move: dragging the lower Y up completes the top row.
    private const string OneMove =
        """
        Y Y G R
        B P Y O
        """;

    [Fact]
    public void A_move_is_suggested_after_eight_seconds_of_waiting()
    {
        var headless = HeadlessBoard.FromText(OneMove);
        var board = headless.Board;

        board.StartGame();
        // Stops a tenth of a second short of the limit. The next step of 0.2 crosses it, which
        // pins the delay from both sides.
        headless.Runtime.Scheduler.AdvanceTime(GameplayConstants.TimeBetweenRandomMatchSuggestions - 0.1);
        Assert.Empty(board.suggestedMatch);
        headless.Runtime.Scheduler.AdvanceTime(0.2);

        Assert.Equal(1, headless.Tutorials.starts);
        // The piece to move comes first, at the cell where it still lies, followed by its partners
        // from the nearest to the farthest along the row.
        Assert.Equal([(2, 1), (1, 0), (0, 0)], board.suggestedMatch.Select(tile => (tile.x, tile.y)));
        Assert.All(board.suggestedMatch, tile => Assert.Equal(GameBoard.SuggestedMatchTrigger, tile.view.LastTrigger));
        Assert.Equal(OneMove.ReplaceLineEndings("\n"), TextGrid.Render(board));
        Assert.False(headless.Runtime.Scheduler.HasPendingWork);
    }

    [Fact]
    public void A_cancelled_timer_shows_nothing_and_a_cleared_hint_stops_pulsing()
    {
        var headless = HeadlessBoard.FromText(OneMove);
        var board = headless.Board;
        board.StartHintTimer();
        headless.Runtime.Scheduler.AdvanceTime(4);

        // Cancels halfway through the wait. The ten seconds that follow would be enough for either
        // the old timer or one started anew.
        board.CancelHintTimer();
        headless.Runtime.Scheduler.AdvanceTime(10);
        Assert.Empty(board.suggestedMatch);

        board.StartHintTimer();
        headless.Runtime.Scheduler.AdvanceTime(9);
        // Taken as an array before the move, because PerformMove empties suggestedMatch and the
        // pulsing tiles could not be checked afterwards.
        var pulsing = board.suggestedMatch.ToArray();
        board.PerformMove();

        Assert.Empty(board.suggestedMatch);
        Assert.All(pulsing, tile => Assert.Equal(GameBoard.ResetTrigger, tile.view.LastTrigger));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void No_hint_during_a_tutorial_or_the_awarding(bool tutorial, bool awarding)
    {
        var headless = HeadlessBoard.FromText(OneMove);
        headless.Board.IsTutorialMode = tutorial;
        if (awarding)
        {
            headless.Board.MarkAwardingRunning();
        }

        headless.Board.StartHintTimer();
        headless.Runtime.Scheduler.AdvanceTime(20);

        Assert.Empty(headless.Board.suggestedMatch);
        // The board must not fall back to a reroll either when the hint is held back.
        Assert.DoesNotContain("OpenPopup " + GameBoard.RegenLevelPopup, headless.Presenter.Requests);
    }

    [Fact]
    public void Swaps_with_a_frozen_piece_or_a_block_are_not_suggested()
    {
        var ice = new RecordingMechanic("ice", []) { elements = [ElementType.Ice], isIce = true };
        var board = HeadlessBoard.FromText(
            """
            R R G R
            Y Y [Chocolate] Y
            P P B P@Ice
            """,
            createMechanics: () => MechanicQueriesTests.Registry((0, ice))).Board;

        var suggested = board.GetSuggestedSwaps().Select(BoardFixtures.Describe);

        // Each row has a swap that would line up three: the first a free one, the second with a
        // block, the third with a candy in ice. All three count as possible, and the filter leaves
        // the first.
        Assert.Equal(["2,0-3,0", "2,1-3,1", "2,2-3,2"], board.possibleSwaps.Select(BoardFixtures.Describe));
        Assert.Equal(["2,0-3,0"], suggested);
    }

    [Fact]
    public void The_hint_for_a_column_of_four_shows_the_moved_piece_and_the_three_others()
    {
        var board = HeadlessBoard.FromText(
            """
            R G
            R B
            G R
            R Y
            """).Board;
        var before = TextGrid.Render(board);

        // Moving the red at (1,2) to the left fills the gap in column 0. The expected order is the
        // moved piece, then the line upwards from the gap, (0,1) and (0,0), then downwards, (0,3).
        board.HighlightRandomMatch([new GameBoard.Swap(board.GetTile(0, 2)!, board.GetTile(1, 2)!)]);

        Assert.Equal([(1, 2), (0, 1), (0, 0), (0, 3)], board.suggestedMatch.Select(tile => (tile.x, tile.y)));
        // Finding the line must leave every piece in its cell, since the hint is a suggestion and
        // not a move.
        Assert.Equal(before, TextGrid.Render(board));
    }

    [Fact]
    public void A_board_without_a_usable_move_is_rerolled_behind_the_popup()
    {
        // The only possible swaps move a block: no usable move.
        var headless = HeadlessBoard.FromText(
            """
            R R [Chocolate] R
            G B Y P
            B Y P G
            """);
        var board = headless.Board;
        // Guards the setup: with no possible swap at all, the test would not show that unusable
        // swaps lead to a reroll.
        Assert.NotEmpty(board.possibleSwaps);

        board.StartHintTimer();
        headless.Runtime.Scheduler.RunUntil(() => !headless.Runtime.Scheduler.HasPendingWork, 5);

        Assert.Contains("OpenPopup " + GameBoard.RegenLevelPopup, headless.Presenter.Requests);
        Assert.NotEmpty(board.GetSuggestedSwaps());
        // The block must still stand in its cell, so the new move has to come from the candies
        // around it.
        Assert.IsType<Chocolate>(board.GetTile(2, 0));
        var lines = headless.Runtime.RecordedLog!.Entries.Select(entry => entry.Text).ToList();
        Assert.StartsWith("Start regenerating at 0", lines[0], StringComparison.Ordinal);
        Assert.Contains(lines, line => line.StartsWith("Attempt count: ", StringComparison.Ordinal));
    }
}
