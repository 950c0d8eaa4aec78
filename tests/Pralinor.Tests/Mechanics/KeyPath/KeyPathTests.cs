/*
 * Checks in which order the pieces of a key path can be destroyed and how their pictures and
 * connectors follow. Draw runs the mechanic's reset step on a drawn board. Most tests then call
 * DestroySpecialBlocksInternal on the pieces and use onBeforeHandleMatch to begin the next pass,
 * since within one pass a free end gives up a single piece. The last test reaches the same rules
 * through a real swipe and a settled board.
 */
using Assets.Sugarloom3Kit.Common.Mechanics;
using Pralinor.Game.Common;
using Pralinor.Tests.Board.Soak;

namespace Pralinor.Tests.Mechanics.KeyPath;

/// <summary>Key paths give way one piece per free end and per resolution pass; the key goes last.</summary>
public class KeyPathTests
{
    /// <summary>
    /// The key closes the right end, so the segment at x 0 is the only free end.
    /// </summary>
    private const string Chain = "[KeyPath] [KeyPath] [KeyPath] [KeyPathKey]\nR G B Y";

    /// <summary>The key path mechanic's set-up on a drawn board, as the level reset does it.</summary>
    private static HeadlessBoard Draw(string picture)
    {
        var headless = MechanicBoards.Load(picture);
        headless.Board.Mechanic<KeyPathGameMechanic>().OnAfterLevelReset(headless.Board);
        headless.Presenter.Clear();
        return headless;
    }

    /// <summary>
    /// The numbers are the x positions in the order they are hit in each pass. With 0, 1, 2, 3 the
    /// segment at 1 becomes an end just before its own hit and must still survive it; with 3, 2, 1,
    /// 0 the key is tried first and must hold.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 2, 3)]
    [InlineData(3, 2, 1, 0)]
    [InlineData(1, 3, 0, 2)]
    public void Hitting_the_whole_chain_every_pass_takes_one_piece_from_the_free_end_per_pass_and_the_key_last(params int[] order)
    {
        var headless = Draw(Chain);
        var board = headless.Board;
        var key = board.GetTile(3, 0)!;
        string[] after =
        [
            ". [KeyPath] [KeyPath] [KeyPathKey]",
            ". . [KeyPath] [KeyPathKey]",
            ". . . [KeyPathKey]",
            ". . . .",
        ];

        foreach (var expected in after)
        {
            // The pieces are looked up before the pass begins. From the second pass on the list
            // also holds null for emptied cells, which the destroy call has to accept.
            var pieces = order.Select(x => board.GetTile(x, 0)).ToList();
            foreach (var piece in pieces)
            {
                board.DestroySpecialBlocksInternal(piece, null);
            }

            Assert.Equal(expected, board.Render().Split('\n')[0]);
            // Starts the next pass; until it runs, the new free end is not given up.
            board.Mechanic<KeyPathGameMechanic>().onBeforeHandleMatch(board);
        }

        Assert.Equal((3, 1), (board.gameState.collectedSpecialBlocks[SpecialBlockType.KeyPath], board.gameState.collectedSpecialBlocks[SpecialBlockType.KeyPathKey]));
        Assert.Equal(4 * MechanicBoards.BlockScore, board.gameState.score);
        // The collected key is off the board but still visible, drawn above the other pieces while
        // it flies. Back in the pool its sorting order must be 0 again, or its next use would
        // start raised.
        Assert.Equal(GameBoard.CollectedSortingOrder, key.view.SortingOrder);
        headless.Step(KeyPathGameMechanic.KeyFlightSeconds + 0.05);
        Assert.True(key.IsInPool);
        Assert.Equal(0, key.view.SortingOrder);
    }

    [Fact]
    public void A_key_with_a_segment_beside_it_is_not_taken_and_a_closed_ring_never_opens()
    {
        // Each of the four segments touches two others, so the ring has no free end. The key has a
        // single neighbour, but that neighbour is a segment, and this alone keeps it in place.
        var headless = Draw(
            """
            [KeyPath] [KeyPath] R
            [KeyPath] [KeyPath] G
            [KeyPathKey] B Y
            """);
        var board = headless.Board;
        var before = board.Render();

        // Repeated so that a ring opening only in a later pass would be caught.
        for (var pass = 0; pass < 3; pass++)
        {
            // Copied to a list so that the loop keeps to the pieces present when the pass began.
            foreach (var piece in board.tiles.OfType<KeyPathBlock>().ToList())
            {
                board.DestroySpecialBlocksInternal(piece, null);
            }

            board.Mechanic<KeyPathGameMechanic>().onBeforeHandleMatch(board);
        }

        Assert.Equal(before, board.Render());
        Assert.Equal(0, board.gameState.collectedSpecialBlocks.Values.Sum());
    }

