/*
 * Yields the named pictures of cell layers and wearing blocks, each tied to a delegate that calls
 * the painter for its material. All goes through the cell layers first and then the blocks, taking
 * marshmallows and multilayer blocks from two ordered arrays. Painters shared by several stages
 * receive a layer count or stage. LayerAndBlockSheet enumerates All as well and keeps the block
 * entries in the order they are yielded, so moving a block here also moves it on that sheet.
 */
using Pralinor.Desktop.Art;
using Pralinor.Desktop.Mechanics.Blocks;
using Pralinor.Desktop.Mechanics.Chocolate;
using Pralinor.Desktop.Mechanics.Honey;
using Pralinor.Desktop.Mechanics.Honeycomb;
using Pralinor.Desktop.Mechanics.Ice;
using Pralinor.Desktop.Mechanics.Marshmallow;
using Pralinor.Desktop.Mechanics.MultilayerBlock;
using Pralinor.Desktop.Mechanics.PoisonedIce;
using Pralinor.Desktop.Mechanics.RainbowTile;
using Pralinor.Desktop.Mechanics.Syrup;
using Pralinor.Game.Common;

namespace Pralinor.Desktop.Mechanics.ElementLayers;

/// <summary>The pictures of the cell layers and of the blocks worn down by hits, under the game's picture names.</summary>
public static class LayerAndBlockPictures
{
    /// <summary>
    /// The position sets the layer count, index + 1, so the order must run from the thinnest block
    /// to the thickest: MultilayerBlock3 at index 2 is painted with 3 layers.
    /// </summary>
    private static readonly SpecialBlockType[] multilayerBlocks =
    [
        SpecialBlockType.MultilayerBlock, SpecialBlockType.MultilayerBlock2, SpecialBlockType.MultilayerBlock3,
        SpecialBlockType.MultilayerBlock4, SpecialBlockType.MultilayerBlock5, SpecialBlockType.MultilayerBlock6,
        SpecialBlockType.MultilayerBlock7, SpecialBlockType.MultilayerBlock8,
    ];

    /// <summary>
    /// Ordered by layers in the same way, from Marshmallow with 1 to Marshmallow4 with 4.
    /// </summary>
    private static readonly SpecialBlockType[] marshmallows =
    [
        SpecialBlockType.Marshmallow, SpecialBlockType.Marshmallow2, SpecialBlockType.Marshmallow3, SpecialBlockType.Marshmallow4,
    ];

    public static IEnumerable<PictureEntry> All()
    {
        // Both ice stages share one painter and the Clear look, and differ only in the layer
        // count.
        yield return new(PictureNames.Element(ElementType.Ice), c => IcePainter.Paint(c, IcePainter.Clear, layers: 1));
        yield return new(PictureNames.Element(ElementType.Ice2), c => IcePainter.Paint(c, IcePainter.Clear, layers: 2));
        yield return new(PictureNames.Element(ElementType.PoisonedIce), PoisonedIcePainter.Paint);
        yield return new(PictureNames.Element(ElementType.Honey), HoneyPainter.Paint);
        yield return new(PictureNames.Element(ElementType.Syrup1), c => SyrupPainter.Paint(c, layers: 1));
        yield return new(PictureNames.Element(ElementType.Syrup2), c => SyrupPainter.Paint(c, layers: 2));
        yield return new(PictureNames.Element(ElementType.RainbowTile1), c => RainbowTilePainter.Paint(c, stage: 1));
        yield return new(PictureNames.Element(ElementType.RainbowTile2), c => RainbowTilePainter.Paint(c, stage: 2));
        yield return new(PictureNames.Block(SpecialBlockType.Chocolate), ChocolatePainter.Paint);
        for (var i = 0; i < marshmallows.Length; i++)
        {
            // A copy made for each pass, because the delegate runs later; capturing i would let
            // every marshmallow see the loop's final value.
            var layers = i + 1;
            yield return new(PictureNames.Block(marshmallows[i]), c => MarshmallowPainter.Paint(c, layers));
        }

        // The number in the type's name is not the number passed on: Honeycomb4 passes 3, while
        // Honeycomb2 and Honeycomb2Alt both pass 1 and are told apart by their stage, Filled or
        // Dry.
        yield return new(PictureNames.Block(SpecialBlockType.Honeycomb4), c => HoneycombPainter.Paint(c, HoneycombStage.Sealed, 3));
        yield return new(PictureNames.Block(SpecialBlockType.Honeycomb3), c => HoneycombPainter.Paint(c, HoneycombStage.Cracked, 2));
        yield return new(PictureNames.Block(SpecialBlockType.Honeycomb2), c => HoneycombPainter.Paint(c, HoneycombStage.Filled, 1));
        yield return new(PictureNames.Block(SpecialBlockType.Honeycomb2Alt), c => HoneycombPainter.Paint(c, HoneycombStage.Dry, 1));
        yield return new(PictureNames.Block(SpecialBlockType.Honeycomb), HoneycombPainter.PaintFilled);
        for (var i = 0; i < multilayerBlocks.Length; i++)
        {
            // Copied for the same reason as in the marshmallow loop; the name beside it can use i
            // directly, since it is worked out when the entry is yielded.
            var layers = i + 1;
            yield return new(PictureNames.Block(multilayerBlocks[i]), c => MultilayerBlockPainter.Paint(c, layers));
        }

        yield return new(PictureNames.Block(SpecialBlockType.Unbreakable), UnbreakablePainter.Paint);
    }
}
