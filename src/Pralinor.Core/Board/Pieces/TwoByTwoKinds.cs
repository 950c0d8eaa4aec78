namespace Pralinor.Game.Common;

/// <summary>The block types that cover a 2×2 square, and how many hits fill each of them.</summary>
public static class TwoByTwoKinds
{
    /// <summary>Every 2×2 type built from four <see cref="Linker4x4"/> cells and a <see cref="BigBomb"/> parent.</summary>
    public static readonly IReadOnlyList<SpecialBlockType> All =
    [
        SpecialBlockType.BigBombBox, SpecialBlockType.SyrupGenerator, SpecialBlockType.NMCollectableGenerator,
        SpecialBlockType.LampGenerator,
    ];

    public static bool IsTwoByTwo(SpecialBlockType type) => type is SpecialBlockType.BigBombBox
        or SpecialBlockType.SyrupGenerator or SpecialBlockType.NMCollectableGenerator or SpecialBlockType.LampGenerator;

    /// <summary>
    /// The charge points of a block of the type: the turns in which it must be hit before it fires. The box that
    /// clears the whole board takes the most; the syrup generator, whose syrup the level then asks for, the fewest.
    /// </summary>
    public static int ActivationPointCount(SpecialBlockType type) => type switch
    {
        SpecialBlockType.BigBombBox => 4,
        SpecialBlockType.SyrupGenerator => 2,
        SpecialBlockType.NMCollectableGenerator or SpecialBlockType.LampGenerator => 3,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Not a 2×2 block type."),
    };
}
