/*
 * Covers how cells get their pieces: the colour rules for random candies, the spawning of
 * collectables on refills and the reading of fixed pieces from a level. The colour tests draw many
 * times from a seeded board and look at the set of results. The collectable tests put a scripted
 * random source under the board and queue exact draws, so the order in which CreateTile asks for
 * numbers is part of what they rely on.
 */
using Pralinor.Game.Common;
using static Pralinor.Tests.Board.BoardFixtures;

namespace Pralinor.Tests.Board;

public class TileFactoryTests
{
    [Theory]
    // Between two reds, or beside a pair of reds on any side, a random candy is never red.
    [InlineData("R . R", "R G", "G")]
    [InlineData("R R .", "R G", "G")]
    [InlineData(". R R", "R G", "G")]
    [InlineData("R\nR\n.", "R G", "G")]
    [InlineData(".\nR\nR", "R G", "G")]
    [InlineData("R\n.\nR", "R G", "G")]
    // With one colour available, that colour it is.
    [InlineData("R . R", "R", "R")]
    // Several rules naming red remove it once; the other colours all stay.
    [InlineData("R R . R R", "R G B", "B G")]
    // Blocks, colour bombs and empty cells do not make a pair; striped and wrapped candies do.
    [InlineData("R [Chocolate] . R", "R", "R")]
    [InlineData("CB CB . G", "G B", "B G")]
    [InlineData("Rh Rw .", "R G", "G")]
    public void A_random_candy_avoids_completing_a_line(string picture, string available, string expectedColors)
    {
        // The fixed seed makes the 200 draws the same on each run, so a pass or failure can be
        // repeated.
        var board = Grid(picture, seed: 5);
        board.level.availableColors = [.. available.Split(' ').Select(letter => TextGrid.ColorOf(letter[0]))];
        var (x, y) = EmptyCell(board);

        // Sorted by ordinal value, like the expected tokens below, so the two compare as sets
        // whatever the order of the draws.
        var seen = new SortedSet<string>(StringComparer.Ordinal);
        for (var draw = 0; draw < 200; draw++)
        {
            var piece = board.CreateTile(x, y, runtime: false, cannotBeCollectable: false);
            Assert.Same(board, piece.board);
            Assert.Equal((x, y), (piece.x, piece.y));
            seen.Add(TextGrid.PieceToken(piece));
            // Handing the piece back lets the pool reuse it and keeps the draws from piling up
            // taken pieces.
            piece.ReturnToPool();
        }

        // Works in both directions: a forbidden colour adds an extra token, and an allowed colour
        // that was wrongly removed leaves one out.
        Assert.Equal(expectedColors.Split(' ').Order(StringComparer.Ordinal), seen);
    }

    [Fact]
    public void Fixed_pieces_are_placed_before_random_ones_so_random_colours_avoid_them()
    {
        // If the "?" were filled before the two reds were there, red would be as open to it as
        // green, and one of the 30 seeds would almost surely show it.
        for (var seed = 0; seed < 30; seed++)
        {
            // The purple row offers a move, so no reroll changes the picture.
            var level = TextGrid.Parse("? R R B\nG B Y O\nP P O P");
            level.availableColors = [CandyColor.Red, CandyColor.Green];

            var board = HeadlessBoard.Load(() => level, seed).Board;

            Assert.Equal("G", TextGrid.PieceToken(board.GetTile(0, 0)));
        }
    }

