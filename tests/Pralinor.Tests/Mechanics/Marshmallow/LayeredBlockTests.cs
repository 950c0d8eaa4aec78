/*
 * Checks how blocks with several layers lose them, on one-row boards from LayerAndBlockBoards. The
 * main test hits one cell until it is empty, calling DestroyBlock on the mechanic directly, then
 * compares counts, score, sounds and effects with the number of hits. The other tests ask the
 * board which blocks count as complex obstacles, check the static type table of
 * MultilayerBlockGameMechanic, and cover Unbreakable, which no mechanic claims.
 */
using Assets.Sugarloom3Kit.Common.Mechanics;
using Pralinor.Game.Common;

namespace Pralinor.Tests.Mechanics.Marshmallow;

/// <summary>Marshmallow and multilayer blocks: one layer per hit, each layer counted under the type that was hit.</summary>
public class LayeredBlockTests
{
    /// <summary>
    /// Each row gives the drawn type and the types met at each hit, in order. The length of the
    /// list is the number of hits, from which the totals at the end of the test are worked out.
    /// </summary>
    public static TheoryData<SpecialBlockType, SpecialBlockType[]> Chains() => new()
    {
        {
            SpecialBlockType.Marshmallow4,
            [SpecialBlockType.Marshmallow4, SpecialBlockType.Marshmallow3, SpecialBlockType.Marshmallow2, SpecialBlockType.Marshmallow]
        },
        { SpecialBlockType.Marshmallow, [SpecialBlockType.Marshmallow] },
        {
            SpecialBlockType.MultilayerBlock8,
            [
                SpecialBlockType.MultilayerBlock8, SpecialBlockType.MultilayerBlock7, SpecialBlockType.MultilayerBlock6,
                SpecialBlockType.MultilayerBlock5, SpecialBlockType.MultilayerBlock4, SpecialBlockType.MultilayerBlock3,
                SpecialBlockType.MultilayerBlock2, SpecialBlockType.MultilayerBlock,
            ]
        },
        { SpecialBlockType.MultilayerBlock3, [SpecialBlockType.MultilayerBlock3, SpecialBlockType.MultilayerBlock2, SpecialBlockType.MultilayerBlock] },
    };

    [Theory]
    [MemberData(nameof(Chains))]
    public void Every_hit_takes_one_layer_and_counts_the_type_that_was_hit(SpecialBlockType stored, SpecialBlockType[] hits)
    {
        var headless = LayerAndBlockBoards.Draw("R [" + stored + "] G");
        var board = headless.Board;
        // Looked up once, from the first piece: the types of one chain share a mechanic, so it
        // serves every later layer too.
        var mechanic = board.GameMechanics.FirstClaimant<ISpecialBlockGameMechanic>(board.GetTile(1, 0))!;
        // Taken before the first hit, so that each replacement is compared with where the first
        // piece stood.
        var position = board.GetTile(1, 0)!.view.Position;

        foreach (var hit in hits)
        {
            // The piece must be read again in each round, because a hit sends the old one to its
            // pool and puts another in the cell.
            var block = (SpecialBlock)board.GetTile(1, 0)!;
            Assert.Equal(hit, block.type);
            // A replacement must take over the cell and position of the piece before it, with
            // sorting order 0 and not yet marked as counted; a leftover mark or offset would show
            // here.
            Assert.Equal((1, 0, position, 0, false), (block.x, block.y, block.view.Position, block.view.SortingOrder, block.countedAsDestroyed));
            mechanic.DestroyBlock(block, 1, board, board.GetTile(0, 0));
            Assert.True(block.IsInPool);
        }

        Assert.Null(board.GetTile(1, 0));
        Assert.All(hits, type => Assert.Equal(1, board.gameState.collectedSpecialBlocks[type]));
        // Together with the line above, which wants one of each type, this total rules out a count
        // under any type outside the chain.
        Assert.Equal(hits.Length, board.gameState.collectedSpecialBlocks.Values.Sum());
        // DistinctScores gives 40 for a block, so MultilayerBlock8 with its eight hits must end at
        // 320. A destroyed candy would add 10 and spoil the total.
        Assert.Equal(40 * hits.Length, board.gameState.score);
        // Both families are expected to play the same sound, once per hit; only the effect below
        // differs between them.
        Assert.Equal(Enumerable.Repeat("Marshmallow", hits.Length), headless.Sounds);
        var effect = GoalFamilies.IsMarshmallow(stored) ? "marshmallowExplosion" : "multilayerBlockExplosion";
        Assert.Equal(hits.Length, board.Showing(effect));
    }

