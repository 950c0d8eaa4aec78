using Assets.Sugarloom3Kit.Common.Mechanics;

namespace Pralinor.Game.Common;

public sealed partial class GameBoard
{
#pragma warning disable IDE1006 // given names of the game
    /// <summary>True when a mechanic whose layers freeze pieces claims the stored cell: its piece cannot be moved or hinted.</summary>
    public bool isIce(LevelTile? levelTile) =>
        levelTile is not null && GameMechanics.Any(mechanic => mechanic.IsIce && mechanic.IsCurrentMechanic(levelTile));

    /// <summary>True when a mechanic whose pieces shield the layer under them claims the piece.</summary>
    public bool isObstacle(Tile? tile) =>
        tile is not null && GameMechanics.Any(mechanic => mechanic.IsObstacle && mechanic.IsCurrentMechanic(tile));

    /// <summary>
    /// True when some mechanic takes over the exploded piece instead of the board removing it. Only blocks are
    /// asked about; any other piece is asked as none.
    /// </summary>
    public bool isComplexObstacle(Tile? tile)
    {
        var block = tile as SpecialBlock;
        return GameMechanics.Any(mechanic => mechanic.IsComplexObstacle(block));
    }
#pragma warning restore IDE1006

    /// <summary>True when a multi-cell mechanic says the piece belongs to a piece larger than one cell.</summary>
    public bool IsMoreThanOneSizeTile(Tile tile) =>
        GameMechanics.Any(mechanic => mechanic is IMoreThanOneTileSizeGameMechanic multiCell && multiCell.IsMoreThanOneTileSize(tile));

    /// <summary>True when a multi-cell mechanic says the stored cell belongs to a piece larger than one cell.</summary>
    public bool Is4x4LevelTile(LevelTile levelTile) =>
        GameMechanics.Any(mechanic => mechanic is IMoreThanOneTileSizeGameMechanic multiCell && multiCell.IsMoreThanOneTileSize(levelTile));
}
