using Pralinor.Game.Common;

namespace Assets.Sugarloom3Kit.Common.Mechanics;

/// <summary>Watermelons: untouched by hits, collected when one is the lowest piece of its column.</summary>
public sealed class WatermelonGameMechanics : BottomCollectableGameMechanic
{
    public WatermelonGameMechanics()
        : base(CollectableType.Watermelon)
    {
    }
}
