using Pralinor.Game.Common;
using static Pralinor.Tests.Board.Combos.ComboFixtures;

namespace Pralinor.Tests.Board.Combos;

public class LineAndSquareComboTests
{
    /// <summary>Drawn board, dragged cell, target cell, and the board right after the combo resolved.</summary>
    public static TheoryData<string, (int, int), (int, int), string> Cases => new()
    {
        // Two horizontal stripes in the top row: rows 0 and 1 only.
        {
            """
            B Rh Rh P Y
            O P Y B G
            Y B G O P
            G O P Y B
            """,
            (1, 0), (2, 0),
            """
            . . . . .
            . . . . .
            Y B G O P
            G O P Y B
            """
        },
        // Two vertical stripes at the right edge: columns 3 and 4 only.
        {
            """
            B G O P Y
            O P Y B Rv
            Y B G O Rv
            G O P Y B
            """,
            (4, 2), (4, 1),
            """
            B G O . .
            O P Y . .
            Y B G . .
            G O P . .
            """
        },
        // Crossed stripes: the row and the column through the landing cell. The horizontal one, now below it,
        // does not fire its own row.
        {
            """
            B G O P Y
            O P Y B G
            Y B Rh O P
            G O Rv Y B
            P Y B G O
            """,
            (2, 3), (2, 2),
            """
            B G . P Y
            O P . B G
            . . . . .
            G O . Y B
            P Y . G O
            """
        },
        // Wrapped with striped: a cross three rows and three columns wide around the landing cell.
        {
            """
            B G O P Y
            O Rw Rh B G
            Y B G O P
            G O P Y B
            P Y B G O
            """,
            (1, 1), (2, 1),
            """
            . . . . .
            . . . . .
            . . . . .
            G . . . B
            P . . . O
            """
        },
        // Two wrapped candies in a corner: the part of the 5 × 5 square inside the board.
        {
            """
            Rw Gw O P Y
            O P Y B G
            Y B G O P
            G O P Y B
            P Y B G O
            """,
            (1, 0), (0, 0),
            """
            . . . P Y
            . . . B G
            . . . O P
            G O P Y B
            P Y B G O
            """
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_line_or_square_combo_clears_exactly_its_reach_once_and_starts_gravity(
        string drawn, (int, int) dragged, (int, int) target, string expected)
    {
        var headless = HeadlessBoard.FromText(drawn);
        var board = headless.Board;

        SwapAndResolve(board, dragged, target);

        Assert.Equal(Picture(expected), TextGrid.Render(board));
        // Every cleared piece is counted once, the two swapped ones included.
        Assert.Equal(expected.Count(c => c == '.'), CandiesCounted(board));
        Assert.True(board.inputLocked);
        Assert.True(headless.Runtime.Scheduler.RunUntil(() => !headless.Runtime.Scheduler.HasPendingWork, 10));
        Assert.DoesNotContain(null, board.tiles);
    }

    [Fact]
    public void Crossed_stripes_show_their_stripe_on_every_piece_of_the_row_and_the_column_and_sound_once()
    {
        var headless = HeadlessBoard.FromText(
            """
            B G O
            Rh P Y
            Rv B G
            """);
        var board = headless.Board;

        SwapAndResolve(board, (0, 2), (0, 1));

        Assert.Equal(3, EffectsOut(board, EffectNames.HorizontalStripedCandyExplosion));
        Assert.Equal(3, EffectsOut(board, EffectNames.VerticalStripedCandyExplosion));
        Assert.Equal("PlaySound LineVerticalHorizontal", headless.Presenter.Requests.Last(r => r.StartsWith("PlaySound", StringComparison.Ordinal)));
    }
}
