/*
 * Plays swipes on hand-drawn boards and checks the layers under the pieces: ice, honey, syrup and
 * poisoned ice. A layer belongs to its cell and stays there while pieces fall and refill above it,
 * so the tests look it up by position after RunUntilSettled. Matches wear down the layers under
 * the matched pieces, while a striped candy reaches along its whole row. Poisoned ice also acts at
 * the turn end, where it spreads unless some of it was broken in that turn.
 */
using Pralinor.Game.Common;

namespace Pralinor.Tests.Mechanics.Turns;

/// <summary>Cell layers in real turns: swaps, matches, explosions, refills and the turn end.</summary>
public class LayerTurnTests
{
    [Fact]
    public void A_match_over_double_ice_leaves_single_ice_under_the_refilled_piece()
    {
        var headless = LayerAndBlockBoards.Draw(
            """
            B R Y R@Ice2 P
            G O R B Y
            Y P G O B
            """);

        // Row 0 becomes B R R R P, so the piece on the ice at (3,0) is part of the match without
        // being moved itself.
        headless.Swipe(2, 1, 2, 0);
        headless.RunUntilSettled();

        Assert.Equal(ElementType.Ice, headless.Board.ElementAt(3, 0));
        // The count goes to Ice2, the layer that was hit, and not to the Ice that remains.
        Assert.Equal((1, 0), (headless.GameState.collectedElements[ElementType.Ice2], headless.GameState.collectedElements[ElementType.Ice]));
        Assert.Contains("Ice", headless.Sounds);
        Assert.Contains(EffectNames.IceExplosion, headless.Effects);
        // An exact score, so it also fails if the refills happen to make a further match.
        Assert.Equal(3 * 10 + 105, headless.GameState.score);
    }

    [Fact]
    public void A_candy_on_ice_cannot_be_dragged_nor_swapped_into()
    {
        var headless = LayerAndBlockBoards.Draw(
            """
            B G R@Ice G P
            R R B Y P
            Y P Y O G
            """);

        // Without the ice this swap would line up three reds in row 1, so it is refused because of
        // the layer and not for lack of a match. The second swipe tries the same pair from the
        // other side.
        headless.Swipe(2, 0, 2, 1);
        headless.RunUntilSettled();
        headless.Swipe(2, 1, 2, 0);
        headless.RunUntilSettled();

        // The limit shows that neither swipe cost a move.
        Assert.Equal(20, headless.CurrentLimit);
        Assert.Equal(ElementType.Ice, headless.Board.ElementAt(2, 0));
        Assert.Equal("R", TextGrid.PieceToken(headless.Board.GetTile(2, 0)));
    }

    [Fact]
    public void A_striped_line_over_poisoned_ice_clears_the_layers_keeps_the_pieces_and_stops_the_spreading()
    {
        var headless = LayerAndBlockBoards.Draw(
            """
            P Y G Y G
            Rh R Y B@PoisonedIce O@PoisonedIce
            G O R P Y@PoisonedIce
            B Y G B R
            """,
            adjust: level => level.availableColors = [CandyColor.Green, CandyColor.Purple, CandyColor.Yellow]);

        // The red moving up completes the match with Rh, whose line crosses the two iced cells at
        // (3,1) and (4,1). The ice at (4,2) is outside it and has neighbours it could infect, so
        // an unchanged count means that spreading was held back.
        headless.Swipe(2, 2, 2, 1);
        headless.RunUntilSettled();

        Assert.Equal(
            [ElementType.None, ElementType.None, ElementType.PoisonedIce],
            new[] { headless.Board.ElementAt(3, 1), headless.Board.ElementAt(4, 1), headless.Board.ElementAt(4, 2) });
        // Refills can only be green, purple or yellow, so a blue and an orange here must be the
        // pieces that were drawn.
        Assert.Equal(("B", "O"), (TextGrid.PieceToken(headless.Board.GetTile(3, 1)), TextGrid.PieceToken(headless.Board.GetTile(4, 1))));
        Assert.Equal(2, headless.GameState.collectedElements[ElementType.PoisonedIce]);
        Assert.DoesNotContain("ChocolateExpand", headless.Sounds);
    }

    [Fact]
    public void A_turn_without_poisoned_ice_destroyed_ends_with_one_more_poisoned_cell()
    {
        var headless = LayerAndBlockBoards.Draw(
            """
            B G R G P
            R R B Y P
            Y P Y O@PoisonedIce G
            """);

        // Matches the reds in row 1. The poisoned ice at (3,2) is not under any of them and is
        // left unbroken.
        headless.Swipe(2, 0, 2, 1);
        headless.RunUntilSettled();

        Assert.Equal(2, headless.Board.level.tiles.Count(t => t!.elementType == ElementType.PoisonedIce));
        Assert.Contains("ChocolateExpand", headless.Sounds);
        Assert.Contains(EffectNames.PoisonedIceSpawn, headless.Effects);
    }

    [Fact]
    public void Honey_and_syrup_go_one_layer_per_match_of_the_piece_on_them()
    {
        var headless = LayerAndBlockBoards.Draw(
            """
            B G R G P
            R@Syrup2 R@Syrup2 B@Honey Y P
            Y P Y O G
            """);

        // The candy on honey can be swapped away, unlike one on ice, and the red that takes its
        // place is matched on that layer.
        headless.Swipe(2, 1, 2, 0);
        headless.RunUntilSettled();

        Assert.Equal(
            [ElementType.Syrup1, ElementType.Syrup1, ElementType.None],
            new[] { headless.Board.ElementAt(0, 1), headless.Board.ElementAt(1, 1), headless.Board.ElementAt(2, 1) });
        // Two syrup cells lose a layer each, and the single layer of honey is gone.
        Assert.Equal((1, 2), (headless.GameState.collectedElements[ElementType.Honey], headless.GameState.collectedElements[ElementType.Syrup2]));
    }

    [Fact]
    public void A_striped_line_over_ice_under_a_marshmallow_keeps_the_ice_and_over_ice_under_a_candy_breaks_it()
    {
        var headless = LayerAndBlockBoards.Draw(
            """
            P O B Y G
            Rh R Y [Marshmallow]@Ice O@Ice
            G O R P Y
            """);

        // The line hits the marshmallow at (3,1) and the candy at (4,1), both with ice below.
        headless.Swipe(2, 2, 2, 1);
        headless.RunUntilSettled();

        // The marshmallow takes the hit and shields the ice under it, which is why just one ice is
        // counted below.
        Assert.Equal(ElementType.Ice, headless.Board.ElementAt(3, 1));
        Assert.Equal(ElementType.None, headless.Board.ElementAt(4, 1));
        Assert.Equal(1, headless.GameState.collectedSpecialBlocks[SpecialBlockType.Marshmallow]);
Assert.Equal(1, headless.GameState.collectedElements[ElementType.Ice]);
        Assert.IsNotType<SpecialBlock>(headless.Board.GetTile(3, 1));
    }

    [Fact]
    public void A_layer_in_a_cell_without_a_piece_is_not_hit_by_an_explosion_across_it()
    {
        var headless = LayerAndBlockBoards.Draw(
            """
            P Y G Y G
            Rh R Y .@Honey O
            G O R P Y
            """);

        // The line along row 1 passes the empty cell at (3,1), where no piece is present to pass
        // the hit on to the honey.
        headless.Swipe(2, 2, 2, 1);
        headless.RunUntilSettled();

        Assert.Equal(ElementType.Honey, headless.Board.ElementAt(3, 1));
        Assert.Equal(0, headless.GameState.collectedElements[ElementType.Honey]);
    }
}
