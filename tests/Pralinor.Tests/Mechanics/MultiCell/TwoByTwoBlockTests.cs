/*
 * Checks blocks that fill four cells: each cell holds a Linker4x4, and all four lead to one parent
 * that carries the picture, the charge count and the markers. A hit on any cell goes to the
 * parent, which takes at most one charge until the turn ends and clears its cells on the last. The
 * tests cover this linking, the charging by direct hits and by a real swap, the delay that firing
 * puts before the fall, and the placement rules that leave badly drawn cells without a parent.
 */
using System.Numerics;
using Assets.Sugarloom3Kit.Common.Mechanics;
using Pralinor.Core;
using Pralinor.Game.Common;
using Pralinor.Tests.Mechanics.Generators;

namespace Pralinor.Tests.Mechanics.MultiCell;

/// <summary>The 2×2 blocks: four linked cells under one parent, one charge per turn, firing on the last charge.</summary>
public class TwoByTwoBlockTests
{
    // The block in the top-left corner; swapping (2,2) with (3,2) lines up three reds beside it.
    private const string Corner =
        """
        T T R G B
        T T R B G
        B Y P R Y
        O P G O B
        """;

    public static TheoryData<SpecialBlockType> Kinds() =>
    [
        SpecialBlockType.SyrupGenerator, SpecialBlockType.NMCollectableGenerator, SpecialBlockType.LampGenerator,
        SpecialBlockType.BigBombBox,
    ];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_four_cells_are_linked_to_one_parent_drawn_as_one_block_over_their_centre(SpecialBlockType type)
    {
        // T is only a placeholder in the picture; each one becomes the bracketed block name before
        // the text is parsed.
        var board = GeneratorBoards.Load(Corner.Replace("T", "[" + type + "]", StringComparison.Ordinal)).Board;

        var parent = board.ParentAt(0, 0);
        // Row by row from the top left, which is also the order that parent.Tiles must keep.
        Linker4x4[] cells = [.. new[] { (0, 0), (1, 0), (0, 1), (1, 1) }.Select(c => Assert.IsType<Linker4x4>(board.GetTile(c.Item1, c.Item2)))];
        Assert.Equal(cells, parent.Tiles);
        Assert.All(cells, cell => Assert.Same(parent, cell.LinkToParent));
        Assert.All(cells, cell => Assert.True(cell.destructable));
        Assert.All(cells, cell => Assert.Null(cell.view.PictureName));
        // Only the four cells occupy the board. The parent is reached through them, so code that
        // walks board.tiles does not meet it.
        Assert.DoesNotContain(parent, board.tiles);
        Assert.Equal(type, parent.type);
        Assert.Equal(PictureNames.Block(type), parent.view.PictureName);
        // The board is five cells wide, so indices 0, 1, 5 and 6 are (0, 0), (1, 0), (0, 1) and
        // (1, 1); their mean is the middle of the square.
        var centre = (board.tilePositions[0] + board.tilePositions[1] + board.tilePositions[5] + board.tilePositions[6]) / 4f;
        Assert.Equal(centre, parent.view.Position);
        Assert.Equal(new Vector2(2f, 2f), parent.view.Size);
        Assert.Equal(TwoByTwoKinds.ActivationPointCount(type), parent.ActivationPoints.Length);
        Assert.All(parent.ActivationPoints, marker => Assert.True(marker.IsShown));
        Assert.Single(board.tilePool.GetBigBombPool(type).Taken);
    }

