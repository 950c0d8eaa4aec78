/*
 * Checks how chocolate spreads at the end of a turn, on small boards drawn from text. The tests
 * call TurnEndUpdate on the mechanic directly, without playing a swap, and then read the tiles,
 * score, pools and sounds. One test calls DestroyBlock first, because a destroyed chocolate
 * changes what the following TurnEndUpdate does.
 */
using Assets.Sugarloom3Kit.Common.Mechanics;
using Pralinor.Game.Common;

namespace Pralinor.Tests.Mechanics.Chocolate;

public class ChocolateTests
{
    [Fact]
    public async Task A_quiet_turn_lets_one_chocolate_eat_one_neighbouring_candy_uncounted_and_the_shuffle_decides()
    {
        const string picture = "R G B\nY [Chocolate] P\nO R [Chocolate]";
        var eaten = new HashSet<int>();
        // The seed drives the choice of victim, so the loop checks the same outcome for 12 seeds
        // and collects the cells that were eaten.
        for (var seed = 1; seed <= 12; seed++)
        {
            var headless = LayerAndBlockBoards.Draw(picture, seed);
            var board = headless.Board;
            var scoreBefore = board.gameState.score;

            await board.Mechanic<ChocolateGameMechanic>().TurnEndUpdate(board);

            var chocolates = Enumerable.Range(0, 9).Where(i => board.tiles[i] is Game.Common.Chocolate).ToList();
            Assert.Equal(3, chocolates.Count);
            // Single fails on no growth as well as on double growth. Indexes run row by row: index
            // 5 on this 3-wide board is x = 5 % 3 = 2, y = 5 / 3 = 1.
            var grown = chocolates.Except([board.Index(1, 1), board.Index(2, 2)]).Single();
            var chocolate = board.tiles[grown]!;
            Assert.Equal((grown % 3, grown / 3), (chocolate.x, chocolate.y));
            Assert.Equal(board.tilePositions[grown], chocolate.view.Position);
            Assert.Equal(scoreBefore, board.gameState.score);
            Assert.Equal(0, board.gameState.collectedCandies.Values.Sum());
            Assert.Equal(1, board.Showing(EffectNames.SpawnParticles));
            Assert.Equal(["ChocolateExpand"], headless.Sounds);
            Assert.Equal(6, board.tiles.Count(t => t is Candy));
            // The picture starts with 7 candies, so 6 taken ones mean that the eaten candy went
            // back to its pool.
            Assert.Equal(6, Enum.GetValues<CandyColor>().Sum(c => board.tilePool.GetCandyPool(c).Taken.Count));
            eaten.Add(grown);
        }

        Assert.True(eaten.Count > 1, "the same candy was eaten for every seed");
    }

    [Fact]
    public async Task Chocolate_destroyed_next_to_a_match_stops_that_turns_growth_only()
    {
        var headless = LayerAndBlockBoards.Draw("R [Chocolate] [Chocolate] G");
        var board = headless.Board;
        var chocolate = board.Mechanic<ChocolateGameMechanic>();
        var hit = board.GetTile(1, 0)!;

        chocolate.DestroyBlock(hit, 1, board, board.GetTile(0, 0));

        Assert.Null(board.GetTile(1, 0));
        Assert.True(hit.IsInPool);
        Assert.Equal(1, board.gameState.collectedSpecialBlocks[SpecialBlockType.Chocolate]);
        Assert.Equal(40, board.gameState.score);
        Assert.Equal(1, board.Showing("chocolateExplosion"));
        Assert.Equal(["Chocolate"], headless.Sounds);

        // The hit suppresses growth for this call only. In the next one the chocolate at (2, 0)
        // has a single candy beside it, the G, so the result doesn't depend on the seed.
        await chocolate.TurnEndUpdate(board);
        Assert.Equal("R . [Chocolate] G", board.Render());

        await chocolate.TurnEndUpdate(board);
        Assert.Equal("R . [Chocolate] [Chocolate]", board.Render());
    }

    /// <summary>
    /// R, G and B touch the chocolate only diagonally, which doesn't count as neighbouring.
    /// </summary>
    [Fact]
    public async Task Chocolate_surrounded_by_blocks_collectables_holes_and_empty_cells_does_not_grow()
    {
        var board = LayerAndBlockBoards.Draw("[Marshmallow] (Cherry) R\n# [Chocolate] .\nG [Unbreakable] B").Board;
        var before = board.Render();

        await board.Mechanic<ChocolateGameMechanic>().TurnEndUpdate(board);

        Assert.Equal(before, board.Render());
    }

    [Fact]
    public async Task Growth_recomputes_the_possible_swaps()
    {
        // The one swap here exchanges the first two cells to give G R R R. The chocolate can only
        // eat the R above it, which removes that swap.
        var board = LayerAndBlockBoards.Draw("R G R R\n[Chocolate] # # #").Board;
        Assert.NotEmpty(board.possibleSwaps);

        await board.Mechanic<ChocolateGameMechanic>().TurnEndUpdate(board);

        Assert.Equal("[Chocolate] G R R\n[Chocolate] # # #", board.Render());
        Assert.Empty(board.possibleSwaps);
    }
}
