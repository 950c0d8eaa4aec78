/*
 * Checks how unbreakable 2×2 boxes tied to a candy colour are covered, counted down and opened.
 * Most tests load a board through Boxes, which sets the red and blue quotas, then write a
 * collected amount straight into the game state instead of playing matches. They call
 * CheckBeforeTurnEnd and compare its answer with the cells, the overlay list and the overlay pool.
 * Tests that care about timing start that check as a flow and step the scheduler by hand, so they
 * can look at the board halfway through an opening.
 */
using Assets.Sugarloom3Kit.Common.Mechanics;
using Pralinor.Game.Common;

namespace Pralinor.Tests.Mechanics;

public class ColorUnbreakableBoxGameMechanicTests
{
    /// <summary>
    /// Red covers columns 0 and 1 of the top two rows and blue covers columns 3 and 4, with column
    /// 2 left to candies. Assertions below rely on these coordinates.
    /// </summary>
    private const string TwoBoxes = """
        [UnbreakableCollectionRed] [UnbreakableCollectionRed] G [UnbreakableCollectionBlue] [UnbreakableCollectionBlue]
        [UnbreakableCollectionRed] [UnbreakableCollectionRed] Y [UnbreakableCollectionBlue] [UnbreakableCollectionBlue]
        G G Y G B
        """;

    /// <summary>
    /// The quota array is indexed by the numeric value of the colour, so each quota reaches the box
    /// of its own colour only.
    /// </summary>
    private static HeadlessBoard Boxes(int redQuota, int blueQuota) => MechanicBoards.Load(TwoBoxes, level =>
    {
        level.unbreakable4x4Count[(int)CandyColor.Red] = redQuota;
        level.unbreakable4x4Count[(int)CandyColor.Blue] = blueQuota;
    });

    [Fact]
    public void Each_box_gets_one_overlay_on_its_centre_with_the_count_still_to_collect_and_its_cells_take_no_damage()
    {
        var board = Boxes(10, 3).Board;
        var mechanic = board.Mechanic<ColorUnbreakableBoxGameMechanic>();

        Assert.Equal([SpecialBlockType.UnbreakableCollectionRed, SpecialBlockType.UnbreakableCollectionBlue],
            mechanic.unbreakable4x4Tiles.Select(overlay => overlay.type));
        var red = mechanic.unbreakable4x4Tiles[0];
        // Cells (0,0) and (1,1) are diagonal corners of the red box, so the midpoint of their
        // positions is the centre of all four cells.
        var centre = (board.GetCellPosition(0, 0) + board.GetCellPosition(1, 1)) / 2;
        Assert.Equal(centre, red.view.Position);
        Assert.Equal(new System.Numerics.Vector2(2 * board.tileW, 2 * board.tileH), red.view.Size);
        Assert.Equal("overlay_unbreakable_collection_red", red.view.PictureName);
        Assert.Equal(["10", "3"], mechanic.unbreakable4x4Tiles.Select(overlay => overlay.counter.view.Text));
        Assert.True(red.counter.view.IsShown);
        // Samples two opposite corners of the red box and the top right cell of the blue one, so
        // protection is not limited to the cell an overlay is anchored to.
        Assert.All([board.GetTile(0, 0), board.GetTile(1, 1), board.GetTile(4, 0)], cell => Assert.False(cell!.destructable));
        Assert.True(board.IsMoreThanOneSizeTile(board.GetTile(1, 0)!));
        Assert.False(board.IsMoreThanOneSizeTile(board.GetTile(2, 0)!));
    }

    /// <summary>
    /// Quotas of zero or less are edge cases: 50 collected candies exceed them numerically, yet the
    /// box must stay shut.
    /// </summary>
    [Theory]
    [InlineData(10, 9, false, "10 9 -> 1 left")]
    [InlineData(10, 10, true, "quota met")]
    [InlineData(10, 14, true, "more than the quota")]
    [InlineData(0, 50, false, "a quota of 0 never opens")]
    [InlineData(-1, 50, false, "a negative quota never opens")]
    public void The_boxes_of_a_colour_open_once_its_quota_of_candies_is_collected(int quota, int collected, bool opens, string why)
    {
        // Blue gets a quota of 5 and nothing is collected for it, so its box stays closed in each
        // case and shows that red progress does not leak to another colour.
        var board = Boxes(quota, 5).Board;
        var mechanic = board.Mechanic<ColorUnbreakableBoxGameMechanic>();
        var redOverlay = mechanic.unbreakable4x4Tiles[0];
        board.gameState.collectedCandies[CandyColor.Red] = collected;

        var result = board.Await(() => mechanic.CheckBeforeTurnEnd(board).AsTask());

        Assert.True(opens == result, why);
        // An opened box leaves four empty cells, because the check itself does not drop or refill
        // pieces. Only the top two rows are compared.
        var expected = opens
            ? ". . G [UnbreakableCollectionBlue] [UnbreakableCollectionBlue]\n. . Y [UnbreakableCollectionBlue] [UnbreakableCollectionBlue]"
            : "[UnbreakableCollectionRed] [UnbreakableCollectionRed] G [UnbreakableCollectionBlue] [UnbreakableCollectionBlue]\n"
              + "[UnbreakableCollectionRed] [UnbreakableCollectionRed] Y [UnbreakableCollectionBlue] [UnbreakableCollectionBlue]";
        Assert.StartsWith(expected, board.Render(), StringComparison.Ordinal);
        Assert.Equal(opens, redOverlay.IsInPool);
        Assert.Equal(opens ? 1 : 2, mechanic.unbreakable4x4Tiles.Count);
        // Opening a box earns no score and counts towards no special block total.
        Assert.Equal(0, board.gameState.score);
        Assert.All(board.gameState.collectedSpecialBlocks.Values, count => Assert.Equal(0, count));
        if (!opens)
        {
            // The counter is clamped at zero: quota 10 with 9 collected shows 1, while quota -1
            // with 50 collected gives -51 and shows 0.
            Assert.Equal(Math.Max(0, quota - collected).ToString(System.Globalization.CultureInfo.InvariantCulture), redOverlay.counter.view.Text);
        }
    }

