/*
 * Plays real levels on a headless board and checks that what is shown matches the grid's state.
 * Each run loads a level with its number as the seed, checks the starting board, then swipes,
 * waits for the turn to settle and checks again. AssertConsistent goes through the cells first and
 * then compares the pools' taken objects with the grid. The last two assertions keep a run from
 * passing on a board where no move was spent or no layer or block was reached.
 */
using Pralinor.Core;
using Pralinor.Game.Common;

namespace Pralinor.Tests.Mechanics.Turns;

/// <summary>
/// The shipped levels that show the layers and blocks, played move after move: after every settled turn the drawn
/// layers and blocks agree with the live state of the cells, and nothing stays shown outside the grid.
/// </summary>
public class ShippedLayerAndBlockLevelsTests
{
    private const int Moves = 15;

    [Theory]
    [InlineData(4)]
    [InlineData(7)]
    [InlineData(10)]
    [InlineData(13)]
    [InlineData(28)]
    [InlineData(35)]
    public void Played_turns_keep_layers_blocks_and_their_pictures_consistent(int levelNumber)
    {
        var headless = HeadlessBoard.Load(
            () => FileUtils.LoadJsonFile<Level>("Levels/" + levelNumber),
            seed: levelNumber,
            configurationFactory: () => FileUtils.LoadJsonFile<GameConfiguration>("game_configuration"));
        var board = headless.Board;
        AssertConsistent(board);
        var spreadBefore = Spread(board);

        for (var move = 0; move < Moves && board.currentLimit > 0; move++)
        {
            // The lowest swap first, where the blocks of these levels sit.
            var playable = board.possibleSwaps.FindLastIndex(s =>
                !board.isIce(board.GetLevelTile(s.tileA.x, s.tileA.y)) && !board.isIce(board.GetLevelTile(s.tileB.x, s.tileB.y)));
            // FindLastIndex gives -1 when each possible swap touches an ice cell. The loop then
            // ends early, and the limit check below still fails if no move was made.
            if (playable < 0)
            {
                break;
            }

            var swap = board.possibleSwaps[playable];
            headless.Swipe(swap.tileA.x, swap.tileA.y, swap.tileB.x, swap.tileB.y);
            headless.RunUntilSettled();
            AssertConsistent(board);
        }

        Assert.True(board.currentLimit < board.level.limit, "no move could be played:\n" + headless.Render());
        // A level counts as reached if something was collected or if chocolate or poisoned ice
        // grew, since a level may show its layers by spreading alone.
        var worn = board.gameState.collectedElements.Values.Sum() + board.gameState.collectedSpecialBlocks.Values.Sum();
        Assert.True(worn > 0 || Spread(board) > spreadBefore, "the level's layers and blocks were never reached:\n" + headless.Render());
    }

    // What grows by itself: chocolate and poisoned ice.
    private static int Spread(GameBoard board) =>
        board.tiles.Count(t => t is Game.Common.Chocolate) + board.level.tiles.Count(t => t?.elementType == ElementType.PoisonedIce);

    private static void AssertConsistent(GameBoard board)
    {
        var width = board.level.width;
        for (var index = 0; index < width * board.level.height; index++)
        {
            // A cell without a level tile is treated as None, so it must have no element object
            // either.
            var stored = board.level.tiles[index]?.elementType ?? ElementType.None;
            var element = board.tileElements[index];
            if (stored is ElementType.None)
            {
                Assert.Null(element);
            }
            else
            {
                // A null element fails here too, because the pattern needs an object that is out
                // of its pool.
                Assert.True(element is { IsInPool: false } && element.type == stored, "cell " + index + " shows " + element?.type + " over " + stored);
            }

            if (board.tiles[index] is { } piece)
            {
                Assert.False(piece.IsInPool);
                // A piece carries its own coordinates, which must agree with its slot: at width 9,
                // index 20 means x = 2 and y = 2.
                Assert.Equal((index % width, index / width), (piece.x, piece.y));
            }
        }

        // The cell loop can't see an object that was taken from a pool but dropped from the grid.
        // Comparing the two sets finds it, and also a grid entry that its pool no longer counts as
        // taken.
        var shownLayers = board.tilePool.Pools.OfType<ObjectPool<TileElement>>().SelectMany(pool => pool.Taken).ToHashSet();
        Assert.True(shownLayers.SetEquals(board.tileElements.OfType<TileElement>()), "a layer is shown outside the grid");
        var shownBlocks = board.tilePool.Pools.OfType<ObjectPool<SpecialBlock>>().SelectMany(pool => pool.Taken).ToHashSet();
        Assert.True(shownBlocks.SetEquals(board.tiles.OfType<SpecialBlock>()), "a block is shown outside the grid");
    }
}
