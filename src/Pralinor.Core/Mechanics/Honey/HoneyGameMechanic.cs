using Pralinor.Game.Common;

namespace Assets.Sugarloom3Kit.Common.Mechanics;

/// <summary>A one-layer honey coat at the piece's level, cleared by exploding the piece standing in it.</summary>
public sealed class HoneyGameMechanic : ElementLayerMechanic
{
    public HoneyGameMechanic()
        : base(new ElementLayer(ElementType.Honey, ElementType.None, LayerDrawOrders.AtPiece, EffectNames.HoneyExplosion, "Honey"))
    {
    }

    public override bool IsIce => false;
}
