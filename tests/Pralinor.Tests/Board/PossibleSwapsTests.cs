using Pralinor.Game.Common;
using static Pralinor.Tests.Board.BoardFixtures;

namespace Pralinor.Tests.Board;

public class PossibleSwapsTests
{
    public static TheoryData<string, string[]> Cases => new()
    {
        // Moving the lone R down completes the row; the other R's of the row are not moved, so only one pair.
        {
            """
            R R G
            B Y R
            """,
            ["2,0-2,1"]
        },
        // One swap can be found from both of its cells' lines: listed once, right pair before lower pair.
        {
            """
            R G R R
            B R Y P
            """,
            ["0,0-1,0", "1,0-1,1"]
        },
        // A colour bomb never forms a line; a pair with it counts when the other piece makes one in its cell.
        {
            """
            R R CB R
            G B Y P
            """,
            ["2,0-3,0"]
        },
        // The kind of the pair plays no part: a candy swapped with a block is listed when the candy lines up.
        {
            """
            R R [Chocolate] R
            G B Y P
            """,
            ["2,0-3,0"]
        },
        // Neighbours of neighbours all differ: nothing.
        {
            """
            R G B
            Y P O
            G B R
            """,
            []
        },
        // An empty cell is not a partner.
        {
            """
            R R . R
            G B Y P
            """,
            []
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Possible_swaps_are_the_pairs_whose_exchange_makes_a_line(string grid, string[] expected)
    {
        var board = Grid(grid);
        var before = TextGrid.Render(board);

        var swaps = board.DetectPossibleSwaps();

        Assert.Equal(expected, swaps.Select(Describe));
        Assert.Equal(before, TextGrid.Render(board));
    }

    [Fact]
    public void Trial_exchanges_leave_pieces_and_grid_untouched()
    {
        var board = Grid(
            """
            R R G
            B Y R
            """);
        var pieces = board.tiles.ToArray();

        board.DetectPossibleSwaps();

        Assert.Equal(pieces, board.tiles);
        Assert.All(pieces, piece => Assert.Same(piece, board.GetTile(piece!.x, piece.y)));
    }
}