    [Fact]
    public void A_middle_segment_shows_the_blocked_picture_until_a_neighbour_goes_and_then_lights_up_once()
    {
        var headless = Draw("[KeyPath] [KeyPath] [KeyPathKey]\nR G B");
        var board = headless.Board;
        var (end, middle, key) = ((KeyPathBlock)board.GetTile(0, 0)!, (KeyPathBlock)board.GetTile(1, 0)!, (KeyPathBlock)board.GetTile(2, 0)!);

        Assert.Equal(
            (end.activatedSprite, middle.notActivatedSprite, key.notActivatedSprite),
            (end.view.PictureName, middle.view.PictureName, key.view.PictureName));
        // The literal names guard against the sprite properties themselves being wrong, which the
        // comparison above could not show.
        Assert.Equal(("block_key_path_activated", "block_key_path", "block_key_path_key"), (end.view.PictureName, middle.view.PictureName, key.view.PictureName));
        // Counted before the removal, because the end lit up earlier and may already be among the
        // effects.
        var shownBefore = headless.Effects.Count(effect => effect == EffectNames.KeyPathActivate);
        board.DestroySpecialBlocksInternal(end, null);
        var mechanic = board.Mechanic<KeyPathGameMechanic>();
        mechanic.onBeforeHandleMatch(board);
        // Nothing changes between the two passes, so the second must not show the activation
        // effect again.
        mechanic.onBeforeHandleMatch(board);

        Assert.Equal(middle.activatedSprite, middle.view.PictureName);
        // The lit middle segment still stands beside the key, so the key remains blocked.
        Assert.Equal(key.notActivatedSprite, key.view.PictureName);
        Assert.Equal(shownBefore + 1, headless.Effects.Count(effect => effect == EffectNames.KeyPathActivate));
    }

    [Fact]
    public void Connectors_point_at_the_neighbours_and_those_toward_a_destroyed_piece_disappear()
    {
        var headless = Draw(
            """
            [KeyPath] [KeyPath] R
            G [KeyPathKey] B
            """);
        var board = headless.Board;
        var (end, corner, key) = ((KeyPathBlock)board.GetTile(0, 0)!, (KeyPathBlock)board.GetTile(1, 0)!, (KeyPathBlock)board.GetTile(1, 1)!);
        // The index order is left, right, up, down. The corner, with a neighbour at its left and
        // one below, therefore shows 0 and 3.
        static bool[] Shown(KeyPathBlock block) => [.. Enumerable.Range(0, 4).Select(i => block.Connection(i)!.IsShown)];

        Assert.Equal([false, true, false, false], Shown(end));
        Assert.Equal([true, false, false, true], Shown(corner));
        Assert.Equal([false, false, true, false], Shown(key));
        // Neighbours are listed in the same order as the connectors, the left one before the lower
        // one.
        Assert.Equal([end, key], corner.neighbours);

        board.DestroySpecialBlocksInternal(end, null);

        Assert.Equal([false, false, false, true], Shown(corner));
        // The destroyed piece hides its own side of the link as well.
        Assert.False(end.Connection(KeyPathBlock.Right)!.IsShown);
    }

    [Fact]
    public void A_match_beside_the_free_end_takes_it_in_a_real_turn()
    {
        // Dragging the red at (2,2) up completes the middle row under the path's free end.
        var headless = Draw(
            """
            [KeyPath] [KeyPath] [KeyPathKey] Y
            R R G B
            B G R Y
            """);

        // The match fills (0,1) to (2,1) and so lies under all three path pieces, yet only the
        // free end may go.
        headless.Swipe(2, 2, 2, 1);
        headless.RunUntilSettled();

        // The free end's column refills from the top; the cells under the rest of the path stay empty.
        var board = headless.Board;
        Assert.IsAssignableFrom<Candy>(board.GetTile(0, 0));
        // Cell 0 holds a refilled candy of unknown colour, so only cells 1 and 2 are compared as
        // text.
        Assert.Equal("[KeyPath] [KeyPathKey]", string.Join(' ', headless.Render().Split('\n')[0].Split(' ')[1..3]));
        Assert.Equal((null, null), (board.GetTile(1, 1), board.GetTile(2, 1)));
        Assert.Equal(1, board.gameState.collectedSpecialBlocks[SpecialBlockType.KeyPath]);
        Assert.Empty(SettledBoardChecks.Problems(headless));
    }
}
