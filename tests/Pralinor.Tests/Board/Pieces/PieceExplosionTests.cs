/*
 * Sets off single pieces on small drawn boards and checks which cells they reach, which effects
 * and sounds they play and what the game state counts. Explode returns the reached cells, with
 * null for a cell that has no piece; ShowExplosionFx then plays the piece's effects. Clearing the
 * reached pieces is left to the board's ExplodeTile, which one test uses to let a striped candy
 * catch a colour bomb.
 */
using Pralinor.Game.Common;
using static Pralinor.Tests.Board.Turn.TurnFixtures;

namespace Pralinor.Tests.Board.Pieces;

public class PieceExplosionTests
{
    private const string Lines =
        """
        Rh . G . Bv
        Y P O G .
        . Y B R Y
        """;

    [Theory]
    [InlineData(0, 0, "Rh . G . Bv", 3, "horizontalStripedCandyExplosion")]
    [InlineData(4, 0, "Bv . Y", 2, "verticalStripedCandyExplosion")]
    public void A_striped_candy_reaches_its_whole_line_and_shows_its_stripe_only_on_real_pieces(
        int x, int y, string reached, int stripeEffects, string stripe)
    {
        var headless = TurnBoard(Lines);
        var striped = (StripedCandy)headless.Board.GetTile(x, y)!;

        var line = striped.Explode();
        striped.ShowExplosionFx(headless.Board.fxPool);

        // The line keeps its empty cells: the row of 0,0 has five entries but three pieces, hence
        // three stripe effects, and the column of 4,0 has three entries and two pieces.
        Assert.Equal(reached, string.Join(" ", line.Select(TextGrid.PieceToken)));
        Assert.Equal(line.Where(tile => tile is not null), striped.CachedTiles);
        Assert.Equal(stripeEffects, headless.Effects.Count(effect => effect == stripe));
        Assert.Equal(EffectNames.CandyExplosion(striped.color), headless.Effects[0]);
        Assert.Equal(["LineVerticalHorizontal"], headless.Sounds);
        Assert.Null(striped.view.LastTrigger);
    }

    [Fact]
    public void A_wrapped_candy_in_a_corner_reaches_only_the_four_cells_of_its_square_inside_the_board()
    {
        var headless = TurnBoard(
            """
            Gw R B
            Y P O
            B O Y
            """);
        var wrapped = headless.Board.GetTile(0, 0)!;

        var square = wrapped.Explode();
        wrapped.ShowExplosionFx(headless.Board.fxPool);

        // The square is listed row by row from -1,-1. Its first row and first column lie outside
        // the board and stay in the list as nulls, drawn as dots.
        Assert.Equal(". . . . Gw R . Y P", string.Join(" ", square.Select(TextGrid.PieceToken)));
        Assert.Equal([EffectNames.CandyExplosion(CandyColor.Green), EffectNames.WrappedCandyExplosion], headless.Effects);
        Assert.Equal(["CandyWrap"], headless.Sounds);
    }

    [Fact]
    public void A_plain_candy_reaches_itself_and_plays_Kill_while_a_colour_bomb_caught_in_a_line_clears_no_colour()
    {
        var headless = TurnBoard(
            """
            Rh CB G B
            G P G Y
            """);
        var board = headless.Board;
        var candy = board.GetTile(2, 0)!;

        // Explode alone neither removes the candy nor counts it, as the green count of 1 at the
        // end shows.
        Assert.Equal([candy], candy.Explode());
        Assert.Equal(Candy.KillTrigger, candy.view.LastTrigger);
        board.ExplodeTile(board.GetTile(0, 0), true);

        AssertPicture(
            """
            . . . .
            G P G Y
            """,
            headless);
        Assert.Contains(EffectNames.ColorBombExplosion, headless.Effects);
        Assert.Contains("ColorBomb", headless.Sounds);
        // Only the green candy in the striped row counts; had the bomb cleared its colour, the two
        // in the lower row would be gone too.
        Assert.Equal(1, headless.GameState.collectedCandies[CandyColor.Green]);
    }

    [Fact]
    public void A_block_counts_once_per_life_and_shows_its_registered_effect()
    {
        var headless = TurnBoard("[Chocolate] R G");
        var board = headless.Board;
        board.effects.specialBlockExplosions[SpecialBlockType.Chocolate] = EffectNames.SpawnParticles;
        var block = (SpecialBlock)board.GetTile(0, 0)!;

        Assert.Empty(block.Explode());
        block.UpdateGameState(board.gameState);
        // The second call must not count again; the piece remembers it in countedAsDestroyed.
        block.UpdateGameState(board.gameState);
        block.ShowExplosionFx(board.fxPool);

        Assert.Equal(1, headless.GameState.collectedSpecialBlocks[SpecialBlockType.Chocolate]);
        Assert.Equal([EffectNames.SpawnParticles], headless.Effects);
        block.ReturnToPool();
        // The flag has to be cleared for the next life, or a reused block would not be counted.
        Assert.False(board.tilePool.GetSpecialBlockPool(SpecialBlockType.Chocolate).Get().countedAsDestroyed);
    }
}
