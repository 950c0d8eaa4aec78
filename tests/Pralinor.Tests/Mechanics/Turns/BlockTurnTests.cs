/*
 * Plays single swipes on hand-drawn boards and checks what happens to the blocks beside a match or
 * in the path of a striped candy. Each picture is one swap short of a row of three reds; Swipe
 * makes the match, and the board then runs until it settles, or for a fixed short time where a
 * later cascade could blur the result. Coordinates are column then row, counted from the top left.
 * Counters are kept under the type a block had before the hit.
 */
using Pralinor.Game.Common;

namespace Pralinor.Tests.Mechanics.Turns;

/// <summary>Blocks in real turns: hits from matches next to them, explosions over them, growth at the turn end.</summary>
public class BlockTurnTests
{
    // Refills draw only from these, so no refilled candy can line up with the fixed blue and orange ones.
    private static void FewColours(Level level) => level.availableColors = [CandyColor.Green, CandyColor.Purple, CandyColor.Yellow];

    [Fact]
    public void A_match_next_to_a_three_layer_marshmallow_takes_one_layer_and_counts_it_once()
    {
        var headless = LayerAndBlockBoards.Draw(
            """
            B O R O B
            R R B [Marshmallow3] O
            O B O B O
            """,
            adjust: FewColours);

        // Brings the red from (2,0) down, so row 1 starts with three reds and the match cell (2,1)
        // touches the block at (3,1).
        headless.Swipe(2, 1, 2, 0);
        headless.RunUntilSettled();

        Assert.Equal("[Marshmallow2]", TextGrid.PieceToken(headless.Board.GetTile(3, 1)));
        Assert.Equal(1, headless.GameState.collectedSpecialBlocks[SpecialBlockType.Marshmallow3]);
        // The sum rules out a second count under Marshmallow2, the type the block has after the
        // hit.
        Assert.Equal(1, headless.GameState.collectedSpecialBlocks.Values.Sum());
        Assert.Contains("Marshmallow", headless.Sounds);
    }

    [Fact]
    public void A_block_in_the_inner_corner_of_an_L_is_hit_twice()
    {
        var headless = LayerAndBlockBoards.Draw(
            """
            O B O B O
            B O R O B
            O R Y R O
            B R [Marshmallow4] O B
            O R B O B
            """,
            adjust: FewColours);

        // Puts a red at (2,2). Row 2 then matches in columns 1 to 3 and column 1 matches in rows 2
        // to 4, and the block at (2,3) touches the first through (2,2) and the second through
        // (1,3).
        headless.Swipe(2, 1, 2, 2);
        // Right after the swap's matches, before the refilled cascade can reach the block as well.
        headless.Step(0.25);

        // Two hits take it from four layers to three to two, with one count for each type it
        // passed through.
        Assert.Equal("[Marshmallow2]", TextGrid.PieceToken(headless.Board.GetTile(2, 3)));
        Assert.Equal((1, 1), (headless.GameState.collectedSpecialBlocks[SpecialBlockType.Marshmallow4], headless.GameState.collectedSpecialBlocks[SpecialBlockType.Marshmallow3]));
    }

    [Fact]
    public void A_match_next_to_two_chocolates_destroys_both_and_stops_the_growth_of_that_turn()
    {
        var headless = LayerAndBlockBoards.Draw(
            """
            B O R O B
            R R B [Chocolate] O
            O [Chocolate] O B O
            """,
            adjust: FewColours);

        // The red row touches the chocolate at (3,1) through (2,1) and the one at (1,2) through
        // (1,1).
        headless.Swipe(2, 1, 2, 0);
        headless.RunUntilSettled();

        Assert.DoesNotContain(headless.Board.tiles, t => t is Game.Common.Chocolate);
        Assert.Equal(2, headless.GameState.collectedSpecialBlocks[SpecialBlockType.Chocolate]);
        Assert.Equal(2, headless.Sounds.Count(s => s == "Chocolate"));
        Assert.DoesNotContain("ChocolateExpand", headless.Sounds);
        Assert.True(headless.GameState.destroyedAllChocolates);
    }

    [Fact]
    public void Chocolate_removed_only_by_a_striped_line_does_not_stop_the_growth()
    {
        var headless = LayerAndBlockBoards.Draw(
            """
            O B O B O
            Rh R Y [Chocolate] O
            G O R B O
            B [Chocolate] B O B
            """,
            adjust: FewColours);

        // Completes three reds with the striped candy Rh, whose line runs along row 1 and reaches
        // the chocolate at (3,1). The one at (1,3) lies outside the line and can still grow.
        headless.Swipe(2, 2, 2, 1);
        headless.RunUntilSettled();

        Assert.Equal(1, headless.GameState.collectedSpecialBlocks[SpecialBlockType.Chocolate]);
        // A chocolate taken by a neighbouring match plays this sound, so its absence shows that
        // the line removed this one.
        Assert.DoesNotContain("Chocolate", headless.Sounds);
        Assert.Contains("ChocolateExpand", headless.Sounds);
        // Two drawn, one blown away and one grown make two again.
        Assert.Equal(2, headless.Board.tiles.Count(t => t is Game.Common.Chocolate));
    }

    [Fact]
    public void An_explosion_over_a_layered_block_takes_one_layer_and_a_one_layer_block_goes()
    {
        var headless = LayerAndBlockBoards.Draw(
            """
            O B O B O B
            Rh R Y [MultilayerBlock3] [MultilayerBlock] [Honeycomb4]
            G O R B O B
            """,
            adjust: FewColours);

        headless.Swipe(2, 2, 2, 1);
        headless.RunUntilSettled();

        // This block also touches the match cell (2,1), yet it loses one layer, not two.
        Assert.Equal("[MultilayerBlock2]", TextGrid.PieceToken(headless.Board.GetTile(3, 1)));
        Assert.Equal("[Honeycomb3]", TextGrid.PieceToken(headless.Board.GetTile(5, 1)));
        // After settling, the cell may hold whatever fell into it, so only the absence of a block
        // is checked.
        Assert.IsNotType<SpecialBlock>(headless.Board.GetTile(4, 1));
        Assert.Equal(
            (1, 1, 1),
            (headless.GameState.collectedSpecialBlocks[SpecialBlockType.MultilayerBlock3],
                headless.GameState.collectedSpecialBlocks[SpecialBlockType.MultilayerBlock],
                headless.GameState.collectedSpecialBlocks[SpecialBlockType.Honeycomb4]));
    }

    [Fact]
    public void The_unbreakable_block_stays_through_matches_next_to_it_and_explosions_over_it()
    {
        var headless = LayerAndBlockBoards.Draw(
            """
            O B O B O
            Rh R Y [Unbreakable] O
            G O R B O
            """,
            adjust: FewColours);

        // The block at (3,1) is next to the match cell (2,1) and also on the line of the striped
        // candy, so one swipe tries both kinds of hit.
        headless.Swipe(2, 2, 2, 1);
        headless.RunUntilSettled();

        Assert.Equal("[Unbreakable]", TextGrid.PieceToken(headless.Board.GetTile(3, 1)));
        Assert.Equal(0, headless.GameState.collectedSpecialBlocks.Values.Sum());
    }
}
