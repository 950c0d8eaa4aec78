namespace Pralinor.Game.Common;

/// <summary>
/// Which stored kinds count towards a goal of a given kind. Families only widen target counting (and the
/// board's matching of placed collectables against its spawn list); completion looks at the goal's own kind.
/// </summary>
public static class GoalFamilies
{
    public static bool ElementCountsFor(ElementType target, ElementType stored) =>
        target == ElementType.Syrup1 ? stored is ElementType.Syrup1 or ElementType.Syrup2 : stored == target;

    public static bool IsHoneycomb(SpecialBlockType type) => type is SpecialBlockType.Honeycomb4
        or SpecialBlockType.Honeycomb3 or SpecialBlockType.Honeycomb2 or SpecialBlockType.Honeycomb
        or SpecialBlockType.Honeycomb2Alt;

    public static bool IsMarshmallow(SpecialBlockType type) => type is SpecialBlockType.Marshmallow
        or SpecialBlockType.Marshmallow2 or SpecialBlockType.Marshmallow3 or SpecialBlockType.Marshmallow4;

    public static bool IsMultilayerBlock(SpecialBlockType type) =>
        type is >= SpecialBlockType.MultilayerBlock and <= SpecialBlockType.MultilayerBlock7
            or SpecialBlockType.MultilayerBlock8;

    /// <summary>One-colour colour boxes, both layers (values 34 to 45).</summary>
    public static bool IsOneColorBox(SpecialBlockType type) =>
        type is >= SpecialBlockType.ColorBoxRed and <= SpecialBlockType.ColorBoxOrange2;

    public static bool BlockCountsFor(SpecialBlockType target, SpecialBlockType stored)
    {
        if (target == SpecialBlockType.Marshmallow)
        {
            return IsMarshmallow(stored);
        }

        if (target is SpecialBlockType.WaterLily or SpecialBlockType.WaterLilyActive)
        {
            return stored is SpecialBlockType.WaterLily or SpecialBlockType.WaterLilyActive;
        }

        if (IsHoneycomb(target))
        {
            return IsHoneycomb(stored);
        }

        if (target == SpecialBlockType.ColorBoxAllColors)
        {
            return IsOneColorBox(stored);
        }

        if (IsOneColorBox(target))
        {
            // Each colour's two layers sit side by side: the base layer has the even offset from ColorBoxRed.
            return IsOneColorBox(stored) && ColorBoxPair(stored) == ColorBoxPair(target);
        }

        if (target == SpecialBlockType.MultilayerBlock)
        {
            return IsMultilayerBlock(stored);
        }

        return stored == target;
    }

    public static bool CollectableCountsFor(CollectableType target, CollectableType stored)
    {
        if (IsMultilayerCollectable(target))
        {
            return IsMultilayerCollectable(stored);
        }

        if (IsMultilayerCollectableWithDrop(target))
        {
            return IsMultilayerCollectableWithDrop(stored);
        }

        return stored == target;
    }

    private static bool IsMultilayerCollectable(CollectableType type) =>
        type is >= CollectableType.MultilayerCollectableLayer1 and <= CollectableType.MultilayerCollectableLayer3;

    private static bool IsMultilayerCollectableWithDrop(CollectableType type) =>
        type is >= CollectableType.MultilayerCollectableWithDropLayer1 and <= CollectableType.MultilayerCollectableWithDropLayer3;

    private static int ColorBoxPair(SpecialBlockType type) => (type - SpecialBlockType.ColorBoxRed) / 2;
}
