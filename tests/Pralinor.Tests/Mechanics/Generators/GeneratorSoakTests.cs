/*
 * Plays generator boards with seeded random swaps and checks after each settled turn that the
 * board's bookkeeping still agrees with itself. One test uses a drawn board holding many generator
 * kinds, the other loads levels and the game configuration from JSON files. Both pick from
 * PlayableSwaps, swipe, run until the board settles and then call AssertConsistent. Closing checks
 * demand a minimum of progress, so a run that stalls early cannot pass unnoticed.
 */
using Assets.Sugarloom3Kit.Common.Mechanics;
using Pralinor.Core;
using Pralinor.Game.Common;

namespace Pralinor.Tests.Mechanics.Generators;

/// <summary>
/// Every generator on one board, played with many random swaps: each turn settles, and afterwards every 2×2 cell is
/// linked to a live parent, no charge lock or charged generator is left over, and layers agree with the cells.
/// </summary>
public class GeneratorSoakTests
{
    private const string EveryGenerator =
        """
        [SyrupGenerator] [SyrupGenerator] ? ? ? ? [BigBombBox] [BigBombBox]
        [SyrupGenerator] [SyrupGenerator] ? ? ? ? [BigBombBox] [BigBombBox]
        ? ? [BonusGenerator] ? ? [BonusBombGenerator] ? ?
        ? ? ? ? ? ? ? ?
        [RainbowTileGenerator] ? ? [ItemsGenerator] ? ? ? [BonusDoubleGenerator]
        ? ? ? ? ?@Ice ? ? ?
        [NMCollectableGenerator] [NMCollectableGenerator] ? ? ? ? [LampGenerator] [LampGenerator]
        [NMCollectableGenerator] [NMCollectableGenerator] ? ? ? ? [LampGenerator] [LampGenerator]
        """;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_board_with_every_generator_settles_after_each_of_many_random_swaps_and_stays_consistent(int seed)
    {
        var headless = HeadlessBoard.Load(
            () =>
            {
                var level = TextGrid.Parse(EveryGenerator);
                // Higher than the 60 moves the loop may play, so the move limit does not end the
                // run.
                level.limit = 100;
                level.goals.Add(new CollectElementGoal { elementType = ElementType.RainbowTile1, amount = 12 });
                return level;
            },
            seed,
            GeneratorBoards.Configuration);
        var board = headless.Board;
        // The box would rarely take all its charges in random play; one charge short, its blast is part of the run.
        board.ParentAt(6, 0).SetStep(TwoByTwoKinds.ActivationPointCount(SpecialBlockType.BigBombBox) - 1);
        // The swap picker has its own generator with the same seed, so a failing run can be
        // repeated move for move.
        var pick = new Random(seed);
        var played = 0;

        // The swaps are worked out afresh before each move, since the previous turn changed the
        // board. The loop ends early when the player has nothing left to swap.
        for (var move = 0; move < 60 && PlayableSwaps(board) is { Count: > 0 } swaps; move++)
        {
            var swap = swaps[pick.Next(swaps.Count)];
            headless.Swipe(swap.tileA.x, swap.tileA.y, swap.tileB.x, swap.tileB.y);
            headless.RunUntilSettled();
            AssertConsistent(board);
            played++;
        }

        // Without this floor, a board that ran out of swaps at once would pass after checking
        // almost nothing.
        Assert.True(played >= 20, "only " + played + " moves could be played:\n" + headless.Render());
        var hits = board.gameState.collectedSpecialBlocks.Values.Sum();
        Assert.True(hits > 0, "no generator was ever hit:\n" + headless.Render());
    }

