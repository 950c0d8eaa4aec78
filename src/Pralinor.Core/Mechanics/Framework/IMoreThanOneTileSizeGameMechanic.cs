using Pralinor.Game.Common;

namespace Assets.Sugarloom3Kit.Common.Mechanics;

/// <summary>Its blocks cover more than one cell.</summary>
public interface IMoreThanOneTileSizeGameMechanic
{
    bool IsMoreThanOneTileSize(Tile tile);

    bool IsMoreThanOneTileSize(LevelTile tile);
}
