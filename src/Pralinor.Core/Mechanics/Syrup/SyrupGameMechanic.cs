/*
 * Supplies the base layer mechanic with syrup's two layers and adds no behaviour of its own.
 */
using Pralinor.Game.Common;

namespace Assets.Sugarloom3Kit.Common.Mechanics;

/// <summary>Syrup in one or two layers under the piece.</summary>
public sealed class SyrupGameMechanic : UnderPieceLayerMechanic
{
    /// <summary>
    /// The entries form a chain: Syrup2 leads to Syrup1, and Syrup1 to None, which ends it.
    /// </summary>
    public SyrupGameMechanic()
        : base(
            new ElementLayer(ElementType.Syrup2, ElementType.Syrup1, LayerDrawOrders.UnderPiece, EffectNames.SyrupExplosion, "Syrup"),
            new ElementLayer(ElementType.Syrup1, ElementType.None, LayerDrawOrders.UnderPiece, EffectNames.SyrupExplosion, "Syrup"))
    {
    }
}
