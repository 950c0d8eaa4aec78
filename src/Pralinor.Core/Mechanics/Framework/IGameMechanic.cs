using Pralinor.Game.Common;

namespace Assets.Sugarloom3Kit.Common.Mechanics;

/// <summary>
/// One obstacle, layer, collectable or generator kind of the board. The board owns exactly one instance per kind,
/// asks it whether it is responsible for a stored cell or a piece, and calls it at fixed points of every turn.
/// </summary>
public interface IGameMechanic
{
    /// <summary>The cell layers this mechanic claims freeze the piece standing on them.</summary>
    bool IsIce { get; }

    /// <summary>The pieces this mechanic claims shield the cell layer under them from explosions.</summary>
    bool IsObstacle { get; }

    /// <summary>True when the board must hand this exploded piece to the mechanic instead of removing it.</summary>
    bool IsComplexObstacle(Tile? tile);

    /// <summary>True when this mechanic is responsible for the stored cell (its element, block or collectable type).</summary>
    bool IsCurrentMechanic(LevelTile levelTile);

    /// <summary>True when this mechanic is responsible for the piece (by its class and type).</summary>
    bool IsCurrentMechanic(Tile tile);

    /// <summary>Forgets all per-level state; called first thing in every level reset.</summary>
    void Reset();
}
