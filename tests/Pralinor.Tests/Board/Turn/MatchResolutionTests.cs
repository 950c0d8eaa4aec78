/*
 * Checks which pieces a match destroys and which special candy it leaves, and where. Cascade tests
 * call HandleMatches(false) directly and script the random draws that choose the candy's cell.
 * Player tests go through Swipe and FinishSwap, where the swapped pieces decide the cell instead.
 * The pictures are compared before gravity has moved anything, so destroyed pieces show as "." and
 * the rest stay where they were.
 */
using Pralinor.Game.Common;
using static Pralinor.Tests.Board.Turn.TurnFixtures;

namespace Pralinor.Tests.Board.Turn;

public class MatchResolutionTests
{
    /// <summary>
    /// Each row holds a name, the board before and the board after. In the T, the column starts at
    /// (1, 0) and that is where the candy lands, although the row starts at (0, 0). In the
    /// crossing, the row goes and the column does not, so the reds at (1, 0) and (1, 2) stay and no
    /// candy is made.
    /// </summary>
    public static TheoryData<string, string, string> CascadeCases => new()
    {
        {
            "three in a row",
            """
            R R R G
            B G B Y
            """,
            """
            . . . G
            B G B Y
            """
        },
        {
            "four in a row: stripes across after a horizontal swap",
            """
            R R R R
            B G B Y
            """,
            """
            Rh . . .
            B G B Y
            """
        },
        {
            "five in a row: colour bomb",
            """
            R R R R R
            B G B Y P
            """,
            """
            CB . . . .
            B G B Y P
            """
        },
        {
            "T of five: wrapped candy at the T's own first piece",
            """
            R R R Y
            G R B P
            Y R P B
            """,
            """
            . Rw . Y
            G . B P
            Y . P B
            """
        },
        {
            "L of five: wrapped candy at the corner",
            """
            R G B
            R P O
            R R R
            """,
            """
            . G B
            . P O
            Rw . .
            """
        },
        {
            "a row and a column crossing in their middles: the column shares a piece and is dropped",
            """
            G R G
            R R R
            G R G
            """,
            """
            G R G
            . . .
            G R G
            """
        },
        {
            "a row and a separate column both go",
            """
            R R R B
            G B Y B
            Y P G B
            """,
            """
            . . . .
            G B Y .
            Y P G .
            """
        },
    };

    [Theory]
    [MemberData(nameof(CascadeCases))]
    public void A_cascade_destroys_the_combined_matches_and_leaves_its_candy_at_the_drawn_anchor(
        string name, string before, string after)
    {
        // The name serves to label the case in the test report; the discard marks it as
        // deliberately unused.
        _ = name;
        var random = new ScriptedRandom();
        var headless = HeadlessBoard.FromText(before, configurationFactory: Timings, createMechanics: () => Registry(), randomRange: random.Range);
        // Every anchor draw picks the match's first piece.
        random.Enqueue(0, 0, 0);

        // The result tells whether a match was found, which is what sets this case apart from the
        // board without a match below.
        Assert.True(headless.Board.HandleMatches(false));

        AssertPicture(after, headless);
        // The cascade must not end with the destruction: either the input is locked or work is
        // waiting, so the holes will still be dealt with.
        Assert.True(headless.Board.inputLocked || headless.Runtime.Scheduler.HasPendingWork);
    }

    [Fact]
    public void A_cascade_four_uses_the_last_swap_axis_and_a_random_cell_of_the_match_with_its_colour()
    {
        // The match lies in a row, but the recorded axis is vertical and the stripes follow the
        // axis: the result is Yv, not Yh.
        var random = new ScriptedRandom();
        var headless = HeadlessBoard.FromText(
            """
            Y Y Y Y
            B G B R
            """,
            configurationFactory: Timings, createMechanics: () => Registry(), randomRange: random.Range);
        headless.Board.RecordSwapAxis(GameBoard.SwapDirection.Vertical);
        // A draw of 2 picks the third piece of the match, counted from zero, so the candy appears
        // at (2, 0). The draw must be queued before HandleMatches asks for it.
        random.Enqueue(2);

        headless.Board.HandleMatches(false);

        AssertPicture(
            """
            . . Yv .
            B G B R
            """,
            headless);
    }