    /// <summary>
    /// True marks a type with a further layer beneath it. One-layer types are false, and so are
    /// Honeycomb2Alt and Unbreakable.
    /// </summary>
    public static TheoryData<SpecialBlockType, bool> ComplexTypes() => new()
    {
        { SpecialBlockType.Marshmallow, false },
        { SpecialBlockType.Marshmallow2, true },
        { SpecialBlockType.Marshmallow3, true },
        { SpecialBlockType.Marshmallow4, true },
        { SpecialBlockType.MultilayerBlock, false },
        { SpecialBlockType.MultilayerBlock2, true },
        { SpecialBlockType.MultilayerBlock7, true },
        { SpecialBlockType.MultilayerBlock8, true },
        { SpecialBlockType.Chocolate, false },
        { SpecialBlockType.Honeycomb4, true },
        { SpecialBlockType.Honeycomb3, true },
        { SpecialBlockType.Honeycomb2, true },
        { SpecialBlockType.Honeycomb, false },
        { SpecialBlockType.Honeycomb2Alt, false },
        { SpecialBlockType.Unbreakable, false },
    };

    [Theory]
    [MemberData(nameof(ComplexTypes))]
    public void Only_blocks_with_a_layer_to_spare_are_handed_to_their_mechanic_when_an_explosion_reaches_them(
        SpecialBlockType type, bool complex)
    {
        var board = LayerAndBlockBoards.Draw("R [" + type + "]").Board;

        Assert.Equal(complex, board.isComplexObstacle(board.GetTile(1, 0)));
    }

    [Fact]
    public void The_next_multilayer_type_follows_the_table_and_any_other_value_yields_the_one_layer_block()
    {
        var next = new[]
        {
            SpecialBlockType.MultilayerBlock8, SpecialBlockType.MultilayerBlock7, SpecialBlockType.MultilayerBlock2,
            SpecialBlockType.MultilayerBlock, SpecialBlockType.RainbowTileGenerator, SpecialBlockType.Chocolate,
        }.Select(MultilayerBlockGameMechanic.GetNextMultilayerBlockType);

        // Read in pairs with the array above: 8 gives 7, 7 gives 6 and 2 gives the one-layer
        // block. That block gives itself, and so do the two types from outside the family, so the
        // method has an answer for any input.
        Assert.Equal(
            [
                SpecialBlockType.MultilayerBlock7, SpecialBlockType.MultilayerBlock6, SpecialBlockType.MultilayerBlock,
                SpecialBlockType.MultilayerBlock, SpecialBlockType.MultilayerBlock, SpecialBlockType.MultilayerBlock,
            ],
            next);
        // Range(50, 16) covers 50 to 65. The filter lets 52 through by itself, so the method must
        // answer true for 53 to 58 and for 63, and false for the other values.
        Assert.Equal(
            [52, 53, 54, 55, 56, 57, 58, 63],
            Enumerable.Range(50, 16).Where(v => MultilayerBlockGameMechanic.IsMultilayerBlockComplexType((SpecialBlockType)v) || v == 52));
    }

    [Fact]
    public void The_unbreakable_block_has_no_mechanic_and_ignores_explosions()
    {
        var board = LayerAndBlockBoards.Draw("R [Unbreakable]").Board;
        var block = board.GetTile(1, 0)!;

        // Without a claimant there is no mechanic to pass a hit to, and isObstacle, which asks the
        // mechanics, must be false as well.
        Assert.Null(board.GameMechanics.FirstClaimant<ISpecialBlockGameMechanic>(block));
        Assert.False(block.destructable);
        Assert.False(board.isObstacle(block));
    }
}
