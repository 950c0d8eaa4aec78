using Pralinor.Game.Common;

namespace Assets.Sugarloom3Kit.Common.Mechanics;

/// <summary>Marshmallow of one to four layers: every hit takes one layer, the last one takes the block.</summary>
public sealed class MarshmallowGameMechanic : BlockMechanic
{
    public override bool IsObstacle => true;

    /// <summary>Marshmallow4 → Marshmallow3 → Marshmallow2 → Marshmallow → removed; plays "Marshmallow".</summary>
    public override void DestroyBlock(Tile tile, int blockIdx, GameBoard gameBoard, Tile? explodedTile)
    {
        if (tile is not SpecialBlock block || !Claims(block.type))
        {
            return;
        }

        BlockSteps.Downgrade(gameBoard, block, blockIdx, NextLayer(block.type));
        gameBoard.PlaySound("Marshmallow");
    }

    /// <summary>The marshmallow a hit leaves of a block of <paramref name="type"/>; null when the block goes.</summary>
    public static SpecialBlockType? NextLayer(SpecialBlockType type) => type switch
    {
        SpecialBlockType.Marshmallow4 => SpecialBlockType.Marshmallow3,
        SpecialBlockType.Marshmallow3 => SpecialBlockType.Marshmallow2,
        SpecialBlockType.Marshmallow2 => SpecialBlockType.Marshmallow,
        _ => null,
    };

    protected override bool Claims(SpecialBlockType type) => GoalFamilies.IsMarshmallow(type);

    protected override bool IsLayered(SpecialBlockType type) => type != SpecialBlockType.Marshmallow;
}