    [Theory]
    // A chance of 0 still spawns on a draw of 0; a chance of 99 spawns on any draw.
    [InlineData(0, 0, true)]
    [InlineData(0, 1, false)]
    [InlineData(30, 30, true)]
    [InlineData(30, 31, false)]
    [InlineData(99, 99, true)]
    public void A_refill_spawns_a_collectable_when_the_draw_is_within_the_chance(int chance, int draw, bool spawns)
    {
        // The two eligible types are in a known order, so the second queued number, 1, picks
        // Watermelon.
        var (board, random) = BoardWithEligible(chance, CollectableType.Cherry, CollectableType.Watermelon);
        // The first number is the chance draw, which spawns when it is not above the chance: 30
        // against 30 does, 31 does not. When it fails, the 1 is left for the candy's colour.
        random.Enqueue(draw, 1);

        var piece = board.CreateTile(1, 0, runtime: true, cannotBeCollectable: false);

        if (spawns)
        {
            Assert.Equal(CollectableType.Watermelon, Assert.IsType<Collectable>(piece).type);
            // A spawned collectable leaves the eligible list, so Cherry alone remains.
            Assert.Equal([CollectableType.Cherry], board.eligibleCollectables);
        }
        else
        {
            Assert.IsType<Candy>(piece);
            Assert.Equal(2, board.eligibleCollectables.Count);
        }
    }

    [Fact]
    public void The_drop_layer_collectable_is_never_used_up()
    {
        var (board, random) = BoardWithEligible(99, CollectableType.MultilayerCollectableWithDropLayer3);
        // Two numbers for each of the two spawns: one for the chance and one for the index into
        // the list.
        random.Enqueue(0, 0, 0, 0);

        Assert.IsType<Collectable>(board.CreateTile(1, 0, true, false));
        Assert.IsType<Collectable>(board.CreateTile(1, 0, true, false));
        // An ordinary collectable would have been removed by the first spawn, and the second call
        // could not have given one.
        Assert.Equal([CollectableType.MultilayerCollectableWithDropLayer3], board.eligibleCollectables);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Level_building_and_gem_refills_never_spawn_collectables(bool runtime, bool cannotBeCollectable)
    {
        // The chance is at its highest and a collectable is eligible, so the arguments to
        // CreateTile are the only thing that can prevent a spawn.
        var (board, random) = BoardWithEligible(99, CollectableType.Cherry);
        // Only the colour draw may be asked for: a collectable draw would take the 0 and spawn.
        random.Enqueue(0);

        var piece = board.CreateTile(1, 0, runtime, cannotBeCollectable);

        Assert.IsType<Candy>(piece);
        Assert.Equal([CollectableType.Cherry], board.eligibleCollectables);
    }

    [Fact]
    public void Stored_cells_become_the_pieces_they_name()
    {
        var board = Grid("Rh Gv Bw CB [Marshmallow2] (Ball) Y . #");

        // Drawing the board back must give the same text, which covers the colour, the kind and
        // the layer count of the tokens, and the difference between an empty cell and a hole.
        Assert.Equal("Rh Gv Bw CB [Marshmallow2] (Ball) Y . #", TextGrid.Render(board));
        Assert.IsType<Marshmallow>(board.GetTile(4, 0));
        Assert.All(board.tiles.OfType<Tile>(), tile => Assert.Same(board, tile.board));
    }

    private static (GameBoard board, ScriptedRandom random) BoardWithEligible(int chance, params CollectableType[] eligible)
    {
        var random = new ScriptedRandom();
        var level = TextGrid.Parse("R . G\nB Y P");
        level.collectableChance = chance;
        // Loading already draws from this source. Its queue is still empty then, so those draws
        // come from the seeded fallback and the numbers a test queues later are kept for
        // CreateTile.
        var board = HeadlessBoard.Load(() => level, randomRange: random.Range).Board;
        // Whatever the level made eligible is dropped, so the list holds exactly the given types
        // in the given order.
        board.eligibleCollectables.Clear();
        board.eligibleCollectables.AddRange(eligible);
        return (board, random);
    }

    private static (int x, int y) EmptyCell(GameBoard board)
    {
        for (var y = 0; y < board.level.height; y++)
        {
            for (var x = 0; x < board.level.width; x++)
            {
                // A hole has no piece either, so the level's own cell must also say that it is
                // empty.
                if (board.GetTile(x, y) is null && board.GetLevelTile(x, y) is EmptyTile)
                {
                    return (x, y);
                }
            }
        }

        // Reached only when a test's picture lacks a "."; failing here is clearer than drawing
        // into a wrong cell.
        throw new InvalidOperationException("The picture has no empty cell.");
    }
}
