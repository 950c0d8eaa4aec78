using Pralinor.Game.Common;

namespace Assets.Sugarloom3Kit.Common.Mechanics;

/// <summary>A cell layer a generator lays during play; from then on it is the same as a layer the level placed.</summary>
public static class GeneratedLayer
{
    /// <summary>The drawing order of a generated layer: under the pieces, over the cell background.</summary>
    public const int SortingOrder = UnderPieceLayerMechanic.LowerStageDrawOrder;

    /// <summary>Lays a layer of <paramref name="type"/> in cell <paramref name="idx"/> and makes it the cell's live layer.</summary>
    public static TileElement Put(GameBoard gameBoard, int idx, ElementType type)
    {
        ArgumentNullException.ThrowIfNull(gameBoard);
        var element = gameBoard.tilePool.GetElementPool(type).Get();
        element.view.Position = gameBoard.tilePositions[idx];
        element.view.SortingOrder = SortingOrder;
        if (gameBoard.tileElements[idx] is { IsInPool: false } stale)
        {
            stale.ReturnToPool();
        }

        gameBoard.SetTileElementAt(idx, element);
        gameBoard.level.tiles[idx]!.elementType = type;
        return element;
    }

    /// <summary>The level's first goal that collects layers of <paramref name="type"/>, its amount fixed; none when it has none.</summary>
    public static CollectElementGoal? FirstGoalFor(GameBoard gameBoard, ElementType type)
    {
        ArgumentNullException.ThrowIfNull(gameBoard);
        foreach (var goal in gameBoard.level.goals)
        {
            if (goal is CollectElementGoal collect && collect.elementType == type)
            {
                // An amount left open means "every such layer of the level": it is settled before layers are added.
                collect.GetCount(gameBoard.level);
                return collect;
            }
        }

        return null;
    }
}
