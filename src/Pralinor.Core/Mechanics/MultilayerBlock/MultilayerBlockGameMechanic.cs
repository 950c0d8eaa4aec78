using Pralinor.Game.Common;

namespace Assets.Sugarloom3Kit.Common.Mechanics;

/// <summary>A block of one to eight layers: every hit takes one layer, the last one takes the block.</summary>
public sealed class MultilayerBlockGameMechanic : BlockMechanic
{
    public override bool IsObstacle => true;

    /// <summary>A layered block becomes the next lower one, a one-layer block goes; plays "Marshmallow".</summary>
    public override void DestroyBlock(Tile tile, int blockIdx, GameBoard gameBoard, Tile? explodedTile)
    {
        if (tile is not SpecialBlock block || !Claims(block.type))
        {
            return;
        }

        SpecialBlockType? next = block.type == SpecialBlockType.MultilayerBlock ? null : GetNextMultilayerBlockType(block.type);
        BlockSteps.Downgrade(gameBoard, block, blockIdx, next);
        gameBoard.PlaySound("Marshmallow");
    }

    /// <summary>
    /// The block one layer lower: MultilayerBlock8 → MultilayerBlock7 → … → MultilayerBlock2 → MultilayerBlock.
    /// Any other value yields MultilayerBlock.
    /// </summary>
    public static SpecialBlockType GetNextMultilayerBlockType(SpecialBlockType type) => type switch
    {
        SpecialBlockType.MultilayerBlock8 => SpecialBlockType.MultilayerBlock7,
        SpecialBlockType.MultilayerBlock7 => SpecialBlockType.MultilayerBlock6,
        SpecialBlockType.MultilayerBlock6 => SpecialBlockType.MultilayerBlock5,
        SpecialBlockType.MultilayerBlock5 => SpecialBlockType.MultilayerBlock4,
        SpecialBlockType.MultilayerBlock4 => SpecialBlockType.MultilayerBlock3,
        SpecialBlockType.MultilayerBlock3 => SpecialBlockType.MultilayerBlock2,
        _ => SpecialBlockType.MultilayerBlock,
    };

    /// <summary>True for the blocks of two to eight layers (values 53–58 and 63), which a hit only wears down.</summary>
    public static bool IsMultilayerBlockComplexType(SpecialBlockType type) =>
        type is >= SpecialBlockType.MultilayerBlock2 and <= SpecialBlockType.MultilayerBlock7 or SpecialBlockType.MultilayerBlock8;

    protected override bool Claims(SpecialBlockType type) => GoalFamilies.IsMultilayerBlock(type);

    protected override bool IsLayered(SpecialBlockType type) => IsMultilayerBlockComplexType(type);
}
