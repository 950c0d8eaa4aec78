using Pralinor.Game.Common;

namespace Assets.Sugarloom3Kit.Common.Mechanics;

/// <summary>Decides what a hit does to one of its blocks (layers, counting, removal).</summary>
public interface ISpecialBlockGameMechanic
{
    /// <summary>
    /// <paramref name="blockIdx"/> is the block's cell index; <paramref name="explodedTile"/> is the piece whose
    /// destruction caused the hit, or null when the block itself was the target.
    /// </summary>
    void DestroyBlock(Tile tile, int blockIdx, GameBoard gameBoard, Tile? explodedTile);
}
