using Pralinor.Game.Common;

namespace Assets.Sugarloom3Kit.Common.Mechanics;

/// <summary>
/// The items generator: a block that never goes. Every hit the board routes to it yields one goal item, which
/// flies to the goal panel, and is counted and scored.
/// </summary>
public sealed class ItemsGeneratorGameMechanic : IGameMechanic, ISpecialBlockGameMechanic
{
    public const string ActivateTrigger = "Activate";

    /// <summary>How long the item flies to the goal panel.</summary>
    public const double ItemFlightSeconds = 1.0;

    public bool IsIce => false;

    public bool IsObstacle => true;

    public bool IsComplexObstacle(Tile? tile) => tile is not null && IsCurrentMechanic(tile);

    public bool IsCurrentMechanic(LevelTile levelTile) => levelTile is SpecialBlockTile { type: SpecialBlockType.ItemsGenerator };

    public bool IsCurrentMechanic(Tile tile) => tile is SpecialBlock { type: SpecialBlockType.ItemsGenerator };

    public void Reset()
    {
    }

    /// <summary>One hit: the generator plays "Activate" and its burst, an item flies to the goal panel, and one ItemsGenerator is counted and scored.</summary>
    public void DestroyBlock(Tile tile, int blockIdx, GameBoard gameBoard, Tile? explodedTile)
    {
        ArgumentNullException.ThrowIfNull(gameBoard);
        if (tile is not SpecialBlock { type: SpecialBlockType.ItemsGenerator } generator)
        {
            return;
        }

        generator.view.SetTrigger(ActivateTrigger);
        generator.ShowExplosionFx(gameBoard.fxPool);
        var item = gameBoard.fxPool.Show(EffectNames.CollectableItemFromItemsGenerator, generator.view.Position);
        gameBoard.FlyToGoalPanel(item, ItemFlightSeconds);
        gameBoard.gameState.AddSpecialBlock(SpecialBlockType.ItemsGenerator);
        gameBoard.UpdateScore(gameBoard.gameConfig.GetTileScore(generator));
    }
}
