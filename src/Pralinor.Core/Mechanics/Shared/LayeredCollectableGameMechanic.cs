using Pralinor.Game.Common;

namespace Assets.Sugarloom3Kit.Common.Mechanics;

/// <summary>
/// A three-layer collectable: each hit counts the layer it removed under that layer's type and leaves the next
/// lower layer; the last layer leaves what <see cref="AfterLastLayer"/> gives (nothing by default). Layered
/// collectables shield the cell layer under them.
/// </summary>
public abstract class LayeredCollectableGameMechanic : HitCollectableGameMechanic
{
    private readonly CollectableType layer1;
    private readonly CollectableType layer2;
    private readonly CollectableType layer3;

    protected LayeredCollectableGameMechanic(CollectableType layer1, CollectableType layer2, CollectableType layer3)
        : base(isObstacle: true, layer1, layer2, layer3)
    {
        this.layer1 = layer1;
        this.layer2 = layer2;
        this.layer3 = layer3;
    }

    protected sealed override CollectableHit Hit(Collectable collectable, GameBoard gameBoard)
    {
        ArgumentNullException.ThrowIfNull(collectable);
        ArgumentNullException.ThrowIfNull(gameBoard);
        if (collectable.type == layer3)
        {
            return new(gameBoard.tilePool.GetCollectablePool(layer2).Get(), layer3);
        }

        if (collectable.type == layer2)
        {
            return new(gameBoard.tilePool.GetCollectablePool(layer1).Get(), layer2);
        }

        return AfterLastLayer(gameBoard) with { CountedAs = layer1 };
    }

    /// <summary>What the last layer leaves behind in its cell.</summary>
    protected virtual CollectableHit AfterLastLayer(GameBoard gameBoard) => new(null, null);
}