    [Fact]
    public void A_board_arranged_from_its_picture_keeps_its_blocks_linked()
    {
        var headless = HeadlessBoard.FromText(Corner.Replace("T", "[BigBombBox]", StringComparison.Ordinal));

        var parent = headless.Board.ParentAt(1, 1);
        Assert.All(parent.Tiles, cell => Assert.Same(cell, headless.Board.GetTile(cell.x, cell.y)));
        // Arranging the picture must leave exactly one parent in use, not a second one beside the
        // first.
        Assert.Single(headless.Board.tilePool.GetBigBombPool(SpecialBlockType.BigBombBox).Taken);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_block_takes_one_charge_per_turn_however_many_cells_are_hit_and_fires_in_the_nth_turn(SpecialBlockType type)
    {
        var headless = GeneratorBoards.Load(Corner.Replace("T", "[" + type + "]", StringComparison.Ordinal));
        var board = headless.Board;
        var parent = board.ParentAt(0, 0);
        var charges = TwoByTwoKinds.ActivationPointCount(type);
        var mechanic = board.GameMechanics.OfType<TwoByTwoBlockMechanic>().Single(m => m.BlockType == type);
        // Copied before the block fires, so the check on the pooled cells does not depend on what
        // the parent still holds afterwards.
        var cells = parent.Tiles.ToList();

        // Runs for all turns but the last: with n charges it leaves the block at step n - 1.
        for (var turn = 1; turn < charges; turn++)
        {
            // Three different cells are hit in one turn, yet Step may rise by one only, and one
            // marker goes out with it.
            board.Hit(0, 0);
            board.Hit(1, 1);
            board.Hit(0, 1);

            Assert.Equal(turn, parent.Step);
            Assert.Equal(charges - turn, parent.ActivationPoints.Count(marker => marker.IsShown));
            Assert.Equal(0f, board.GameMechanics.MaxDelayAfterDestroy());
            // The turn has to end before the next hits, or they would fall in the same turn and
            // add no charge. The BigBombBox mechanic is used for this whatever the kind under
            // test.
            headless.RunTurnEnd(board.Mechanic<BigBombBoxGameMechanic>());
        }

        // The first of these hits is the last charge and fires the block. The second reaches a
        // cell that the block has already left and must cause no second firing.
        board.Hit(1, 0);
        board.Hit(0, 0);

        Assert.All(new[] { (0, 0), (1, 0), (0, 1), (1, 1) }, c => Assert.IsNotType<Linker4x4>(board.GetTile(c.Item1, c.Item2)));
        Assert.True(parent.IsInPool);
        Assert.All(cells, cell => Assert.True(cell.IsInPool));
        Assert.Equal(type == SpecialBlockType.BigBombBox ? 0 : 1, board.Count(type));
        // Reading the delay uses it up: this read gives the firing delay, and the next one,
        // through MaxDelayAfterDestroy, finds 0. The two lines must therefore keep their order.
        Assert.Equal(GeneratorBoards.FiringDelay, mechanic.DelayAfterDestroy);
        Assert.Equal(0f, board.GameMechanics.MaxDelayAfterDestroy());
    }

    [Fact]
    public void A_striped_line_across_two_cells_and_a_match_beside_two_more_charge_the_block_once()
    {
        // The row must be changed while it still reads T T, so this Replace has to come before the
        // one that fills in the block name.
        var headless = GeneratorBoards.Load(
            Corner.Replace("T T R G B", "T T Rh G B", StringComparison.Ordinal).Replace("T", "[NMCollectableGenerator]", StringComparison.Ordinal));
        var parent = headless.Board.ParentAt(0, 0);

        // Moves the red from (3, 2) to (2, 2), completing column 2 beside the cells (1, 0) and (1,
        // 1). The striped candy at (2, 0) then sweeps row 0 through (0, 0) and (1, 0), so the
        // block is reached several times in one turn.
        headless.Swipe(2, 2, 3, 2);
        headless.FinishSwap();

        Assert.Equal(1, parent.Step);
        Assert.Contains(EffectNames.HorizontalStripedCandyExplosion, headless.Effects);
        Assert.Single(headless.Effects, EffectNames.NMCollectableGeneratorParticles);
    }

    [Fact]
    public void The_turn_in_which_a_block_fires_waits_the_firing_delay_before_anything_falls()
    {
        var headless = GeneratorBoards.Load(Corner.Replace("T", "[SyrupGenerator]", StringComparison.Ordinal));
        var board = headless.Board;
        // Sets the block one charge short of firing, so that the single match below sets it off.
        board.ParentAt(0, 0).SetStep(TwoByTwoKinds.ActivationPointCount(SpecialBlockType.SyrupGenerator) - 1);

        headless.Swipe(2, 2, 3, 2);
        headless.FinishSwap();
        Assert.Null(board.GetTile(0, 0));

        // Stops 0.1 seconds before the delay is over. The matched cell (2, 0) must be empty as
        // well, since the delay holds back the whole board and not just the block's cells.
        headless.Step(GeneratorBoards.FiringDelay - 0.1);
        Assert.Null(board.GetTile(0, 0));
        Assert.Null(board.GetTile(2, 0));

        // Goes 0.1 seconds past the delay, when a candy must have reached the corner.
        headless.Step(0.2);
        Assert.IsAssignableFrom<Candy>(board.GetTile(0, 0));
        headless.RunUntilSettled();
        Assert.Equal(1, board.Count(SpecialBlockType.SyrupGenerator));
    }

    /// <summary>
    /// Three bad shapes: a square with one cell missing, two squares stacked without a gap, where
    /// the lower one is reported from (0, 2), and a single cell.
    /// </summary>
    [Theory]
    [InlineData("[SyrupGenerator] [SyrupGenerator] R CB\n[SyrupGenerator] G B G", "the SyrupGenerator cell (0, 0)")]
    [InlineData("[BigBombBox] [BigBombBox] R CB\n[BigBombBox] [BigBombBox] B G\n[BigBombBox] [BigBombBox] G B\n[BigBombBox] [BigBombBox] R Y", "the BigBombBox cell (0, 2)")]
    [InlineData("R [BigBombBox] CB G\nG B G B", "the BigBombBox cell (1, 0)")]
    public void Cells_that_form_no_free_cornered_square_are_reported_by_the_level_checks_and_logged_and_stay_inert(string text, string problem)
    {
        Assert.Contains(LevelChecks.Check(TextGrid.Parse(text), null), found => found.StartsWith(problem, StringComparison.Ordinal));

        var headless = HeadlessBoard.Load(() => TextGrid.Parse(text));
        // Cells that got no parent. In the stacked case the board may still hold linked cells too,
        // so the strays are picked by their missing link.
        var stray = headless.Board.tiles.OfType<Linker4x4>().Where(cell => cell.LinkToParent is null).ToList();
        Assert.NotEmpty(stray);
        Assert.Contains(headless.Runtime.RecordedLog!.Lines, line => line.Contains(problem, StringComparison.Ordinal));
        // A hit on a cell without a parent must neither throw nor remove it: the same piece has to
        // stay where it was.
        headless.Board.DestroySpecialBlocksInternal(stray[0], null);
        Assert.Same(stray[0], headless.Board.GetTile(stray[0].x, stray[0].y));
    }

    [Fact]
    public void Blocks_with_free_corners_pass_the_level_checks_and_a_block_pressed_against_another_does_not()
    {
        var apart = TextGrid.Parse("[BigBombBox] [BigBombBox] R [SyrupGenerator] [SyrupGenerator]\n[BigBombBox] [BigBombBox] G [SyrupGenerator] [SyrupGenerator]");
        // The same two squares without the column of candies between them. Each is complete, but
        // their corners touch, which gives four problems for the eight cells.
        var touching = TextGrid.Parse("[BigBombBox] [BigBombBox] [SyrupGenerator] [SyrupGenerator]\n[BigBombBox] [BigBombBox] [SyrupGenerator] [SyrupGenerator]");

        Assert.Empty(TwoByTwoPlacement.Problems(apart));
        Assert.Equal(4, TwoByTwoPlacement.Problems(touching).Count);
    }
}
