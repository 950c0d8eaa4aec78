using Assets.Sugarloom3Kit.Common.Mechanics;
using Pralinor.Game.Common;

namespace Pralinor.Tests.Mechanics;

public class ConnectedObsGameMechanicTests
{
    [Fact]
    public void An_idle_link_turns_active_at_its_first_hit_and_ignores_later_ones()
    {
        var board = MechanicBoards.Load("[ConnectedObs] R Y B\nG G Y G").Board;
        var mechanic = board.Mechanic<ConnectedObsGameMechanic>();

        mechanic.DestroyBlock(board.GetTile(0, 0)!, 0, board, board.GetTile(1, 0));
        // The tile is read again, so the second hit lands on the active piece. It changes neither
        // the count nor the score.
        mechanic.DestroyBlock(board.GetTile(0, 0)!, 0, board, board.GetTile(1, 0));

        Assert.Equal("[ConnectedObsActive]", TextGrid.PieceToken(board.GetTile(0, 0)));
        Assert.Equal(1, board.gameState.collectedSpecialBlocks[SpecialBlockType.ConnectedObs]);
        Assert.Equal(0, board.gameState.collectedSpecialBlocks[SpecialBlockType.ConnectedObsActive]);
        Assert.Equal(MechanicBoards.BlockScore, board.gameState.score);
    }

    /// <summary>
    /// Each row gives the board before the check, the board after it, and the expected return
    /// value.
    /// </summary>
    public static TheoryData<string, string, bool> Groups => new()
    {
        {
            // two groups, the left one fully active: only it goes
            "[ConnectedObsActive] [ConnectedObsActive] Y [ConnectedObs] [ConnectedObsActive]\nG [ConnectedObsActive] Y G B",
            ". . Y [ConnectedObs] [ConnectedObsActive]\nG . Y G B",
            true
        },
        {
            // a single active link vanishes on its own
            "R B Y [ConnectedObsActive] P\nG G Y G B",
            "R B Y . P\nG G Y G B",
            true
        },
        {
            // a diagonal neighbour does not link: the active one goes, the idle one stays
            "[ConnectedObsActive] B Y G P\nG [ConnectedObs] Y G B",
            ". B Y G P\nG [ConnectedObs] Y G B",
            true
        },
        {
            // one idle member holds the whole group, however it winds
            "[ConnectedObsActive] [ConnectedObsActive] [ConnectedObsActive] G P\nG Y [ConnectedObs] G B",
            "[ConnectedObsActive] [ConnectedObsActive] [ConnectedObsActive] G P\nG Y [ConnectedObs] G B",
            false
        },
    };

    [Theory]
    [MemberData(nameof(Groups))]
    public void A_group_of_linked_obstacles_vanishes_together_once_every_member_is_active(string before, string after, bool changed)
    {
        var headless = MechanicBoards.Load(before + "\nG G Y G R");
        var board = headless.Board;
        var mechanic = board.Mechanic<ConnectedObsGameMechanic>();

        Assert.Equal(changed, board.Await(() => mechanic.CheckBeforeTurnEnd(board).AsTask()));

        Assert.Equal(MechanicBoards.Picture(after + "\nG G Y G R"), board.Render());
        Assert.Equal(0, board.gameState.score);
        Assert.All(board.gameState.collectedSpecialBlocks.Values, count => Assert.Equal(0, count));
    }

    [Fact]
    public void Each_vanishing_group_is_followed_by_half_a_second()
    {
        var board = MechanicBoards.Load("[ConnectedObsActive] B [ConnectedObsActive] G P\nG G Y G B").Board;
        var mechanic = board.Mechanic<ConnectedObsGameMechanic>();
        var start = board.Runtime.Scheduler.Time;

        board.Await(() => mechanic.CheckBeforeTurnEnd(board).AsTask());

        Assert.InRange(board.Runtime.Scheduler.Time - start, 1.0, 1.1);
    }

    // Two groups side by side: the left one touches the right one only across a corner and a candy, so neither
    // links to the other; each block links to exactly the members beside it.
    private const string TwoGroups = """
        [ConnectedObs] [ConnectedObs] R [ConnectedObsActive] B
        [ConnectedObs] G [ConnectedObs] [ConnectedObs] Y
        G B Y [ConnectedObs] P
        Y R G B R
        """;

    // Per cell: the sides linked (u, r, d, l), "-" for a lone block, "." for a cell without a linked obstacle.
    private const string TwoGroupsLinks = """
        rd l . d .
        u . r uld .
        . . . u .
        . . . . .
        """;

    [Fact]
    public void A_linked_obstacle_shows_chain_links_only_towards_the_members_of_its_group()
    {
        var board = HeadlessBoard.Load(() => TextGrid.Parse(TwoGroups)).Board;
        Assert.Equal(ExpectedPictures(board, TwoGroupsLinks), Pictures(board));

        // A hit turns a block active; the active block keeps the links to its group.
        var mechanic = board.Mechanic<ConnectedObsGameMechanic>();
        mechanic.DestroyBlock(board.GetTile(3, 1)!, board.Index(3, 1), board, null);
        Assert.Equal("[ConnectedObsActive]", TextGrid.PieceToken(board.GetTile(3, 1)));
        Assert.Equal(ExpectedPictures(board, TwoGroupsLinks), Pictures(board));

        // Once a group is gone, the picture of every block still standing is that of its own group.
        mechanic.DestroyBlock(board.GetTile(2, 1)!, board.Index(2, 1), board, null);
        mechanic.DestroyBlock(board.GetTile(3, 2)!, board.Index(3, 2), board, null);
        Assert.True(board.Await(() => mechanic.CheckBeforeTurnEnd(board).AsTask()));
        Assert.Equal(ExpectedPictures(board, "rd l . . .\nu . . . .\n. . . . .\n. . . . ."), Pictures(board));
    }

    private static string Pictures(GameBoard board) => Cells(board, (x, y) =>
        board.GetTile(x, y) is SpecialBlock block && LinkedObstacleSides.IsLinked(block.type) ? block.view.PictureName! : ".");

    private static string ExpectedPictures(GameBoard board, string links)
    {
        var rows = MechanicBoards.Picture(links).Split('\n').Select(row => row.Split(' ')).ToArray();
        return Cells(board, (x, y) => rows[y][x] == "." || board.GetTile(x, y) is not SpecialBlock block
            ? "."
            : PictureNames.LinkedBlock(block.type, SidesOf(rows[y][x])));
    }

    private static LinkSides SidesOf(string letters) => letters.Aggregate(LinkSides.None, (sides, letter) => sides | letter switch
    {
        'u' => LinkSides.Up,
        'r' => LinkSides.Right,
        'd' => LinkSides.Down,
        'l' => LinkSides.Left,
        _ => LinkSides.None,
    });

    private static string Cells(GameBoard board, Func<int, int, string> cell) => string.Join('\n',
        Enumerable.Range(0, board.level.height).Select(y => string.Join(' ', Enumerable.Range(0, board.level.width).Select(x => cell(x, y)))));
}
