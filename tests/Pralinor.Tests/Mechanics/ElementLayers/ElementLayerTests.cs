/*
 * Draws small boards from text, where a token such as R@Ice2 puts a layer in the cell of a piece,
 * and hits those layers directly instead of playing turns. A hit goes through DestroyElement,
 * which is expected to change three things together: the level's element type, the layer object in
 * tileElements, and the score and collected counters. The later tests use fixed pictures for
 * repeated hits, hits on a foreign layer, drawing order and freezing. Each test loads its own
 * board, so no state passes between them.
 */
using Assets.Sugarloom3Kit.Common.Mechanics;
using Pralinor.Game.Common;

namespace Pralinor.Tests.Mechanics.ElementLayers;

public class ElementLayerTests
{
    // Before, after, effect, sound, drawing order of the object created with the level, of the one left after a hit.
    public static TheoryData<ElementType, ElementType, string, string, int, int?> Layers() => new()
    {
        { ElementType.Ice2, ElementType.Ice, EffectNames.IceExplosion, "Ice", 1, 1 },
        { ElementType.Ice, ElementType.None, EffectNames.IceExplosion, "Ice", 1, null },
        { ElementType.PoisonedIce, ElementType.None, EffectNames.PoisonedIceExplosion, "Ice", 1, null },
        { ElementType.Honey, ElementType.None, EffectNames.HoneyExplosion, "Honey", 0, null },
        { ElementType.Syrup2, ElementType.Syrup1, EffectNames.SyrupExplosion, "Syrup", -2, -1 },
        { ElementType.Syrup1, ElementType.None, EffectNames.SyrupExplosion, "Syrup", -2, null },
        { ElementType.RainbowTile2, ElementType.RainbowTile1, EffectNames.RainbowTileExplosion, "Syrup", -2, -1 },
        { ElementType.RainbowTile1, ElementType.None, EffectNames.RainbowTileExplosion, "Syrup", -2, null },
    };

    [Theory]
    [MemberData(nameof(Layers))]
    public void A_hit_removes_exactly_one_layer_and_counts_scores_and_shows_the_layer_that_went(
        ElementType before, ElementType after, string effect, string sound, int createdOrder, int? leftOrder)
    {
        // The layer lies under or over the P at (1, 1), with plain neighbours, and the enum name
        // itself serves as the layer's token.
        var headless = LayerAndBlockBoards.Draw("R G B\nY P@" + before + " O");
        var board = headless.Board;
        var created = board.tileElements[board.Index(1, 1)]!;
        Assert.Equal((before, createdOrder, PictureNames.Element(before)), (created.type, created.view.SortingOrder, created.view.PictureName));
        Assert.Equal(board.tilePositions[board.Index(1, 1)], created.view.Position);
        var scoreBefore = board.gameState.score;

        // The mechanic is looked up by the level tile instead of being named, so a layer claimed
        // by the wrong mechanic fails here too.
        board.GameMechanics.FirstClaimant<IElementGameMechanic>(board.GetLevelTile(1, 1))!.DestroyElement(board.Index(1, 1), board);

        Assert.Equal(after, board.ElementAt(1, 1));
        // The object of the hit layer is back in its pool even when a layer remains, so what is
        // left has to be read from tileElements again and not from created.
        Assert.True(created.IsInPool);
        var left = board.tileElements[board.Index(1, 1)];
        // With no layer left the slot is null, and so is the order read from it. Syrup2 goes from
        // -2 to -1 here, while Ice2 stays at 1.
        Assert.Equal(leftOrder, left?.view.SortingOrder);
        Assert.Equal(after == ElementType.None ? null : after, left?.type);
        Assert.Equal(1, board.gameState.collectedElements[before]);
        // The sum over all types shows that the layer left behind was not counted along with the
        // one that went.
        Assert.Equal(1, board.gameState.collectedElements.Values.Sum());
        // The expected gain contains the enum number of the layer hit, so paying for the layer
        // underneath instead would give a different total.
        Assert.Equal(scoreBefore + 100 + (int)before, board.gameState.score);
        Assert.Equal(1, board.Showing(effect));
        Assert.Equal([sound], headless.Sounds);
        Assert.Equal("P", TextGrid.PieceToken(board.GetTile(1, 1)));
    }

    [Fact]
    public void Double_ice_hit_twice_counts_Ice2_then_Ice_and_empties_the_cell()
    {
        var board = LayerAndBlockBoards.Draw("R@Ice2 G").Board;
        var ice = board.Mechanic<IceGameMechanic>();

        ice.DestroyElement(0, board);
        ice.DestroyElement(0, board);
        // The third hit meets a bare cell and must change nothing; the counters below would
        // otherwise exceed one each.
        ice.DestroyElement(0, board);

        Assert.Equal(ElementType.None, board.ElementAt(0, 0));
        Assert.Null(board.tileElements[0]);
        Assert.Equal((1, 1), (board.gameState.collectedElements[ElementType.Ice2], board.gameState.collectedElements[ElementType.Ice]));
    }

    [Fact]
    public void The_syrup_left_after_a_hit_lies_in_its_cell_even_under_a_piece_still_falling_and_other_layers_stay()
    {
        var board = LayerAndBlockBoards.Draw("R@Syrup2 G@Honey").Board;
        var piece = board.GetTile(0, 0)!;
        // The piece is lifted half a unit off its cell, so a new layer that took its position from
        // the piece instead of the cell would be caught.
        piece.view.Position += new System.Numerics.Vector3(0f, 0.5f, 0f);

        board.Mechanic<SyrupGameMechanic>().DestroyElement(0, board);
        // Cell 1 holds honey, which the syrup mechanic must leave alone although it is called for
        // that cell directly.
        board.Mechanic<SyrupGameMechanic>().DestroyElement(1, board);

        Assert.Equal(board.tilePositions[0], board.tileElements[0]!.view.Position);
        Assert.Equal(ElementType.Honey, board.ElementAt(1, 0));
        Assert.Equal(0, board.gameState.collectedElements[ElementType.Honey]);
    }

    [Fact]
    public void Layers_under_the_piece_are_drawn_above_the_cell_background_and_ice_above_the_piece()
    {
        var board = LayerAndBlockBoards.Draw("R@Syrup2 G@RainbowTile1 B@Honey Y@Ice P@PoisonedIce").Board;
        var background = board.tilePool.darkBackgroundPool.Taken.Concat(board.tilePool.lightBackgroundPool.Taken).First().view.SortingOrder;
        var piece = board.GetTile(0, 0)!.view.SortingOrder;
        int Order(int x) => board.tileElements[x]!.view.SortingOrder;

        Assert.True(background < Order(0) && Order(0) < piece, "syrup must lie between the cell and its piece");
        Assert.True(background < Order(1) && Order(1) < piece, "rainbow tiles must lie between the cell and its piece");
        // Honey shares the order of its piece, 0 in the table above, so syrup and rainbow tiles at
        // -2 lie below it and ice at 1 lies above.
        Assert.Equal(piece, Order(2));
        Assert.True(Order(3) > piece && Order(4) > piece, "ice lies over its piece");
    }

    [Fact]
    public void Ice_and_poisoned_ice_freeze_their_piece_and_the_other_layers_do_not()
    {
        var board = LayerAndBlockBoards.Draw("R@Ice G@Ice2 B@PoisonedIce Y@Honey P@Syrup2 O@RainbowTile1").Board;

        var frozen = Enumerable.Range(0, 6).Select(x => board.isIce(board.GetLevelTile(x, 0))).ToArray();

        Assert.Equal([true, true, true, false, false, false], frozen);
    }
}
