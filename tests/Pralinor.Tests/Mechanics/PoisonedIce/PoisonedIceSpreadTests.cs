/*
 * Checks how poisoned ice spreads at the end of a turn, calling PoisonedIceGameMechanic directly
 * on small boards drawn from text instead of swiping. DestroyElement marks the running turn as one
 * in which ice was broken; the next TurnEndUpdate skips the spread and uses the mark up, so the
 * order of the two calls decides the outcome. Results are read from the level data, the layer
 * objects, the counters and the recorded sounds.
 */
using Assets.Sugarloom3Kit.Common.Mechanics;
using Pralinor.Game.Common;

namespace Pralinor.Tests.Mechanics.PoisonedIce;

public class PoisonedIceSpreadTests
{
    [Fact]
    public async Task A_quiet_turn_infects_exactly_one_free_neighbour_and_the_shuffle_decides_which()
    {
        // The ice stands at (1,1) and (2,2), which are indexes 5 and 10 of the 16 cells. Plain
        // candies surround both, so the shuffle has several cells to choose from.
        const string picture = "R G B Y\nP O@PoisonedIce R G\nB Y P@PoisonedIce O\nR G B Y";
        var infected = new HashSet<int>();
        for (var seed = 1; seed <= 12; seed++)
        {
            var headless = LayerAndBlockBoards.Draw(picture, seed);
            var board = headless.Board;

            await board.Mechanic<PoisonedIceGameMechanic>().TurnEndUpdate(board);

            var poisoned = Enumerable.Range(0, 16).Where(i => board.level.tiles[i]!.elementType == ElementType.PoisonedIce).ToList();
            Assert.Equal(3, poisoned.Count);
            // With three poisoned cells in total, Single throws unless both drawn layers are still
            // there and exactly one cell is new.
            var added = poisoned.Except([board.Index(1, 1), board.Index(2, 2)]).Single();
            Assert.Equal(ElementType.PoisonedIce, board.tileElements[added]!.type);
            // The infection itself raises the collected counter, although no layer was broken.
            Assert.Equal(1, board.gameState.collectedElements[ElementType.PoisonedIce]);
            Assert.Equal(1, board.Showing(EffectNames.PoisonedIceSpawn));
            Assert.Equal(["ChocolateExpand"], headless.Sounds);
            infected.Add(added);
        }

        Assert.True(infected.Count > 1, "the same cell was infected for every seed");
    }

    [Fact]
    public async Task A_turn_with_poisoned_ice_destroyed_does_not_spread_and_the_next_quiet_turn_does()
    {
        var board = LayerAndBlockBoards.Draw("R G@PoisonedIce B@PoisonedIce").Board;
        var poisoned = board.Mechanic<PoisonedIceGameMechanic>();

        // Breaking the right layer sets the mark. The first turn end therefore leaves the row at
        // None, PoisonedIce, None, and only the second one spreads.
        poisoned.DestroyElement(board.Index(2, 0), board);
        await poisoned.TurnEndUpdate(board);
        Assert.Equal([ElementType.None, ElementType.PoisonedIce, ElementType.None], Row(board));

        await poisoned.TurnEndUpdate(board);
        Assert.Equal(ElementType.PoisonedIce, board.ElementAt(0, 0));
    }

    [Fact]
    public async Task Ice_with_only_blocks_collectables_holes_empty_cells_and_poisoned_ice_around_it_infects_nothing()
    {
        // The ice at (1,1) touches a collectable, an empty cell, a marshmallow and the other ice;
        // the ice at (2,1) touches a hole, that first ice and an unbreakable block.
        var board = LayerAndBlockBoards.Draw(
            "[Chocolate] (Cherry) #\n. R@PoisonedIce G@PoisonedIce\n# [Marshmallow] [Unbreakable]").Board;

        await board.Mechanic<PoisonedIceGameMechanic>().TurnEndUpdate(board);

        Assert.Equal(2, board.level.tiles.Count(t => t!.elementType == ElementType.PoisonedIce));
        Assert.Equal(0, board.gameState.collectedElements[ElementType.PoisonedIce]);
    }

    [Theory]
    [InlineData(ElementType.Syrup2)]
    [InlineData(ElementType.Ice)]
    [InlineData(ElementType.Honey)]
    public async Task Infection_replaces_the_layer_under_the_piece_and_its_object(ElementType layer)
    {
        // The ice has a single neighbour, so the infected cell is known without regard to the
        // seed.
        var board = LayerAndBlockBoards.Draw("R@PoisonedIce G@" + layer).Board;
        // Taken before the turn end, because the slot holds a different object afterwards.
        var old = board.tileElements[1]!;

        await board.Mechanic<PoisonedIceGameMechanic>().TurnEndUpdate(board);

        Assert.Equal(ElementType.PoisonedIce, board.ElementAt(1, 0));
        Assert.True(old.IsInPool);
        Assert.Equal((ElementType.PoisonedIce, 1), (board.tileElements[1]!.type, board.tileElements[1]!.view.SortingOrder));
        Assert.True(board.isIce(board.GetLevelTile(1, 0)));
    }

    [Fact]
    public void A_level_reset_forgets_a_destruction_of_the_last_attempt()
    {
        var headless = LayerAndBlockBoards.Draw("R G@PoisonedIce");
        var poisoned = headless.Board.Mechanic<PoisonedIceGameMechanic>();
        poisoned.DestroyElement(1, headless.Board);
        Assert.True(poisoned.explodedPoisonedIce);

        headless.Board.ResetLevelData();

        Assert.False(poisoned.explodedPoisonedIce);
        // The reset also brings back the layer that was destroyed above.
        Assert.Equal(ElementType.PoisonedIce, headless.Board.ElementAt(1, 0));
    }

    private static ElementType[] Row(GameBoard board) =>
        [.. Enumerable.Range(0, board.level.width).Select(x => board.ElementAt(x, 0))];
}
