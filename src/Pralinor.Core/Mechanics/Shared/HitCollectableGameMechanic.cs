using Pralinor.Game.Common;

namespace Assets.Sugarloom3Kit.Common.Mechanics;

/// <summary>
/// A collectable kind that hits wear down where it stands (balls, layered collectables, movable water lilies):
/// it claims its types, is never collected by the bottom, and each hit runs the common collectable steps with
/// the outcome the kind decides. The board never asks collectable mechanics about complex obstacles.
/// </summary>
public abstract class HitCollectableGameMechanic : IGameMechanic, ICollectableGameMechanic
{
    private readonly CollectableType[] claims;

    protected HitCollectableGameMechanic(bool isObstacle, params CollectableType[] claims)
    {
        IsObstacle = isObstacle;
        this.claims = claims;
    }

    public bool IsIce => false;

    public bool IsObstacle { get; }

#pragma warning disable IDE1006 // a given name of the game
    public bool isCollectableByBottom => false;
#pragma warning restore IDE1006

    public bool IsComplexObstacle(Tile? tile) => false;

    public bool IsCurrentMechanic(LevelTile levelTile) => levelTile is CollectableTile stored && Claims(stored.type);

    public bool IsCurrentMechanic(Tile tile) => tile is Collectable collectable && Claims(collectable.type);

    /// <summary>Collectable kinds keep no per-level state.</summary>
    public void Reset()
    {
    }

    /// <summary>
    /// One hit on a claimed collectable in cell <paramref name="blockIdx"/>: counts, scores, shows its burst, plays
    /// "Ball" and leaves the kind's next stage (or nothing) in the cell.
    /// </summary>
    public void DestroyCollectable(Tile tile, int blockIdx, GameBoard gameBoard)
    {
        ArgumentNullException.ThrowIfNull(gameBoard);
        if (tile is not Collectable collectable || !Claims(collectable.type))
        {
            return;
        }

        var hit = Hit(collectable, gameBoard);
        CollectableSteps.Apply(gameBoard, collectable, blockIdx, hit.Replacement, hit.CountedAs, hit.SortingOrder);
    }

    /// <summary>The outcome of one hit on <paramref name="collectable"/>; a replacement is taken from its pool here.</summary>
    protected abstract CollectableHit Hit(Collectable collectable, GameBoard gameBoard);

    private bool Claims(CollectableType type) => Array.IndexOf(claims, type) >= 0;
}
