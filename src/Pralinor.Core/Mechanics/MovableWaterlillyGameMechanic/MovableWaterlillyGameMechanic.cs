using Pralinor.Game.Common;

namespace Assets.Sugarloom3Kit.Common.Mechanics;

/// <summary>
/// Movable water lilies: collectables that fall like candies. The first hit opens a lily (nothing counted), a
/// second hit before the end of the next turn collects it as one <c>MovableWaterlilly</c>, and a lily left open
/// for a whole turn closes again at that turn's end. They shield the cell layer under them.
/// </summary>
public sealed class MovableWaterlillyGameMechanic : HitCollectableGameMechanic, ITurnEndUpdate
{
    public MovableWaterlillyGameMechanic()
        : base(isObstacle: true, CollectableType.MovableWaterlilly, CollectableType.MovableWaterlillyActive)
    {
    }

    /// <summary>
    /// Closes every open lily that was not opened in this turn (a new idle lily, with the turn-back particles),
    /// then clears every lily's just-activated mark.
    /// </summary>
    public ValueTask TurnEndUpdate(GameBoard gameBoard)
    {
        ArgumentNullException.ThrowIfNull(gameBoard);
        for (var index = 0; index < gameBoard.tiles.Count; index++)
        {
            if (gameBoard.tiles[index] is MovableWaterlilly { type: CollectableType.MovableWaterlillyActive, JustActivated: false } open)
            {
                var idle = (MovableWaterlilly)gameBoard.tilePool.GetCollectablePool(CollectableType.MovableWaterlilly).Get();
                idle.board = gameBoard;
                idle.x = open.x;
                idle.y = open.y;
                idle.view.Position = gameBoard.tilePositions[index];
                gameBoard.SetTileAt(index, idle);
                open.ReturnToPool();
                CreateWaterLilyTurnBackParticles(gameBoard, idle.x, idle.y);
            }
        }

        foreach (var tile in gameBoard.tiles)
        {
            if (tile is MovableWaterlilly lily)
            {
                lily.JustActivated = false;
            }
        }

        return ValueTask.CompletedTask;
    }

    /// <summary>Plays the closing particles of a movable water lily on cell (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public static void CreateWaterLilyTurnBackParticles(GameBoard gameBoard, int x, int y)
    {
        ArgumentNullException.ThrowIfNull(gameBoard);
        gameBoard.fxPool.Show(EffectNames.MovableWaterLilyTurnBackParticles, gameBoard.GetCellPosition(x, y));
    }

    protected override CollectableHit Hit(Collectable collectable, GameBoard gameBoard)
    {
        ArgumentNullException.ThrowIfNull(collectable);
        ArgumentNullException.ThrowIfNull(gameBoard);
        if (collectable.type == CollectableType.MovableWaterlillyActive)
        {
            return new(null, CollectableType.MovableWaterlilly);
        }

        var active = (MovableWaterlilly)gameBoard.tilePool.GetCollectablePool(CollectableType.MovableWaterlillyActive).Get();
        active.JustActivated = true;
        return new(active, null);
    }
}
