/*
 * Pins down how GameBoard reads and writes its cells: positions outside the grid are ignored, a
 * layer counts only while the level still has it, and the grid decides where a piece is.
 */
using Pralinor.Game.Common;
using Pralinor.Tests.Mechanics;
using static Pralinor.Tests.Board.BoardFixtures;

namespace Pralinor.Tests.Board;

public class GridAccessTests
{
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, -1)]
    [InlineData(3, 0)]
    [InlineData(0, 2)]
    [InlineData(int.MinValue, int.MaxValue)]
    public void Nothing_is_read_or_written_outside_the_board(int x, int y)
    {
        var ice = new RecordingMechanic("ice", []) { elements = [ElementType.Ice] };
        var board = HeadlessBoard.Load(
            () => TextGrid.Parse("R@Ice G@Ice B@Ice\nY@Ice P@Ice O@Ice"),
            createMechanics: () => MechanicQueriesTests.Registry((0, ice))).Board;
        var before = TextGrid.Render(board);

        board.SetTile(board.GetTile(0, 0), x, y);

        Assert.Null(board.GetTile(x, y));
        Assert.Null(board.GetTileElement(x, y));
        Assert.Null(board.GetLevelTile(x, y));
        Assert.Equal(before, TextGrid.Render(board));
        // A cell inside does have an element, which gives the nulls above their meaning.
        Assert.NotNull(board.GetTileElement(2, 1));
    }

    [Fact]
    public void A_cell_whose_layer_is_gone_has_no_element_even_if_an_object_is_left()
    {
        var ice = new RecordingMechanic("ice", []) { elements = [ElementType.Ice] };
        var board = HeadlessBoard.Load(
            () => TextGrid.Parse("R@Ice G B"), createMechanics: () => MechanicQueriesTests.Registry((0, ice))).Board;

        // Clears only the level's record of the layer; the object in tileElements stays, and
        // GetTileElement must go by the level.
        board.level.tiles[0]!.elementType = ElementType.None;

        Assert.NotNull(board.tileElements[0]);
        Assert.Null(board.GetTileElement(0, 0));
    }

    [Fact]
    public void The_grid_not_the_piece_tells_where_a_piece_stands()
    {
        var board = Grid("R G B");
        var red = board.GetTile(0, 0)!;

        Assert.Equal(0, board.IndexInGrid(red));
        board.SetTile(null, 0, 0);
        board.SetTile(red, 2, 0);
        Assert.Equal(2, board.IndexInGrid(red));
        board.SetTile(null, 2, 0);
        Assert.Equal(-1, board.IndexInGrid(red));
        // Cells 0 and 2 are empty by now, yet a null piece is not matched with them.
        Assert.Equal(-1, board.IndexInGrid(null));
    }
}
