using static Pralinor.Tests.Board.BoardFixtures;

namespace Pralinor.Tests.Board;

public class MatchCombinationTests
{
    public static TheoryData<string, string[]> Cases => new()
    {
        // Lines only: all rows, then the columns that share no piece with a row.
        {
            """
            R R R B
            G B Y B
            G Y P B
            G O Y P
            """,
            ["H 0,0 1,0 2,0", "V 0,1 0,2 0,3", "V 3,0 3,1 3,2"]
        },
        // A plus: the row is kept, the column through its centre is dropped.
        {
            """
            G R B
            R R R
            B R G
            """,
            ["H 0,1 1,1 2,1"]
        },
        // An L leads; the row and column it is made of are dropped, a separate line stays.
        {
            """
            R R R G
            R B Y G
            R Y B G
            B P P O
            """,
            ["L 0,0 1,0 2,0 0,1 0,2", "V 3,0 3,1 3,2"]
        },
        // Any T makes every L of the pass ignored, even one far away; lines next to the T are tested against
        // the T only, so the far L's own row and column come back as lines.
        {
            """
            Y Y Y G B O
            B Y P O G B
            P Y O B P G
            G B P R R R
            O G B R P O
            B O G R O G
            """,
            ["T 1,0 0,0 2,0 1,1 1,2", "H 3,3 4,3 5,3", "V 3,3 3,4 3,5"]
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Combined_matches_follow_the_shape_precedence(string grid, string[] expected) =>
        Assert.Equal(expected, Describe(Grid(grid).DetectCombinedMatches()));
}
