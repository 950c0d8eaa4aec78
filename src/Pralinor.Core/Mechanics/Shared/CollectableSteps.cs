using Pralinor.Game.Common;

namespace Assets.Sugarloom3Kit.Common.Mechanics;

/// <summary>
/// The steps every hit collectable goes through: counted (unless its kind says otherwise), scored, its burst
/// shown, returned to its pool, its replacement (or nothing) left in the cell, and the sound "Ball".
/// </summary>
public static class CollectableSteps
{
    public const string HitSound = "Ball";

    /// <summary>
    /// Removes the hit collectable from cell <paramref name="blockIdx"/> and stores <paramref name="replacement"/>
    /// there, placed at the cell position with the old piece's drawing order and cell coordinates unless
    /// <paramref name="sortingOrder"/> names another order. <paramref name="countedAs"/> null counts nothing.
    /// </summary>
    public static void Apply(GameBoard gameBoard, Collectable hit, int blockIdx, Tile? replacement,
        CollectableType? countedAs, int? sortingOrder = null)
    {
        ArgumentNullException.ThrowIfNull(gameBoard);
        ArgumentNullException.ThrowIfNull(hit);
        if (countedAs is { } type)
        {
            gameBoard.gameState.AddCollectable(type);
        }

        gameBoard.UpdateScore(gameBoard.gameConfig.GetTileScore(hit));
        hit.ShowExplosionFx(gameBoard.fxPool);
        if (replacement is not null)
        {
            replacement.board = gameBoard;
            replacement.x = hit.x;
            replacement.y = hit.y;
            replacement.view.Position = gameBoard.tilePositions[blockIdx];
            replacement.view.SortingOrder = sortingOrder ?? hit.view.SortingOrder;
        }

        hit.ReturnToPool();
        gameBoard.SetTileAt(blockIdx, replacement);
        gameBoard.PlaySound(HitSound);
    }
}