    [Fact]
    public void With_no_match_nothing_changes_and_no_gravity_starts()
    {
        const string picture =
            """
            R G R
            G R G
            """;
        var headless = TurnBoard(picture);

        Assert.False(headless.Board.HandleMatches(false));

        // A raw string takes the line endings of the source file, while Render joins rows with a
        // plain newline, so the picture is normalised before comparing.
        Assert.Equal(picture.ReplaceLineEndings("\n"), headless.Render());
        Assert.False(headless.Board.inputLocked);
        Assert.False(headless.Runtime.Scheduler.HasPendingWork);
        Assert.Empty(headless.Sounds);
    }

    // Row 0 becomes five reds when the R at (2,1) goes up, whichever of the two pieces the player drags.
    private const string FiveAfterSwap =
        """
        R R G R R
        B Y R P B
        """;

    /// <summary>
    /// Both drags make the same exchange, but the red that completes the row is the dragged piece
    /// in one and the piece dragged onto in the other. The bomb must land at (2, 0) either way.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 2, 0)] // the dragged piece completes the row
    [InlineData(2, 0, 2, 1)] // the piece dragged onto completes it
    public void A_players_five_in_a_row_leaves_a_colour_bomb_in_the_cell_of_the_swapped_piece_that_made_it(
        int fromX, int fromY, int toX, int toY)
    {
        var headless = TurnBoard(FiveAfterSwap);

        headless.Swipe(fromX, fromY, toX, toY);
        // Stops when the swap animation is over and the matches are resolved, before the pieces
        // above fall, so the holes can still be seen.
        headless.FinishSwap();

        AssertPicture(
            """
            . . CB . .
            B Y G P B
            """,
            headless);
    }

    [Fact]
    public void A_players_L_of_five_leaves_a_wrapped_candy_of_the_dragged_colour_in_the_dragged_cell()
    {
        var headless = TurnBoard(
            """
            R G B Y
            R P O B
            Y R R G
            R O P Y
            """);

        // The red from (0, 3) moves up to (0, 2) and joins the reds of column 0, rows 0 to 2, with
        // those of row 2, columns 0 to 2. The corner they share is the dragged cell, and the
        // yellow goes down in exchange.
        headless.Swipe(0, 3, 0, 2);
        headless.FinishSwap();

        AssertPicture(
            """
            . G B Y
            . P O B
            Rw . . G
            Y O P Y
            """,
            headless);
    }

    [Fact]
    public void A_players_four_in_a_row_made_by_a_vertical_swap_has_vertical_stripes()
    {
        var headless = TurnBoard(
            """
            G R G R R
            B Y R P B
            """);

        // The red moving up fills (2, 0) and joins columns 1 to 4 of row 0. The line is
        // horizontal, yet the stripes follow the vertical drag, as in a cascade.
        headless.Swipe(2, 1, 2, 0);
        headless.FinishSwap();

        AssertPicture(
            """
            G . Rv . .
            B Y G P B
            """,
            headless);
    }

    [Fact]
    public void A_players_match_without_either_swapped_piece_earns_nothing()
    {
        var headless = TurnBoard(
            """
            Y Y Y Y B
            R R G P P
            B P R G B
            """);

        // This drag completes three reds in row 1, which makes the swap valid. The four yellows
        // were drawn ready-made and contain neither swapped piece, so they go without leaving a
        // striped candy, while a cascade would leave one for four in a row.
        headless.Swipe(2, 2, 2, 1);
        headless.FinishSwap();

        AssertPicture(
            """
            . . . . B
            . . . P P
            B P G G B
            """,
            headless);
    }
}
