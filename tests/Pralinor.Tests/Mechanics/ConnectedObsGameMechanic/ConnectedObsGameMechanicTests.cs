/*
 * Tests obstacles that form groups with their direct neighbours and vanish together. DestroyBlock
 * only turns an idle member active and counts it. CheckBeforeTurnEnd later looks at whole groups,
 * removes those in which no idle member is left, and returns whether it removed anything. The
 * group tests start from boards that already hold active members, so the check runs without any
 * hits before it.
 */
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
        // Before and after get the same extra bottom row of candies, which must remain as it is.
        var headless = MechanicBoards.Load(before + "\nG G Y G R");
        var board = headless.Board;
        var mechanic = board.Mechanic<ConnectedObsGameMechanic>();

        Assert.Equal(changed, board.Await(() => mechanic.CheckBeforeTurnEnd(board)));

        Assert.Equal(MechanicBoards.Picture(after + "\nG G Y G R"), board.Render());
        // Score and counts belong to the hit that activates a member, so vanishing must add
        // nothing.
        Assert.Equal(0, board.gameState.score);
        Assert.All(board.gameState.collectedSpecialBlocks.Values, count => Assert.Equal(0, count));
    }

    [Fact]
    public void Each_vanishing_group_is_followed_by_half_a_second()
    {
        // The B between the two active blocks keeps them in separate groups.
        var board = MechanicBoards.Load("[ConnectedObsActive] B [ConnectedObsActive] G P\nG G Y G B").Board;
        var mechanic = board.Mechanic<ConnectedObsGameMechanic>();
        var start = board.Runtime.Scheduler.Time;

        board.Await(() => mechanic.CheckBeforeTurnEnd(board));

        // Two groups, one after the other, take 2 x 0.5 = 1 second. If they vanished at the same
        // time it would be about 0.5, and the extra 0.1 leaves room for the scheduler's steps.
        Assert.InRange(board.Runtime.Scheduler.Time - start, 1.0, 1.1);
    }
}
