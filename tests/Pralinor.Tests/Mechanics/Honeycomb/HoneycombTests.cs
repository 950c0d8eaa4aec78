/*
 * Checks how many honeycombs receive a target when a level is loaded, and how a honeycomb changes
 * from stage to stage as it is destroyed. The share tests load a seeded board through Load, since
 * the targets are drawn at the reset. The stage tests draw a single row and call the mechanic's
 * DestroyBlock directly, so no match, fall or refill takes part. Each call puts the next stage
 * into the cell or empties it, which is why the tests read the cell again after a hit.
 */
using Assets.Sugarloom3Kit.Common.Mechanics;
using Pralinor.Game.Common;

namespace Pralinor.Tests.Mechanics.Honeycomb;

public class HoneycombTests
{
    /// <summary>
    /// Four Honeycomb4 and three Honeycomb3 make the seven; the single Honeycomb2 lies outside the
    /// share.
    /// </summary>
    private const string SevenHoneycombs = "R G B Y\n[Honeycomb4] [Honeycomb3] [Honeycomb4] [Honeycomb3]\n[Honeycomb4] [Honeycomb3] [Honeycomb4] [Honeycomb2]\nP O R G";

    /// <summary>
    /// Of seven pieces, 50 percent is 3.5 and gives 4, and 10 percent is 0.7 and gives 1. A share
    /// of 150 would ask for 10.5 but stops at 7.
    /// </summary>
    [Theory]
    [InlineData(50, 4)]
    [InlineData(0, 0)]
    [InlineData(100, 7)]
    [InlineData(10, 1)]
    [InlineData(150, 7)]
    public void The_share_of_fourth_and_third_stage_honeycombs_that_carry_a_target_is_rounded_up(int share, int targets)
    {
        // Seeds change which pieces are drawn, never how many.
        for (var seed = 1; seed <= 5; seed++)
        {
            var board = Load(SevenHoneycombs, share, seed);

            var stored = Honeycombs(board).Where(h => h.type is SpecialBlockType.Honeycomb4 or SpecialBlockType.Honeycomb3).ToList();
            Assert.Equal(7, stored.Count);
            Assert.Equal(targets, stored.Count(h => h.HasBlockTarget));
        }
    }

    [Fact]
    public void The_targets_are_drawn_at_random()
    {
        // Each seed yields a string of ones and zeros in board order, and the set merges equal
        // ones, so more than one entry means the choice varies.
        var choices = Enumerable.Range(1, 10)
            .Select(seed => string.Concat(Honeycombs(Load(SevenHoneycombs, 50, seed)).Select(h => h.HasBlockTarget ? '1' : '0')))
            .ToHashSet();

        Assert.True(choices.Count > 1);
    }

    [Theory]
    [InlineData(true, SpecialBlockType.Honeycomb2)]
    [InlineData(false, SpecialBlockType.Honeycomb2Alt)]
    public void The_third_stage_becomes_the_filled_or_the_empty_last_stage_by_its_target(bool hasTarget, SpecialBlockType last)
    {
        var headless = LayerAndBlockBoards.Draw("R [Honeycomb4] G");
        var board = headless.Board;
        // The target flag is set by hand right after this, so the outcome does not hang on what
        // the load gave the piece.
        var honeycomb = board.Mechanic<HoneycombGameMechanic>();
        ((Game.Common.Honeycomb)board.GetTile(1, 0)!).HasBlockTarget = hasTarget;

        honeycomb.DestroyBlock(board.GetTile(1, 0)!, 1, board, null);
        // The hit replaces the piece in the cell, so the second hit needs the new one.
        var third = (Game.Common.Honeycomb)board.GetTile(1, 0)!;
        honeycomb.DestroyBlock(third, 1, board, null);

        var second = (Game.Common.Honeycomb)board.GetTile(1, 0)!;
        // The third stage is checked after it has itself been replaced, and still keeps its type
        // and target.
        Assert.Equal((SpecialBlockType.Honeycomb3, hasTarget), (third.type, third.HasBlockTarget));
        Assert.Equal((last, hasTarget), (second.type, second.HasBlockTarget));
        // A hit counts the stage being left, not the one it turns into.
        Assert.Equal((1, 1), (board.gameState.collectedSpecialBlocks[SpecialBlockType.Honeycomb4], board.gameState.collectedSpecialBlocks[SpecialBlockType.Honeycomb3]));
        Assert.Equal(["Honeycomb", "Honeycomb"], headless.Sounds);
        Assert.Equal(2, board.Showing("honeycombExplosion"));
    }

