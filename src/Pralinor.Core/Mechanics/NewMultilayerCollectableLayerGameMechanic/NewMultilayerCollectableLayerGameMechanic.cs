using Pralinor.Game.Common;

namespace Assets.Sugarloom3Kit.Common.Mechanics;

/// <summary>The newer three-layer collectable: layers 3, 2 and 1 come off one per hit, each counted under its own type.</summary>
public sealed class NewMultilayerCollectableLayerGameMechanic : LayeredCollectableGameMechanic
{
    public NewMultilayerCollectableLayerGameMechanic()
        : base(CollectableType.NewMultilayerCollectableLayer1, CollectableType.NewMultilayerCollectableLayer2,
            CollectableType.NewMultilayerCollectableLayer3)
    {
    }
}
