using Assets.Sugarloom3Kit.Common.Mechanics;

namespace Pralinor.Game.Common;

public sealed partial class GameBoard
{
    // The registry's mechanics sorted by the questions asked of them in every cell of every pass. The answers to
    // IsIce, IsObstacle and the multi-cell capability never change after construction, so the lists are built once
    // and the queries below are plain loops: a lambda over the registry would allocate a closure per call.
    private IGameMechanic[] iceMechanics = [];
    private IGameMechanic[] obstacleMechanics = [];
    private IGameMechanic[] presentMechanics = [];
    private IMoreThanOneTileSizeGameMechanic[] multiCellMechanics = [];

#pragma warning disable IDE1006 // given names of the game
    /// <summary>True when a mechanic whose layers freeze pieces claims the stored cell: its piece cannot be moved or hinted.</summary>
    public bool isIce(LevelTile? levelTile)
    {
        if (levelTile is null)
        {
            return false;
        }

        foreach (var mechanic in iceMechanics)
        {
            if (mechanic.IsCurrentMechanic(levelTile))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>True when a mechanic whose pieces shield the layer under them claims the piece.</summary>
    public bool isObstacle(Tile? tile)
    {
        if (tile is null)
        {
            return false;
        }

        foreach (var mechanic in obstacleMechanics)
        {
            if (mechanic.IsCurrentMechanic(tile))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// True when some mechanic takes over the exploded piece instead of the board removing it. Only blocks are
    /// asked about; any other piece is asked as none.
    /// </summary>
    public bool isComplexObstacle(Tile? tile)
    {
        var block = tile as SpecialBlock;
        foreach (var mechanic in presentMechanics)
        {
            if (mechanic.IsComplexObstacle(block))
            {
                return true;
            }
        }

        return false;
    }
#pragma warning restore IDE1006

    /// <summary>True when a multi-cell mechanic says the piece belongs to a piece larger than one cell.</summary>
    public bool IsMoreThanOneSizeTile(Tile tile)
    {
        foreach (var mechanic in multiCellMechanics)
        {
            if (mechanic.IsMoreThanOneTileSize(tile))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>True when a multi-cell mechanic says the stored cell belongs to a piece larger than one cell.</summary>
    public bool Is4x4LevelTile(LevelTile levelTile)
    {
        foreach (var mechanic in multiCellMechanics)
        {
            if (mechanic.IsMoreThanOneTileSize(levelTile))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Sorts the registry for the queries above; called once, when the registry has been made.</summary>
    private void SortMechanicsByCapability()
    {
        var present = GameMechanics.OfType<IGameMechanic>().ToArray();
        iceMechanics = [.. present.Where(mechanic => mechanic.IsIce)];
        obstacleMechanics = [.. present.Where(mechanic => mechanic.IsObstacle)];
        presentMechanics = present;
        multiCellMechanics = [.. present.OfType<IMoreThanOneTileSizeGameMechanic>()];
    }
}