    [Fact]
    public void An_opening_box_plays_its_destroy_animation_for_half_a_second_and_a_later_check_finds_nothing()
    {
        var board = Boxes(2, 0).Board;
        var mechanic = board.Mechanic<ColorUnbreakableBoxGameMechanic>();
        var overlay = mechanic.unbreakable4x4Tiles[0];
        board.gameState.collectedCandies[CandyColor.Red] = 2;
        var done = false;
        // The flow is started without being awaited, so the test keeps control of the clock while
        // the check is suspended.
        _ = board.Runtime.Scheduler.RunFlow(async () =>
        {
            await mechanic.CheckBeforeTurnEnd(board);
            done = true;
        });

        // The two steps bracket the half second: at 0.45 the overlay is still playing although its
        // cells are already empty, and at 0.55 it is back in the pool with its counter hidden.
        board.Runtime.Scheduler.AdvanceTime(0.45);
        Assert.Equal("Destroy", overlay.view.LastTrigger);
        Assert.False(overlay.IsInPool);
        Assert.Null(board.GetTile(0, 0));
        board.Runtime.Scheduler.AdvanceTime(0.1);
        Assert.True(overlay.IsInPool);
        Assert.False(overlay.counter.view.IsShown);
        board.Runtime.Scheduler.RunUntil(() => done, 1);

        // The red total still meets its quota, but no red box is left to open, and the blue quota
        // of 0 never opens.
        Assert.False(board.Await(() => mechanic.CheckBeforeTurnEnd(board).AsTask()));
    }

    [Theory]
    [InlineData(CandyColor.Blue, SpecialBlockType.UnbreakableCollectionBlue)]
    [InlineData(CandyColor.Green, SpecialBlockType.UnbreakableCollectionGreen)]
    [InlineData(CandyColor.Orange, SpecialBlockType.UnbreakableCollectionOrange)]
    [InlineData(CandyColor.Purple, SpecialBlockType.UnbreakableCollectionPurple)]
    [InlineData(CandyColor.Red, SpecialBlockType.UnbreakableCollectionRed)]
    [InlineData(CandyColor.Yellow, SpecialBlockType.UnbreakableCollectionYellow)]
    [InlineData((CandyColor)17, SpecialBlockType.Unbreakable)]
    public void Each_colour_has_its_collection_box_type(CandyColor color, SpecialBlockType type) =>
        Assert.Equal(type, ColorUnbreakableBoxGameMechanic.GetUnbreakable4x4TypeByColor(color));

    [Fact]
    public void Boxes_laid_side_by_side_and_one_above_the_other_each_get_their_own_overlay()
    {
        var board = MechanicBoards.Load("""
            [UnbreakableCollectionRed] [UnbreakableCollectionRed] [UnbreakableCollectionBlue] [UnbreakableCollectionBlue] G
            [UnbreakableCollectionRed] [UnbreakableCollectionRed] [UnbreakableCollectionBlue] [UnbreakableCollectionBlue] Y
            [UnbreakableCollectionGreen] [UnbreakableCollectionGreen] G Y G
            [UnbreakableCollectionGreen] [UnbreakableCollectionGreen] B R B
            G G Y G P
            """).Board;

        var overlays = board.Mechanic<ColorUnbreakableBoxGameMechanic>().unbreakable4x4Tiles;

        // An overlay is anchored at the top left cell of its box, and the list runs row by row.
        // With no gap between boxes, cells must be grouped into the right squares, not merely by
        // contact.
        Assert.Equal([(0, 0), (2, 0), (0, 2)], overlays.Select(overlay => (overlay.x, overlay.y)));
        Assert.Equal(
            [SpecialBlockType.UnbreakableCollectionRed, SpecialBlockType.UnbreakableCollectionBlue, SpecialBlockType.UnbreakableCollectionGreen],
            overlays.Select(overlay => overlay.type));
    }

    [Fact]
    public void A_level_rebuilt_while_a_box_is_opening_keeps_its_own_boxes_and_overlays()
    {
        var board = Boxes(2, 0).Board;
        var mechanic = board.Mechanic<ColorUnbreakableBoxGameMechanic>();
        board.gameState.collectedCandies[CandyColor.Red] = 2;
        // Nullable so that an unfinished check can be told apart: Assert.False fails on null,
        // which means the flow must really have ended with false.
        bool? answer = null;
        _ = board.Runtime.Scheduler.RunFlow(async () => answer = await mechanic.CheckBeforeTurnEnd(board));
        board.Runtime.Scheduler.AdvanceTime(0.2);

        // At 0.2 seconds the destroy animation is still running, so the old flow resumes on a
        // board that has been rebuilt under it. It must not clear the new cells or release the new
        // overlays.
        board.ResetLevelData();
        board.Runtime.Scheduler.AdvanceTime(1);

        Assert.False(answer);
        Assert.Equal(2, mechanic.unbreakable4x4Tiles.Count);
        Assert.All(mechanic.unbreakable4x4Tiles, overlay => Assert.False(overlay.IsInPool));
        Assert.Equal("[UnbreakableCollectionRed]", TextGrid.PieceToken(board.GetTile(0, 0)));
    }
}