    [Theory]
    [InlineData(71)]
    [InlineData(78)]
    [InlineData(81)]
    [InlineData(91)]
    public void The_shipped_generator_levels_build_their_blocks_and_play_turn_after_turn(int levelNumber)
    {
        // The level number serves as file name, board seed and picker seed, so each case is
        // repeatable on its own.
        var headless = HeadlessBoard.Load(
            () => FileUtils.LoadJsonFile<Level>("Levels/" + levelNumber),
            seed: levelNumber,
            configurationFactory: () => FileUtils.LoadJsonFile<GameConfiguration>("game_configuration"));
        var board = headless.Board;
        var pick = new Random(levelNumber);
        // Checks the freshly built board first, so a fault in loading is not mistaken for one
        // caused by a move.
        AssertConsistent(board);

        for (var move = 0; move < 20 && board.currentLimit > 0 && PlayableSwaps(board) is { Count: > 0 } swaps; move++)
        {
            var swap = swaps[pick.Next(swaps.Count)];
            headless.Swipe(swap.tileA.x, swap.tileA.y, swap.tileB.x, swap.tileB.y);
            headless.RunUntilSettled();
            AssertConsistent(board);
            if (board.tiles.Any(t => t is Unbreakable { type: SpecialBlockType.GemGenerator }))
            {
                // The gem generator refills what gravity cannot reach, such as the cells under the blocks.
                Assert.DoesNotContain(Enumerable.Range(0, board.tiles.Count), i => board.tiles[i] is null && board.level.tiles[i] is not HoleTile);
            }
        }

        // Progress is measured by the moves used up: with a limit of 25, at most 15 may remain.
        Assert.True(board.currentLimit <= board.level.limit - 10, "too few moves could be played (" + board.currentLimit + " left, " + board.possibleSwaps.Count + " swaps):\n" + headless.Render());
        Assert.True(board.gameState.collectedSpecialBlocks.Values.Sum() > 0, "no generator was reached:\n" + headless.Render());
    }

    // The possible swaps count blocks as pieces that could be exchanged; the player can only move the others.
    private static List<GameBoard.Swap> PlayableSwaps(GameBoard board) =>
        board.possibleSwaps.FindAll(s => s.tileA is not SpecialBlock && s.tileB is not SpecialBlock);

    /// <summary>
    /// Expects a settled board, because pieces that are still falling or being destroyed would
    /// break these rules for a moment.
    /// </summary>
    private static void AssertConsistent(GameBoard board)
    {
        var width = board.level.width;
        for (var index = 0; index < board.tiles.Count; index++)
        {
            // Empty cells are skipped here. A piece that is present must be out of the pool, know
            // its own cell and not be in the middle of destruction.
            if (board.tiles[index] is { } piece)
            {
                Assert.False(piece.IsInPool);
                // Cells are stored row by row: on a board 8 wide, index 10 is column 2 of row 1.
                Assert.Equal((index % width, index / width), (piece.x, piece.y));
                Assert.False(piece.isInDescruction);
            }

            // The level data and the layer objects record the same layer separately. None in the
            // data must match a missing object on the board.
            var stored = board.level.tiles[index]!.elementType;
            Assert.Equal(stored == ElementType.None ? null : stored, board.tileElements[index]?.type);
        }

        var cells = board.tiles.OfType<Linker4x4>().ToList();
        // The link has to hold in both directions: the cell points to a parent that is in use, and
        // that parent lists the cell among its own.
        Assert.All(cells, cell => Assert.True(cell.LinkToParent is { IsInPool: false } parent && parent.Tiles.Contains(cell) && !parent.countedAsDestroyed));
        // This is the reverse check, starting from the parents taken out of the pools. The set
        // folds the cells of one block into a single parent, so a parent that outlived its cells
        // shows up as a difference.
        var parents = TwoByTwoKinds.All.SelectMany(type => board.tilePool.GetBigBombPool(type).Taken).ToHashSet();
        Assert.True(parents.SetEquals(cells.Select(cell => cell.LinkToParent!)), "a 2×2 parent is shown without its cells");
        // Charges are meant to be used up by the end of the turn, so a leftover entry would carry
        // over into the next one. Boards without the mechanic pass trivially.
        Assert.All(board.GameMechanics.OfType<RainbowTileGeneratorGameMechanic>(), m => Assert.Empty(m.activatedRainbowTileGenerators));
        Assert.All(board.GameMechanics.OfType<BaseBonusGeneratorGameMechanic>(), m => Assert.Empty(m.activatedBonusGenerator));
    }
}
