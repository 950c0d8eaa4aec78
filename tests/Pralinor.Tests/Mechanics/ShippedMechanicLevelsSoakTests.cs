/*
 * Plays shipped levels with randomly picked legal swaps and checks the board after each settled
 * turn. One seed feeds both the board and the swap picker, so a failing case can be replayed from
 * its level and seed. The test method swipes and runs the board until it is at rest, then
 * AssertConsistent compares cells, pieces and overlays, which is only meaningful once nothing is
 * moving.
 */
using Assets.Sugarloom3Kit.Common.Mechanics;
using Pralinor.Core;
using Pralinor.Game.Common;

namespace Pralinor.Tests.Mechanics;

/// <summary>
/// The shipped levels of the coloured blocks and collectables, played turn after turn by a seeded player: every
/// turn settles without a fault, and afterwards the grid and the pools still agree.
/// </summary>
public class ShippedMechanicLevelsSoakTests
{
    /// <summary>
    /// An upper bound: play stops earlier when no swap is possible.
    /// </summary>
    private const int Turns = 25;

    [Theory]
    [InlineData(10, 1)]
    [InlineData(11, 2)]
    [InlineData(12, 3)]
    [InlineData(13, 4)]
    [InlineData(14, 5)]
    [InlineData(15, 6)]
    public void Seeded_play_of_a_shipped_level_keeps_the_grid_and_the_pools_consistent(int levelNumber, int seed)
    {
        var content = new ContentFolder(FileUtils.ContentRoot);
        var headless = HeadlessBoard.Load(
            () => content.LoadJsonFile<Level>("Levels/" + levelNumber),
            seed,
            configurationFactory: () => content.LoadJsonFile<GameConfiguration>("game_configuration"));
        var board = headless.Board;
        var pick = new Random(seed);

        for (var turn = 0; turn < Turns && board.possibleSwaps.Count > 0; turn++)
        {
            // Drawn from the list as it stands now, since the previous turn changed which swaps
            // are possible.
            var swap = board.possibleSwaps[pick.Next(board.possibleSwaps.Count)];
            headless.Swipe(swap.tileA.x, swap.tileA.y, swap.tileB.x, swap.tileB.y);
            headless.RunUntilSettled();
            AssertConsistent(board, "after turn " + (turn + 1) + " of level " + levelNumber + ":\n" + headless.Render());
        }

        // Guards against an empty pass, for example when the loop ends before any turn was played.
        Assert.True(board.gameState.score > 0, "the seeded player never scored on level " + levelNumber);
    }

    private static void AssertConsistent(GameBoard board, string where)
    {
        // Compares by reference, so two equal-looking pieces are accepted and only the same object
        // in two cells fails.
        var seen = new HashSet<Tile>(ReferenceEqualityComparer.Instance);
        for (var y = 0; y < board.level.height; y++)
        {
            for (var x = 0; x < board.level.width; x++)
            {
                // A cell without a piece has nothing to compare.
                if (board.GetTile(x, y) is not { } tile)
                {
                    continue;
                }

                Assert.True(seen.Add(tile), "a piece stands in two cells " + where);
                Assert.False(tile.IsInPool, "a pooled piece is still in cell " + x + "," + y + " " + where);
                Assert.True(tile.view.IsShown, "the piece in cell " + x + "," + y + " is hidden " + where);
                Assert.True((tile.x, tile.y) == (x, y), "the piece in cell " + x + "," + y + " thinks it is at " + tile.x + "," + tile.y + " " + where);
                Assert.Same(board, tile.board);
            }
        }

        // An overlay must lie over a block of its own type, so one left behind after its block
        // went fails here.
        foreach (var overlay in board.Mechanic<ColorUnbreakableBoxGameMechanic>().unbreakable4x4Tiles)
        {
            Assert.False(overlay.IsInPool, "a listed overlay is back in its pool " + where);
            Assert.Equal(overlay.type, Assert.IsAssignableFrom<SpecialBlock>(board.GetTile(overlay.x, overlay.y)).type);
        }

        Assert.All(board.gameState.collectedCollectables.Values, count => Assert.True(count >= 0));
        Assert.False(board.inputLocked, "input stayed locked " + where);
    }
}
