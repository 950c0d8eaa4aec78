using Pralinor.Game.Common;
using Pralinor.Tests.Board.Turn;

namespace Pralinor.Tests.Board.Hints;

public class HintCancellationTests
{
    // One usable swap, (2,0)-(2,1), which makes a row of reds on top. The two stripes below make a combo that
    // clears the two lower rows and leaves that swap as it was, one cell lower; (0,2)-(1,2) makes nothing.
    private const string OneMoveAndACombo =
        """
        R R B Y O
        G P R O G
        B O P G Y
        Y Gh Bh P B
        """;

    [Theory]
    [InlineData(1, 3, 2, 3, false)]
    [InlineData(0, 2, 1, 2, true)]
    public void A_move_cancels_the_pending_hint_and_a_refused_swap_does_not(
        int fromX, int fromY, int toX, int toY, bool hintShownOnTime)
    {
        var headless = TurnFixtures.TurnBoard(OneMoveAndACombo);
        var board = headless.Board;
        Assert.Equal(["2,0-2,1"], board.possibleSwaps.Select(BoardFixtures.Describe));
        board.StartHintTimer();
        headless.Step(4);

        headless.Swipe(fromX, fromY, toX, toY);
        headless.RunUntilSettled();
        var scheduler = headless.Runtime.Scheduler;
        var settledAt = scheduler.Time;
        headless.Step(GameplayConstants.TimeBetweenRandomMatchSuggestions + 0.1 - settledAt);

        Assert.Equal(hintShownOnTime, board.suggestedMatch.Count > 0);
        if (!hintShownOnTime)
        {
            // The settled turn started a fresh timer of its own.
            Assert.True(scheduler.RunUntil(() => board.suggestedMatch.Count > 0, 9));
            Assert.InRange(scheduler.Time - settledAt, 7.95, 8.05);
        }
    }
}
