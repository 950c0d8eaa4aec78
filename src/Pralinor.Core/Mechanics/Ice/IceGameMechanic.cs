using Pralinor.Game.Common;

namespace Assets.Sugarloom3Kit.Common.Mechanics;

/// <summary>Single and double ice over a piece: the piece is frozen (cannot be moved) until the ice is gone.</summary>
public sealed class IceGameMechanic : ElementLayerMechanic
{
    public IceGameMechanic()
        : base(
            new ElementLayer(ElementType.Ice2, ElementType.Ice, LayerDrawOrders.OverPiece, EffectNames.IceExplosion, "Ice"),
            new ElementLayer(ElementType.Ice, ElementType.None, LayerDrawOrders.OverPiece, EffectNames.IceExplosion, "Ice"))
    {
    }

    public override bool IsIce => true;
}
