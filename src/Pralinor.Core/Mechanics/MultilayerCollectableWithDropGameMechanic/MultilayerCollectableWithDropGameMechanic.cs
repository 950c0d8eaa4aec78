using Pralinor.Game.Common;

namespace Assets.Sugarloom3Kit.Common.Mechanics;

/// <summary>
/// The three-layer collectable that drops a candy: its last layer leaves a candy in its cell, drawn at order 1 —
/// a lamp-charged candy of a random available colour when the level's <c>dropGemsWithCrystals</c> is set,
/// otherwise a plain candy of the level's <c>dropGemsColor</c>.
/// </summary>
public sealed class MultilayerCollectableWithDropGameMechanic : LayeredCollectableGameMechanic
{
    /// <summary>The dropped candy is drawn over the pieces around it while it settles in.</summary>
    public const int DropSortingOrder = 1;

    public MultilayerCollectableWithDropGameMechanic()
        : base(CollectableType.MultilayerCollectableWithDropLayer1, CollectableType.MultilayerCollectableWithDropLayer2,
            CollectableType.MultilayerCollectableWithDropLayer3)
    {
    }

    protected override CollectableHit AfterLastLayer(GameBoard gameBoard)
    {
        ArgumentNullException.ThrowIfNull(gameBoard);
        var candy = gameBoard.level.dropGemsWithCrystals
            ? gameBoard.tilePool.GetCandyFromLampPool(gameBoard.GetRandomCandyColor()).Get()
            : gameBoard.tilePool.GetCandyPool(gameBoard.level.dropGemsColor).Get();
        return new(candy, null, DropSortingOrder);
    }
}
