using Pralinor.Game.Common;

namespace Assets.Sugarloom3Kit.Common.Mechanics;

/// <summary>Balls: one hit collects a ball where it stands, counted as a ball. A ball does not shield the layer under it.</summary>
public sealed class BallGameMechanic : HitCollectableGameMechanic
{
    public BallGameMechanic()
        : base(isObstacle: false, CollectableType.Ball)
    {
    }

    protected override CollectableHit Hit(Collectable collectable, GameBoard gameBoard) => new(null, CollectableType.Ball);
}
