using Pralinor.Game.Common;

namespace Assets.Sugarloom3Kit.Common.Mechanics;

/// <summary>The three-layer collectable: layers 3, 2 and 1 come off one per hit, each counted under its own type.</summary>
public sealed class MultilayerCollectableLayerGameMechanic : LayeredCollectableGameMechanic
{
    public MultilayerCollectableLayerGameMechanic()
        : base(CollectableType.MultilayerCollectableLayer1, CollectableType.MultilayerCollectableLayer2,
            CollectableType.MultilayerCollectableLayer3)
    {
    }
}
