using Pralinor.Game.Common;

namespace Assets.Sugarloom3Kit.Common.Mechanics;

/// <summary>Owns a cell layer ("element"); <c>idx</c> is the cell index x + y × width.</summary>
public interface IElementGameMechanic
{
    /// <summary>A piece in the cell was destroyed: lower or remove the layer, counting and scoring what was cleared.</summary>
    void DestroyElement(int idx, GameBoard gameBoard);

    /// <summary>
    /// Called once per claimed cell while the level is built, in row-major order after all pieces exist.
    /// Must append exactly one entry (the element object, or null) to <see cref="GameBoard.tileElements"/>.
    /// </summary>
    void CreateElement(GameBoard gameBoard, LevelTile levelTile, int idx);
}
