using Pralinor.Game.Common;
using static Pralinor.Tests.Board.BoardFixtures;

namespace Pralinor.Tests.Board;

public class MatchDetectorTests
{
    public static TheoryData<string, string[]> HorizontalCases => new()
    {
        { "R R R G B", ["H 0,0 1,0 2,0"] },
        // Five in a row is one match of five, not three overlapping matches.
        { "R R R R R", ["H 0,0 1,0 2,0 3,0 4,0"] },
        // Two runs in one row separated by another candy.
        { "R R R G Y Y Y", ["H 0,0 1,0 2,0", "H 4,0 5,0 6,0"] },
        // Plain, striped and wrapped candies of one colour line up.
        { "R Rh Rw G B", ["H 0,0 1,0 2,0"] },
        // A colour bomb, a block, a collectable or an empty cell breaks a line.
        { "R CB R R G", [] },
        { "R [Chocolate] R R G", [] },
        { "R (Cherry) R R G", [] },
        { "R R . R R", [] },
        // Cell layers neither block nor allow a match.
        { "R@Ice R@Honey R G B", ["H 0,0 1,0 2,0"] },
        { "R R\nR R", [] },
    };

    public static TheoryData<string, string[]> VerticalCases => new()
    {
        { "R G\nR B\nR Y", ["V 0,0 0,1 0,2"] },
        { "R G\nR G\nR G\nY G", ["V 0,0 0,1 0,2", "V 1,0 1,1 1,2 1,3"] },
        { "R\nR\nCB\nR\nR", [] },
    };

    public static TheoryData<string, string[]> ShapeCases => new()
    {
        // T1: bar in the anchor's column, stem to the right, arms extended.
        {
            """
            R G B Y
            R R R R
            R G B Y
            """,
            ["T 0,1 1,1 2,1 0,0 0,2 3,1"]
        },
        // T1 anchored in the top row would need the cell above the board, which never passes.
        {
            """
            R R R
            R G B
            G B Y
            """,
            []
        },
        // T4: bar in the anchor's row, stem down.
        {
            """
            R R R
            G R B
            B R Y
            """,
            ["T 1,0 0,0 2,0 1,1 1,2"]
        },
        // An L of 3 + 3 with the horizontal arm one longer gives one L of six.
        {
            """
            R R R R
            R G B Y
            R B Y G
            """,
            ["L 0,0 1,0 2,0 0,1 0,2 3,0"]
        },
        // A plus is neither a T nor an L.
        {
            """
            G R B
            R R R
            B R G
            """,
            []
        },
    };

    [Theory]
    [MemberData(nameof(HorizontalCases))]
    public void Horizontal_detector_collects_runs_left_to_right(string grid, string[] expected) =>
        Assert.Equal(expected, Describe(new HorizontalMatchDetector().DetectMatches(Grid(grid))));

    [Theory]
    [MemberData(nameof(VerticalCases))]
    public void Vertical_detector_collects_runs_top_to_bottom(string grid, string[] expected) =>
        Assert.Equal(expected, Describe(new VerticalMatchDetector().DetectMatches(Grid(grid))));

    [Theory]
    [MemberData(nameof(ShapeCases))]
    public void Shape_detectors_find_t_and_l_shapes_with_extended_arms(string grid, string[] expected)
    {
        var board = Grid(grid);
        var shapes = new TshapedMatchDetector().DetectMatches(board)
            .Concat(new LshapedMatchDetector().DetectMatches(board));
        Assert.Equal(expected, Describe(shapes));
    }

    [Fact]
    public void Shape_detectors_keep_every_anchor_and_pattern_that_fits()
    {
        // A 3 × 3 block of one colour: every corner anchors an L, the middle of each side a T, in scan order.
        var board = Grid(
            """
            R R R
            R R R
            R R R
            """);

        Assert.Equal(
            ["T 1,0 0,0 2,0 1,1 1,2", "T 0,1 1,1 2,1 0,0 0,2", "T 0,1 1,1 2,1 2,0 2,2", "T 1,2 0,2 2,2 1,1 1,0"],
            Describe(new TshapedMatchDetector().DetectMatches(board)));
        Assert.Equal(
            ["L 0,0 1,0 2,0 0,1 0,2", "L 2,0 1,0 0,0 2,1 2,2", "L 0,2 1,2 2,2 0,1 0,0", "L 2,2 1,2 0,2 2,1 2,0"],
            Describe(new LshapedMatchDetector().DetectMatches(board)));
    }
}
