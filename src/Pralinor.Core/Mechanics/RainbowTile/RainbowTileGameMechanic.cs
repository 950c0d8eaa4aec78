using Pralinor.Game.Common;

namespace Assets.Sugarloom3Kit.Common.Mechanics;

/// <summary>Rainbow tiles in two stages under the piece; the rainbow-tile generator lays the first stage in play.</summary>
public sealed class RainbowTileGameMechanic : UnderPieceLayerMechanic
{
    public RainbowTileGameMechanic()
        : base(
            new ElementLayer(ElementType.RainbowTile2, ElementType.RainbowTile1, LayerDrawOrders.UnderPiece, EffectNames.RainbowTileExplosion, "Syrup"),
            new ElementLayer(ElementType.RainbowTile1, ElementType.None, LayerDrawOrders.UnderPiece, EffectNames.RainbowTileExplosion, "Syrup"))
    {
    }
}
