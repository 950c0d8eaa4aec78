using static Pralinor.Tests.Board.BoardFixtures;

namespace Pralinor.Tests.Board;

public class MatchPointTests
{
    private const string Picture =
        """
        R R Rw G
        B G Y G
        B P O G
        B CB G Y
        """;

    [Theory]
    // A row of three through any of its cells, special candies counting by colour.
    [InlineData(0, 0, true, false)]
    [InlineData(2, 0, true, false)]
    // A column of three through its end and its middle.
    [InlineData(0, 1, false, true)]
    [InlineData(0, 2, false, true)]
    [InlineData(3, 1, false, true)]
    // Two of a colour are not a line; a colour bomb never is; empty and outside cells neither.
    [InlineData(1, 1, false, false)]
    [InlineData(1, 3, false, false)]
    [InlineData(-1, 0, false, false)]
    [InlineData(4, 0, false, false)]
    public void Point_tests_answer_whether_a_cell_is_on_a_line(int x, int y, bool horizontal, bool vertical)
    {
        var board = Grid(Picture);

        Assert.Equal(horizontal, board.HasHorizontalMatch(x, y));
        Assert.Equal(vertical, board.HasVerticalMatch(x, y));
        Assert.Equal(horizontal || vertical, board.HasMatch(x, y));
    }

    [Theory]
    [InlineData("R", true)]
    [InlineData("Rh", true)]
    [InlineData("Rv", true)]
    [InlineData("Rw", true)]
    [InlineData("G", false)]
    [InlineData("CB", false)]
    [InlineData("[Chocolate]", false)]
    [InlineData("(Cherry)", false)]
    [InlineData(".", false)]
    public void Same_color_test_passes_candies_of_the_colour_only(string token, bool passes)
    {
        var board = Grid(token + "@Ice G");

        Assert.Equal(passes, board.IsSameColor(0, 0, Pralinor.Game.Common.CandyColor.Red));
    }
}
