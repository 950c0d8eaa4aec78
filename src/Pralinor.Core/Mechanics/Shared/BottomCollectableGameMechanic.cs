using Pralinor.Game.Common;

namespace Assets.Sugarloom3Kit.Common.Mechanics;

/// <summary>
/// A collectable carried down to the bottom of the board (cherries, watermelons). Hits never reach it: the board
/// leaves it alone in explosions and collects it when it is the lowest piece of its column.
/// </summary>
public abstract class BottomCollectableGameMechanic : IGameMechanic, ICollectableGameMechanic
{
    private readonly CollectableType type;

    protected BottomCollectableGameMechanic(CollectableType type) => this.type = type;

    public bool IsIce => false;

    public bool IsObstacle => false;

#pragma warning disable IDE1006 // a given name of the game
    public bool isCollectableByBottom => true;
#pragma warning restore IDE1006

    public bool IsComplexObstacle(Tile? tile) => false;

    public bool IsCurrentMechanic(LevelTile levelTile) => levelTile is CollectableTile stored && stored.type == type;

    public bool IsCurrentMechanic(Tile tile) => tile is Collectable collectable && collectable.type == type;

    /// <summary>Bottom-collected kinds keep no per-level state.</summary>
    public void Reset()
    {
    }

    /// <summary>Never called by the board for a bottom-collected kind; a hit leaves the piece where it is.</summary>
    public void DestroyCollectable(Tile tile, int blockIdx, GameBoard gameBoard)
    {
    }
}