    [Fact]
    public void The_last_stage_releases_a_filled_honeycomb_that_flies_to_the_goal_panel_and_goes_back_to_its_pool()
    {
        var headless = LayerAndBlockBoards.Draw("R [Honeycomb2] G");
        var board = headless.Board;
        // Set before the hit, because the flight heads for this point and the height checks rely
        // on its 8.
        headless.Presenter.GoalAreaPosition = new System.Numerics.Vector3(3f, 8f, 0f);
        var hit = board.GetTile(1, 0)!;

        board.Mechanic<HoneycombGameMechanic>().DestroyBlock(hit, 1, board, null);

        Assert.Null(board.GetTile(1, 0));
        Assert.True(hit.IsInPool);
        // The release is credited to Honeycomb, the kind goals collect, and not to the stage that
        // was hit.
        Assert.Equal(1, board.gameState.collectedSpecialBlocks[SpecialBlockType.Honeycomb]);
        Assert.Equal(0, board.gameState.collectedSpecialBlocks[SpecialBlockType.Honeycomb2]);
        Assert.Equal(40, board.gameState.score);
        // The flying piece is in no board cell, so the pool's list of taken pieces is the way to
        // reach it.
        var flying = Assert.Single(board.tilePool.GetSpecialBlockPool(SpecialBlockType.Honeycomb).Taken);
        Assert.Equal(board.tilePositions[1], flying.view.Position);

        // After 0.25 seconds the piece is still between its cell and the goal; at 0.55 seconds in
        // total it has arrived and been returned.
        headless.Runtime.Scheduler.AdvanceTime(0.25);
        Assert.True(flying.view.Position.Y > board.tilePositions[1].Y && flying.view.Position.Y < 8f);
        Assert.False(flying.IsInPool);

        headless.Runtime.Scheduler.AdvanceTime(0.3);
        Assert.True(flying.IsInPool);
        Assert.Empty(board.tilePool.GetSpecialBlockPool(SpecialBlockType.Honeycomb).Taken);
    }

    [Fact]
    public void A_filled_honeycomb_stored_in_the_level_is_counted_and_removed_in_one_hit()
    {
        var board = LayerAndBlockBoards.Draw("R [Honeycomb] G").Board;

        board.Mechanic<HoneycombGameMechanic>().DestroyBlock(board.GetTile(1, 0)!, 1, board, null);

        Assert.Null(board.GetTile(1, 0));
        Assert.Equal(1, board.gameState.collectedSpecialBlocks[SpecialBlockType.Honeycomb]);
        // No piece is out of the pool straight after the hit, so unlike the Honeycomb2 case
        // nothing is left flying.
        Assert.Empty(board.tilePool.GetSpecialBlockPool(SpecialBlockType.Honeycomb).Taken);
    }

    // Loaded without re-arranging, so the targets chosen at the reset stay on the pieces.
    private static GameBoard Load(string text, int share, int seed) =>
        HeadlessBoard.Load(
            () =>
            {
                // The share has to be on the level before the reset draws the targets, so it is
                // set inside the factory.
                var level = TextGrid.Parse(text);
                level.honeycombFilledShare = share;
                return level;
            },
            seed).Board;

    /// <summary>
    /// The type is written with its namespace because plain Honeycomb would mean the enclosing test
    /// namespace here.
    /// </summary>
    private static IEnumerable<Game.Common.Honeycomb> Honeycombs(GameBoard board) => board.tiles.OfType<Game.Common.Honeycomb>();
}
