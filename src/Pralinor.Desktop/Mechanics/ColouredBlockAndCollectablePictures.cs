/*
 * Pairs each picture name with the painter that draws it. All yields the entries one at a time as
 * the caller enumerates, and each carries a callback that paints only when it is given a canvas.
 * Names come from the same PictureNames helpers the board sheet uses for its lookups, so a kind
 * added on one side needs its match on the other.
 */
using Pralinor.Desktop.Art;
using Pralinor.Game.Common;

namespace Pralinor.Desktop.Mechanics;

/// <summary>
/// The pictures of the colour boxes, collection boxes, linked obstacles, water lilies and collectables, under the
/// game's picture names.
/// </summary>
public static class ColouredBlockAndCollectablePictures
{
    public static IEnumerable<PictureEntry> All()
    {
        // A foreach variable is new on each pass, so the callbacks can capture style directly,
        // unlike the counters of the for loops below.
        foreach (var style in CandyStyle.All)
        {
            var (oneLayer, twoLayers) = ColorBoxTypes(style.Color);
            yield return new(PictureNames.Block(oneLayer), c => ColorBoxPainter.Paint(c, style, 1));
            yield return new(PictureNames.Block(twoLayers), c => ColorBoxPainter.Paint(c, style, 2));
            var collection = Assets.Sugarloom3Kit.Common.Mechanics.ColorUnbreakableBoxGameMechanic.GetUnbreakable4x4TypeByColor(style.Color);
            yield return new(PictureNames.Block(collection), c => CollectionBoxPainter.Cell(c, style));
            yield return new(PictureNames.UnbreakableCollectionOverlay(collection), c => CollectionBoxPainter.Overlay(c, style));
        }

        yield return new(PictureNames.Block(SpecialBlockType.ColorBoxAllColors), ColorBoxPainter.AllColors);
        // Counts through the flag values as numbers, from no sides to all four. This reaches every
        // combination as long as the four sides are the lowest four bits: 16 values with two
        // pictures each.
        for (var sides = LinkSides.None; sides <= (LinkSides.Up | LinkSides.Right | LinkSides.Down | LinkSides.Left); sides++)
        {
            // A for loop has a single variable shared by all its callbacks; without this copy, one
            // that runs after the loop has moved on would paint the wrong sides.
            var linked = sides;
            yield return new(PictureNames.LinkedBlock(SpecialBlockType.ConnectedObs, linked), c => LinkedObstaclePainter.Paint(c, active: false, linked));
            yield return new(PictureNames.LinkedBlock(SpecialBlockType.ConnectedObsActive, linked), c => LinkedObstaclePainter.Paint(c, active: true, linked));
        }

        yield return new(PictureNames.Block(SpecialBlockType.WaterLily), c => WaterLilyPainters.Block(c, open: false));
        yield return new(PictureNames.Block(SpecialBlockType.WaterLilyActive), c => WaterLilyPainters.Block(c, open: true));
        yield return new(PictureNames.Collectable(CollectableType.MovableWaterlilly), c => WaterLilyPainters.Movable(c, open: false));
        yield return new(PictureNames.Collectable(CollectableType.MovableWaterlillyActive), c => WaterLilyPainters.Movable(c, open: true));
        yield return new(EffectNames.CollectableWaterLily, WaterLilyPainters.Collected);
        yield return new(PictureNames.Collectable(CollectableType.Cherry), FruitPainters.Cherry);
        yield return new(PictureNames.Collectable(CollectableType.Watermelon), FruitPainters.Watermelon);
        yield return new(PictureNames.Collectable(CollectableType.Ball), FruitPainters.Ball);
        for (var layers = 1; layers <= 3; layers++)
        {
            var count = layers;
            // The type is found by adding to the one-layer member, so 3 layers gives Layer1 + 2,
            // which is Layer3 only while each family's members are consecutive and ascending in
            // the enum.
            yield return new(PictureNames.Collectable(CollectableType.MultilayerCollectableLayer1 + (layers - 1)), c => LayeredCollectablePainters.Shells(c, count));
            yield return new(PictureNames.Collectable(CollectableType.MultilayerCollectableWithDropLayer1 + (layers - 1)), c => LayeredCollectablePainters.Clouds(c, count));
            yield return new(PictureNames.Collectable(CollectableType.NewMultilayerCollectableLayer1 + (layers - 1)), c => LayeredCollectablePainters.Macarons(c, count));
        }
    }

    /// <summary>
    /// Orange is the fallback arm, so a colour without an arm of its own would get the orange box's
    /// names instead of an error.
    /// </summary>
    private static (SpecialBlockType oneLayer, SpecialBlockType twoLayers) ColorBoxTypes(CandyColor color) => color switch
    {
        CandyColor.Red => (SpecialBlockType.ColorBoxRed, SpecialBlockType.ColorBoxRed2),
        CandyColor.Blue => (SpecialBlockType.ColorBoxBlue, SpecialBlockType.ColorBoxBlue2),
        CandyColor.Green => (SpecialBlockType.ColorBoxGreen, SpecialBlockType.ColorBoxGreen2),
        CandyColor.Yellow => (SpecialBlockType.ColorBoxYellow, SpecialBlockType.ColorBoxYellow2),
        CandyColor.Purple => (SpecialBlockType.ColorBoxPurple, SpecialBlockType.ColorBoxPurple2),
        _ => (SpecialBlockType.ColorBoxOrange, SpecialBlockType.ColorBoxOrange2),
    };
}
